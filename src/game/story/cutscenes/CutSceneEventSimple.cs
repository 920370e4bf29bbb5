namespace Ostral.Story;

/// <summary>Base of the components from which scenes build a cut-scene. Each call makes new events.</summary>
public class CutSceneEventSimple : Component
{
    public virtual bool hasMultiple() => false;

    /// <summary>Asked instead of <see cref="createEvent"/> when <see cref="hasMultiple"/> is true.</summary>
    public virtual List<CutSceneEvent>? createEvents() => null;

    public virtual CutSceneEvent? createEvent() => null;

    /// <summary>The events of the components on the active ones of these objects, not on their descendants.</summary>
    public static List<CutSceneEvent> collect(IEnumerable<SceneObject?> objects) =>
        collect(
            objects
                .OfType<SceneObject>()
                .Where(static obj => obj.exists() && obj.activeInHierarchy)
                .SelectMany(static obj => obj.getComponents<CutSceneEventSimple>())
        );

    public static List<CutSceneEvent> collect(IEnumerable<CutSceneEventSimple> makers)
    {
        List<CutSceneEvent> events = [];
        foreach (CutSceneEventSimple maker in makers)
        {
            if (maker.hasMultiple())
                events.AddRange(maker.createEvents() ?? []);
            else if (maker.createEvent() is { } evt)
                events.Add(evt);
        }
        return events;
    }

    /// <summary>Reports why this component makes no event.</summary>
    protected CutSceneEvent? missing(string what)
    {
        Log.warning($"{this} is missing {what}");
        return null;
    }

    protected SceneObject? findOrReport(string? name) => CutSceneTargets.findOrReport(name, ToString());
}
