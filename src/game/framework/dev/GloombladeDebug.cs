/*
 * Draws a row along the bottom edge of the screen that resets, sets and shows the time scale. In a
 * developer's run its scene object is kept across scene loads.
 */
namespace Ostral.Framework;

/// <summary>A slider for the time scale. Outside a developer's run it removes itself.</summary>
public sealed class GloombladeDebug : Component
{
    /// <summary>Whether the slider is drawn.</summary>
    public bool showDebugGui;

    private const float MAX_TIME_SCALE = 5;
    private const float ROW_HEIGHT = 20;
    private const float BUTTON_WIDTH = 60;
    private const float SLIDER_WIDTH = 190;
    private const float BOX_WIDTH = 110;

    protected override void onStart()
    {
        if (App.isDev)
            sceneObject.keepAcrossScenes();
        else
            destroy();
    }

    protected override void onDebugGui()
    {
        if (!showDebugGui)
            return;

        if (DebugGui.button(cell(0, BUTTON_WIDTH), "Reset"))
            Time.scale = 1;
        // The slider starts from the current scale, so a reset just above or a change made
        // elsewhere shows in its handle.
        Time.scale = DebugGui.slider(cell(BUTTON_WIDTH, SLIDER_WIDTH), Time.scale, 0, MAX_TIME_SCALE);
        DebugGui.box(
            cell(BUTTON_WIDTH + SLIDER_WIDTH, BOX_WIDTH),
            FormattableString.Invariant($"Time: {{{Time.scale:0.00}}}")
        );
    }

    /// <summary>
    /// The three cells adjoin: 0 to 60, 60 to 250 and 250 to 360.
    /// </summary>
    private static Rect cell(float left, float width) => new(left, Screen.height - ROW_HEIGHT, width, ROW_HEIGHT);
}
