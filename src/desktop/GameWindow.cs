using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Ostral.Desktop;

/// <summary>The native window with its OpenGL 3.3 context. The picture keeps its shape however the window is resized.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string TITLE = "Ostral";

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private bool isCursorLocked;
    private Vector2 heldPointer;
    private bool isTyping;
    private bool keepsScreenAwake = true;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context, int width, int height)
    {
        this.window = window;
        this.context = context;
        (screenWidth, screenHeight) = (width, height);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL gl { get; }

    /// <summary>The size that the game sees for the whole run.</summary>
    public int screenWidth { get; }
    public int screenHeight { get; }

    /// <summary>Where the picture lies in the default framebuffer, in pixels from the lower left.</summary>
    public (int x, int y, int width, int height) picture
    {
        get
        {
            Vector2 available = pixelSize;
            float scale = Math.Min(available.X / screenWidth, available.Y / screenHeight);
            int width = Math.Max(1, (int)MathF.Round(screenWidth * scale));
            int height = Math.Max(1, (int)MathF.Round(screenHeight * scale));
            return (((int)available.X - width) / 2, ((int)available.Y - height) / 2, width, height);
        }
    }

    public bool isMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    private Vector2 pixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <exception cref="LaunchException">There is no display, or it has no OpenGL 3.3.</exception>
    public static GameWindow open(int width, int height, bool fullscreen = false, bool hidden = false)
    {
        NativeHeap.mapLargeBlocks();
        startVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        if (fullscreen)
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        if (hidden)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;

        SDL_Window* window = SDL_CreateWindow(TITLE, width, height, flags);
        SDL_GLContextState* context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new LaunchException($"OpenGL 3.3 is needed, and is not available ({SDL_GetError()}).");

        SDL_GL_SetSwapInterval(hidden ? 0 : 1);
        return new GameWindow(window, context, width, height);
    }

    /// <exception cref="LaunchException">There is no display.</exception>
    public static (int width, int height) displaySize()
    {
        startVideo();
        SDL_DisplayMode* mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return mode is null ? throw noDisplay() : (mode->w, mode->h);
    }

    public void swap() => SDL_GL_SwapWindow(window);

    /// <summary>
    /// Contexts that share this one's objects and draw into the same window, for other threads; this one stays current
    /// here. Fewer than asked for, or none, if the driver will not make them.
    /// </summary>
    public List<HelperContext> openHelperContexts(int count)
    {
        List<HelperContext> helpers = [];
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        for (int i = 0; i < count && SDL_GL_CreateContext(window) is var helper && helper is not null; i++)
        {
            helpers.Add(new HelperContext(window, helper));
            SDL_GL_MakeCurrent(window, context);
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(window, context);
        return helpers;
    }

    /// <summary>Converts a pointer position, from the window's top left, to the game's screen pixels.</summary>
    public Vector2 pointToScreen(float x, float y) =>
        pixelToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>The same for a position in fractions of the window, as fingers have.</summary>
    public Vector2 fractionToScreen(float x, float y) => pixelToScreen(new Vector2(x, y) * pixelSize);

    /// <summary>Carries out what the game has asked of the cursor, the keyboard and the screen saver.</summary>
    public void followGame()
    {
        bool isHeld = Input.isCursorLocked || Input.isPointerHeld;
        if (changes(ref isCursorLocked, isHeld && SystemPanel.current is null))
            holdPointer(isCursorLocked);
        if (changes(ref isTyping, SystemPanel.current is TextEntry))
            _ = isTyping ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        if (changes(ref keepsScreenAwake, Device.keepsScreenAwake))
            _ = keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void Dispose()
    {
        gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }

    // While held the pointer reports only how far it moves, so a drag is not stopped by the window's edge; it comes back
    // where it was held, not where the travel would have taken it.
    private void holdPointer(bool isHeld)
    {
        float x,
            y;
        if (isHeld)
        {
            SDL_GetMouseState(&x, &y);
            heldPointer = new Vector2(x, y);
        }
        SDL_SetWindowRelativeMouseMode(window, isHeld);
        if (!isHeld)
            SDL_WarpMouseInWindow(window, heldPointer.X, heldPointer.Y);
    }

    private static void startVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // The click that brings the window to the front counts as a click in the game too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a display SDL may settle for a driver that shows nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw noDisplay();
    }

    private static LaunchException noDisplay() => new("There is no display to open a window on.");

    private static bool changes(ref bool state, bool wanted)
    {
        bool differs = state != wanted;
        state = wanted;
        return differs;
    }

    private Vector2 pixelToScreen(Vector2 fromTopLeft)
    {
        (int x, int y, int width, int height) = picture;
        return new Vector2(
            (fromTopLeft.X - x) * screenWidth / width,
            (pixelSize.Y - fromTopLeft.Y - y) * screenHeight / height
        );
    }
}

/// <summary>A context that shares the window's objects, to be made current on another thread.</summary>
public sealed unsafe class HelperContext
{
    private readonly SDL_Window* window;
    private SDL_GLContextState* context;

    internal HelperContext(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    /// <summary>Makes it the calling thread's context.</summary>
    public bool makeCurrent() => SDL_GL_MakeCurrent(window, context);

    /// <summary>Lets it go; on the thread that made it current, after its last use.</summary>
    public void close()
    {
        if (context is null)
            return;
        SDL_GL_MakeCurrent(window, null);
        SDL_GL_DestroyContext(context);
        context = null;
    }
}
