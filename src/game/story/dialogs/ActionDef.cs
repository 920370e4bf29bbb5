using System.Globalization;

namespace Ostral.Story;

/// <summary>
/// One effect of a dialog option. Choosing the option runs all its actions twice: <see cref="processAction"/> tests
/// and may cancel the choice, and once the conversation has queued its answer, <see cref="postProcessAction"/> grants.
/// </summary>
public sealed partial class ActionDef(string? actionId, string? actionData, string? actionData2) : ConditionalDataDef
{
    public const string ADD_GOLD = "ADD_GOLD";
    public const string PAY_GOLD = "PAY_GOLD";
    public const string ADD_ITEM = "ADD_ITEM";
    public const string REMOVE_ITEM = "REMOVE_ITEM";
    public const string REMOVE_ITEM_ALL = "REMOVE_ITEM_ALL";
    public const string ADD_XP = "ADD_XP";
    public const string RELEASE_JAIL = "RELEASE_JAIL";
    public const string CUT_SCENE_EVENTS = "CUT_SCENE_EVENTS";
    public const string TRAVEL = "TRAVEL";
    public const string ADD_FACTION = "ADD_FACTION";
    public const string FLAG = nameof(ConditionDef.ConditionType.FLAG);
    public const string QUEST_STARTED = nameof(ConditionDef.ConditionType.QUEST_STARTED);
    public const string QUEST_STEP_ACTIVE = nameof(ConditionDef.ConditionType.QUEST_STEP_ACTIVE);
    public const string QUEST_COMPLETED = nameof(ConditionDef.ConditionType.QUEST_COMPLETED);

    // Dialog files may name these four, but they do nothing.
    public const string ADD_REPUTATION = "ADD_REPUTATION";
    public const string SET_REPUTATION = "SET_REPUTATION";
    public const string ABILITY = "ABILITY";
    public const string GAME_FLAG = "GAME_FLAG";

    private const float REFUSAL_SECONDS = 3;

    public string actionId { get; } = actionId ?? "";

    public string actionData { get; } = actionData ?? "";

    public string actionData2 { get; } = actionData2 ?? "";

    private static GameActor player => PlayerInterface.instance.currentActor;

    /// <summary>The gold given or asked. A negative number in the data means so much for each of the player's levels.</summary>
    public int calcGoldAmount() => actionId is ADD_GOLD or PAY_GOLD ? readGold() ?? 0 : 0;

    /// <summary>The first pass. False cancels the choice, but does not undo the actions before this one.</summary>
    public bool processAction(CutScene? cs)
    {
        cs = ifRunning(cs);
        switch (actionId)
        {
            case PAY_GOLD:
                return canPay(cs);
            case CUT_SCENE_EVENTS:
                if (cs is null)
                    return false;
                queueReferencedEvents(cs);
                break;
            case FLAG:
                PlayerDataMgr.instance.achievementMgr.ensureAchievement(actionData);
                break;
            case REMOVE_ITEM:
                player.inventory.consumeItemId(actionData, int.TryParse(actionData2, out int count) ? count : 1);
                break;
            case REMOVE_ITEM_ALL:
                player.inventory.clearItemId(actionData);
                break;
            case RELEASE_JAIL:
                releaseFromJail();
                break;
            case TRAVEL when cs is CutSceneDialog conversation:
                conversation.travelToLocId = actionData;
                break;
        }
        return true;
    }

    /// <summary>The second pass, which always goes on.</summary>
    public bool postProcessAction(CutScene? cs)
    {
        cs = ifRunning(cs);
        switch (actionId)
        {
            case ADD_GOLD:
                addGold(cs);
                break;
            case PAY_GOLD:
                payGold(cs);
                break;
            case ADD_ITEM:
                addItem(cs);
                break;
            case ADD_XP:
                addExperience(cs);
                break;
            case ADD_FACTION:
                addFaction();
                break;
            case QUEST_STARTED:
                startQuest(cs);
                break;
            case QUEST_STEP_ACTIVE:
                advanceQuest(cs);
                break;
            case QUEST_COMPLETED:
                completeQuest(cs);
                break;
        }
        return true;
    }

    // Callers pass the cut-scene started last, which may have ended long ago.
    private static CutScene? ifRunning(CutScene? cs) => CutScene.cutSceneIsRunning ? cs.orNull() : null;

    private static void queueAfterCurrent(CutScene cs, params IEnumerable<CutSceneEvent> events)
    {
        cs.resetAppendIndex();
        foreach (CutSceneEvent evt in events)
            cs.appendEvent(evt);
    }

    /// <summary>False, with nothing queued, outside a cut-scene or when the player gets no further choice.</summary>
    private static bool tryQueueBeforeOptions(CutScene? cs, CutSceneEvent evt)
    {
        if (cs is null || !cs.resetAppendIndexDialogOptions())
            return false;

        cs.appendEvent(evt);
        return true;
    }

    private bool canPay(CutScene? cs)
    {
        if (readGold() is not { } price)
            return false;
        if (player.inventory.hasGold(price))
            return true;

        if (cs is null)
            GameEventLog.instance.onGameEvent("Not enough gold.");
        else
            queueAfterCurrent(cs, EvtShowText.create("", "Not enough gold", REFUSAL_SECONDS));
        return false;
    }

    private void queueReferencedEvents(CutScene cs)
    {
        if (SceneObject.find(actionData)?.getComponent<CutSceneEventReference>() is { } reference)
            queueAfterCurrent(cs, reference.getListEvents());
        else
            reportSkipped($"no event reference is named \"{actionData}\"");
    }

    private void releaseFromJail()
    {
        if (Jail.instance.exists())
            Jail.instance.onReleaseJail();
        else
            reportSkipped("there is no jail here");
    }

    private int? readGold() => readNumber<int>(actionData) is { } n ? (n < 0 ? player.level * -n : n) : null;

    private T? readNumber<T>(string text)
        where T : struct, INumber<T>
    {
        if (T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out T number) && T.IsFinite(number))
            return number;

        reportSkipped($"\"{text}\" is not an amount");
        return null;
    }

    private void reportSkipped(string reason) => Log.info($"Skipped dialog action {actionId}: {reason}");
}
