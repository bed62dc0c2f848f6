using Tessel.Tools.Gallery;

namespace Tessel.Tools.Bench;

/// <summary>
/// Opens every panel that has a template for the first time, with the gallery's data, and times it from the request
/// to its first frame drawn, pictures rasterised and all; the slowest frame of its opening animation is kept too.
/// </summary>
public static class DialogBench
{
    public sealed record Opening(string Panel, double FirstFrameMs, double WorstFrameMs, int Rasterised, double RasterisingMs);

    public static List<Opening> Run(FrameClock clock, TextWriter log)
    {
        var world = clock.Game.World;
        var openings = new List<Opening>();
        var table = world.Assets.LoadText("maingame/cfgs/resQueue") ?? "";
        foreach (var config in UIConfig.All)
        {
            // The game and home panels are screens, timed with their levels and pages.
            if (config == UIConfig.UI_GamePanel || config == UIConfig.UI_HomePanel || !table.Contains($"\"{config.UIKey}\"", StringComparison.Ordinal))
                continue;
            var sample = GallerySamples.Panels.GetValueOrDefault(config.UIKey) ?? new GallerySamples.Sample(() => null);
            UIPanel? opened = null;
            double first = 0, worst = 0;
            try
            {
                // What the sample sets up beneath the panel (a screen, a player's state) is drawn before the clock starts.
                var data = sample.Data();
                for (int f = 0; f < 30; f++)
                    clock.Frame();
                var rasterised = clock.Renderer.Renderer.Rasterised;
                UIMgr.Instance!.AsyncOpenPanel(config, data, panel => opened = panel);
                for (int f = 0; f < 300 && opened is null; f++)
                    first += clock.Frame();
                if (opened is null)
                {
                    log.WriteLine($"bench: {config.UIKey} did not open");
                    continue;
                }
                sample.AfterOpen?.Invoke(opened);
                first += clock.Frame();
                var (count, ms) = clock.Renderer.Renderer.Rasterised;
                (count, ms) = (count - rasterised.Count, ms - rasterised.Ms);
                for (int f = 0; f < 36; f++)
                    worst = Math.Max(worst, clock.Frame());
                openings.Add(new Opening(config.UIKey, first, worst, count, ms));
            }
            catch (Exception error)
            {
                log.WriteLine($"bench: {config.UIKey} left out: {error.Message}");
            }
            finally
            {
                UIMgr.Instance!.ClosePanel(config);
                for (int f = 0; f < 6; f++)
                    clock.Frame();
            }
        }
        return openings;
    }
}
