namespace Ostral.Control;

/// <summary>Turns an object by dragging.</summary>
public sealed class FpsLook : TouchBand
{
    /// <summary>The object to turn.</summary>
    public SceneObject? target;

    /// <summary>Degrees a second for each pixel that the finger moves in a frame.</summary>
    public float turnSpeed = 20;

    /// <summary>Whether dragging up looks down.</summary>
    public bool invertY;

    private const int LAYER_UNDER_BUTTONS = -1;
    private const float MIN_PITCH = -30;
    private const float MAX_PITCH = 50;
    private const float EASE_RATE = 20;

    private float angleY;
    private float angleUp;
    private Quaternion qTarget = Quaternion.Identity;

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        Vector2 turn = posDelta * turnSpeed * Time.delta;
        angleY += turn.X;
        angleUp = Maths.clamp(angleUp + (invertY ? turn.Y : -turn.Y), MIN_PITCH, MAX_PITCH);
        qTarget = Quaternion.euler(angleUp, angleY, 0);
        return false;
    }

    protected override void setUp()
    {
        guiLayer = LAYER_UNDER_BUTTONS;
        qTarget = target.orNull()?.transform.rotation ?? Quaternion.Identity;
        angleY = qTarget.eulerAngles.Y;
    }

    protected override void onEachFrame()
    {
        if (initialized && target.exists())
            target.transform.rotation = target.transform.rotation.lerp(qTarget, Time.delta * EASE_RATE);
    }
}
