using Ostral.Gui;
using Ostral.Story;

namespace Ostral.Game.Tests;

public sealed class ShippedMessageLogTests() : GameTest(shipped: true)
{
    /// <summary>The sea cave's first glimpse, shown from the mouth of the troll's chamber.</summary>
    private static readonly Vector3 trollGlimpse = new(37, 0.1f, -12);

    /// <summary>
    /// Each bandit of the yard that falls writes a quest line of its own, and the book gives the goal in the adventure's
    /// words rather than as a tally of kills.
    /// </summary>
    [Fact]
    public void eachKillOfTheYardsBanditsWritesAQuestLineInTheAdventuresWords()
    {
        newGame("Intro", ShippedPlaces.of("Intro"));
        PlayerDataMgr.instance.questMgr.addQuest("Q0_main");
        runSeconds(1);
        List<LoggableGameEvent> written = [];
        for (int kill = 0; kill < 2; kill++)
        {
            spawn("Bandit", player.transform.position + new Vector3(3, 0, 0), thinks: false).setCurrentHealth(0);
            runSeconds(1);
            written.AddRange(
                from line in GameEventLog.instance.listEvents
                where line.s.StartsWith("Quest:") && !written.Contains(line)
                select line
            );
        }

        Assert.Equal(2, written.Count);
        Assert.All(written, line => Assert.EndsWith("Drive off the two bandits in the yard.", line.s));
    }

    [Fact]
    public void aLineThatWasComingInWhenTheGamePausedStandsWholeOnTheScreen()
    {
        enterTheCave();
        GameEventLog.instance.onGameEvent("25 gold", game.iconTexCoins);
        runFrames(2, 0.05f);
        game.pauseGame();
        runSeconds(1);

        SimpleGUIElement slot = GameEventLog.instance.elemEvents[0];
        Assert.True(slot.getDrawnScreenRect() is var (min, _) && min.X >= 0, $"{slot.getDrawnScreenRect()}");
    }

    [Fact]
    public void aCutSceneShowsNeitherTheActionsNorTheLogWhoseLinesReturnAfterIt()
    {
        enterTheCave();
        input.press(Key.Digit1);
        GameEventLog.instance.onGameEvent("Discovered Location:\nThe Sea Cave", 30);
        runSeconds(0.5f);
        Assert.True(PlayerInterface.instance.actionWheel.isEnabled);

        // The glimpse waits for the map's pages, read here.
        PlayerDataMgr.instance.achievementMgr.ensureAchievement("Compass");
        player.setWorldPositionAndRotation(trollGlimpse, Quaternion.euler(0, 90, 0));
        player.getComponent<ActorController>()?.seekPos = trollGlimpse;
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5);
        runSeconds(1);

        Assert.True(CutScene.cutSceneIsRunning);
        Assert.Empty(
            from element in shownElements
            where element.sceneObject.name.StartsWith("Slot") || element.sceneObject.name.StartsWith("LogLine")
            select element.sceneObject.name
        );

        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 20);
        runSeconds(1);
        Assert.NotNull(findShown("LogLine1"));
    }

    /// <summary>
    /// A search hands its finds over a third of a second apart: each name stays up for seconds, whatever a fight
    /// before it wrote.
    /// </summary>
    [Fact]
    public void everyFindOfASixItemSearchStaysUpForSeconds()
    {
        enterTheCave();
        GameEventLog log = GameEventLog.instance;
        log.onGameEvent("Fireball", game.iconTexXP);
        log.onGameEvent("Frostbolt", game.iconTexXP);
        runSeconds(1);

        string[] finds = ["6 gold", "Healing Potion", "Minor Energy Potion", "Emberbrand", "Camp Key", "Letter"];
        foreach (string find in finds)
        {
            log.onGameEvent(find, game.iconTexCoins);
            runSeconds(0.3f);
        }
        runSeconds(2);

        Assert.Equal(finds, log.listEvents.Select(line => line.s).TakeLast(finds.Length));
        Assert.All(finds, find => Assert.Contains(find, shownTexts));
    }

    /// <summary>
    /// The story's updates, each with its quest's name above a goal that may wrap, and a discovery, fill every slot:
    /// each stays on its own plate, clear of the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLanguages.all), MemberType = typeof(ShippedLanguages))]
    public void everyUpdateOfTheStoryStaysOnItsPlate(string language)
    {
        enterTheCave();
        LanguageMgr.setCurrentLanguage(language);
        GameEventLog log = GameEventLog.instance;
        QuestDef story = QuestDefMgr.getQuestDef(QuestMgr.MAIN_QUEST_ID)!;
        var lines = story
            .listSteps.Select(step => LanguageMgr.format($"[Quest Update: {story.name}]\n{step.getGoalText()}"))
            .Append(LanguageMgr.format($"Discovered Location:\n{"Harlow Ridge"}"))
            .ToList();

        for (int first = 0; first < lines.Count; first += log.elemEvents.Count)
        {
            log.clear();
            var batch = lines.Skip(first).Take(log.elemEvents.Count).ToList();
            batch.ForEach(line => log.onGameEvent(line, game.iconTexQuest, 60));
            runSeconds(2);

            var plates = log.elemEvents.Take(batch.Count).ToList();
            foreach (SimpleGUIElement plate in plates)
            {
                var (min, max) = drawnRect(plate)!.Value;
                var (textMin, textMax) = drawnRect(plate.getTextElement()!)!.Value;
                Assert.True(
                    min.Y <= textMin.Y && textMax.Y <= max.Y && textMax.X <= max.X,
                    $"'{plate.getTextElement()!.text}' at {textMin} to {textMax} runs off its plate at {min} to {max}"
                );
            }
            foreach (var (one, next) in plates.Zip(plates.Skip(1)))
            {
                var (a, b) = (drawnRect(one)!.Value, drawnRect(next)!.Value);
                Assert.True(
                    a.max.Y <= b.min.Y || b.max.Y <= a.min.Y,
                    $"{one.sceneObject.name} overlaps {next.sceneObject.name}"
                );
            }
        }
    }

    private void enterTheCave()
    {
        Scenes.load("coast_cave");
        runUntil(() => Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU);
        waitForArrival();
        runSeconds(2);
    }
}
