namespace Ostral.Control;

/// <summary>Turns its object with the mouse.</summary>
public sealed class SimpleSmoothMouseLook : Component
{
    /// <summary>Whether it captures the pointer, at the start and on every click.</summary>
    public bool lockCursor;

    /// <summary>Degrees for each unit of a mouse axis.</summary>
    public float sensitivity = 30;

    /// <summary>How many physics steps a movement is spread over.</summary>
    public int smoothing = 10;

    private Vector2[] samples = [];
    private int iteration;

    protected override void onWake() => samples = new Vector2[Math.Max(1, smoothing)];

    protected override void onStart() => Input.isCursorLocked |= lockCursor;

    protected override void onPhysicsStep()
    {
        if (Input.wentDown(MouseButton.Left) || Input.wentDown(MouseButton.Right))
            Input.isCursorLocked |= lockCursor;

        samples[iteration] = new Vector2(Input.axis(Input.MOUSE_X), Input.axis(Input.MOUSE_Y));
        iteration = (iteration + 1) % samples.Length;

        Vector2 turn = Vector2.Zero;
        foreach (Vector2 sample in samples)
            turn += sample * sensitivity / samples.Length;
        transform.eulerAngles += new Vector3(-turn.Y, turn.X, 0);
    }
}
