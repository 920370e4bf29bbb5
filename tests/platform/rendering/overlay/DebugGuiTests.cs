namespace Ostral.Platform.Tests;

public class DebugGuiTests : PlatformTest
{
    private readonly Panel panel;

    public DebugGuiTests() => panel = new SceneObject("Panel").addComponent<Panel>();

    [Theory]
    [InlineData(10, 10, 1, false, 0)]
    [InlineData(10, 30, 0, false, 0)]
    [InlineData(30, 30, 0, true, 0)]
    [InlineData(50, 10, 0, false, 2.5f)]
    public void aPressWorksOnlyTheControlItBeganOn(float fromY, float toY, int clicks, bool isOn, float value)
    {
        foreach (var (y, isDown) in new[] { (fromY, true), (toY, false) })
        {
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
            isOn = DebugGui.toggle(new Rect(0, 20, 100, 20), isOn, "Loop");
            value = DebugGui.slider(new Rect(0, 40, 100, 20), value, 0, 5);
        }
    }
}
