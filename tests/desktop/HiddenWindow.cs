using SDL;
using static SDL.SDL3;

namespace Ostral.Desktop.Tests;

/// <summary>A real window and its OpenGL context inside the test's own process, on a display of its own if need be.</summary>
public sealed class HiddenWindow : IDisposable
{
    private readonly TestDisplay display = new();

    public HiddenWindow(int width, int height)
    {
        SDL_setenv_unsafe("DISPLAY", display.name, 1);
        try
        {
            window = GameWindow.open(width, height, hidden: true);
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }

    public GameWindow window { get; }

    public void Dispose()
    {
        Graphics.device = null;
        window.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        display.Dispose();
    }
}
