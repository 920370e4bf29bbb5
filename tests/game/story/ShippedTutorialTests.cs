using System.Text.RegularExpressions;
using Ostral.Behaviour;
using Ostral.Gui;
using Ostral.Screens;
using Ostral.Story;

namespace Ostral.Game.Tests;

/// <summary>The nine tutorials of the first evening, visited in turn by a player who reads every page.</summary>
public sealed class ShippedTutorialTests : GameTest
{
    private const string INTRO = "Intro";

    // The marker stands beside its control, never across the screen from it.
    private const float MARKER_REACH = 0.25f;

    // A control that has not been laid out yet, such as a stick that appears where it is touched, has only its place.
    private const float MARKER_AIM = 0.02f;

    // The marker's corner, further out than this, leaves it out of sight.
    private const float ON_SCREEN = 0.95f;

    public ShippedTutorialTests()
        : base(shipped: true)
    {
        newGame(INTRO, new Vector3(5, -41.8f, -3));
        records.ensureAchievement("CutScene_Arrival");
        records.ensureAchievement("CutScene_Opening");
    }

    private static AchievementMgr records => PlayerDataMgr.instance.achievementMgr;

    private static PlayerInterface controls => PlayerInterface.instance;

    private static bool isPageShown => InfoPanel.instance.isShown();

    /// <summary>Each tutorial's pages, with the control that each page's marker points at, if any.</summary>
    private static (string tutorial, (string step, Func<SimpleGUIElement?>? control)[] pages)[] tourBy(bool touch) =>
        [
            (
                INTRO,
                [
                    ("Welcome", null),
                    ("MovementStick", touch ? () => controls.stick : null),
                    (touch ? "SwipeToLook" : "Look", null),
                    ("Activation", null),
                ]
            ),
            ("Combat", [("AttackButton", () => controls.actionBtn), ("DodgeButton", () => controls.btnDodge)]),
            ("Talking", [("Talking", null)]),
            ("Looting", [("Looting", null)]),
            (
                "Inventory",
                [("PortraitStatus", () => controls.btnInventory), ("InventoryOpen", () => controls.btnInventory)]
            ),
            ("SwimAndClimb", [("SwimTutorial", null), ("ClimbTutorial", null)]),
            ("Fishing", [("Fishing", null), ("Fishing", null), ("Fishing", null)]),
            (COMPASS, [("CompassTutorial", () => controls.elemCompass), ("MapTutorial", () => controls.elemCompass)]),
            (ZOOMING, [("Camera Zoom", null), ("First Person", null)]),
        ];

    // The tutorials past Emberhold: just inside the sea cave, and on the road out of it.
    private const string COMPASS = "Compass";
    private const string ZOOMING = "Zooming";

    /// <summary>Where each place's tutorials are, to start a game there.</summary>
    private static readonly (string scene, Vector3 at)[] tutorialPlaces =
    [
        (INTRO, new(5, -41.8f, -3)),
        ("coast_cave", new(5, 0.1f, -4)),
        ("ostral_continent", ShippedPlaces.of("ostral_continent")),
    ];

    /// <summary>Every page of every tutorial, as the controls in hand have it, with a new game in each place.</summary>
    private List<string> everyPage()
    {
        List<string> pages = [];
        foreach (var (scene, at) in tutorialPlaces)
        {
            newGame(scene, at);
            pages.AddRange(
                SceneObject
                    .findComponents<Tutorial>()
                    .SelectMany(tutorial => tutorial.listSteps)
                    .Select(step => step.msg)
            );
        }
        return pages;
    }

    // Words that belong to a touch screen, which a player at a desk does not have.
    private static readonly string[] touchWords = ["Tap", "tap", "Touch", "touch", "swipe", "pinch"];

    [Theory]
    [InlineData(InputScheme.Mouse)]
    [InlineData(InputScheme.Touch)]
    public void eachTutorialShowsItsPagesOnceWithTheMarkerOnItsControl(InputScheme scheme)
    {
        bool touch = scheme == InputScheme.Touch;
        if (touch)
        {
            RandomPlay.launch(this, scheme);
            newGame(INTRO, new Vector3(5, -41.8f, -3));
            records.ensureAchievement("CutScene_Arrival");
            records.ensureAchievement("CutScene_Opening");
        }

        var tour = tourBy(touch);
        // The glimpses of the bandits and, once they fall, of Father, in the volumes of these pages, are other tests'.
        records.ensureAchievement("CutScene_YardBandits");
        records.ensureAchievement("CutScene_YardWon");
        foreach (var (tutorial, pages) in tour)
        {
            // The bandits fall after the fighting pages, in the volumes of the pages that follow the fight.
            if (tutorial == "Talking")
            {
                records.incrementAchievement("KILL_Bandit", 2);
                foreach (GameActorNpc bandit in GameActorNpc.listAllNpc.Where(npc => npc.npcId == "Bandit").ToList())
                    bandit.setCurrentHealth(0);
            }
            if (tutorial == COMPASS)
                travel("coast_cave", new Vector3(5, 0.1f, -4));
            if (tutorial == ZOOMING)
                travel("ostral_continent", ShippedPlaces.of("ostral_continent"));
            enter(tutorial);
            foreach (var (step, control) in pages)
            {
                runUntil(() => isPageShown, seconds: 5, $"a page of {tutorial}");
                runFrames(2);
                expectMarker(step, control?.Invoke());
                string page = InfoPanel.instance.txt.text;
                // The scripted fingers do not reach a game loaded from the menu, as the cave and the road are here.
                if (touch && tutorial is not (ZOOMING or COMPASS))
                    input.tap(findShown("OK")!.r.getCenter());
                else
                {
                    if (!touch)
                        Assert.DoesNotContain(touchWords, page.Contains);
                    click("OK");
                }
                runUntil(() => records.verifyAchievement(Tutorial.getAchieveId(step)) && !isPageShown);
            }
            runUntil(() => records.verifyAchievement(tutorial), seconds: 3, $"{tutorial} is over");
        }
        Assert.True(controls.actionBtn!.isEnabled);

        travel(INTRO, new Vector3(5, -41.8f, -3));
        foreach (var (tutorial, _) in tour.Take(2))
        {
            enter(tutorial);
            runSeconds(3);
            Assert.False(isPageShown, $"{tutorial} shows again");
            Assert.DoesNotContain(SceneObject.findComponents<Tutorial>(), volume => volume.isStarted);
        }
    }

    // Words for controls that a player with a gamepad does not hold.
    private static readonly string[] deskWords = ["Click", "click", "mouse", "key", "Space"];

    private static readonly Regex doubledWord = new(@"\b(\w+) \1\b", RegexOptions.IgnoreCase);

    [Theory]
    [InlineData(InputScheme.Mouse)]
    [InlineData(InputScheme.Touch)]
    [InlineData(InputScheme.Gamepad)]
    public void everyPageSpeaksOfTheControlsInHandInPlainWords(InputScheme scheme)
    {
        RandomPlay.launch(this, scheme);

        string[] pages = [.. everyPage().Select(page => LanguageMgr.getString(page)!)];
        Assert.NotEmpty(pages);
        Assert.All(pages, page => Assert.False(doubledWord.IsMatch(page), $"a word twice over in: {page}"));
        if (scheme != InputScheme.Touch)
            Assert.All(pages, page => Assert.DoesNotContain(touchWords, page.Contains));
        if (scheme == InputScheme.Gamepad)
            Assert.All(pages, page => Assert.DoesNotContain(deskWords, page.Contains));
    }

    /// <summary>The gamepad's buttons that a page must name, by a few words of its English that speak of them.</summary>
    private static readonly (string english, string[] buttons)[] padButtons =
    [
        ("local map", ["Back", "RB"]),
        ("to loot", ["A"]),
        ("talk to friendly", ["A"]),
        ("ledge", ["A"]),
    ];

    [Theory]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("it")]
    public void everyLanguageNamesTheGamepadsButtonsThatThePageMeans(string language)
    {
        RandomPlay.launch(this, InputScheme.Gamepad);
        string[] keys = [.. everyPage().Distinct()];
        LanguageMgr.setCurrentLanguage(language);

        foreach (var (english, buttons) in padButtons)
        {
            string key = keys.Single(text => text.Contains(english));
            string[] words = LanguageMgr.getString(key).Split(' ', ',', '.');
            Assert.All(buttons, button => Assert.Contains(button, words));
        }
    }

    [Fact]
    public void noPageBeginsOverAnOpenScreenNorInAFight()
    {
        enter("Combat");
        runUntil(() => isPageShown, seconds: 5, "the attack page");
        input.press(Key.J);
        runSeconds(3);
        Assert.Null(findTutorialOverScreen());
        Assert.False(controls.btnDodge!.isEnabled, "the roll's button is drawn over the quest book");

        input.press(Key.Escape);
        runUntil(() => isPageShown, seconds: 5, "the roll page once the book is closed");
        Assert.Null(findTutorialOverScreen());
        click("OK");

        GameActorNpc foe = aBanditAfterTheHero();
        player.recordHitTime();
        runSeconds(3);
        Assert.False(isPageShown, "a page comes up in the middle of a fight");

        // The player loots as soon as the last foe is down, long before the combat flag runs out.
        foe.setCurrentHealth(0);
        runUntil(() => isPageShown, seconds: 3, "the portrait page once the fight is over");
        Assert.True(player.isInCombat());
    }

    /// <summary>The first hour's watch on pages over screens sees a page that does come up over the quest book.</summary>
    [Fact]
    public void aPageShownOverTheQuestBookIsSeen()
    {
        input.press(Key.J);
        runUntil(() => isScreenShown(GuiCommon.TAG_GUI_QUESTS), seconds: 3, "the quest book");
        Assert.Null(findTutorialOverScreen());

        InfoPanel.instance.showInfoMessage(null, "A page");
        runFrames(2);
        Assert.Contains(GuiCommon.TAG_GUI_QUESTS, findTutorialOverScreen());
    }

    [Fact]
    public void noPageBeginsWhileAFoeSwingsAtTheHeroAndMisses()
    {
        GameActorNpc foe = aBanditAfterTheHero();
        // Dodged, blocked or short: neither side has landed a blow, nor has the hero struck one.
        foe.recordAttackTime();
        runSeconds(3);
        Assert.False(isPageShown, "a page comes up while a bandit swings at the hero");
    }

    /// <summary>Enters the inventory tutorial and sets a bandit, standing still, on the hero two metres away.</summary>
    private GameActorNpc aBanditAfterTheHero()
    {
        enter("Inventory");
        GameActorNpc foe = spawn("Bandit", player.transform.position + new Vector3(2, 0, 0), thinks: false);
        foe.actorTarget = player;
        return foe;
    }

    /// <summary>
    /// The kill that wins the yard also reaches level 2. The looting page still comes before the bodies can be looted,
    /// and "Level Up" makes way for it rather than showing under it.
    /// </summary>
    [Fact]
    public void theLootingPageTakesThePlaceOfTheLevelUp()
    {
        foreach (string done in (string[])[INTRO, "Combat", "CutScene_YardBandits"])
            records.ensureAchievement(done);
        enter("Looting");
        removeEveryone();
        SimpleText levelUp = game.txtGameMessage!;

        records.incrementAchievement("KILL_Bandit", 2);
        player.addXP(MyGameMgr.getXpForLevel(player.level + 1) - player.xp);
        Assert.Equal("Level Up", levelUp.text);
        runUntil(() => isPageShown, seconds: 2.5f, "the looting page");

        Assert.Contains("loot", InfoPanel.instance.txt.text);
        runFrames(2);
        Assert.False(levelUp.isEnabled && levelUp.getTextAlpha() > 0, "the looting page comes over \"Level Up\"");
    }

    /// <summary>The arrow stands at the portrait's corner, not out over the view where it reads as pointing at a tree.</summary>
    [Fact]
    public void thePortraitPagesArrowTouchesThePortrait()
    {
        enter("Inventory");
        runUntil(() => isPageShown, seconds: 5, "the portrait page");
        runFrames(2);

        var (arrowMin, arrowMax) = drawnRect(InfoPanel.instance.hilightQuad!)!.Value;
        var (portraitMin, portraitMax) = drawnRect(controls.btnInventory!)!.Value;
        Vector2 gap = Vector2.Max(Vector2.Max(portraitMin - arrowMax, arrowMin - portraitMax), Vector2.Zero);
        Assert.True(
            gap.Length() < 0.02f * Screen.height,
            $"the arrow at {arrowMin}..{arrowMax} stands {gap} from the portrait at {portraitMin}..{portraitMax}"
        );
    }

    [Fact]
    public void noPageBeginsWhileAScenesFadeCoversTheView()
    {
        // The sea cave's arrival lies in the volume of its compass page.
        travel("coast_cave", new Vector3(5, 0.1f, -4));
        GuiFadeMgr.instance.fadeOut(0, 0.5f, null);
        enter(COMPASS);
        runSeconds(3);
        Assert.False(isPageShown, "a page comes up over the fade");

        GuiFadeMgr.instance.fadeIn(0.3f, 1, null);
        runUntil(() => isPageShown, seconds: 4, "the compass page once the view is clear");
        Assert.False(GuiFadeMgr.instance.isCovering);
    }

    [Fact]
    public void aPageWaitsForAnotherTutorialsPageToBeRead()
    {
        enter(INTRO);
        runUntil(() => isPageShown, seconds: 5, "the welcome");
        string welcome = InfoPanel.instance.txt.text;

        // A player who walks on while reading reaches the next tutorial with the page still up.
        enter("Combat");
        runSeconds(3);
        Assert.Equal(welcome, InfoPanel.instance.txt.text);
        Assert.False(controls.actionBtn!.isEnabled, "the attack page began over the welcome");

        click("OK");
        runUntil(() => records.verifyAchievement(Tutorial.getAchieveId("Welcome")), seconds: 3, "the welcome is read");
        Assert.False(records.verifyAchievement(Tutorial.getAchieveId("AttackButton")));
    }

    [Fact]
    public void theGlimpseOfTheBanditsWaitsForTheIntroductionToBeRead()
    {
        enter(INTRO);
        runUntil(() => isPageShown, seconds: 5, "the welcome");

        // A slow reader walks on up the yard, short of the bandits' sight.
        Vector3 yard = new(0, -40.9f, -22);
        runUntil(() => game.getWorldHeight(yard, out _), seconds: 5, "the yard");
        game.getWorldHeight(yard, out float ground);
        player.setWorldPositionAndRotation(yard with { Y = ground }, Quaternion.Identity);
        runSeconds(3);
        Assert.False(CutScene.cutSceneIsRunning, "the bandits are shown while the introduction is read");

        for (int pages = 0; pages < 4; pages++)
        {
            runUntil(() => isPageShown, seconds: 5, "the introduction's next page");
            click("OK");
            runUntil(() => !isPageShown);
            Assert.False(CutScene.cutSceneIsRunning, "the bandits are shown while the introduction is read");
        }
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the glimpse of the bandits once it is read");
    }

    /// <summary>The cave's first pages come where no foe of the cave can notice the hero, however far it roams.</summary>
    [Fact]
    public void theCavesPagesComeOutOfEveryFoesReach()
    {
        travel("coast_cave", new Vector3(5, 0.1f, -4));
        runSeconds(1);
        Bounds volume = SceneObject
            .findComponents<Tutorial>()
            .Single(tutorial => tutorial.tutorialId == COMPASS)
            .getComponent<Collider>()!
            .bounds;
        Assert.True(volume.contains(player.transform.position), "the hero comes into the cave outside the pages' area");

        var foes = SceneObject.findComponents<ActorEnemyStateMgr>();
        Assert.NotEmpty(foes);
        Assert.All(
            foes,
            foe =>
            {
                Vector3 home = foe.transform.position;
                Vector3 nearest = Vector3.Clamp(home, volume.min, volume.max);
                float reach = foe.meleeStateInfo.aggroRange + foe.roamRange;
                Assert.True(
                    Vector3.Distance(home, nearest) > reach,
                    $"{foe.sceneObject.name} at {home} notices the hero within {reach} of the pages' area"
                );
            }
        );
    }

    [Fact]
    public void theGlimpseOfTheTrollWaitsForTheMapsPagesToBeRead()
    {
        travel("coast_cave", new Vector3(5, 0.1f, -4));
        enter(COMPASS);
        runUntil(() => isPageShown, seconds: 5, "the first page in the cave");

        // A player who walks on with the page up, into the mouth of the troll's chamber.
        player.setWorldPositionAndRotation(new Vector3(37.5f, 0.1f, -14), Quaternion.Identity);
        while (isPageShown)
        {
            runSeconds(2);
            Assert.False(CutScene.cutSceneIsRunning, "the troll is shown under a page");
            click("OK");
            runSeconds(0.5f);
        }
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 3, "the glimpse of the troll once the pages are read");
        Assert.Equal("TrollGlimpse", CutScene.currentCutScene?.sceneObject.name);
        Assert.False(isPageShown);
    }

    /// <summary>
    /// A player who opens the map on the very step into the troll's chamber keeps the map until closing it, and the Esc
    /// that closes it does not skip the glimpse, which comes after. The step is taken in the frame that opens the map.
    /// </summary>
    [Fact]
    public void theGlimpseOfTheTrollWaitsForTheMapAndOutlastsTheKeyThatClosesIt()
    {
        newGame("coast_cave", new Vector3(34, 0.1f, -14), facing: 90);
        records.ensureAchievement(COMPASS);
        runSeconds(1);
        input.press(Key.M);
        runUntil(() => isScreenShown("GuiMap"), seconds: 1, "the map");
        player.setWorldPositionAndRotation(new Vector3(37.5f, 0.1f, -14), player.transform.rotation);
        runSeconds(2);
        Assert.True(isScreenShown("GuiMap"), "the map was shut by the glimpse");
        Assert.False(CutScene.cutSceneIsRunning, "the troll is shown under the map");

        input.press(Key.Escape);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 3, "the glimpse of the troll once the map is shut");
        runSeconds(2);
        Assert.True(CutScene.cutSceneIsRunning, "the key that shut the map skipped the glimpse");
    }

    /// <summary>
    /// The glimpse of the bandits halts the walk up the yard; a player who stands there is taught to fight and to roll
    /// before walking on, rather than on the way into the bandits' sight, where the roll's page waited out the fight and
    /// then came with the pages that follow it.
    /// </summary>
    [Fact]
    public void theFightingPagesAreReadWhereTheGlimpseOfTheBanditsHaltsTheWalk()
    {
        records.ensureAchievement(INTRO);
        Vector3 start = new(-24, -41.8f, -22);
        runUntil(() => game.getWorldHeight(start, out _), seconds: 5, "the yard");
        game.getWorldHeight(start, out float ground);
        player.setWorldPositionAndRotation(start with { Y = ground }, Quaternion.around(Vector3.up, 90));
        runSeconds(0.5f);

        // Just past the edge where the glimpse begins.
        controls.processAutoMoveToPosition(new Vector3(-19.8f, ground, -22));
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 10, "the glimpse of the bandits");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 20, "the end of the glimpse");
        foreach (string page in (string[])["attack", "roll"])
        {
            runUntil(() => isPageShown, seconds: 4, $"the page on how to {page}, standing where the glimpse ended");
            Assert.Contains(page, InfoPanel.instance.txt.text);
            runSeconds(3);
            click("OK");
            runFrames(2);
        }
    }

    /// <summary>
    /// The fighting pages come a moment after the glimpse of the bandits. A hero who could strike from where it halts
    /// the walk, as a mage is told to, would begin the fight first, and the fight would hold the pages back until it
    /// was over.
    /// </summary>
    [Fact]
    public void theGlimpseOfTheBanditsHaltsTheWalkBeyondTheReachOfEveryOpeningHero()
    {
        Bounds glimpse = SceneObject.find("BanditGlimpse")!.getComponent<Collider>()!.bounds;
        float reach = TalentDefMgr
            .allDefs.Where(def => def.talentTag is not null && def.parentTalentDef is null && def.minLevel <= 1)
            .Select(def => def.range)
            .Append(ItemDefMgr.getItemDef("LightElmBow")!.range)
            .Max();
        var bandits = SceneObject
            .findComponents<SpawnNpc>()
            .Where(spawn => spawn.sceneObject.name == "BanditSpawn")
            .ToList();

        Assert.NotEmpty(bandits);
        Assert.All(
            bandits,
            spawn =>
            {
                Vector3 home = spawn.transform.position;
                float roam = spawn.spawns[0]!.getComponent<ActorStateMgr>()!.roamRange;
                // The walk up from the farmstead meets the glimpse at its western face.
                Vector3 halt = new(glimpse.min.X, home.Y, Math.Clamp(home.Z, glimpse.min.Z, glimpse.max.Z));
                float nearest = Vector3.Distance(home, halt) - roam - 2 * BODY_RADIUS;
                Assert.True(
                    nearest > reach,
                    $"a bandit from {home} comes within {nearest:0.0} of the halt, inside {reach}"
                );
            }
        );
    }

    private const float BODY_RADIUS = 0.25f;

    [Theory]
    [InlineData(12, -21)] // from where the bandits fall
    [InlineData(2, -36)] // from the yard's southern edge, slantwise
    [InlineData(2, -6)] // and from its northern edge
    public void theTalkingPageComesAsThePlayerWalksUpToFatherBeforeTheyTalk(float x, float z)
    {
        foreach (string done in (string[])[INTRO, "Combat", "Looting", "CutScene_YardBandits"])
            records.ensureAchievement(done);
        records.incrementAchievement("KILL_Bandit", 2);
        Vector3 father = SceneObject.find("Father")!.transform.position;
        Vector3 start = new(x, father.Y, z);
        runUntil(() => game.getWorldHeight(start, out _), seconds: 5, "the yard");
        game.getWorldHeight(start, out float ground);
        player.setWorldPositionAndRotation(start with { Y = ground }, Quaternion.Identity);
        runSeconds(0.5f);

        controls.processAutoMoveToPosition(father);
        float fatherAway() => Vector3.Distance(player.transform.position.flat, father.flat);
        runUntil(() => isPageShown || !controls.autoMoveToPos, seconds: 20, "the talking page or Father");

        Assert.True(isPageShown, $"no page by {fatherAway():0.0} from Father");
        Assert.Contains("talk", InfoPanel.instance.txt.text);
        Assert.InRange(fatherAway(), TALKING_PAGE_NEAREST, TALKING_PAGE_FARTHEST);
    }

    /// <summary>A stranger does what the talking page says while it is still up, and Father's words are not under it.</summary>
    [Fact]
    public void theTalkingPageMakesWayForTheConversationItTeaches()
    {
        theTalkingPageComesAsThePlayerWalksUpToFatherBeforeTheyTalk(2, -6);
        Vector3 father = SceneObject.find("Father")!.transform.position;
        controls.processAutoMoveToPosition(father);
        runUntil(
            () => !controls.autoMoveToPos || Vector3.Distance(player.transform.position.flat, father.flat) < 2,
            seconds: 20,
            "Father"
        );

        runUntil(
            () =>
            {
                input.press(Key.E);
                return CutSceneDialog.instance is { state: CutScene.CutSceneState.RUNNING };
            },
            seconds: 5,
            "the conversation with Father"
        );
        runFrames(2);

        Assert.False(isPageShown, $"the page \"{InfoPanel.instance.txt.text}\" lies over the conversation");
        Assert.True(records.verifyAchievement(Tutorial.getAchieveId("Talking")));
    }

    // Still a second's walk short of talking, and no longer across the yard from him.
    private const float TALKING_PAGE_NEAREST = 6;
    private const float TALKING_PAGE_FARTHEST = 14;

    [Fact]
    public void anIntroductionCutShortTrainsTheClassTalentsOnlyOnce()
    {
        enter(INTRO);
        runUntil(() => isPageShown, seconds: 5, "the welcome");
        Assert.Equal(0, rank("power_attack"));
        Assert.Equal(0, rank("charge"));
        Assert.Equal(["power_attack", "charge"], wheelSlots(2));
        saveAndReload();

        ActionWheel.configureElement(controls.actionWheel.actionButtons[0], PlayerInterface.PlayerCommand.Item, "");
        enter(INTRO);
        runUntil(() => isPageShown, seconds: 5, "the welcome once more");

        Assert.Equal(0, rank("power_attack"));
        Assert.Equal(0, rank("charge"));
        Assert.Equal(["", "charge"], wheelSlots(2));
    }

    /// <summary>The attack and roll buttons stay away across the menu until the combat lessons bring them.</summary>
    [Fact]
    public void theMenuDoesNotBringBackTheButtonsTheIntroductionPutAway()
    {
        enter(INTRO);
        runUntil(() => isPageShown, seconds: 5, "the welcome");
        click("OK");
        runSeconds(1);
        Assert.False(controls.actionBtn!.isEnabled);

        input.press(Key.Escape);
        runSeconds(1);
        Assert.True(isScreenShown("GuiGameMenu"));
        input.press(Key.Escape);
        runSeconds(1);

        Assert.True(isScreenShown("GuiGame"));
        Assert.False(controls.actionBtn.isEnabled, "the attack button");
        Assert.False(controls.btnDodge!.isEnabled, "the roll button");
        Assert.False(controls.actionWheel.isDrawn, "the action bar");
    }

    [Fact]
    public void aStepWithNothingToPointAtOrToWaitForGoesOn()
    {
        SimpleGUIElement dodge = controls.btnDodge!;
        dodge.sceneObject.destroy();
        runFrames(1);

        Assert.False(new TutorialStep("Gone", "Roll.").pointingAt(dodge, Vector2.Zero).showHilight);
        Assert.True(new TutorialStepEquipItem("Wear", "Wear it.", "NoSuchItem").isComplete());
    }

    private static int? rank(string talentId) => player.talentMgr.getTalentInstance(talentId)?.rank;

    private static string[] wheelSlots(int count) =>
        [.. controls.actionWheel.actionButtons.Take(count).Select(slot => slot.elemData1)];

    private void travel(string scene, Vector3 position)
    {
        PlayerDataMgr.instance.setWorldLocation(scene, position, 0);
        saveAndReload();
    }

    private void saveAndReload()
    {
        save();
        restart();
        load();
    }

    private void enter(string tutorial)
    {
        enterTutorial(tutorial, seconds: 5);
        runSeconds(0.5f);
    }

    private static void expectMarker(string step, SimpleGUIElement? control)
    {
        Vector2 marker = InfoPanel.instance.hilightQuad!.relPos;
        if (control is null)
        {
            if (step != "SwipeToLook")
                Assert.True(marker.X < 0, $"{step} shows a marker");
            return;
        }

        Assert.True(control.exists(), $"{step} has no control to point at");
        Assert.True(
            marker is { X: >= 0 and <= ON_SCREEN, Y: >= 0 and <= ON_SCREEN },
            $"{step}: marker {marker} is off the screen"
        );
        Assert.True(
            Vector2.Distance(marker, control.relPos) < MARKER_REACH,
            $"{step}: marker {marker} far from {control.relPos}"
        );
        Assert.True(pointsAt(InfoPanel.instance.hilightQuad, control), $"{step}: the marker points past its control");
    }

    /// <summary>Whether the arrow, drawn pointing right before it is turned, points at the control or its place.</summary>
    private static bool pointsAt(SimpleQuad arrow, SimpleGUIElement control)
    {
        Vector2 from = drawnCentre(arrow);
        Vector3 turned = Vector3.Transform(Vector3.UnitX, arrow.transform.rotation);
        var way = Vector2.Normalize(new Vector2(turned.X, turned.Y));
        var (min, max) = drawnRect(control) ?? (control.r.getLowerLeft(), control.r.getUpperRight());
        for (float travelled = 0; travelled < MARKER_REACH * Screen.height; travelled += 2)
        {
            Vector2 point = from + way * travelled;
            bool onControl = point == Vector2.Clamp(point, min, max);
            if (onControl || Vector2.Distance(point, control.getCurrentScreenPos()) < MARKER_AIM * Screen.height)
                return true;
        }
        return false;
    }
}
