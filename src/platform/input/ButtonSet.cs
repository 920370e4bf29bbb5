namespace Ostral.Platform;

/// <summary>The buttons of one device, each of which changes at most once a frame.</summary>
internal sealed class ButtonSet(int count)
{
    private readonly bool[] now = new bool[count];
    private readonly bool[] before = new bool[count];

    public bool anyChanged => !now.AsSpan().SequenceEqual(before);

    public bool isHeld(int button) => now[button];

    public bool wentDown(int button) => now[button] && !before[button];

    public bool wentUp(int button) => !now[button] && before[button];

    public void beginFrame() => now.CopyTo(before, 0);

    /// <summary>False when the change would undo one of this frame, and so has to wait for the next.</summary>
    public bool trySet(int button, bool isDown)
    {
        if (now[button] != before[button] && now[button] != isDown)
            return false;

        now[button] = isDown;
        return true;
    }

    public void releaseAll() => Array.Clear(now);
}
