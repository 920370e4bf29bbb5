namespace Ostral.Control;

/// <summary>Turns the start of a touch, a gamepad button or the back key into an event for its handlers.</summary>
public sealed class TapCapture : TouchBand
{
    /// <summary>An object whose event handlers are told before those on this one.</summary>
    public SceneObject? objHandler;

    /// <summary>A gamepad button that fires the event.</summary>
    public InputHandler.ControllerInput controlBtnPress;

    /// <summary>A button of the device that fires the event.</summary>
    public InputHandler.TouchButtonSpecial touchButtonSpecial;

    private SimpleEventHandler[] btnHandlers = [];

    public TapCapture() => (minRelY, maxRelY) = (0, 1);

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        fire();
        return false;
    }

    public override void processController()
    {
        if (controlBtnPress.getButtonDownConsume())
            fire();
    }

    public override bool processTouchButtonSpecial(InputHandler.TouchButtonSpecial btn)
    {
        if (btn != touchButtonSpecial)
            return false;

        fire();
        return true;
    }

    protected override void setUp() =>
        btnHandlers = [
            .. objHandler.orNull()?.getComponents<SimpleEventHandler>() ?? [],
            .. getComponents<SimpleEventHandler>(),
        ];

    private void fire()
    {
        foreach (SimpleEventHandler handler in btnHandlers)
            handler.orNull()?.onEvent(this);
    }
}
