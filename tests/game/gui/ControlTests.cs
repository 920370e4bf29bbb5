/*
 * Checks single controls by pressing, dragging and releasing them with simulated input.
 * openControl puts one control in the middle of the screen together with an EventRecorder on the
 * same object, and the tests compare the recorded events or the control's own value. The slot
 * picker needs several objects, so that test writes its own page and still names the recorded
 * button Control, where the events property looks for it.
 */
using Ostral.Gui;

namespace Ostral.Game.Tests.Gui;

public sealed class ControlTests : GuiTest
{
    private static readonly Vector2 middle = new(640, 360);

    /// <summary>
    /// Joined with spaces, so a control that reported nothing gives an empty string, as the
    /// slid-off push button expects.
    /// </summary>
    private static string events => string.Join(' ', find<EventRecorder>("Control").events);

    [Theory]
    [InlineData("SimplePushButton", 0, "RELEASED")]
    [InlineData("SimplePushButton", 300, "")]
    [InlineData("SimplePushButton sendActivateEvent='true'", 0, "ACTIVATED DEACTIVATED RELEASED")]
    [InlineData("SimplePushButton isContinuous='true'", 0, "ACTIVATED ACTIVATED ACTIVATED")]
    [InlineData("SimplePushInstantButton", 0, "ACTIVATED")]
    [InlineData("SimplePushGrabButton", 300, "RELEASED")]
    public void buttonsReportTheirPhases(string component, float slide, string expected)
    {
        openControl<SimpleButton>(component);
        // A slide of 300 pixels ends outside the control: the plain push button then stays silent,
        // while the grab button still reports its release. The continuous button reports while
        // held, so its count depends on the number of frames.
        input.drag(middle, middle + new Vector2(slide, 0), frames: 2);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void aCheckBoxStandsForItsVariable()
    {
        // Registered before the control is opened, because the box takes its first state from the
        // variable.
        GameVarMgr.registerBool("shadows", true);
        Assert.True(openControl<SimpleCheckButton>("SimpleCheckButton gameVarKey='shadows'").isChecked);
        input.click(middle);
        Assert.False(GameVarMgr.getBool("shadows"));
    }

    [Theory]
    [InlineData("AnimatedButton", 200, 0, 1f)]
    [InlineData("AnimatedButton maxRadius='0'", 200, 0, 0f)]
    [InlineData("SlideButton", 0, -36, 0.5f)]
    [InlineData("SlideButton", 0, 30, 0f)]
    public void knobsFollowToTheirRimAndSpringBack(string component, float x, float y, float power)
    {
        var knob = openControl<KnobButton>(component);
        input.moveMouse(middle - new Vector2(0, 10));
        input.hold(MouseButton.Left);
        runFrames(1);
        input.moveMouse(middle + new Vector2(x, y));
        runFrames(1);
        // The slide knob answers to movement downwards only: 36 pixels down give half power, 30 up
        // give none. With a radius of 0 the animated knob has no way to go and stays at 0.
        Assert.Equal(power, knob.power, 0.01f);

        input.release(MouseButton.Left);
        runSeconds(0.5f);
        assertNear(middle, knob.r.getCenter());
    }

    [Fact]
    public void aMoveableButtonStaysWhereItIsDropped()
    {
        var button = openControl<MoveableButton>("MoveableButton");
        input.drag(middle, new Vector2(200, 500));
        assertNear(new Vector2(200, 500), button.r.getCenter());
    }

    [Fact]
    public void aSliderWithoutRoomReadsZero()
    {
        var slider = openControl<SimpleSlider>("SimpleSlider elemFloat='0.5'");
        input.click(middle);
        // It starts at 0.5, so this shows that the click was taken, and that a slider without
        // length gives 0 and not NaN.
        Assert.Equal(0, slider.elemFloat);
    }

    [Fact]
    public void theSlotPickerWrapsAndPressesItsSlot()
    {
        launchWith(InputScheme.Gamepad);
        open(
            """
            <Object name="Marker" template="gui/Picture" /><Object name="A" template="gui/Button" />
            <Object name="Control" template="gui/Button"><EventRecorder /></Object>
            <Object name="Picker">
              <SimplePushButtonSlotSelect elemHilight="#Marker" elemSelect="#A, #A, #A, #Control" axis2="DpadY" controlBtnPress="BtnDown" />
            </Object>
            """
        );
        // One push from the first slot wraps round to the fourth, which is the only one that leads
        // to Control. Had the picker stayed or gone the other way, the press would have landed on
        // A.
        push(GamepadAxis.DpadY, 1);
        input.press(GamepadButton.BtnDown);
        Assert.Equal("ACTIVATED", events);
    }

    /// <summary>
    /// The component text may carry attributes after the type name, as it is pasted whole into the
    /// tag. T only has to be a type under which that component can be found.
    /// </summary>
    private T openControl<T>(string component)
        where T : SimpleQuad
    {
        open(
            $"""
            <Object name="Control">
              <{component} relPos="0.5 0.5" anchorPoint="CENTER" size="0 0.2" sizeIsScreenRel="true" /><EventRecorder />
            </Object>
            """
        );
        return find<T>("Control");
    }
}
