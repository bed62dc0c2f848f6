using SkiaSharp;

namespace Tessel.Tests.Engine.Widgets;

/// <summary>
/// Paints a frame's UI draw list into a picture without a window, close to what the renderer shows: each batch's
/// texture rasterised at its scale and mapped onto its quads, tinted by the premultiplied vertex colours, clipped
/// to the batch's bounds and rounded shape.
/// </summary>
public static class UiSnapshot
{
    /// <summary>Draws the world's UI and paints it, <paramref name="scale"/> pixels to the screen unit; texts and
    /// art are rasterised for that scale.</summary>
    public static SKBitmap Render(World world, float scale = 1)
    {
        var frame = new FrameOutput();
        float pixelScale = world.Screen.PixelScale;
        world.Screen.PixelScale = scale;
        try
        {
            world.Draw(frame);
        }
        finally
        {
            world.Screen.PixelScale = pixelScale;
        }
        return Render(frame, scale);
    }

    public static SKBitmap Render(FrameOutput frame, float scale = 1)
    {
        int width = Math.Max(1, (int)MathF.Round(frame.ScreenSize.X * scale));
        int height = Math.Max(1, (int)MathF.Round(frame.ScreenSize.Y * scale));
        float screenHeight = frame.ScreenSize.Y;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(frame.Background.ToSkia());
        var textures = new Dictionary<(Texture, float), SKBitmap>();
        var vertices = frame.UI.Vertices;
        SKPoint ToPixels(Vector2 p) => new(p.X * scale, (screenHeight - p.Y) * scale);
        SKRect ToPixelRect(Rect r) => new(r.X * scale, (screenHeight - r.YMax) * scale, r.XMax * scale, (screenHeight - r.Y) * scale);
        foreach (var batch in frame.UI.Batches)
        {
            var state = batch.State;
            canvas.Save();
            canvas.ClipRect(ToPixelRect(state.Clip.Bounds));
            if (!state.Clip.Shape.IsEmpty)
            {
                using var shape = new SKRoundRect(ToPixelRect(state.Clip.Shape), state.Clip.Radius * scale);
                canvas.ClipRoundRect(shape, state.Clip.IsHole ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: true);
            }
            SKBitmap? texture = null;
            if (state.Texture is { } source)
            {
                float rasterScale = source.IsScalable ? state.TextureScale : 1;
                if (!textures.TryGetValue((source, rasterScale), out texture))
                    textures[(source, rasterScale)] = texture = source.Rasterize(rasterScale);
            }
            using var shader = texture?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
            using var gray = state.IsGray ? SKColorFilter.CreateColorMatrix(
            [
                0.3f, 0.59f, 0.11f, 0, 0,
                0.3f, 0.59f, 0.11f, 0, 0,
                0.3f, 0.59f, 0.11f, 0, 0,
                0, 0, 0, 1, 0,
            ]) : null;
            using var paint = new SKPaint { IsAntialias = true, Shader = shader, ColorFilter = gray };
            int quads = batch.QuadCount;
            var positions = new SKPoint[quads * 6];
            var uvs = new SKPoint[quads * 6];
            var colors = new SKColor[quads * 6];
            ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
            for (int q = 0; q < quads; q++)
            {
                for (int k = 0; k < 6; k++)
                {
                    var v = vertices[(batch.FirstQuad + q) * 4 + corners[k]];
                    positions[q * 6 + k] = ToPixels(v.Position);
                    uvs[q * 6 + k] = texture is null ? default : new SKPoint(v.Uv.X * texture.Width, v.Uv.Y * texture.Height);
                    colors[q * 6 + k] = Unpremultiply(v.Color);
                }
            }
            // Without a texture the white paint times the vertex colours gives the colours.
            paint.Color = SKColors.White;
            canvas.DrawVertices(SKVertexMode.Triangles, positions, texture is null ? null : uvs, colors, SKBlendMode.Modulate, null, paint);
            canvas.Restore();
        }
        foreach (var texture in textures.Values)
            texture.Dispose();
        return bitmap;
    }

    /// <summary>Renders the world's UI to a PNG in the snapshot folder and returns its path.</summary>
    public static string Save(World world, string name, float scale = 1)
    {
        using var bitmap = Render(world, scale);
        return Save(bitmap, name);
    }

    public static string Save(SKBitmap bitmap, string name)
    {
        var folder = Folder();
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using (var file = File.Create(path))
            data.SaveTo(file);
        return path;
    }

    /// <summary>With TESSEL_SNAPSHOTS set, renders the world's UI to a PNG of the name there; else does nothing.</summary>
    public static void Keep(World world, string name)
    {
        if (Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS") is { Length: > 0 })
            Save(world, name);
    }

    /// <summary>TESSEL_SNAPSHOTS, or artifacts/snapshots beside the solution.</summary>
    public static string Folder()
    {
        if (Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS") is { Length: > 0 } set)
            return set;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessel.slnx")))
                return Path.Combine(dir.FullName, "artifacts", "snapshots");
        return Path.Combine(Path.GetTempPath(), "tessel-snapshots");
    }

    /// <summary>The colour of a pixel of a picture, at a point in screen units (y up).</summary>
    public static Color Pixel(SKBitmap bitmap, Vector2 screen, float screenHeight, float scale = 1)
    {
        var c = bitmap.GetPixel((int)(screen.X * scale), (int)((screenHeight - screen.Y) * scale));
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
    }

    private static SKColor Unpremultiply(uint rgba)
    {
        uint r = rgba & 255, g = rgba >> 8 & 255, b = rgba >> 16 & 255, a = rgba >> 24;
        if (a == 0)
            return SKColors.Transparent;
        return new SKColor((byte)Math.Min(255, r * 255 / a), (byte)Math.Min(255, g * 255 / a), (byte)Math.Min(255, b * 255 / a), (byte)a);
    }
}
