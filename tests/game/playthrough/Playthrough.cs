using Ostral.Screens;
using Ostral.Story;
using Ostral.World;
using Xunit.Abstractions;

namespace Ostral.Game.Tests;

/// <summary>Plays the shipped adventure from the main menu to the ending, as a stranger would.</summary>
public sealed partial class Playthrough(ITestOutputHelper output) : PlainPlay(output)
{
    /// <summary>The story's scenes that every player sees on the way.</summary>
    private static readonly string[] storyScenes =
    [
        "Opening",
        "CaptainWelcome",
        "CampAmbush",
        "MaddockFalls",
        "TempleGate",
        "GuardianWakes",
        "Morvath",
        "MorvathFalls",
    ];

    [Theory]
    [MemberData(nameof(classes))]
    public void everyClassFinishesTheAdventure(string classId, string attribute, string talentId) =>
        playAs(classId, attribute, talentId, playTheAdventure);

    private void playTheAdventure()
    {
        defendEmberhold();
        crossTheSeaCave();
        watchTheScreen();
        visitHarlowRidge();
        saveQuitAndContinue();
        raidTheBanditCamp();
        clearTheTemple();
        returnTheEmber();
    }

    private void visitHarlowRidge()
    {
        tradeInHarlowRidge();
        travel("Harlow Ridge", "harlow_ridge");
        travel("Ostral Kingdom", "ostral_continent");
    }

    private void saveQuitAndContinue()
    {
        openMenu(Key.Escape, "GuiGameMenu");
        click("SaveGame");
        click("Save");
        runUntil(() => shownTexts.Contains("Game Saved"));
        string before = describeCharacter();
        Vector3 savedAt = position;

        restart();
        openMainMenu();
        click("Continue");
        waitForArrival();

        Assert.Equal(before, describeCharacter());
        Assert.InRange(distanceTo(savedAt), 0, 0.5f);
    }

    private void raidTheBanditCamp()
    {
        hunt("BanditChief");
        expectStep("Oriel");
        Assert.Equal(1, carried("TempleKey"));
        talkTo("Archmage", "He had a key, and a letter from his buyer.");
        expectStep("Barrier");
        travel("Ithrak Temple", "ithrak_temple");
    }

    private void clearTheTemple()
    {
        use(SceneObject.find("Lever")!, upLadder: true);
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 20, "the gate is shown opening");
        if (!find<Gate>("Gate").isOpen)
            use(SceneObject.find("Gate")!);
        Assert.True(find<Gate>("Gate").isOpen);
        walkTo(SceneObject.find("BarrierHint")!.transform.position, within: 0.5f);
        rest();
        useFromBag(player.inventory.findItembyId("WardStone")!);
        expectStep("Morvath");
        Assert.Equal(0, carried("WardStone"));
        hunt("DemonLord");
        expectStep("Return");
        Assert.Equal(1, carried("TheEmber"));
        // Taking the Ember plays the temple's last cut-scene, which carries the player to Oriel.
        runUntil(() => Scenes.currentName == "ostral_continent", seconds: 60, "the journey to Oriel");
        runUntil(() => Time.scale > 0 && !CutScene.cutSceneIsRunning);
    }

    /// <summary>Oriel's thanks end on the tale's last shots, and the book then tells how it ended.</summary>
    private void returnTheEmber()
    {
        talkTo("Archmage", "Here. It never went out.");
        wait(3);
        Assert.True(quests.isComplete(MAIN_QUEST));
        foreach (string seen in storyScenes)
            Assert.True(hasRecord("CutScene_" + seen), $"The cut-scene {seen} was not seen.");
        Assert.False(CutScene.cutSceneIsRunning);
        Assert.True(isScreenShown("GuiGame"));

        // Its last entry is written for the end, not for the goal last met, and the finished tale cannot be given up.
        Assert.False(quests.getQuestInstance(MAIN_QUEST)!.getCurrentStep()!.hasConditions());
        openMenu(Key.J, "GuiQuests");
        click(MAIN_QUEST);
        runSeconds(0.5f);
        Assert.Null(findShown("Abandon"));
        closeMenu();
    }
}
