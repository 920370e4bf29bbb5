namespace Ostral.Gui;

/// <summary>The ordinary button, which reports once, when a press is released on it.</summary>
public class SimplePushButton : NotifyingButton
{
    /// <summary>Whether it reports on the press and in every frame that it is held, instead of on the release.</summary>
    public bool isContinuous;

    public override bool processActivated(Vector2 pos, int fingerId) =>
        enter(ButtonState.BTN_ACTIVATED, notify: isContinuous || sendActivateEvent);

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId) =>
        enter(btnState, notify: isContinuous);

    public override bool processDeactivated(Vector2 pos, int fingerId) =>
        enter(ButtonState.BTN_DEACTIVATED, notify: sendActivateEvent);

    public override bool processReleased(Vector2 pos, int fingerId) =>
        enter(ButtonState.BTN_RELEASED, notify: !isContinuous);

    /// <summary>The key of a continuous button repeats while it is held, as a finger on the button does.</summary>
    public override void processMouseAndKey()
    {
        if (isContinuous && inputKey != Key.None && Input.isHeld(inputKey))
            simulatePress();
        else
            base.processMouseAndKey();
    }

    public override void simulatePress()
    {
        enter(ButtonState.BTN_ACTIVATED, notify: true);
        btnState = ButtonState.BTN_RELEASED;
    }
}
