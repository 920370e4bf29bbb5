/*
 * Turns mouse buttons into touches, so that the handlers for touch input also work in the
 * simulated mode. Once a frame, onUpdate calls simulateTouches, which first sends movement for the
 * buttons already held and then handles at most one press or release. The touches go through send
 * to dispatch, as real ones do. Both held buttons measure movement from the same lastPosMouse.
 */
namespace Ostral.Gui;

public sealed partial class InputHandler
{
    private const int FIRST_FINGER = 1;
    private const int SECOND_FINGER = 2;
    private const float TAP_SECONDS = 0.3f;
    private const float TAP_SCREEN_HEIGHTS = 0.05f;
    private const float SIMULATED_PRESSURE = 3;
    private const float SIMULATED_MAX_PRESSURE = 6;

    private bool mouseLeftDown;
    private bool mouseRightDown;
    private Vector2 lastPosMouse;
    private Vector2 mouseLeftDownPos;
    private float timeMouseDown;

    private static bool simulatesPressure => App.isDev && Input.isHeld(Key.E);

    private static Touch finger(int id, TouchPhase phase, int tapCount = 0, Vector2 delta = default) =>
        new(id, phase, Input.mousePosition, delta, tapCount, simulatesPressure ? SIMULATED_PRESSURE : 1);

    /// <summary>The left button is one finger, the right two fingers at one point, and the middle a double tap.</summary>
    private void simulateTouches()
    {
        // Movement goes out before the press or release below, so a drag's last step arrives ahead
        // of Ended, and the frame of a press sends Began without Moved.
        if (mouseLeftDown)
            send(finger(FIRST_FINGER, TouchPhase.Moved, delta: takeMouseDelta()));
        if (mouseRightDown)
            sendTwoFingers(TouchPhase.Moved, takeMouseDelta());

        if (Input.wentDown(MouseButton.Left))
        {
            lastPosMouse = mouseLeftDownPos = Input.mousePosition;
            mouseLeftDown = true;
            timeMouseDown = Time.realNow;
            send(finger(FIRST_FINGER, TouchPhase.Began));
        }
        else if (Input.wentUp(MouseButton.Left))
        {
            mouseLeftDown = false;
            send(finger(FIRST_FINGER, TouchPhase.Ended, tapCount: isClickATap() ? 1 : 0));
        }
        else if (Input.wentDown(MouseButton.Right))
        {
            lastPosMouse = Input.mousePosition;
            mouseRightDown = true;
            sendTwoFingers(TouchPhase.Began);
        }
        // Tested by state, so that a release in the same frame as a left click does not leave the fingers down.
        else if (mouseRightDown && !Input.isHeld(MouseButton.Right))
        {
            mouseRightDown = false;
            sendTwoFingers(TouchPhase.Ended);
        }
        else if (Input.wentDown(MouseButton.Middle))
            send(finger(FIRST_FINGER, TouchPhase.Began), finger(FIRST_FINGER, TouchPhase.Ended, tapCount: 2));
    }

    /// <summary>
    /// Reading the movement uses it up: a second call in the same frame returns zero, so with both
    /// buttons held the single finger gets the movement and the pair gets none.
    /// </summary>
    private Vector2 takeMouseDelta()
    {
        Vector2 delta = Input.mousePosition - lastPosMouse;
        lastPosMouse = Input.mousePosition;
        return delta;
    }

    /// <summary>
    /// On a screen 1000 pixels high, a release counts as a tap under 0.3 seconds and less than 50
    /// pixels from the press.
    /// </summary>
    private bool isClickATap() =>
        Time.realNow - timeMouseDown < TAP_SECONDS
        && Vector2.Distance(Input.mousePosition, mouseLeftDownPos) < TAP_SCREEN_HEIGHTS * Screen.height;

    private void sendTwoFingers(TouchPhase phase, Vector2 delta = default) =>
        send(finger(FIRST_FINGER, phase, delta: delta), finger(SECOND_FINGER, phase, delta: delta));

    /// <summary>
    /// The maximum must match what finger reports: 3 of 6 while pressure is simulated, otherwise 1
    /// of 1.
    /// </summary>
    private void send(params ReadOnlySpan<Touch> touches) =>
        dispatch(touches, simulatesPressure ? SIMULATED_MAX_PRESSURE : 1);
}
