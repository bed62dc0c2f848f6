using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Tessel.Engine;

/// <summary>A vector picture, sharp at any size. A comment "&lt;!-- slice L T R B --&gt;" gives its nine-slice border.</summary>
public sealed partial class SvgTexture : Texture, IDisposable
{
    private readonly SKSvg _svg;
    private readonly SKPicture _picture;
    private readonly Vector2 _size;

    private SvgTexture(SKSvg svg, SKPicture picture, Vector2 size, Vector4 border, string name)
    {
        _svg = svg;
        _picture = picture;
        _size = size;
        Border = border;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Left, bottom, right, top, in the picture's units.</summary>
    public Vector4 Border { get; }

    public override Vector2 Size => _size;

    public static SvgTexture FromFile(string path) => FromText(File.ReadAllText(path), System.IO.Path.GetFileNameWithoutExtension(path));

    public static SvgTexture FromText(string svgText, string name = "svg")
    {
        var svg = new SKSvg();
        using (var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText)))
            svg.Load(stream);
        var picture = svg.Picture ?? throw new InvalidDataException($"{name} is not a picture.");
        var bounds = picture.CullRect;
        var border = Vector4.Zero;
        if (SliceComment().Match(svgText) is { Success: true } match)
        {
            float Read(int i) => float.Parse(match.Groups[i].Value, System.Globalization.CultureInfo.InvariantCulture);
            border = new Vector4(Read(1), Read(4), Read(3), Read(2));
        }
        return new SvgTexture(svg, picture, new Vector2(bounds.Width, bounds.Height), border, name);
    }

    /// <summary>A sprite of the whole picture with its slice border.</summary>
    public Sprite ToSprite() => new(this, Border);

    public override void Paint(SKCanvas canvas)
    {
        var bounds = _picture.CullRect;
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(_picture);
    }

    public void Dispose() => _svg.Dispose();

    [GeneratedRegex(@"<!--\s*slice\s+([\d.]+)\s+([\d.]+)\s+([\d.]+)\s+([\d.]+)\s*-->")]
    private static partial Regex SliceComment();
}

/// <summary>A texture of fixed pixels, such as a downloaded picture.</summary>
public sealed class BitmapTexture(SKBitmap bitmap) : Texture
{
    public SKBitmap Bitmap => bitmap;

    public override Vector2 Size => new(bitmap.Width, bitmap.Height);

    public override bool IsScalable => false;

    public override void Paint(SKCanvas canvas) => canvas.DrawImage(SKImage.FromBitmap(bitmap), 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
}
