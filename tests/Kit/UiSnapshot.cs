/*
 * Turns the UI draw list of a world into a Skia bitmap and can save it as a PNG. Keep checks the
 * environment variable and calls Save, which calls Paint and encodes the result. Paint goes
 * through the batches in draw order, setting clip, texture and grey filter for each, then draws
 * its quads as triangles. The draw list has Y growing upwards and Skia has it growing downwards,
 * so positions and clips are flipped by the screen height.
 */
using SkiaSharp;

namespace Tessel.Tests.KitTests;

/// <summary>Paints a frame's UI draw list into a picture, as the window would, for looking at screens without one.</summary>
public static class UiSnapshot
{
    /// <summary>
    /// The caller owns the returned bitmap and has to dispose it. A frame passed in is filled by
    /// the draw, so the caller can read its batches afterwards.
    /// </summary>
    public static SKBitmap Paint(World world, FrameOutput? frame = null)
    {
        frame ??= new FrameOutput();
        world.Draw(frame);
        var size = world.Screen.Size;
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(frame.Background.ToSkia());
        // Batches that share a texture at one scale share one image. The images must outlive the
        // loop, so they are disposed after the last batch.
        var images = new Dictionary<(Texture, float), SKImage>();
        var vertices = frame.UI.Vertices;
        foreach (var batch in frame.UI.Batches)
        {
            var state = batch.State;
            // Clips only ever narrow on a canvas, so each batch saves before its clip and restores
            // after drawing; otherwise one batch's clip would cut the next.
            canvas.Save();
            ApplyClip(canvas, state.Clip, size.Y);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            SKImage? image = null;
            if (state.Texture is { } texture)
            {
                float scale = texture.IsScalable ? state.TextureScale : 1;
                if (!images.TryGetValue((texture, scale), out image))
                {
                    using var raster = texture.Rasterize(scale);
                    images[(texture, scale)] = image = SKImage.FromBitmap(raster);
                }
                paint.Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
            }
            if (state.IsGray)
                paint.ColorFilter = SKColorFilter.CreateColorMatrix(Gray);
            var positions = new SKPoint[batch.QuadCount * 6];
            var uvs = new SKPoint[batch.QuadCount * 6];
            var colors = new SKColor[batch.QuadCount * 6];
            // Four vertices of a quad become two triangles. Quad 1 of a batch that starts at quad
            // 0 reads vertices 4, 5, 6 and 4, 6, 7.
            int[] corners = [0, 1, 2, 0, 2, 3];
            for (int q = 0; q < batch.QuadCount; q++)
            {
                int first = (batch.FirstQuad + q) * 4;
                for (int c = 0; c < 6; c++)
                {
                    var v = vertices[first + corners[c]];
                    positions[q * 6 + c] = new SKPoint(v.Position.X, size.Y - v.Position.Y);
                    // Uv runs from 0 to 1 over the texture, while a Skia image shader is sampled
                    // in pixels.
                    uvs[q * 6 + c] = image is null ? default : new SKPoint(v.Uv.X * image.Width, v.Uv.Y * image.Height);
                    colors[q * 6 + c] = Straight(v.Color);
                }
            }
            using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, image is null ? null : uvs, colors);
            // Modulate multiplies the vertex colour by the texture, or by the white paint when
            // there is none, which leaves the colour as it is.
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
            canvas.Restore();
        }
        foreach (var image in images.Values)
            image.Dispose();
        return bitmap;
    }

    public static void Save(World world, string path)
    {
        using var bitmap = Paint(world);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Read once when the class is initialised, so setting the variable later in the run changes
    /// nothing.
    /// </summary>
    private static readonly string? s_folder = Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS");

    /// <summary>With TESSEL_SNAPSHOTS set to a folder, paints the screen there under the name; else does nothing.</summary>
    public static void Keep(World world, string name)
    {
        if (s_folder is not null)
            Save(world, System.IO.Path.Combine(s_folder, name + ".png"));
    }

    /// <summary>
    /// Each row yields one output channel. The three weights add up to 1, so white stays white, and
    /// the last row keeps alpha.
    /// </summary>
    private static readonly float[] Gray =
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    /// <summary>
    /// Bounds always cut; a shape then keeps only its inside, or only its outside when it is a
    /// hole.
    /// </summary>
    private static void ApplyClip(SKCanvas canvas, UIClip clip, float height)
    {
        canvas.ClipRect(ToSkia(clip.Bounds, height));
        if (clip.Shape.IsEmpty)
            return;
        var shape = new SKRoundRect(ToSkia(clip.Shape, height), clip.Radius);
        canvas.ClipRoundRect(shape, clip.IsHole ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: true);
    }

    private static SKRect ToSkia(Rect rect, float height) => new(rect.X, height - rect.YMax, rect.XMax, height - rect.Y);

    /// <summary>A premultiplied colour of the draw list as straight alpha.</summary>
    private static SKColor Straight(uint color)
    {
        // Red is the lowest byte and alpha the highest. Red 64 at alpha 128 becomes 64 * 255 / 128
        // = 127; the Min keeps a channel larger than its alpha from wrapping round in the byte
        // cast.
        byte r = (byte)color, g = (byte)(color >> 8), b = (byte)(color >> 16), a = (byte)(color >> 24);
        if (a == 0)
            return SKColors.Transparent;
        return new SKColor((byte)Math.Min(255, r * 255 / a), (byte)Math.Min(255, g * 255 / a), (byte)Math.Min(255, b * 255 / a), a);
    }
}
