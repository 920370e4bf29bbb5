namespace Ostral.Screens;

/// <summary>The stats tab, which leads to the spending of attribute points while any are left.</summary>
public sealed class BtnStats : SimpleEventHandler
{
    public override void onEvent(SimpleGUIElement elem)
    {
        bool hasPoints = PlayerInterface.instance.currentActor.attMgr.attributePointsToSpend > 0;
        MenuScreens.showAlone(MenuScreens.TABS);
        SimpleGUI.instance.showElementsWithTag(hasPoints ? MenuScreens.INCREASE_ATTS : MenuScreens.STATS);
    }
}

/// <summary>
/// Makes its element a badge that shows only while attribute points are left, and that comes up as soon as points
/// arrive while the rest of its screen is up.
/// </summary>
public sealed class BtnAttPointsListener : SimpleEventHandler
{
    private SimpleGUIElement? badge;

    private static bool hasPoints => Hud.player?.attMgr.attributePointsToSpend > 0;

    public override void onShowElement(SimpleGUIElement elem)
    {
        if (!hasPoints)
            elem.hide(immediate: true);
    }

    protected override void onWake() => badge = getComponent<SimpleGUIElement>();

    // A level gained in the middle of play brings points while the display is up, and nothing shows it anew.
    protected override void onEachFrame()
    {
        if (
            badge is { initialized: true, isEnabled: false }
            && Hud.isPlaying
            && !GameMgr.isGamePaused()
            && !CutScene.cutSceneIsRunning
            && hasPoints
            && SimpleGUI.instance.isTagShown(badge.sceneObject.tag)
        )
            badge.show(immediate: false);
    }
}
