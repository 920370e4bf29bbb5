/*
 * Checks that light, fog, materials and textures follow the clock, and that regions and plants
 * respond as the game runs. Most tests build a small scene from markup with newGameWith, move the
 * player or the clock, let time pass and then read the lighting or material values. The clock is
 * the static MyGameMgr.gameTick, which setClock leaves one tick short so that the running game
 * itself reaches the wanted time. The key arithmetic behind the day's changes is tested directly,
 * without a scene.
 */
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class AtmosphereTests : CharacterTest
{
    /// <summary>
    /// Must match the ambientColors in the interior test's markup, which it is compared with once
    /// the player is outside.
    /// </summary>
    private static readonly Color night = new(0.1f, 0.1f, 0.4f);

    /// <summary>Sets the clock just before that time, and waits for the tick that reaches it.</summary>
    private void setClock(float fractionOfDay)
    {
        // One tick early, because the members are expected to change as a tick passes; the wait of
        // one tick and a little more carries the clock over it.
        MyGameMgr.gameTick = (int)(MyGameMgr.TICKS_PER_DAY * fractionOfDay) - 1;
        runSeconds(GameMgr.TICK_DURATION + 0.1f);
    }

    /// <summary>
    /// Leaves alpha out, and allows 0.02 a channel for blends that have moved slightly past the
    /// exact time.
    /// </summary>
    private static void assertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 0.02f);
        Assert.Equal(expected.g, actual.g, 0.02f);
        Assert.Equal(expected.b, actual.b, 0.02f);
    }

    [Fact]
    public void anInteriorKeepsItsOwnLightAndFogWhileTheDayGoesOnOutside()
    {
        newGameWith(
            """
            <Object>
              <Atmosphere ambientLight="0.5 0.5 0.5" fogColor="0.8 0.8 0.8" />
              <DayCycleRenderSettings ambientColors="0.1 0.1 0.4" fogColors="0.1 0.1 0.3" />
            </Object>
            <Object name="Inn" layer="Hidden" position="20 1 0">
              <BoxCollider isTrigger="true" size="6 3 6" />
              <IndoorLightingArea adjustAmbientLight="true" ambientLight="1 0.5 0" adjustFog="true" fogColor="0.2 0.1 0" fogFar="30" />
            </Object>
            """
        );
        teleport(player, new(20, 0, 0));
        runSeconds(1);
        // The clock moves while the player is indoors, so the outdoor change must not overwrite
        // the area's light and fog.
        setClock(0.5f);
        assertNear(new Color(1, 0.5f, 0), Lighting.ambientLight);
        Assert.Equal((true, 30f), (game.isCustomFog, Lighting.fogEnd));

        // The inn's trigger spans x from 17 to 23, so the origin is outside it. The night colours
        // must show here although their tick passed indoors.
        teleport(player, Vector3.Zero);
        runSeconds(1);
        assertNear(night, Lighting.ambientLight);
        assertNear(new Color(0.1f, 0.1f, 0.3f), Lighting.fogColor);
        Assert.False(game.isCustomFog);
    }

    [Fact]
    public void membersFollowTheClockAndPutTheirNoonBackWhenDisabled()
    {
        newGameWith(
            """
            <Object name="Windows">
              <DayCycleMaterialGlow mats="materials/window" matColorsGlow="2 1.5 0.5" />
              <DayCycleTerrain terrainMat="materials/terrain" startColor="1 1 1" terrainColors="0.5 0.5 1" />
            </Object>
            <Object name="Dial">
              <MeshRenderer mesh="markers/card:Mesh" material="materials/lit" />
              <DayCycleTexture startTexture="icons/amuletSun" textures="icons/amuletMoon" />
            </Object>
            """
        );
        // These are loaded by path, so the checks rely on getting the same instances that the
        // components write to; the dial is read through its renderer's own material instead.
        Material window = Resources.load<Material>("materials/window")!;
        Material terrain = Resources.load<Material>("materials/terrain")!;
        Material dial = find<MeshRenderer>("Dial").ownMaterial!;

        setClock(0.5f);
        assertNear(new Color(2, 1.5f, 0.5f), window.getColor("_GlowColor"));
        assertNear(new Color(0.5f, 0.5f, 1), terrain.color);

        // With sun, moon and sun again as keys, the day has two parts: 0.75 * 2 = 1.5, which is
        // halfway from the moon back to the sun.
        setClock(0.75f);
        Assert.Equal("amuletMoon", dial.mainTexture?.name);
        Assert.Equal("amuletSun", dial.getTexture("_MainTex2")?.name);
        Assert.Equal(0.5f, dial.getFloat("_Blend"), 0.02f);

        // No time runs between this and the check, so the glow must be put back during the
        // disabling itself.
        SceneObject.find("Windows")!.active = false;
        assertNear(Color.black, window.getColor("_GlowColor"));
    }

    [Fact]
    public void sevenKeysAtMidnightGiveTheMiddleKeyExactlyAndAnOverdueTickReplaysTheLastPart()
    {
        // The expected values fit the keys 0, 1, 2, 3, 4, 5, 0, which make six parts. 0.5 * 6 = 3
        // lands on the key 3; 1.1 * 6 = 6.6 stays in the last part, 0.6 of the way from 5 to 0,
        // giving 2.
        List<float> set = DayCycleUtil.createFloatSet(0, [1, 2, 3, 4, 5]);
        Assert.Equal(3, DayCycleUtil.calcFloat(0.5f, set));
        Assert.Equal(2, DayCycleUtil.calcFloat(1.1f, set), 0.001f);
    }

    [Fact]
    public void aRegionIsAnnouncedOnEntryAndDiscoveredAgainInANewGame()
    {
        define("locations", """<Location id="Vale"><Name>The Vale</Name></Location>""");
        const string REGION = """
            <Object name="Vale" layer="Hidden" position="20 0 0">
              <BoxCollider isTrigger="true" size="10 10 10" />
              <WorldRegion locationId="Vale" />
            </Object>
            """;
        newGameWith(REGION);
        teleport(player, new(20, 0, 0));
        runSeconds(5);
        Assert.StartsWith("The Vale\nDay 1", game.txtGameMessage!.text);
        Assert.True(PlayerDataMgr.instance.achievementMgr.verifyAchievement("LOCATION_Vale"));

        newGameWith(REGION);
        // Shows that the record was cleared, so the last check can only pass through a second
        // discovery.
        Assert.False(PlayerDataMgr.instance.achievementMgr.verifyAchievement("LOCATION_Vale"));
        teleport(player, new(20, 0, 0));
        runSeconds(5);
        Assert.True(PlayerDataMgr.instance.achievementMgr.verifyAchievement("LOCATION_Vale"));
    }

    [Fact]
    public void aPlantSwaysAlongItsHeightAndNotAcross()
    {
        newGameWith("""<Object name="Fern" scale="1 2 1"><VegitationWobble /></Object>""");
        Transform fern = SceneObject.find("Fern")!.transform;
        var heights = new List<float>();
        // Sixteen samples over about 6.28 seconds cover a full swing at one radian a second. The
        // expected extremes are the authored height of 2, plus and minus a fifth.
        for (int step = 0; step < 16; step++)
        {
            runSeconds(MathF.Tau / 16);
            heights.Add(fern.localScale.Y);
        }

        Assert.Equal(2.4f, heights.Max(), 0.05f);
        Assert.Equal(1.6f, heights.Min(), 0.05f);
        Assert.Equal((1f, 1f), (fern.localScale.X, fern.localScale.Z));
    }
}
