/*
 * Shows a button for each clip of the target and plays the one that is clicked, while dragging
 * with the left mouse button turns the model. The start fetches the clip player, the frame update
 * handles the drag, and the debug interface draws the buttons and applies the loop, time scale and
 * held object settings. The drag and the interface share no state, so either can be changed alone.
 */
namespace Ostral.Presentation;

/// <summary>A developer's screen for browsing the clips of a model.</summary>
public sealed class AnimationTool : Component
{
    private const int BUTTONS_PER_COLUMN = 20;
    private const int LAST_COLUMN = 3;
    private const float BUTTON_WIDTH = 150;
    private const float ROW_HEIGHT = 30;
    private const float FIRST_ROW = 35;
    private const float TURN_RATE = -30;

    /// <summary>The model, with its clip player.</summary>
    public SceneObject? objTarget;

    /// <summary>The held objects that can be shown or hidden.</summary>
    public SceneObject? objPrimary,
        objSecondary;

    /// <summary>Whether each held object is shown.</summary>
    public bool showPrimary = true,
        showSecondary = true;

    private ClipPlayer? player;
    private bool pan;
    private Vector2 lastTouchPosMouse;
    private bool loopAnim;
    private string? animName;

    protected override void onStart()
    {
        objTarget?.getComponent<GameModel>()?.setKinematic(true);
        player = objTarget?.getComponent<ClipPlayer>();
        if (player is null)
            this.reportMissing("target with a clip player");
    }

    protected override void onEachFrame()
    {
        // The position is stored with the press, so a drag starts from a difference of zero and
        // the model doesn't jump.
        if (Input.wentDown(MouseButton.Left))
            (pan, lastTouchPosMouse) = (true, Input.mousePosition);
        if (Input.wentUp(MouseButton.Left))
            pan = false;
        if (!pan || objTarget.orNull()?.transform is not { } target)
            return;

        float pixels = Input.mousePosition.X - lastTouchPosMouse.X;
        // Ten pixels to the right in a frame of 0.02 s give 10 * 0.02 * -30 = -6; the negative
        // rate sets the direction of the turn.
        target.turnAround(target.position, Vector3.up, pixels * Time.delta * TURN_RATE);
        lastTouchPosMouse = Input.mousePosition;
    }

    protected override void onDebugGui()
    {
        if (player.exists())
            showClips(player);
        loopAnim = DebugGui.toggle(new Rect(200, 5, 100, ROW_HEIGHT), loopAnim, "Loop");

        var timeArea = new Rect(0, Screen.height - ROW_HEIGHT, 200, 60);
        DebugGui.box(timeArea with { y = timeArea.y - ROW_HEIGHT, height = ROW_HEIGHT }, $"TimeScale: {Time.scale:F2}");
        Time.scale = DebugGui.slider(timeArea, Time.scale, 0, 1);

        // Applied on every pass, so a change of the flags shows at once, and an object switched
        // elsewhere is set back to its flag.
        objPrimary.orNull()?.active = showPrimary;
        objSecondary.orNull()?.active = showSecondary;
    }

    /// <summary>
    /// Fills columns from top to bottom. Index 25 gives column 1 and row 5, so the button stands at
    /// x 160 and y 35 + 5 * 30 = 185.
    /// </summary>
    private static Rect buttonArea(int index)
    {
        // The last column takes all the rest and grows downwards: index 85 stays in column 3, at
        // row 85 - 60 = 25.
        int column = Math.Min(index / BUTTONS_PER_COLUMN, LAST_COLUMN);
        int row = index - column * BUTTONS_PER_COLUMN;

        // Two columns on each side leave the middle free for the model.
        ReadOnlySpan<float> lefts = [5, 160, Screen.width - 320, Screen.width - 155];
        return new Rect(lefts[column], FIRST_ROW + row * ROW_HEIGHT, BUTTON_WIDTH, ROW_HEIGHT);
    }

    private void showClips(ClipPlayer clips)
    {
        for (int i = 0; i < clips.states.Count; i++)
        {
            ClipState state = clips.states[i];
            if (!DebugGui.button(buttonArea(i), state.name))
                continue;

            // Stopping first keeps the previous clip out of the mix, and the fade of zero seconds
            // then switches at once. The loop setting is read only here, so a change of the toggle
            // waits for the next click.
            clips.stop();
            state.wrapMode = loopAnim ? ClipWrap.Loop : ClipWrap.Once;
            clips.crossFade(state.name, 0);
            // The name is kept beyond the click so that later passes can go on showing the clip's
            // time.
            animName = state.name;
        }

        if (clips[animName] is { } chosen)
            DebugGui.label(new Rect(300, 5, 160, ROW_HEIGHT), $"{chosen.time} / {chosen.length}");
    }
}
