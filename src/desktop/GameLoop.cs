using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Ostral.Desktop;

/// <summary>Runs frames in a window until the player or the game ends them.</summary>
internal sealed unsafe class GameLoop(GameWindow window) : IDisposable
{
    public const string RUNNING_MESSAGE = "Running at";

    /// <summary>Said, with the scene's name, once the first picture of a newly loaded scene is on the screen.</summary>
    public const string SHOWN_MESSAGE = "shown:";

    private const uint BACKGROUND_NAP_MILLISECONDS = 50;

    private readonly KeyboardAndPointer keyboardAndPointer = new(window);
    private readonly GamepadReader gamepads = new();
    private readonly AudioOutput? audio = AudioOutput.open();
    private readonly FrameClock clock = new();
    private readonly GlDevice graphics = new(window.gl, window.openHelperContexts(GlDevice.helpersWanted));
    private volatile bool isClosing;
    private bool isMinimised;
    private string shownScene = "";

    public void run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, closeOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, closeOnSignal);
        describeDevice();
        Screen.setSize(window.screenWidth, window.screenHeight);
        Graphics.device = graphics;

        runFrame();
        Log.info($"{RUNNING_MESSAGE} {window.screenWidth}x{window.screenHeight} on {Device.graphicsName}");
        while (!isClosing && !App.isQuitting)
        {
            if (isMinimised)
                idle();
            else
                runFrame();
        }

        if (isClosing && !isMinimised)
            App.goToBackground();
        App.shutDown();
    }

    public void Dispose()
    {
        graphics.Dispose();
        audio?.Dispose();
        gamepads.Dispose();
    }

    /// <summary>The device that draws the frames.</summary>
    internal GlDevice device => graphics;

    /// <summary>
    /// A player's frame without the wait before it: the window's events, the engine's frame drawn into the window,
    /// and the swap that shows it.
    /// </summary>
    internal void runFrame(float seconds)
    {
        pollEvents();
        if (isMinimised)
            return;

        graphics.beginFrame(window.picture);
        Engine.runFrame(seconds);
        graphics.endFrame();
        window.followGame();
        window.swap();
        if (Scenes.currentName != shownScene)
        {
            shownScene = Scenes.currentName;
            Log.info($"{SHOWN_MESSAGE} {shownScene}");
        }
    }

    private void runFrame() => runFrame(clock.waitForFrame(App.targetFrameRate));

    private void idle()
    {
        SDL_Delay(BACKGROUND_NAP_MILLISECONDS);
        pollEvents();
        clock.skip();
    }

    private void pollEvents()
    {
        SDL_Event report;
        while (SDL_PollEvent(&report))
        {
            keyboardAndPointer.handle(report);
            gamepads.handle(report);
            if (report.Type == SDL_EventType.SDL_EVENT_QUIT)
                isClosing = true;
        }

        if (window.isMinimised == isMinimised)
            return;

        isMinimised = !isMinimised;
        audio?.setPaused(isMinimised);
        if (isMinimised)
            App.goToBackground();
    }

    private void describeDevice()
    {
        Device.graphicsName = window.gl.GetStringS(StringName.Renderer);
        Device.graphicsVersion = window.gl.GetStringS(StringName.Version);
        Device.hasTouchScreen = KeyboardAndPointer.hasTouchScreen();
    }

    // The first signal closes the window, which lets the game save; a second one ends a game that hangs.
    private void closeOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !isClosing;
        isClosing = true;
    }
}
