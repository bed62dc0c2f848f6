/*
 * Checks a cache of parsed SVG pictures that the whole process shares, and the listing of content
 * files by extension. Write puts small pictures made by Square into a temporary folder, which
 * Dispose removes. xUnit builds a new instance for each test, so paths differ between tests and
 * the cache, which outlives them, can't hand one test another's picture.
 */
namespace Tessel.Tests.Engine;

/// <summary>Pictures parsed from files: once for the process, again when the file changes, broken ones failing each time.</summary>
public sealed class SvgTextureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("svg-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static string Square(int size) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}"><rect width="{size}" height="{size}" fill="red"/></svg>""";

    [Fact]
    public void AFileIsParsedOnceUntilItChanges()
    {
        var path = Write("square.svg", "<!-- slice 1 2 3 4 -->\n" + Square(8));
        var first = SvgTexture.FromFile(path);
        Assert.Same(first, SvgTexture.FromFile(path));
        Assert.Equal(new Vector2(8, 8), first.Size);
        // The numbers 1 2 3 4 from the slice comment come back as (1, 4, 3, 2): the second and
        // fourth trade places.
        Assert.Equal(new Vector4(1, 4, 3, 2), first.Border);
        // Shared, so a user's dispose leaves it drawable for the others.
        first.Dispose();
        using (var pixels = SvgTexture.FromFile(path).Rasterize(1))
            Assert.Equal(SkiaSharp.SKColors.Red, pixels.GetPixel(4, 4));

        File.WriteAllText(path, Square(16));
        // Two quick writes can carry the same time stamp on a coarse file clock. A minute ahead
        // makes the change plain.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(1));
        var changed = SvgTexture.FromFile(path);
        Assert.NotSame(first, changed);
        Assert.Equal(new Vector2(16, 16), changed.Size);
    }

    [Fact]
    public void WarmedFilesAreServedAndBrokenOnesStillFailWhenAskedFor()
    {
        var good = Write("good.svg", Square(12));
        var broken = Write("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect");
        var missing = Path.Combine(_folder, "missing.svg");

        // Warm must not throw for the first two paths; their errors have to wait until FromFile
        // asks for them.
        SvgTexture.Warm([broken, missing, good]);

        Assert.Equal(new Vector2(12, 12), SvgTexture.FromFile(good).Size);
        // Asked twice, because a failed parse must not leave an entry that the second call would
        // return.
        for (int i = 0; i < 2; i++)
            Assert.ThrowsAny<Exception>(() => SvgTexture.FromFile(broken));
        Assert.Throws<FileNotFoundException>(() => SvgTexture.FromFile(missing));
    }

    [Fact]
    public void AContentFolderListsItsFilesByExtension()
    {
        var art = Directory.CreateDirectory(Path.Combine(_folder, "art", "kit")).FullName;
        File.WriteAllText(Path.Combine(art, "piece.svg"), Square(4));
        File.WriteAllText(Path.Combine(_folder, "art", "notes.txt"), "not a picture");
        var content = IContentSource.FromFolder(_folder);
        // The picture lies a level below "art", so the listing goes into subfolders, and it leaves
        // out the text file.
        Assert.Equal([Path.Combine(art, "piece.svg")], content.Files("art", ".svg"));
        // A path that climbs out of the folder gives an empty list and no exception.
        Assert.Empty(content.Files("../elsewhere", ".svg"));
        Assert.Empty(IContentSource.Empty.Files("art", ".svg"));
    }
}
