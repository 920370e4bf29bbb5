/*
 * Tests the debug GUI from both ends. DebugGuiTests posts mouse input to a panel of controls and
 * reads what the panel stored; DebugLineTests acts as the graphics device and gathers the mesh
 * positions drawn for a line. Both run whole frames, in which the onDebugGui of a nested component
 * makes the GUI calls.
 */
namespace Ostral.Platform.Tests;

public class DebugGuiTests : PlatformTest
{
    private readonly Panel panel;

    public DebugGuiTests() => panel = new SceneObject("Panel").addComponent<Panel>();

    /// <summary>
    /// The controls are 20 high and stacked, so y of 10, 30 and 50 hits the button, the toggle and
    /// the slider. The last case presses the slider at x 50 of 100, which gives 2.5 out of 5, and
    /// lets go over the button without a click.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 1, false, 0)]
    [InlineData(10, 30, 0, false, 0)]
    [InlineData(30, 30, 0, true, 0)]
    [InlineData(50, 10, 0, false, 2.5f)]
    public void aPressWorksOnlyTheControlItBeganOn(float fromY, float toY, int clicks, bool isOn, float value)
    {
        foreach (var (y, isDown) in new[] { (fromY, true), (toY, false) })
        {
            // The cases count y from the top as the panel does, but mouse input counts it from the
            // bottom.
            Input.post(InputEvent.mouseMove(new Vector2(50, Screen.height - y), Vector2.Zero));
            Input.post(InputEvent.mouseButton(MouseButton.Left, isDown));
            runFrames(3);
        }
        Assert.Equal((clicks, isOn, value), (panel.clicks, panel.isOn, panel.value));
    }

    private sealed class Panel : Component
    {
        public int clicks;
        public bool isOn;
        public float value;

        protected override void onDebugGui()
        {
            if (DebugGui.button(new Rect(0, 0, 100, 20), "Go"))
                clicks++;
            // Toggle and slider return the new state, which must be stored and passed in again at
            // the next call.
            isOn = DebugGui.toggle(new Rect(0, 20, 100, 20), isOn, "Loop");
            value = DebugGui.slider(new Rect(0, 40, 100, 20), value, 0, 5);
        }
    }
}

public class DebugLineTests : PlatformTest, GraphicsDevice
{
    private readonly List<Vector3> drawn = [];

    public DebugLineTests()
    {
        writeResource("shaders/gui.shader", "@pass");
        new SceneObject("Camera") { tag = "MainCamera" }.addComponent<Camera>();
        Graphics.device = this;
    }

    [Fact]
    public void aLineIsCutWhereItPassesBehindTheCameraAndIsNotDrawnWhollyBehind()
    {
        var lines = new SceneObject("Lines").addComponent<Lines>();
        lines.from = new(1, 0, -5);
        runFrames(1);
        Assert.NotEmpty(drawn);
        // The line runs at x = 1, right of the middle. Projected without a cut, its end at z = -5
        // would be mirrored to the left half.
        Assert.All(drawn, point => Assert.True(point.X > Screen.width / 2f));

        // The device only appends, so the first frame's points would otherwise fail the check
        // below.
        drawn.Clear();
        lines.to = new(1, 0, -1);
        runFrames(1);
        Assert.Empty(drawn);
    }

    void GraphicsDevice.setTarget(RenderTexture? target, Color? clearColor, bool clearDepth) { }

    void GraphicsDevice.draw(in DrawCall call) => drawn.AddRange(call.mesh.positions);

    void GraphicsDevice.copy(RenderTexture source, RenderTexture destination) { }

    void GraphicsDevice.readPixels(RenderTexture? source, Span<byte> pixels) { }

    void GraphicsDevice.release(RenderTexture texture) { }

    void GraphicsDevice.releaseUnused() { }

    private sealed class Lines : Component
    {
        public Vector3 from;
        public Vector3 to = new(1, 0, 5);

        protected override void onDebugGui() => DebugGui.line(from, to, Color.white);
    }
}
