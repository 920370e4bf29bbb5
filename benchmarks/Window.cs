using Ostral.Desktop;

namespace Ostral.Benchmarks;

/// <summary>
/// A window of the screen's size, which draws the engine's frames and waits for each. Hidden, it draws into the window's
/// buffer and waits for the driver; shown, it runs the player's whole frame, events and swap included. It needs a
/// display.
/// </summary>
internal sealed class Window : IDisposable
{
    private readonly GameWindow window;
    private readonly GameLoop? loop;
    private bool isDrawing = true;

    public Window(bool shown = false)
    {
        window = GameWindow.open(Screen.width, Screen.height, hidden: !shown);
        loop = shown ? new GameLoop(window) : null;
        device = loop?.device ?? new GlDevice(window.gl, window.openHelperContexts(GlDevice.helpersWanted));
        reference = new BareLoop(window.gl);
        Graphics.device = device;
    }

    public GlDevice device { get; }

    public BareLoop reference { get; }

    public Silk.NET.OpenGL.GL gl => window.gl;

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
        if (loop is not null)
        {
            loop.runFrame(seconds);
            return;
        }
        device.beginFrame((0, 0, Screen.width, Screen.height));
        Engine.runFrame(seconds);
        device.endFrame();
        window.gl.Finish();
    }

    /// <summary>The bare loop's frame, shown as the game's is.</summary>
    public void drawReference()
    {
        reference.draw();
        if (loop is not null)
            window.swap();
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
        if (loop is null)
            device.Dispose();
        loop?.Dispose();
        window.Dispose();
    }
}
