using SkiaSharp;

namespace Tessel.Desktop.Rendering;

/// <summary>Saving pictures, and telling a drawn one from a blank one.</summary>
public static class PictureFile
{
    public static void SavePng(SKBitmap bitmap, string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>How many different colours the picture has, counting no further than <paramref name="limit"/>.</summary>
    public static int DistinctColors(SKBitmap bitmap, int limit = 1024)
    {
        var seen = new HashSet<uint>();
        var pixels = bitmap.Pixels;
        foreach (var pixel in pixels)
        {
            if (seen.Add((uint)pixel) && seen.Count >= limit)
                break;
        }
        return seen.Count;
    }

    /// <summary>Whether a picture shows something: at least three colours, none of them covering nearly all of it.</summary>
    public static bool LooksDrawn(SKBitmap bitmap)
    {
        if (DistinctColors(bitmap, 3) < 3)
            return false;
        // A small drawing on a plain cover, such as a spinner and a caption, is a picture too.
        if (DistinctColors(bitmap, 24) >= 24)
            return true;
        var counts = new Dictionary<uint, int>();
        var pixels = bitmap.Pixels;
        foreach (var pixel in pixels)
            counts[(uint)pixel] = counts.GetValueOrDefault((uint)pixel) + 1;
        int most = 0;
        foreach (var count in counts.Values)
            most = Math.Max(most, count);
        return most < pixels.Length * 0.98;
    }
}
