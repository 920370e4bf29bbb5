namespace Ostral.Screens;

/// <summary>The list of the player's talent groups, from which the tree opens.</summary>
public sealed class GuiTalentGroups : MenuPanel
{
    /// <summary>The tree that shows the chosen group.</summary>
    public GuiTalentsPanel talentsPanel = null!;

    public override void onEvent(SimpleGUIElement elem)
    {
        if (elem.elemData1 == "BrowseItems")
            MenuScreens.showWithTabs(MenuScreens.BROWSE_ITEMS);
    }

    public override void preShowContents(SimpleGUIContainer container) => refreshDisplay();

    public override void selectionChanged(SimpleGUIContainer container)
    {
        if (getCurrentSelection() is not { } row)
            return;

        talentsPanel.setGroupIndex(row.elemInt);
        MenuScreens.showWithTabs(MenuScreens.TALENTS);
    }

    public void refreshDisplay()
    {
        reset();
        foreach (var (i, groupId) in player.listTalentGroupIds.Index())
            addRow(i, groupId, groupId)?.elemInt = i;
        myContainer.layout();
    }
}
