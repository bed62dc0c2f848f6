using System.Diagnostics;
using Tessel.Desktop.Rendering;

namespace Tessel.Tools.Bench;

/// <summary>Steps the game one frame and draws it as the window would, and times the whole of it.</summary>
public sealed class FrameClock(ToolGame game, OffscreenRenderer renderer)
{
    private readonly FrameOutput _frame = new();

    public ToolGame Game => game;

    public OffscreenRenderer Renderer => renderer;

    /// <summary>One frame: whatever comes first (such as pointer events), the game's step, its draw lists and their drawing.</summary>
    public double Frame(Action? before = null)
    {
        long t0 = Stopwatch.GetTimestamp();
        before?.Invoke();
        game.Driver.Step();
        game.World.Screen.PixelScale = 1;
        game.World.Draw(_frame);
        renderer.Draw(_frame);
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    public static double P99(double[] samples)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
    }

    public static double Median(double[] samples)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
