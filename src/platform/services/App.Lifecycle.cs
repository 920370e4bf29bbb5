namespace Ostral.Platform;

/// <summary>The controls that the player chose at launch.</summary>
public enum InputScheme
{
    Mouse,

    /// <summary>Fingers, or the mouse in their place when there is no <see cref="Device.hasTouchScreen"/>.</summary>
    Touch,
    Gamepad,
}

public static partial class App
{
    public static InputScheme inputScheme => settings.inputScheme;

    /// <summary>The most frames a second that the host runs; 0 sets no limit.</summary>
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>Whether the host should stop after this frame.</summary>
    public static bool isQuitting { get; private set; }

    /// <summary>Ends the program once the frame is over.</summary>
    public static void quit() => isQuitting = true;

    /// <summary>For the host, between frames: the window has been minimised or is being closed.</summary>
    public static void goToBackground()
    {
        Scenes.broadcast(Hook.Background);
        Preferences.save();
    }

    /// <summary>For the host, after the last frame.</summary>
    public static void shutDown()
    {
        Scenes.broadcast(Hook.Quit);
        Engine.stop();
        Preferences.save();
    }
}
