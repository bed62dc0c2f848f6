using Silk.NET.OpenGL;

namespace Tessel.Desktop.Rendering;

/// <summary>
/// The picture of a view's settled items, those that drew the same for several frames running, in colour and depth,
/// so that a frame copies it and draws only what changed on top. It knows each item by its <see cref="SceneItemKey"/>
/// and how many frames running it has been seen, and each item in the picture by the pixels its box covers: when items
/// leave or join, only their boxes are drawn again.
/// </summary>
internal sealed class SceneCache : IDisposable
{
    /// <summary>Frames an item must stay the same before it goes into the picture.</summary>
    public const int SettleFrames = 8;

    /// <summary>Frames a picture is kept before items settled since are drawn into it.</summary>
    public const int RefreshFrames = 45;

    /// <summary>
    /// Frames an item must stay the same when its mesh or material was lately edited under a picture, such as a
    /// counter that ticks every second: it would cost a new picture at every tick.
    /// </summary>
    public const int RestlessSettleFrames = 300;

    /// <summary>Frames a mesh or material edited under a picture is watched for.</summary>
    public const int RestlessFrames = 600;

    private readonly GL _gl;
    private Dictionary<SceneItemKey, Seen> _seen = new(512);
    private Dictionary<SceneItemKey, Seen> _seenBefore = new(512);
    private readonly Dictionary<SceneItemKey, Held> _held = new(512);
    private readonly Dictionary<object, int> _restless = new(ReferenceEqualityComparer.Instance);
    private int _frame;
    private SceneViewKey _viewKey;
    private Target _target, _smooth;
    private int _width, _height, _samples, _smoothSamples, _smoothRows;

    public SceneCache(GL gl) => _gl = gl;

    public uint Framebuffer => _target.Framebuffer;

    public int Width => _width;
    public int Height => _height;

    /// <summary>Whether there is a picture, drawn for the view as it is now.</summary>
    public bool HasPicture { get; private set; }

    /// <summary>Frames since the picture was drawn or last mended.</summary>
    public int Age { get; private set; }

    /// <summary>How many times a picture was drawn or mended, for tests and the bench.</summary>
    public int Builds { get; private set; }

    /// <summary>
    /// Boxes being drawn over several frames in the smooth framebuffer before they are resolved into the picture: a
    /// hash of them and of the items that reach into them, which tells one such drawing from another, and how many of
    /// those items are drawn so far.
    /// </summary>
    public (int Hash, int Drawn) Pending { get; set; }

    private record struct Seen(int Frames, int Count);

    /// <summary>How often an item is in the picture, and the pixels its box covers there.</summary>
    private record struct Held(int Count, PixelRect Box);

    /// <summary>Starts a frame of the view: a new camera, light or size drops the picture.</summary>
    public void Begin(in SceneViewKey view, int width, int height, int samples)
    {
        (_seen, _seenBefore) = (_seenBefore, _seen);
        _seen.Clear();
        Age++;
        _frame++;
        if (_restless.Count > 256)
            foreach (var (changed, at) in _restless)
                if (_frame - at >= RestlessFrames)
                    _restless.Remove(changed);
        if (view != _viewKey || width != _width || height != _height || samples != _samples)
        {
            _viewKey = view;
            Drop();
        }
        EnsureTarget(width, height, samples);
    }

    /// <summary>Counts an item of this frame; gives how many frames before this one it has been the same.</summary>
    public int Track(in SceneItemKey key)
    {
        int frames = _seenBefore.TryGetValue(key, out var before) ? before.Frames + 1 : 0;
        ref var seen = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_seen, key, out bool exists);
        seen = exists ? seen with { Count = seen.Count + 1 } : new Seen(frames, 1);
        return seen.Frames;
    }

    /// <summary>Whether an item unchanged for so many frames may go into a picture.</summary>
    public bool Settled(in SceneItemKey key, int frames) =>
        frames >= SettleFrames && (frames >= RestlessSettleFrames || (Calm(key.Mesh) && Calm(key.Material)));

    private bool Calm(object changed) => !_restless.TryGetValue(changed, out int at) || _frame - at >= RestlessFrames;

    public bool Holds(in SceneItemKey key) => HasPicture && _held.ContainsKey(key);

    /// <summary>
    /// Forgets the picture's items that are not in this frame as often as they were drawn into it, and gives the boxes
    /// they covered, which must be drawn again; false when there were any.
    /// </summary>
    public bool TakeGone(List<PixelRect> boxes)
    {
        if (!HasPicture)
            return false;
        bool holds = true;
        foreach (var (key, held) in _held)
        {
            if (!_seen.TryGetValue(key, out var seen) || seen.Count != held.Count)
            {
                boxes.Add(held.Box);
                _held.Remove(key);
                // A mesh or material edited in place will likely change again; an item that moved need not.
                if (key.Mesh.Version != key.MeshVersion)
                    _restless[key.Mesh] = _frame;
                var m = key.Material;
                if (m.Color != key.Color || m.Emission != key.Emission || m.Gloss != key.Gloss)
                    _restless[m] = _frame;
                holds = false;
            }
        }
        return holds;
    }

    /// <summary>Forgets the picture's items before a new one is drawn; <see cref="Hold"/> then counts each item drawn.</summary>
    public void Restart()
    {
        _held.Clear();
        Pending = default;
        HasPicture = true;
    }

    /// <summary>Counts an item drawn into the picture, whose box covers these pixels.</summary>
    public void Hold(in SceneItemKey key, PixelRect box)
    {
        ref var held = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_held, key, out _);
        held = new Held(held.Count + 1, box);
    }

    /// <summary>Notes that the picture was drawn or mended now.</summary>
    public void Drawn()
    {
        Pending = default;
        Age = 0;
        Builds++;
    }

    public void Drop()
    {
        Pending = default;
        HasPicture = false;
        _held.Clear();
    }

    /// <summary>
    /// A framebuffer of the picture's width and so many rows with this many samples a pixel, for drawing a band of
    /// the picture with smooth edges before it is resolved into the picture. It is kept while the picture is, so that
    /// a block grabbed or set down mends its box without making one.
    /// </summary>
    public uint SmoothFramebuffer(int samples, int rows)
    {
        if (_smooth.Framebuffer == 0 || _smoothSamples != samples || _smoothRows != rows)
        {
            _smooth.Release(_gl);
            (_smoothSamples, _smoothRows) = (samples, rows);
            _smooth = Target.Create(_gl, _width, rows, samples);
        }
        return _smooth.Framebuffer;
    }

    private void EnsureTarget(int width, int height, int samples)
    {
        if (_target.Framebuffer != 0 && width == _width && height == _height && samples == _samples)
            return;
        Release();
        (_width, _height, _samples) = (width, height, samples);
        _target = Target.Create(_gl, width, height, samples);
    }

    /// <summary>Frees the picture's buffers; the next frame that needs them makes them again.</summary>
    public void Release()
    {
        Drop();
        _target.Release(_gl);
        _smooth.Release(_gl);
    }

    private struct Target
    {
        public uint Framebuffer, Color, DepthStencil;

        public static Target Create(GL gl, int width, int height, int samples)
        {
            var target = new Target { Framebuffer = gl.GenFramebuffer() };
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
            target.Color = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, target.Color);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, target.Color);
            target.DepthStencil = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, target.DepthStencil);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, target.DepthStencil);
            var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
            if (status != GLEnum.FramebufferComplete)
                throw new InvalidOperationException($"The scene picture's framebuffer of {width}×{height} with {samples} samples is incomplete: {status}.");
            return target;
        }

        public void Release(GL gl)
        {
            if (Framebuffer == 0)
                return;
            gl.DeleteFramebuffer(Framebuffer);
            gl.DeleteRenderbuffer(Color);
            gl.DeleteRenderbuffer(DepthStencil);
            this = default;
        }
    }

    public void Dispose() => Release();
}
