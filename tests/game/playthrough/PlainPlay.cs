using Ostral.Gui;
using Ostral.Screens;
using Ostral.Story;
using Ostral.World;
using Xunit.Abstractions;

namespace Ostral.Game.Tests;

/// <summary>
/// A stranger who plays the shipped adventure with mouse and keyboard: it reads the game's state to steer, and changes
/// it by input alone. This file holds the road from the main menu to the first trade in Harlow Ridge and the diary kept
/// on the way; the others are the player's habits.
/// </summary>
public abstract partial class PlainPlay(ITestOutputHelper output) : GameTest(shipped: true)
{
    protected const string MAIN_QUEST = "Q0_main";

    /// <summary>The classes, each with the attribute it raises and the talent it trains and uses.</summary>
    public static TheoryData<string, string, string> classes =>
        new()
        {
            { CharClassDef.WARRIOR, "STRENGTH", "power_attack" },
            { CharClassDef.PALADIN, "STRENGTH", "holy_wrath" },
            { CharClassDef.RANGER, "AGILITY", "steady_shot" },
            { CharClassDef.ROGUE, "STRENGTH", "evasion" },
            { CharClassDef.MAGE, "INTELLECT", "fireball" },
        };

    /// <summary>The weapon that each class's description promises it begins with.</summary>
    private static readonly Dictionary<string, ItemDef.ItemType> startingWeapons = new()
    {
        [CharClassDef.WARRIOR] = ItemDef.ItemType.LONG_BLADE,
        [CharClassDef.PALADIN] = ItemDef.ItemType.LONG_BLADE,
        [CharClassDef.RANGER] = ItemDef.ItemType.BOW,
        [CharClassDef.ROGUE] = ItemDef.ItemType.SHORT_BLADE,
        [CharClassDef.MAGE] = ItemDef.ItemType.STAFF,
    };

    protected static QuestMgr quests => PlayerDataMgr.instance.questMgr;

    protected static string? questStep => quests.getQuestInstance(MAIN_QUEST)?.getCurrentStep()?.stepName;

    protected void keepDiary(Action play)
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

    /// <summary>Makes a hero of the class, with the attribute and talent that its points go to, and plays on.</summary>
    protected void playAs(string classId, string attribute, string talentId, Action play)
    {
        (favouriteAttribute, favouriteTalent) = (attribute, talentId);
        keepDiary(() =>
        {
            createCharacter(classId);
            play();
        });
    }

    protected void createCharacter(string classId)
    {
        chooseClass(classId);
        click("Next");
        click("Done");
        runUntil(() => hasRecord("CutScene_Opening") || readOn(), seconds: 60);
        wait(3);
        Assert.Equal(classId, player.classId);
        Assert.True(player.hasWeaponEquipped());
        Assert.Equal(startingWeapons[classId], player.inventory.getEquippedItem(Inventory.EquipSlot.PRIMARY)?.def.type);
        Assert.InRange(health, 0.8f, 1);
    }

    protected void defendEmberhold()
    {
        hearFather();
        travel("Sea Cave", "coast_cave");
    }

    /// <summary>Clears the yard and hears Father out, who sends the player to the sea cave.</summary>
    protected void hearFather()
    {
        expectStep("Yard");
        prepare();
        hunt("Bandit", kills: 2);
        expectStep("Father");
        openMenu(Key.M, "GuiMap");
        Assert.True(
            shownElements
                .OfType<SimpleQuad>()
                .Any(label => label is { elemData2: "Father" } && label.getTextElement()?.text == "Father"),
            "the map names Father, whom the quest sends the player to"
        );
        expectFatherWhereTheMapSays();
        closeMenu();
        openNearestChest();
        talkTo("Father", "Why would anyone steal a flame?", "I will bring it back.");
        expectFatherWhereTheMapSays();
        expectStep("Cave");
    }

    /// <summary>A player sent to Father looks for him where the map names him.</summary>
    private static void expectFatherWhereTheMapSays()
    {
        GameActorNpc father = findNearest(npc => npc.npcId == "Father")!;
        Assert.True(
            GuiMapLocalOverlay.instance.currentRegion!.calcMapPos(father.transform.position, out Vector2 stands)
        );
        Vector2 labelled = LocationDefMgr.getLocationDef("Father")!.mapPos;
        Assert.True(
            Vector2.Distance(stands, labelled) < FATHER_OFF_HIS_LABEL,
            $"Father stands at {father.transform.position}, away from where the map names him"
        );
    }

    // A hundredth of the farm's map: three units, a step or two beside his name.
    private const float FATHER_OFF_HIS_LABEL = 0.01f;

    protected void crossTheSeaCave()
    {
        hunt("GoblinShaman");
        openNearestChest();
        travel("Mainland", "ostral_continent");
        expectStep("Captain");
    }

    /// <summary>Reports to the captain at the gate, and trades at the general store.</summary>
    protected void tradeInHarlowRidge()
    {
        travel("Harlow Ridge", "harlow_ridge");
        talkTo("Captain", "Bandits have stolen the Ember from Emberhold.");
        expectStep("Maddock");
        travel("General Store", "harlow_shop");
        shopAt("Grocer");
    }

    protected static bool hasRecord(string id) => PlayerDataMgr.instance.achievementMgr.verifyAchievement(id);

    protected static int carried(string itemId) => player.inventory.getTotalQuantity(itemId);

    protected static string describeCharacter() =>
        $"{Scenes.currentName}, step {questStep}, level {player.level} {player.classId}, {player.inventory.gold} gold, "
        + string.Join(' ', player.inventory.getAllItems().Select(describe));

    protected static string describe(ItemInstance item) =>
        $"{item.def.id}:{(player.inventory.isEquipped(item) ? "worn" : item.currentQuantity)}";

    protected void expectStep(string name)
    {
        playUntil(() => questStep == name, seconds: 15, $"the quest reaches {name}");
        note(describeCharacter());
    }

    /// <summary>A line of the diary, which is shown when the test fails and is the record to tune the rules by.</summary>
    protected void note(string what) =>
        output.WriteLine(
            $"{Time.now, 4:0} s {position:0.0} health {player.currentHealth}/{player.getMaxHealth()}: {what}"
        );
}
