using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tessel.Desktop.Rendering;

/// <summary>
/// Draws the engine's frames with OpenGL 3.3 into a framebuffer: bars, background, the cameras' views and the UI over
/// them, multisampled, then resolved into the target. The GL context must be current on the calling thread.
/// </summary>
public sealed class GLRenderer : IRenderer, IDisposable
{
    private readonly GL _gl;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly TextureCache _textures;
    private readonly MeshCache _meshes;
    private readonly UIPass _ui;
    private readonly ScenePass _scene;
    private readonly MultisampleTarget _multisample;
    private uint _target;

    /// <param name="gl">The API of the current context.</param>
    /// <param name="log">Where problems with textures and meshes are told; nowhere when null.</param>
    /// <param name="samples">Samples a pixel for smooth edges; fewer when the GPU has fewer. By default 4, and none on a
    /// software renderer, where four samples cost more than all else in a frame; then only the pictures of what stays
    /// the same take four, which costs only the frames that draw them.</param>
    public GLRenderer(GL gl, Log? log = null, int? samples = null)
    {
        _gl = gl;
        samples ??= IsSoftware(gl) ? 0 : 4;
        _textures = new TextureCache(gl, log);
        _meshes = new MeshCache(gl, log);
        _ui = new UIPass(gl);
        _scene = new ScenePass(gl);
        _multisample = new MultisampleTarget(gl, samples.Value);
        // Frames without samples still get a smooth still board: its picture is drawn with them, once.
        if (_multisample.Samples == 0)
            _scene.SmoothSamples = Math.Min(4, Math.Max(0, gl.GetInteger(GLEnum.MaxSamples)));
        Letterbox = Letterbox.Exact(Screen.MinHeight, 1);
    }

    /// <summary>The colour of the bars beside or above the game's screen.</summary>
    public Color BarColor { get; set; } = Color.Rgb(0x0B0818);

    /// <summary>How the screen sits in the target.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>The framebuffer frames end up in; 0 for the window's.</summary>
    public uint TargetFramebuffer => _target;

    public int Samples => _multisample.Samples;

    /// <summary>Whether views keep a picture of what stayed the same and draw only what changed over it; on by default.</summary>
    public bool CacheSettled
    {
        get => _scene.CacheSettled;
        set => _scene.CacheSettled = value;
    }

    /// <summary>Samples a pixel for the pictures of what stayed the same, when frames have none; see <see cref="ScenePass.SmoothSamples"/>.</summary>
    public int SmoothSettled
    {
        get => _scene.SmoothSamples;
        set => _scene.SmoothSamples = value;
    }

    /// <summary>How many times the views drew or mended their pictures of settled items, and how many items the last view drew itself.</summary>
    public (int Builds, int LastDrawn) SceneCacheCounts => (_scene.CacheBuilds, _scene.LastDrawnItems);

    /// <summary>Pixels the views have drawn into their pictures of settled items, whole or mended.</summary>
    public long ScenePicturePixels => _scene.CachePixels;

    /// <summary>When set, each pass is waited for and timed into <see cref="LastPasses"/>; it costs the overlap of CPU and GPU.</summary>
    public bool TimePasses { get; set; }

    /// <summary>The milliseconds the passes of the last frame took, when <see cref="TimePasses"/> is set.</summary>
    public PassTimes LastPasses { get; private set; }

    /// <summary>A frame's time pass by pass: clearing, the cameras' views, the UI and the resolve into the target.</summary>
    public readonly record struct PassTimes(double ClearMs, double SceneMs, double UIMs, double ResolveMs);

    /// <summary>Whether the context draws on the processor rather than a GPU.</summary>
    public static bool IsSoftware(GL gl)
    {
        var name = gl.GetStringS(StringName.Renderer) ?? "";
        return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("swiftshader", StringComparison.OrdinalIgnoreCase) || name.Contains("software", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Waits until the GPU has drawn everything asked of it, for timing.</summary>
    public void Finish() => _gl.Finish();

    /// <summary>Pictures rasterised into textures so far, and the milliseconds that took.</summary>
    public (int Count, double Ms) Rasterised => (_textures.Rasterised, _textures.RasterisingMs);

    /// <summary>Bytes of the textures the cache holds.</summary>
    public long TextureBytes => _textures.Bytes;

    /// <summary>Textures held on the GPU, for tests of the cache.</summary>
    public int CachedTextureCount => _textures.Count;

    /// <summary>Whether pictures drawn at a new scale may show their last rasterisation for a moment (frames), or are drawn sharp at once (pictures).</summary>
    public bool SpreadRedrawing
    {
        get => _textures.SpreadRedrawing;
        set => _textures.SpreadRedrawing = value;
    }

    /// <summary>Sends the next frames to a framebuffer of the letterbox's pixel size.</summary>
    public void SetTarget(uint framebuffer, Letterbox letterbox)
    {
        _target = framebuffer;
        Letterbox = letterbox;
    }

    public void Render(FrameOutput frame)
    {
        double now = _clock.Elapsed.TotalSeconds;
        long mark = Stopwatch.GetTimestamp();
        var box = Letterbox;
        _multisample.EnsureSize(box.PixelWidth, box.PixelHeight);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisample.Framebuffer);
        _gl.Viewport(0, 0, (uint)box.PixelWidth, (uint)box.PixelHeight);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        var screen = box.Viewport;
        // Every pixel is painted once before the views: bars where the screen leaves room, the background on the
        // screen unless a view paints all of it anyway. Views clear their own depth.
        if (screen.X > 0 || screen.Y > 0 || screen.Width < box.PixelWidth || screen.Height < box.PixelHeight)
        {
            _gl.ClearColor(BarColor.R, BarColor.G, BarColor.B, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        if (!CoversScreen(frame, box.ScreenSize))
        {
            _gl.Enable(EnableCap.ScissorTest);
            _gl.Scissor(screen.X, screen.Y, (uint)screen.Width, (uint)screen.Height);
            var background = frame.Background;
            _gl.ClearColor(background.R, background.G, background.B, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
            _gl.Disable(EnableCap.ScissorTest);
        }
        double clearMs = Lap(ref mark);

        var views = frame.Views;
        for (int i = 0; i < views.Count; i++)
            _scene.Draw(views[i], i, box, _multisample.Framebuffer, _multisample.Samples, _textures, _meshes, now);
        _scene.ReleaseFrom(views.Count);
        double sceneMs = Lap(ref mark);

        _gl.Viewport(screen.X, screen.Y, (uint)screen.Width, (uint)screen.Height);
        _ui.Draw(frame.UI, box, _textures, now);
        double uiMs = Lap(ref mark);

        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _multisample.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _target);
        _gl.BlitFramebuffer(0, 0, box.PixelWidth, box.PixelHeight, 0, 0, box.PixelWidth, box.PixelHeight,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _target);
        if (TimePasses)
            LastPasses = new PassTimes(clearMs, sceneMs, uiMs, Lap(ref mark));

        if (_textures.Sweep(now))
            MallocTuning.Trim();
        _meshes.Sweep(now);
    }

    /// <summary>Whether the first view paints the whole screen with its clear colour.</summary>
    private static bool CoversScreen(FrameOutput frame, Vector2 size)
    {
        if (frame.Views.Count == 0)
            return false;
        var view = frame.Views[0];
        return view.Clear.A >= 1 && view.Viewport.X <= 0 && view.Viewport.Y <= 0 && view.Viewport.XMax >= size.X && view.Viewport.YMax >= size.Y;
    }

    private double Lap(ref long mark)
    {
        if (!TimePasses)
            return 0;
        _gl.Finish();
        long now = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
        return ms;
    }

    /// <summary>The target's pixels as an opaque bitmap, top row first.</summary>
    public unsafe SKBitmap ReadPixels()
    {
        var box = Letterbox;
        int width = box.PixelWidth, height = box.PixelHeight;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _target);
        if (_target == 0)
            _gl.ReadBuffer(ReadBufferMode.Back);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        var rows = new byte[width * height * 4];
        fixed (byte* data = rows)
            _gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        // GL gives the bottom row first.
        byte* pixels = (byte*)bitmap.GetPixels();
        int stride = bitmap.RowBytes;
        for (int y = 0; y < height; y++)
        {
            var source = rows.AsSpan((height - 1 - y) * width * 4, width * 4);
            var destination = new Span<byte>(pixels + y * stride, width * 4);
            source.CopyTo(destination);
            for (int x = 3; x < destination.Length; x += 4)
                destination[x] = 255;
        }
        return bitmap;
    }

    public void Dispose()
    {
        _multisample.Dispose();
        _scene.Dispose();
        _ui.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
