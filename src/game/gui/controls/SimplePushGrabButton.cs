/*
 * Follows one finger from press to lift: processActivated records it, isInBounds then accepts it
 * at any position, and processReleased or processDeactivated ends the grab.
 */
namespace Ostral.Gui;

/// <summary>A button that keeps its finger when that slides off, and reports wherever it is lifted.</summary>
public class SimplePushGrabButton : NotifyingButton
{
    /// <summary>The finger that pressed it last, or -1.</summary>
    public int fingerId { get; private set; } = -1;

    public bool isGrabbed { get; private set; }

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        if (btnHandlers.Count == 0)
            Log.warning($"Warning no button handlers for button : {sceneObject.name}");
    }

    public override void onShow()
    {
        // Cleared before base.onShow notifies the handlers, so they find the button free.
        fingerId = -1;
        isGrabbed = false;
        base.onShow();
    }

    /// <summary>
    /// A second finger still has to pass the base test while the first holds the button.
    /// </summary>
    public override bool isInBounds(Vector2 pos, int fingerId) =>
        (isGrabbed && fingerId == this.fingerId) || base.isInBounds(pos, fingerId);

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        this.fingerId = fingerId;
        isGrabbed = true;
        return enter(ButtonState.BTN_ACTIVATED, notify: sendActivateEvent);
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId) => true;

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        // Handlers run while isGrabbed is still true. Afterwards fingerId keeps its old value, so
        // only isGrabbed tells whether the button is held.
        enter(ButtonState.BTN_DEACTIVATED, notify: sendActivateEvent);
        isGrabbed = false;
        return true;
    }

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        enter(ButtonState.BTN_RELEASED, notify: true);
        isGrabbed = false;
        return true;
    }
}
