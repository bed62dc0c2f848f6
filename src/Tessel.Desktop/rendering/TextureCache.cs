using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Tessel.Engine.Texture;

namespace Tessel.Desktop.Rendering;

/// <summary>
/// The GL textures of the engine's pictures, rasterised on first use at the scale asked for. A picture is kept per
/// scale and version; one unused for a few seconds is dropped, and the oldest go first when memory runs over the cap.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GL _gl;
    private readonly Log? _log;
    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly Dictionary<Texture, Latest> _latest = new(ReferenceEqualityComparer.Instance);
    private double _frameNow = double.NaN;
    private double _spentThisFrame;
    private readonly List<Key> _doomed = [];
    private readonly int _maxSize;
    private long _bytes;
    private double _lastSweep;

    public TextureCache(GL gl, Log? log)
    {
        _gl = gl;
        _log = log;
        _maxSize = Math.Max(1024, gl.GetInteger(GetPName.MaxTextureSize));
        White = CreateSolid(0xFFFFFFFF);
    }

    /// <summary>A texture of one white pixel, for quads without a picture.</summary>
    public uint White { get; }

    /// <summary>How long a texture may go unused before it is dropped.</summary>
    public double MaxIdleSeconds { get; set; } = 2;

    /// <summary>Memory the textures may take, counting their mipmaps; a software renderer keeps them in main memory.</summary>
    public long MaxBytes { get; set; } = 128L << 20;

    public int Count => _entries.Count;

    /// <summary>Pictures rasterised so far, and the time it took, for the bench.</summary>
    public int Rasterised { get; private set; }

    public double RasterisingMs { get; private set; }
    public long Bytes => _bytes;

    /// <summary>
    /// Whether a picture already drawn at another scale keeps that one for a while rather than being drawn again:
    /// a panel popping in or a button pulsing would otherwise rasterise its pictures at every step of its scale, and
    /// a frame spends at most <see cref="FrameBudgetMs"/> on such redrawing. Off for single pictures, which must be sharp.
    /// </summary>
    public bool SpreadRedrawing { get; set; } = true;

    /// <summary>How long a picture's newest rasterisation serves other scales before the next is made.</summary>
    public double SettleSeconds { get; set; } = 0.4;

    public double FrameBudgetMs { get; set; } = 6;

    /// <summary>
    /// The GL texture of a picture at a rasterising scale, made now if needed. Without <paramref name="mipmaps"/> it
    /// has its full-size level alone, a quarter less memory, for drawing at about the size rasterised (the UI).
    /// </summary>
    public uint Get(Texture texture, float scale, double now, bool mipmaps = true)
    {
        scale = EffectiveScale(texture, scale);
        var key = new Key(texture, scale, texture.Version, mipmaps);
        if (_entries.TryGetValue(key, out var found))
        {
            found.LastUsed = now;
            _entries[key] = found;
            return found.Handle;
        }
        if (now != _frameNow)
        {
            _frameNow = now;
            _spentThisFrame = 0;
        }
        if (SpreadRedrawing && _latest.TryGetValue(texture, out var latest) && latest.Key.Version == key.Version
            && (now - latest.Made < SettleSeconds || _spentThisFrame >= FrameBudgetMs)
            && _entries.TryGetValue(latest.Key, out var stand))
        {
            stand.LastUsed = now;
            _entries[latest.Key] = stand;
            return stand.Handle;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var entry = Create(texture, scale, mipmaps);
        double spent = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _spentThisFrame += spent;
        Rasterised++;
        RasterisingMs += spent;
        entry.LastUsed = now;
        _entries[key] = entry;
        _latest[texture] = new Latest(key, now);
        return entry.Handle;
    }

    /// <summary>
    /// Keeps the texture of a picture that is listed but not shown, such as a page beside the one on screen: one
    /// already made stays while the page is near, and none is made until the picture comes into view.
    /// </summary>
    public void Touch(Texture texture, float scale, double now, bool mipmaps = true)
    {
        var key = new Key(texture, EffectiveScale(texture, scale), texture.Version, mipmaps);
        if (!_entries.ContainsKey(key) && _latest.TryGetValue(texture, out var latest))
            key = latest.Key;
        if (_entries.TryGetValue(key, out var found))
        {
            found.LastUsed = now;
            _entries[key] = found;
        }
    }

    /// <summary>The scale a picture is rasterised at: 1 for fixed pixels, and never past the GPU's largest texture.</summary>
    public float EffectiveScale(Texture texture, float scale)
    {
        if (!texture.IsScalable || !(scale > 0) || float.IsInfinity(scale))
            return 1;
        float largest = MathF.Max(texture.Size.X, texture.Size.Y);
        if (largest * scale > _maxSize)
            scale = MathF.Pow(2, MathF.Floor(MathF.Log2(_maxSize / largest) * 4) / 4);
        return scale;
    }

    /// <summary>Drops what went unused too long, then the least recently used while over the memory cap; true if any went.</summary>
    public bool Sweep(double now)
    {
        if (now - _lastSweep < 0.5 && _bytes <= MaxBytes)
            return false;
        int before = _entries.Count;
        _lastSweep = now;
        foreach (var (key, entry) in _entries)
            if (now - entry.LastUsed > MaxIdleSeconds)
                _doomed.Add(key);
        DropDoomed();
        while (_bytes > MaxBytes)
        {
            Key? oldest = null;
            double oldestUse = double.MaxValue;
            foreach (var (key, entry) in _entries)
            {
                if (entry.LastUsed < oldestUse && entry.LastUsed < now)
                {
                    oldestUse = entry.LastUsed;
                    oldest = key;
                }
            }
            if (oldest is not { } victim)
                break;
            _doomed.Add(victim);
            DropDoomed();
        }
        return _entries.Count < before;
    }

    private void DropDoomed()
    {
        foreach (var key in _doomed)
        {
            if (!_entries.Remove(key, out var entry))
                continue;
            if (_latest.TryGetValue(key.Texture, out var latest) && latest.Key == key)
                _latest.Remove(key.Texture);
            _gl.DeleteTexture(entry.Handle);
            _bytes -= entry.Bytes;
        }
        _doomed.Clear();
    }

    private Entry Create(Texture texture, float scale, bool mipmaps)
    {
        SKBitmap? bitmap = null;
        try
        {
            bitmap = texture.Rasterize(scale);
            long bytes = (long)bitmap.Width * bitmap.Height * 4 * (mipmaps ? 4 : 3) / 3;
            _bytes += bytes;
            return new Entry(Upload(bitmap, mipmaps), bytes);
        }
        catch (Exception error)
        {
            _log?.Error($"A texture could not be drawn ({texture.GetType().Name} at scale {scale}): {error.Message}");
            _bytes += 4;
            return new Entry(CreateSolid(0), 4);
        }
        finally
        {
            bitmap?.Dispose();
        }
    }

    private unsafe uint Upload(SKBitmap bitmap, bool mipmaps)
    {
        uint handle = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, handle);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, bitmap.RowBytes / 4);
        int width = bitmap.Width, height = bitmap.Height;
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        if (mipmaps)
        {
            UploadMipmaps(new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), bitmap.RowBytes / 4 * height), bitmap.RowBytes / 4, width, height);
            SetSampling(TextureMinFilter.LinearMipmapLinear);
        }
        else
        {
            // Complete with one level whatever the sampler's filter, should a scene borrow it while its own is made.
            _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
            SetSampling(TextureMinFilter.Linear);
        }
        return handle;
    }

    // The smaller levels are halved here rather than by the driver: a software driver renders each level as a pass
    // of its own, first drawing out all that the frame had queued, which cost a panel's first frame a tenth of a second.
    private unsafe void UploadMipmaps(ReadOnlySpan<uint> level0, int stride, int width, int height)
    {
        if (width == 1 && height == 1)
            return;
        int halfWidth = Math.Max(1, width / 2), halfHeight = Math.Max(1, height / 2);
        var buffer = System.Buffers.ArrayPool<uint>.Shared.Rent(halfWidth * halfHeight + Math.Max(1, halfWidth / 2) * Math.Max(1, halfHeight / 2));
        try
        {
            var source = level0;
            int sourceStride = stride;
            var front = buffer.AsSpan(0, halfWidth * halfHeight);
            var back = buffer.AsSpan(halfWidth * halfHeight);
            for (int level = 1; width > 1 || height > 1; level++)
            {
                int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
                var target = front[..(w * h)];
                Halve(source, sourceStride, width, height, target, w, h);
                fixed (uint* pixels = target)
                    _gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)w, (uint)h, 0,
                        PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
                source = target;
                sourceStride = w;
                (width, height) = (w, h);
                var swap = front;
                front = back;
                back = swap;
            }
        }
        finally
        {
            System.Buffers.ArrayPool<uint>.Shared.Return(buffer);
        }
    }

    /// <summary>Averages each 2 × 2 block of premultiplied pixels into one; an odd last row or column is left out.</summary>
    private static void Halve(ReadOnlySpan<uint> source, int stride, int width, int height, Span<uint> target, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            var row0 = source.Slice(y0 * stride, width);
            var row1 = source.Slice(y1 * stride, width);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                uint a = row0[x0], b = row0[x1], c = row1[x0], d = row1[x1];
                uint result = 0;
                for (int shift = 0; shift < 32; shift += 8)
                {
                    uint sum = ((a >> shift) & 0xFF) + ((b >> shift) & 0xFF) + ((c >> shift) & 0xFF) + ((d >> shift) & 0xFF);
                    result |= ((sum + 2) >> 2) << shift;
                }
                target[y * w + x] = result;
            }
        }
    }

    private unsafe uint CreateSolid(uint premultipliedRgba)
    {
        uint handle = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, handle);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &premultipliedRgba);
        SetSampling(TextureMinFilter.Linear);
        return handle;
    }

    private void SetSampling(TextureMinFilter min)
    {
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            _gl.DeleteTexture(entry.Handle);
        _entries.Clear();
        _latest.Clear();
        _gl.DeleteTexture(White);
        _bytes = 0;
    }

    private readonly record struct Key(Texture Texture, float Scale, int Version, bool Mipmaps);

    private readonly record struct Latest(Key Key, double Made);

    private record struct Entry(uint Handle, long Bytes)
    {
        public double LastUsed;
    }
}
