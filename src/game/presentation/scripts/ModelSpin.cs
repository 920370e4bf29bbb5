namespace Ostral.Presentation;

/// <summary>Lets one finger turn its object. After a flick it spins on and slows down.</summary>
public sealed class ModelSpin : Component
{
    private const float ROTATION_DAMPENING = 0.95f;
    private const float LEAST_SQUARED_SPEED = 0.05f;

    /// <summary>Degrees for each pixel that the finger moves.</summary>
    public float rotationRate = 0.2f;

    private Vector2 lastTouchPos;
    private int staticTouchCount;
    private bool touchSpinActive;

    /// <summary>Degrees a frame, from the finger's movement across and up the screen.</summary>
    private Vector2 rotationSpeed;

    protected override void onEachFrame()
    {
        if (Input.touches is [var touch])
            readTouch(touch);
        if (!touchSpinActive)
            return;

        transform.rotation = Rotations.euler(rotationSpeed.Y, rotationSpeed.X, 0) * transform.rotation;
        rotationSpeed *= ROTATION_DAMPENING;
        Vector2 squared = rotationSpeed * rotationSpeed;
        touchSpinActive = Math.Max(squared.X, squared.Y) >= LEAST_SQUARED_SPEED;
    }

    private void readTouch(Touch touch)
    {
        touchSpinActive = true;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                lastTouchPos = touch.position;
                break;
            case TouchPhase.Moved:
                staticTouchCount = 0;
                rotationSpeed = (touch.position - lastTouchPos) * rotationRate;
                lastTouchPos = touch.position;
                break;
            case TouchPhase.Stationary:
                touchSpinActive = ++staticTouchCount <= 1;
                break;
            case TouchPhase.Ended when staticTouchCount > 0:
                staticTouchCount = 0;
                touchSpinActive = false;
                break;
        }
    }
}
