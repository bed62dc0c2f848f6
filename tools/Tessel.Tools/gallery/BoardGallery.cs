using SkiaSharp;
using Tessel.Desktop.Rendering;

namespace Tessel.Tools.Gallery;

/// <summary>
/// The board half of the gallery: one picture per variant in <c>board/</c>, its states side by side as the board
/// scene draws them; and the variant tutorials' pictures, drawn the same way into the content.
/// </summary>
public static class BoardGallery
{
    private const int Tile = 640;
    private const int Label = 30;

    /// <summary>Draws every sample into <paramref name="folder"/>/board; answers the number of pictures whose board logged errors.</summary>
    public static int Run(string folder, TextWriter log)
    {
        var target = Path.Combine(folder, "board");
        Directory.CreateDirectory(target);
        using var renderer = OffscreenRenderer.Create();
        int drawn = 0, failed = 0;
        foreach (var sample in BoardSamples.All)
        {
            using var stage = BoardStage.Start(sample.Sketch().Config);
            float aspect = Aspect(stage);
            var tiles = new List<(string, SKBitmap)> { ("start", stage.Picture(renderer, Tile, aspect)) };
            foreach (var step in sample.Steps)
            {
                step.Act(stage);
                tiles.Add((step.Label, stage.Picture(renderer, Tile, aspect)));
            }
            using (var sheet = Strip(tiles))
                PictureFile.SavePng(sheet, Path.Combine(target, sample.Name + ".png"));
            foreach (var (_, tile) in tiles)
                tile.Dispose();
            if (stage.World.Log.ErrorCount > 0)
            {
                log.WriteLine($"gallery: {sample.Name}: {stage.World.Log.ErrorCount} errors on its board");
                failed++;
            }
            drawn++;
        }
        log.WriteLine($"gallery: {drawn} board pictures in {target}");
        return failed;
    }

    /// <summary>Draws the tutorials' pictures into the content's folder of them; answers the number whose board logged errors.</summary>
    public static int Tutorials(TextWriter log)
    {
        var target = Path.Combine(ContentFolder.Find(), VariantTutorials.Folder);
        Directory.CreateDirectory(target);
        using var renderer = OffscreenRenderer.Create();
        float aspect = VariantTutorials.Width / (float)VariantTutorials.Height;
        int failed = 0;
        foreach (var (name, sketch, before) in TutorialBoards.All)
        {
            using var stage = BoardStage.Start(sketch().Config);
            stage.PullBack(5);
            before?.Invoke(stage);
            using var picture = stage.Picture(renderer, VariantTutorials.Width, aspect, margin: 1.35f);
            PictureFile.SavePng(picture, Path.Combine(target, name + ".png"));
            if (stage.World.Log.ErrorCount > 0)
            {
                log.WriteLine($"gallery: {name}: {stage.World.Log.ErrorCount} errors on its board");
                failed++;
            }
        }
        log.WriteLine($"gallery: {TutorialBoards.All.Length} tutorial pictures in {target}");
        return failed;
    }

    /// <summary>The tutorial dialog on every tutorial, one picture each in <paramref name="folder"/>/UI_TutorialDialog, named like its picture.</summary>
    public static void TutorialDialogs(ToolGame game, string folder)
    {
        var target = Path.Combine(folder, UIConfig.UI_TutorialDialog.UIKey);
        Directory.CreateDirectory(target);
        for (int id = 0; id < UI_TutorialDialog.kPictures.Length; id++)
        {
            UIPanel? opened = null;
            var sample = GallerySamples.Tutorial((TutorialId)id);
            UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_TutorialDialog, sample.Data(), panel => opened = panel);
            game.Driver.WaitFor(() => opened is not null, $"tutorial {id} did not open", 5);
            game.Driver.Run(sample.Settle);
            game.Shot(Path.Combine(target, UI_TutorialDialog.kPictures[id] + ".png"));
            UIMgr.Instance!.ClosePanel(UIConfig.UI_TutorialDialog);
            game.Driver.Run(0.1f);
        }
    }

    /// <summary>The shape of a tile: the board with its walls, never taller than 3 : 4.</summary>
    private static float Aspect(BoardStage stage)
    {
        var area = stage.BoardArea(1, 1.2f);
        return MathF.Max(area.Width / (float)area.Height, 3f / 4);
    }

    /// <summary>The tiles one under the other, each over its label.</summary>
    private static SKBitmap Strip(List<(string Label, SKBitmap Tile)> tiles)
    {
        int height = tiles[0].Tile.Height + Label;
        var sheet = new SKBitmap(Tile, tiles.Count * height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x1A, 0x12, 0x3A));
        using var font = new SKFont(SKTypeface.Default, 20);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < tiles.Count; i++)
        {
            int y = i * height;
            using var image = SKImage.FromBitmap(tiles[i].Tile);
            canvas.DrawImage(image, 0, y, new SKSamplingOptions(SKFilterMode.Nearest));
            canvas.DrawText(tiles[i].Label, 8, y + height - 8, SKTextAlign.Left, font, paint);
        }
        return sheet;
    }
}
