using Silk.NET.OpenGL;
using SkiaSharp;
using Tessel.Desktop.Platform;
using static SDL.SDL3;

namespace Tessel.Desktop.Rendering;

/// <summary>
/// Draws frames into pictures without showing a window, for shots and galleries. It works under a desktop, under
/// Xvfb, and with no display at all through SDL's offscreen driver (EGL), which it picks itself when no display is set.
/// </summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GLWindow _window;
    private readonly GLRenderer _renderer;
    private readonly FrameOutput _frame = new();
    private uint _framebuffer, _color;
    private int _width, _height;

    private OffscreenRenderer(GLWindow window, Log? log, int? samples)
    {
        _window = window;
        _renderer = new GLRenderer(window.Gl, log, samples);
    }

    public GLRenderer Renderer => _renderer;

    /// <summary>Opens a hidden GL context; throws <see cref="StartupFailure"/> when there is none to be had.</summary>
    /// <param name="samples">Samples a pixel; pictures take four whatever the GPU, null draws as the window would.</param>
    public static OffscreenRenderer Create(Log? log = null, int? samples = 4)
    {
        bool noDisplay = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        bool driverChosen = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER"));
        if (noDisplay && !driverChosen)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        try
        {
            return new OffscreenRenderer(GLWindow.Open("Tessel", 16, 16, hidden: true), log, samples);
        }
        catch (StartupFailure) when (!driverChosen && !noDisplay)
        {
            // A display that will not give a context may still leave the offscreen driver.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
            return new OffscreenRenderer(GLWindow.Open("Tessel", 16, 16, hidden: true), log, samples);
        }
    }

    /// <summary>Draws the world as it is now, <paramref name="scale"/> pixels to the unit (720 × its height at 1).</summary>
    public SKBitmap Capture(World world, float scale = 1)
    {
        world.Screen.PixelScale = scale;
        world.Draw(_frame);
        return Capture(_frame, scale);
    }

    /// <summary>Draws a frame that was filled with <see cref="Screen.PixelScale"/> at <paramref name="scale"/>.</summary>
    public SKBitmap Capture(FrameOutput frame, float scale = 1)
    {
        Render(frame, scale, spreadRedrawing: false);
        return _renderer.ReadPixels();
    }

    /// <summary>Draws a frame and waits until it is drawn, reading nothing back: for timing.</summary>
    public void Draw(FrameOutput frame, float scale = 1)
    {
        Render(frame, scale, spreadRedrawing: true);
        _renderer.Finish();
    }

    /// <summary>A picture taken draws everything sharp at once; timed frames spread their redrawing as the game does.</summary>
    private void Render(FrameOutput frame, float scale, bool spreadRedrawing)
    {
        _window.MakeCurrent();
        var box = Letterbox.Exact(frame.ScreenSize.Y > 0 ? frame.ScreenSize.Y : Screen.MinHeight, scale);
        EnsureTarget(box.PixelWidth, box.PixelHeight);
        _renderer.SetTarget(_framebuffer, box);
        _renderer.SpreadRedrawing = spreadRedrawing;
        _renderer.Render(frame);
    }

    public void SavePng(World world, string path, float scale = 1)
    {
        using var bitmap = Capture(world, scale);
        PictureFile.SavePng(bitmap, path);
    }

    private void EnsureTarget(int width, int height)
    {
        if (_framebuffer != 0 && width == _width && height == _height)
            return;
        var gl = _window.Gl;
        ReleaseTarget();
        _width = width;
        _height = height;
        _framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _color = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _color);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _color);
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The picture framebuffer of {width}×{height} is incomplete.");
    }

    private void ReleaseTarget()
    {
        if (_framebuffer == 0)
            return;
        _window.Gl.DeleteFramebuffer(_framebuffer);
        _window.Gl.DeleteRenderbuffer(_color);
        _framebuffer = _color = 0;
    }

    public void Dispose()
    {
        _window.MakeCurrent();
        ReleaseTarget();
        _renderer.Dispose();
        _window.Dispose();
    }
}
