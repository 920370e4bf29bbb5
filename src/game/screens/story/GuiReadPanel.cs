namespace Ostral.Screens;

/// <summary>Shows a book or letter. It stands beside the container whose pooled quads list the pages.</summary>
public sealed class GuiReadPanel : SimpleEventHandler, ContainerListener
{
    /// <summary>The page's text, laid out again after each change.</summary>
    public SimpleText txt = null!;

    private SimpleGUIContainer myContainer = null!;
    private string? journalEntryId;

    public static GuiReadPanel instance { get; private set; } = null!;

    /// <summary>Chooses what the next showing displays, and records it as read.</summary>
    public void setJournalEntryId(string? id)
    {
        journalEntryId = id;
        PlayerDataMgr.instance.achievementMgr.ensureAchievement("Read_" + id);
    }

    public void reset() => myContainer.resetGuiPool();

    public void refreshContents()
    {
        // The selected page belongs to the book before.
        myContainer.setSelection(null);
        txt.setText("");
        reset();
        if (JournalEntryDefMgr.getJournalEntryDef(journalEntryId) is not { listPages: var pages })
        {
            Log.info($"Cant find def: {journalEntryId}");
            return;
        }

        Log.info($"Num pages: {pages.Count}");
        for (int i = 0; i < pages.Count && getNextQuad() is { } button; i++)
        {
            button.dataObject = pages[i];
            button.containerOrder = i;
            button.setLabelText(LanguageMgr.format($"Page {i + 1}"));
        }
        myContainer.layout();
    }

    public void refreshDisplay()
    {
        if (myContainer.getSelection() is not { dataObject: JournalPage page } button)
            return;

        myContainer.setActiveChild(button, triggerSelection: false);
        txt.setText(page.getText());

        // Not the whole screen: that would select the first page again, and show it, and so on without end.
        txt.layout();
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        Log.info($"read panel event: {elem.elemData1}");
        if (elem.elemData1 == "StartQuest" && myContainer.getSelection() is null)
            Log.info("No page selected");
    }

    public void preShowContents(SimpleGUIContainer container)
    {
        refreshContents();
        txt.setTextColor(Color.black);
    }

    public void postShowContents(SimpleGUIContainer container)
    {
        if (container.getSelection() is null)
            container.setSelection(0);
    }

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container) => refreshDisplay();

    protected override void onStart()
    {
        instance = this;
        myContainer =
            getComponent<SimpleGUIContainer>()
            ?? throw new InvalidOperationException("The reading screen needs a container");
        myContainer.setContainerListener(this);
    }

    private SimpleQuad? getNextQuad() => myContainer.getGuiPoolElement() as SimpleQuad;
}
