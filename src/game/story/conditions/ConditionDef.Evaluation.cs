/*
 * Tests a condition against the current state of the quests, progress records, inventory,
 * factions, attributes and the player's position. Callers that want the authored meaning use
 * isMet, which applies testValue to the plain result of isMetInternal. The state is looked up on
 * each call, so the answer can change from one call to the next.
 */
namespace Ostral.Story;

public sealed partial class ConditionDef
{
    private static QuestMgr quests => PlayerDataMgr.instance.questMgr;

    /// <summary>
    /// Null when the quest has no instance or no current step, which fails both tests that use it.
    /// The active test wants this to equal sData2; the complete test wants another step here while
    /// isStepActive still holds for sData2.
    /// </summary>
    private string? currentStepName => quests.getQuestInstance(sData)?.getCurrentStep()?.stepName;

    /// <summary>
    /// With testValue false a failed test counts as met. That includes lookups that find nothing,
    /// such as an unknown attribute or a missing area.
    /// </summary>
    public bool isMet() => isMetInternal() == testValue;

    /// <summary>The kind's test, whatever <see cref="testValue"/> says.</summary>
    public bool isMetInternal() =>
        type switch
        {
            ConditionType.GATHER => isCarried(),
            ConditionType.KILL => records.verifyAchievement(recordId, nData),
            ConditionType.DIALOG
            or ConditionType.FLAG
            or ConditionType.LOOT
            or ConditionType.SWITCH
            or ConditionType.LOCATION => records.verifyAchievement(recordId),
            ConditionType.QUEST_STARTED => quests.isStarted(sData),
            ConditionType.QUEST_STEP_ACTIVE => currentStepName is { } step && step == sData2,
            ConditionType.QUEST_STEP_COMPLETE => quests.isStepActive(sData, sData2)
                && currentStepName is { } step
                && step != sData2,
            ConditionType.QUEST_STEP_ACTIVE_OR_COMPLETE => quests.isStepActive(sData, sData2),
            ConditionType.QUEST_ENDED => isQuestEnded(),
            ConditionType.QUEST_COMPLETED => quests.isComplete(sData),
            ConditionType.MIN_REPUTATION => getReputation() is not { } rating || rating >= nData,
            ConditionType.MAX_REPUTATION => getReputation() is not { } rating || rating <= nData,
            ConditionType.MIN_ATT_VALUE => getAttributeValue() >= nData,
            ConditionType.MAX_ATT_VALUE => getAttributeValue() <= nData,
            ConditionType.WORLD_AREA => isPlayerInArea(),
            _ => false,
        };

    /// <summary>The player's rating with the faction of whoever was last spoken to; null before anyone was.</summary>
    private static int? getReputation() =>
        CutSceneDialog.instance.orNull()?.currentNpc.orNull() is { } npc
            ? FactionMgr.instance.getFactionRating(FactionMgr.FactionId.PLAYER, npc.primaryFaction)
            : null;

    /// <summary>
    /// A quantity of 1 or less, zero included, asks for one item. With 5, the total carried has to
    /// reach 5.
    /// </summary>
    private bool isCarried() =>
        player.inventory.findItembyId(sData) is not null
        && (nData <= 1 || player.inventory.getTotalQuantity(sData) >= nData);

    private bool isQuestEnded()
    {
        Log.info($"condition test is quest ended: {sData}");
        return quests.isEnded(sData);
    }

    /// <summary>
    /// An unknown attribute name gives null, and comparing null with a bound is false, so the
    /// minimum and maximum tests both fail. A missing reputation does the reverse and passes both.
    /// </summary>
    private int? getAttributeValue() =>
        Util.parseName<Attribute.AttributeId>(sData) is { } attId ? player.attMgr.getAttributeValueInt(attId) : null;

    /// <summary>
    /// Looks up the scene object by name on each call. Without a name, object or collider the
    /// player counts as outside.
    /// </summary>
    private bool isPlayerInArea() =>
        sData is not null
        && SceneObject.find(sData)?.getComponent<Collider>() is { } area
        && area.bounds.contains(player.transform.position);
}
