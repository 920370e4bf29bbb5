using Ostral.Desktop;
using Ostral.Harness;

namespace Ostral.Benchmarks;

/// <summary>The game with the shipped pack, drawing into a window. It needs a display.</summary>
internal sealed class Stage : GameTest
{
    private readonly Window window;

    /// <param name="shown">Whether frames are the player's whole frames in a shown window, swap and events included.</param>
    public Stage(bool shown = false)
        : this(new Window(shown)) { }

    private Stage(Window window)
        : base(shipped: true)
    {
        this.window = window;
        frameRunner = window.runFrame;
    }

    public GlDevice device => window.device;

    public BareLoop reference => window.reference;

    public Silk.NET.OpenGL.GL gl => window.gl;

    /// <summary>Runs one frame and waits until it is drawn.</summary>
    public void drawFrame() => runFrames(1);

    /// <summary>Runs one frame without drawing it.</summary>
    public void simulateFrame() => undrawn(drawFrame);

    public void undrawn(Action play) => window.undrawn(play);

    /// <summary>How many times longer than the bare loop a frame takes.</summary>
    public double frameRatio() => Measure.ratio(drawFrame, window.drawReference);

    public override void Dispose()
    {
        base.Dispose();
        window.Dispose();
    }
}
