namespace Ostral.Screens;

/// <summary>Marks a tab while one of its pages is open, however that was opened. It goes before the handler that opens the page.</summary>
public sealed class BtnMenuTab : SimpleEventHandler, SimpleGUIListener
{
    /// <summary>The tags of the screens that belong to the tab.</summary>
    public string[] pages = [];

    /// <summary>Closes the open page: a switch to that very page would take its shared panels away and not refill them.</summary>
    public override void onEvent(SimpleGUIElement elem) => MenuScreens.showAlone(MenuScreens.TABS);

    public void onShowTag(string tag)
    {
        if (pages.Contains(tag) && getComponent<SimpleGUIElement>() is { isEnabled: true } tab)
            (tab.getParent() as SimpleGUIContainer)?.setActiveChild(tab, triggerSelection: false);
    }

    public override void onShowElement(SimpleGUIElement elem) => SimpleGUI.instance.addListener(this);
}
