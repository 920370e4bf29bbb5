/*
 * Checks how a WorldSwitch reacts to being activated, saved and loaded, limited to one direction,
 * or limited by distance. A test builds a small scene from inline text with newGameWith, sends
 * onActivate through pull, lets game time pass and reads the outcome. The static properties look
 * their objects up afresh on each read, so they hold no reference from before a load.
 */
using Ostral.Story;
using Ostral.World;

namespace Ostral.Game.Tests;

public sealed class SwitchTests : GameTest
{
    /// <summary>
    /// Gone is the second target but has no partner in tSwitchOn, and the first test destroys it as
    /// well. The lever must report that entry, counted from 0 as entry 1, and still raise Grille
    /// from 0 to 3.
    /// </summary>
    private const string LEVER = """
        <Object name="Lever" layer="Activatable" position="0 0 2">
          <BoxCollider isTrigger="true" />
          <WorldSwitch animateTime="2" tTarget="#Grille, #Gone" tSwitchOn="#GrilleUp" objSwitchOn="#Lamp" objSwitchOff="#Dark, #Gone" msgOn="The bar rises." gameFlag="BarRaised" />
        </Object>
        <Object name="Grille" position="5 0 5" />
        <Object name="GrilleUp" position="5 3 5" />
        <Object name="Lamp" />
        <Object name="Dark" />
        <Object name="Gone" />
        """;

    private static WorldSwitch lever => find<WorldSwitch>("Lever");

    private static void pull(string name = "Lever") => SceneObject.find(name)!.sendMessage("onActivate");

    private static float barHeight => SceneObject.find("Grille")!.transform.position.Y;

    private static bool isLit => SceneObject.find("Lamp") is not null && SceneObject.find("Dark") is null;

    private static bool isRecorded =>
        PlayerDataMgr.instance.achievementMgr.verifyAchievement(
            AchievementMgr.getAchievementUniqueId(AchievementMgr.AchType.SWITCH, "BarRaised")
        );

    private static string shownMessage =>
        MyGameMgr.getInstance().elemGameMessage!.getTextElement()!.getComponentInChildren<TextRenderer>()!.text ?? "";

    [Fact]
    public void aLeverMovesItsTargetsOverItsTimeIgnoresPullsMeanwhileAndTurnsBack()
    {
        newGameWith(LEVER);
        SceneObject.find("Gone")!.destroy();
        runFrames(1);

        pull();
        runSeconds(1);
        // One second into a two-second move, so this pull has to be ignored; otherwise the lever
        // could be turning back at the later check. Halfway from 0 to 3 is 1.5, hence the range
        // below.
        pull();
        Assert.InRange(barHeight, 1.3f, 1.7f);
        runSeconds(1.1f);
        Assert.Equal((true, 3f, true, true), (lever.state, barHeight, isLit, isRecorded));
        Assert.Equal("The bar rises.", shownMessage);

        pull();
        runSeconds(2.1f);
        Assert.Equal((false, 0f, false, true), (lever.state, barHeight, isLit, isRecorded));
        Assert.Contains(logLines, line => line.Contains("lacks") && line.Contains("entry 1 of tTarget or tSwitchOn"));
    }

    [Fact]
    public void aLeverSavedOnComesBackOnAtOnce()
    {
        newGameWith(LEVER);
        pull();
        runSeconds(2.5f);
        save();
        load();

        // The test runs no further time after load, so the full height must come from restoring,
        // not from replaying the move.
        Assert.Equal((true, 3f, true), (lever.state, barHeight, isLit));
    }

    [Fact]
    public void aOneWaySwitchCannotBeTurnedBackAndLeavesTheActivatableLayer()
    {
        newGameWith(
            """
            <Object name="Rune" layer="Activatable" position="0 0 2">
              <BoxCollider isTrigger="true" />
              <WorldSwitch allowSwitchOff="false" objSwitchOn="#Glow" />
            </Object>
            <Object name="Glow" />
            """
        );
        pull("Rune");
        runSeconds(1);
        // The message goes straight to the object whatever its layer, so this tests the switch's
        // own refusal, apart from the layer change.
        pull("Rune");
        runSeconds(1);

        Assert.Equal(
            (true, MyGameMgr.LAYER_DEFAULT),
            (find<WorldSwitch>("Rune").state, SceneObject.find("Rune")!.layer)
        );
        Assert.NotNull(SceneObject.find("Glow"));
    }

    /// <summary>
    /// The wheel is at height 3 with a range of 2. From (3, 3, 0) the ground distance is 3, which
    /// is too far. From (1, 0, 0) it is 1, which is near enough, although the straight distance is
    /// about 3.16.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(1, -3, true)]
    public void aSwitchWithARangeCountsOnlyTheDistanceAcrossTheGround(float across, float below, bool switches)
    {
        newGameWith(
            """
            <Object name="Wheel" layer="Activatable" position="0 3 0">
              <BoxCollider isTrigger="true" />
              <WorldSwitch activateRange="2" />
            </Object>
            """
        );
        player.transform.position = new(across, 3 + below, 0);
        runFrames(2);
        pull("Wheel");

        Assert.Equal(switches, find<WorldSwitch>("Wheel").state);
    }
}
