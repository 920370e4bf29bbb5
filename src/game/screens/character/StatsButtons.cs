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

/// <summary>Makes its element a badge that shows only while attribute points are left.</summary>
public sealed class BtnAttPointsListener : SimpleEventHandler
{
    public override void onShowElement(SimpleGUIElement elem)
    {
        if (PlayerInterface.instance.currentActor.attMgr.attributePointsToSpend <= 0)
            elem.hide(immediate: true);
    }
}
