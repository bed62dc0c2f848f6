/*
 * Measures one booted game in a fixed sequence, logging readable lines as it goes and returning
 * the figures as one JSON object. Run times a bare frame, then loads two boards in turn and puts
 * each through an allocation count, a long drag and a series of short grabs. Unless only the
 * boards are wanted, it goes on to home, the rank list, the panels and a start of the desktop
 * game. The stages share one game and one renderer and each starts from the screen the one before
 * left, so their order matters.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Tessel.Desktop.Rendering;

namespace Tessel.Tools.Bench;

/// <summary>
/// `bench`: times the game at 720 × 1280 through the offscreen renderer, drawing as the window would on this machine,
/// and ends with one JSON line: a bare frame; frames and updates while a block is dragged on the fullest level and
/// on a full board of variants; the bytes a frame allocates while idle and while dragging; the levels' loads;
/// frames while the home journey and the rank list scroll; the first opening of every panel; the time from the
/// launch of the desktop game to level 1 taking input, and the memory at its peak, the bench's and the desktop game's.
/// </summary>
public static class BenchCommand
{
    /// <summary>
    /// Frames run before a measurement begins, so that first-use costs such as compiling code and
    /// filling caches stay out of the figures.
    /// </summary>
    private const int Warmup = 60;
    /// <summary>
    /// Timed frames a measurement, and the length of the arrays in Drag. Of 600 frames about six
    /// lie above the 99th percentile, so one stray frame does not set it.
    /// </summary>
    private const int Frames = 600;

    public static Command Create()
    {
        var samples = new Option<int?>("--samples") { Description = "Samples a pixel; by default as the window would draw on this machine." };
        var only = new Option<string?>("--only") { Description = "Times only this: board (the bare frame, the two boards and their loads)." };
        // Any other value is refused while parsing, so the comparison with "board" below meets
        // only that word or null.
        only.AcceptOnlyFromAmong("board");
        var shots = new Option<string?>("--shots") { Description = "A folder for a picture of each board as the bench draws it, and of a block held and set down on it, to compare before and after." };
        var uncached = new Option<bool>("--uncached") { Description = "Draws every item every frame, keeping no picture of what stayed the same." };
        var smooth = new Option<int?>("--smooth") { Description = "Samples a pixel for the pictures of what stayed the same; by default as the window would." };
        var command = new Command("bench", "Time frames, updates, allocations, loads, scrolling, panels and start-up; ends with one JSON line.") { samples, only, shots, uncached, smooth };
        command.SetAction(result =>
        {
            // Progress goes to standard error, which leaves standard output to the JSON line for a
            // script to read. --uncached is turned round here, since Run takes whether to cache.
            var line = Run(Console.Error, result.GetValue(samples), result.GetValue(only) == "board", result.GetValue(shots), !result.GetValue(uncached), result.GetValue(smooth));
            Console.WriteLine(line.ToJsonString());
            return 0;
        });
        return command;
    }

    /// <summary>
    /// With boardOnly the result holds the board figures alone, without the keys for scrolling,
    /// panels, start-up and peak memory. A null shots folder writes no pictures, and a null samples
    /// or smooth leaves the choice to the renderer.
    /// </summary>
    public static JsonObject Run(TextWriter log, int? samples, bool boardOnly = false, string? shots = null, bool cache = true, int? smooth = null)
    {
        // The game as the desktop host runs it.
        Tessel.Desktop.MallocTuning.Apply();
        // Default options give a fixed seed and start time and a fresh temporary data folder,
        // which disposing deletes, so no run inherits another's saved progress.
        using var game = ToolGame.Boot(new ToolGame.Options());
        // Boot attached this sink because Quiet is off. Taking it away now keeps the boot's
        // messages visible but spares the timed frames the cost of writing to the console.
        game.World.Log.RemoveSink(Tessel.Engine.Log.ToStandardError);
        var driver = game.Driver;
        driver.Output = TextWriter.Null;
        driver.WaitFor(Stands, "the first level did not stand");
        Memory(log, "the game booted");

        using var renderer = OffscreenRenderer.Create(game.World.Log, samples);
        renderer.Renderer.CacheSettled = cache;
        if (smooth is { } smoothSamples)
            renderer.Renderer.SmoothSettled = smoothSamples;
        log.WriteLine($"bench: {renderer.Renderer.Samples}× samples, pictures of what stayed the same {(cache ? $"with {renderer.Renderer.SmoothSettled}×" : "not kept")}");
        var frame = new FrameOutput();
        var clock = new FrameClock(game, renderer);

        double bare = BareFrame(renderer, frame);
        Memory(log, "the renderer made", renderer);

        // The boards come before home, because the drags and grabs need a level in play.
        var (level, load) = LoadFullest(game);
        log.WriteLine($"bench: level {level}, loaded in {load:0.0} ms");
        var fullest = Drag(game, renderer, frame, log, $"level {level}", Shot(shots, "fullest"));
        var fullestGrabs = Grabs(clock, log, $"level {level}", Shot(shots, "fullest"));
        Memory(log, $"level {level} played", renderer);

        double variantLoad = LoadVariants(game);
        log.WriteLine($"bench: the board of variants loaded in {variantLoad:0.0} ms");
        var variants = Drag(game, renderer, frame, log, "the board of variants", Shot(shots, "variants"));
        var variantGrabs = Grabs(clock, log, "the board of variants", Shot(shots, "variants"));
        Memory(log, "the board of variants played", renderer);

        // The two boards' frame times stay apart, while updateP99Ms and bytesPerFrame take the
        // worse board. The dragFrameMaxMs figures come from the short grabs, not from the long
        // drag.
        var board = new JsonObject
        {
            ["bareFrameMs"] = Round(bare),
            ["heavyFrameP99Ms"] = Round(fullest.FrameP99),
            ["updateP99Ms"] = Round(Math.Max(fullest.UpdateP99, variants.UpdateP99)),
            ["bytesPerFrame"] = Math.Max(fullest.Bytes, variants.Bytes),
            ["levelLoadMs"] = Round(load),
            ["variantFrameP99Ms"] = Round(variants.FrameP99),
            ["variantLevelLoadMs"] = Round(variantLoad),
            ["dragFrameMaxMs"] = Round(fullestGrabs),
            ["variantDragFrameMaxMs"] = Round(variantGrabs),
        };
        if (boardOnly)
            return board;

        var journey = Home(clock, log);
        var rank = RankList(clock, log);
        Memory(log, "home and the rank list scrolled", renderer);

        var openings = DialogBench.Run(clock, log);
        Memory(log, "every panel opened", renderer);
        // Slowest first, so that Take(5) and openings[0] below find the worst. The slowest single
        // frame needs its own Max, as it may belong to a panel that was quick to appear.
        openings.Sort((a, b) => b.FirstFrameMs.CompareTo(a.FirstFrameMs));
        var slowest = new JsonArray();
        foreach (var opening in openings.Take(5))
        {
            log.WriteLine($"bench: {opening.Panel} first drawn {opening.FirstFrameMs:0.0} ms after it was asked for ({opening.Rasterised} pictures rasterised in {opening.RasterisingMs:0.0} ms), slowest frame of its opening {opening.WorstFrameMs:0.0} ms");
            slowest.Add(new JsonObject { ["panel"] = opening.Panel, ["ms"] = Round(opening.FirstFrameMs) });
        }

        var desktop = ProcessStart.Measure(log);

        // A figure that could not be taken is written as null and its key kept, so every full
        // run's line has the same keys.
        board["journeyFrameP99Ms"] = journey is null ? null : Round(FrameClock.P99(journey));
        board["rankFrameP99Ms"] = rank is null ? null : Round(FrameClock.P99(rank));
        board["panelsOpened"] = openings.Count;
        board["panelOpenMaxMs"] = openings.Count == 0 ? null : Round(openings[0].FirstFrameMs);
        board["panelOpenFrameMaxMs"] = openings.Count == 0 ? null : Round(openings.Max(o => o.WorstFrameMs));
        board["slowestPanels"] = slowest;
        board["startToPlayMs"] = desktop.StartToPlayMs is { } ms ? Round(ms) : null;
        board["gamePeakMb"] = desktop.PeakMb is { } gameMb ? Round(gameMb) : null;
        // The peak covers the bench's whole run, all stages before this line included, in units of
        // 1,048,576 bytes.
        board["peakMb"] = Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        return board;
    }

    /// <summary>
    /// Null passes through, and Drag takes it as no picture wanted. The folder "out" and the name
    /// "fullest" give out/fullest.png.
    /// </summary>
    private static string? Shot(string? folder, string name) => folder is null ? null : Path.Combine(folder, name + ".png");

    /// <summary>The process's memory now and at its peak so far, and the managed heap's share.</summary>
    private static void Memory(TextWriter log, string when, OffscreenRenderer? renderer = null)
    {
        string textures = renderer is null ? "" : FormattableString.Invariant($", textures {renderer.Renderer.TextureBytes / 1048576.0:0} MB");
        using var process = Process.GetCurrentProcess();
        // GetTotalMemory(false) forces no collection, so garbage not yet collected counts as heap
        // here.
        log.WriteLine(FormattableString.Invariant(
            $"bench: memory when {when}: {process.WorkingSet64 / 1048576.0:0} MB, peak {process.PeakWorkingSet64 / 1048576.0:0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB{textures}"));
        // The committed figure dates from the last collection and includes room the collector
        // holds with no object in it, so it can exceed the managed heap above.
        log.WriteLine(FormattableString.Invariant(
            $"bench:   managed heap committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MB; {NativeHeap()}; font strikes {SkiaSharp.SKGraphics.GetFontCacheCountUsed()} of {SkiaSharp.SKGraphics.GetFontCacheCountLimit()}"));
        // Linux alone has this file. Its Rss lines split the resident memory into anonymous,
        // file-backed and shared pages.
        if (File.Exists("/proc/self/status"))
            log.WriteLine("bench:   " + string.Join(", ", File.ReadAllLines("/proc/self/status").Where(l => l.StartsWith("Rss", StringComparison.Ordinal))));
    }

    /// <summary>What the C allocator holds: in use, free between blocks in use, and mapped on its own (large blocks).</summary>
    private static string NativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return "C heap not known here";
        try
        {
            // The function is looked up at this first call and not at start-up, so a C library
            // that lacks mallinfo2 throws here, where the catch turns it into a plain remark.
            var info = MallInfo2();
            return FormattableString.Invariant($"C heap {info.InUse / 1048576.0:0} MB in use, {info.Free / 1048576.0:0} MB free, {info.Mapped / 1048576.0:0} MB mapped apart");
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return "C heap not known here";
        }
    }

    /// <summary>
    /// Mirrors the C struct that mallinfo2 returns by value: ten fields of pointer size. Their
    /// number and order must stay as they are, though only InUse, Free and Mapped are read;
    /// dropping an unused one would shift the others.
    /// </summary>
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct MallInfo
    {
        public nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, Mapped, MaxTotal, SmallFree, InUse, Free, TopFree;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo MallInfo2();

    /// <summary>
    /// Times are 99th percentiles in milliseconds. FrameP99 spans update, draw lists and rendering;
    /// Bytes is the larger of the idle and dragging averages.
    /// </summary>
    private sealed record DragFigures(double FrameP99, double UpdateP99, long Bytes);

    /// <summary>Allocations while idle and while dragging, then the frames of a long drag, on the level in play.</summary>
    private static DragFigures Drag(ToolGame game, OffscreenRenderer renderer, FrameOutput frame, TextWriter log, string what, string? shot)
    {
        var board = new BoardDrag(game);
        // Allocated begins and ends its own drag, so both counts must be done before the Begin
        // below takes hold of a block for the timing.
        long idleBytes = Allocated(game, frame, board, dragging: false);
        long dragBytes = Allocated(game, frame, board, dragging: true);
        log.WriteLine($"bench: {what}: {idleBytes} bytes a frame idle, {dragBytes} dragging");

        var heavy = new double[Frames];
        var update = new double[Frames];
        var lists = new double[Frames];
        board.Begin();
        // With no block held the loop still runs, and its figures then describe frames without a
        // drag.
        var held = board.Held;
        log.WriteLine(held is null ? $"bench: {what}: no block to hold" : $"bench: {what}: holding a {held.Prop} block of {held.Offsets.Count} cells");
        int builds = 0;
        var cpu = TimeSpan.Zero;
        var rasterised = (Count: 0, Ms: 0.0);
        var kinds = new int[Frames];
        for (int i = 0; i < Warmup + Frames; i++)
        {
            // Read before the step, so that a rise after drawing can be put down to this very
            // frame.
            int builtBefore = renderer.Renderer.SceneCacheCounts.Builds, rasterisedBefore = renderer.Renderer.Rasterised.Count;
            long t0 = Stopwatch.GetTimestamp();
            board.Step(i);
            long t1 = Stopwatch.GetTimestamp();
            game.World.Screen.PixelScale = 1;
            game.World.Draw(frame);
            long t15 = Stopwatch.GetTimestamp();
            renderer.Draw(frame);
            long t2 = Stopwatch.GetTimestamp();
            if (i == Warmup)
            {
                // These counters run on from earlier work, so their values here are subtracted
                // below to leave the warm-up out.
                builds = renderer.Renderer.SceneCacheCounts.Builds;
                cpu = Process.GetCurrentProcess().TotalProcessorTime;
                rasterised = renderer.Renderer.Rasterised;
            }
            if (i >= Warmup)
            {
                // Four time stamps give three overlapping spans. Stamps at 0, 1, 3 and 9 ms mean 1
                // ms of update, 2 ms of draw lists and a 9 ms frame, which leaves 6 ms for the
                // renderer.
                lists[i - Warmup] = Stopwatch.GetElapsedTime(t1, t15).TotalMilliseconds;
                update[i - Warmup] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                heavy[i - Warmup] = Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds;
                // Packs three facts into one number: bit 0 for a new picture, bit 1 for new
                // textures, and the items drawn from bit 2 up. A new picture, no textures and 5
                // items give 1 + 20 = 21.
                kinds[i - Warmup] = (renderer.Renderer.SceneCacheCounts.Builds > builtBefore ? 1 : 0) | (renderer.Renderer.Rasterised.Count > rasterisedBefore ? 2 : 0)
                    | (renderer.Renderer.SceneCacheCounts.LastDrawn << 2);
            }
        }
        log.WriteLine($"bench: {what}: {Slowest(heavy, kinds)}");
        // Processor time adds up all threads, so it can exceed the frame's duration on the clock.
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / Frames;
        log.WriteLine($"bench: {what}: dragging, median frame {FrameClock.Median(heavy):0.00} ms ({cpuMs:0.00} ms of processor time, all threads), of which draw lists {FrameClock.Median(lists):0.00} ms and update {FrameClock.Median(update):0.00} ms; "
            + $"{renderer.Renderer.SceneCacheCounts.Builds - builds} pictures of settled items drawn, {renderer.Renderer.SceneCacheCounts.LastDrawn} items drawn over the last; "
            + $"{renderer.Renderer.Rasterised.Count - rasterised.Count} textures rasterised in {renderer.Renderer.Rasterised.Ms - rasterised.Ms:0.0} ms");
        // Runs while the block is still held and after the timed arrays are full, because waiting
        // for each pass slows the frames down.
        Passes(game, renderer, frame, board, log, what);
        if (shot is not null)
        {
            // Making the path full first gives even a bare file name a folder to create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(shot))!);
            game.World.Screen.PixelScale = 1;
            game.World.Draw(frame);
            using var picture = renderer.Capture(frame);
            PictureFile.SavePng(picture, shot);
            log.WriteLine($"bench: {what}: drawn into {shot}");
        }
        board.End();
        return new DragFigures(FrameClock.P99(heavy), FrameClock.P99(update), Math.Max(idleBytes, dragBytes));
    }

    /// <summary>
    /// Grabs to try on each board. Fewer than 20 that really moved a block add a remark to the log,
    /// but the slowest frame is still reported.
    /// </summary>
    private const int GrabCount = 24;

    /// <summary>The slowest frame from a grab to the block's rest, over many grabs of the level in play.</summary>
    private static double Grabs(FrameClock clock, TextWriter log, string what, string? shot)
    {
        var (maxMs, moved) = GrabBench.Run(clock, GrabCount, shot);
        log.WriteLine($"bench: {what}: {moved} blocks grabbed, moved a cell and set down, slowest frame from a grab to the rest {maxMs:0.0} ms; slowest frames {GrabBench.Slowest()}");
        if (moved < 20)
            log.WriteLine($"bench: {what}: only {moved} blocks could be moved");
        return maxMs;
    }

    /// <summary>The slowest frames, each with what it did besides drawing: a new picture of settled items, new textures.</summary>
    private static string Slowest(double[] frames, int[] kinds)
    {
        // Sorts the indices and not the times, so that each frame's entry in kinds can still be
        // found.
        var order = Enumerable.Range(0, frames.Length).OrderByDescending(i => frames[i]).Take(8);
        // Undoes the packing done in Drag: for 21, 21 & 3 is 1 and 21 >> 2 is 5, printed as "(new
        // picture) [5 drawn]".
        return "slowest frames " + string.Join(", ", order.Select(i => $"{frames[i]:0.0} ms" + ((kinds[i] & 3) switch { 1 => " (new picture)", 2 => " (new textures)", 3 => " (new picture and textures)", _ => "" })
            + $" [{kinds[i] >> 2} drawn]"));
    }

    /// <summary>Where a dragging frame's time goes, pass by pass, each waited for; and what the views hold.</summary>
    private static void Passes(ToolGame game, OffscreenRenderer renderer, FrameOutput frame, BoardDrag board, TextWriter log, string what)
    {
        const int count = 120;
        var clear = new double[count];
        var scene = new double[count];
        var ui = new double[count];
        var resolve = new double[count];
        // Switched on for this loop only; left on, it would weigh on the frame times of the stages
        // that follow.
        renderer.Renderer.TimePasses = true;
        for (int i = 0; i < count; i++)
        {
            // Step numbers carry on from Drag's last, 659, so the held block's path continues
            // without a jump.
            board.Step(Warmup + Frames + i);
            game.World.Screen.PixelScale = 1;
            game.World.Draw(frame);
            renderer.Draw(frame);
            var passes = renderer.Renderer.LastPasses;
            (clear[i], scene[i], ui[i], resolve[i]) = (passes.ClearMs, passes.SceneMs, passes.UIMs, passes.ResolveMs);
        }
        renderer.Renderer.TimePasses = false;
        int draws = 0, outlines = 0;
        long triangles = 0;
        // The frame still holds the last one drawn, so the counts describe that single frame. An
        // item's triangles are added once, outlined or not.
        foreach (var view in frame.Views)
        {
            foreach (ref readonly var item in view.Items)
            {
                draws++;
                triangles += item.Mesh.DrawnIndexCount / 3;
                if (item.Outline > 0)
                    outlines++;
            }
        }
        log.WriteLine($"bench: {what}: passes (medians) clear {FrameClock.Median(clear):0.00} ms, scene {FrameClock.Median(scene):0.00} ms, "
            + $"UI {FrameClock.Median(ui):0.00} ms, resolve {FrameClock.Median(resolve):0.00} ms; {draws} draws ({outlines} outlined), "
            + $"{triangles} triangles, {frame.UI.Batches.Length} UI batches of {frame.UI.Vertices.Length / 4} quads");
    }

    /// <summary>
    /// True once the player's data is there, the board is built and the loading screen is hidden. A
    /// missing UIMgr makes the last comparison null == false, which is false, so the wait goes on.
    /// </summary>
    private static bool Stands() =>
        TesselGame.Instance is { Data: not null } game && game.GetComponent<BoardView>() is { IsBuilt: true }
        && UIMgr.Instance?._loading.Node.ActiveSelf == false;

    /// <summary>A frame that only clears: nothing in it but the background.</summary>
    private static double BareFrame(OffscreenRenderer renderer, FrameOutput frame)
    {
        // Emptied and sized by hand, since the world does not draw into the frame here; the
        // renderer is timed alone.
        frame.Views.Clear();
        frame.UI.Clear();
        frame.ScreenSize = new Vector2(720, 1280);
        for (int i = 0; i < Warmup; i++)
            renderer.Draw(frame);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
            renderer.Draw(frame);
        // A plain mean, unlike the percentiles elsewhere: 600 frames in 300 ms give 0.5 ms.
        return clock.Elapsed.TotalMilliseconds / Frames;
    }

    /// <summary>Loads the level with the most blocks and exits on the largest board, and times the load.</summary>
    private static (int Level, double Ms) LoadFullest(ToolGame game)
    {
        int best = 1, bestScore = -1;
        // The game was booted without --ContentDir, so it plays from this same content folder.
        var folder = Path.Combine(ContentFolder.Find(), "maingame", "levels");
        foreach (var file in Directory.GetFiles(folder, "lv_*.json"))
        {
            var config = LevelFile.Parse(File.ReadAllText(file));
            // The cells inside a border of one outweigh the contents while those number under 100.
            // A 10 × 12 board with 20 pieces scores 8 × 10 × 100 + 20 = 8020 and beats a 9 × 12
            // one with 30, at 7030.
            int score = (config.width - 2) * (config.height - 2) * 100 + config.boxes.Count + config.exits.Count + (config.woods?.Count ?? 0);
            // "lv_12.json" loses its extension and its first three characters and gives 12. A name
            // with no number after the prefix throws.
            int level = int.Parse(Path.GetFileNameWithoutExtension(file)[3..], CultureInfo.InvariantCulture);
            // On a tie the level listed first stays.
            if (score > bestScore)
                (best, bestScore) = (level, score);
        }
        // The old level may still stand when the wait begins. Comparing with the old instance
        // keeps the wait from ending on it at once.
        var before = TesselGame.Instance;
        var clock = Stopwatch.StartNew();
        App.Instance!.LoadLevel(best, new PrepareInfo(), null);
        game.Driver.WaitFor(() => TesselGame.Instance != before && Stands(), $"level {best} did not stand");
        return (best, clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>Loads the full board of variants as the player's level, and times the load.</summary>
    private static double LoadVariants(ToolGame game)
    {
        // The process id keeps two benches running at the same time from writing to and deleting
        // each other's file.
        var file = Path.Combine(Path.GetTempPath(), "tessel-bench-variants-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".json");
        File.WriteAllText(file, LevelFile.Write(VariantBoard.Create()));
        try
        {
            // Started after the file is written, so only the command counts. The file has to stay
            // until RunLine returns, and goes even when it throws.
            var clock = Stopwatch.StartNew();
            game.Driver.RunLine("level " + file);
            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>Goes home and scrolls the journey; null when home has no list.</summary>
    private static double[]? Home(FrameClock clock, TextWriter log)
    {
        App.Instance!.LoadHome(From.GamePause);
        clock.Game.Driver.RunLine("until UI_HomePanel");
        // Home's own pop-ups and fly-ins settle first.
        for (int i = 0; i < 180; i++)
            clock.Frame();
        foreach (var panel in new[] { UIConfig.UI_DailyReward, UIConfig.UI_WeekCard })
            UIMgr.Instance!.ClosePanel(panel);
        var home = UIMgr.Instance!.GetPanel<UIPanel>(UIConfig.UI_HomePanel);
        var times = home is null ? null : ScrollBench.Run(clock, home.Node);
        log.WriteLine(times is null ? "bench: home has no list to scroll" : $"bench: journey scrolling, median frame {FrameClock.Median(times):0.00} ms");
        return times;
    }

    /// <summary>Opens the rank list and scrolls it; null when it does not open or has no list.</summary>
    private static double[]? RankList(FrameClock clock, TextWriter log)
    {
        var sample = Tessel.Tools.Gallery.GallerySamples.Panels.GetValueOrDefault(UIConfig.UI_RankDialog.UIKey);
        UIPanel? opened = null;
        // The panel arrives through the callback, so the loop below keeps frames running until it
        // does. After 300 frames it gives up, and a panel that never opens yields null instead of
        // hanging the bench.
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_RankDialog, sample?.Data(), panel => opened = panel);
        for (int i = 0; i < 300 && opened is null; i++)
            clock.Frame();
        double[]? times = null;
        if (opened is not null)
        {
            sample?.AfterOpen?.Invoke(opened);
            // Lets the opening settle, so that its frames do not count as scrolling.
            for (int i = 0; i < 120; i++)
                clock.Frame();
            times = ScrollBench.Run(clock, opened.Node);
        }
        log.WriteLine(times is null ? "bench: the rank list did not open or does not scroll" : $"bench: rank list scrolling, median frame {FrameClock.Median(times):0.00} ms");
        // Done whether or not the panel opened; the ten frames after it let the closing run before
        // the panels are timed.
        UIMgr.Instance!.ClosePanel(UIConfig.UI_RankDialog);
        for (int i = 0; i < 10; i++)
            clock.Frame();
        return times;
    }

    /// <summary>Bytes the thread allocates a frame, drawn frames included, averaged over many.</summary>
    private static long Allocated(ToolGame game, FrameOutput frame, BoardDrag board, bool dragging)
    {
        // Begin comes before the warm-up and End after the counter is read, so neither the grab
        // nor the release counts.
        if (dragging)
            board.Begin();
        for (int i = 0; i < Warmup; i++)
            StepAndDraw(game, frame, board, i);
        // This counter covers the calling thread alone; what other threads allocate does not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
            StepAndDraw(game, frame, board, Warmup + i);
        // Whole-number division rounds down: 599 bytes over 600 frames are reported as 0.
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        if (dragging)
            board.End();
        return bytes;
    }

    /// <summary>
    /// Stops at the draw lists and never calls the renderer, so the byte counts cover the update
    /// and the lists but not the rendering.
    /// </summary>
    private static void StepAndDraw(ToolGame game, FrameOutput frame, BoardDrag board, int i)
    {
        board.Step(i);
        game.World.Draw(frame);
    }

    /// <summary>
    /// Two decimals for the JSON, with exact halves going to the even digit: 2.125 becomes 2.12.
    /// </summary>
    private static double Round(double value) => Math.Round(value, 2);
}
