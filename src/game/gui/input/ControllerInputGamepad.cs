namespace Ostral.Gui;

/// <summary>A logical input bound to one control of the active gamepad. One without a control is always at rest.</summary>
public sealed class ControllerInputGamepad : ControllerInputInfo
{
    private GamepadAxis? axis;
    private GamepadButton? button;

    public InputHandler.ControllerInput inputType { get; private set; }

    public override void initialize(InputHandler.ControllerInput inputType)
    {
        base.initialize(inputType);
        this.inputType = inputType;

        // The gamepad's controls carry the names of the logical inputs.
        axis = Enum.TryParse(inputName, out GamepadAxis namedAxis) ? namedAxis : null;
        button = Enum.TryParse(inputName, out GamepadButton namedButton) ? namedButton : null;
    }

    public override float getAxis() => mapAxisRange(axis is { } control ? Gamepad.axis(control) : 0);

    public override bool getButtonDown() => button is { } control && Gamepad.wentDown(control);

    public override bool getButtonUp() => button is { } control && Gamepad.wentUp(control);

    public override bool getButton() => button is { } control && Gamepad.isHeld(control);
}
