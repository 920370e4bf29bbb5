/*
 * Fills the container with one row per quest and shows the journal and goals of the selected one.
 * Each showing runs refreshDisplay, which drops the selection, returns the rows to the pool and
 * builds them again in sorted order. A selection comes back from the container through
 * selectionChanged, which stores the row and lets onSelect fill the texts. The track and abandon
 * events then act on that stored row, whose elemData1 holds the quest id and whose dataObject
 * holds the quest.
 */
namespace Ostral.Screens;

/// <summary>The quest page. It stands beside the container whose pooled quads list the quests.</summary>
public sealed class GuiQuestList : SimpleEventHandler, ContainerListener
{
    /// <summary>The selected quest's journal; its parent container is laid out after each change.</summary>
    public SimpleText txtQuestSteps = null!;

    /// <summary>The selected quest's goals or status.</summary>
    public SimpleText txtGoals = null!;

    /// <summary>Hidden while a finished quest is selected: giving one up would let it be taken and paid again.</summary>
    public SimpleGUIElement? btnAbandon;

    /// <summary>
    /// Null until onWake has run, and afterwards too if no container stands beside this component;
    /// refreshDisplay then does nothing.
    /// </summary>
    private SimpleGUIContainer? myContainer;
    private SimpleGUIElement? currentSelection;

    private static QuestMgr book => PlayerDataMgr.instance.questMgr;

    public SimpleGUIElement? getCurrentSelection() => currentSelection;

    public void reset() => myContainer?.resetGuiPool();

    public void refreshDisplay()
    {
        if (myContainer is null)
            return;

        // The rows are about to hold other quests.
        myContainer.setSelection(null);
        // Cleared here as well, so that onSelect empties the texts whether or not the container
        // reports the change.
        currentSelection = null;
        onSelect();
        reset();

        List<QuestInstance> quests = book.getQuests();
        Util.InsertionSort(quests, QuestMgr.CompareQuests);
        Log.info($"current Quest Count: {quests.Count}");
        for (int i = 0; i < quests.Count; i++)
            addRow(quests[i], i);
        myContainer.layout();
    }

    public void onSelect()
    {
        Log.info($"onSelect: {currentSelection?.sceneObject.name ?? "null"}");
        // Without a selected quest the texts are emptied and the abandon button is shown; pressing
        // it then does nothing, because onEvent stops at a null selection.
        if (currentSelection?.dataObject is not QuestInstance quest)
        {
            showAbandon(true);
            txtQuestSteps.setText("");
            txtGoals.setText("");
            return;
        }

        showAbandon(!quest.isComplete);
        txtQuestSteps.setText(quest.getStepsText());
        txtQuestSteps.getParent()?.layout();
        txtGoals.setText(describeGoals(quest));
        // Marks the row without triggering a selection, which would lead through selectionChanged
        // back into this method.
        myContainer?.setActiveChild(currentSelection, triggerSelection: false);
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        Log.info($"GuiQuestList event: {elem.elemData1}");
        if (currentSelection is null)
            Log.info("Selection is null, return");
        else if (elem.elemData1 == "TrackQuest")
            track(currentSelection.elemData1);
        else if (elem.elemData1 == "AbandonQuestConfirm")
            abandon(currentSelection.elemData1);
    }

    public void preShowContents(SimpleGUIContainer container) => refreshDisplay();

    public void postShowContents(SimpleGUIContainer container) { }

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container)
    {
        Log.info("quest list selection changed");
        currentSelection = container.getSelection();
        onSelect();
    }

    protected override void onWake()
    {
        myContainer = getComponent<SimpleGUIContainer>();
        myContainer?.setContainerListener(this);
    }

    /// <summary>
    /// The first case that fits wins: a finished quest, then an ending step whose conditions hold,
    /// then the goals. Goals of one character or none count as empty, so "\n" gives "".
    /// </summary>
    private static string describeGoals(QuestInstance quest)
    {
        if (quest.isComplete)
            return "[Quest Complete]";
        if (quest.isAtEndingStep() && quest.getCurrentStep()?.isConditionsMet() == true)
            return "[Ready to Complete]";
        return quest.getCurrentStepGoals() is { Length: > 1 } goals
            ? LanguageMgr.format($"Current Goals: \n\n{goals}")
            : "";
    }

    private static string getLabel(QuestInstance quest)
    {
        // Tested before tracking, so a finished quest reads [Complete] even if its id is still the
        // tracked one.
        if (quest.isComplete)
            return LanguageMgr.format($"{quest.def.name} \n[Complete]");
        return quest.def.id == book.getTrackedQuestId()
            ? LanguageMgr.format($"{quest.def.name} \n[Tracking]")
            : quest.def.name;
    }

    private SimpleQuad? getNextQuad() => myContainer?.getGuiPoolElement() as SimpleQuad;

    private void addRow(QuestInstance quest, int position)
    {
        Log.info($"QuestId: {quest.def.id}");
        if (getNextQuad() is not { } row)
            return;

        row.elemData1 = quest.def.id;
        row.dataObject = quest;
        row.containerOrder = position;
        row.setLabelText(getLabel(quest));
    }

    private void track(string questId)
    {
        Log.info($"TrackQuest: {questId}");
        // Success rebuilds the list, which moves the [Tracking] label to the new row but also
        // clears the selection.
        if (book.trackQuest(questId))
            refreshDisplay();
        else
            MyGameMgr.getInstance().showMessage("Cannot track a completed quest.");
    }

    private void showAbandon(bool isShown)
    {
        if (isShown)
            btnAbandon?.show(immediate: true);
        else
            btnAbandon?.hide(immediate: true);
    }

    private void abandon(string questId)
    {
        Log.info($"AbandonQuestConfirm: {questId}");
        // Checked again here, so that the event leaves a finished quest alone however it was sent.
        if (book.isComplete(questId))
            return;

        book.abandonQuest(questId);
        refreshDisplay();
    }
}
