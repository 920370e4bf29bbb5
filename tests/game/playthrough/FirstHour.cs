using Ostral.Screens;
using Ostral.Story;
using Xunit.Abstractions;

namespace Ostral.Game.Tests;

/// <summary>
/// Plays from a new game to the first trade in Harlow Ridge as a stranger would, and fails on what such a player would
/// call wrong on the way: a screen covering another, the camera inside the hero, a blow struck while turned away.
/// </summary>
public sealed class FirstHour : PlainPlay
{
    /// <summary>The introduction's four pages, which come together; any more in a row tire a stranger.</summary>
    private const int MOST_PAGES_IN_A_ROW = 4;

    /// <summary>
    /// Elsewhere a row holds no more pages than one tutorial has, the fishing's three: two tutorials met together are a
    /// wall of pages.
    /// </summary>
    private const int MOST_PAGES_IN_A_ROW_ON_THE_WAY = 3;

    /// <summary>Nor does a row join the pages of more tutorials than this, as after the yard's fight.</summary>
    private const int MOST_TUTORIALS_IN_A_ROW = 2;

    /// <summary>How much play between two tutorial pages still lets the second come as one more of a row.</summary>
    private const float PAGES_APART_SECONDS = 5;

    private const string WELCOME = "Welcome to\nOstral: Emberhold";

    private (string? text, int inRow, float closedAt, string? first) page;

    private readonly List<string> pagesSeen = [];

    /// <summary>Each page met so far, shown or to come, with the tutorial it belongs to.</summary>
    private readonly Dictionary<string, string> tutorialOfPage = [];

    private readonly HashSet<string> tutorialsInRow = [];

    private string? pagesLearnedIn;

    private int lastCarried = -1;

    private int frames;

    public FirstHour(ITestOutputHelper output)
        : base(output)
    {
        watchTheScreen();
        Action<float> runFrame = frameRunner;
        frameRunner = seconds =>
        {
            runFrame(seconds);
            if (++frames % FRAMES_PER_LOOK == 0)
                watchTheLessons();
        };
    }

    protected override float readingSeconds => 3;

    [Theory]
    [MemberData(nameof(classes))]
    public void everyClassReachesTheFirstTrade(string classId, string attribute, string talentId) =>
        playAs(classId, attribute, talentId, reachTheFirstTrade);

    private void reachTheFirstTrade()
    {
        defendEmberhold();
        exploreTheSeaCave();
        crossTheSeaCave();
        tradeInHarlowRidge();
    }

    /// <summary>
    /// A hero who walks up the yard reading what comes, and then goes only as near the bandits as the action bar reaches
    /// and stands and presses its keys, wins the yard: the first two talents when they light, the healing potion on the
    /// third when hurt, the attack key between.
    /// </summary>
    [Theory]
    [MemberData(nameof(classes))]
    public void everyClassWinsTheYardStandingItsGround(string classId, string attribute, string talentId) =>
        playAs(classId, attribute, talentId, winTheYardStanding);

    private void winTheYardStanding()
    {
        expectStep("Yard");
        string?[] bar = [.. PlayerInterface.instance.actionWheel.actionButtons.Take(2).Select(slot => slot.elemData1)];
        // Told that a foe is too far away, a player steps closer.
        float reach =
            bar.Select(id => TalentDefMgr.getTalentDef(id)?.range ?? 0).Append(player.maxAttackRange).Max() - 1;
        playUntil(
            () => hasRecord("CutScene_YardBandits") || hasRecord("CutScene_YardBanditsMage"),
            seconds: 120,
            "the glimpse of the bandits",
            () => stepTowards(whereIs("Bandit"))
        );
        note($"stands with {string.Join(", ", bar)}, reaching {reach}");
        playUntil(
            () => PlayerDataMgr.instance.achievementMgr.verifyAchievement("KILL_Bandit", 2),
            seconds: 120,
            "the yard is won",
            () => pressTheBar(bar, reach)
        );
    }

    private void pressTheBar(string?[] bar, float reach)
    {
        if ((findAttacker() ?? findNearest(npc => npc.npcId == "Bandit")) is not { } foe)
            return;
        if (!comeToFace(foe, reach))
            return;
        bool hasPotion = player.inventory.findItembyId(healingPotions[^1]) is { } potion && potion.isReady();
        input.press(
            health < DRINK_BELOW && hasPotion ? Key.Digit3
            : isLit(bar[0]) ? Key.Digit1
            : isLit(bar[1]) ? Key.Digit2
            : Key.F
        );
    }

    /// <summary>A talent's key that a player would press: ready, paid for, and not refused for where the hero stands.</summary>
    private static bool isLit(string? talentId) =>
        player.talentMgr.getTalentInstance(talentId ?? "") is { currentLevel: { } level } talent
        && !talent.def.isPassive()
        && talent.isReady()
        && player.currentMana >= level.getManaCost()
        && talent.def.verifyEffectRequirements(player, false)
        && !(talent.def.effectId == nameof(Stealth) && player.isSneaking);

    [Fact]
    public void aDeathInTheSeaCaveCostsLittle() =>
        keepDiary(() =>
        {
            (favouriteAttribute, favouriteTalent) = ("INTELLECT", "fireball");
            createCharacter(CharClassDef.MAGE);
            defendEmberhold();
            hunt("GoblinGrunt", kills: 2);
            playUntil(
                () => findAttacker() is { npcId: "Troll" },
                60,
                "the troll attacks",
                () => stepTowards(whereIs("Troll"))
            );
            float diedAt = Time.now;
            runUntil(() => isScreenShown(MyGameMgr.TAG_GUI_GAME_OVER), seconds: 120);
            click("Continue");
            waitForArrival();
            note($"continued from {diedAt:0} s");
            Assert.Equal("coast_cave", Scenes.currentName);
            // Where the glimpse of the troll began, on stepping into the chamber's mouth.
            Bounds mouth = SceneObject.find("TrollGlimpse")!.getComponent<Collider>()!.bounds;
            Assert.True(
                new Bounds(mouth.center, mouth.size + new Vector3(1, 0, 1)).contains(
                    position with
                    {
                        Y = mouth.center.Y,
                    }
                ),
                $"Continued at {position:0.0}, away from the troll's chamber"
            );
        });

    /// <summary>
    /// A stranger who keeps W held through the cave's mouth and on into the cave is still shown the tutorial that the
    /// glimpse of the troll waits for, and so is warned of the troll before meeting it.
    /// </summary>
    [Fact]
    public void aStrangerWhoWalksStraightInIsWarnedOfTheTroll() =>
        keepDiary(() =>
        {
            (favouriteAttribute, favouriteTalent) = ("STRENGTH", "holy_wrath");
            createCharacter(CharClassDef.PALADIN);
            hearFather();
            Vector3 mouth = SceneObject.find("Sea Cave")!.transform.position;
            for (float left = WALK_IN_SECONDS; Scenes.currentName != "coast_cave"; left -= FRAMES_PER_DECISION * FRAME)
            {
                Assert.True(left > 0, "Did not walk into the sea cave");
                advanceOn(mouth);
                runFrames(FRAMES_PER_DECISION);
            }
            input.hold(Key.W);
            runUntil(() => MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY, seconds: 60);
            note("arrives walking");
            runSeconds(WALKING_ON_SECONDS);
            note("has walked on");
            playUntil(
                () => hasRecord("CutScene_CaveTroll") || findAttacker() is { npcId: "Troll" },
                200,
                "nearing the troll",
                () => advanceOn(whereIs("Troll"))
            );
            Assert.True(
                hasRecord("CutScene_CaveTroll"),
                "The troll attacked before the glimpse of it warned the player"
            );
        });

    private const float WALK_IN_SECONDS = 200;

    /// <summary>Long enough to cross the cave's first room, and short of the first goblin.</summary>
    private const float WALKING_ON_SECONDS = 2;

    [Fact]
    public void aDeathInTheYardCostsLittle() =>
        keepDiary(() =>
        {
            (favouriteAttribute, favouriteTalent) = ("INTELLECT", "fireball");
            createCharacter(CharClassDef.MAGE);
            // A stranger who walks up to the bandits and does not fight back.
            playUntil(
                () => findAttacker() is { npcId: "Bandit" },
                90,
                "a bandit attacks",
                () => stepTowards(whereIs("Bandit"))
            );
            runUntil(() => isScreenShown(MyGameMgr.TAG_GUI_GAME_OVER), seconds: 120);
            click("Continue");
            waitForArrival();
            pagesSeen.Clear();
            wait(10);
            Assert.DoesNotContain(WELCOME, pagesSeen);
            Assert.InRange(distanceTo(SceneObject.find("BanditGlimpse")!.transform.position), 0, 5);
        });

    /// <summary>A stranger who wanders off into the sea once the yard is won, and drowns, need not win it again.</summary>
    [Fact]
    public void aDeathAfterTheYardCostsLittle() =>
        keepDiary(() =>
        {
            (favouriteAttribute, favouriteTalent) = ("INTELLECT", "fireball");
            createCharacter(CharClassDef.MAGE);
            expectStep("Yard");
            prepare();
            hunt("Bandit", kills: 2);
            expectStep("Father");
            wait(10);
            Vector3 outToSea = new(-150, position.Y, -20);
            playUntil(() => player.isSwimming, 120, "into the sea", () => stepTowards(outToSea));
            runUntil(
                () =>
                {
                    readOn();
                    return isScreenShown(MyGameMgr.TAG_GUI_GAME_OVER);
                },
                seconds: 240
            );
            click("Continue");
            waitForArrival();
            Assert.Equal("Father", questStep);
        });

    /// <summary>The troll's chamber lies off the way through, and a stranger looks into it.</summary>
    private void exploreTheSeaCave()
    {
        hunt("Troll");
        openNearestChest();
    }

    private void watchTheLessons()
    {
        if (MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY || !PlayerInterface.instance.exists())
        {
            // What a load brings back is not loot.
            lastCarried = -1;
            return;
        }
        watchTheTutorials();
        watchTheLoot();
        watchTheTalk();
    }

    /// <summary>The talking tutorial comes before the first word with Father once the yard is clear.</summary>
    private static void watchTheTalk()
    {
        bool isYardClear = PlayerDataMgr.instance.achievementMgr.verifyAchievement("KILL_Bandit", 2);
        bool talksToFather =
            CutScene.cutSceneIsRunning && CutSceneDialog.instance.orNull()?.currentNpc.orNull()?.npcId == "Father";
        if (isYardClear && talksToFather && Scenes.currentName == "Intro")
            Assert.True(
                hasRecord(Tutorial.getAchieveId("Talking")),
                "Father was spoken to before the talking tutorial"
            );
    }

    /// <summary>A page comes alone or with few others, and never while an enemy is at the hero.</summary>
    private void watchTheTutorials()
    {
        if (CutScene.cutSceneIsRunning)
        {
            page = (null, 0, float.NegativeInfinity, null);
            return;
        }
        learnThePages();
        string? text = InfoPanel.instance.exists() && InfoPanel.instance.isShown() ? InfoPanel.instance.txt.text : null;
        if (text is null)
        {
            if (page.text is not null)
                page = page with { text = null, closedAt = Time.now };
            return;
        }
        if (findAttacker() is { } enemy)
            Assert.Fail($"{enemy.npcId} attacks while the tutorial says \"{text}\"");
        if (text == page.text)
            return;

        pagesSeen.Add(text);
        bool follows = page.text is not null || Time.now - page.closedAt < PAGES_APART_SECONDS;
        (int inRow, string first) = follows ? (page.inRow + 1, page.first ?? text) : (1, text);
        int most = first == WELCOME ? MOST_PAGES_IN_A_ROW : MOST_PAGES_IN_A_ROW_ON_THE_WAY;
        Assert.True(inRow <= most, $"\"{text}\" is the tutorial's page {inRow} in a row, from \"{first}\"");
        page = (text, inRow, page.closedAt, first);

        if (!follows)
            tutorialsInRow.Clear();
        tutorialsInRow.Add(tutorialOfPage.GetValueOrDefault(unwrapped(text), text));
        Assert.True(
            tutorialsInRow.Count <= MOST_TUTORIALS_IN_A_ROW,
            $"\"{text}\" comes in a row with the pages of {string.Join(", ", tutorialsInRow)}"
        );
    }

    /// <summary>A page leaves its tutorial's list as it is shown, so the lists are read while they are whole.</summary>
    private void learnThePages()
    {
        if (Scenes.currentName == pagesLearnedIn)
            return;

        pagesLearnedIn = Scenes.currentName;
        foreach (Tutorial tutorial in SceneObject.findComponents<Tutorial>())
        {
            foreach (TutorialStep step in tutorial.listSteps)
                tutorialOfPage.TryAdd(unwrapped(LanguageMgr.getString(step.msg) ?? step.msg), tutorial.tutorialId);
        }
    }

    /// <summary>The words of a page, without the breaks that the panel puts in its lines.</summary>
    private static string unwrapped(string text) =>
        string.Join(' ', text.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The looting tutorial comes before the first thing the hero takes in Emberhold.</summary>
    private void watchTheLoot()
    {
        // The opening's kits are given before the first page is read.
        bool isPlaying = hasRecord(Tutorial.getAchieveId("Welcome")) && !CutScene.cutSceneIsRunning;
        int carried = player.inventory.gold + player.inventory.getAllItems().Sum(item => item.currentQuantity);
        bool tookSomething = lastCarried >= 0 && carried > lastCarried;
        lastCarried = isPlaying ? carried : -1;
        if (tookSomething && isPlaying && Scenes.currentName == "Intro")
            Assert.True(hasRecord(Tutorial.getAchieveId("Looting")), "Loot was taken before the looting tutorial");
    }
}
