/*
 * Asks ConditionDef and ConditionalDataDef about one small game whose state is known. The
 * constructor writes the quest data, starts the game, then gives the pearls and the kill record
 * that the expected values count on. xUnit builds the class anew for each test, so a step or a
 * position changed in one does not reach the next.
 */
using Ostral.Story;
using static Ostral.Story.ConditionDef.ConditionType;

namespace Ostral.Game.Tests;

/// <summary>What each kind of condition asks of the game, and the objective line that a quest step shows for it.</summary>
public sealed class ConditionTests : GameTest
{
    public ConditionTests()
    {
        writeResource(
            "Data/questDatabase.xml",
            """
            <Definitions>
              <Quest id="Q0_main" name="The Long Road">
                <Step name="Walk" autoAdvance="false" />
                <Step name="Rest" />
              </Quest>
            </Definitions>
            """
        );
        // A box of 4 around x 10 makes Pen reach from 8 to 12. Post has no collider, so its row
        // shows that a name alone is no area.
        newGameWith(
            """
            <Object name="Pen" position="10 0 0"><BoxCollider size="4 4 4" isTrigger="true" /></Object>
            <Object name="Post" position="0 0 0" />
            """
        );
        give("Pearl", 2);
        // The record exists with no kill counted, so KILL Brute holds for 0 and fails for 1.
        PlayerDataMgr.instance.achievementMgr.ensureAchievement("KILL_Brute");
    }

    /// <summary>
    /// With two pearls held, GATHER holds up to 2 and fails at 3, yet a goal of 0 still fails for a
    /// Sword the player lacks. Attributes go by their exact name: "Strength" fails even with a
    /// minimum of -5.
    /// </summary>
    private static readonly (
        ConditionDef.ConditionType type,
        string? sData,
        string? sData2,
        int nData,
        bool holds
    )[] cases =
    [
        (GATHER, "Pearl", null, 0, true),
        (GATHER, "Pearl", null, 2, true),
        (GATHER, "Pearl", null, 3, false),
        (GATHER, "Sword", null, 0, false),
        (KILL, "Brute", null, 0, true),
        (KILL, "Brute", null, 1, false),
        (QUEST_STEP_ACTIVE, "Q0_main", "Walk", 0, true),
        (QUEST_STEP_COMPLETE, "Q0_main", "Walk", 0, false),
        (QUEST_STEP_ACTIVE_OR_COMPLETE, "Q0_main", "Walk", 0, true),
        (QUEST_STEP_ACTIVE_OR_COMPLETE, "Q0_main", "Rest", 0, false),
        (QUEST_ENDED, "Q0_main", null, 0, false),
        (RANDOM, null, null, 0, false),
        (MIN_REPUTATION, null, null, 100, true),
        (MAX_REPUTATION, null, null, -100, true),
        (MIN_ATT_VALUE, "STRENGTH", null, 1, true),
        (MAX_ATT_VALUE, "STRENGTH", null, 1, false),
        (MIN_ATT_VALUE, "Strength", null, -5, false),
        (WORLD_AREA, "Pen", null, 0, false),
        (WORLD_AREA, "Post", null, 0, false),
        (WORLD_AREA, "Nowhere", null, 0, false),
    ];

    [Fact]
    public void aConditionHoldsOnlyWhenTheGameIsSo()
    {
        foreach (var (type, sData, sData2, nData, holds) in cases)
        {
            var cond = new ConditionDef(type, sData, sData2, nData);
            string what = $"{type} {sData} {sData2} {nData}";
            Assert.True(holds == cond.isMet(), what);

            // The same condition is asked again with its wanted answer turned round, so a row that
            // held must now fail, and the other way about.
            cond.setTestValue(false);
            Assert.True(holds != cond.isMet(), $"not {what}");
        }
    }

    [Fact]
    public void aStepPassedIsCompleteAndThePlayerInsideTheAreaIsThere()
    {
        PlayerDataMgr.instance.questMgr.getQuestInstance("Q0_main")!.setActiveStep("Rest");
        player.setWorldPositionAndRotation(new Vector3(10, 0, 0), Quaternion.Identity);

        Assert.True(new ConditionDef(QUEST_STEP_COMPLETE, "Q0_main", "Walk", 0).isMet());
        Assert.True(new ConditionDef(WORLD_AREA, "Pen", null, 0).isMet());
    }

    [Fact]
    public void theListStopsAtTheFirstConditionThatFails()
    {
        var list = new ConditionalDataDef();
        Assert.True(list.isConditionsMet());
        // The flag is not set, so the quest condition behind it must not be tested; the missing
        // log line is the sign.
        list.addCondition(new ConditionDef(FLAG, "Never", null, 0));
        list.addCondition(new ConditionDef(QUEST_ENDED, "Q0_main", null, 0));

        Assert.False(list.isConditionsMet());
        Assert.DoesNotContain(logLines, line => line.Contains("condition test is quest ended"));
    }

    [Fact]
    public void anObjectiveLineCountsTowardsItsGoalAndAKindIsReadByItsExactName()
    {
        // Two pearls are held, but the count shown stops at the goal: 1/1, not 2/1.
        Assert.Equal(
            [
                "Collect 3 Pearl (2/3)",
                "Collect 1 Pearl (1/1)",
                "Slay Brute (0/4)",
                "Slay Nobody (0/1)",
                "DIALOG_hello",
                "FLAG_Lit_2",
            ],
            [
                new ConditionDef(GATHER, "Pearl", null, 3).ToString(),
                new ConditionDef(GATHER, "Pearl", null, 1).ToString(),
                new ConditionDef(KILL, "Brute", null, 4).ToString(),
                new ConditionDef(KILL, "Nobody", null, 1).ToString(),
                new ConditionDef(DIALOG, "hello", null, 0).ToString(),
                new ConditionDef(FLAG, "Lit", null, 2).ToString(),
            ]
        );
        // A name in the wrong case and null both fall back to GATHER.
        Assert.Equal(
            [QUEST_ENDED, LAST, GATHER, GATHER],
            new[] { "QUEST_ENDED", "LAST", "kill", null }.Select(ConditionDef.convertConditionType)
        );
    }
}
