using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Tessel.Desktop.Platform;
using Tessel.Desktop.Rendering;
using static SDL.SDL3;

namespace Tessel.Desktop;

/// <summary>
/// Runs a world in a window: events in, a step of the real frame time, a drawn frame, a swap, until the window is
/// closed or the process is told to stop (Ctrl-C, SIGTERM); then the store is saved. While the window cannot be seen
/// the world is paused, nothing is drawn and the loop sleeps on the event queue.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private readonly DesktopSettings _settings;
    private readonly SqliteStore _store;
    private readonly DataFolder _dataFolder;
    private readonly GLWindow _window;
    private readonly GLRenderer _renderer;
    private readonly SdlInput _input;
    private readonly SdlAudio? _audio;
    private readonly FrameOutput _frame = new();
    private readonly FrameErrors _errors;
    private readonly List<PosixSignalRegistration> _signals = [];
    private volatile bool _quit;
    private volatile bool _signalled;
    private readonly QuitWatchdog _watchdog = new(kSignalLimit, QuitWatchdog.ExitProcess);
    private bool _vsync;
    private double _swapSeconds;
    private long _framesDrawn;

    /// <summary>Opens the store, the window, the renderer and the sound device; throws <see cref="StartupFailure"/>.</summary>
    public DesktopHost(DesktopSettings settings)
    {
        _settings = settings;
        if (!Fonts.HasChinese)
            throw StartupFailure.ChineseFont();
        if (settings.ContentDir is null || !Directory.Exists(settings.ContentDir))
            throw new StartupFailure($"The game's content folder was not found ({settings.ContentDir ?? "none beside the program"}). " +
                "Give it with --ContentDir=PATH.", StartupFailure.NoContent);

        SDL_SetAppMetadata("Tessel", typeof(DesktopHost).Assembly.GetName().Version?.ToString(3) ?? "1.0.0", "tessel");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        // The game draws the text being composed itself.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        _dataFolder = DataFolder.Claim(settings.DataDir);
        var storeLines = new List<string>();
        _store = SqliteStore.OpenOrSetAside(settings.StorePath, storeLines.Add);
        World = new World(new WorldOptions
        {
            Store = _store,
            Content = IContentSource.FromFolder(settings.ContentDir),
        });
        World.Log.AddSink(Log.ToStandardError);
        foreach (var line in storeLines)
            World.Log.Warning(line);
        _store.Report = World.Log.Warning;
        _errors = new FrameErrors(World.Log);
        try
        {
            _window = GLWindow.Open("Tessel", settings.WindowWidth, settings.WindowHeight, hidden: true);
            _window.SetMinimumSize(180, 320);
            SetIcon();
            _renderer = new GLRenderer(_window.Gl, World.Log);
        }
        catch
        {
            _window?.Dispose();
            _store.Dispose();
            _dataFolder.Dispose();
            throw;
        }
        _input = new SdlInput(_window, World);
        World.Input.TextHost = _input;
        _vsync = _window.TrySetVsync(true);
        _audio = SdlAudio.Open(World.Audio, World.Log);
        ApplyLetterbox();
        ListenForSignals();
        World.Log.Info($"Window through {_window.VideoDriver}, OpenGL {_window.Description}, {_renderer.Samples}× samples, " +
            $"{(_vsync ? "vsync" : "no vsync")}, data in {settings.DataDir}.");
    }

    public World World { get; }

    private Func<bool>? _playable;

    public GLRenderer Renderer => _renderer;

    /// <summary>Opens a host, boots the game in it and runs it; returns the process's exit code.</summary>
    /// <param name="boot">Puts the game into the world, before the first frame.</param>
    /// <param name="busy">Whether work that should outlive the window, such as a last upload, is still under way;
    /// at quit it is given <see cref="kQuitGrace"/> at most.</param>
    /// <param name="playable">Whether the game takes input, for <see cref="DesktopSettings.SmokeUntilPlayable"/>.</param>
    public static int Run(DesktopSettings settings, Action<World> boot, Func<bool>? busy = null, Func<bool>? playable = null)
    {
        DesktopHost host;
        try
        {
            host = new DesktopHost(settings);
        }
        catch (StartupFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            SDL_Quit();
            return failure.ExitCode;
        }
        try
        {
            host.World.Guard("Boot", () => boot(host.World));
            host._playable = playable;
            int code = host.RunLoop();
            host.Quit(busy);
            return code;
        }
        finally
        {
            host.Dispose();
            host._watchdog.Finish();
        }
    }

    /// <summary>Ctrl-C and SIGTERM end the loop after the current frame, or the watchdog ends the process.</summary>
    private void ListenForSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _signalled = true;
                RequestQuit();
                _watchdog.Arm(context.Signal.ToString());
            }));
        }
    }

    /// <summary>Asks the loop to end after the current frame; safe from any thread.</summary>
    public void RequestQuit() => _quit = true;

    /// <summary>Runs frames until asked to quit; returns the exit code.</summary>
    public int RunLoop()
    {
        _window.Show();
        long last = Stopwatch.GetTimestamp();
        int exitCode = 0;
        SDL_Event e;
        while (!_quit)
        {
            long frameStart = Stopwatch.GetTimestamp();
            while (SDL_PollEvent(&e))
                HandleEvent(e);
            if (_quit)
                break;

            float delta = (float)Stopwatch.GetElapsedTime(last, frameStart).TotalSeconds;
            last = frameStart;
            bool outOfSight = _window.IsOutOfSight;
            if (outOfSight != World.IsPaused)
                SetPaused(outOfSight);
            Step(delta);
            if (outOfSight)
            {
                if (SDL_WaitEventTimeout(&e, 100))
                    HandleEvent(e);
                continue;
            }

            Draw();
            _framesDrawn++;
            if (_settings.SmokeUntilPlayable && _playable?.Invoke() == true)
            {
                double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                Console.WriteLine(FormattableString.Invariant($"playable {ms:0} ms after the process started, {_framesDrawn} frames drawn"));
                break;
            }
            if (_settings.SmokeShot is { } shot && _framesDrawn >= _settings.SmokeFrames)
            {
                exitCode = SaveSmokeShot(shot);
                break;
            }
            long swapStart = Stopwatch.GetTimestamp();
            _window.Swap();
            _swapSeconds = _swapSeconds * 0.9 + Stopwatch.GetElapsedTime(swapStart).TotalSeconds * 0.1;
            Pace(frameStart);
        }
        return exitCode;
    }

    private void Step(float delta)
    {
        try
        {
            World.Step(delta);
        }
        catch (Exception error)
        {
            _errors.Report("Frame", error);
        }
    }

    private void Draw()
    {
        try
        {
            World.Draw(_frame);
            _renderer.Render(_frame);
        }
        catch (Exception error)
        {
            _errors.Report("Drawing", error);
        }
    }

    private void SetPaused(bool paused)
    {
        try
        {
            World.SetPaused(paused);
            if (paused)
                World.Store.Save();
        }
        catch (Exception error)
        {
            _errors.Report(paused ? "Pausing" : "Resuming", error);
        }
    }

    private void HandleEvent(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                RequestQuit();
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                ApplyLetterbox();
                break;
        }
        _input.Handle(e);
    }

    /// <summary>Fits the screen to the window's size now, before the events that came with the new size.</summary>
    private void ApplyLetterbox()
    {
        var box = _window.Fit();
        _renderer.SetTarget(0, box);
        _input.Letterbox = box;
        World.Screen.SetHeight(box.ScreenHeight);
        World.Screen.PixelScale = box.PixelScale;
    }

    /// <summary>
    /// Sleeps out the rest of the frame when nothing waited for the display: no vsync, or swaps that return at once
    /// in frames far shorter than the target (a virtual display, or a driver that ignores the swap interval).
    /// </summary>
    private void Pace(long frameStart)
    {
        double target = 1.0 / Math.Max(1, World.Screen.TargetFrameRate);
        double spent = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (_vsync && (_swapSeconds > 0.0005 || spent >= target * 0.75))
            return;
        double rest = target - spent;
        if (rest > 0)
            SDL_DelayPrecise((ulong)(rest * 1e9));
    }

    private int SaveSmokeShot(string path)
    {
        using var picture = _renderer.ReadPixels();
        try
        {
            PictureFile.SavePng(picture, path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The window's picture could not be saved to {path}: {error.Message}");
            return StartupFailure.PictureNotSaved;
        }
        if (!PictureFile.LooksDrawn(picture))
        {
            Console.Error.WriteLine($"The window's picture after {_framesDrawn} frames is blank ({path}).");
            return StartupFailure.BlankPicture;
        }
        World.Log.Info($"Saved a picture of the window after {_framesDrawn} frames: {path} " +
            $"({picture.Width}×{picture.Height}, {PictureFile.DistinctColors(picture)} colours or more).");
        return 0;
    }

    private void SetIcon()
    {
        var path = World.Assets.Content.Locate("art/rewards/coin.svg");
        if (path is null)
            return;
        try
        {
            using var svg = SvgTexture.FromFile(path);
            using var bitmap = svg.Rasterize(128 / MathF.Max(svg.Size.X, svg.Size.Y));
            _window.SetIcon(bitmap);
        }
        catch (Exception error)
        {
            World.Log.Warning($"The window icon could not be drawn: {error.Message}");
        }
    }

    /// <summary>How long a quit waits for the last requests.</summary>
    public static readonly TimeSpan kQuitGrace = TimeSpan.FromSeconds(2);

    /// <summary>How long the game has to end once a signal told it to stop, whatever its frame is doing.</summary>
    public static readonly TimeSpan kSignalLimit = TimeSpan.FromSeconds(1.5);

    /// <summary>After a signal the last requests get less time, so that the quit ends well within the limit.</summary>
    private static readonly TimeSpan kSignalQuitGrace = TimeSpan.FromSeconds(0.8);

    /// <summary>Ends the game so that it saves and uploads, and waits a short, bounded time for the upload.</summary>
    private void Quit(Func<bool>? busy)
    {
        World.Guard("Quit", World.Shutdown);
        TellUnsaved();
        var grace = _signalled ? kSignalQuitGrace : kQuitGrace;
        var until = Stopwatch.GetTimestamp() + (long)(grace.TotalSeconds * Stopwatch.Frequency);
        while (busy?.Invoke() == true && Stopwatch.GetTimestamp() < until)
        {
            Thread.Sleep(10);
            World.Guard("Quit", World.RunPostedMessages);
        }
    }

    /// <summary>
    /// When the game's last save did not reach the disk, says so in the log and in the window's title, over the last
    /// frame, which shows the game's own sign of it, for as long as the window stays.
    /// </summary>
    private void TellUnsaved()
    {
        var problem = World.Store.Problem;
        if (problem == StoreProblem.None)
            return;
        World.Log.Warning($"Tessel quits with progress unsaved ({problem}): {_settings.StorePath} keeps only what the last " +
            "save that reached it held; the next start takes the back end's copy when it is newer.");
        _window.SetTitle("Tessel — 进度未保存");
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
            signal.Dispose();
        _signals.Clear();
        try
        {
            World.Store.Save();
        }
        catch (Exception error)
        {
            _errors.Report("Saving", error);
        }
        _audio?.Dispose();
        _renderer.Dispose();
        _window.Dispose();
        _store.Dispose();
        _dataFolder.Dispose();
        SDL_Quit();
    }
}
