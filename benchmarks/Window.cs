using Ostral.Desktop;

namespace Ostral.Benchmarks;

/// <summary>A hidden window of the screen's size, which draws the engine's frames and waits for each. It needs a display.</summary>
internal sealed class Window : IDisposable
{
    private readonly GameWindow window = GameWindow.open(Screen.width, Screen.height, hidden: true);
    private bool isDrawing = true;

    public Window()
    {
        device = new GlDevice(window.gl, window.openHelperContexts(GlDevice.helpersWanted));
        reference = new BareLoop(window.gl);
        Graphics.device = device;
    }

    public GlDevice device { get; }

    public BareLoop reference { get; }

    /// <summary>Runs one frame, and draws it unless <see cref="undrawn"/> is running.</summary>
    public void runFrame(float seconds)
    {
        if (!isDrawing)
        {
            Engine.runFrame(seconds);
            return;
        }

        // A restarted engine has forgotten the device.
        Graphics.device = device;
        device.beginFrame((0, 0, Screen.width, Screen.height));
        Engine.runFrame(seconds);
        device.endFrame();
        window.gl.Finish();
    }

    public void undrawn(Action play)
    {
        (isDrawing, Graphics.device) = (false, null);
        try
        {
            play();
        }
        finally
        {
            (isDrawing, Graphics.device) = (true, device);
        }
    }

    public void Dispose()
    {
        device.Dispose();
        window.Dispose();
    }
}
