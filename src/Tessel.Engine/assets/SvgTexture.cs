using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Tessel.Engine;

/// <summary>
/// A vector picture, sharp at any size. A comment "&lt;!-- slice L T R B --&gt;" gives its nine-slice border.
/// Only the recorded drawing is kept, not the parsed document, which is many times its size.
/// </summary>
public sealed partial class SvgTexture : Texture, IDisposable
{
    private readonly SKPicture _picture;
    private readonly Vector2 _size;

    private SvgTexture(SKPicture picture, Vector2 size, Vector4 border, string name)
    {
        _picture = picture;
        _size = size;
        Border = border;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Left, bottom, right, top, in the picture's units.</summary>
    public Vector4 Border { get; }

    public override Vector2 Size => _size;

    /// <summary>
    /// The picture of a file, parsed once for the whole process (again only when the file changes): pictures never
    /// change, so every game shares one. A file that is not a picture throws, each time it is asked for.
    /// </summary>
    public static SvgTexture FromFile(string path) => SvgFiles.Get(path);

    /// <summary>Parses files on a background thread, so that they are ready when first asked for.</summary>
    public static void Warm(IEnumerable<string> paths) => SvgFiles.Warm(paths);

    private bool _shared;

    private static SvgTexture Parse(string path)
    {
        var texture = FromText(File.ReadAllText(path), System.IO.Path.GetFileNameWithoutExtension(path));
        texture._shared = true;
        return texture;
    }

    public static SvgTexture FromText(string svgText, string name = "svg")
    {
        SKPicture picture;
        using (var svg = new SKSvg())
        {
            using (var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText)))
                svg.Load(stream);
            var parsed = svg.Picture ?? throw new InvalidDataException($"{name} is not a picture.");
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            picture = recorder.EndRecording();
        }
        var bounds = picture.CullRect;
        var border = Vector4.Zero;
        if (SliceComment().Match(svgText) is { Success: true } match)
        {
            float Read(int i) => float.Parse(match.Groups[i].Value, System.Globalization.CultureInfo.InvariantCulture);
            border = new Vector4(Read(1), Read(4), Read(3), Read(2));
        }
        return new SvgTexture(picture, new Vector2(bounds.Width, bounds.Height), border, name);
    }

    /// <summary>A sprite of the whole picture with its slice border.</summary>
    public Sprite ToSprite() => new(this, Border);

    public override void Paint(SKCanvas canvas)
    {
        var bounds = _picture.CullRect;
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(_picture);
    }

    /// <summary>Frees a picture made from text; one from a file is shared and stays.</summary>
    public void Dispose()
    {
        if (!_shared)
            _picture.Dispose();
    }

    [GeneratedRegex(@"<!--\s*slice\s+([\d.]+)\s+([\d.]+)\s+([\d.]+)\s+([\d.]+)\s*-->")]
    private static partial Regex SliceComment();

    /// <summary>The process's pictures by file; the only state here shared with a background thread.</summary>
    private static class SvgFiles
    {
        private static readonly ConcurrentDictionary<string, Entry> s_entries = new(StringComparer.Ordinal);

        private sealed record Entry(long Length, DateTime Written, Lazy<SvgTexture> Texture);

        public static SvgTexture Get(string path)
        {
            var full = System.IO.Path.GetFullPath(path);
            var info = new FileInfo(full);
            if (!info.Exists)
                throw new FileNotFoundException($"No picture at {path}.", path);
            var entry = s_entries.AddOrUpdate(full, static (key, info) => NewEntry(key, info),
                static (key, old, info) => old.Length == info.Length && old.Written == info.LastWriteTimeUtc ? old : NewEntry(key, info), info);
            return entry.Texture.Value;
        }

        private static int s_warming;

        /// <summary>One warming at a time: a game booted while another's runs leaves the rest to it.</summary>
        public static void Warm(IEnumerable<string> paths)
        {
            if (Interlocked.Exchange(ref s_warming, 1) == 1)
                return;
            var list = paths.ToList();
            var thread = new Thread(() =>
            {
                foreach (var path in list)
                {
                    try
                    {
                        Get(path);
                    }
                    catch (Exception)
                    {
                        // A broken or vanished file fails again, and is reported, when the game asks for it.
                    }
                }
                Volatile.Write(ref s_warming, 0);
            })
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = "Pictures",
            };
            thread.Start();
        }

        private static Entry NewEntry(string path, FileInfo info) =>
            new(info.Length, info.LastWriteTimeUtc, new Lazy<SvgTexture>(() => Parse(path), LazyThreadSafetyMode.ExecutionAndPublication));
    }
}

/// <summary>A texture of fixed pixels, such as a downloaded picture.</summary>
public sealed class BitmapTexture(SKBitmap bitmap) : Texture
{
    public SKBitmap Bitmap => bitmap;

    public override Vector2 Size => new(bitmap.Width, bitmap.Height);

    public override bool IsScalable => false;

    public override void Paint(SKCanvas canvas) => canvas.DrawImage(SKImage.FromBitmap(bitmap), 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
}
