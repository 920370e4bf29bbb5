/*
 * Checks how queued device events become the state that a game reads once per frame. A test sends
 * events through the input helper, runs frames and reads Input; events sent before a frame may be
 * spread over several, so that no press or touch is lost. Axes, touches and text entry are all
 * read from that same per-frame state.
 */
namespace Ostral.Platform.Tests;

public class InputTests : PlatformTest
{
    /// <summary>
    /// Down and up cannot both show in one frame, so the release waits for the second, and the move
    /// after it for the third. The click is thereby seen at 10 and not at 300.
    /// </summary>
    [Fact]
    public void aClickShorterThanAFrameIsSeenInTwoFramesWhereItHappened()
    {
        input.moveMouse(new Vector2(10, 20));
        input.hold(MouseButton.Left);
        input.release(MouseButton.Left);
        input.moveMouse(new Vector2(300, 300));

        var seen = new List<(bool down, bool held, bool up, float x)>();
        for (int frame = 0; frame < 3; frame++)
        {
            runFrames(1);
            seen.Add(
                (
                    Input.wentDown(MouseButton.Left),
                    Input.isHeld(MouseButton.Left),
                    Input.wentUp(MouseButton.Left),
                    Input.mousePosition.X
                )
            );
        }

        Assert.Equal([(true, true, false, 10), (false, false, true, 10), (false, false, false, 300)], seen);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(60)]
    [InlineData(240)]
    public void theSameMouseTravelTurnsTheSameAtAnyFrameRate(int framesPerSecond)
    {
        float seconds = 1f / framesPerSecond;
        float turned = 0;
        for (int frame = 1; frame <= framesPerSecond; frame++)
        {
            input.moveMouse(new Vector2(600f * frame / framesPerSecond, 0));
            Engine.runFrame(seconds);
            // The axis is a speed, 1 for 600 units per second, so it has to be multiplied by the
            // frame's time. At 60 frames, each moves 10 units and adds 10 / 600.
            turned += Input.axis(Input.MOUSE_X) * seconds;
        }
        runFrames(1);

        Assert.Equal(1, turned, tolerance: 0.001f);
        Assert.Equal(0, Input.axis(Input.MOUSE_X));
    }

    [Fact]
    public void aHeldPointerStaysPutWhileItsTravelStillCounts()
    {
        input.moveMouse(new Vector2(100, 200));
        runFrames(1);
        float travelled = 0;
        for (int frame = 0; frame < 5; frame++)
        {
            // The hold lasts for one frame and is asked for again in each; the first frame without
            // it lets the pointer go.
            Input.holdPointer();
            input.moveMouse(new Vector2(400 + frame * 400, 200));
            runFrames(1);
            travelled += Input.axis(Input.MOUSE_X) * Time.delta;
            Assert.Equal(new Vector2(100, 200), Input.mousePosition);
        }
        // The mouse went from 100 to 2000 while the reported position stood still.
        Assert.Equal(1900f / 600, travelled, tolerance: 0.01f);

        input.moveMouse(new Vector2(120, 200));
        runFrames(1);
        Assert.False(Input.isPointerHeld);
        Assert.Equal(new Vector2(120, 200), Input.mousePosition);
    }

    [Fact]
    public void namedAxesFollowTheirDevicesUntilFocusIsLost()
    {
        input.hold(Key.A);
        input.hold(Key.Up);
        input.connectGamepad();
        input.tilt(GamepadAxis.LStickY, 1);
        input.tilt(GamepadAxis.RStickX, 0.15f);
        input.scroll(-2);
        string[] names = ["Horizontal", "Vertical", "Mouse ScrollWheel", "LStickY", "RStickX", "Touchpanel"];
        // A scroll step counts 0.1, a tilt of 0.15 lies within the stick's dead zone, and an
        // unknown name gives 0.
        Assert.Equal([-1, 1, -0.2f, 1, 0, 0], names.Select(Input.axis));

        // Releases of what is still held will not arrive without focus, so keys and sticks are let
        // go at once, and the key reports going up.
        Input.post(InputEvent.focusLost());
        runFrames(1);
        Assert.All(names, name => Assert.Equal(0, Input.axis(name)));
        Assert.True(Input.wentUp(Key.A));
    }

    [Fact]
    public void fingersGetTheLowestFreeIdAndNeverSkipTheirBeginning()
    {
        input.finger(700, TouchPhase.Began, new Vector2(10, 10));
        input.finger(800, TouchPhase.Began, new Vector2(500, 10));
        input.finger(700, TouchPhase.Ended, new Vector2(10, 10));
        input.finger(800, TouchPhase.Moved, new Vector2(502, 10));
        input.finger(800, TouchPhase.Moved, new Vector2(505, 10));
        // The end of finger 700 and the moves of 800 wait a frame, so that both beginnings are
        // seen. The two moves then add up to 2 + 3 = 5.
        Assert.Equal([(0, TouchPhase.Began, 0), (1, TouchPhase.Began, 0)], nextTouches());
        Assert.Equal([(0, TouchPhase.Ended, 0), (1, TouchPhase.Moved, 5)], nextTouches());

        input.finger(900, TouchPhase.Began, Vector2.Zero);
        // Finger 700 has freed id 0, so the new one takes it, though it stands after the older
        // finger in the list.
        Assert.Equal([(1, TouchPhase.Stationary, 0), (0, TouchPhase.Began, 0)], nextTouches());
    }

    [Fact]
    public void quickTapsCountUpAndSwipesDoNotCount()
    {
        var here = new Vector2(100, 100);
        input.tap(here);
        Assert.Equal(1, Input.touches[0].tapCount);
        input.tap(here);
        Assert.Equal(2, Input.touches[0].tapCount);

        // A pause of a second ends the series, so the count starts again at 1.
        runSeconds(1);
        input.tap(here);
        Assert.Equal(1, Input.touches[0].tapCount);
        input.swipe(here, here * 3);
        Assert.Equal(0, Input.touches[0].tapCount);
    }

    [Theory]
    [InlineData(Key.Enter, "Zoë")]
    [InlineData(Key.Escape, "Z")]
    public void textEntrySwallowsKeysUntilItIsDone(Key ending, string expected)
    {
        // W is down before the entry opens, so this checks that keys already held are hidden too,
        // and not only new ones.
        input.hold(Key.W);
        runFrames(1);
        var entry = TextEntry.open("Z");
        input.hold(Key.A);
        input.type("oë🙂");
        // Takes away the emoji whole, though it is two chars in a string, and leaves "Zoë". Enter
        // keeps that text and Escape restores the one it opened with.
        input.press(Key.Backspace);
        Assert.False(entry.isDone || Input.isHeld(Key.W) || Input.isHeld(Key.A));

        input.hold(ending);
        runFrames(1);
        // The ending key is swallowed as well, so the game does not also act on it; the next key
        // gets through.
        Assert.Equal((expected, true, false), (entry.text, entry.isDone, Input.wentDown(ending)));

        input.press(Key.S);
        Assert.True(Input.wentUp(Key.S));
    }

    private (int id, TouchPhase phase, float travel)[] nextTouches()
    {
        runFrames(1);
        return [.. Input.touches.ToArray().Select(touch => (touch.fingerId, touch.phase, touch.delta.X))];
    }
}
