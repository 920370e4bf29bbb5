/*
 * Sells a trainer's skills for gold, one point at a time. initTraining stores the trainer, and
 * refreshContents builds the rows from that trainer's training list before the panel is shown, so
 * initTraining has to come first. Pressing Train only opens a confirm dialog that is handed this
 * screen; the point is sold when the confirm command arrives in onEvent. Value, price and gold are
 * read from the player whenever a row is selected and again after a sale, so the labels follow the
 * purchase.
 */
namespace Ostral.Screens;

/// <summary>The screen on which a trainer sells single points of skills.</summary>
public sealed class GuiTrainSkillList : MenuPanel
{
    /// <summary>The selected skill's name and value.</summary>
    public SimpleText? txtAttSummary;

    /// <summary>Its label shows the price.</summary>
    public SimpleGUIElement? elemTrainCost;

    /// <summary>Its label shows the player's gold.</summary>
    public SimpleGUIElement? elemPlayerGold;

    private const int GOLD_PER_SKILL_POINT = 5;
    private const int FIRST_POINT_COST = 1;
    /// <summary>
    /// Added to the value and the maximum for display only. Prices use the stored value, so a skill
    /// stored as 3 is shown as 13 and costs 15 gold.
    /// </summary>
    private const int SHOWN_SKILL_OFFSET = 10;

    public static GuiTrainSkillList instance { get; private set; } = null!;

    public GameActorNpc? actorNpc { get; private set; }

    /// <summary>The player has asked to leave; the conversation then closes the screen.</summary>
    public bool isDone { get; private set; }

    /// <summary>
    /// Worked out from the selected row on each read, so it follows the selection. Null means that
    /// no skill is chosen.
    /// </summary>
    private Attribute.AttributeId? selectedSkill => AttributeText.idOfRow(getCurrentSelection());

    /// <summary>
    /// The price of the next point grows with the points already held: at 4 it is 20 gold, at 5 it
    /// is 25. A value of zero or less would make the product free or negative, so the fixed first
    /// price applies there.
    /// </summary>
    public static int getTrainingCost(Attribute.AttributeId attId)
    {
        int value = player.attMgr.getAttributeValueInt(attId);
        return value > 0 ? GOLD_PER_SKILL_POINT * value : FIRST_POINT_COST;
    }

    public void initTraining(GameActorNpc? trainer)
    {
        actorNpc = trainer;
        // Cleared for each visit, or the previous visit's request to leave would still stand.
        isDone = false;
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        Log.info($"TrainSkillList event: {elem.elemData1}");
        // Tested before the selection, so that the player can leave even when the list is empty.
        if (elem.elemData1 == "trainDone")
            isDone = true;
        else if (getCurrentSelection() is not { } row)
            Log.info("Selection is null, return");
        else if (elem.elemData1 == "Train")
            askToTrain(row.elemData1);
        else if (elem.elemData1 == DialogOption.CMD_TRAIN_CONFIRM && selectedSkill is { } skill)
            train(skill);
    }

    public override void preShowContents(SimpleGUIContainer container) => refreshContents();

    public override void postShowContents(SimpleGUIContainer container) => myContainer.setSelection(0);

    public override void preHideContents(SimpleGUIContainer container) => getCurrentSelection()?.stopAnimation();

    public override void selectionChanged(SimpleGUIContainer container) => onSelect();

    public void refreshContents()
    {
        // A trainer who teaches nothing must not inherit the last trainer's selection.
        myContainer.clearSelection();
        reset();

        SimpleQuad? firstRow = null;
        // A missing trainer, definition or list counts as an empty list and leaves the screen
        // without rows.
        foreach (var (i, config) in (actorNpc.orNull()?.getNpcDef()?.listTrainingConfig ?? []).Index())
        {
            SimpleQuad? row = addRow(i, config.attId.ToString(), Attribute.getAttInfo(config.attId).desc);
            firstRow ??= row;
        }
        myContainer.layout();
        if (firstRow is not null)
            myContainer.setActiveChild(firstRow, triggerSelection: true);
    }

    protected override void onWake()
    {
        instance = this;
        base.onWake();
    }

    private void onSelect()
    {
        // Reached with no skill when the selection is cleared, as at the start of refreshContents.
        if (selectedSkill is not { } skill)
        {
            txtAttSummary?.setText("");
            return;
        }

        Log.info($"onSelect: {getCurrentSelection()?.sceneObject.name}");
        int value = player.attMgr.getAttributeValueInt(skill) + SHOWN_SKILL_OFFSET;
        int maximum = MyGameMgr.getMaxSkillLevel(player.level) + SHOWN_SKILL_OFFSET;
        txtAttSummary?.setText(LanguageMgr.format($"{Attribute.getAttInfo(skill).desc} ({value} / {maximum})"));
        elemTrainCost?.setLabelText($"{getTrainingCost(skill)}");
        elemPlayerGold?.setLabelText($"{player.inventory.gold}");
        elemPlayerGold?.show(immediate: false);
    }

    /// <summary>
    /// The name goes to the dialog only. The skill that is trained is the one selected when the
    /// confirmation reaches onEvent.
    /// </summary>
    private void askToTrain(string skillName) =>
        GuiConfirmDialog.instance.showConfirmDialog(
            this,
            hideOthers: false,
            "Are you sure you want to train this skill?",
            DialogOption.CMD_TRAIN_CONFIRM,
            skillName,
            DialogOption.CMD_TRAIN_CANCEL,
            "",
            backgroundAlpha: 1
        );

    private void train(Attribute.AttributeId skill)
    {
        // Read before the increment, because the price depends on the value. Asked for afterwards,
        // a skill going from 4 to 5 would cost 25 instead of 20.
        int price = getTrainingCost(skill);
        if (!player.inventory.hasGold(price))
        {
            MyGameMgr.getInstance().showMessage("Not enough gold.");
            return;
        }

        player.attMgr.getAttribute(skill, create: true).increment();
        player.inventory.consumeGold(price);
        MyGameMgr.getInstance().showMessage(LanguageMgr.format($"Your skill increased: {skill}"));
        // The sale changed the value, the next price and the gold, so the labels are written again
        // for the same row.
        onSelect();
    }
}
