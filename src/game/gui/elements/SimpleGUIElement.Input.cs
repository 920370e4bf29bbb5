namespace Ostral.Gui;

// Positions are pixels from the lower left, and the mouse is finger 0.
public partial class SimpleGUIElement
{
    /// <summary>Polled every frame while it is shown and a gamepad is in use.</summary>
    public virtual void processController() { }

    /// <summary>Polled every frame while it is shown in the mouse-and-keyboard mode.</summary>
    public virtual void processMouseAndKey() { }

    /// <summary>True keeps the button from the elements below.</summary>
    public virtual bool processTouchButtonSpecial(InputHandler.TouchButtonSpecial btn) => false;

    public virtual bool processActivated(Vector2 pos, int fingerId) => false;

    public virtual bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId) => false;

    /// <summary>The press has ended, in whatever way.</summary>
    public virtual bool processDeactivated(Vector2 pos, int fingerId) => false;

    /// <summary>The press has ended on the element; follows <see cref="processDeactivated"/>.</summary>
    public virtual bool processReleased(Vector2 pos, int fingerId) => false;

    public virtual bool processSingleTap(Vector2 pos, int fingerId) => false;

    public virtual bool processDoubleTap(Vector2 pos, int fingerId) => false;

    /// <summary>True takes the swipe, so that the touch ends without a release or a tap.</summary>
    public virtual bool processSwipe(Vector2 posStart, Vector2 posEnd) => false;

    public virtual bool processPressure(Vector2 pos, int fingerId) => false;

    public virtual bool isInBounds(Vector2 pos, int fingerId) => r.Contains(pos);
}
