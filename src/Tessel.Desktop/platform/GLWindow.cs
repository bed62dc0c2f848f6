using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tessel.Desktop.Platform;

/// <summary>An SDL window with an OpenGL 3.3 core context made current on the calling thread.</summary>
public sealed unsafe class GLWindow : IDisposable
{
    private SDL_Window* _window;
    private SDL_GLContextState* _context;
    private bool _videoStarted;

    private GLWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        _window = window;
        _context = context;
        Gl = gl;
        _videoStarted = true;
    }

    public GL Gl { get; }

    internal SDL_Window* Handle => _window;

    public SDL_WindowID Id => SDL_GetWindowID(_window);

    public string VideoDriver => SDL_GetCurrentVideoDriver() ?? "none";

    /// <summary>The GL version and renderer, for the log.</summary>
    public string Description => $"{Gl.GetStringS(StringName.Version)} on {Gl.GetStringS(StringName.Renderer)}";

    /// <summary>Opens a window; a failure tells the user what the machine lacks.</summary>
    /// <param name="width">In logical units; zero for a size that fits the display (see <see cref="WindowSize"/>).</param>
    /// <param name="hidden">Stays unseen, for drawing offscreen.</param>
    public static GLWindow Open(string title, int width, int height, bool hidden)
    {
        PreferX11OutsideWayland();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw StartupFailure.Display(SDL_GetError() ?? "video did not start");
        SDL_Window* window = null;
        try
        {
            SDL_GL_ResetAttributes();
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            // Frames are drawn multisampled offscreen, so the window's own buffer needs neither depth nor samples.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);

            var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
                SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            (width, height) = ChooseSize(width, height);
            window = SDL_CreateWindow(title, width, height, flags);
            if (window == null)
            {
                var error = SDL_GetError() ?? "no window";
                // The display answered, so a failure that speaks of GL, EGL, GLX or visuals is the driver's.
                throw error.Contains("GL", StringComparison.Ordinal) || error.Contains("visual", StringComparison.OrdinalIgnoreCase)
                    ? StartupFailure.OpenGL(error)
                    : StartupFailure.Display(error);
            }
            var context = SDL_GL_CreateContext(window);
            if (context == null)
                throw StartupFailure.OpenGL(SDL_GetError() ?? "no context");
            if (!SDL_GL_MakeCurrent(window, context))
                throw StartupFailure.OpenGL(SDL_GetError() ?? "the context could not be made current");
            var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
            int major = gl.GetInteger(GetPName.MajorVersion), minor = gl.GetInteger(GetPName.MinorVersion);
            if (major * 10 + minor < 33)
            {
                SDL_GL_DestroyContext(context);
                throw StartupFailure.OpenGL($"the driver gives {major}.{minor}");
            }
            var result = new GLWindow(window, context, gl);
            window = null;
            if (!hidden)
                SDL_ShowWindow(result._window);
            return result;
        }
        catch
        {
            if (window != null)
                SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw;
        }
    }

    /// <summary>
    /// Outside a Wayland session SDL would still knock on Wayland first, and its library complains on the terminal
    /// when there is nothing there; only X is asked then.
    /// </summary>
    private static void PreferX11OutsideWayland()
    {
        if (!OperatingSystem.IsLinux() || SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is { Length: > 0 } ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return;
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    private static (int Width, int Height) ChooseSize(int width, int height)
    {
        if (width > 0 && height > 0)
            return (width, height);
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        var area = display != 0 && SDL_GetDisplayUsableBounds(display, &usable) ? (usable.w, usable.h) : (0, 0);
        // Where windows count pixels, the default size grows with the desktop's scale.
        var driver = SDL_GetCurrentVideoDriver();
        float scale = driver is "x11" or "windows" ? SDL_GetDisplayContentScale(display) : 1;
        return WindowSize.Choose(width, height, area, scale);
    }

    public void Show() => SDL_ShowWindow(_window);

    /// <summary>Makes this window's context current on the calling thread.</summary>
    public void MakeCurrent() => SDL_GL_MakeCurrent(_window, _context);

    /// <summary>Turns on waiting for the display's refresh; false when the driver cannot.</summary>
    public bool TrySetVsync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    public void Swap() => SDL_GL_SwapWindow(_window);

    /// <summary>The size in logical units, in which pointer events come.</summary>
    public Vector2 LogicalSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(_window, &w, &h);
            return new Vector2(w, h);
        }
    }

    /// <summary>The framebuffer's size in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(_window, &w, &h);
            return (w, h);
        }
    }

    public Letterbox Fit()
    {
        var (w, h) = PixelSize;
        var logical = LogicalSize;
        return Letterbox.Fit(w, h, logical.X, logical.Y);
    }

    /// <summary>Whether the window cannot be seen: minimised, hidden or covered.</summary>
    public bool IsOutOfSight
    {
        get
        {
            var flags = SDL_GetWindowFlags(_window);
            return (flags & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;
        }
    }

    public void SetMinimumSize(int width, int height) => SDL_SetWindowMinimumSize(_window, width, height);

    public void SetTitle(string title) => SDL_SetWindowTitle(_window, title);

    /// <summary>Gives the window an icon of premultiplied RGBA pixels, top row first.</summary>
    public void SetIcon(SkiaSharp.SKBitmap premultiplied)
    {
        var info = new SkiaSharp.SKImageInfo(premultiplied.Width, premultiplied.Height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        var surface = SDL_CreateSurface(info.Width, info.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        if (surface == null)
            return;
        try
        {
            // ABGR8888 is R, G, B, A in memory on little-endian machines, as SDL's surfaces are straight alpha.
            if (premultiplied.PeekPixels().ReadPixels(info, surface->pixels, surface->pitch, 0, 0))
                SDL_SetWindowIcon(_window, surface);
        }
        finally
        {
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        if (_context != null)
        {
            SDL_GL_DestroyContext(_context);
            _context = null;
        }
        if (_window != null)
        {
            SDL_DestroyWindow(_window);
            _window = null;
        }
        if (_videoStarted)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            _videoStarted = false;
        }
    }
}
