namespace Ostral.Story;

/// <summary>Holds events that a dialog action inserts into the running cut-scene.</summary>
public sealed class CutSceneEventReference : Component
{
    /// <summary>The objects whose components make the events, in play order.</summary>
    public List<SceneObject?> objEvents = [];

    public List<CutSceneEvent> getListEvents() => CutSceneEventSimple.collect(objEvents);
}
