/*
 * Puts GUI tests on a loaded scene and lets them drive it with simulated input. A test that needs
 * another input scheme calls launchWith first, because that restarts the game, and then open,
 * which loads the markup. It then finds components by object name, and reads what the two
 * recording components have collected in their lists.
 */
using Ostral.Gui;

namespace Ostral.Game.Tests.Gui;

/// <summary>A GUI root with the shipped templates, on a screen of 1280 by 720 unless the test sets another.</summary>
public abstract class GuiTest() : PlatformTest(Repository.shippedPack)
{
    protected const int SETTLING_FRAMES = 5;

    protected static SimpleGUI gui => SimpleGUI.instance;

    protected static T find<T>(string name)
        where T : Component => SceneObject.find(name)!.getComponent<T>()!;

    protected static bool isDrawn(SimpleGUIMesh mesh) => mesh.meshRenderer!.enabled;

    /// <summary>
    /// The distance must stay below one unit, so a fractional expectation such as 102.4 still
    /// matches a position rounded to 102.
    /// </summary>
    protected static void assertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1, $"{actual} is not at {expected}");

    protected void open(string elements)
    {
        loadScene(
            $"""<Object name="Pools"><ObjectPoolMgr /></Object><Object name="Gui"><SimpleGUI /></Object>{elements}"""
        );
        runFrames(SETTLING_FRAMES);
    }

    protected void launchWith(InputScheme scheme)
    {
        // The scheme must be set before the restart, while the gamepad is connected after it and
        // given a frame to be noticed.
        settings = settings with { inputScheme = scheme, isDev = true };
        restart();
        if (scheme == InputScheme.Gamepad)
            input.connectGamepad();
        runFrames(1);
    }

    protected void push(GamepadAxis axis, float value, float seconds = FRAME)
    {
        input.tilt(axis, value);
        runSeconds(seconds);
        // Letting go takes a frame of its own, so the next push starts from a centred stick.
        input.tilt(axis, 0);
        runFrames(1);
    }
}

/// <summary>Writes down the phase of each event that it gets.</summary>
public sealed class EventRecorder : SimpleEventHandler
{
    public List<string> events { get; } = [];

    public override void onEvent(SimpleGUIElement elem) =>
        events.Add(elem is SimpleButton button ? button.btnState.ToString()["BTN_".Length..] : "event");
}

/// <summary>Writes down the gestures that reach it.</summary>
public sealed class GestureProbe : SimplePushButton
{
    public List<string> gestures { get; } = [];

    public override bool processActivated(Vector2 pos, int fingerId) => note($"down{fingerId}");

    public override bool processReleased(Vector2 pos, int fingerId) => note("up");

    public override bool processSingleTap(Vector2 pos, int fingerId) => note("tap");

    public override bool processDoubleTap(Vector2 pos, int fingerId) => note("double");

    public override bool processPressure(Vector2 pos, int fingerId) => note("firm");

    /// <summary>
    /// Only a swipe of more than 50 to the right is noted and accepted; any other returns false and
    /// leaves no entry.
    /// </summary>
    public override bool processSwipe(Vector2 posStart, Vector2 posEnd) => posEnd.X > posStart.X + 50 && note("swipe");

    private bool note(string gesture)
    {
        gestures.Add(gesture);
        return true;
    }
}
