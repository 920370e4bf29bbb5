namespace Ostral.Control;

/// <summary>Turns an object with the left mouse button, to inspect it.</summary>
public sealed class CameraTool : Component
{
    /// <summary>The object to turn.</summary>
    public SceneObject? objTarget;

    /// <summary>Whether the mouse turns it.</summary>
    public bool enableNavigation;

    private const float TURN_SPEED = 30;

    private bool pan;
    private Vector2 lastTouchPosMouse;

    protected override void onEachFrame()
    {
        if (!objTarget.exists() || !enableNavigation)
            return;

        if (pan)
        {
            Vector2 turn = (Input.mousePosition - lastTouchPosMouse) * TURN_SPEED * Time.delta;
            Transform target = objTarget.transform;
            target.turnAround(target.position, Vector3.up, -turn.X);
            target.turnAround(target.position, Vector3.right, turn.Y);
        }
        lastTouchPosMouse = Input.mousePosition;
        pan = (pan || Input.wentDown(MouseButton.Left)) && !Input.wentUp(MouseButton.Left);
    }
}
