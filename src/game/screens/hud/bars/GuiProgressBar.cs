/*
 * Draws a percentage by cropping the fill quad through the base class, and brings up the quad and
 * its background if a progress call finds them hidden.
 */
namespace Ostral.Screens;

/// <summary>The bar of timed actions, such as looting.</summary>
public sealed class GuiProgressBar : FillBar
{
    /// <summary>Shown and hidden with the bar.</summary>
    public SimpleQuad quadBackground = null!;

    public void init() => forceReset();

    public void showProgress(int percent)
    {
        if (quad is { isEnabled: false })
            quad.show(true);
        if (!quadBackground.isEnabled)
            quadBackground.show(true);

        varPercent = percent;
        draw(percent);
    }

    public void hideProgress()
    {
        if (quad is { isEnabled: true })
            quad.hide(true);
        if (quadBackground.isEnabled)
            quadBackground.hide(true);
    }

    /// <summary>
    /// Clears only the stored value; the drawn width stays until the next showProgress.
    /// </summary>
    public void forceReset() => varPercent = 0;

    protected override void onStart() => init();
}
