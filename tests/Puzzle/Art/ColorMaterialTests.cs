/*
 * Checks the table that maps a block colour to its materials, and the motifs that tell colours
 * apart. Materials come into being in two ways: Ensure builds a colour's record at once, while
 * LoadMatRes is a routine that fills the listed colours over later frames. Until one of them has
 * run, the box material getter returns null. The last test needs no world and compares the motif
 * textures pixel by pixel.
 */
using SkiaSharp;
using Tessel.Tools;

namespace Tessel.Tests.Puzzle.Art;

public class ColorMaterialTests
{
    /// <summary>
    /// GRAY is added by hand because it is a block colour without a motif.
    /// </summary>
    private static readonly GameColor[] s_allColors = [.. BoardPalette.MotifColors, GameColor.GRAY];

    [Fact]
    public void EveryColourHasItsOwnRecordMaterialsAndMotif()
    {
        var art = new ArtWorld();
        var records = new HashSet<ColorMat>();
        var boxes = new HashSet<Material>();
        var shades = new HashSet<Color>();
        var motifs = new HashSet<BoardMotif>();
        foreach (var color in s_allColors)
        {
            var record = art.Res.Ensure(color);
            Assert.Equal(color, record.Look.Color);
            // HashSet.Add returns false for a value it already holds, so these asserts fail as
            // soon as two colours share a record, box material, shade or motif.
            Assert.True(records.Add(record));
            Assert.True(boxes.Add(record.Box!));
            Assert.True(shades.Add(record.Color));
            Assert.Same(record.Box, art.Res.GetBoxColorMat(color));
            Assert.Same(record.NormalMat, art.Res.GetColorMat(color));
            Assert.Same(record.Arrow, art.Res.GetArrowColorMat(color));
            if (color != GameColor.GRAY)
            {
                Assert.True(motifs.Add(record.Look.Motif));
                Assert.NotNull(art.Res.GetMotifMat(color));
            }
        }
        Assert.Null(art.Res.GetMotifMat(GameColor.GRAY));
    }

    [Theory]
    [InlineData(GameColor.NONE)]
    [InlineData((GameColor)0)]
    [InlineData((GameColor)99)]
    [InlineData((GameColor)111)]
    public void AColourOutsideThePaletteGetsRedsRecord(GameColor color)
    {
        var art = new ArtWorld();
        // Red has to be built first, since the getters only look materials up and would have
        // nothing to compare.
        art.Res.Ensure(GameColor.RED);
        Assert.Same(art.Res.Red, art.Res.GetColorConfig(color));
        Assert.Equal(art.Res.Red.Color, art.Res.GetColor(color));
        Assert.Same(art.Res.Red.Box, art.Res.GetBoxColorMat(color));
        Assert.Same(art.Res.Red.NormalMat, art.Res.GetColorMat(color));
        Assert.Same(art.Res.Red.Arrow, art.Res.GetArrowColorMat(color));
        Assert.Same(art.Res.GetMotifMat(GameColor.RED), art.Res.GetMotifMat(color));
        Assert.Same(BoardPalette.Of(GameColor.RED), BoardPalette.Of(color));
    }

    [Fact]
    public void LoadingFillsTheListedColoursThroughTheAssetsInLaterFrames()
    {
        var art = new ArtWorld();
        art.Step();
        // Gray has not been asked for yet, so the getter must not build it on the side.
        Assert.Null(art.Res.GetBoxColorMat(GameColor.GRAY));
        var routine = art.Res.LoadMatRes([GameColor.RED, GameColor.GRAY], loadFlower: false);
        var handle = art.Res.StartRoutine(routine);
        Assert.True(handle.IsRunning);
        art.Step(3);
        Assert.False(handle.IsRunning);
        // Three keys for each of the two listed colours.
        Assert.Equal(6, art.Res.ResKeys.Count);
        Assert.NotNull(art.Res.GetBoxColorMat(GameColor.GRAY));
        Assert.NotNull(art.Res.GetArrowColorMat(GameColor.RED));
        Assert.Null(art.Res.GetBoxColorMat(GameColor.PINK));
        Assert.Null(art.Res.GetPetalMat(GameColor.RED));

        art.Res.StartRoutine(art.Res.LoadMatRes([GameColor.PINK], loadFlower: true));
        art.Step(3);
        // Three keys for PINK and 20 for the flowers. The six keys of the first load are not
        // counted, or the total would be 29, so ResKeys describes the latest load.
        Assert.Equal(3 + 20, art.Res.ResKeys.Count);
        // Flower materials cover colours outside the list too: PURPLE was not asked for.
        Assert.NotNull(art.Res.GetPetalMat(GameColor.PURPLE));
        Assert.NotNull(art.Res.GetFlowerCenterMat(GameColor.RED));
        Assert.Null(art.Res.GetPetalMat(GameColor.GRAY));
        Assert.Equal(0, art.World.Log.ErrorCount);
    }

    /// <summary>The signs must differ in outline, not only in colour: their silhouettes overlap little pair by pair.</summary>
    [Fact]
    public void TheTenMotifsStayApartWithoutColour()
    {
        var content = IContentSource.FromFolder(ContentFolder.Find());
        var masks = new List<(GameColor Color, bool[] Mask)>();
        foreach (var color in BoardPalette.MotifColors)
        {
            var texture = BoardTextures.Motif(BoardPalette.Of(color), content);
            Assert.NotNull(texture);
            using var bitmap = texture.Rasterize(0.5f);
            // One flag per pixel, row by row, set where the motif is more than half opaque; colour
            // is ignored.
            var mask = new bool[bitmap.Width * bitmap.Height];
            for (int y = 0; y < bitmap.Height; y++)
                for (int x = 0; x < bitmap.Width; x++)
                    mask[y * bitmap.Width + x] = bitmap.GetPixel(x, y).Alpha > 128;
            masks.Add((color, mask));
        }
        for (int i = 0; i < masks.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a motif with itself.
            for (int j = i + 1; j < masks.Count; j++)
            {
                int both = 0, either = 0;
                // The index runs over mask i and is used on mask j as well, so the textures must
                // all have the same size.
                for (int k = 0; k < masks[i].Mask.Length; k++)
                {
                    both += masks[i].Mask[k] && masks[j].Mask[k] ? 1 : 0;
                    either += masks[i].Mask[k] || masks[j].Mask[k] ? 1 : 0;
                }
                // Shared pixels must stay under 80 % of the pixels either motif covers: 300 of 400
                // passes, 340 of 400 fails. Two blank masks fail as well, since 0 < 0 is false.
                Assert.True(both < 0.8f * either, $"{masks[i].Color} and {masks[j].Color} look alike: {both / (float)either:F2}");
            }
        }
    }
}
