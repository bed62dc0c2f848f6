/*
 * Checks that the stored tutorial pictures match the list of tutorials, have the card's size and
 * load through the asset system. Each picture is found by turning its tutorial name into a content
 * key and joining that to the content folder. After its checks the first test can also lay the
 * pictures out on contact sheets, which needs the files it has just verified.
 */
using SkiaSharp;
using Tessel.Tools;
using Tessel.Tools.Gallery;

namespace Tessel.Tests.Variants.Art;

/// <summary>
/// The board tutorials' pictures are drawn by the board scene itself (`gallery --tutorials` writes them into the
/// content); every picture the tutorials name is there, at the card's size.
/// </summary>
public class TutorialPictureTests
{
    /// <summary>
    /// Key gives null for a tutorial without a board picture, so only names from
    /// VariantTutorials.Names may be passed here.
    /// </summary>
    private static string PathOf(string name) => System.IO.Path.Combine(ContentFolder.Find(), VariantTutorials.Key(name)!);

    [Fact]
    public void EveryBoardTutorialHasItsPictureDrawnFromTheBoard()
    {
        // Both lists are sorted, so their order is free, but a missing, extra or repeated name
        // fails.
        Assert.Equal(VariantTutorials.Names.Order(), TutorialBoards.All.Select(p => p.Name).Order());
        foreach (var name in VariantTutorials.Names)
        {
            Assert.True(File.Exists(PathOf(name)), name);
            using var stored = SKBitmap.Decode(PathOf(name));
            Assert.Equal((VariantTutorials.Width, VariantTutorials.Height), (stored.Width, stored.Height));
        }
        Sheets();
    }

    /// <summary>Sheets of the stored pictures for a person to look at, six to a sheet, where TESSEL_SNAPSHOTS points.</summary>
    private static void Sheets()
    {
        // An unset or empty variable ends the method before anything is drawn.
        if (Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS") is not { Length: > 0 })
            return;
        var names = VariantTutorials.Names;
        for (int page = 0; page * 6 < names.Length; page++)
        {
            // Two columns by three rows, each row 24 pixels taller than a picture to leave room
            // for the name.
            using var sheet = new SKBitmap(2 * VariantTutorials.Width, 3 * (VariantTutorials.Height + 24));
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0x1A, 0x12, 0x3A));
            using var font = new SKFont(SKTypeface.Default, 18);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // The second condition ends a partly filled last page: 13 names make three pages, the
            // last with one picture.
            for (int i = 0; i < 6 && page * 6 + i < names.Length; i++)
            {
                string name = names[page * 6 + i];
                using var picture = SKBitmap.Decode(PathOf(name));
                using var image = SKImage.FromBitmap(picture);
                // Cells fill row by row: i = 3 gives column 1 and row 1, so x is one width and y
                // is one height plus 24.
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
        // A tutorial that is not drawn from a board has no key at all, rather than a key to a
        // missing file.
        Assert.Null(VariantTutorials.Key("tutorial_hammer"));
    }
}
