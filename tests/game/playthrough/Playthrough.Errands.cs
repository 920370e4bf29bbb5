using Ostral.Story;
using Ostral.World;

namespace Ostral.Game.Tests;

// Off the main road: the side quests, and dying.
public sealed partial class Playthrough
{
    private static readonly Vector3 fishingSpot = new(-576, 8.6f, 171);

    [Fact]
    public void everySideQuestCanBeDone() =>
        keepDiary(() =>
        {
            (favouriteAttribute, favouriteTalent) = ("STRENGTH", "power_attack");
            createCharacter(CharClassDef.WARRIOR);
            defendEmberhold();
            crossTheSeaCave();

            accept("Farmer", "Boars");
            hunt("Boar", kills: 5);
            handIn("Farmer", "Boars");

            travel("Harlow Ridge", "harlow_ridge");
            accept("Herbalist", "Willow");
            accept("Cartographer", "Survey");
            accept("Stablemaster", "Saddle");
            stealTheLedger();
            travel("Ostral Kingdom", "ostral_continent");

            visitTheLake();
            hunt("Wolf", kills: 3);
            walkTo(placeOf("Whisperwood"), within: 15);
            travel("Harlow Ridge", "harlow_ridge");
            brewForWren();
            talkTo("Stablemaster", "The wolves are dealt with.");
            travel("Ostral Kingdom", "ostral_continent");

            rideTo(placeOf("Watchtower"));
            walkTo(placeOf("OldRuins"), within: 15);
            travel("Harlow Ridge", "harlow_ridge");
            handIn("Stablemaster", "Saddle");
            handIn("Cartographer", "Survey");
        });

    [Fact]
    public void aPlayerWhoDoesNotFightBackDiesAndCanContinue() =>
        keepDiary(() =>
        {
            createCharacter(CharClassDef.MAGE);
            playUntil(() => findAttacker() is not null, 30, "a bandit attacks", () => stepTowards(whereIs("Bandit")));
            runUntil(() => isScreenShown(MyGameMgr.TAG_GUI_GAME_OVER) || readOn(), seconds: 120);
            click("Continue");
            waitForArrival();
            wait(2);
            expectStep("Yard");
            Assert.True(player.hasWeaponEquipped());
        });

    private static Vector3 placeOf(string name) => SceneObject.find(name)!.transform.position;

    private static string entryOf(string questId) => "*" + QuestDefMgr.getQuestDef(questId)!.name;

    private void accept(string giver, string questId)
    {
        talkTo(giver, entryOf(questId), entryOf(questId));
        Assert.True(quests.isStarted(questId), $"{questId} has not begun.");
    }

    private void handIn(string giver, string questId)
    {
        wait(5);
        talkTo(giver, entryOf(questId));
        Assert.True(quests.isComplete(questId), $"{questId} is not complete.");
        note($"finished {questId}");
    }

    private static SceneObject findNearestItem(string itemId) =>
        SceneObject
            .findComponents<LootWorld>()
            .Where(item => item.itemId == itemId && !item.isLooted)
            .MinBy(item => distanceTo(item.transform.position))!
            .sceneObject;

    private void stealTheLedger()
    {
        travel("Fox and Grapes", "fox_and_grapes");
        accept("Thief", "Ledger");
        travel("Harlow Ridge", "harlow_ridge");
        travel("General Store", "harlow_shop");
        use(findNearestItem("Ledger"));
        click("Yes");
        travel("Harlow Ridge", "harlow_ridge");
        travel("Fox and Grapes", "fox_and_grapes");
        handIn("Thief", "Ledger");
        travel("Harlow Ridge", "harlow_ridge");
    }

    private void visitTheLake()
    {
        accept("Fisher", "Catch");
        for (int leaves = 0; leaves < 4; leaves++)
            use(findNearestItem("I17_willow_leaf"));
        Assert.True(carried("I17_willow_leaf") >= 4);

        useFromBag(player.inventory.findItembyId("I705")!);
        walkTo(fishingSpot, within: 0.7f);
        for (int casts = 0; casts < 6 && carried("Trout") < 2; casts++)
            castAndReelIn();
        note($"caught {carried("Trout")} trout");
        handIn("Fisher", "Catch");
        prepare();
    }

    private void castAndReelIn()
    {
        input.hold(Key.F);
        runSeconds(12);
        input.release(Key.F);
        runSeconds(4);
    }

    private void brewForWren()
    {
        int potions = carried("I239");
        use(
            SceneObject
                .findComponents<CraftingStation>()
                .MinBy(table => Vector3.Distance(table.transform.position, whereIs("Herbalist")))!
                .sceneObject
        );
        click("Healing Potion");
        click("Craft");
        runUntil(() => carried("I239") > potions, seconds: 10);
        closeMenu();
        handIn("Herbalist", "Willow");
    }

    private void rideTo(Vector3 goal)
    {
        useFromBag(player.inventory.findItembyId("HorseDeed")!);
        playUntil(() => player.isRiding, seconds: 10, "the horse comes");
        playUntil(() => distanceTo(goal) < 14, seconds: 60, "the ride ends", () => stepTowards(goal));
        input.press(Key.Space);
        playUntil(() => !player.isRiding, seconds: 5, "dismounting");
    }
}
