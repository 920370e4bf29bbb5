namespace Ostral.Control;

/// <summary>Flies its object with keys and mouse, once Q has been pressed.</summary>
public sealed class CameraFly : Component
{
    /// <summary>Units a second.</summary>
    public float speed = 10;

    /// <summary>Degrees a second for each unit of a mouse axis.</summary>
    public float rotationSpeed = 100;

    private const string HINT = "Use WASD/Mouse to move, Q to take control";
    private const float HINT_WIDTH = 320;
    private const float HINT_HEIGHT = 24;

    // Under the frame counter, where no part of the display sits.
    private const float HINT_TOP = 30;

    private bool canMove;

    protected override void onEachFrame()
    {
        if (Input.wentDown(Key.Q))
            canMove = !canMove;
        if (!canMove)
            return;

        float turn = rotationSpeed * Time.delta;
        transform.moveLocal(
            new Vector3(Input.axis(Input.HORIZONTAL), 0, Input.axis(Input.VERTICAL)) * speed * Time.delta
        );
        transform.turnLocal(Vector3.left * Input.axis(Input.MOUSE_Y) * turn);
        transform.turnAround(transform.position, Vector3.up, Input.axis(Input.MOUSE_X) * turn);
    }

    protected override void onDebugGui()
    {
        // A screen or a conversation has the whole view; the hint would lie over it.
        if (!Hud.isPlaying || GameMgr.isGamePaused() || CutScene.cutSceneIsRunning)
            return;

        DebugGui.label(new Rect((Screen.width - HINT_WIDTH) / 2, HINT_TOP, HINT_WIDTH, HINT_HEIGHT), HINT);
    }
}
