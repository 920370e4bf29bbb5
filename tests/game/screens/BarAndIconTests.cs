/*
 * Checks the arithmetic of three small pieces of the interface against numbers worked out by hand.
 * The timed-action bar is built from markup and measured against its trough, the loading bar is
 * measured through the pixel inset of its texture, and the icon atlas through the UV corner it
 * gives for an index. The tests share no state; each builds the objects it measures.
 */
using Ostral.Game.Tests.Gui;
using Ostral.Gui;
using Ostral.Screens;

namespace Ostral.Game.Tests;

/// <summary>The bar of timed actions, the loading bar and the icon atlas.</summary>
public sealed class BarAndIconTests : GuiTest
{
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(100, 0, 1, 1)]
    [InlineData(50, 0.1f, 0.9f, 0.5f)]
    public void theBarFillsItsShareAndShowsItsBackground(int percent, float zero, float full, float share)
    {
        // Both quads start disabled, so finding them enabled later can only be the work of
        // showProgress.
        open(
            $"""
            <Object name="Trough" template="gui/BarTrough"><SimpleQuad isEnabled="false" /></Object>
            <Object name="Fill" template="gui/Bar">
              <SimpleQuad isEnabled="false" />
              <GuiProgressBar quadBackground="#Trough" offsetZero="{zero}" offsetFull="{full}" />
            </Object>
            """
        );
        var bar = find<GuiProgressBar>("Fill");
        float fullWidth = find<SimpleQuad>("Trough").getScreenWidth();

        bar.showProgress(percent);
        runFrames(1);

        Assert.Equal((true, true), (bar.quad!.isEnabled, find<SimpleQuad>("Trough").isEnabled));
        // The percentage runs between the two offsets: 50 with 0.1 and 0.9 gives 0.1 + 0.5 * 0.8 =
        // 0.5 of the trough's width.
        Assert.Equal(share * fullWidth, bar.quad.getScreenWidth(), 1.5f);

        bar.hideProgress();
        Assert.Equal((false, false), (bar.quad.isEnabled, find<SimpleQuad>("Trough").isEnabled));
    }

    [Fact]
    public void aBarAnchoredOnTheRightKeepsItsRightEdge()
    {
        open(
            """<Object name="Trough" template="gui/BarTrough" /><Object name="Fill" template="gui/Bar"><GuiProgressBar quadBackground="#Trough" isLeftToRight="true" /></Object>"""
        );
        var bar = find<GuiProgressBar>("Fill");
        RectLL whole = find<SimpleQuad>("Trough").r;

        bar.showProgress(25);

        // With isLeftToRight set, the right edge is the one that stays put and the left edge
        // moves.
        Assert.Equal(whole.right, bar.quad!.r.right, 1.5f);
        Assert.Equal(whole.width / 4, bar.quad.r.width, 1.5f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1)]
    public void theLoadingBarGrowsFromAFixedLeftEdgeAndStopsAtFull(float progress, float share)
    {
        Screen.setSize(1000, 500);
        var loading = new SceneObject("Loading").addComponent<ProgressBarGuiTexture>(bar =>
        {
            bar.relPos = new Vector2(0.5f, 0.1f);
            bar.relWidth = 0.6f;
            bar.relHeight = 0.04f;
        });
        var tex = loading.sceneObject.addComponent<ScreenTexture>();

        loading.setProgress(progress);

        // On a 1000 by 500 screen the full bar is 600 by 20. Its left edge lies half of 600 left
        // of the centre, at -300, for both rows, and its lower edge at 0.1 * 500 - 20 / 2 = 40.
        // Progress 1.5 is held to 1, so the width stops at 600.
        Assert.Equal(new Rect(-300, 40, 600 * share, 20), tex.pixelInset);
    }

    [Theory]
    [InlineData(1024, 8, 9, 128, 0.125f, 0.125f)]
    [InlineData(1024, 8, 7, 128, 0.875f, 0)]
    [InlineData(1000, 8, 9, 125, 0.125f, 0.125f)]
    [InlineData(1000, 3, 4, 333, 0.333f, 0.333f)]
    public void iconsCountFromTheLowerLeftRowByRow(int pixels, int perRow, int icon, int size, float u, float v)
    {
        var atlas = new Material(null) { mainTexture = new Texture(pixels, pixels) };
        var icons = new SceneObject("Icons").addComponent<IconConfigMgr>(mgr =>
        {
            mgr.iconMaterial = atlas;
            mgr.iconsPerRow = perRow;
        });

        // The icon size is a whole number of pixels, so 1000 / 3 gives 333. Icon 4 with three to a
        // row is column 1 of row 1, hence 333 / 1000 on both axes.
        Assert.Equal(size, icons.iconSizePixels);
        Assert.Equal(new Vector2(u, v), icons.calcUV(icon), new Vector2Comparer(0.001f));
        Assert.Equal(size / (float)pixels, icons.uvSize, 0.0001f);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
