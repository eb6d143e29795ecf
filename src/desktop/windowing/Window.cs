using SDL;
using Wendrel.Desktop.OpenGL;
using static SDL.SDL3;

namespace Wendrel.Desktop.Windowing;

/// <summary>The game's window, with its OpenGL context and the events that it receives.</summary>
public sealed unsafe class Window : IDisposable
{
    private const float OrdinaryDensity = 96;
    private const int LongestWaitMilliseconds = 100;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;
    private readonly OpenGLDevice device;
    private bool owesFrame;

    /// <exception cref="NoWindowException">There is no display, or no OpenGL 3.3.</exception>
    public Window((int Width, int Height) size, bool fullscreen = false)
    {
        NativeHeap.GiveLargeBlocksBack();
        // A finger must not count as a click as well, nor the mouse as a finger.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new NoWindowException($"{Product.Name} needs a screen: start it from a desktop session.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        handle = SDL_CreateWindow(Product.Name, size.Width, size.Height, flags);
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
            throw new NoWindowException($"{Product.Name} needs OpenGL 3.3: install or update your graphics driver.");

        WaitsForDisplay = true;
        SDL_StartTextInput(handle);
        Measure();
        device = new OpenGLDevice(name => SDL_GL_GetProcAddress(name), () => Size, FinishPresenting);
    }

    public IGraphicsDevice Device => device;

    /// <summary>How many frames have reached the screen.</summary>
    public int FramesShown { get; private set; }

    /// <summary>In pixels, which on a dense screen are more than the desktop's units.</summary>
    public (int Width, int Height) Size { get; private set; }

    public float Density => OrdinaryDensity * SDL_GetWindowDisplayScale(handle);

    /// <summary>The pixels of the display that the window is on.</summary>
    public (int Width, int Height) DisplaySize =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle)) is var mode && mode is not null
            ? ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density))
            : Size;

    /// <summary>The size below which the window cannot be made, in the desktop's units.</summary>
    public (int Width, int Height) Smallest
    {
        init => SDL_SetWindowMinimumSize(handle, value.Width, value.Height);
    }

    /// <summary>Whether a picture is held back until the display's next refresh, so that it does not tear.</summary>
    public bool WaitsForDisplay
    {
        init => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    public Queue<InputEvent> Events { get; } = [];

    /// <summary>Whether it has been uncovered or resized since it last showed a picture.</summary>
    public bool NeedsRepainting { get; private set; }

    /// <param name="mayWait">Whether to rest for a moment when nothing has happened.</param>
    public void ReadEvents(bool mayWait = false)
    {
        if (mayWait)
        {
            FinishPresenting();
            if (Events.Count == 0)
                SDL_WaitEventTimeout(null, LongestWaitMilliseconds);
        }
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
            if (
                happening.Type
                is SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                    or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
            )
                Measure();
            else
                EventTranslation.Add(
                    happening,
                    new(Size.Width, Size.Height),
                    SDL_GetWindowPixelDensity(handle),
                    Events
                );
    }

    /// <summary>
    /// Hands the frame over, and shows it once the next frame starts drawing or the window waits. A software rasteriser
    /// is still filling the frame when it is handed over, and showing it means waiting for that: meanwhile the game can
    /// update the next frame.
    /// </summary>
    public void Present()
    {
        device.Flush();
        device.EndFrame();
        owesFrame = true;
        NeedsRepainting = false;
    }

    /// <summary>Shows the frame that was handed over, if it is not shown yet.</summary>
    public void FinishPresenting()
    {
        if (!owesFrame)
            return;
        owesFrame = false;
        SDL_GL_SwapWindow(handle);
        FramesShown++;
    }

    public void SetIcon(PixelTexture? icon)
    {
        if (icon is null)
            return;
        fixed (byte* pixels = icon.Bytes.ToArray())
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PIXELFORMAT_RGBA32,
                (nint)pixels,
                icon.Width * 4
            );
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void Measure()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        (Size, NeedsRepainting) = ((Math.Max(width, 1), Math.Max(height, 1)), true);
    }
}

/// <summary>The window cannot be opened. The message is one sentence that tells the player what to do.</summary>
public sealed class NoWindowException(string advice) : Exception(advice);
