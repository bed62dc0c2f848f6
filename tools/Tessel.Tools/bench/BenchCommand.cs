using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Tessel.Desktop.Rendering;

namespace Tessel.Tools.Bench;

/// <summary>
/// `bench`: times the game at 720 × 1280 through the offscreen renderer, drawing as the window would on this machine,
/// and ends with one JSON line: a bare frame, frames and updates while a block is dragged on the fullest board, the
/// bytes a frame allocates while idle and while dragging, a level's load and the time from start-up to play.
/// </summary>
public static class BenchCommand
{
    private const int Warmup = 60;
    private const int Frames = 600;

    public static Command Create()
    {
        var samples = new Option<int?>("--samples") { Description = "Samples a pixel; by default as the window would draw on this machine." };
        var command = new Command("bench", "Time frames, updates, allocations and level loads; ends with one JSON line.") { samples };
        command.SetAction(result =>
        {
            var line = Run(Console.Error, result.GetValue(samples));
            Console.WriteLine(line.ToJsonString());
            return 0;
        });
        return command;
    }

    public static JsonObject Run(TextWriter log, int? samples)
    {
        var boot = Stopwatch.StartNew();
        using var game = ToolGame.Boot(new ToolGame.Options());
        game.World.Log.RemoveSink(Tessel.Engine.Log.ToStandardError);
        var driver = game.Driver;
        driver.Output = TextWriter.Null;
        driver.WaitFor(Stands, "the first level did not stand");
        double startToPlay = boot.Elapsed.TotalMilliseconds;

        using var renderer = OffscreenRenderer.Create(game.World.Log, samples);
        log.WriteLine($"bench: {renderer.Renderer.Samples}× samples");
        var frame = new FrameOutput();

        double bare = BareFrame(renderer, frame);

        var (level, load) = LoadFullest(game);
        log.WriteLine($"bench: level {level}, loaded in {load:0.0} ms");

        var board = new BoardDrag(game);
        long idleBytes = Allocated(game, frame, board, dragging: false);
        long dragBytes = Allocated(game, frame, board, dragging: true);
        log.WriteLine($"bench: {idleBytes} bytes a frame idle, {dragBytes} dragging");

        var heavy = new double[Frames];
        var update = new double[Frames];
        var lists = new double[Frames];
        board.Begin();
        for (int i = 0; i < Warmup + Frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            board.Step(i);
            long t1 = Stopwatch.GetTimestamp();
            game.World.Screen.PixelScale = 1;
            game.World.Draw(frame);
            long t15 = Stopwatch.GetTimestamp();
            renderer.Draw(frame);
            long t2 = Stopwatch.GetTimestamp();
            if (i >= Warmup)
            {
                lists[i - Warmup] = Stopwatch.GetElapsedTime(t1, t15).TotalMilliseconds;
                update[i - Warmup] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                heavy[i - Warmup] = Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds;
            }
        }
        board.End();
        log.WriteLine($"bench: dragging, median frame {Median(heavy):0.00} ms, of which draw lists {Median(lists):0.00} ms and update {Median(update):0.00} ms");

        return new JsonObject
        {
            ["bareFrameMs"] = Round(bare),
            ["heavyFrameP99Ms"] = Round(P99(heavy)),
            ["updateP99Ms"] = Round(P99(update)),
            ["bytesPerFrame"] = Math.Max(idleBytes, dragBytes),
            ["levelLoadMs"] = Round(load),
            ["startToPlayMs"] = Round(startToPlay),
            ["peakMb"] = Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)),
        };
    }

    private static bool Stands() =>
        TesselGame.Instance is { Data: not null } game && game.GetComponent<BoardView>() is { IsBuilt: true }
        && UIMgr.Instance?._loading.Node.ActiveSelf == false;

    /// <summary>A frame that only clears: nothing in it but the background.</summary>
    private static double BareFrame(OffscreenRenderer renderer, FrameOutput frame)
    {
        frame.Views.Clear();
        frame.UI.Clear();
        frame.ScreenSize = new Vector2(720, 1280);
        for (int i = 0; i < Warmup; i++)
            renderer.Draw(frame);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
            renderer.Draw(frame);
        return clock.Elapsed.TotalMilliseconds / Frames;
    }

    /// <summary>Loads the level with the most blocks and exits on the largest board, and times the load.</summary>
    private static (int Level, double Ms) LoadFullest(ToolGame game)
    {
        int best = 1, bestScore = -1;
        var folder = Path.Combine(ContentFolder.Find(), "maingame", "levels");
        foreach (var file in Directory.GetFiles(folder, "lv_*.json"))
        {
            var config = LevelFile.Parse(File.ReadAllText(file));
            int score = (config.width - 2) * (config.height - 2) * 100 + config.boxes.Count + config.exits.Count + (config.woods?.Count ?? 0);
            int level = int.Parse(Path.GetFileNameWithoutExtension(file)[3..], CultureInfo.InvariantCulture);
            if (score > bestScore)
                (best, bestScore) = (level, score);
        }
        var before = TesselGame.Instance;
        var clock = Stopwatch.StartNew();
        App.Instance!.LoadLevel(best, new PrepareInfo(), null);
        game.Driver.WaitFor(() => TesselGame.Instance != before && Stands(), $"level {best} did not stand");
        return (best, clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>Bytes the thread allocates a frame, drawn frames included, averaged over many.</summary>
    private static long Allocated(ToolGame game, FrameOutput frame, BoardDrag board, bool dragging)
    {
        if (dragging)
            board.Begin();
        for (int i = 0; i < Warmup; i++)
            StepAndDraw(game, frame, board, i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
            StepAndDraw(game, frame, board, Warmup + i);
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        if (dragging)
            board.End();
        return bytes;
    }

    private static void StepAndDraw(ToolGame game, FrameOutput frame, BoardDrag board, int i)
    {
        board.Step(i);
        game.World.Draw(frame);
    }

    private static double Median(double[] samples)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static double P99(double[] samples)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
    }

    private static double Round(double value) => Math.Round(value, 2);
}
