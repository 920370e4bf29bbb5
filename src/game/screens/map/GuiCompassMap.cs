namespace Ostral.Screens;

/// <summary>Turns the compass dial on its object with the player's heading, lagging a little.</summary>
public sealed class GuiCompassMap : SimpleEventHandler
{
    /// <summary>A second element that is turned the same way.</summary>
    public SimpleGUIElement? elemOther;

    private const float TURN_RATE = 2;

    private SimpleGUIElement? elem;

    protected override void onWake() => elem = getComponent<SimpleGUIElement>();

    protected override void onEachFrame()
    {
        Quaternion target = Quaternion.euler(0, 0, Hud.heading);
        turn(elem, target);
        turn(elemOther, target);
    }

    private static void turn(SimpleGUIElement? dial, Quaternion target)
    {
        if (dial.exists() && dial.isEnabled)
            dial.transform.rotation = dial.transform.rotation.slerp(target, TURN_RATE * Time.delta);
    }
}
