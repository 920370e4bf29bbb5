/*
 * Checks how a text renderer measures, places, aligns and colours text, using a tiny font written
 * by the constructor. Tests change the one label and read its bounds or its mesh. No frame is run
 * in between, so they also require that a change shows at the next read.
 */
namespace Ostral.Platform.Tests;

public class TextRendererTests : PlatformTest
{
    private readonly TextRenderer label;

    // Every letter is one unit square, or two wide in bold, so that places can be counted off.
    public TextRendererTests()
    {
        // The font has a single code, in plain and in bold. The letters used below are not in it,
        // so their widths of 1 and 2 rest on this glyph being used in their place.
        writeResource(
            "fonts/sans.font",
            """
            <Font atlas="" lineHeight="1" ascent="1">
              <Glyph code="63" bold="false" advance="1" quad="0 0 1 1" uv="0 0 1 1" />
              <Glyph code="63" bold="true" advance="2" quad="0 0 2 1" uv="0 0 1 1" />
            </Font>
            """
        );
        label = new SceneObject("Label").addComponent<TextRenderer>();
        label.size = 1;
        label.anchor = TextAnchor.UpperLeft;
    }

    /// <summary>
    /// Each read adds another camera to the scene and asks for the geometry anew.
    /// </summary>
    private Mesh mesh => label.geometryFor(new SceneObject("Eye").addComponent<Camera>())!;

    /// <summary>
    /// A line break at the end still adds a line, and surplus closing tags are hidden. In the bold
    /// case the first line is 1 + 2 + 2 = 5, and d stays bold until the outer tag closes. Unknown
    /// tags and a colour that can't be read show as text, hence 16, while a tag still being typed
    /// is hidden.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData(null, 0, 0)]
    [InlineData("ab\r\ncde\n", 3, 3)]
    [InlineData("a\tb\t\tc", 7, 1)]
    [InlineData("a<b>b<b>c</b>\nd</b>e</b>f", 5, 2)]
    [InlineData("<color=red>a</color><color=\"red\">b</color></color>", 2, 1)]
    [InlineData("1<2><i><color=x>", 16, 1)]
    [InlineData("typing<color=wh", 6, 1)]
    public void measuresWhatIsVisible(string? text, float width, float height)
    {
        label.text = text;
        Assert.Equal(new Vector2(width, height), label.bounds.size.xy);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 2, -1)]
    [InlineData(TextAnchor.UpperRight, -2, -1)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0)]
    [InlineData(TextAnchor.MiddleLeft, 2, 0)]
    [InlineData(TextAnchor.LowerCenter, 0, 1)]
    public void theAnchorPlacesBoundsAndLetters(TextAnchor anchor, float x, float y)
    {
        label.text = "abcd\nef";
        label.anchor = anchor;
        // The text is 4 wide and 2 high, so an upper left anchor puts the centre at (2, -1).
        Assert.Equal(new Bounds(new Vector3(x, y, 0), new Vector3(4, 2, 0)), label.bounds);
        Assert.Equal(label.bounds, mesh.bounds);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0)]
    [InlineData(TextAlignment.Center, 1.5f)]
    [InlineData(TextAlignment.Right, 3)]
    public void shortLinesAreAligned(TextAlignment alignment, float left)
    {
        label.text = "a\nbcde";
        label.alignment = alignment;
        // The first line is 3 shorter than the second, so it starts at 0, 1.5 or 3.
        Assert.Equal(left, mesh.positions[0].X);
    }

    [Fact]
    public void colorsNest()
    {
        label.text = "<color=#ff0000>a<color='#0000ff'>b</color>c</color>d";
        // Each letter has four vertices, so one colour is taken from each group. Closing the inner
        // tag returns c to red; d is outside both, and no colour was set on the label.
        Assert.Equal(
            [Color.red, Color.blue, Color.red, Color.clear],
            mesh.colors.ToArray().Chunk(4).Select(quad => quad[0])
        );
    }

    [Fact]
    public void theBoundsOfAHiddenCopyFollowAtOnce()
    {
        label.text = "a";
        var copy = label.sceneObject.instantiate().getComponent<TextRenderer>()!;
        // Switched off in both ways, the copy must still work out its bounds when they are read.
        copy.enabled = false;
        copy.sceneObject.active = false;
        Assert.Equal(1, copy.bounds.size.X);

        copy.text = "abc";
        Assert.Equal(3, copy.bounds.size.X);

        copy.transform.setLocalPose(new Vector3(10, 0, 0), Quaternion.Identity, new Vector3(2));
        // The three letters are 6 wide at scale 2 and start at x = 10.
        Assert.Equal(16, copy.bounds.max.X);
    }
}
