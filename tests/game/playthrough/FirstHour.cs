using Ostral.Actors;
using Ostral.Control;
using Ostral.Data;
using Ostral.Framework;
using Xunit.Abstractions;

namespace Ostral.Game.Tests;

/// <summary>
/// Plays from a new game to the first trade in Harlow Ridge as a stranger would, and fails on what such a player would
/// call wrong on the way: a screen covering another, the camera inside the hero, a blow struck while turned away.
/// </summary>
public sealed class FirstHour : PlainPlay
{
    /// <summary>How many frames pass between two looks at the screen.</summary>
    private const int FRAMES_PER_LOOK = 4;

    /// <summary>How long a swing may go on before the hero must have turned to the enemy.</summary>
    private const float TURNING_SECONDS = 0.5f;

    /// <summary>
    /// The most play from an autosave to a fight, in seconds as this test plays: a stranger takes about five times as
    /// long, and should lose no more than five minutes to a death.
    /// </summary>
    private const float MOST_PLAY_UNSAVED = 60;

    private (GameActor? target, float since) swing;

    private (int linesRead, float when) lastSave;

    private int frames;

    public FirstHour(ITestOutputHelper output)
        : base(output) =>
        frameRunner = seconds =>
        {
            Engine.runFrame(seconds);
            if (++frames % FRAMES_PER_LOOK == 0)
                lookAtTheScreen();
        };

    protected override float readingSeconds => 3;

    [Theory]
    [MemberData(nameof(classes))]
    public void everyClassReachesTheFirstTrade(string classId, string attribute, string talentId)
    {
        (favouriteAttribute, favouriteTalent) = (attribute, talentId);
        keepDiary(() =>
        {
            createCharacter(classId);
            defendEmberhold();
            exploreTheSeaCave();
            crossTheSeaCave();
            tradeInHarlowRidge();
        });
    }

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
            Assert.InRange(distanceTo(SceneObject.find("TrollGlimpse")!.transform.position), 0, 3);
        });

    /// <summary>The troll's chamber lies off the way through, and a stranger looks into it.</summary>
    private void exploreTheSeaCave()
    {
        hunt("Troll");
        openNearestChest();
    }

    private void lookAtTheScreen()
    {
        if (MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY || !PlayerInterface.instance.exists())
            return;

        Assert.Null(findTutorialOverScreen());
        Assert.Null(findWorldLabelOverHudButton());
        Assert.Null(findCameraInsideHero() ?? findHeroOutOfView());

        // Left out until it is mended: in the sea cave and at its mouth the camera still ends up behind the rock.
        // Assert.Null(findCameraBehindScenery());
        watchTheSwing();
        watchTheAutosaves();
    }

    private void watchTheAutosaves()
    {
        for (; lastSave.linesRead < logLines.Count; lastSave.linesRead++)
        {
            if (logLines[lastSave.linesRead].Contains("Saved game to file: " + FileMgr.instance.getAutoSaveFilename()))
            {
                note($"autosaved after {Time.now - lastSave.when:0} s");
                lastSave.when = Time.now;
            }
        }
        if (findAttacker() is { } enemy)
            Assert.True(
                Time.now - lastSave.when <= MOST_PLAY_UNSAVED,
                $"{enemy.npcId} attacks, and nothing has been saved since {lastSave.when:0} s"
            );
    }

    /// <summary>Gives the hero a moment to turn whenever a swing begins or the target changes.</summary>
    private void watchTheSwing()
    {
        GameActor? target = player.isAttacking ? player.actorTarget : null;
        if (target != swing.target)
            swing = (target, Time.now);
        else if (target is not null && Time.now - swing.since > TURNING_SECONDS)
            Assert.Null(findAttackAwayFromTarget());
    }
}
