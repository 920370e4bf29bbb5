/*
 * Runs a bed's rest screen and two message panels through the game's input, by mouse and by
 * gamepad where a theory passes byGamepad. The constructor writes the talent database before a
 * test calls start, so a test can still replace it first. A rest goes through lieDown, perhaps
 * chooseHours, and then a press of OK or Cancel, and the tests compare health, effects and the
 * game clock with what they read beforehand. chooseHours needs the screen that lieDown has opened,
 * and steps it with flickRight when a gamepad is used.
 */
using Ostral.Gui;
using Ostral.Screens;

namespace Ostral.Game.Tests;

/// <summary>The rest screen of a bed and the message panels, worked with the mouse or with the gamepad.</summary>
public sealed class RestAndMessageTests : BothInputsTest
{
    private const string BED = """<Object name="Bed" template="objects/Bed" position="0 0 1.8" />""";

    public RestAndMessageTests() =>
        writeResource(
            "Data/talentsDatabase.xml",
            """
            <Definitions>
              <Talent id="rested" name="Rested" effectId="ParticlesOnly" stackGroup="rested" durationTicks="150">
                <TalentLevel><AttEffect att="HEALTH_REGEN_BONUS" value="50" /></TalentLevel>
              </Talent>
            </Definitions>
            """
        );

    private static GuiRestPanel rest => GuiRestPanel.instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aRestHealsAndRunsTheClockOnByTheHoursChosen(bool byGamepad)
    {
        start(byGamepad, BED);
        hurt();
        lieDown();
        chooseHours(8);
        // Read after the hours are chosen, so the time spent lying down and moving the slider does
        // not count towards the eight hours. The 3 ticks added to the upper bound leave room for
        // play that goes on after the rest.
        int before = MyGameMgr.gameTick;
        press("OK");
        Assert.False(isScreenShown(GuiRestPanel.TAG_GUI_REST));
        runSeconds(3);

        Assert.Equal((player.getMaxHealth(), player.getMaxMana()), (player.currentHealth, player.currentMana));
        Assert.InRange(
            MyGameMgr.gameTick,
            before + 8 * MyGameMgr.TICKS_PER_HOUR,
            before + 8 * MyGameMgr.TICKS_PER_HOUR + 3
        );
        Assert.Contains(MyGameMgr.getTimeDesc(MyGameMgr.gameTick), shownTexts);
        Assert.Contains(player.gameEffectMgr.listGameEffects, effect => effect.stackGroup == "rested");
        Assert.True(isScreenShown(MyGameMgr.TAG_GUI_GAME));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void cancelLeavesEverythingAsItWasAndTheNextRestStartsAtOneHour(bool byGamepad)
    {
        start(byGamepad, BED);
        hurt();
        // Read before lying down, so the range of 2 ticks covers the whole visit to the rest
        // screen and would show up even a single hour passing.
        int before = MyGameMgr.gameTick;

        lieDown();
        chooseHours(5);
        press("Cancel", GamepadButton.BtnRight);
        runSeconds(1);

        // Health was set to 1, so staying below half allows for a little natural healing yet still
        // rules out a full heal.
        Assert.True(player.currentHealth < player.getMaxHealth() / 2, "Still hurt.");
        Assert.InRange(MyGameMgr.gameTick, before, before + 2);
        Assert.DoesNotContain(player.gameEffectMgr.listGameEffects, effect => effect.stackGroup == "rested");
        Assert.True(isScreenShown(MyGameMgr.TAG_GUI_GAME));

        lieDown();
        // The slider was left at 5 hours, so a value of 1 shows that opening the screen resets it.
        Assert.Equal(1, rest.sliderHour.hours);
        Assert.StartsWith("1 hour (", rest.sliderHour.txtHours.text);
    }

    [Fact]
    public void withoutTheFadeOrTheRestedTalentARestStillHealsAndPassesTheTime()
    {
        // Replaces the database from the constructor and has to come before start, so that the
        // game begins without the rested talent.
        writeResource("Data/talentsDatabase.xml", "<Definitions />");
        start(byGamepad: false, BED);
        SceneObject.find("BackgroundFade")!.destroy();
        hurt();

        lieDown();
        int before = MyGameMgr.gameTick;
        press("OK");

        // No time is run between the press and these checks: with the fade destroyed, the heal and
        // the clock must be done by the time press returns.
        Assert.Equal(player.getMaxHealth(), player.currentHealth);
        Assert.InRange(MyGameMgr.gameTick, before + MyGameMgr.TICKS_PER_HOUR, before + MyGameMgr.TICKS_PER_HOUR + 1);
        Assert.True(isScreenShown(MyGameMgr.TAG_GUI_GAME));
        Assert.Empty(player.gameEffectMgr.listGameEffects);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aMessageClosesByItsButtonAndOneWithoutAButtonStays(bool byGamepad)
    {
        start(byGamepad);
        var panels = new (MessagePanel panel, string tag, Action<bool> show)[]
        {
            (
                InfoPanel.instance,
                InfoPanel.TAG_GUI_INFO,
                ok => InfoPanel.instance.showInfoMessage("Hint", "Look up.", ok)
            ),
            (
                RewardPanel.instance,
                MyGameMgr.TAG_GUI_REWARD,
                ok => RewardPanel.instance.showRewardMessage("Found", "A coin.", ok)
            ),
        };
        foreach ((MessagePanel panel, string tag, Action<bool> show) in panels)
        {
            // The panel without a button comes first and is still open when the second message is
            // shown, so the same panel also has to gain its button.
            show(false);
            runSeconds(1);
            Assert.True(panel.isShown());
            Assert.Null(findShown("OK"));

            show(true);
            runSeconds(1);
            press("OK");
            Assert.False(panel.isShown(), tag);
            Assert.False(isScreenShown(tag));
        }
    }

    private void flickRight(int times)
    {
        // The stick returns to 0 after each tilt so that the next one counts as a new step; held
        // over, it would not give one step per pass.
        for (int i = 0; i < times; i++)
        {
            input.tilt(GamepadAxis.DpadX, 1);
            runFrames(2);
            input.tilt(GamepadAxis.DpadX, 0);
            runSeconds(0.5f);
        }
    }

    private static void hurt()
    {
        player.setCurrentHealth(1);
        player.setCurrentMana(0);
    }

    private void lieDown()
    {
        if (byGamepad)
            input.press(GamepadButton.BtnDown);
        else
            clickWorld(find<Transform>("Bed").position + new Vector3(0, 0.6f, 0));
        runUntil(() => isScreenShown(GuiRestPanel.TAG_GUI_REST), seconds: 3, "the rest screen");
        runSeconds(0.5f);
        Assert.Equal(1, rest.sliderHour.hours);
    }

    /// <summary>Steps the knob along, or clicks the track in the middle of that hour's stretch.</summary>
    private void chooseHours(int hours)
    {
        var slider = rest.sliderHour.getComponent<SimpleSlider>()!;
        // The flicks are counted from the slider's present value: from 1 to 8 hours takes 7 of
        // them.
        if (byGamepad)
            flickRight(hours - rest.sliderHour.hours);
        else
        {
            // The knob's centre travels from half a knob inside the left end to half a knob inside
            // the right, so the travel is one knob shorter than the track. With a track of 260, a
            // knob of 20 and 8 hours, the click lands 10 + 7.5 / 24 * 240 = 85 from the left.
            float half = slider.btnSlider!.getScreenWidth() / 2;
            float along = (hours - 0.5f) / 24;
            input.click(
                new Vector2(slider.r.left + half + along * (slider.r.width - 2 * half), slider.r.getCenter().Y)
            );
            runFrames(2);
        }
        Assert.Equal(hours, rest.sliderHour.hours);
    }
}
