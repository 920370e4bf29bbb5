/*
 * Holds the shipped conversations on a small stage and follows what they do to quests, items, gold
 * and locks. A test greets a character, clicks through the choices, and enters fights and journeys
 * as achievement records or given items, so the story runs without its world. The quest book
 * catches up on its own ticks, so checks of a step wait first. Saving and reloading between stages
 * shows that progress survives. Other tests hold the shipped texts against the game's clock, and
 * try the book reader and a talent that is refused.
 */
using System.Text.RegularExpressions;
using Ostral.Behaviour;
using Ostral.Gui;
using Ostral.Screens;
using Ostral.Story;
using Ostral.World;

namespace Ostral.Game.Tests;

/// <summary>The shipped conversations, held by clicks on a bare stage. Deeds done elsewhere are entered as records.</summary>
public sealed class ShippedStoryTests : GameTest
{
    private const string MAIN = "Q0_main";
    /// <summary>
    /// Seconds to wait after a deed before reading the quest book, which moves on by ticks and not
    /// at the moment a record is entered.
    /// </summary>
    private const float TWO_TICKS = 4.5f;

    public ShippedStoryTests()
        : base(shipped: true)
    {
        // The stage is written before newGame loads it. The cell door, the jail's location and the
        // cell's trigger box are there for the outlaw's test, and the Arrest object finds its door
        // by the name CellDoor.
        writeResource(
            "scenes/ProvingGround.xml",
            """
            <Scene>
              <Object name="World" template="scenes/parts/World" position="0 0.1 0" />
              <Object name="Navigation"><NavSurface meshName="ProvingGround" /></Object>
              <Include file="scenes/proving/Meadow" />
              <Object name="Arrest"><CutSceneArrest cutSceneID="Arrest" /><Jail cellLock="#CellDoor" /></Object>
              <Object name="CellDoor"><KeyLock /></Object>
              <Object name="_LocJail" position="5 0.1 0" />
              <Object name="JailCell" position="5 1 0"><BoxCollider size="3 4 3" isTrigger="true" /></Object>
            </Scene>
            """
        );
        newGame("ProvingGround");
    }

    private static QuestMgr book => PlayerDataMgr.instance.questMgr;

    private static AchievementMgr records => PlayerDataMgr.instance.achievementMgr;

    /// <summary>Parts of the day by the words that name them, in game hours from noon (0) to 11 AM (23).</summary>
    private static readonly (string word, int from, int to)[] partsOfTheDay =
    [
        ("morning", 18, 24),
        ("afternoon", 0, 6),
        ("evening", 6, 10),
        ("tonight", 6, 18),
    ];

    [Fact]
    public void theOpeningNamesThePartOfTheDayThatTheClockShows()
    {
        // The opening plays in the first minutes of a new game, whose clock starts again from its first tick.
        newGame("Intro", new Vector3(5, -41.8f, -3));
        // Read straight after the new game starts, before any time is run, so it is the hour at
        // which the opening begins.
        int hour = MyGameMgr.getGameHour(MyGameMgr.gameTick);
        string[] opening =
        [
            .. Enumerable.Range(1, 4).Select(i => GameTextMgr.getGameTextDef($"Opening{i}")!.getText() ?? ""),
        ];
        foreach (var (word, from, to) in partsOfTheDay)
        {
            // The upper hour is exclusive: morning covers 18 to 23, which is 6 AM up to noon, and
            // tonight covers 6 to 17, which is 6 PM up to 6 AM. An opening that uses none of the
            // words passes.
            if (opening.Any(text => text.Contains(word, StringComparison.OrdinalIgnoreCase)))
                Assert.True(
                    hour >= from && hour < to,
                    $"the opening says {word} at {MyGameMgr.getTimeDesc(MyGameMgr.gameTick)}"
                );
        }
    }

    /// <summary>The words that tell a time of day or its light, in each language, as patterns for a word's start.</summary>
    private static readonly Dictionary<string, string[]> wordsOfTheClock = new()
    {
        ["en"] = ["morning", "afternoon", "evening", "night", "tonight", "noon", "dawn", "dusk", "sun", "moon"],
        ["de"] = ["morgen", "vormittag", "mittag", "nachmittag", "abend", "nacht", "sonn", "mond", "dämmer"],
        ["es"] = ["mañana", "tarde", "noche", "mediodía", @"sol\b", "solead", "amanec", "anochec", "atardec", "luna"],
        ["fr"] = ["matin", "après-midi", "midi", "soir", "nuit", "soleil", "ensoleill", "aube", "crépuscule", "lune"],
        ["it"] =
        [
            "mattin",
            "pomeriggio",
            "mezzogiorno",
            "sera",
            "notte",
            @"sole\b",
            "solegg",
            @"alba\b",
            "tramonto",
            "luna",
        ],
    };

    /// <summary>The tale may end at any hour, so its last words name none, in any language.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("it")]
    public void theEndingNamesNoTimeOfDay(string language)
    {
        // The archmage's closing dialogue and the four ending texts together make up the last
        // words. A new ending text must be added to this range to be checked.
        IEnumerable<LocalizedText> lastWords =
        [
            .. DialogDefMgr.getDialogDef("archmage_ending")!.dialogSections,
            .. Enumerable.Range(1, 4).Select(i => GameTextMgr.getGameTextDef($"Ending{i}")!),
        ];
        // A null text becomes an empty one, which matches no pattern, so this test does not report
        // a missing translation.
        foreach (string text in lastWords.Select(words => words.getText(language) ?? ""))
        {
            // Only the start of a word is anchored, so "sun" also finds "sunset". Entries that end
            // in their own boundary match whole words: the Spanish "sol" is found, but "solo" is
            // not.
            string[] named = wordsOfTheClock[language]
                .Where(word => Regex.IsMatch(text, $@"\b{word}", RegexOptions.IgnoreCase))
                .ToArray();
            Assert.True(named.Length == 0, $"\"{text}\" names {string.Join(", ", named)}");
        }
    }

    [Fact]
    public void theMainQuestRunsFromTheYardToTheEndingAcrossSaves()
    {
        talk("Father");
        expectStep("Yard");
        // Stands for the yard's fight. The quest's conditions read these records, so no bandit has
        // to be spawned.
        records.incrementAchievement("KILL_Bandit", 2);
        expectStep("Father");
        talk("Father", "Why would anyone steal a flame?", "I will bring it back.");
        expectStep("Cave");
        records.ensureAchievement("LOCATION_SeaCave");
        expectStep("Captain");
        talk("Captain", "Bandits have stolen the Ember from Emberhold.");
        // This reload falls between a conversation and the step it leads to, so the outcome of the
        // talk must itself be in the save.
        saveAndReload();
        expectStep("Maddock");
        records.incrementAchievement("KILL_BanditChief");
        give("TempleKey");
        expectStep("Oriel");
        talk("Archmage", "He had a key, and a letter from his buyer.");
        expectStep("Barrier");
        // The player already carries a temple key from the chief, so the talk must add the ward
        // stone without giving a second key or taking the first.
        Assert.Equal((1, 1), (carried("WardStone"), carried("TempleKey")));
        records.ensureAchievement("Temple_barrier_broken");
        expectStep("Morvath");
        records.incrementAchievement("KILL_DemonLord");
        // The Ember is still on his body: the book says to take it, not yet to bring it back.
        runSeconds(2 * TWO_TICKS);
        expectStep("Morvath");
        give("TheEmber");
        saveAndReload();
        expectStep("Return");
        // The journal still tells where the Ember goes, rather than that the quest is ready to hand in.
        Assert.False(book.isEnded(MAIN));
        talk("Archmage", "Here. It never went out.");

        Assert.True(book.isComplete(MAIN));
        Assert.True(records.verifyAchievement("Ember_returned"));
        Assert.Equal(0, carried("TheEmber"));
        // Once the quest is over, the archmage must have moved on to another dialogue, chosen from
        // the records left behind.
        Assert.Equal("archmage_proud", NpcDefMgr.getNpcDef("Archmage")!.getCurrentDialogId());
    }

    [Fact]
    public void aPlayerWhoAbandonsTheQuestAndLootsNothingCanStillFinish()
    {
        book.abandonQuest(MAIN);
        // These deeds are done while the quest is out of the book, so only the records remember
        // them.
        foreach (string deed in (string[])["KILL_Bandit", "DIALOG_father_farewell", "LOCATION_SeaCave"])
            records.incrementAchievement(deed, 2);
        talk("Captain", "Bandits have stolen the Ember from Emberhold.");
        records.incrementAchievement("KILL_BanditChief");
        talk("Archmage", "He had a key, and a letter from his buyer.");
        // No key was given in this test, so this one comes from the archmage. On the usual route,
        // where the chief's key is already carried, the count is also one.
        Assert.Equal(1, carried("TempleKey"));
        talk("Archmage", "Remind me what I was doing.");
        // The abandoned quest must be back in the book by now and catch up to Barrier from the
        // recorded deeds, which may take several ticks.
        runSeconds(2 * TWO_TICKS);
        expectStep("Barrier");
        records.incrementAchievement("KILL_DemonLord");
        // The Ember is never given here, so this answer has to complete the quest without it.
        talk("Archmage", "I came away without it.");

        Assert.True(book.isComplete(MAIN));
    }

    [Theory]
    [InlineData("Farmer", "Boars", "KILL_Boar 5")]
    [InlineData("Herbalist", "Willow", "I17_willow_leaf 4, I239 1")]
    [InlineData("Fisher", "Catch", "Trout 2")]
    [InlineData("Cartographer", "Survey", "LOCATION_MirrorLake 1, LOCATION_Whisperwood 1, LOCATION_OldRuins 1")]
    [InlineData("Thief", "Ledger", "Ledger 1")]
    [InlineData("Stablemaster", "Saddle", "KILL_Wolf 3, The wolves are dealt with., LOCATION_Watchtower 1")]
    public void aSideQuestIsOfferedAdvancedAndPaidOnce(string giver, string questId, string deeds)
    {
        QuestDef quest = QuestDefMgr.getQuestDef(questId)!;
        // The same starred choice offers the quest, hands it in, and must be gone once it has been
        // paid.
        string entry = "*" + quest.name;
        talk(giver, entry, entry);
        Assert.True(book.isStarted(questId));
        Assert.Equal(0, player.inventory.gold);

        foreach (string deed in deeds.Split(", "))
        {
            // Checked before each deed, so a quest that ends before its last deed fails here.
            Assert.False(book.isEnded(questId));
            // A deed of exactly two words is an id and a count: "KILL_Boar 5" enters a record and
            // "Trout 2" gives items. Any other number of words, as in "The wolves are dealt
            // with.", is a choice to click at the giver. Such a line must not contain a comma
            // followed by a space, which separates deeds.
            if (deed.Split(' ') is not [var id, var count])
                talk(giver, deed);
            else if (id.StartsWith("KILL_") || id.StartsWith("LOCATION_"))
                records.incrementAchievement(id, int.Parse(count));
            else
                give(id, int.Parse(count));
            runSeconds(TWO_TICKS);
        }
        // One reload before the reward and one after it, so both the finished deeds and the
        // payment are checked as they come back from a save.
        saveAndReload();
        talk(giver, entry);
        saveAndReload();

        Assert.True(book.isComplete(questId));
        // The player had no gold when the quest was accepted, so an exact match also rules out a
        // second payment.
        Assert.Equal(quest.gold, player.inventory.gold);
        Assert.All(quest.listItems, reward => Assert.True(carried(reward) > 0, reward));
        Assert.All(quest.getGatheredItemList(), gathered => Assert.Equal(0, carried(gathered)));
        greet(giver);
        hearOut();
        Assert.Null(findShown(entry));
    }

    /// <summary>
    /// One coin short and exactly enough: 19 buys nothing and stays 19, while 20 buys one bowl and
    /// leaves 0.
    /// </summary>
    [Theory]
    [InlineData(19, 19, 0)]
    [InlineData(20, 0, 1)]
    public void aPricedOptionIsOnlyGrantedWhenPaid(int gold, int goldLeft, int bowls)
    {
        player.inventory.setGold(gold);
        talk("Innkeeper", "A bowl of stew. (Pay 20 gold)");
        Assert.Equal((goldLeft, bowls), (player.inventory.gold, carried("Stew")));
    }

    [Fact]
    public void aPaidBowlIsHandedOverWithTheInnkeepersReply()
    {
        player.inventory.setGold(20);
        greet("Innkeeper");
        hearOut();
        click("A bowl of stew. (Pay 20 gold)");
        List<string> seen = [];
        // The condition does the clicking as well as the waiting. It gathers the texts on screen
        // before it taps on, because a tap can replace them, and it ends the talk with "Bye" when
        // choices return.
        runUntil(
            () =>
            {
                seen.AddRange(shownTexts);
                if (findShown("TapContinue") is { } box)
                    click(box);
                if (isChoosing)
                    click("Bye");
                return !CutScene.cutSceneIsRunning;
            },
            seconds: 30,
            "the innkeeper serves"
        );
        Assert.Contains("It was boar this morning.", seen);
        Assert.Contains(ItemDefMgr.getItemDef("Stew")!.name, seen);
    }

    [Fact]
    public void onlyATrainerOffersTraining()
    {
        greet("Guard");
        hearOut();
        Assert.Null(findShown("AskToTrain"));
        // Ends the guard's conversation, so that the wait in the next greet cannot be met by a
        // scene that is still running.
        answer();

        greet("Trainer");
        hearOut();
        click("AskToTrain");
        // Training opens its own screen out of the conversation, and trainDone must close it
        // before the scene can end.
        runUntil(() => isScreenShown(MyGameMgr.TAG_GUI_TRAINING));
        click("trainDone");
        runUntil(() => !CutScene.cutSceneIsRunning);
    }

    [Fact]
    public void anOutlawIsJailedLeftInPeaceAndReleased()
    {
        talk("Townsman");
        equip("RustySword");
        // The low rating makes the player an outlaw before the guard is spawned, so he meets them
        // as one and makes the arrest without a crime being committed.
        FactionMgr.instance.setFactionRating(FactionMgr.FactionId.PLAYER, FactionMgr.FactionId.HARLOW_RIDGE_LAW, -60);
        GameActorNpc guard = spawn("Guard", new(0, 0, 7));
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 10, "the guard arrests");
        // Taken when the arrest begins. The wait after the answer gives the guard time to strike,
        // so unchanged or higher health shows that he has let go.
        int health = player.currentHealth;
        answer("I will come quietly.");
        runSeconds(TWO_TICKS);

        Assert.Null(guard.actorTarget);
        Assert.True(player.currentHealth >= health);
        Assert.Equal(KeyLock.LockLevel.Impossible, find<KeyLock>("CellDoor").lockLevel);
        talk("Jailer", "Let me hear the poem.");
        Assert.Equal(KeyLock.LockLevel.Unlocked, find<KeyLock>("CellDoor").lockLevel);
    }

    [Fact]
    public void aBookIsReadPageByPageAndATalentThatCannotBeUsedSaysWhy()
    {
        // This local is a journal entry and hides the quest book property of the same name within
        // this test.
        JournalEntryDef book = JournalEntryDefMgr.getJournalEntryDef("BookEmber")!;
        GuiReadPanel.instance.setJournalEntryId(book.id);
        SimpleGUI.instance.showOnlyElementsWithTag("GuiRead");
        runFrames(3);
        // Builds a label for each page and keeps those found on screen, so both a missing page
        // button and a change in the number of pages fail.
        Assert.Equal(
            ["Page 1", "Page 2", "Page 3"],
            book.listPages.Select((_, i) => $"Page {i + 1}").Where(page => findShown(page) is not null)
        );
        Assert.Equal(words(book.listPages[0].getText()), words(find<SimpleText>("Page").text));
        click("Page 3");
        Assert.Equal(words(book.listPages[2].getText()), words(find<SimpleText>("Page").text));
        // Reading leaves a flag named "Read_" and the entry's id, which conditions elsewhere can
        // test.
        Assert.True(new ConditionDef(ConditionDef.ConditionType.FLAG, "Read_BookEmber", null, 0).isMet());
        SimpleGUI.instance.showOnlyElementsWithTag(MyGameMgr.TAG_GUI_GAME);

        PlayerDataMgr.instance.autoTrainTalent("power_attack", 1, 0);
        // The talent is trained, but its need for a melee weapon is not met, so the command must
        // put the reason on screen.
        PlayerInterface.instance.onPlayerCommand(PlayerInterface.PlayerCommand.Ability, "power_attack");
        runFrames(2);
        Assert.Contains(GameTextMgr.getGameTextDef("ReqMelee")!.getText(), shownTexts);
    }

    /// <summary>A text without the breaks that fit it to its box.</summary>
    private static string[] words(string? text) =>
        text?.Split() is { } all ? [.. all.Where(word => word.Length > 0)] : [];

    private static int carried(string itemId) => player.inventory.getTotalQuantity(itemId);

    /// <summary>
    /// Waits first and then reads, so it also uses up game time. If the quest is not in the book or
    /// has no current step, it fails on the null and not on the comparison.
    /// </summary>
    private void expectStep(string name)
    {
        runSeconds(TWO_TICKS);
        Assert.Equal(name, book.getQuestInstance(MAIN)!.getCurrentStep()!.stepName);
    }

    /// <summary>
    /// The restart in between matters: without it, load could appear to work on state that was
    /// still in memory.
    /// </summary>
    private void saveAndReload()
    {
        save();
        restart();
        load();
    }

    private void talk(string npcId, params string[] choices)
    {
        greet(npcId);
        answer(choices);
    }

    /// <summary>
    /// Uses the character already present and spawns one two units from the player only if there is
    /// none, so repeated talks do not pile up copies. The GREET state is set directly, which makes
    /// the talk independent of walking, facing and clicking.
    /// </summary>
    private void greet(string npcId)
    {
        GameActorNpc npc =
            GameActorNpc.listAllNpc.Find(other => other.npcId == npcId)
            ?? spawn(npcId, player.transform.position + Vector3.forward * 2);
        npc.stateMgr!.readyState(ActorState.StateId.GREET);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, $"{npcId} speaks");
    }
}
