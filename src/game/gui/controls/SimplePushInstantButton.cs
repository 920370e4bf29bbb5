namespace Ostral.Gui;

/// <summary>A button that reports as it is pressed, not when it is released.</summary>
public class SimplePushInstantButton : SimplePushButton
{
    public override bool processActivated(Vector2 pos, int fingerId) => enter(ButtonState.BTN_ACTIVATED, notify: true);

    public override bool processDeactivated(Vector2 pos, int fingerId) =>
        enter(ButtonState.BTN_DEACTIVATED, notify: false);

    public override bool processReleased(Vector2 pos, int fingerId) => enter(ButtonState.BTN_RELEASED, notify: false);

    public override void simulatePress() => enter(ButtonState.BTN_RELEASED, notify: true);
}
