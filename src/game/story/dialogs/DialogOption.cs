using System.Globalization;

namespace Ostral.Story;

/// <summary>An answer that the player may give: when it is offered, what it does, and which dialog follows.</summary>
public sealed class DialogOption : ConditionalDataDef
{
    // The data words of the buttons on the screens that a conversation opens.
    public const string CMD_DIALOG = "dialog";
    public const string CMD_BYE = "bye";
    public const string CMD_TRAIN = "train";
    public const string CMD_TRAIN_CONFIRM = "trainConfirm";
    public const string CMD_TRAIN_CANCEL = "trainCancel";
    public const string CMD_TRADE_DONE = "tradeDone";
    public const string CMD_TRADE_CANCEL = "tradeCancel";
    public const string CMD_BUY = "buy";
    public const string CMD_BUY_CONFIRM = "buyConfirm";
    public const string CMD_SELL = "sell";
    public const string CMD_SELL_CONFIRM = "sellConfirm";
    public const string CMD_QUEST_START = "questStart";
    public const string CMD_QUEST_STEP = "questStep";
    public const string CMD_QUEST_COMPLETE = "questComplete";

    private readonly TextByLanguage dictText = new();

    public List<ActionDef> listActions { get; } = [];

    /// <summary>The dialog it was last added to; a borrowed option stands in several.</summary>
    public DialogDef? parentDialogDef { get; set; }

    public DialogDef? childDialogDef { get; private set; }

    /// <summary>The dialog that follows when there is no child dialog.</summary>
    public string? dialogLinkId { get; set; }

    public void setText(string text) => setText(LanguageMgr.ENGLISH, text);

    public void setText(string language, string text) => dictText.add(language, text);

    /// <summary>The label as stored: the text element that shows it translates it.</summary>
    public string? getText() => dictText.get();

    public string? getText(string language) => dictText.get(language);

    /// <summary>The price to show after the label, or the empty text.</summary>
    public string getActionText() =>
        listActions.Find(static action => action.actionId == ActionDef.PAY_GOLD) is { } payment
            ? LanguageMgr.format($" (Pay {payment.calcGoldAmount()} gold)")
            : "";

    public void addAction(ActionDef action) => listActions.Add(action);

    public void addQuestRewardActions(QuestDef quest)
    {
        if (quest.gold > 0)
            addAction(new ActionDef(ActionDef.ADD_GOLD, asText(quest.gold), ""));
        if (quest.xp > 0)
            addAction(new ActionDef(ActionDef.ADD_XP, asText(quest.xp), ""));
        if (quest.faction > 0)
            addFactionReward(quest);
        foreach (string itemId in quest.listItems)
            addAction(new ActionDef(ActionDef.ADD_ITEM, itemId, "1"));
    }

    public bool isEnabled() => isConditionsMet();

    public DialogDef? getChildDialogDef() => childDialogDef;

    public void setChildDialogDef(DialogDef def)
    {
        childDialogDef = def;
        def.parentDialogOption = this;
    }

    private static string asText(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private void addFactionReward(QuestDef quest)
    {
        if (CutSceneDialog.instance?.currentNpc.orNull() is { } npc)
            addAction(new ActionDef(ActionDef.ADD_FACTION, npc.primaryFaction.ToString(), asText(quest.faction)));
        else
            Log.warning($"Quest {quest.id} gives no faction reward outside a conversation");
    }
}
