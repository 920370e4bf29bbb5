namespace Ostral.Game.Tests;

/// <summary>Works the screens with the mouse or with the gamepad, so that one test serves for both.</summary>
public abstract class BothInputsTest : GameTest
{
    protected bool byGamepad { get; private set; }

    protected void start(bool byGamepad, string elements = "")
    {
        this.byGamepad = byGamepad;
        if (byGamepad)
        {
            settings = settings with { inputScheme = InputScheme.Gamepad };
            restart();
        }
        newGameWith(elements);
        input.connectGamepad(byGamepad);
        runSeconds(3);
    }

    /// <summary>Clicks the button, or presses the gamepad's button for it.</summary>
    protected void press(string button, GamepadButton pad = GamepadButton.BtnDown)
    {
        Assert.NotNull(findShown(button));
        if (byGamepad)
            input.press(pad);
        else
            click(button);
        runSeconds(0.5f);
    }
}
