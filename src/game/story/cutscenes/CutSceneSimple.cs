namespace Ostral.Story;

/// <summary>
/// A cut-scene authored in the scene. Its events come from the components on its child objects, which play in the
/// text order of their names ("10" before "2") and should stand side by side: a nested one plays twice.
/// </summary>
public class CutSceneSimple : CutScene
{
    /// <summary>Shows the game's GUI at the end.</summary>
    public bool showGameGuiWhenDone = true;

    /// <summary>Hides every GUI element at the end, before the game's GUI returns.</summary>
    public bool hideAllGuiElementsWhenDone = true;

    /// <summary>The location to travel to at the end, if any.</summary>
    public string? travelToLocId;

    /// <summary>Ends with a fade back to the player's camera.</summary>
    public bool addDefaultFinalEvents;

    /// <summary>The objects whose events play last, even after a skip. A child object here also plays as a main event.</summary>
    public List<SceneObject?> objFinalEvents = [];

    private const float RETURN_FADE = 0.5f;
    private const float TRAVEL_FADE = 1;

    public static int CompareObjects(SceneObject a, SceneObject b) => Collation.compare(a.name, b.name);

    protected override void onBeginCutScene()
    {
        hideGameGui();

        var makers = getComponentsInChildren<CutSceneEventSimple>()
            .Select(static maker => maker.sceneObject)
            .Distinct()
            .Order(Comparer<SceneObject>.Create(CompareObjects))
            .SelectMany(static obj => obj.getComponentsInChildren<CutSceneEventSimple>());
        listEvents.AddRange(CutSceneEventSimple.collect(makers));

        listFinalEvents.AddRange(CutSceneEventSimple.collect(objFinalEvents));
        if (addDefaultFinalEvents)
            addReturnToPlay(RETURN_FADE, EvtCameraModeRestore.create());
        onBeginCutSceneSimple();
    }

    /// <summary>Lets a kind add to the lists once the scene's events are in them.</summary>
    protected virtual void onBeginCutSceneSimple() { }

    protected override void onEndCutScene()
    {
        if (hideAllGuiElementsWhenDone)
            SimpleGUI.instance.hideAllElements(immediate: true);
        if (showGameGuiWhenDone)
            showGameGui();

        foreach (SceneObject prop in SceneObject.findAllWithTag(TAG_CUT_SCENE_OBJECT))
            prop.destroy();
        CutSceneTargets.stopCameraClips();
        CutSceneTargets.stopCameraShake();
        travelTo(travelToLocId, TRAVEL_FADE);
    }
}
