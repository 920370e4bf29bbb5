namespace Ostral.Gui;

/// <summary>A button that reports the phases of a press to a list of handlers.</summary>
public abstract class NotifyingButton : SimpleButton
{
    /// <summary>Whether the start and the end of a press are events too, besides the release.</summary>
    public bool sendActivateEvent;

    /// <summary>An object whose handlers get the events, before those on the button's own.</summary>
    public SceneObject? objHandler;

    public List<SimpleEventHandler> btnHandlers { get; } = [];

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        updateEventHandlers();
        btnState = ButtonState.BTN_DEACTIVATED;
        SimpleGUI.instance.addElement(this, receiveEvents: true);
    }

    public void updateEventHandlers() => btnHandlers.collectFor(this, objHandler);

    public void setObjectHandler(SceneObject? obj)
    {
        objHandler = obj;
        updateEventHandlers();
    }

    public override void onShow()
    {
        base.onShow();
        btnHandlers.sendShown(this);
    }

    /// <summary>Enters a phase. Always true: a button consumes its touches.</summary>
    protected bool enter(ButtonState state, bool notify)
    {
        btnState = state;
        if (notify)
            btnHandlers.sendEvent(this);
        return true;
    }
}
