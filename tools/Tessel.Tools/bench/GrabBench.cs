using Tessel.Desktop.Rendering;

namespace Tessel.Tools.Bench;

/// <summary>
/// Grabs blocks of the level in play one after another through real pointer events, drags each a cell over free floor,
/// lets it go and waits until it is at rest and drawn from the view's picture again, timing every frame on the way:
/// the frames that take a block out of the picture and put it back in are among them.
/// </summary>
public static class GrabBench
{
    private const int DragFrames = 8;
    private const int MaxFrames = 400;

    /// <summary>Frames a block is left at rest at least, time for it to go back into the picture: so many that a bench that draws every item every frame plays the same frames.</summary>
    private const int RestFrames = 60;
    private static readonly Cell[] s_steps = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    /// <summary>
    /// The slowest frame of all the grabs, and how many grabs set a block down on another cell; with a
    /// <paramref name="shot"/> path, pictures of the board while the last block is held and once it is at rest.
    /// </summary>
    public static (double MaxMs, int Moved) Run(FrameClock clock, int grabs, string? shot = null)
    {
        var tesselGame = TesselGame.Instance!;
        var data = tesselGame.Data;
        var camera = Camera.Main(clock.Game.World)!;
        var input = clock.Game.World.Input;
        Vector2 Screen(Vector3 point) => camera.WorldToScreenPoint(point).XY();
        double worst = 0;
        int moved = 0, next = 0;
        // Nothing moving: the items drawn over the picture then are the ones it never holds.
        int idle = WaitIdle(clock, int.MaxValue, ref worst);
        worst = 0;
        s_frames.Clear();
        for (int attempt = 0; attempt < grabs * 4 && moved < grabs; attempt++)
        {
            if (!Pick(data, ref next, out var box, out var step))
                break;
            var from = box.Pos;
            var start = Screen(box.Pos.Center);
            var end = Screen((box.Pos + step).Center);
            worst = Math.Max(worst, Timed(clock, () => input.Enqueue(new PointerInput(PointerKind.Down, start))));
            for (int i = 1; i <= DragFrames; i++)
            {
                var point = Vector2.Lerp(start, end, i / (float)DragFrames);
                worst = Math.Max(worst, Timed(clock, () => input.Enqueue(new PointerInput(PointerKind.Move, point))));
            }
            for (int i = 0; i < 30 && tesselGame.Selection.Count > 0; i++)
            {
                var before = box.Position;
                worst = Math.Max(worst, Timed(clock));
                if (Vector3.DistanceSquared(before, box.Position) < 1e-8f)
                    break;
            }
            bool last = moved == grabs - 1;
            if (last && shot is not null)
                Shoot(clock, shot, "held");
            worst = Math.Max(worst, Timed(clock, () => input.Enqueue(new PointerInput(PointerKind.Up, end))));
            WaitIdle(clock, idle, ref worst, box);
            if (box.Pos != from && !box.IsExit)
                moved++;
            if (last && shot is not null)
                Shoot(clock, shot, "rested");
        }
        return (worst, moved);
    }

    /// <summary>Runs frames until the block is at rest for a while and the view draws no more items over its picture than when idle.</summary>
    private static int WaitIdle(FrameClock clock, int idle, ref double worst, TesselBox? box = null)
    {
        int rested = 0, least = int.MaxValue;
        for (int i = 0; i < MaxFrames; i++)
        {
            var before = box?.Position ?? default;
            worst = Math.Max(worst, Timed(clock));
            rested = box is null || Vector3.DistanceSquared(before, box.Position) < 1e-8f ? rested + 1 : 0;
            int drawn = clock.Renderer.Renderer.SceneCacheCounts.LastDrawn;
            least = Math.Min(least, drawn);
            if (rested >= RestFrames && drawn <= idle)
                break;
        }
        return least;
    }

    private static readonly List<(double Ms, string What)> s_frames = [];

    private static void Shoot(FrameClock clock, string shot, string when)
    {
        var frame = new FrameOutput();
        clock.Game.World.Screen.PixelScale = 1;
        clock.Game.World.Draw(frame);
        using var picture = clock.Renderer.Capture(frame);
        PictureFile.SavePng(picture, Path.ChangeExtension(shot, null) + "-" + when + ".png");
    }

    /// <summary>The slowest frames of the last run, each with what it did besides drawing, and the medians of those that drew a picture and of the others.</summary>
    public static string Slowest()
    {
        s_frames.Sort((a, b) => b.Ms.CompareTo(a.Ms));
        var pictures = s_frames.Where(f => f.What.Contains("picture", StringComparison.Ordinal)).Select(f => f.Ms).ToArray();
        var others = s_frames.Where(f => !f.What.Contains("picture", StringComparison.Ordinal)).Select(f => f.Ms).ToArray();
        return string.Join(", ", s_frames.Take(8).Select(f => $"{f.Ms:0.0} ms{f.What}"))
            + $"; {pictures.Length} frames drew a picture, median {(pictures.Length > 0 ? FrameClock.Median(pictures) : 0):0.0} ms, the other {others.Length} median {(others.Length > 0 ? FrameClock.Median(others) : 0):0.0} ms";
    }

    private static double Timed(FrameClock clock, Action? before = null)
    {
        var renderer = clock.Renderer.Renderer;
        int builds = renderer.SceneCacheCounts.Builds, rasterised = renderer.Rasterised.Count;
        double ms = clock.Frame(before);
        string what = (renderer.SceneCacheCounts.Builds > builds ? " (new picture)" : "") + (renderer.Rasterised.Count > rasterised ? " (new textures)" : "");
        s_frames.Add((ms, what));
        return ms;
    }

    /// <summary>The next block, going round them all, with a step of one cell that stays off the rim and lands on free floor.</summary>
    private static bool Pick(TesselGameData data, ref int next, out TesselBox box, out Cell step)
    {
        var size = data.LevelSize;
        for (int tried = 0; tried < data.Boxes.Count * s_steps.Length; tried++)
        {
            int index = next++;
            box = data.Boxes[index / s_steps.Length % data.Boxes.Count];
            step = s_steps[index % s_steps.Length];
            if (box.IsExit || !box.CanSelect())
                continue;
            bool free = true;
            foreach (var offset in box.Offsets)
            {
                var cell = box.Pos + offset + step;
                free &= cell.X >= 1 && cell.Y >= 1 && cell.X < size.X - 1 && cell.Y < size.Y - 1
                    && (data.NodeIsFree(cell, box.Color) || data.MapNodes[cell.X, cell.Y].BoxIndex == box.Index);
            }
            if (free)
            {
                // Each block is grabbed once in its turn; the next grab goes to the next block.
                next = (index / s_steps.Length + 1) * s_steps.Length;
                return true;
            }
        }
        box = null!;
        step = default;
        return false;
    }

}
