/*
 * Feeds hand-made SDL finger events to a KeyboardAndPointer over a hidden window and checks the
 * touches that the game sees in its next frame. Each test must set the reader before it calls
 * report, which sends its event there. assertNextFrame then runs one frame and compares
 * Input.touches with the expected list, order included.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Ostral.Desktop.Tests;

public sealed class FingerTests : HiddenWindowTest
{
    private KeyboardAndPointer reader = null!;

    [SkippableFact]
    public void twoFingersAreFollowedInPixelsFromTheLowerLeft()
    {
        reader = new KeyboardAndPointer(openHiddenWindow(400, 200));

        // SDL gives fractions measured from the upper left: 0.25 of the way down 200 pixels is (1
        // - 0.25) * 200 = 150 from the bottom. The ids 71 and 9 become 0 and 1, in order of
        // arrival.
        report(SDL_EVENT_FINGER_DOWN, finger: 71, 0.25f, 0.25f);
        report(SDL_EVENT_FINGER_DOWN, finger: 9, 0.75f, 1);
        assertNextFrame((0, TouchPhase.Began, new(100, 150)), (1, TouchPhase.Began, new(300, 0)));

        report(SDL_EVENT_FINGER_MOTION, finger: 9, 0.5f, 0.5f);
        assertNextFrame((0, TouchPhase.Stationary, new(100, 150)), (1, TouchPhase.Moved, new(200, 100)));

        report(SDL_EVENT_FINGER_UP, finger: 71, 0.25f, 0.25f);
        report(SDL_EVENT_FINGER_CANCELED, finger: 9, 0.5f, 0.5f);
        assertNextFrame((0, TouchPhase.Ended, new(100, 150)), (1, TouchPhase.Cancelled, new(200, 100)));
        // An ended or cancelled touch shows for one frame, then is gone.
        assertNextFrame();
    }

    [SkippableFact]
    public void aTapThatClosesAPanelGoesNoFurther()
    {
        reader = new KeyboardAndPointer(openHiddenWindow(400, 200));
        Social.showAchievements();

        // SDL makes a click of every tap as well.
        Input.post(InputEvent.mouseButton(MouseButton.Left, isDown: true));
        report(SDL_EVENT_FINGER_DOWN, finger: 1, 0.5f, 0.5f);

        assertNextFrame();
        Assert.Null(SystemPanel.current);
    }

    private void report(SDL_EventType type, ulong finger, float x, float y) =>
        reader.handle(
            new SDL_Event
            {
                tfinger = new()
                {
                    type = type,
                    fingerID = (SDL_FingerID)finger,
                    x = x,
                    y = y,
                },
            }
        );

    private void assertNextFrame(params (int id, TouchPhase phase, Vector2 position)[] expected)
    {
        runFrames(1);
        Assert.Equal(expected, Input.touches.ToArray().Select(touch => (touch.fingerId, touch.phase, touch.position)));
    }
}
