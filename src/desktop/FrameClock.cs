using static SDL.SDL3;

namespace Ostral.Desktop;

/// <summary>Measures frames and keeps them from coming faster than a given rate.</summary>
internal sealed class FrameClock
{
    private const ulong NANOSECONDS = 1_000_000_000;

    private ulong lastFrame = SDL_GetTicksNS();
    private ulong due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last one.</summary>
    public float waitForFrame(int framesPerSecond)
    {
        ulong now = SDL_GetTicksNS();
        if (due > now)
            SDL_DelayNS(due - now);

        // Counting from when this frame was due keeps oversleeping from adding up; a late frame is not made up for.
        due = Math.Max(due, now) + (framesPerSecond > 0 ? NANOSECONDS / (ulong)framesPerSecond : 0);

        ulong previous = lastFrame;
        lastFrame = SDL_GetTicksNS();
        return (float)(lastFrame - previous) / NANOSECONDS;
    }

    /// <summary>Leaves the time since the last frame uncounted.</summary>
    public void skip() => lastFrame = SDL_GetTicksNS();
}
