using Silk.NET.OpenGL;

namespace Tessel.Desktop.Rendering;

/// <summary>
/// Draws what one camera sees: opaque items first, then their outlines, then transparent and additive ones back to
/// front. Items that stayed the same for a while are drawn once into a picture that later frames start from (see
/// <see cref="SceneCache"/>; <see cref="PictureMender"/> draws it). Front faces wind clockwise as seen from the camera, as in the engine's left-handed world (the normal of a
/// triangle a, b, c is cross(b − a, c − a)).
/// </summary>
internal sealed class ScenePass : IDisposable
{
    // The engine's projections give depth 0 to 1; OpenGL clips it at -1 to 1.
    private static readonly Matrix4x4 s_depthToGL = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    private const byte OutlineStencil = 1, CoverStencil = 2;

    private readonly GL _gl;
    private readonly PictureMender _mender;
    private readonly uint _sampler;
    private readonly SceneVariant?[] _variants = new SceneVariant?[SceneShader.VariantCount];
    private SceneVariant? _current;
    private int _viewStamp;
    private Matrix4x4 _viewProjection;
    private SceneView _view = null!;

    private int[] _order = new int[256];
    private float[] _sortKeys = new float[256];
    private float[] _distances = new float[256];
    private GpuMesh[] _gpus = new GpuMesh[256];
    private uint[] _handles = new uint[256];
    private SceneItemKey[] _keys = new SceneItemKey[256];
    private byte[] _state = new byte[256];
    private Vector4[] _rects = new Vector4[256];
    private SceneCache?[] _caches = new SceneCache?[1];

    public ScenePass(GL gl)
    {
        _gl = gl;
        _mender = new PictureMender(gl, this);
        // Pictures on the board are seen at many sizes, so they keep their mipmaps, but each pixel reads only the
        // nearest one: a software renderer pays twice for blending between two.
        _sampler = gl.GenSampler();
        gl.SamplerParameter(_sampler, SamplerParameterI.MinFilter, (int)TextureMinFilter.LinearMipmapNearest);
        gl.SamplerParameter(_sampler, SamplerParameterI.MagFilter, (int)TextureMagFilter.Linear);
        gl.SamplerParameter(_sampler, SamplerParameterI.WrapS, (int)TextureWrapMode.ClampToEdge);
        gl.SamplerParameter(_sampler, SamplerParameterI.WrapT, (int)TextureWrapMode.ClampToEdge);
        // The plain lit one is made at once, so that a broken driver shows itself when the renderer is made.
        Use(SceneShader.Features.Lit);
    }

    /// <summary>Whether views keep a picture of their settled items and draw only what changed over it.</summary>
    public bool CacheSettled { get; set; } = true;

    /// <summary>
    /// Samples a pixel for drawing pictures of settled items when frames themselves have none: the board that stays
    /// still gets smooth edges at the cost of the frames that draw a picture; zero for none.
    /// </summary>
    public int SmoothSamples
    {
        get => _mender.SmoothSamples;
        set => _mender.SmoothSamples = value;
    }

    /// <summary>Pictures of settled items drawn so far, over all views.</summary>
    public int CacheBuilds { get; private set; }

    /// <summary>Pixels drawn into pictures of settled items so far, over all views: a picture mended draws only some.</summary>
    public long CachePixels => _mender.Pixels;

    /// <summary>Items the last view drew itself rather than copied from its picture.</summary>
    public int LastDrawnItems { get; private set; }

    public unsafe void Draw(SceneView view, int index, in Letterbox box, uint framebuffer, int samples, TextureCache textures, MeshCache meshes, double now)
    {
        var area = box.ScreenToPixels(view.Viewport);
        if (area.Width <= 0 || area.Height <= 0)
            return;
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.DepthMask(true);
        _gl.StencilMask(0xFF);
        _gl.ClearDepth(1);
        _gl.ClearStencil(0);

        var items = view.Items;
        _viewStamp++;
        _view = view;
        _viewProjection = view.View * view.Projection * s_depthToGL;
        _current = null;
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindSampler(0, _sampler);
        _gl.FrontFace(FrontFaceDirection.CW);
        _gl.CullFace(TriangleFace.Back);
        _gl.DepthFunc(DepthFunction.Lequal);

        int n = items.Length;
        Grow(ref _order, n);
        Grow(ref _distances, n);
        Grow(ref _gpus, n);
        Grow(ref _handles, n);
        Grow(ref _keys, n);
        Grow(ref _state, n);
        Grow(ref _rects, n);

        // A picture needs a view that paints all its pixels.
        bool cache = CacheSettled && view.Clear.A >= 1;
        for (int i = 0; i < n; i++)
        {
            ref readonly var item = ref items[i];
            var gpu = _gpus[i] = meshes.Get(item.Mesh, now);
            var material = item.Material;
            _handles[i] = material.Texture is { } texture ? textures.Get(texture, UIPainter.QuantizeScale(material.TextureScale), now) : 0;
            float distance = Vector3.DistanceSquared(Vector3.Transform(gpu.Center, item.World), view.Eye);
            // Opaque items nearest first, so that the depth test turns away what lies hidden before it is shaded;
            // blended ones farthest first, which sorting by negative distance gives.
            _distances[i] = material.Blend == BlendMode.Opaque ? distance : -distance;
        }

        SceneCache? picture = null;
        if (cache && n > 0)
        {
            Grow(ref _caches, index + 1);
            picture = _caches[index] ??= new SceneCache(_gl);
            picture.Begin(new SceneViewKey(view.View, view.Projection, view.Eye, view.LightDirection, view.LightColor, view.Ambient, view.Clear, area),
                box.PixelWidth, box.PixelHeight, samples);
            int settled = 0;
            for (int i = 0; i < n; i++)
            {
                ref readonly var item = ref items[i];
                _keys[i] = SceneItemKey.Of(item, _handles[i]);
                int frames = picture.Track(_keys[i]);
                // Only items whose order does not matter beyond depth go into a picture: opaque ones that test and
                // write depth, blended ones that test it only. Others are drawn over it, in their turn among the new.
                var material = item.Material;
                bool ordered = material.DepthTest && material.DepthWrite == (material.Blend == BlendMode.Opaque);
                bool ready = ordered && item.Outline <= 0 && picture.Settled(_keys[i], frames);
                _state[i] = ready ? Settled : (byte)0;
                if (ready)
                    settled++;
            }
            bool had = picture.HasPicture;
            bool holds = _mender.TakeGone(picture);
            int fresh = 0;
            for (int i = 0; i < n; i++)
                if (_state[i] == Settled && !picture.Holds(_keys[i]))
                    fresh++;
            if (settled > 0 && (!holds || (fresh > 0 && picture.Age >= SceneCache.RefreshFrames)))
            {
                if (_mender.Update(picture, items, samples, area, whole: !had))
                    CacheBuilds++;
            }
            else if (!holds)
            {
                picture.Drop();
            }
            if (!picture.HasPicture)
                picture = null;
        }
        else if (index < _caches.Length)
        {
            _caches[index]?.Release();
        }

        // Making or drawing the picture leaves its own framebuffer bound.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        if (picture is null)
        {
            ClearView(view);
            DrawAll(items, n);
        }
        else
        {
            // Whole buffers with no scissor copy as memory; a part, or depth without its stencil, is drawn pixel by pixel.
            _gl.Disable(EnableCap.ScissorTest);
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, picture.Framebuffer);
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
            _gl.BlitFramebuffer(area.X, area.Y, area.X + area.Width, area.Y + area.Height, area.X, area.Y, area.X + area.Width, area.Y + area.Height,
                ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit, BlitFramebufferFilter.Nearest);
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            _gl.Enable(EnableCap.ScissorTest);
            for (int i = 0; i < n; i++)
                if (_state[i] == Settled && picture.Holds(_keys[i]))
                    _state[i] = InPicture;
            DrawOverPicture(items, n, area);
        }

        _gl.Disable(EnableCap.StencilTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.DepthMask(true);
        _gl.StencilMask(0xFF);
        _gl.BindVertexArray(0);
        _gl.BindSampler(0, 0);
        _view = null!;
    }

    private const byte Settled = 1, InPicture = 2;

    private void ClearView(SceneView view)
    {
        _gl.DepthMask(true);
        _gl.StencilMask(0xFF);
        var clearMask = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (view.Clear.A > 0)
        {
            var c = view.Clear;
            _gl.ClearColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            clearMask |= ClearBufferMask.ColorBufferBit;
        }
        _gl.Clear(clearMask);
    }

    /// <summary>Every item, as the view lists them: opaque ones and their outlines, then the blended ones.</summary>
    private void DrawAll(ReadOnlySpan<SceneDrawItem> items, int n)
    {
        int opaque = Split(items, n, include: 0xFF, out int blended);
        bool anyOutline = false;
        for (int k = 0; k < opaque; k++)
        {
            int i = _order[k];
            DrawItem(items[i], i, items[i].Outline > 0 ? Stencil.MarkOutline : Stencil.None);
            anyOutline |= items[i].Outline > 0;
        }
        if (anyOutline)
            for (int k = 0; k < opaque; k++)
                if (items[_order[k]].Outline > 0)
                    DrawOutline(items[_order[k]], _order[k]);
        for (int k = opaque; k < opaque + blended; k++)
        {
            int i = _order[k];
            ref readonly var item = ref items[i];
            DrawItem(item, i, item.Outline > 0 ? Stencil.MarkOutline : Stencil.None);
            if (item.Outline > 0)
                DrawOutline(item, i);
        }
        LastDrawnItems = n;
    }

    /// <summary>Frees the pictures of views that this frame no longer draws, such as the board's once home is shown.</summary>
    public void ReleaseFrom(int views)
    {
        for (int i = views; i < _caches.Length; i++)
            _caches[i]?.Release();
    }

    /// <summary>
    /// Draws the items not in the picture over it. The picture's blended items lie under everything drawn now, so
    /// wherever a new opaque item or outline covers one of them, it is drawn again over it, in its turn among the
    /// blended items; the stencil marks those pixels so that nowhere else does it blend twice.
    /// </summary>
    private void DrawOverPicture(ReadOnlySpan<SceneDrawItem> items, int n, PixelRect area)
    {
        int drawn = 0;
        int opaque = SplitNotIn(items, n, out int blended);
        int marks = 0;
        for (int k = 0; k < opaque; k++)
        {
            int i = _order[k];
            DrawItem(items[i], i, items[i].Outline > 0 ? Stencil.MarkOutlineAndCover : Stencil.Cover);
            _rects[marks++] = ScreenBounds(items[i], i);
            drawn++;
        }
        for (int k = 0; k < opaque; k++)
            if (items[_order[k]].Outline > 0)
                DrawOutline(items[_order[k]], _order[k]);
        // The picture's blended items that something new covers join the new blended ones, and all are sorted again.
        int count = opaque + blended;
        for (int i = 0; i < n; i++)
        {
            if (_state[i] != InPicture || items[i].Material.Blend == BlendMode.Opaque)
                continue;
            var bounds = ScreenBounds(items[i], i);
            for (int r = 0; r < marks; r++)
            {
                if (Overlap(bounds, _rects[r]))
                {
                    _order[count++] = i;
                    break;
                }
            }
        }
        for (int k = opaque; k < count; k++)
            _sortKeys[k] = _distances[_order[k]];
        Array.Sort(_sortKeys, _order, opaque, count - opaque);
        // What was covered lies within the covering items' boxes: the scissor spares the rest of a large item.
        var covered = new Vector4(1, 1, -1, -1);
        for (int r = 0; r < marks; r++)
            covered = new Vector4(MathF.Min(covered.X, _rects[r].X), MathF.Min(covered.Y, _rects[r].Y), MathF.Max(covered.Z, _rects[r].Z), MathF.Max(covered.W, _rects[r].W));
        var scissor = ToPixels(covered, area);
        bool scissored = false;
        for (int k = opaque; k < count; k++)
        {
            int i = _order[k];
            ref readonly var item = ref items[i];
            if (_state[i] == InPicture)
            {
                if (!scissored)
                {
                    _gl.Scissor(scissor.X, scissor.Y, (uint)scissor.Width, (uint)scissor.Height);
                    scissored = true;
                }
                DrawItem(item, i, Stencil.Covered);
                continue;
            }
            if (scissored)
            {
                _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
                scissored = false;
            }
            DrawItem(item, i, item.Outline > 0 ? Stencil.MarkOutline : Stencil.None);
            if (item.Outline > 0)
                DrawOutline(item, i);
            drawn++;
        }
        LastDrawnItems = drawn;
    }

    /// <summary>Puts the opaque items with any of the <paramref name="include"/> bits of state first in the order, nearest first, then the blended ones, farthest first.</summary>
    private int Split(ReadOnlySpan<SceneDrawItem> items, int n, byte include, out int blended)
    {
        Grow(ref _sortKeys, n);
        int opaque = 0;
        for (int i = 0; i < n; i++)
            if (items[i].Material.Blend == BlendMode.Opaque && (include == 0xFF || (_state[i] & include) != 0))
                (_order[opaque], _sortKeys[opaque++]) = (i, _distances[i]);
        blended = 0;
        for (int i = 0; i < n; i++)
            if (items[i].Material.Blend != BlendMode.Opaque && (include == 0xFF || (_state[i] & include) != 0))
                (_order[opaque + blended], _sortKeys[opaque + blended++]) = (i, _distances[i]);
        Array.Sort(_sortKeys, _order, 0, opaque);
        Array.Sort(_sortKeys, _order, opaque, blended);
        return opaque;
    }

    /// <summary>
    /// Puts the settled items first in the order, as <see cref="Split"/> does, for the picture's mender; with a
    /// picture, only those it holds, and the rest are drawn over it as not settled yet. Gives how many.
    /// </summary>
    internal int SplitSettled(ReadOnlySpan<SceneDrawItem> items, SceneCache? heldIn)
    {
        int n = items.Length;
        if (heldIn is not null)
            for (int i = 0; i < n; i++)
                if (_state[i] == Settled && !heldIn.Holds(_keys[i]))
                    _state[i] = 0;
        int opaque = Split(items, n, include: Settled, out int blended);
        return opaque + blended;
    }

    /// <summary>The item at this place of the order that <see cref="SplitSettled"/> made.</summary>
    internal int Ordered(int k) => _order[k];

    internal ref readonly SceneItemKey Key(int i) => ref _keys[i];

    /// <summary>Clears the view's pixels within the scissor, for the picture's mender.</summary>
    internal void DrawClear() => ClearView(_view);

    /// <summary>Draws an item as a picture holds it, for the picture's mender.</summary>
    internal void DrawPlain(in SceneDrawItem item, int i) => DrawItem(item, i, Stencil.None);

    /// <summary>As <see cref="Split"/>, for the items not in the picture; room is left after them for the picture's.</summary>
    private int SplitNotIn(ReadOnlySpan<SceneDrawItem> items, int n, out int blended)
    {
        Grow(ref _sortKeys, n);
        int opaque = 0;
        for (int i = 0; i < n; i++)
            if (items[i].Material.Blend == BlendMode.Opaque && _state[i] != InPicture)
                (_order[opaque], _sortKeys[opaque++]) = (i, _distances[i]);
        blended = 0;
        for (int i = 0; i < n; i++)
            if (items[i].Material.Blend != BlendMode.Opaque && _state[i] != InPicture)
                (_order[opaque + blended], _sortKeys[opaque + blended++]) = (i, _distances[i]);
        Array.Sort(_sortKeys, _order, 0, opaque);
        return opaque;
    }

    /// <summary>The item's box on screen, in clip coordinates (x0, y0, x1, y1); all of it when it reaches behind the eye.</summary>
    internal Vector4 ScreenBounds(in SceneDrawItem item, int i)
    {
        var gpu = _gpus[i];
        var min = gpu.Min;
        var max = gpu.Max;
        var transform = item.World * _viewProjection;
        float grow = item.Outline;
        if (grow > 0)
        {
            // Outlines push out along normals in world units: the world box grows by that much.
            var worldMin = new Vector3(float.MaxValue);
            var worldMax = new Vector3(float.MinValue);
            for (int c = 0; c < 8; c++)
            {
                var p = Vector3.Transform(Corner(min, max, c), item.World);
                worldMin = Vector3.Min(worldMin, p);
                worldMax = Vector3.Max(worldMax, p);
            }
            (min, max) = (worldMin - new Vector3(grow), worldMax + new Vector3(grow));
            transform = _viewProjection;
        }
        var bounds = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (int c = 0; c < 8; c++)
        {
            var clip = Vector4.Transform(new Vector4(Corner(min, max, c), 1), transform);
            if (clip.W <= 1e-5f)
                return new Vector4(-1, -1, 1, 1);
            float x = clip.X / clip.W, y = clip.Y / clip.W;
            bounds = new Vector4(MathF.Min(bounds.X, x), MathF.Min(bounds.Y, y), MathF.Max(bounds.Z, x), MathF.Max(bounds.W, y));
        }
        return bounds;
    }

    /// <summary>Clip coordinates to the pixels of the view's area they cover, a pixel more all round.</summary>
    internal static PixelRect ToPixels(Vector4 bounds, PixelRect area)
    {
        int x0 = Math.Max(area.X, area.X + (int)MathF.Floor((bounds.X + 1) / 2 * area.Width) - 1);
        int y0 = Math.Max(area.Y, area.Y + (int)MathF.Floor((bounds.Y + 1) / 2 * area.Height) - 1);
        int x1 = Math.Min(area.X + area.Width, area.X + (int)MathF.Ceiling((bounds.Z + 1) / 2 * area.Width) + 1);
        int y1 = Math.Min(area.Y + area.Height, area.Y + (int)MathF.Ceiling((bounds.W + 1) / 2 * area.Height) + 1);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static Vector3 Corner(Vector3 min, Vector3 max, int c) =>
        new((c & 1) != 0 ? max.X : min.X, (c & 2) != 0 ? max.Y : min.Y, (c & 4) != 0 ? max.Z : min.Z);

    private static bool Overlap(Vector4 a, Vector4 b) => a.X <= b.Z && b.X <= a.Z && a.Y <= b.W && b.Y <= a.W;

    private enum Stencil
    {
        None,
        /// <summary>Marks the item's pixels as its own, so that its outline leaves them alone.</summary>
        MarkOutline,
        /// <summary>Marks the pixels it covers over the picture.</summary>
        Cover,
        MarkOutlineAndCover,
        /// <summary>Only where something was drawn over the picture.</summary>
        Covered,
    }

    private void SetStencil(Stencil stencil)
    {
        if (stencil == Stencil.None)
        {
            _gl.Disable(EnableCap.StencilTest);
            return;
        }
        _gl.Enable(EnableCap.StencilTest);
        switch (stencil)
        {
            case Stencil.MarkOutline:
                _gl.StencilMask(OutlineStencil);
                _gl.StencilFunc(StencilFunction.Always, OutlineStencil, 0xFF);
                _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
                break;
            case Stencil.Cover:
            case Stencil.MarkOutlineAndCover:
                _gl.StencilMask(OutlineStencil | CoverStencil);
                _gl.StencilFunc(StencilFunction.Always, stencil == Stencil.Cover ? CoverStencil : OutlineStencil | CoverStencil, 0xFF);
                _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
                break;
            case Stencil.Covered:
                _gl.StencilMask(0);
                _gl.StencilFunc(StencilFunction.Equal, CoverStencil, CoverStencil);
                _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
                break;
        }
    }

    private unsafe void DrawItem(in SceneDrawItem item, int i, Stencil stencil)
    {
        var gpu = _gpus[i];
        int count = Math.Min(item.Mesh.DrawnIndexCount, gpu.IndexCount);
        if (gpu.Broken || count <= 0)
            return;
        var material = item.Material;
        SetRasterState(material);
        SetBlend(material.Blend);
        SetStencil(stencil);

        var features = SceneShader.Features.None;
        if (material.Lit)
            features |= SceneShader.Features.Lit;
        if (material.Texture is not null)
            features |= SceneShader.Features.Textured;
        if (!item.Clip.IsEmpty)
            features |= SceneShader.Features.Clipped;
        var variant = Use(features);
        SetTransform(variant, item.World, 0);
        var color = material.Color * item.Tint;
        _gl.Uniform4(variant.Color, color.R, color.G, color.B, color.A);
        _gl.Uniform1(variant.Opaque, material.Blend == BlendMode.Opaque ? 1 : 0);
        _gl.Uniform3(variant.Emission, material.Emission.R * material.Emission.A, material.Emission.G * material.Emission.A, material.Emission.B * material.Emission.A);
        _gl.Uniform1(variant.Gloss, material.Gloss);
        SetClip(variant, item.Clip);
        if (material.Texture is not null)
            _gl.BindTexture(TextureTarget.Texture2D, _handles[i]);
        _gl.BindVertexArray(gpu.Vao);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null);
    }

    /// <summary>Makes the variant with these features current, with the view's camera and light.</summary>
    private unsafe SceneVariant Use(SceneShader.Features features)
    {
        var variant = _variants[(int)features] ??= new SceneVariant(_gl, features);
        if (variant != _current)
        {
            variant.Program.Use();
            _current = variant;
        }
        if (variant.ViewStamp != _viewStamp && _view is { } view)
        {
            variant.ViewStamp = _viewStamp;
            var viewProjection = _viewProjection;
            _gl.UniformMatrix4(variant.ViewProjection, 1, false, (float*)&viewProjection);
            var light = view.LightDirection;
            _gl.Uniform3(variant.LightDirection, light.X, light.Y, light.Z);
            _gl.Uniform3(variant.LightColor, view.LightColor.R, view.LightColor.G, view.LightColor.B);
            _gl.Uniform3(variant.Ambient, view.Ambient.R, view.Ambient.G, view.Ambient.B);
            _gl.Uniform3(variant.Eye, view.Eye.X, view.Eye.Y, view.Eye.Z);
            _gl.Uniform1(variant.Texture, 0);
        }
        return variant;
    }

    /// <summary>The mesh pushed out along its normals, drawn only where the item itself did not draw; it counts as covering the picture.</summary>
    private unsafe void DrawOutline(in SceneDrawItem item, int i)
    {
        var gpu = _gpus[i];
        int count = Math.Min(item.Mesh.DrawnIndexCount, gpu.IndexCount);
        if (gpu.Broken || count <= 0 || item.OutlineColor.A <= 0)
            return;
        var material = item.Material;
        SetRasterState(material);
        _gl.DepthMask(material.DepthTest);
        SetBlend(item.OutlineColor.A >= 1 ? BlendMode.Opaque : BlendMode.Transparent);
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilMask(CoverStencil);
        _gl.StencilFunc(StencilFunction.Notequal, OutlineStencil | CoverStencil, OutlineStencil);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);

        var variant = Use(item.Clip.IsEmpty ? SceneShader.Features.Outline : SceneShader.Features.Outline | SceneShader.Features.Clipped);
        SetTransform(variant, item.World, item.Outline);
        var color = item.OutlineColor;
        _gl.Uniform4(variant.Color, color.R, color.G, color.B, color.A);
        SetClip(variant, item.Clip);
        _gl.BindVertexArray(gpu.Vao);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null);
    }

    private void SetRasterState(Material material)
    {
        if (material.DoubleSided)
            _gl.Disable(EnableCap.CullFace);
        else
            _gl.Enable(EnableCap.CullFace);
        if (material.DepthTest)
            _gl.Enable(EnableCap.DepthTest);
        else
            _gl.Disable(EnableCap.DepthTest);
        _gl.DepthMask(material.DepthWrite);
    }

    private void SetBlend(BlendMode blend)
    {
        switch (blend)
        {
            case BlendMode.Opaque:
                _gl.Disable(EnableCap.Blend);
                break;
            case BlendMode.Transparent:
                _gl.Enable(EnableCap.Blend);
                _gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
            case BlendMode.Additive:
                _gl.Enable(EnableCap.Blend);
                _gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
                break;
        }
    }

    private unsafe void SetTransform(SceneVariant variant, in Matrix4x4 world, float expand)
    {
        var m = world;
        _gl.UniformMatrix4(variant.World, 1, false, (float*)&m);
        // Normals go by the inverse transpose, so that a stretched block still lights right.
        if (!Matrix4x4.Invert(world, out var inverse))
            inverse = Matrix4x4.Identity;
        var n = Matrix4x4.Transpose(inverse);
        float* normal = stackalloc float[9] { n.M11, n.M12, n.M13, n.M21, n.M22, n.M23, n.M31, n.M32, n.M33 };
        _gl.UniformMatrix3(variant.NormalMatrix, 1, false, normal);
        if (variant.Expand >= 0)
            _gl.Uniform1(variant.Expand, expand);
    }

    private void SetClip(SceneVariant variant, in ClipBox clip)
    {
        if (clip.IsEmpty)
            return;
        _gl.Uniform3(variant.ClipMin, clip.Min.X, clip.Min.Y, clip.Min.Z);
        _gl.Uniform3(variant.ClipMax, clip.Max.X, clip.Max.Y, clip.Max.Z);
    }

    internal static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, array.Length * 2)];
    }

    public void Dispose()
    {
        _gl.DeleteSampler(_sampler);
        foreach (var variant in _variants)
            variant?.Dispose();
        foreach (var cache in _caches)
            cache?.Dispose();
    }
}

