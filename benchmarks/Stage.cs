using Ostral.Desktop;
using Ostral.Harness;

namespace Ostral.Benchmarks;

/// <summary>The game with the shipped pack, drawing into a hidden window. It needs a display.</summary>
internal sealed class Stage : GameTest
{
    private readonly GameWindow window = GameWindow.open(Screen.width, Screen.height, hidden: true);

    public Stage()
        : base(shipped: true)
    {
        Graphics.device = device = new GlDevice(window.gl);
        reference = new BareLoop(window.gl);
    }

    public GlDevice device { get; }

    public BareLoop reference { get; }

    /// <summary>Runs one frame and waits until it is drawn.</summary>
    public void drawFrame()
    {
        device.beginFrame((0, 0, Screen.width, Screen.height));
        runFrames(1);
        device.endFrame();
        window.gl.Finish();
    }

    /// <summary>Runs one frame without drawing it.</summary>
    public void simulateFrame() => undrawn(() => runFrames(1));

    public void undrawn(Action play)
    {
        Graphics.device = null;
        play();
        Graphics.device = device;
    }

    /// <summary>How many times longer than the bare loop a frame takes.</summary>
    public double frameRatio() => Measure.ratio(drawFrame, reference.draw);

    public override void Dispose()
    {
        base.Dispose();
        window.Dispose();
    }
}
