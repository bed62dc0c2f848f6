using Silk.NET.OpenGL;

namespace Tessel.Desktop.Rendering;

/// <summary>
/// Draws what one camera sees: opaque items first, then their outlines, then transparent and additive ones back to
/// front. Front faces wind clockwise as seen from the camera, as in the engine's left-handed world (the normal of a
/// triangle a, b, c is cross(b − a, c − a)).
/// </summary>
internal sealed class ScenePass : IDisposable
{
    // The engine's projections give depth 0 to 1; OpenGL clips it at -1 to 1.
    private static readonly Matrix4x4 s_depthToGL = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    private const byte OutlineStencil = 1;

    private readonly GL _gl;
    private readonly uint _sampler;
    private readonly SceneVariant?[] _variants = new SceneVariant?[SceneShader.VariantCount];
    private SceneVariant? _current;
    private int _viewStamp;
    private Matrix4x4 _viewProjection;
    private SceneView _view = null!;

    private int[] _opaqueItems = new int[256];
    private int[] _blendedItems = new int[256];
    private float[] _blendedDistances = new float[256];
    private float[] _opaqueDistances = new float[256];

    public ScenePass(GL gl)
    {
        _gl = gl;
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

    public unsafe void Draw(SceneView view, in Letterbox box, TextureCache textures, MeshCache meshes, double now)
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
        var clearMask = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (view.Clear.A > 0)
        {
            var c = view.Clear;
            _gl.ClearColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            clearMask |= ClearBufferMask.ColorBufferBit;
        }
        _gl.Clear(clearMask);

        var items = view.Items;
        if (items.Length == 0)
        {
            _gl.Disable(EnableCap.ScissorTest);
            return;
        }

        _viewStamp++;
        _view = view;
        _viewProjection = view.View * view.Projection * s_depthToGL;
        _current = null;
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindSampler(0, _sampler);
        _gl.FrontFace(FrontFaceDirection.CW);
        _gl.CullFace(TriangleFace.Back);
        _gl.DepthFunc(DepthFunction.Lequal);

        int opaqueCount = 0, blendedCount = 0;
        Grow(ref _opaqueItems, items.Length);
        Grow(ref _blendedItems, items.Length);
        Grow(ref _blendedDistances, items.Length);
        Grow(ref _opaqueDistances, items.Length);
        bool anyOutline = false;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Material.Blend == BlendMode.Opaque)
            {
                // Nearest first, so that the depth test turns away what lies hidden before it is shaded.
                _opaqueDistances[opaqueCount] = Vector3.DistanceSquared(Vector3.Transform(meshes.Get(item.Mesh, now).Center, item.World), view.Eye);
                _opaqueItems[opaqueCount++] = i;
                anyOutline |= item.Outline > 0;
                continue;
            }
            var gpuCenter = meshes.Get(item.Mesh, now).Center;
            var center = Vector3.Transform(gpuCenter, item.World);
            // Farthest first: sorting by negative distance puts it at the front.
            _blendedDistances[blendedCount] = -Vector3.DistanceSquared(center, view.Eye);
            _blendedItems[blendedCount++] = i;
        }
        Array.Sort(_blendedDistances, _blendedItems, 0, blendedCount);
        Array.Sort(_opaqueDistances, _opaqueItems, 0, opaqueCount);

        for (int k = 0; k < opaqueCount; k++)
            DrawItem(items[_opaqueItems[k]], textures, meshes, now, markOutline: true);
        if (anyOutline)
        {
            for (int k = 0; k < opaqueCount; k++)
            {
                ref readonly var item = ref items[_opaqueItems[k]];
                if (item.Outline > 0)
                    DrawOutline(item, meshes, now);
            }
        }
        for (int k = 0; k < blendedCount; k++)
        {
            ref readonly var item = ref items[_blendedItems[k]];
            DrawItem(item, textures, meshes, now, markOutline: item.Outline > 0);
            if (item.Outline > 0)
                DrawOutline(item, meshes, now);
        }

        _gl.Disable(EnableCap.StencilTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.DepthMask(true);
        _gl.BindVertexArray(0);
        _gl.BindSampler(0, 0);
        _view = null!;
    }

    private unsafe void DrawItem(in SceneDrawItem item, TextureCache textures, MeshCache meshes, double now, bool markOutline)
    {
        var gpu = meshes.Get(item.Mesh, now);
        int count = Math.Min(item.Mesh.DrawnIndexCount, gpu.IndexCount);
        if (gpu.Broken || count <= 0)
            return;
        var material = item.Material;
        SetRasterState(material);
        SetBlend(material.Blend);
        if (markOutline && item.Outline > 0)
        {
            _gl.Enable(EnableCap.StencilTest);
            _gl.StencilMask(0xFF);
            _gl.StencilFunc(StencilFunction.Always, OutlineStencil, 0xFF);
            _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        }
        else
        {
            _gl.Disable(EnableCap.StencilTest);
        }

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
        if (material.Texture is { } texture)
            _gl.BindTexture(TextureTarget.Texture2D, textures.Get(texture, UIPainter.QuantizeScale(material.TextureScale), now));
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

    /// <summary>The mesh pushed out along its normals, drawn only where the item itself did not draw.</summary>
    private unsafe void DrawOutline(in SceneDrawItem item, MeshCache meshes, double now)
    {
        var gpu = meshes.Get(item.Mesh, now);
        int count = Math.Min(item.Mesh.DrawnIndexCount, gpu.IndexCount);
        if (gpu.Broken || count <= 0 || item.OutlineColor.A <= 0)
            return;
        var material = item.Material;
        SetRasterState(material);
        _gl.DepthMask(material.DepthTest);
        SetBlend(item.OutlineColor.A >= 1 ? BlendMode.Opaque : BlendMode.Transparent);
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilMask(0);
        _gl.StencilFunc(StencilFunction.Notequal, OutlineStencil, 0xFF);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);

        var variant = Use(item.Clip.IsEmpty ? SceneShader.Features.Outline : SceneShader.Features.Outline | SceneShader.Features.Clipped);
        SetTransform(variant, item.World, item.Outline);
        var color = item.OutlineColor;
        _gl.Uniform4(variant.Color, color.R, color.G, color.B, color.A);
        SetClip(variant, item.Clip);
        _gl.BindVertexArray(gpu.Vao);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null);
        _gl.StencilMask(0xFF);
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

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, array.Length * 2)];
    }

    public void Dispose()
    {
        _gl.DeleteSampler(_sampler);
        foreach (var variant in _variants)
            variant?.Dispose();
    }
}
