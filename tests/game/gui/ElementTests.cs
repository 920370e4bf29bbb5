/*
 * Checks the building blocks of the GUI: rectangles, text wrapping and typing, translated labels,
 * animations, bars, pictures and models. Some tests call a function directly, while the others
 * open a small page and compare the element's rectangle, text or colour after some time has run.
 * Tests that need just a plain quad get it from openQuad.
 */
using Ostral.Gui;
using static Ostral.Gui.TransformAnimator;

namespace Ostral.Game.Tests.Gui;

public sealed class ElementTests : GuiTest
{
    [Fact]
    public void rectanglesMergeAndExpand()
    {
        var r = new RectLL(0, 0, 10, 10);
        // The union runs from -5 to 10 on both axes, hence a size of 15. Expanding by 2 then keeps
        // the left edge, lowers the bottom to -7 and adds 2 to both sizes.
        r.merge(new RectLL(-5, -5, 8, 8));
        Assert.Equal("RectLL: -5, -5, 15,15", r.ToString());
        r.expand(2);
        Assert.Equal("RectLL: -5, -7, 17,17", r.ToString());
        // The rectangle now ends at -5 + 17 = 12 and -7 + 17 = 10, so this is its far corner,
        // which counts as inside.
        Assert.True(r.Contains(12, 10));
    }

    /// <summary>
    /// Tags do not count towards the limit: "Club" fits into 18 although its markup is longer.
    /// Wrapped text ends each line with a line break, and a word longer than the limit moves to a
    /// line of its own, even if that leaves the first one empty. Text that fits comes back
    /// unchanged as one line.
    /// </summary>
    [Theory]
    [InlineData(11, "one two three four", "one two \nthree four \n", 2)]
    [InlineData(20, "one two three four", "one two three four", 1)]
    [InlineData(5, "overlong it", "\noverlong \nit \n", 3)]
    [InlineData(18, "<color=\"red\">Club</color>", "<color=\"red\">Club</color>", 1)]
    [InlineData(
        11,
        "<b>one</b> two <color=red>three four</color>",
        "<b>one</b> two \n<color=red>three four</color> \n",
        2
    )]
    public void textWrapsAtSpaces(int limit, string text, string wrapped, int lines) =>
        Assert.Equal((wrapped, lines), (SimpleText.splitText(limit, text, out int count), count));

    [Fact]
    public void aNewTextEndsTheTypingOfTheOld()
    {
        open("");
        SimpleText label = SimpleText.create(null);
        var letters = (TextRenderer)label.getMeshRenderer()!;
        label.delayStutter = 0.05f;
        label.setText("A long old text");
        runSeconds(0.2f);
        // At 0.05 seconds a letter, about four of the 15 have appeared after 0.2 seconds.
        Assert.InRange(letters.text.Length, 2, 5);

        label.delayStutter = 0;
        label.setText("New");
        // The old text would have needed only about 0.55 seconds more, so a typing that was still
        // alive would have overwritten the new text by now.
        runSeconds(1);
        Assert.Equal("New", letters.text);
    }

    /// <summary>On a slow machine a frame lasts several characters' time, and the typing must not fall behind the clock.</summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.1f)]
    public void typingKeepsToTheClockWhateverTheFrameRate(float frameSeconds)
    {
        open("");
        SimpleText label = SimpleText.create(null);
        var letters = (TextRenderer)label.getMeshRenderer()!;
        label.delayStutter = 0.02f;
        string text = new('x', 100);
        label.setText(text);

        runSeconds(1, frameSeconds);
        // At 0.02 seconds a letter, 50 are due after one second. One letter per frame would give
        // just 10 at the slower rate, so a long frame has to type several.
        Assert.InRange(letters.text.Length, 40, 60);
        // After 2.2 seconds 110 letters would be due, more than the text has, so it must stand
        // complete and no further.
        runSeconds(1.2f, frameSeconds);
        Assert.Equal(text, letters.text);
    }

    [Fact]
    public void labelsFollowTheLanguage()
    {
        open("""<Object name="Button" template="gui/Button" />""");
        var button = find<SimpleQuad>("Button");
        button.setLabelText("Tree");
        // The label is already set when the translation arrives, so changing the language has to
        // look its text up again.
        LanguageMgr.initLanguageFile("de").put("Tree", "Baum");
        LanguageMgr.setCurrentLanguage("de");
        Assert.Equal("Baum", button.textLabel!.text);
    }

    [Fact]
    public void textTakesTheSameShareOfANarrowScreen()
    {
        // Restarts for each size, so that the text is made on a screen that already has it, and
        // returns the text's width as a share of the screen's.
        float shareOf(int width, int height)
        {
            restart();
            Screen.setSize(width, height);
            open("");
            return SimpleText.create("Some words").r.width / width;
        }

        Assert.Equal(shareOf(1280, 720), shareOf(1024, 768), 0.001f);
    }

    /// <summary>
    /// A duration of zero has to land on the target as well, without dividing by it.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void animationsEndOnTheirTargetsWhilePaused(float seconds)
    {
        SimpleQuad quad = openQuad();
        gui.pauseGame();
        quad.animateToPositionGuiRelative(
            new SimpleGUIElementAnimator(0.1f, [Vector2.One, Vector2.One / 2], [seconds])
        );
        quad.animateColors(new SimpleGUIElementAnimator(0, [Color.red, Color.black], [seconds, seconds]));
        quad.animateScale(TransformOp.PingPong, new Vector3(2), Vector3.One, 0, seconds / 2);
        runSeconds(1);

        // The last position, (0.5, 0.5), is the middle of a 1280 by 720 screen.
        assertNear(new Vector2(640, 360), quad.r.getUpperLeft());
        Assert.Equal((Color.black, Vector3.One), (quad.color, quad.transform.localScale));
    }

    [Fact]
    public void barsFillFromEitherEnd()
    {
        SimpleQuad bar = openQuad();
        bar.meshScaleParametric(new Vector2(0.25f, 1));
        // The full bar is 384 wide, so a quarter is 96. This call keeps the left end in place, the
        // next one the right end, from 288 to 384.
        assertNear(new Vector2(0, 96), new Vector2(bar.r.left, bar.r.right));
        bar.meshScaleParametricLeftToRight(new Vector2(0.25f, 1));
        assertNear(new Vector2(288, 384), new Vector2(bar.r.left, bar.r.right));
        // A share worked out as zero of zero is NaN, and must give an empty bar instead of a
        // broken rectangle.
        bar.meshScaleParametric(new Vector2(float.NaN, 1));
        Assert.Equal(0, bar.r.width);
    }

    [Fact]
    public void aQuadKeepsItsPictureWhenItIsRebuilt()
    {
        SimpleQuad quad = openQuad();
        var picture = Resources.load<Texture>("gui/signs/tick");
        quad.meshRenderer!.ownMaterial.mainTexture = picture;
        // A new size rebuilds the quad, which must not put the template's picture back.
        quad.setSize(Vector2.One);
        Assert.Same(picture, quad.meshRenderer.sharedMaterial!.mainTexture);
    }

    [Fact]
    public void aCentredModelStaysPutAndAnEmptyOneHasNoSize()
    {
        open(
            """
            <Object name="Tree"><SimpleObjectMulti relPos="0.25 0.5" anchorPoint="CENTER" objPrefab="models/nature/Oak" /></Object>
            <Object name="Empty"><SimpleObjectWithHilight /></Object>
            """
        );
        var tree = find<SimpleObjectMulti>("Tree");
        // Updating once more must not add the centring offset a second time. The centre stays at
        // 0.25 * 1280 = 320 and 0.5 * 720 = 360.
        tree.updatePosition();
        assertNear(new Vector2(320, 360), tree.r.getCenter());

        var empty = find<SimpleObject>("Empty");
        // This object has no parts to measure, so its size has to come out as zero even while it
        // is hidden.
        empty.setObject(new SceneObject("Bare"));
        empty.hide(true);
        Assert.Equal(Vector2.Zero, empty.r.getSize());
    }

    private SimpleQuad openQuad()
    {
        open("""<Object name="Quad" template="gui/Panel" />""");
        return find<SimpleQuad>("Quad");
    }
}
