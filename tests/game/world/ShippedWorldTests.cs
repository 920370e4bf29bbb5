using Ostral.Behaviour;
using Ostral.Gui;
using Ostral.Presentation;
using Ostral.Screens;
using Ostral.Story;
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class ShippedWorldTests() : CharacterTest(shipped: true)
{
    private static bool isDiscovered(string locationId) =>
        PlayerDataMgr.instance.achievementMgr.verifyAchievement(
            AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.LOCATION, locationId)
        );

    /// <summary>The temple's lever, pulled from its gallery, is heard and says what it did, beside showing the gate.</summary>
    [Fact]
    public void theTemplesLeverIsHeardAndSaysWhatItUnlocked()
    {
        newGame("ithrak_temple", new(24, 3.7f, -39.6f), facing: 180);
        removeEveryone();
        runSeconds(1);
        AudioSource sound = SceneObject.find("Lever")!.getComponent<AudioSource>()!;
        bool wasHeard = false;
        bool wasSaid = false;
        input.press(Key.E);
        runUntil(
            () =>
            {
                wasHeard |= sound.isPlaying;
                wasSaid |= shownTexts.Contains("Something unlocks in the north.");
                return wasHeard && wasSaid;
            },
            seconds: 4,
            "the lever heard and its words shown"
        );
    }

    [Fact]
    public void noEnemyOfTheTempleTakesNoticeWhileTheArrivalFadesIn()
    {
        newGame("ithrak_temple", new(12, 0.1f, -61));
        runUntil(() => logLines.Contains("FadeIN Complete"), seconds: 5);
        runSeconds(1);

        Assert.DoesNotContain(GameActorNpc.listAllNpc, npc => npc.exists() && npc.actorTarget == player);
    }

    /// <summary>
    /// Maddock's dare saves the game as the hero steps through the camp's gate on her way to the Cutthroat's tent. A
    /// death in the camp continues from there, with the dare played again: once she can act, no bandit stands within
    /// reach and no more than one comes for her at once, at a slow frame rate as at a quick one.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void aDeathInTheCampIsTriedAgainFromItsGate(int framesPerSecond)
    {
        newGame("ostral_continent", new(-513, 11.1f, -40.5f), facing: 214);
        PlayerDataMgr.instance.questMgr.getQuestInstance("Q0_main")!.setActiveStep("Maddock");
        GameActorNpc gateBandit = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "Bandit");
        gateBandit.applyHealthChange(-gateBandit.currentHealth, player);
        player.isSneaking = true;
        // Just after a load a cut-scene does not save.
        runSeconds(3.5f);
        input.hold(Key.W);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 15, "Maddock's dare");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 20);
        walkOnAfterACutScene();
        runUntil(() => player.transform.position.Z < -60, seconds: 10, "the hero at the Cutthroat's tent");
        input.release(Key.W);
        player.applyHealthChange(-(player.getMaxHealth() + 1), null);
        runUntil(() => isScreenShown("GuiGameOver"), seconds: 10);
        runSeconds(1);

        click("Continue");
        frameRunner = _ => Engine.runFrame(1f / framesPerSecond);
        runUntil(() => Scenes.currentName == "GameLoader");
        runUntil(() => Scenes.currentName == "ostral_continent" && CutScene.cutSceneIsRunning, seconds: 10);
        int health = player.currentHealth;
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 20);
        Assert.Equal(health, player.currentHealth);
        GameActorNpc[] foes = [.. GameActorNpc.listAllNpc.Where(npc => npc.npcId.StartsWith("Bandit") && !npc.isDead)];
        GameActorNpc nearest = foes.MinBy(player.getDistance)!;
        Assert.True(player.getDistance(nearest) > 6, $"{nearest.npcId} stands {player.getDistance(nearest):0.0} away");

        for (float waited = 0; waited < 5; waited += 0.25f)
        {
            runSeconds(0.25f);
            string[] coming = [.. foes.Where(npc => npc.actorTarget == player).Select(npc => npc.npcId)];
            Assert.True(coming.Length <= 1, $"{string.Join(" and ", coming)} come at once");
        }
    }

    /// <summary>
    /// The lookout outside the stockade calls out to a hero who walks up the road to the gate, and once the view is back
    /// with her he and the bandit at the gate both come for her, at a slow frame rate as at a quick one.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void theLookoutsBanditsComeForAHeroWhoWalksUpToTheGate(int framesPerSecond)
    {
        walkUpToTheCampsGate(sneaking: false);
        frameRunner = _ => Engine.runFrame(1f / framesPerSecond);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the lookout's call");
        input.release(Key.W);
        int health = player.currentHealth;
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 20);
        Assert.Equal(health, player.currentHealth);
        runSeconds(1);

        GameActorNpc[] bandits = [.. GameActorNpc.listAllNpc.Where(npc => npc.npcId == "Bandit")];
        Assert.Equal(2, bandits.Length);
        Assert.All(bandits, npc => Assert.Same(player, npc.actorTarget));
    }

    /// <summary>A hero who sneaks past the lookout is not seen, and is seen at once on standing up in his sight.</summary>
    [Fact]
    public void theLookoutDoesNotSeeAHeroWhoSneaksUpToTheGate()
    {
        walkUpToTheCampsGate(sneaking: true);
        Bounds sight = SceneObject.find("Lookout")!.getComponent<Collider>()!.bounds;
        runUntil(() => player.transform.position.Z < sight.center.Z, seconds: 10, "the hero halfway into his sight");
        input.release(Key.W);
        Assert.True(sight.contains(player.transform.position));
        runSeconds(1);
        Assert.False(CutScene.cutSceneIsRunning, "the lookout saw a hero who sneaks");

        player.isSneaking = false;
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 2, "the lookout's call once the hero stands up");
    }

    /// <summary>
    /// A hero who sneaks in at the gate and goes for the Cutthroat at her post has heard Maddock's dare at the gate
    /// before she meets her: the dare does not cut into her fight, and the save that it makes is not made in it.
    /// </summary>
    [Fact]
    public void theCutthroatIsMetAtHerPostAfterMaddocksDare()
    {
        Vector3 start = new(-520, 11.1f, -49);
        newGame("ostral_continent", start, facing: 180);
        Vector3 way = findCutthroat().transform.position - start;
        newGame("ostral_continent", start, MathF.Atan2(way.X, way.Z) * 180 / MathF.PI);
        PlayerDataMgr.instance.questMgr.getQuestInstance("Q0_main")!.setActiveStep("Maddock");
        GameActorNpc cutthroat = findCutthroat();
        player.isSneaking = true;
        // Just after a load a cut-scene does not save.
        runSeconds(3.5f);

        input.hold(Key.W);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "Maddock's dare at the gate");
        Assert.InRange(player.transform.position.Z, -55, -51);
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 20);
        walkOnAfterACutScene();
        runUntil(() => player.getDistance(cutthroat) < 1.5f || CutScene.cutSceneIsRunning, seconds: 10);
        input.release(Key.W);

        Assert.False(
            CutScene.cutSceneIsRunning,
            $"A cut-scene plays as the hero reaches her at {player.transform.position}"
        );
    }

    /// <summary>A cut-scene halts the walk; W, let go and pressed again, walks on.</summary>
    private void walkOnAfterACutScene()
    {
        input.release(Key.W);
        runFrames(1);
        input.hold(Key.W);
    }

    private static GameActorNpc findCutthroat() =>
        GameActorNpc.listAllNpc.Where(npc => npc.npcId == "BanditThug").MinBy(npc => player.getDistance(npc))!;

    private void walkUpToTheCampsGate(bool sneaking)
    {
        newGame("ostral_continent", new(-520, 11.1f, -36), facing: 180);
        PlayerDataMgr.instance.questMgr.getQuestInstance("Q0_main")!.setActiveStep("Maddock");
        // Just after a load a cut-scene does not save.
        runSeconds(3.5f);
        player.isSneaking = sneaking;
        input.hold(Key.W);
    }

    /// <summary>
    /// A hidden rogue's Shadow Step at Red Maddock, on watch before his tent, finds ground behind him and leaves her
    /// there looking his way, so that her backstab may follow; one he has seen turns on her at once instead.
    /// </summary>
    [Fact]
    public void aShadowStepAtMaddockOnWatchLandsAtHisBack()
    {
        newGame("ostral_continent", new(-520, 11.1f, -72), facing: 180);
        GameActorNpc maddock = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "BanditChief");
        GameActorNpc.listAllNpc.Where(npc => npc != maddock).ToList().ForEach(npc => npc.sceneObject.destroy());
        player.level = 4;
        set(player);
        player.isSneaking = true;
        player.actorTarget = maddock;
        player.talentMgr.increaseTalentRank("shadow_step");
        TalentInstance step = player.talentMgr.getTalentInstance("shadow_step")!;

        Assert.True(player.prepareTalentActivation(step.currentLevel!));
        runUntil(() => !step.isReady(), seconds: 3);
        runSeconds(0.5f);

        Assert.InRange(player.getDistance(maddock), 0.5f, 1.5f);
        Assert.True(new EffectRequirement(EffectRequirement.ReqType.Behind).verify(player, showMessage: false));
    }

    /// <summary>Walking straight at the temple's chasm from either side, the warning comes steps before its edge.</summary>
    [Theory]
    [InlineData(17, 90, 26)]
    [InlineData(37.5f, 270, 34)]
    public void theChasmIsWarnedOfBeforeItsEdge(float startX, float facing, float edgeX)
    {
        const float STEPS_BEFORE = 3.25f;
        newGame("ithrak_temple", new(startX, 0.1f, -36), facing);
        input.hold(Key.W);
        runUntil(() => shownTexts.Any(text => text.Contains("chasm")) || player.isDead, seconds: 10);
        input.release(Key.W);

        Vector3 at = player.transform.position;
        float ahead = (edgeX - at.X) * MathF.Sign(edgeX - startX);
        Assert.True(ahead >= STEPS_BEFORE && at.Y > -1, $"The warning came at {at:0.0}, with the edge at x = {edgeX}");
    }

    /// <summary>Once the lever has opened the hall's gate, walking back from the chasm to the hall warns of nothing.</summary>
    [Fact]
    public void theChasmIsNotWarnedOfOnTheWayBackFromTheLever()
    {
        newGame("ithrak_temple", new(23, 0.1f, -36), facing: 270);
        SceneObject.findComponents<SpawnNpc>().ToList().ForEach(spawn => spawn.sceneObject.destroy());
        find<Gate>("Gate").open(false);
        runSeconds(1);
        input.hold(Key.W);
        runUntil(() => player.transform.position.X < 15, seconds: 10);
        input.release(Key.W);

        Assert.DoesNotContain(shownTexts, text => text.Contains("chasm"));
    }

    /// <summary>
    /// Beside the slab's berth, on either side of the chasm and at the foot of the gallery's ladder, a step or a roll
    /// towards the drop ends against its low wall.
    /// </summary>
    [Theory]
    [InlineData(24.6f, -37.6f, 90, false)]
    [InlineData(24.6f, -34.4f, 90, true)]
    [InlineData(23.2f, -37.9f, 90, true)]
    [InlineData(25.3f, -33.8f, 180, true)]
    [InlineData(35.4f, -37.6f, 270, true)]
    [InlineData(35.4f, -34.4f, 270, false)]
    public void theChasmsEdgeBesideTheSlabHoldsAHeroWhoWalksOrRollsAtIt(float x, float z, float facing, bool rolls)
    {
        newGame("ithrak_temple", new(x, 0.1f, z), facing);
        runSeconds(1);
        input.hold(Key.W);
        if (rolls)
            input.press(Key.Space);
        runSeconds(2);
        input.release(Key.W);
        runSeconds(1);

        Vector3 at = player.transform.position;
        Assert.True(at.Y > -0.5f && !player.isDead, $"The hero went over the edge, to {at:0.0}");
    }

    /// <summary>
    /// Walking up to either of the temple's galleries, E at the foot of its ladder climbs the ladder, and does not jump
    /// for the ledge behind it, and Space at its ledge beside the ladder jumps, catches the edge and pulls the hero up.
    /// </summary>
    [Theory]
    [InlineData(23, -36, 180, Key.E)]
    [InlineData(25, -36, 180, Key.Space)]
    [InlineData(16.2f, -2.6f, 0, Key.E)]
    [InlineData(18.6f, -1.9f, 0, Key.Space)]
    public void aTemplesGalleryIsClimbedAtOneTryByItsLadderOrItsLedge(float x, float z, float facing, Key key)
    {
        newGame("ithrak_temple", new(x, 0.1f, z), facing);
        SceneObject.findComponents<SpawnNpc>().ToList().ForEach(spawn => spawn.sceneObject.destroy());
        runSeconds(1);
        removeEveryone();
        int health = player.currentHealth;
        input.hold(Key.W);
        runSeconds(1.5f);
        input.release(Key.W);
        runSeconds(0.5f);
        int linesBefore = logLines.Count;

        input.press(key);
        runSeconds(0.5f);
        Assert.True(
            player.isClimbing,
            $"{key} began no climb, at {player.transform.position:0.00} facing {player.transform.forward:0.00}, target {player.objClimbTarget?.name}"
        );
        runUntil(() => !player.isClimbing, seconds: 10);
        runSeconds(1);

        string[] ledgeLines = [.. logLines.Skip(linesBefore).Where(line => line.Contains("ledge"))];
        Assert.Equal(key == Key.E ? [] : ["Caught ledge"], ledgeLines);
        Assert.True(player.transform.position.Y > 2.6f, $"The hero stayed below, at {player.transform.position:0.0}");
        Assert.Equal(health, player.currentHealth);
    }

    /// <summary>
    /// The foes of the hall stand still while the glimpse of the chasm holds the player, so it must begin beyond their
    /// notice: the player comes out of it free to choose the fight.
    /// </summary>
    [Fact]
    public void theTemplesHallLetsThePlayerOutOfTheChasmGlimpseUnseen()
    {
        walkIntoTheHallsGlimpseOfTheChasm();
        int health = player.currentHealth;
        runSeconds(5);

        GameActorNpc? nearest = GameActorNpc.listAllNpc.Where(npc => !npc.isDead).MinBy(distanceToPlayer);
        Assert.Empty(
            GameActorNpc.listAllNpc.Where(npc => !npc.isDead && npc.actorTarget == player).Select(npc => npc.npcId)
        );
        Assert.True(distanceToPlayer(nearest!) > 10, $"{nearest!.npcId} waits {distanceToPlayer(nearest):0.0} away");
        Assert.Equal(health, player.currentHealth);
    }

    /// <summary>
    /// From the temple's door, with its skeleton felled unseen, walks up the hall into the glimpse of the chasm and waits
    /// until it lets the player go. It waits a moment first, since just after a load a cut-scene does not save.
    /// </summary>
    private void walkIntoTheHallsGlimpseOfTheChasm()
    {
        newGame("ithrak_temple", new(12.2f, 0.1f, -50.5f), facing: 0);
        killTheDoorsSkeleton();
        runSeconds(3);
        input.hold(Key.W);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5);
        input.release(Key.W);
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 10);
    }

    /// <summary>Fells the skeleton by the door unseen, so that it calls no one.</summary>
    private static void killTheDoorsSkeleton()
    {
        GameActorNpc door = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "Skeleton");
        door.applyHealthChange(-door.currentHealth, null);
    }

    private float distanceToPlayer(GameActorNpc npc) =>
        Vector3.Distance(npc.transform.position, player.transform.position);

    /// <summary>Coming into the hall saves the game, so a death there or at the chasm does not begin at the door.</summary>
    [Fact]
    public void aDeathInTheTemplesHallContinuesInTheHall()
    {
        walkIntoTheHallsGlimpseOfTheChasm();
        player.applyHealthChange(-(player.getMaxHealth() + 1), null);

        load(FileMgr.instance.getAutoSaveFilename());
        Vector3 glimpse = SceneObject.find("ChasmGlimpse")!.transform.position;
        Assert.Equal("ithrak_temple", Scenes.currentName);
        Assert.InRange((player.transform.position - glimpse).flat.Length(), 0, 2.5f);
    }

    /// <summary>Walking in from the gate, the words about the square come at the square, not at the gate.</summary>
    [Fact]
    public void theTownSpeaksOfItsSquareWhereTheSquareBegins()
    {
        const float SQUARE_REACH = 14;
        newGame("harlow_ridge", new(0, 0.1f, -33), facing: 0);
        input.hold(Key.W);
        runUntil(() => shownTexts.Any(text => text.Contains("across the square")), seconds: 15);
        input.release(Key.W);

        float fromWell = player.transform.position.flat.Length();
        Assert.True(fromWell < SQUARE_REACH, $"The square was spoken of {fromWell:0.0} from the well");
    }

    [Fact]
    public void theProvingGroundsIceAndCrateBreakForGoodAndTheCrateDropsLoot()
    {
        newGame("ProvingGround", new(30, 0.1f, 27));
        teleport(player, new(30, 0.1f, 33.5f));
        runSeconds(3);
        Assert.Null(SceneObject.find("IceWall"));
        Assert.Null(SceneObject.find("Crate"));
        Assert.NotNull(SceneObject.find("Thawed"));
        Assert.Contains(
            SceneObject.findComponents<LootContainer>(),
            loot => Vector3.Distance(loot.transform.position, new(33, 0, 36)) < 3
        );

        save();
        restart();
        load();
        Assert.Null(SceneObject.find("IceWall"));
        Assert.NotNull(SceneObject.find("Thawed"));
    }

    [Fact]
    public void theGatesOfTheSlainOpenForTheBladesSeekerTheSwarmsNinthDeathAndTheSnake()
    {
        newGame("ProvingGround", new(14.2f, 0.1f, -36), facing: 90);
        AchievementMgr records = PlayerDataMgr.instance.achievementMgr;
        Gate gate(string name) => find<Gate>(name);
        void ticks(int count) => runSeconds(count * GameMgr.TICK_DURATION + 0.1f);

        // The search starts past the lever gate; the stones glow, and the gate opens two steps on.
        input.hold(Key.W);
        runUntil(() => PlayerDataMgr.instance.questMgr.isStepActive("Main", "FindGloomblade1"), seconds: 3);
        runUntil(() => gate("Crypt Gate").isOpen, seconds: 3 * GameMgr.TICK_DURATION);
        input.release(Key.W);
        Assert.Contains("The Gloomstones begin to glow.", eventLines);

        // A swarm's death is counted under the name the gate reads; eight of them are not enough.
        string swarm = AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.KILL, "SkeletonSwarm");
        runUntil(() => GameActorNpc.listAllNpc.Any(npc => npc.npcId == "SkeletonSwarm"), seconds: 12);
        GameActorNpc bones = GameActorNpc.listAllNpc.First(npc => npc.npcId == "SkeletonSwarm");
        bones.applyHealthChange(-(bones.getMaxHealth() + 1), player);
        Assert.True(records.verifyAchievement(swarm, 1));
        records.incrementAchievement(swarm, 7);
        ticks(2);
        Assert.False(gate("Swarm Gate").isOpen);
        records.incrementAchievement(swarm);
        runUntil(() => gate("Swarm Gate").isOpen, seconds: 10);

        Assert.False(gate("Snake Gate").isOpen || gate("Snake Gate Inner").isOpen);
        records.incrementAchievement(AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.KILL, "GiantSnake"));
        ticks(1);
        Assert.True(gate("Snake Gate").isOpen && gate("Snake Gate Inner").isOpen);
        Assert.Equal(999, gate("Snake Gate Inner").autoCloseSeconds);
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void theWardStoneShattersTheTemplesBarrierOnlyFromCloseByAndItStaysGone(float distance, bool breaks)
    {
        // The barrier's near face is at z -17.4.
        newGame("ithrak_temple", new(12, 0.1f, -17.4f - distance));
        removeEveryone();
        ItemInstance stone = give("WardStone");
        // The game is saved only once the arrival is a few seconds old.
        runSeconds(4);

        TalentLevel shatter = TalentDefMgr.getTalentDef(stone.def.talentId)!.getTalentLevel(stone.def.talentLevel)!;
        Assert.True(player.prepareTalentActivation(shatter, stone.def.id));
        runSeconds(2);

        Assert.Equal(breaks, SceneObject.find("Barrier") is null);
        Assert.Equal(breaks, PlayerDataMgr.instance.achievementMgr.verifyAchievement("Temple_barrier_broken"));
        Assert.DoesNotContain(logLines, line => line.Contains(nameof(CrystalBarrier.objParticles)));
        Assert.Equal(!breaks, shownTexts.Contains("Too far away. Step closer."));
        if (!breaks)
            return;

        // A death at Morvath goes back to the broken barrier, not to before it.
        Vector3 stoodAt = player.transform.position;
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 15);
        load(FileMgr.instance.getAutoSaveFilename());
        runSeconds(GameMgr.TICK_DURATION * 2);
        Assert.Null(SceneObject.find("Barrier"));
        Assert.InRange(Vector3.Distance(player.transform.position, stoodAt), 0, 1);

        save();
        restart();
        load();
        runSeconds(GameMgr.TICK_DURATION * 2);
        Assert.Null(SceneObject.find("Barrier"));
    }

    /// <summary>
    /// The guardian wakes as the hero steps through the hall's gate and fights there, far short of the barrier and of
    /// Morvath behind it, so that it cannot be passed by to strike from behind at Morvath; the game is saved before it
    /// wakes.
    /// </summary>
    [Fact]
    public void theTempleGuardianWakesAtTheGateAndFightsThere()
    {
        standBeforeTheHallsOpenGate();
        player.attMgr.setAttribute(Actors.Attribute.AttributeId.ENDURANCE, 500);
        player.setCurrentHealth(player.getMaxHealth());
        runSeconds(4);
        GameActorNpc guardian = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "TempleGuardian");
        GameActorNpc morvath = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "DemonLord");
        Assert.Null(guardian.actorTarget);
        int linesBefore = logLines.Count;

        input.hold(Key.W);
        runUntil(() => CutScene.cutSceneIsRunning || player.transform.position.Z > -24, seconds: 5);
        input.release(Key.W);
        Assert.True(CutScene.cutSceneIsRunning, $"the guardian is passed by at {player.transform.position}");
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 15);
        int health = player.currentHealth;
        runSeconds(6);

        Assert.Contains(
            logLines.Skip(linesBefore),
            line => line.Contains("Saved game to file: " + FileMgr.instance.getAutoSaveFilename())
        );
        Assert.Same(player, guardian.actorTarget);
        Assert.True(player.currentHealth < health, "the guardian strikes");
        // Morvath, behind the barrier, is too far to be the hero's chosen target or to join in.
        Assert.NotSame(morvath, player.actorTarget);
        Assert.Null(morvath.actorTarget);
        Assert.NotNull(SceneObject.find("Barrier"));
    }

    /// <summary>
    /// A hero of the guardian's level who steps through the hall's gate and only stands there, once the guardian has
    /// woken, still has the time to drink, to fight back, or to walk away: its blows fell no one in a few seconds.
    /// </summary>
    [Fact]
    public void theTempleGuardianLeavesAHeroOfItsLevelTimeToAnswer()
    {
        standBeforeTheHallsOpenGate();
        player.level = 6;
        player.setCurrentHealth(player.getMaxHealth());
        runSeconds(4);

        input.hold(Key.W);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5);
        input.release(Key.W);
        runUntil(() => !CutScene.cutSceneIsRunning, seconds: 15);
        Assert.Equal(player.getMaxHealth(), player.currentHealth);
        runUntil(() => player.currentHealth < player.getMaxHealth(), seconds: 10, "the guardian strikes");
        runSeconds(GUARDIAN_ANSWER_SECONDS);

        Assert.False(player.isDead, $"a level-6 hero of {player.getMaxHealth()} health fell");
        Assert.True(
            player.currentHealth > player.getMaxHealth() / 4,
            $"{player.currentHealth} of {player.getMaxHealth()} left after {GUARDIAN_ANSWER_SECONDS} s of its blows"
        );
    }

    private const float GUARDIAN_ANSWER_SECONDS = 12;

    /// <summary>Short of the hall's gate, opened, with only the guardian and Morvath left in the temple.</summary>
    private void standBeforeTheHallsOpenGate()
    {
        newGame("ithrak_temple", new(12, 0.1f, -31.5f), facing: 0);
        GameActorNpc
            .listAllNpc.Where(npc => npc.npcId is not ("TempleGuardian" or "DemonLord"))
            .ToList()
            .ForEach(npc => npc.sceneObject.destroy());
        find<Gate>("Gate").open(false);
    }

    /// <summary>Along the road from the town's gate, the places near the top of the map stay clear of the time.</summary>
    [Theory]
    [InlineData(-620, 61)]
    [InlineData(-610, 30)]
    [InlineData(-590, 0)]
    public void noPlaceOnTheMainlandsMapLiesUnderItsTime(float x, float z)
    {
        newGame("ostral_continent", new(x, 10.1f, z), facing: 60);
        runSeconds(2);
        input.press(Key.M);
        runSeconds(1);

        RectLL time = GuiMapLocalOverlay.instance.elemTime!.r;
        var covered = shownElements
            .Where(label => label.getParent() == GuiMapLocalOverlay.instance.mapContainer && label.elemData2.Length > 0)
            .Where(label => label.r.left < time.right && time.left < label.r.right)
            .Where(label => label.r.bottom < time.top && time.bottom < label.r.top)
            .Select(label => label.getTextElement()?.text);
        Assert.Empty(covered);
    }

    /// <summary>The view is kept on the player's side of the temple's closed gates, not let through their bars.</summary>
    [Theory]
    [InlineData("Gate")]
    [InlineData("Sealed Wing")]
    public void theTemplesClosedGatesStopTheView(string name)
    {
        newGame("ithrak_temple", new(12, 0.1f, -61));
        Transform gate = SceneObject.find(name)!.transform;
        Vector3 eyeHeight = gate.position + Vector3.up * 2;

        bool blocks = Physics.castLine(
            eyeHeight - gate.forward * 2,
            eyeHeight + gate.forward * 2,
            out _,
            MyGameMgr.layerMaskWorldWithDefault
        );

        Assert.True(blocks);
    }

    /// <summary>
    /// Heading for the east arm across the hall, the hero slides along the hall's north wall and round its end without a
    /// hitch.
    /// </summary>
    [Fact]
    public void theHeroSlidesAlongTheTemplesWallsWithoutCatching()
    {
        newGame("ithrak_temple", new(16, 0.1f, -36), facing: 63);
        removeEveryone();
        runSeconds(0.5f);
        teleport(player, new(16, 0.1f, -36), 63);
        var steps = new List<Vector3>();
        input.hold(Key.W);
        for (Vector3 last = player.transform.position; last.X < 24; last = player.transform.position)
        {
            runSeconds(0.2f);
            steps.Add(player.transform.position - last);
            Assert.True(steps.Count < 30, "the hero reaches the east arm");
        }
        input.release(Key.W);

        float usual = steps[1].flat.Length();
        Assert.All(steps.Skip(1).SkipLast(1), step => Assert.InRange(step.flat.Length(), usual * 0.8f, usual * 1.2f));
        Assert.All(steps, step => Assert.True(step.Z > -0.02f, $"pushed back by {step.Z}"));
    }

    /// <summary>The lever's gallery stands clear of the walls on both sides; its parapets keep a walker up on it.</summary>
    [Theory]
    [InlineData(90)]
    [InlineData(270)]
    public void aWalkerStaysUpOnTheLeverGallery(float facing)
    {
        newGame("ithrak_temple", new(24, 2.9f, -40), facing);
        removeEveryone();
        teleport(player, new(24, 2.9f, -40), facing);
        input.hold(Key.W);
        runSeconds(2);
        input.release(Key.W);
        runSeconds(1);

        Assert.InRange(player.transform.position.Y, 2.7f, 3);
    }

    /// <summary>
    /// What stands by the temple's walls stands against them or leaves the hero room to pass behind it: a slot too
    /// narrow to pass wedges a hero who walks along the wall into a corner, with the view jammed against the wall.
    /// </summary>
    [Fact]
    public void theTemplesFurnishingsLeaveNoSlotAtAWallThatWedgesTheHero()
    {
        const float SHUT = 0.15f;
        newGame("ithrak_temple", new(12, 0.1f, -61));
        float passable = 2 * player.getComponent<CapsuleController>()!.radius + 0.3f;
        Vector3[] sides = [Vector3.forward, Vector3.back, Vector3.left, Vector3.right];

        List<string> slots = [];
        foreach (
            var thing in SceneObject
                .findComponents<MeshCollider>()
                .Where(solid => solid.sceneObject.layer == MyGameMgr.LAYER_WORLD_OBJECT)
        )
        {
            Bounds box = thing.bounds;
            foreach (Vector3 side in sides)
            {
                float reach = MathF.Abs(side.X) * box.extents.X + MathF.Abs(side.Z) * box.extents.Z;
                Vector3 edge = new Vector3(box.center.X, 1, box.center.Z) + side * (reach + 0.01f);
                if (
                    Physics.castRay(edge, side, out CastHit wall, passable, 1 << MyGameMgr.LAYER_WORLD)
                    && wall.distance > SHUT
                )
                    slots.Add($"{thing.sceneObject.path} at {box.center:0.0}: {wall.distance:0.00} from the wall");
            }
        }

        Assert.True(slots.Count == 0, string.Join('\n', slots));
    }

    /// <summary>Once the hall's gate stands open, nothing at it tells the player still to go and find its lever.</summary>
    [Fact]
    public void theHallsGateNoLongerAsksForItsLeverOnceItIsOpen()
    {
        newGame("ithrak_temple", new(12, 0.1f, -36), facing: 0);
        removeEveryone();
        find<Gate>("Gate").open(false);
        runSeconds(0.5f);

        input.hold(Key.W);
        runUntil(() => player.transform.position.Z > -29, seconds: 5);
        input.release(Key.W);

        Assert.DoesNotContain(shownTexts, text => text.Contains("unlocks this gate"));
    }

    [Theory]
    [InlineData(InputScheme.Mouse)]
    [InlineData(InputScheme.Gamepad)]
    public void theYardsChestIsFoundFromEverySideAndOpensWithEOrThePadsA(InputScheme scheme)
    {
        settings = settings with { inputScheme = scheme };
        restart();
        if (scheme == InputScheme.Gamepad)
            input.connectGamepad();
        newGame("Intro", new(24, -41.8f, -21));
        PlayerDataMgr.instance.achievementMgr.ensureAchievement("CutScene_Opening");
        save(FileMgr.instance.getAutoSaveFilename());
        load(FileMgr.instance.getAutoSaveFilename());
        removeEveryone();
        // Their pages would take the pad's press for their OK.
        foreach (Tutorial tutorial in SceneObject.findComponents<Tutorial>())
            GameUtil.setActiveState(tutorial.sceneObject, false);
        LootChestAuto chest = SceneObject
            .findComponents<LootChestAuto>()
            .MinBy(other => Vector3.Distance(other.transform.position, player.transform.position))!;
        Vector3 centre = chest.sceneObject.getComponent<Collider>()!.bounds.center;

        // Touching it, a short step back from it and a stride back, on each side and at each corner.
        foreach (float reach in (float[])[1.0f, 1.5f, 2.0f])
        {
            for (int degrees = 0; degrees < 360; degrees += 45)
            {
                Vector3 side = Vector3.Transform(Vector3.UnitZ, Quaternion.around(Vector3.up, degrees)) * reach;
                Assert.True(game.getWorldHeight(centre + side + Vector3.up * 2, out float ground));
                teleport(player, (centre + side) with { Y = ground });
                runSeconds(0.5f);
                Assert.True(
                    SwipeLook.instance.isLookTarget(chest.sceneObject),
                    $"the chest is not found {reach} m away at {degrees} degrees"
                );
            }
        }

        if (scheme == InputScheme.Gamepad)
            input.press(GamepadButton.BtnDown);
        else
            input.press(Key.E);
        runSeconds(1);
        Assert.True(chest.isOpen, $"{scheme}: the press did not open the chest");
    }

    /// <summary>
    /// The sea cave's rocks stop the hero and the camera as its walls do. None leaves a gap at its side that the hero can
    /// step into but not pass through, and none shuts a way: the chests, the herbs, the foes and the far passage are
    /// still reached on foot from the arrival.
    /// </summary>
    [Fact]
    public void theSeaCavesRocksAreSolidAndShutNoWay()
    {
        newGame("coast_cave", new(5, 0.1f, -4));
        float radius = player.getComponent<CapsuleController>()!.radius;
        List<MeshRenderer> rocks =
        [
            .. SceneObject
                .find("Rooms")!
                .getComponentsInChildren<MeshRenderer>()
                .Where(shape => shape.sceneObject.name.StartsWith("Rock")),
        ];
        Assert.NotEmpty(rocks);

        List<string> faults = [];
        foreach (MeshRenderer rock in rocks)
        {
            Bounds box = rock.bounds;
            if (!isLandedOnFromAbove(rock))
                faults.Add($"{rock.sceneObject.name} at {box.center:0.0} is not solid");
            if (findSlotBeside(rock, radius) is { } slot)
                faults.Add($"{rock.sceneObject.name} at {box.center:0.0} leaves a gap of {slot:0.00}");
        }

        var path = new NavPath();
        Vector3 arrival = SceneObject.find("FromIntro")!.transform.position;
        IEnumerable<Transform> goals = SceneObject
            .findComponents<LootChestAuto>()
            .Select(chest => chest.transform)
            .Concat(SceneObject.findComponents<LootWorld>().Select(herb => herb.transform))
            .Concat(SceneObject.findComponents<SpawnNpc>().Select(spawn => spawn.transform))
            .Append(SceneObject.find("FromContinent")!.transform);
        foreach (Transform goal in goals)
        {
            bool reached =
                Navigation.samplePosition(goal.position, 2, out Vector3 ground)
                && Navigation.findPath(arrival, ground, path)
                && path.isComplete;
            if (!reached)
                faults.Add($"{goal.sceneObject.path} at {goal.position:0.0} cannot be walked to");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A player who walks from the first room of the sea cave straight at the way down, whose torch and crystals they see
    /// ahead, gets there without meeting rock, and is lit all the way: the rock between the two had stood across that
    /// line, unlit, and stopped and lost strangers.
    /// </summary>
    [Fact]
    public void theWayFromTheSeaCavesFirstRoomToTheWayDownIsOpenAndLit()
    {
        const float LEAST_LIGHT = 0.3f;
        Vector3 start = new(7, 0.1f, -6);
        Vector3 wayDown = new(22, 0, -21);
        float facing = MathF.Atan2(wayDown.X - start.X, wayDown.Z - start.Z) * 180 / MathF.PI;
        newGame("coast_cave", start, facing);
        removeEveryone();
        List<Light> lamps =
        [
            .. SceneObject.findComponents<Light>().Where(light => light.type == LightType.Point && light.intensity > 0),
        ];

        List<string> dark = [];
        input.hold(Key.W);
        runUntil(
            () =>
            {
                Vector3 at = player.transform.position;
                if (lampLight(at, lamps) < LEAST_LIGHT)
                    dark.Add($"{at:0.0}: {lampLight(at, lamps):0.00}");
                return at.Z < wayDown.Z + 1;
            },
            seconds: 8
        );
        input.release(Key.W);

        Assert.True(dark.Count == 0, "unlit on the way:\n" + string.Join('\n', dark.Distinct()));
    }

    /// <summary>How much the lamps light the floor at a point, as the drawing works it out, in full lamps.</summary>
    private static float lampLight(Vector3 point, List<Light> lamps) =>
        lamps.Sum(lamp =>
        {
            float share = MathF.Max(
                1 - Vector3.DistanceSquared(lamp.transform.position, point) / (lamp.range * lamp.range),
                0
            );
            return lamp.intensity * share * share;
        });

    /// <summary>
    /// At the Standard quality a drawing is lit by the four lamps nearest the eye that reach it, and no more. A piece of
    /// the sea cave within reach of more showed some of them and not others, and which ones changed as the player
    /// walked, with a seam at the next piece; so no piece of its rock, nor anything standing in it, is reached by more.
    /// </summary>
    [Fact]
    public void noPieceOfTheSeaCaveIsReachedByMoreLampsThanLightIt()
    {
        const int LAMPS_A_DRAWING = 4;
        newGame("coast_cave", new(5, 0.1f, -4));
        removeEveryone();
        List<Light> lamps =
        [
            .. SceneObject.findComponents<Light>().Where(light => light.type == LightType.Point && light.intensity > 0),
        ];
        List<MeshRenderer> pieces =
        [
            .. SceneObject
                .findComponents<MeshRenderer>()
                .Where(piece => piece.getComponentInParents<GameActor>() is null),
        ];
        Assert.True(lamps.Count > 10 && pieces.Count > 50, $"{lamps.Count} lamps and {pieces.Count} pieces");

        List<string> faults = [];
        foreach (MeshRenderer piece in pieces)
        {
            Bounds box = piece.bounds;
            string[] reaching =
            [
                .. lamps
                    .Where(lamp => box.distanceSquared(lamp.transform.position) < lamp.range * lamp.range)
                    .Select(lamp => $"{lamp.transform.parent!.sceneObject.name} at {lamp.transform.position:0}"),
            ];
            if (reaching.Length > LAMPS_A_DRAWING)
                faults.Add($"{piece.sceneObject.path} at {box.center:0}: {string.Join(", ", reaching)}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Once opened, the troll's chest is seen to be open, its lid off it: a chest that still looked shut after it had
    /// been opened from the front was tried again from its back and sides, where it no longer answered E or a click.
    /// </summary>
    [Fact]
    public void theTrollsChestIsSeenToBeOpenOnceOpened()
    {
        newGame("coast_cave", new(44, 0.1f, -5), facing: 0);
        removeEveryone();
        LootChestAuto chest = SceneObject
            .findComponents<LootChestAuto>()
            .MinBy(other => Vector3.Distance(other.transform.position, player.transform.position))!;
        Renderer lid = chest.objMove!.getComponent<Renderer>()!;
        Bounds shut = lid.bounds;
        runSeconds(1);
        Assert.True(SwipeLook.instance.isLookTarget(chest.sceneObject), "the chest is not found from its front");

        input.press(Key.E);
        runSeconds(2);

        Assert.True(chest.isOpen, "E did not open the chest");
        Assert.True(lid.bounds.max.Y < shut.min.Y, $"the lid still lies on the chest, at {lid.bounds.center:0.00}");
    }

    /// <summary>
    /// Whether a ray from above lands on the thing: at its middle, or half-way out to one of its sides, for a rock sunk
    /// past its middle into a wall that leans back above it.
    /// </summary>
    private static bool isLandedOnFromAbove(Renderer thing)
    {
        Bounds box = thing.bounds;
        Vector3 above = box.center with { Y = box.max.Y + 1 };
        Vector3[] offsets =
        [
            Vector3.Zero,
            .. ((Vector3[])[Vector3.forward, Vector3.back, Vector3.left, Vector3.right]).Select(side =>
                side * Vector3.Dot(Vector3.Abs(side), box.extents) / 2
            ),
        ];
        return offsets.Any(offset =>
            Physics.castRay(above + offset, Vector3.down, out CastHit top, 2, MyGameMgr.layerMaskWorldWithDefault)
            && top.sceneObject == thing.sceneObject
        );
    }

    /// <summary>The widest gap beside a thing, on any side, that the hero fits into but cannot pass through.</summary>
    private static float? findSlotBeside(Renderer thing, float radius)
    {
        const float PASS_ROOM = 0.3f;
        List<CastHit> hits = [];
        Bounds box = thing.bounds;
        Collider? own = thing.sceneObject.getComponent<Collider>();
        float? widest = null;
        foreach (Vector3 side in (Vector3[])[Vector3.forward, Vector3.back, Vector3.left, Vector3.right])
        {
            float reach = MathF.Abs(side.X) * box.extents.X + MathF.Abs(side.Z) * box.extents.Z;
            Vector3 edge = box.center with { Y = MathF.Min(box.center.Y, 0.3f) } + side * (reach + 0.01f);
            Physics.castRayAll(edge, side, hits, 2 * radius + PASS_ROOM, MyGameMgr.layerMaskWorldWithDefault);
            float? gap = hits.Where(hit => hit.collider != own && !hit.collider.isTrigger)
                .Select(hit => (float?)hit.distance)
                .Min();
            if (gap > 2 * radius && gap > (widest ?? 0))
                widest = gap;
        }
        return widest;
    }

    /// <summary>
    /// The slab's lever stands out of the archer's beat, so neither a click at the archer nor E by its body takes the
    /// lever; and where a body does lie beside it, E still pulls the lever it stands nearer to.
    /// </summary>
    [Fact]
    public void theSlabLeverIsPulledByEThoughTheArchersBodyLiesBesideIt()
    {
        const float ARCHERS_BEAT = 3;
        newGame("ithrak_temple", new(23.6f, 0.1f, -31.6f), facing: 170);
        Vector3 lever = SceneObject.find("Slab Lever")!.transform.position;
        GameActorNpc archer = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "SkeletonArcher");
        float leverFromBeat = (lever - archer.transform.position).flat.Length() - ARCHERS_BEAT;
        Assert.True(
            leverFromBeat > 2 * SwipeLook.instance.activatableRadius,
            $"The lever is {leverFromBeat:0.0} from the beat"
        );
        GameActorNpc.listAllNpc.Where(npc => npc != archer).ToList().ForEach(npc => npc.sceneObject.destroy());
        runSeconds(1);

        Assert.Equal("Slab Lever", SwipeLook.instance.getLookLabelText());
        clickWorld(archer.transform.position + Vector3.up * 0.4f);
        Assert.Equal(archer, player.actorTarget);
        Assert.False(find<WorldSwitch>("Slab Lever").state, "A click at the archer pulled the lever");

        teleport(archer, player.transform.position + new Vector3(1.2f, 0, 0));
        runFrames(2);
        archer.applyHealthChange(-(archer.getMaxHealth() + 1), player);
        runUntil(() => SceneObject.findComponents<LootContainer>().Any(bag => bag.sceneObject.activeInHierarchy));
        runSeconds(0.5f);
        Assert.Equal("Slab Lever", SwipeLook.instance.getLookLabelText());

        input.press(Key.E);
        runSeconds(1);

        Assert.True(find<WorldSwitch>("Slab Lever").state);
    }

    /// <summary>
    /// The lever's words last two seconds and name the slab it starts; one who missed them and pulls again must not stop
    /// the slab without a word, stranding it wherever it stood.
    /// </summary>
    [Fact]
    public void theSlabLeverNamesTheSlabAndASecondPressLeavesItRunning()
    {
        newGame("ithrak_temple", new(23.6f, 0.1f, -31.6f), facing: 170);
        GameActorNpc.listAllNpc.ToList().ForEach(npc => npc.sceneObject.destroy());
        runSeconds(1);

        input.press(Key.E);
        runSeconds(1.5f);
        Assert.Contains(
            "slab",
            MyGameMgr.getInstance().elemGameMessage!.getTextElement()!.getComponentInChildren<TextRenderer>()!.text
        );
        runSeconds(2);
        input.press(Key.E);
        runSeconds(1);

        Assert.True(find<WorldSwitch>("Slab Lever").state, "The second press turned the lever off");
        Transform slab = SceneObject.find("Slab")!.transform;
        float from = slab.position.X;
        runUntil(() => MathF.Abs(slab.position.X - from) > 1, seconds: 8, "the slab moves on");
    }

    /// <summary>
    /// Walking into the slab's berth just after the slab has left, the hero drops into the chasm and is set back on the
    /// floor beside it, hurt by the fall but alive.
    /// </summary>
    [Fact]
    public void aHeroWhoStepsIntoTheSlabsEmptyBerthLandsBackOnTheFloor()
    {
        newGame("ithrak_temple", new(24.2f, 0.1f, -36), facing: 90);
        GameActorNpc.listAllNpc.ToList().ForEach(npc => npc.applyHealthChange(-(npc.getMaxHealth() + 1), player));
        find<WorldSwitch>("Slab Lever").onActivate();
        Transform slab = SceneObject.find("Slab")!.transform;
        runUntil(() => slab.position.X > 29.5f, seconds: 10, "the slab leaves its berth");
        int health = player.currentHealth;

        input.hold(Key.W);
        runUntil(() => player.transform.position.Y < -2 || player.isDead, seconds: 5, "the hero steps off the edge");
        input.release(Key.W);
        runSeconds(4);

        Vector3 at = player.transform.position;
        Assert.False(player.isDead, $"The fall killed the hero, at {at:0.0}");
        Assert.True(at.Y > -0.5f && at.X < 26, $"The hero ended at {at:0.0}");
        Assert.InRange(health - player.currentHealth, 1, health / 3);
        Assert.Contains(logLines, line => line.StartsWith("fall damage"));
    }

    [Fact]
    public void aHeroWhoStepsOffTheEastFloorIntoTheEmptyBerthDies()
    {
        newGame("ithrak_temple", new(34.8f, 0.1f, -36), facing: 270);
        GameActorNpc.listAllNpc.ToList().ForEach(npc => npc.applyHealthChange(-(npc.getMaxHealth() + 1), player));

        input.hold(Key.W);
        runUntil(
            () => player.isDead,
            seconds: 8,
            $"the hero falls into the chasm's east half and dies (at {player.transform.position:0.0})"
        );
        input.release(Key.W);
        Assert.True(player.transform.position.X > 29, $"The hero died at {player.transform.position:0.0}");
        Assert.DoesNotContain(logLines, line => line.StartsWith("fall damage"));
    }

    [Fact]
    public void everyHouseOfTheTownEitherLetsThePlayerInOrHasItsDoorBoardedUp()
    {
        string[] houses = ["Inn", "HouseRed", "HouseBlue", "HouseGreen", "Barn", "Cottage", "GuardHouse"];
        newGame("harlow_ridge", new(0, 0.1f, 10));
        var seen = SceneObject
            .findComponents<MeshCollider>()
            .Where(wall => houses.Contains(wall.sceneObject.name))
            .ToList();
        Assert.True(seen.Count >= 10, $"{seen.Count} houses");

        foreach (MeshCollider house in seen)
        {
            Transform t = house.transform;
            var towardsDoor = new Ray(t.position + t.forward * 20 + Vector3.up, -t.forward);
            Assert.True(house.castRay(towardsDoor, out CastHit door, 20), $"{house.sceneObject.name} at {t.position}");
            bool isBoarded = t.children.ToArray().Any(child => child.sceneObject.name == BOARDED_DOOR);
            bool leadsIn = SceneObject
                .findComponents<ZoneConnection>()
                .Any(way => Vector3.Distance(way.transform.position, door.point) < 2);
            Assert.True(
                isBoarded != leadsIn,
                $"{house.sceneObject.name} at {t.position}: boarded {isBoarded}, a way in {leadsIn}"
            );
        }
    }

    private const string BOARDED_DOOR = "Boarded Door";

    /// <summary>Each boarded-up door, used from in front of it, says that it does not open.</summary>
    [Theory]
    [InlineData("harlow_ridge")]
    [InlineData("ostral_continent")]
    public void aBoardedUpDoorSaysSoWhenUsed(string scene)
    {
        newGame(scene, ShippedPlaces.of(scene));
        removeEveryone();
        Transform[] doors = [.. SceneObject.findComponents<Transform>().Where(t => t.sceneObject.name == BOARDED_DOOR)];
        Assert.NotEmpty(doors);
        foreach (Transform door in doors)
        {
            Vector3 before = door.position + door.forward * 1.2f;
            player.setWorldPositionAndRotation(before + Vector3.up * 0.1f, Quaternion.looking(-door.forward.flat));
            runSeconds(0.5f);
            input.press(Key.E);
            runUntil(
                () => shownTexts.Contains("The door is boarded up."),
                seconds: 2,
                $"the boarded-up door at {door.position:0.0} says so"
            );
            runSeconds(2.5f);
        }
    }

    /// <summary>From the well every door of the square is seen from the front, as the town's greeting says.</summary>
    [Fact]
    public void theDoorsOfTheSquareFaceTheWell()
    {
        newGame("harlow_ridge", new(0, 0.1f, 10));
        Vector3 eye = new(0, 1.6f, -3);
        foreach (string name in (string[])["Smithy", "General Store", "Fox and Grapes"])
        {
            Transform door = SceneObject.find(name)!.transform;
            Vector3 front = door.position + Vector3.up * 1.3f + door.forward * 0.7f;
            Vector3 toWell = (eye - front).flat.normalized;
            Assert.True(Vector3.Dot(door.forward.flat.normalized, toWell) > 0.7f, $"{name} turns away from the well");
            var sight = new Ray(eye, (front - eye).normalized);
            bool hidden = Physics.castRay(
                sight,
                out CastHit hit,
                Vector3.Distance(eye, front),
                MyGameMgr.layerMaskWorld
            );
            Assert.False(hidden, $"{name} is hidden from the well by {(hidden ? hit.sceneObject.name : "")}");
        }
    }

    /// <summary>Where the road to the bandits' camp leaves the road east, a sign names it to one who comes from town.</summary>
    [Fact]
    public void aSignShowsTheWayToTheBanditCampWhereItsRoadForks()
    {
        Vector3 fork = new(-520, 0, 20);
        Vector3 fromTown = new(-575, 0, 45);
        newGame("ostral_continent", new(-530, 11.1f, 25));
        SignWords sign = Assert.Single(
            SceneObject.findComponents<SignWords>(),
            words => words.getComponent<TextRenderer>()!.text.Contains("Bandit Camp")
        );
        Transform board = sign.transform;
        Assert.InRange(Vector3.Distance(board.position.flat, fork), 0, 10);
        // The words are read from the side that their back faces.
        Assert.True(Vector3.Dot(-board.forward.flat.normalized, (fromTown - fork).normalized) > 0.7f);
    }

    /// <summary>
    /// Nobody who wanders the town can wander into the captain's first talk at the gate, nor stand in front of a door,
    /// where E would speak to them instead of going in.
    /// </summary>
    [Fact]
    public void noTownsfolkWandersIntoTheCaptainsWelcomeOrUpToADoor()
    {
        const float TALK_ROOM = 4;
        const float DOOR_ROOM = 2;
        newGame("harlow_ridge", new(0, 0.1f, 10));
        Vector3 welcome = SceneObject.find("Welcome")!.transform.position;
        var doors = SceneObject.findComponents<ZoneConnection>().Select(door => door.transform.position).ToList();
        var roamers = SceneObject
            .findComponents<SpawnNpc>()
            .Where(spawner => spawner.defaultStateId == ActorState.StateId.ROAM)
            .ToList();
        Assert.True(roamers.Count >= 10, $"{roamers.Count} townsfolk wander");

        foreach (SpawnNpc spawner in roamers)
        {
            float reach = spawner.spawns.Max(kind => kind?.getComponent<ActorStateMgr>()?.roamRange ?? 0);
            Vector3 home = spawner.transform.position;
            Assert.True(
                Vector3.Distance(home.flat, welcome.flat) > reach + TALK_ROOM,
                $"One from {home} reaches the gate"
            );
            foreach (Vector3 door in doors)
                Assert.True(
                    Vector3.Distance(home.flat, door.flat) > reach + DOOR_ROOM,
                    $"One from {home} reaches {door}"
                );
        }
    }

    [Fact]
    public void theTemplesWayOutCannotBeFoundUntilMorvathIsDeadAndThenLeadsOut()
    {
        newGame("ithrak_temple", new(3.4f, 0.1f, -6), facing: 270);
        removeEveryone();
        SceneObject door = SceneObject.find("Way Out")!;
        runSeconds(1);
        Assert.Equal(MyGameMgr.LAYER_DEFAULT, door.layer);

        PlayerDataMgr.instance.achievementMgr.incrementAchievement(
            AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.KILL, "DemonLord")
        );
        runSeconds(2.1f);
        Assert.Equal(MyGameMgr.LAYER_ACTIVATABLE, door.layer);
        input.press(Key.E);
        runSeconds(2);
        Assert.InRange(
            (player.transform.position - SceneObject.find("FromHall")!.transform.position).flat.Length(),
            0,
            0.2f
        );
    }

    [Fact]
    public void whatIsWornForItsArmourIsFilteredAsArmour()
    {
        newGame("ProvingGround");
        var worn = ItemDefMgr
            .getAll()
            .Where(def => def.slot != Inventory.EquipSlot.NONE && !def.isWeapon())
            .Where(def => def.power > 0 || def.attEffects.ContainsKey(Actors.Attribute.AttributeId.NATURAL_ARMOR));

        Assert.All(worn, def => Assert.Equal((def.name, ItemDef.ItemCategory.ARMOR), (def.name, def.getCategory())));
    }

    [Theory]
    [InlineData(-749.5f, 7.8f, 178.5f, true)]
    [InlineData(-620, 10.1f, 61, false)]
    public void theCoastlandsAreAnnouncedOutsideTheSeaCaveButNotAtTheTownGate(float x, float y, float z, bool isThere)
    {
        newGame("ostral_continent", new(x, y, z));
        runSeconds(6);
        Assert.Equal(isThere, game.txtGameMessage!.text?.StartsWith("The Coastlands\n") == true);
        Assert.Equal(isThere, isDiscovered("Coastlands"));
    }

    [Fact]
    public void theInnHasItsOwnLightFogAndMusicWhereverTheClockStands()
    {
        newGame("fox_and_grapes", new(4, 0.1f, -6));
        runSeconds(3);
        Assert.Equal(WorldLightMgr.LightMode.INDOOR, WorldLightMgr.instance.worldLightMode);
        Assert.Equal(new Color(0.32f, 0.26f, 0.22f), Lighting.ambientLight);
        Assert.Equal((true, 45f), (game.isCustomFog, Lighting.fogEnd));
        Assert.Equal("inn", MusicMgr.instance.getComponent<AudioSource>()?.clip?.name);
    }

    /// <summary>Whoever finds the smithy locked reads its hours on the sign beside the door, as the lock keeps them.</summary>
    [Fact]
    public void theSmithysSignKeepsTheHoursOfItsLock()
    {
        newGame("harlow_ridge", new(-20, 0.1f, 2.6f), facing: 0);
        var smithy = find<KeyLock>("Smithy");
        SignWords sign = SceneObject
            .findComponents<SignWords>()
            .MinBy(words => Vector3.Distance(words.transform.position, smithy.transform.position))!;
        Assert.InRange(Vector3.Distance(sign.transform.position, smithy.transform.position), 0, 5);

        // The game's hours count from noon.
        static string clock(int hour) => hour > 12 ? $"{hour - 12} AM" : $"{hour} PM";
        string hours = $"{clock(smithy.hourUnlocked)} to {clock(smithy.hourLocked)}";
        Assert.Contains(hours, sign.getComponent<TextRenderer>()!.text);
    }

    [Fact]
    public void theSmithyIsShutAtNightAndOpensInTheMorning()
    {
        newGame("harlow_ridge", new(-20, 0.1f, 2.6f), facing: 0);
        var smithy = find<KeyLock>("Smithy");
        Assert.False(smithy.isLocked());

        var seen = new List<bool>();
        foreach (int hour in new[] { 9, 19 })
        {
            MyGameMgr.gameTick = hour * MyGameMgr.TICKS_PER_HOUR - 1;
            runSeconds(GameMgr.TICK_DURATION * 2);
            seen.Add(smithy.isLocked());
            if (hour == 9)
            {
                save();
                load();
                smithy = find<KeyLock>("Smithy");
                seen.Add(smithy.isLocked() && !KeyLock.tryActivate(smithy.sceneObject));
                Assert.Equal("harlow_ridge", Scenes.currentName);
            }
        }

        Assert.Equal([true, true, false], seen);
    }

    /// <summary>
    /// The captain comes down the gate road to meet a newcomer; once they have talked she goes back to her post beside
    /// it, even after a save made on the road, and the road into the town is clear again.
    /// </summary>
    [Fact]
    public void theCaptainMetOnTheGateRoadGoesBackToHerPostAfterTheTalk()
    {
        newGame("harlow_ridge", new(0, 0.1f, -30), facing: 0);
        GameActorNpc captain = GameActorNpc.listAllNpc.Find(npc => npc.npcId == "Captain")!;
        Vector3 post = captain.transform.position;
        captain.setWorldPositionAndRotation(new(0, post.Y, -27.8f), Quaternion.Identity);
        runSeconds(1);
        // A save made while she stands on the road brings her back there.
        save();
        load();
        captain = GameActorNpc.listAllNpc.Find(npc => npc.npcId == "Captain")!;

        captain.stateMgr!.readyState(ActorState.StateId.GREET);
        runUntil(() => CutScene.cutSceneIsRunning, seconds: 5, "the captain speaks");
        answer();
        runUntil(
            () => Vector3.Distance(captain.transform.position.flat, post.flat) < 1.5f,
            seconds: 20,
            "the captain is back at her post"
        );
    }

    /// <summary>
    /// Walking up to the town's gate from the square, wherever a guard is near enough to be spoken to the gate is
    /// already in reach, so E takes the gate the player faces rather than the guard beside the way.
    /// </summary>
    [Theory]
    [InlineData(-1.8f)]
    [InlineData(0)]
    [InlineData(1.8f)]
    public void eAtTheTownGateTakesTheGateAndNotAGuard(float x)
    {
        const float TALK_RANGE = 2.5f;
        newGame("harlow_ridge", new(x, 0.1f, -34), facing: 180);
        SceneObject gate = SceneObject.find("Ostral Kingdom")!;
        var guards = GameActorNpc.listAllNpc.Where(npc => npc.npcId == "Guard").ToList();
        for (float z = -34; z > -38.4f; z -= 0.25f)
        {
            teleport(player, new(x, 0.1f, z), facing: 180);
            runFrames(2);
            GameActorNpc? near = guards.Find(guard =>
                Vector3.Distance(guard.transform.position, player.transform.position) < TALK_RANGE
            );
            Assert.True(
                near is null || SwipeLook.instance.isLookTarget(gate),
                $"at z {z:0.00} a guard at {near?.transform.position} can be talked to and the gate is out of reach"
            );
            Assert.True(z > -37.9f || SwipeLook.instance.isLookTarget(gate), $"the gate is out of reach at z {z:0.00}");
        }
    }

    /// <summary>With Oriel chosen and close by, from whichever side the player comes, E talks to him.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(135)]
    [InlineData(180)]
    [InlineData(270)]
    public void eTalksToOrielFromBesideHisFire(float degrees)
    {
        var oriel = new Vector3(-400, 13.1f, 17);
        Vector3 side = Vector3.Transform(Vector3.UnitZ, Quaternion.around(Vector3.up, degrees)) * 1.5f;
        newGame("ostral_continent", oriel + side, facing: degrees + 180);
        GameActorNpc archmage = GameActorNpc.listAllNpc.Single(npc => npc.npcId == "Archmage");
        Assert.True(game.getWorldHeight(archmage.transform.position + side + Vector3.up * 2, out float ground));
        teleport(player, (archmage.transform.position + side) with { Y = ground }, degrees + 180);
        runSeconds(0.5f);
        player.actorTarget = archmage;

        input.press(Key.E);
        runFrames(2);

        Assert.DoesNotContain("You're too far away to talk.", shownTexts);
        Assert.Equal(ActorState.StateId.GREET, archmage.stateMgr!.nextStateId);
    }

    /// <summary>Steps up to a door, facing it, and uses it; returns the darkest the screen got.</summary>
    private float useDoor(string door, float facing)
    {
        SceneObject way = SceneObject.find(door)!;
        Vector3 step = way.getComponent<ZoneConnection>()!.tSaveWorldPos!.position;
        teleport(player, step + Vector3.Normalize((way.transform.position - step).flat) * 1.2f, facing);
        runUntil(() => SwipeLook.instance.isLookTarget(way));
        runSeconds(2);
        input.press(Key.E);

        float darkest = 0;
        var cover = GuiFadeMgr.instance.objFader.getComponent<ScreenFade>()!;
        runUntil(() => (darkest = MathF.Max(darkest, cover.color.a)) > 0 && Scenes.currentName == "GameLoader");
        waitForArrival();
        return darkest;
    }

    [Fact]
    public void theSmithyAndTheStoreAreRoomsOfTheirOwnThatLeadBackToTheirDoors()
    {
        // On the smithy's step.
        Vector3 smithyStep = new(-14.6f, 0.1f, 8);
        newGame("harlow_ridge", smithyStep);
        var rooms = new List<(string scene, string keeper, bool ledger)>();
        var returns = new List<Vector3>();
        foreach (string door in new[] { "Smithy", "General Store", "Smithy" })
        {
            Assert.Equal(1, useDoor(door, facing: 0));
            LootWorld? ledger = SceneObject.findComponent<LootWorld>();
            rooms.Add(
                (
                    Scenes.currentName,
                    SceneObject.findComponents<GameActorNpc>().Single().npcId,
                    ledger is { isLooted: false }
                )
            );
            ledger?.takeItem();

            useDoor("Harlow Ridge", facing: 180);
            Assert.Equal("harlow_ridge", Scenes.currentName);
            returns.Add(player.transform.position);
        }

        // Only the grocer keeps a ledger in his back room, and it is gone once taken.
        Assert.Equal(
            [("harlow_shop2", "Smith", false), ("harlow_shop", "Grocer", true), ("harlow_shop2", "Smith", false)],
            rooms
        );
        Assert.All(
            returns.Zip(new[] { "Smithy", "General Store", "Smithy" }),
            each => Assert.True(Vector3.Distance(each.First, SceneObject.find(each.Second)!.transform.position) < 3)
        );
        Assert.Equal(1, player.inventory.getItemCount("Ledger"));

        // The last autosave, made on the way out, holds the smithy with the player on its step.
        load(FileMgr.instance.getAutoSaveFilename());
        Assert.Equal("harlow_shop2", Scenes.currentName);
        Assert.True(Vector3.Distance(player.transform.position, new(4, 0.1f, -3.7f)) < 0.5f);
        useDoor("Harlow Ridge", facing: 180);
        Assert.True(Vector3.Distance(player.transform.position, smithyStep) < 0.5f);
    }
}
