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
    private byte[] _mipA = [], _mipB = [];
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
    public double MaxIdleSeconds { get; set; } = 4;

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

    /// <summary>The GL texture of a picture at a rasterising scale, made now if needed.</summary>
    public uint Get(Texture texture, float scale, double now)
    {
        scale = EffectiveScale(texture, scale);
        var key = new Key(texture, scale, texture.Version);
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
        var entry = Create(texture, scale);
        double spent = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _spentThisFrame += spent;
        Rasterised++;
        RasterisingMs += spent;
        entry.LastUsed = now;
        _entries[key] = entry;
        _latest[texture] = new Latest(key, now);
        return entry.Handle;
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

    /// <summary>Drops what went unused too long, then the least recently used while over the memory cap.</summary>
    public void Sweep(double now)
    {
        if (now - _lastSweep < 0.5 && _bytes <= MaxBytes)
            return;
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

    private Entry Create(Texture texture, float scale)
    {
        SKBitmap? bitmap = null;
        try
        {
            bitmap = texture.Rasterize(scale);
            long bytes = (long)bitmap.Width * bitmap.Height * 4 * 4 / 3;
            _bytes += bytes;
            return new Entry(Upload(bitmap), bytes);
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

    private unsafe uint Upload(SKBitmap bitmap)
    {
        uint handle = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, handle);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, bitmap.RowBytes / 4);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        UploadMipmaps((byte*)bitmap.GetPixels(), bitmap.Width, bitmap.Height, bitmap.RowBytes);
        SetSampling(TextureMinFilter.LinearMipmapLinear);
        return handle;
    }

    /// <summary>
    /// The smaller levels, each the 2 × 2 average of the one above, made here: a software renderer makes them by
    /// drawing, which cost milliseconds for a small text on every change of a counter.
    /// </summary>
    private unsafe void UploadMipmaps(byte* top, int width, int height, int rowBytes)
    {
        int largest = Math.Max(1, width / 2) * Math.Max(1, height / 2) * 4;
        if (_mipA.Length < largest)
            (_mipA, _mipB) = (new byte[largest], new byte[largest]);
        fixed (byte* first = _mipA, second = _mipB)
        {
            byte* source = top;
            int sourceRow = rowBytes;
            byte* target = first;
            for (int level = 1; width > 1 || height > 1; level++)
            {
                int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
                for (int y = 0; y < h; y++)
                {
                    byte* row0 = source + Math.Min(2 * y, height - 1) * sourceRow;
                    byte* row1 = source + Math.Min(2 * y + 1, height - 1) * sourceRow;
                    byte* output = target + y * w * 4;
                    for (int x = 0; x < w; x++)
                    {
                        int a = Math.Min(2 * x, width - 1) * 4, b = Math.Min(2 * x + 1, width - 1) * 4;
                        for (int c = 0; c < 4; c++)
                            output[x * 4 + c] = (byte)((row0[a + c] + row0[b + c] + row1[a + c] + row1[b + c] + 2) >> 2);
                    }
                }
                _gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, target);
                source = target;
                (sourceRow, width, height) = (w * 4, w, h);
                target = target == first ? second : first;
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

    private readonly record struct Key(Texture Texture, float Scale, int Version);

    private readonly record struct Latest(Key Key, double Made);

    private record struct Entry(uint Handle, long Bytes)
    {
        public double LastUsed;
    }
}
