using SkiaSharp;
using Tessel.Tests.Puzzle.Art;

namespace Tessel.Tests.Variants.Art;

/// <summary>Pictures of every variant's look for a person to look at, written where TESSEL_SNAPSHOTS points.</summary>
public class LookGalleryTests
{
    public const int Tile = 360;

    /// <summary>The part of a picture that shows a board of this size, with its frame.</summary>
    public static SKRectI BoardArea(LookBoard look, int pictureWidth, int pictureHeight, float margin = 0.25f)
    {
        float w = look.Config.width - 2, h = look.Config.height - 2, m = margin;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-m, 0, -m), new(w + m, 0, -m), new(-m, 0.9f, h + m), new(w + m, 0.9f, h + m), new(-m, 0, h + m), new(w + m, 0, h + m)])
        {
            var p = look.Camera.WorldToScreenPoint(corner);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        var screen = look.World.Screen.Size;
        float sx = pictureWidth / screen.X, sy = pictureHeight / screen.Y;
        return new SKRectI((int)(minX * sx), (int)((screen.Y - maxY) * sy), (int)(maxX * sx), (int)((screen.Y - minY) * sy));
    }

    public static SKBitmap Shot(LookBoard look, int size = Tile, float margin = 0.25f)
    {
        using var picture = look.Picture(720, 1280);
        var area = BoardArea(look, 720, 1280, margin);
        int side = Math.Max(area.Width, area.Height);
        var square = new SKRectI(area.MidX - side / 2, area.MidY - side / 2, area.MidX + side / 2, area.MidY + side / 2);
        var tile = new SKBitmap(size, size);
        using var canvas = new SKCanvas(tile);
        canvas.Clear(new SKColor(0x2A, 0x1F, 0x5C));
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, square, new SKRect(0, 0, size, size), new SKSamplingOptions(SKFilterMode.Linear));
        return tile;
    }

    public static SKBitmap Sheet(IReadOnlyList<(string Label, SKBitmap Tile)> tiles, int columns)
    {
        int rows = (tiles.Count + columns - 1) / columns;
        var sheet = new SKBitmap(columns * Tile, rows * (Tile + 26));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x1A, 0x12, 0x3A));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < tiles.Count; i++)
        {
            int x = i % columns * Tile, y = i / columns * (Tile + 26);
            using var image = SKImage.FromBitmap(tiles[i].Tile);
            canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Nearest));
            canvas.DrawText(tiles[i].Label, x + 8, y + Tile + 19, SKTextAlign.Left, font, paint);
        }
        return sheet;
    }

    [Fact]
    public void EveryExitKindOnAllFourSidesInBothStates()
    {
        var tiles = new List<(string, SKBitmap)>();
        int errors = 0;
        foreach (var sample in ExitSamples.All)
        {
            var look = LookBoard.Start(sample.Board());
            look.Run(0.3f);
            tiles.Add((sample.Name, Shot(look, margin: 0.8f)));
            sample.Change(look);
            tiles.Add((sample.Name + " after", Shot(look, margin: 0.8f)));
            errors += look.World.Log.ErrorCount;
        }
        for (int page = 0; page * 8 < tiles.Count; page++)
        {
            using var sheet = Sheet(tiles.GetRange(page * 8, Math.Min(8, tiles.Count - page * 8)), 4);
            ArtWorld.SaveIfAsked(sheet, $"variant-exits-{page + 1}.png");
        }
        foreach (var (_, tile) in tiles)
            tile.Dispose();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void EveryBlockKind()
    {
        var tiles = new List<(string, SKBitmap)>();
        int errors = 0;
        foreach (var sample in VariantSamples.Blocks)
        {
            var look = LookBoard.Start(sample.Board());
            look.Run(0.3f);
            tiles.Add((sample.Name, Shot(look)));
            errors += look.World.Log.ErrorCount;
        }
        for (int page = 0; page * 12 < tiles.Count; page++)
        {
            using var sheet = Sheet(tiles.GetRange(page * 12, Math.Min(12, tiles.Count - page * 12)), 4);
            ArtWorld.SaveIfAsked(sheet, $"variant-blocks-{page + 1}.png");
        }
        foreach (var (_, tile) in tiles)
            tile.Dispose();
        Assert.Equal(0, errors);
    }
}
