using SDL;
using static SDL.SDL3;

namespace Ostral.Desktop.Tests;

/// <summary>For tests that need a real window inside the test's own process.</summary>
public abstract class HiddenWindowTest() : PlatformTest(Folders.findPack(null))
{
    private TestDisplay? display;
    private GameWindow? window;

    public override void Dispose()
    {
        if (window is not null)
        {
            Graphics.device = null;
            window.Dispose();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
        display?.Dispose();
        base.Dispose();
    }

    protected GameWindow openHiddenWindow(int width, int height)
    {
        display = new TestDisplay();
        SDL_setenv_unsafe("DISPLAY", display.name, 1);
        window = GameWindow.open(width, height, hidden: true);
        return window;
    }
}
