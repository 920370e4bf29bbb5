using Ostral.Actors;
using Ostral.Control;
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

    private (GameActor? target, float since) swing;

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
        Assert.Null(findCameraInsideHero());
        watchTheSwing();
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
