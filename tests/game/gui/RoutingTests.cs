/*
 * Checks how the GUI scales quads to the screen, shows elements by tag, and routes clicks, hover
 * and touches to elements that overlap. Most tests open a small scene, act through the mouse or
 * direct touches, and compare a probe's gesture list or whether a mesh is drawn. Positions count
 * upwards from the bottom of the screen, whereas relPos counts down from the top.
 */
using Ostral.Gui;

namespace Ostral.Game.Tests.Gui;

public sealed class RoutingTests : GuiTest
{
    private static readonly Vector2 middle = new(640, 360);

    /// <summary>
    /// The factor scales a square of a tenth of the screen's height: at 1024 by 768 that is 0.8 *
    /// 76.8, about 61 a side. A screen of 1600 by 1000 is 1.6 wide to high and still counts as
    /// 16x9.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, SimpleGUI.ScreenAspect.Aspect4x3, 0.8f)]
    [InlineData(1600, 1000, SimpleGUI.ScreenAspect.Aspect16x9, 1.3f)]
    [InlineData(1200, 800, SimpleGUI.ScreenAspect.Aspect3x2, 1f)]
    public void theScreensShapeScalesQuads(int width, int height, SimpleGUI.ScreenAspect aspect, float factor)
    {
        Screen.setSize(width, height);
        open("""<Object name="Quad"><SimpleQuad relPos="0.25 0.25" /></Object>""");

        Assert.Equal(aspect, SimpleGUI.aspect);
        RectLL r = find<SimpleQuad>("Quad").r;
        assertNear(new Vector2(width * 0.25f, height * 0.75f), r.getUpperLeft());
        assertNear(new Vector2(factor * height / 10), r.getSize());
    }

    [Fact]
    public void tagsSwitchWholeScreensAndSkipDestroyedOnes()
    {
        open(
            """
            <Object name="A" template="gui/Window" tag="A" />
            <Object name="B" template="gui/Panel" tag="B" /><Object name="Gone" template="gui/Panel" tag="A" />
            """
        );
        var frame = find<SimpleQuad>("Frame");
        Assert.False(isDrawn(frame));
        // The destroyed element shares tag A, so showing that tag next must cope with its absence.
        SceneObject.find("Gone")!.destroy();
        runFrames(1);

        gui.showElementsWithTag("A");
        // B is drawn as well, so showing one tag leaves the others alone; only the later
        // showOnlyElementsWithTag call hides A.
        Assert.True(isDrawn(frame) && isDrawn(find<SimpleQuad>("B")));
        assertNear(new Vector2(0.08f * 1280, 0.87f * 720), frame.r.getUpperLeft());
        gui.showOnlyElementsWithTag("B");
        Assert.False(isDrawn(frame));
    }

    [Fact]
    public void theTopmostActiveElementGetsTheClick()
    {
        open(probe("Low", layer: 1) + probe("High", layer: 2));
        var (low, high) = (find<GestureProbe>("Low"), find<GestureProbe>("High"));
        input.click(middle);
        Assert.Empty(low.gestures);

        high.sceneObject.active = false;
        input.click(middle);
        // The list still holds just the first click's gestures, so the inactive element got
        // nothing from the second, which went to the lower one.
        Assert.Equal(["down0", "up", "tap"], high.gestures);
        Assert.Equal(high.gestures, low.gestures);
    }

    [Fact]
    public void hoverStopsAtTheTopmostElement()
    {
        open(
            probe("Low", layer: 0)
                + """<Object name="High" template="gui/Button"><SimplePushButton relPos="0.45 0.45" /></Object>"""
        );
        Mesh mesh = find<SimpleQuad>("High").meshRenderer!.sharedMesh!;
        input.moveMouse(middle);
        runFrames(3);
        Assert.Equal(1, mesh.uvs[0].X);

        // This point is still over Low, which begins at x 320, but left of the button, which
        // begins at 576, so the button's hover look must end.
        input.moveMouse(new Vector2(400, 360));
        runFrames(1);
        Assert.Equal(0, mesh.uvs[0].X);
    }

    [Fact]
    public void leavingAHidingElementFinishesItsHide()
    {
        open(
            """
            <Object name="Fader" template="gui/Button">
              <SimplePushButton relPos="0.45 0.45" effectHide="./Fade" />
              <Object name="Fade"><GUIEffectBasic doAnimateColor="true" animColors="1 1 1 0" animColorTimes="5" /></Object>
            </Object>
            """
        );
        var button = find<SimpleQuad>("Fader");
        input.moveMouse(middle);
        runFrames(1);
        button.hide(false);
        runFrames(2);
        Assert.True(isDrawn(button));

        // The fade was still running two frames after the hide began; moving the mouse off ends it
        // within one frame.
        input.moveMouse(Vector2.Zero);
        runFrames(1);
        Assert.False(isDrawn(button));
    }

    [Fact]
    public void theMouseSimulatesEveryGesture()
    {
        launchWith(InputScheme.Touch);
        open(probe("Pad", layer: 0));
        var pad = find<GestureProbe>("Pad");
        gui.addSwipeEventElement(pad);
        runSeconds(1);

        expect("down1 up tap", () => input.click(middle));
        expect("down1 up double", () => input.click(middle, MouseButton.Middle));
        expect("down1 down2 up up", () => input.click(middle, MouseButton.Right));
        // The probe accepts the swipe to the right, so no release follows; it refuses the one to
        // the left, which then ends as a plain release.
        expect("down1 swipe", () => input.drag(middle, middle + new Vector2(100, 0)));
        expect("down1 up", () => input.drag(middle, middle - new Vector2(100, 0)));
        expect("down0", () => press(0, pressure: 0.6f));
        // Finger 0 is still down from the line before, so no second down0 comes. These two lines
        // depend on their order.
        expect("firm", () => press(0, pressure: 0.8f));
        // Finger numbers end below MAX_TOUCHES, so this one reaches nobody.
        expect("", () => press(SimpleGUI.MAX_TOUCHES, pressure: 1));

        void press(int finger, float pressure)
        {
            // Pressure is passed as a share of a maximum of 2, so 0.6 goes in as 1.2. The 45
            // repeated calls must still add just one gesture.
            for (int i = 0; i < 45; i++)
                gui.ProcessTouch(middle, TouchPhase.Stationary, finger, 0, Vector2.Zero, pressure * 2, 2);
        }

        void expect(string gestures, Action act)
        {
            pad.gestures.Clear();
            act();
            Assert.Equal(gestures, string.Join(' ', pad.gestures));
        }
    }

    [Fact]
    public void aLaterDispatcherStartsWithTheConnectedGamepad()
    {
        launchWith(InputScheme.Gamepad);
        open("");
        // This handler is made after the gamepad was connected, so its 27 mappings must come from
        // finding the gamepad already there.
        Assert.Equal(27, new InputHandler().mapControllerInput.Count);
    }

    /// <summary>
    /// Each probe covers the middle half of the screen, x 320 to 960 and y 180 to 540, so probes
    /// overlap fully and differ by layer alone.
    /// </summary>
    private static string probe(string name, int layer) =>
        $"""<Object name="{name}"><GestureProbe relPos="0.25 0.25" size="0.5 0.5" sizeIsScreenRel="true" guiLayer="{layer}" /></Object>""";
}
