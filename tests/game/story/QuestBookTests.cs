/*
 * Drives the quest book and the progress records against small databases written for the purpose,
 * so step order and counts are known exactly. The constructor writes those resources before it
 * starts the game that uses them. Tests then enter records or kills, tick the book by hand or let
 * frames run, and read the outcome from the managers, the event log and the file of the social
 * service. One test feeds both managers a hand-made save table with gaps and repeats.
 */
using System.Text.Json;
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>How the quest book moves quests on by itself, and what the progress records keep and report.</summary>
public sealed class QuestBookTests : GameTest
{
    public QuestBookTests()
    {
        writeResource(
            "Data/npcDatabase.xml",
            """<Definitions><Npc id="Boar" name="Boar" minLevel="1" maxLevel="1" lootId="Empty" /></Definitions>"""
        );
        writeResource(
            "npcs/Boar.xml",
            """
            <Object layer="Actor">
              <CapsuleController radius="0.25" height="1.8" />
              <GameActorNpc npcId="Boar" defaultModelId="bandit" primaryFaction="ENEMY" />
              <ActorControllerDefault />
              <ActorMeleeEnemyStateMgr />
            </Object>
            """
        );
        // Errand has three flagged steps, and Back names the earlier Go as its next step, which
        // gives a quest whose next step lies behind it. Empty has no steps at all, for the cases
        // where there is nothing to start at.
        writeResource(
            "Data/questDatabase.xml",
            """
            <Definitions>
              <Quest id="Q0_main" name="The Long Road"><Step name="Walk" autoAdvance="false" /></Quest>
              <Quest id="Errand" name="Errand">
                <Step name="Go"><Condition type="FLAG" sData="Went" /></Step>
                <Step name="See"><Condition type="FLAG" sData="Saw" /></Step>
                <Step name="Back" nextStep="Go"><Condition type="FLAG" sData="Back" /></Step>
                <Step name="Done" />
              </Quest>
              <Quest id="Empty" name="Empty" />
            </Definitions>
            """
        );
        // Keeps lines in the log long enough for linesStarting to count those from the whole test.
        GameEventLog.defaultEventLogDuration = 1000;
        newGame();
    }

    private static QuestMgr book => PlayerDataMgr.instance.questMgr;

    private static AchievementMgr records => PlayerDataMgr.instance.achievementMgr;

    private static int linesStarting(string text) =>
        GameEventLog.instance.listEvents.Count(line => line.s.StartsWith(text, StringComparison.Ordinal));

    /// <summary>The progress that the social service has kept.</summary>
    private float reported(string id) =>
        JsonSerializer
            .Deserialize<Dictionary<string, float>>(File.ReadAllText(Path.Combine(folder, "data", Social.FILE_NAME)))!
            .GetValueOrDefault(id);

    /// <summary>
    /// Null both when Errand is not in the book and when it has no current step.
    /// </summary>
    private static string? currentStep => book.getQuestInstance("Errand")?.getCurrentStep()?.stepName;

    [Fact]
    public void aQuestTakesOneStepATickAndIsAnnouncedOnlyWhenItMoves()
    {
        book.addQuest("Errand");
        // The three flags are set before the first tick, so a single move per tick shows the
        // book's own limit and not a condition still unmet.
        records.ensureAchievement("Went");
        records.ensureAchievement("Saw");
        records.ensureAchievement("Back");

        book.onUpdateQuests();
        Assert.Equal("See", currentStep);
        book.onUpdateQuests();
        Assert.Equal("Back", currentStep);

        // Its next step lies behind it, so it stays where it is, and says so once only.
        for (int tick = 0; tick < 3; tick++)
            book.onUpdateQuests();
        Assert.Equal("Back", currentStep);
        // The two lines are Go to See and See to Back. The three ticks spent at Back add none.
        Assert.Equal(2, linesStarting("[Quest Update: Errand]"));
    }

    [Fact]
    public void aQuestWithoutTheStepToStartAtIsNotStarted()
    {
        book.addQuest("Empty");
        book.addQuest("Errand", "Nowhere");

        Assert.False(book.isStarted("Empty"));
        Assert.False(book.isStarted("Errand"));
        Assert.Equal(0, linesStarting("[New Quest]\nErrand"));
    }

    [Fact]
    public void aDamagedSaveGivesWhatItHoldsAndTheFirstOfRepeatedEntries()
    {
        var table = new DataTable();
        // The count promises four records but only three are written, so loading must get past an
        // entry that is not there.
        table.setInt(AchievementMgr.PROP_ACHIEVEMENT_COUNT, 4);
        // The second KILL_Boar must not replace or add to the first, so 2 is expected and neither
        // 9 nor 11. Went is stored with a count of 0 and still has to verify, since being listed
        // is enough.
        foreach (var (index, (id, count)) in new[] { ("KILL_Boar", 2), ("KILL_Boar", 9), ("Went", 0) }.Index())
        {
            table.setString(AchievementMgr.getBaseDataId(index, "id"), id);
            table.setInt(AchievementMgr.getBaseDataId(index, "nData"), count);
        }
        // Four quests are promised and index 2 is left out. Quest 0 lacks its step 1, and only Go,
        // the step before that gap, is expected back. Quest 1 repeats Errand and must not change
        // it, and Empty brings no steps, so it is not expected in the book.
        table.setInt(QuestMgr.PROP_QUEST_COUNT, 4);
        table.setString(QuestMgr.getDataId(0, "id"), "Errand");
        table.setInt(QuestMgr.getDataId(0, "stepCount"), 3);
        table.setString(QuestMgr.getStepDataId(0, 0), "Go");
        table.setString(QuestMgr.getStepDataId(0, 2), "Back");
        table.setString(QuestMgr.getDataId(1, "id"), "Errand");
        table.setInt(QuestMgr.getDataId(1, "stepCount"), 1);
        table.setString(QuestMgr.getStepDataId(1, 0), "See");
        table.setString(QuestMgr.getDataId(3, "id"), "Empty");

        records.clear();
        records.loadData(table);
        book.clear();
        book.loadData(table);

        Assert.Equal(2, records.getAchievementQuantity("KILL_Boar"));
        Assert.True(records.verifyAchievement("Went"));
        Assert.Equal(["Errand"], book.getQuests().Select(quest => quest.def.id));
        Assert.Equal(["Go"], book.getQuests()[0].getListActiveQuestSteps());
    }

    [Fact]
    public void theSlayerAchievementIsAnnouncedOnceWhenTheFifthBoarFalls()
    {
        // Lets progress reach the social service's file, which reported reads after each kill.
        AchievementMgr.isSocialActive = true;
        for (int kill = 1; kill <= 6; kill++)
        {
            GameActorNpc boar = spawn("Boar", new(0, 0, 3), thinks: false);
            boar.applyHealthChange(-1000, player);
            runFrames(2);
            Assert.Equal(kill, records.getAchievementQuantity("KILL_Boar"));
            // Each kill is worth 20 up to a cap of 100: the third reports 60, the fifth 100 and
            // the sixth still 100.
            Assert.Equal(Math.Min(kill * 20, 100), reported("KILL_Boar"));
            // The sixth kill is there to show that the count of announcements stays at one after
            // the goal is passed.
            Assert.Equal(kill < 5 ? 0 : 1, linesStarting("NEW ACHIEVEMENT\nBoar Hunter"));
        }
    }
}
