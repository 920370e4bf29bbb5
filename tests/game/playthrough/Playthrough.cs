using Ostral.Actors;
using Ostral.Data;
using Ostral.Screens;
using Ostral.Story;
using Ostral.World;
using Xunit.Abstractions;

namespace Ostral.Game.Tests;

/// <summary>
/// Plays the shipped adventure from the main menu to the ending with mouse and keyboard. It reads the game's state to
/// steer, and changes it by input alone. This file is the route; the others are the player's habits.
/// </summary>
public sealed partial class Playthrough(ITestOutputHelper output) : GameTest(shipped: true)
{
    private const string MAIN_QUEST = "Q0_main";

    private static QuestMgr quests => PlayerDataMgr.instance.questMgr;

    private static string? questStep => quests.getQuestInstance(MAIN_QUEST)?.getCurrentStep()?.stepName;

    [Theory]
    [InlineData(CharClassDef.WARRIOR, "STRENGTH", "power_attack")]
    [InlineData(CharClassDef.PALADIN, "STRENGTH", "holy_wrath")]
    [InlineData(CharClassDef.RANGER, "AGILITY", "steady_shot")]
    [InlineData(CharClassDef.ROGUE, "STRENGTH", "evasion")]
    [InlineData(CharClassDef.MAGE, "INTELLECT", "fireball")]
    public void everyClassFinishesTheAdventure(string classId, string attribute, string talentId)
    {
        (favouriteAttribute, favouriteTalent) = (attribute, talentId);
        keepDiary(() =>
        {
            createCharacter(classId);
            defendEmberhold();
            crossTheSeaCave();
            visitHarlowRidge();
            saveQuitAndContinue();
            raidTheBanditCamp();
            clearTheTemple();
            returnTheEmber();
        });
    }

    private void keepDiary(Action play)
    {
        try
        {
            play();
        }
        finally
        {
            note("the end of play");
            output.WriteLine($"On screen: {string.Join(" | ", shownTexts)}");
            output.WriteLine(string.Join('\n', logLines.TakeLast(15)));
        }
    }

    private void createCharacter(string classId)
    {
        openMainMenu();
        click("NewGame");
        runUntil(() => isScreenShown("GuiChooseRace"));
        click("Next");
        click(classId);
        click("Next");
        runUntil(() => isScreenShown("GuiCustomize"));
        click("Next");
        click("Done");
        runUntil(() => hasRecord("CutScene_Opening") || readOn(), seconds: 60);
        wait(3);
        Assert.Equal(classId, player.classId);
        Assert.True(player.hasWeaponEquipped());
        Assert.Equal(classId == CharClassDef.RANGER, player.hasBowEquipped());
        Assert.InRange(health, 0.8f, 1);
    }

    private void defendEmberhold()
    {
        expectStep("Yard");
        prepare();
        hunt("Bandit", kills: 2);
        expectStep("Father");
        openNearestChest();
        talkTo("Father", "Why would anyone steal a flame?", "I will bring it back.");
        expectStep("Cave");
        travel("Sea Cave", "coast_cave");
    }

    private void crossTheSeaCave()
    {
        hunt("GoblinShaman");
        openNearestChest();
        travel("Mainland", "ostral_continent");
        expectStep("Captain");
    }

    private void visitHarlowRidge()
    {
        travel("Harlow Ridge", "harlow_ridge");
        talkTo("Captain", "Bandits have stolen the Ember from Emberhold.");
        expectStep("Maddock");
        travel("General Store", "harlow_shop");
        shopAt("Grocer");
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
        hunt("DemonLord");
        expectStep("Return");
        Assert.Equal(1, carried("TheEmber"));
        // Taking the Ember plays the temple's last cut-scene, which carries the player to Oriel.
        runUntil(() => Scenes.currentName == "ostral_continent", seconds: 60, "the journey to Oriel");
        runUntil(() => Time.scale > 0 && !CutScene.cutSceneIsRunning);
    }

    private void returnTheEmber()
    {
        talkTo("Archmage", "Here. It never went out.");
        runUntil(() => hasRecord("CutScene_Ending") || readOn(), seconds: 60);
        wait(3);
        Assert.True(quests.isComplete(MAIN_QUEST));
        foreach (string seen in (string[])["Opening", "CaptainWelcome", "CampAmbush", "TempleGate", "MorvathFalls"])
            Assert.True(hasRecord("CutScene_" + seen), $"The cut-scene {seen} was not seen.");
        Assert.False(CutScene.cutSceneIsRunning);
        Assert.True(isScreenShown("GuiGame"));
    }

    private static bool hasRecord(string id) => PlayerDataMgr.instance.achievementMgr.verifyAchievement(id);

    private static int carried(string itemId) => player.inventory.getTotalQuantity(itemId);

    private static string describeCharacter() =>
        $"{Scenes.currentName}, step {questStep}, level {player.level} {player.classId}, {player.inventory.gold} gold, "
        + string.Join(' ', player.inventory.getAllItems().Select(describe));

    private static string describe(ItemInstance item) =>
        $"{item.def.id}:{(player.inventory.isEquipped(item) ? "worn" : item.currentQuantity)}";

    private void expectStep(string name)
    {
        playUntil(() => questStep == name, seconds: 15, $"the quest reaches {name}");
        note(describeCharacter());
    }

    /// <summary>A line of the diary, which is shown when the test fails and is the record to tune the rules by.</summary>
    private void note(string what) =>
        output.WriteLine(
            $"{Time.now, 4:0} s {position:0.0} health {player.currentHealth}/{player.getMaxHealth()}: {what}"
        );
}
