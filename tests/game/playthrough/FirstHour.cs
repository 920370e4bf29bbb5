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
    public FirstHour(ITestOutputHelper output)
        : base(output) => watchTheScreen();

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
}
