using System.CommandLine;

namespace Tessel.Tools.Gallery;

/// <summary>
/// `gallery DIR`: a picture of every panel that has a template, filled with sample data, and of every variant on the
/// board in DIR/board; with --tutorials it draws the variant tutorials' pictures into the content instead.
/// </summary>
public static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("dir")
        {
            Description = "Where the pictures go, one <panel key>.png each and <panel key>@<state>.png for other states; not needed with --tutorials.",
            Arity = ArgumentArity.ZeroOrOne,
            DefaultValueFactory = _ => "gallery",
        };
        var tutorials = new Option<bool>("--tutorials") { Description = "Draw the variant tutorials' pictures into the content." };
        var board = new Option<bool>("--board") { Description = "Draw only the board's pictures." };
        var sheets = new Option<bool>("--sheets") { Description = "Also lay the pictures out as contact sheets in DIR/sheets/, 4 × 2 to a sheet." };
        var command = new Command("gallery", "Draw every panel with real data, and every variant on the board, into a folder of pictures.") { folder, tutorials, board, sheets };
        command.SetAction(result =>
        {
            if (result.GetValue(tutorials))
                return BoardGallery.Tutorials(Console.Out);
            if (result.GetValue(board))
                return BoardGallery.Run(result.GetValue(folder)!, Console.Out) == 0 ? 0 : 1;
            return Run(result.GetValue(folder)!, result.GetValue(sheets));
        });
        return command;
    }

    public static int Run(string folder, bool sheets = false)
    {
        Directory.CreateDirectory(folder);
        using var game = ToolGame.Boot(new ToolGame.Options());
        game.Driver.Run(1);
        // Each picture shows its panel alone over the game, not under a level's loading cover.
        UIMgr.Instance!.HideLoading();
        // Nor under the first level's guide, which would stand above every panel.
        UIMgr.Instance!.ClosePanel(UIConfig.UI_GuideDialog);
        game.Driver.Run(0.1f);
        int drawn = 0, skipped = 0;
        var configs = new List<PanelConfig>(UIConfig.All);
        foreach (var sample in GallerySamples.Panels.Values)
            if (sample.Config is { } own && !configs.Contains(own))
                configs.Add(own);
        foreach (var config in configs)
        {
            if (!HasTemplate(game.World, config.UIKey))
                continue;
            foreach (var (name, sample) in SamplesOf(config.UIKey))
            {
                if (Draw(game, config, name, sample, folder))
                    drawn++;
                else
                    skipped++;
            }
        }
        BoardGallery.TutorialDialogs(game, folder);
        Console.WriteLine($"gallery: {drawn} pictures in {folder}, {skipped} panels left out");
        int boards = BoardGallery.Run(folder, Console.Out);
        if (sheets)
            Console.WriteLine($"gallery: {GallerySheets.Save(folder).Count} contact sheets in {Path.Combine(folder, "sheets")}");
        return boards == 0 ? 0 : 1;
    }

    /// <summary>The panel's plain sample and its states ("UI_X@state"), each a picture of its own.</summary>
    private static IEnumerable<(string Name, GallerySamples.Sample Sample)> SamplesOf(string key)
    {
        yield return (key, GallerySamples.Panels.GetValueOrDefault(key) ?? new GallerySamples.Sample(() => null));
        foreach (var (name, sample) in GallerySamples.Panels)
            if (name.StartsWith(key + "@", StringComparison.Ordinal))
                yield return (name, sample);
    }

    private static bool Draw(ToolGame game, PanelConfig config, string name, GallerySamples.Sample sample, string folder)
    {
        bool drawn = false;
        try
        {
            UIPanel? opened = null;
            UIMgr.Instance!.AsyncOpenPanel(config, sample.Data(), panel => opened = panel);
            game.Driver.WaitFor(() => opened is not null, $"{config.UIKey} did not open", 5);
            sample.AfterOpen?.Invoke(opened!);
            game.Driver.Run(sample.Settle);
            game.Shot(Path.Combine(folder, name + ".png"));
            drawn = true;
        }
        catch (Exception error)
        {
            // A panel that needs data the gallery has no sample for is left out, and the rest still drawn.
            Console.Error.WriteLine($"gallery: {name} left out: {error.Message}");
        }
        UIMgr.Instance!.ClosePanel(config);
        sample.Undo?.Invoke();
        // Long enough for the closing panel to have gone, so that it never shows behind the next picture.
        game.Driver.Run(0.4f);
        return drawn;
    }

    /// <summary>Whether the resource table names the panel, so that it can open at all.</summary>
    private static bool HasTemplate(World world, string key) =>
        world.Assets.LoadText("maingame/cfgs/resQueue") is { } table && table.Contains($"\"{key}\"", StringComparison.Ordinal);
}
