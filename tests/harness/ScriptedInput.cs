namespace Ostral.Harness;

/// <summary>
/// Plays the player's part through the events that a window would post. Positions are screen pixels from the lower
/// left. The gestures run the frames they need; holding and releasing take effect in the next frame.
/// </summary>
public sealed class ScriptedInput(Action runFrame)
{
    private Vector2 pointer;

    public void hold(Key key) => Input.post(InputEvent.key(key, isDown: true));

    public void release(Key key) => Input.post(InputEvent.key(key, isDown: false));

    public void hold(MouseButton button) => Input.post(InputEvent.mouseButton(button, isDown: true));

    public void release(MouseButton button) => Input.post(InputEvent.mouseButton(button, isDown: false));

    public void hold(GamepadButton button) => Input.post(InputEvent.gamepadButton(button, isDown: true));

    public void release(GamepadButton button) => Input.post(InputEvent.gamepadButton(button, isDown: false));

    public void tilt(GamepadAxis axis, float value) => Input.post(InputEvent.gamepadAxis(axis, value));

    public void connectGamepad(bool isConnected = true) => Input.post(InputEvent.gamepadConnection(isConnected));

    public void finger(int id, TouchPhase phase, Vector2 position) =>
        Input.post(InputEvent.finger(id, phase, position));

    public void moveMouse(Vector2 position)
    {
        Input.post(InputEvent.mouseMove(position, position - pointer));
        pointer = position;
    }

    /// <summary>Moves the mouse while the pointer is held in place, as it is when looking around.</summary>
    public void nudgeMouse(Vector2 travel) => Input.post(InputEvent.mouseMove(pointer, travel));

    public void press(Key key) => inFrames(() => hold(key), () => release(key));

    public void press(GamepadButton button) => inFrames(() => hold(button), () => release(button));

    public void click(Vector2 position, MouseButton button = MouseButton.Left) =>
        inFrames(() => moveMouse(position), () => hold(button), () => release(button));

    public void drag(Vector2 from, Vector2 to, int frames = 10, MouseButton button = MouseButton.Left)
    {
        inFrames(() => moveMouse(from), () => hold(button));
        travel(from, to, frames, moveMouse);
        inFrames(() => release(button));
    }

    public void scroll(float notches) => inFrames(() => Input.post(InputEvent.wheel(notches)));

    public void tap(Vector2 position) => swipe(position, position, frames: 0);

    public void swipe(Vector2 from, Vector2 to, int frames = 10)
    {
        inFrames(() => finger(0, TouchPhase.Began, from));
        travel(from, to, frames, position => finger(0, TouchPhase.Moved, position));
        inFrames(() => finger(0, TouchPhase.Ended, to));
    }

    /// <summary>Types into the open <see cref="TextEntry"/>, without pressing Enter.</summary>
    public void type(string text)
    {
        foreach (char character in text)
            Input.post(InputEvent.text(character));
        runFrame();
    }

    private void travel(Vector2 from, Vector2 to, int frames, Action<Vector2> move)
    {
        for (int frame = 1; frame <= frames; frame++)
        {
            move(Vector2.Lerp(from, to, (float)frame / frames));
            runFrame();
        }
    }

    private void inFrames(params Action[] steps)
    {
        foreach (Action step in steps)
        {
            step();
            runFrame();
        }
    }
}
