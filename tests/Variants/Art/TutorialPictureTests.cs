using SkiaSharp;
using Tessel.Tools;

namespace Tessel.Tests.Variants.Art;

/// <summary>
/// The variant tutorial pictures are drawn from the game's own models and looks. With TESSEL_WRITE_TUTORIALS set the
/// test draws them again into the content; it always checks that every picture the tutorials name is there.
/// </summary>
public class TutorialPictureTests
{
    private static string PathOf(string name) => System.IO.Path.Combine(ContentFolder.Find(), VariantTutorials.Key(name)!);

    public static SKBitmap Draw(LookBoard look)
    {
        using var picture = look.Picture(720, 1280);
        var area = LookGalleryTests.BoardArea(look, 720, 1280, 0.95f);
        // The card's shape, round the board's middle, a little wider than the board so that no exit is cut.
        float aspect = VariantTutorials.Width / (float)VariantTutorials.Height;
        float width = MathF.Max(area.Width, area.Height * aspect) * 1.08f;
        float height = width / aspect;
        var source = SKRect.Create(area.MidX - width / 2, area.MidY - height / 2, width, height);
        var bitmap = new SKBitmap(VariantTutorials.Width, VariantTutorials.Height);
        using var canvas = new SKCanvas(bitmap);
        // Past the picture's edges the card shows the scene's own backdrop.
        canvas.Clear(picture.GetPixel(2, 2));
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, source, new SKRect(0, 0, bitmap.Width, bitmap.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return bitmap;
    }

    [Fact]
    public void EveryVariantTutorialHasItsPictureDrawnFromTheBoard()
    {
        bool write = Environment.GetEnvironmentVariable("TESSEL_WRITE_TUTORIALS") is { Length: > 0 };
        Assert.Equal(VariantTutorials.Names.Order(), TutorialPictures.All.Select(p => p.Name).Order());
        foreach (var (name, board, before) in TutorialPictures.All)
        {
            if (write)
            {
                var look = LookBoard.Start(board(), seed: 3);
                // A step back along the view, so that the card's wider shape stays within the picture.
                look.Camera.Node.Position -= look.Camera.Node.Forward * 5;
                look.Run(0.4f);
                before?.Invoke(look);
                using var bitmap = Draw(look);
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                File.WriteAllBytes(PathOf(name), data.ToArray());
                Assert.Equal(0, look.World.Log.ErrorCount);
            }
            Assert.True(File.Exists(PathOf(name)), name);
            using var stored = SKBitmap.Decode(PathOf(name));
            Assert.Equal((VariantTutorials.Width, VariantTutorials.Height), (stored.Width, stored.Height));
        }
        Sheets();
    }

    /// <summary>Sheets of the stored pictures for a person to look at, six to a sheet, where TESSEL_SNAPSHOTS points.</summary>
    private static void Sheets()
    {
        if (Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS") is not { Length: > 0 })
            return;
        var names = VariantTutorials.Names;
        for (int page = 0; page * 6 < names.Length; page++)
        {
            using var sheet = new SKBitmap(2 * VariantTutorials.Width, 3 * (VariantTutorials.Height + 24));
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0x1A, 0x12, 0x3A));
            using var font = new SKFont(SKTypeface.Default, 18);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            for (int i = 0; i < 6 && page * 6 + i < names.Length; i++)
            {
                string name = names[page * 6 + i];
                using var picture = SKBitmap.Decode(PathOf(name));
                using var image = SKImage.FromBitmap(picture);
                int x = i % 2 * VariantTutorials.Width, y = i / 2 * (VariantTutorials.Height + 24);
                canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Nearest));
                canvas.DrawText(name, x + 8, y + VariantTutorials.Height + 18, SKTextAlign.Left, font, paint);
            }
            Tessel.Tests.Puzzle.Art.ArtWorld.SaveIfAsked(sheet, $"tutorials-{page + 1}.png");
        }
    }

    [Fact]
    public void APictureLoadsAsATextureByItsKey()
    {
        var world = new World(new WorldOptions { Content = IContentSource.FromFolder(ContentFolder.Find()) });
        var asset = world.Assets.LoadNow(VariantTutorials.Key("tutorial_frozen")!);
        Assert.Equal(0, world.Log.ErrorCount);
        var texture = Assert.IsType<BitmapTexture>(asset);
        Assert.Equal(new Vector2(VariantTutorials.Width, VariantTutorials.Height), texture.Size);
        Assert.Null(VariantTutorials.Key("tutorial_hammer"));
    }
}
