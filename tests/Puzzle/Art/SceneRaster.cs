/*
 * Turns a FrameOutput into an SKBitmap on the CPU, so that tests can look at a scene without a
 * graphics device. Render builds one raster, fills it with the background, draws the views in
 * order and hands over to ToBitmap. All of them share arrays with one entry per supersampled
 * pixel: premultiplied colour, depth and an outline mask. Draw resets depth and mask for each view
 * and sorts its items into passes, and DrawItem does the vertex and pixel work for one item in one
 * pass. Colour carries over from view to view, so their order matters.
 */
using SkiaSharp;

namespace Tessel.Tests.Puzzle.Art;

/// <summary>
/// Draws a frame's scene views into a picture the way the game's renderer does: back faces culled (clockwise on
/// screen is in front), depth tested, lit per pixel with the same formula, textures, vertex colours, clip boxes,
/// outlines round the silhouette, then blended items back to front. It renders at a multiple of the size asked
/// and scales down, for smooth edges.
/// </summary>
public sealed class SceneRaster
{
    /// <summary>
    /// Width and height here are already multiplied by _ss: a 100 × 50 picture at supersample 2
    /// works on 200 × 100 pixels.
    /// </summary>
    private readonly int _w, _h, _ss;
    /// <summary>
    /// Colour is held premultiplied by alpha, which the blending in DrawItem relies on. Depth runs
    /// from 0 at the near plane to 1 at the far plane.
    /// </summary>
    private readonly float[] _r, _g, _b, _a, _depth;
    private readonly bool[] _stencil;
    /// <summary>
    /// Keyed by texture and raster scale, since a scalable texture gives a different bitmap at each
    /// scale.
    /// </summary>
    private readonly Dictionary<(Texture, float), Sampler> _textures = [];

    public SceneRaster(int width, int height, int supersample = 2)
    {
        _ss = supersample;
        _w = width * supersample;
        _h = height * supersample;
        int n = _w * _h;
        _r = new float[n];
        _g = new float[n];
        _b = new float[n];
        _a = new float[n];
        _depth = new float[n];
        _stencil = new bool[n];
    }

    public static SKBitmap Render(FrameOutput frame, int width, int height, int supersample = 2)
    {
        var raster = new SceneRaster(width, height, supersample);
        raster.Fill(frame.Background);
        foreach (var view in frame.Views)
            raster.Draw(view, frame.ScreenSize);
        return raster.ToBitmap();
    }

    /// <summary>
    /// Replaces the colour of the whole picture, multiplied by alpha to match the arrays. Depth and
    /// mask are left to Draw.
    /// </summary>
    public void Fill(Color c)
    {
        Array.Fill(_r, c.R * c.A);
        Array.Fill(_g, c.G * c.A);
        Array.Fill(_b, c.B * c.A);
        Array.Fill(_a, c.A);
    }

    public void Draw(SceneView view, Vector2 screen)
    {
        // Each view starts with everything at the far plane and no silhouette marked, so nothing
        // drawn by an earlier view can hide its items.
        Array.Fill(_depth, 1f);
        Array.Fill(_stencil, false);
        // A clear colour with zero alpha keeps what the earlier views have drawn, which lets one
        // view be laid over another.
        if (view.Clear.A > 0)
            Fill(view.Clear);
        var vp = view.View * view.Projection;
        // The view's rectangle in picture pixels, rows running down.
        var rect = view.Viewport;
        float sx = _w / screen.X, sy = _h / screen.Y;
        // The viewport's Y counts up from the bottom of the screen, while picture rows run down.
        // On a screen 100 high, a rectangle at Y 10 with height 30 starts at row 60 before
        // scaling.
        var area = new Vector4(rect.X * sx, (screen.Y - rect.Y - rect.Height) * sy, rect.Width * sx, rect.Height * sy);
        var items = view.Items.ToArray();
        var opaque = new List<int>();
        var blended = new List<(float Distance, int Index)>();
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Material.Blend == BlendMode.Opaque)
            {
                opaque.Add(i);
                continue;
            }
            var (min, max) = items[i].Mesh.Bounds();
            var centre = Vector3.Transform((min + max) / 2, items[i].World);
            // The squared distance is negated so that an ascending sort puts the farthest first:
            // distances 2 and 5 become -4 and -25, and -25 is drawn first. The centre of the
            // bounds stands for the whole item, so items that pass through each other are ordered
            // as wholes.
            blended.Add((-Vector3.DistanceSquared(centre, view.Eye), i));
        }
        blended.Sort((x, y) => x.Distance.CompareTo(y.Distance));
        // Every opaque item is drawn, and its silhouette marked, before the first outline. An
        // outline therefore stays off the visible pixels of all outlined opaque items, not just
        // its own.
        foreach (int i in opaque)
            DrawItem(items[i], view, vp, area, markOutline: true, outline: false);
        foreach (int i in opaque)
            if (items[i].Outline > 0)
                DrawItem(items[i], view, vp, area, markOutline: false, outline: true);
        foreach (var (_, i) in blended)
        {
            // A blended item gets its outline at once, because a nearer item must still be able to
            // blend over both.
            DrawItem(items[i], view, vp, area, markOutline: items[i].Outline > 0, outline: false);
            if (items[i].Outline > 0)
                DrawItem(items[i], view, vp, area, markOutline: false, outline: true);
        }
    }

    /// <summary>
    /// Draws one item in one pass. With markOutline the pixels that survive are recorded in
    /// _stencil; with outline the mesh is swollen, painted in a flat colour and kept off the
    /// recorded pixels. The marking pass must therefore come first.
    /// </summary>
    private void DrawItem(in SceneDrawItem item, SceneView view, Matrix4x4 vp, Vector4 area, bool markOutline, bool outline)
    {
        var mesh = item.Mesh;
        var material = item.Material;
        if (outline && item.OutlineColor.A <= 0)
            return;
        int count = mesh.DrawnIndexCount;
        if (count <= 0 || mesh.Positions.Length == 0)
            return;
        var world = item.World;
        // A world matrix that flattens the mesh has no inverse; identity then leaves the normals
        // as the mesh gives them.
        if (!Matrix4x4.Invert(world, out var inverse))
            inverse = Matrix4x4.Identity;
        // The inverse transpose keeps normals perpendicular to the surface under uneven scaling,
        // where the world matrix itself would tilt them.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int n = mesh.Positions.Length;
        var wp = new Vector3[n];
        var wn = new Vector3[n];
        var sp = new Vector4[n];
        for (int v = 0; v < n; v++)
        {
            // A mesh with fewer normals than positions gets zero vectors for the rest. Those
            // vertices don't move in the outline pass, and lighting falls back to the direction of
            // the eye.
            var normal = v < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[v], normalMatrix) : Vector3.Zero;
            if (normal.LengthSquared() > 1e-12f)
                normal = Vector3.Normalize(normal);
            var p = Vector3.Transform(mesh.Positions[v], world);
            // The push happens after the world transform, so the outline's width is in world units
            // and doesn't grow with the item's scale.
            if (outline)
                p += normal * item.Outline;
            wp[v] = p;
            wn[v] = normal;
            var clip = Vector4.Transform(new Vector4(p, 1), vp);
            // A vertex at or behind the eye can't be divided by W, so it becomes NaN and the
            // triangle loop drops each triangle that uses it. For the others X and Y are picture
            // pixels, Z is depth, and W holds 1 / clip W for the perspective correction below.
            sp[v] = clip.W < 1e-3f ? new Vector4(float.NaN) :
                new Vector4(area.X + (clip.X / clip.W + 1) / 2 * area.Z, area.Y + (1 - clip.Y / clip.W) / 2 * area.W, clip.Z / clip.W, 1 / clip.W);
        }
        var color = outline ? item.OutlineColor : material.Color * item.Tint;
        Sampler? sampler = !outline && material.Texture is { } texture ? SamplerFor(texture, material.TextureScale) : null;
        // Colours and UVs count only when there is one for each vertex. Otherwise the colours are
        // ignored and the texture is read at (0, 0).
        bool hasColors = mesh.Colors.Length == n;
        bool hasUvs = mesh.Uvs.Length == n;
        var blend = outline ? (item.OutlineColor.A >= 1 ? BlendMode.Opaque : BlendMode.Transparent) : material.Blend;
        bool depthWrite = outline ? material.DepthTest : material.DepthWrite;
        var clipBox = item.Clip;
        bool clipOn = !clipBox.IsEmpty;
        // LightDirection is the way the light travels, so it is turned round to point from the
        // surface to the light.
        var toLight = -Vector3.Normalize(view.LightDirection);
        var light = new Vector3(view.LightColor.R, view.LightColor.G, view.LightColor.B);
        var ambient = new Vector3(view.Ambient.R, view.Ambient.G, view.Ambient.B);
        var emission = new Vector3(material.Emission.R, material.Emission.G, material.Emission.B) * material.Emission.A;
        // First and last pixel of the viewport, both included: a left edge at 10 and a width of 20
        // give columns 10 to 29.
        int x0Area = (int)MathF.Floor(area.X), y0Area = (int)MathF.Floor(area.Y);
        int x1Area = Math.Min(_w - 1, (int)MathF.Ceiling(area.X + area.Z) - 1), y1Area = Math.Min(_h - 1, (int)MathF.Ceiling(area.Y + area.W) - 1);

        var indices = mesh.Indices;
        for (int t = 0; t + 2 < count; t += 3)
        {
            int i0 = indices[t], i1 = indices[t + 1], i2 = indices[t + 2];
            var a = sp[i0];
            var b = sp[i1];
            var c = sp[i2];
            // NaN spreads through a sum, so one test covers all three corners.
            if (float.IsNaN(a.X + b.X + c.X))
                continue;
            // Twice the signed area. With rows running down, clockwise is positive: (0, 0), (10,
            // 0), (0, 10) gives 100.
            float areaAbc = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            bool front = areaAbc > 0;
            // A zero area must go even for double-sided materials, since the weights below are
            // divided by it.
            if (areaAbc == 0 || !front && !material.DoubleSided)
                continue;
            int minX = Math.Max(Math.Max(0, x0Area), (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int maxX = Math.Min(x1Area, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int minY = Math.Max(Math.Max(0, y0Area), (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int maxY = Math.Min(y1Area, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (int y = minY; y <= maxY; y++)
            {
                for (int x = minX; x <= maxX; x++)
                {
                    float px = x + 0.5f, py = y + 0.5f;
                    // Each weight belongs to the corner opposite its edge, and the three add up to
                    // 1. Dividing by the signed area makes them positive inside for either
                    // winding, so back faces need no case of their own.
                    float w0 = Edge(b, c, px, py) / areaAbc, w1 = Edge(c, a, px, py) / areaAbc, w2 = Edge(a, b, px, py) / areaAbc;
                    if (w0 < 0 || w1 < 0 || w2 < 0)
                        continue;
                    // Z was already divided by W, so it is linear across the screen and takes the
                    // plain weights, unlike the values interpolated further down.
                    float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                    if (z < 0 || z > 1)
                        continue;
                    int at = y * _w + x;
                    // Equal depth passes, so of two surfaces at the same depth the later one is
                    // drawn over the earlier.
                    if (material.DepthTest && z > _depth[at])
                        continue;
                    if (outline && _stencil[at])
                        continue;
                    // Perspective-correct weights.
                    float q0 = w0 * a.W, q1 = w1 * b.W, q2 = w2 * c.W, qs = q0 + q1 + q2;
                    q0 /= qs;
                    q1 /= qs;
                    q2 /= qs;
                    var pos = q0 * wp[i0] + q1 * wp[i1] + q2 * wp[i2];
                    // The clip box is in world space and its faces count as inside. Clipped pixels
                    // leave before depth and mask are written, so they neither hide anything nor
                    // hold back an outline.
                    if (clipOn && (pos.X < clipBox.Min.X || pos.Y < clipBox.Min.Y || pos.Z < clipBox.Min.Z
                        || pos.X > clipBox.Max.X || pos.Y > clipBox.Max.Y || pos.Z > clipBox.Max.Z))
                        continue;
                    float sr, sg, sb, sa;
                    if (outline)
                    {
                        sr = color.R * color.A;
                        sg = color.G * color.A;
                        sb = color.B * color.A;
                        sa = color.A;
                    }
                    else
                    {
                        var baseColor = new Vector4(color.R, color.G, color.B, color.A);
                        if (hasColors)
                        {
                            var vc = q0 * mesh.Colors[i0].ToVector4() + q1 * mesh.Colors[i1].ToVector4() + q2 * mesh.Colors[i2].ToVector4();
                            baseColor *= vc;
                        }
                        if (sampler is not null)
                        {
                            var uv = hasUvs ? q0 * mesh.Uvs[i0] + q1 * mesh.Uvs[i1] + q2 * mesh.Uvs[i2] : Vector2.Zero;
                            baseColor *= sampler.Sample(uv);
                        }
                        var rgb = new Vector3(baseColor.X, baseColor.Y, baseColor.Z);
                        if (material.Lit)
                        {
                            var toEye = Vector3.Normalize(view.Eye - pos);
                            var nrm = q0 * wn[i0] + q1 * wn[i1] + q2 * wn[i2];
                            // Without a usable normal the surface is lit as if it faced the eye.
                            nrm = nrm.LengthSquared() > 1e-12f ? Vector3.Normalize(nrm) : toEye;
                            // The back of a double-sided surface is lit as a front, so its normal
                            // is turned round.
                            if (!front)
                                nrm = -nrm;
                            float diffuse = MathF.Max(Vector3.Dot(nrm, toLight), 0);
                            var halfway = Vector3.Normalize(toLight + toEye);
                            // No highlight where the light doesn't reach the surface, even if the
                            // halfway vector would give one.
                            float specular = diffuse > 0 ? MathF.Pow(MathF.Max(Vector3.Dot(nrm, halfway), 0), 48) * material.Gloss : 0;
                            rgb = rgb * (ambient + light * diffuse) + light * specular;
                        }
                        // Emission comes after the lighting, so neither shadow nor the material's
                        // colour dims it, and unlit materials get it too.
                        rgb += emission;
                        // Opaque materials ignore the alpha of texture, tint and vertex colours.
                        // The colour is then premultiplied for the arrays.
                        float alpha = blend == BlendMode.Opaque ? 1 : baseColor.W;
                        sr = rgb.X * alpha;
                        sg = rgb.Y * alpha;
                        sb = rgb.Z * alpha;
                        sa = alpha;
                    }
                    switch (blend)
                    {
                        case BlendMode.Opaque:
                            _r[at] = sr; _g[at] = sg; _b[at] = sb; _a[at] = 1;
                            break;
                        case BlendMode.Transparent:
                            // Premultiplied "over": alpha 0.25 on top keeps 0.75 of what lies
                            // below.
                            _r[at] = sr + _r[at] * (1 - sa); _g[at] = sg + _g[at] * (1 - sa); _b[at] = sb + _b[at] * (1 - sa); _a[at] = sa + _a[at] * (1 - sa);
                            break;
                        case BlendMode.Additive:
                            _r[at] += sr; _g[at] += sg; _b[at] += sb;
                            break;
                    }
                    if (depthWrite)
                        _depth[at] = z;
                    if (markOutline && item.Outline > 0)
                        _stencil[at] = true;
                }
            }
        }
    }

    private static float Edge(Vector4 a, Vector4 b, float px, float py) => (b.X - a.X) * (py - a.Y) - (b.Y - a.Y) * (px - a.X);

    /// <summary>
    /// Rasterises a texture on first use and keeps the texels for this raster's lifetime. Scalable
    /// textures are keyed by their quantised scale, so nearly equal scales share one entry; others
    /// are read at scale 1. Sampler copies the texels, so the bitmap can be disposed at once.
    /// </summary>
    private Sampler SamplerFor(Texture texture, float scale)
    {
        float q = texture.IsScalable ? UIPainter.QuantizeScale(scale) : 1;
        if (!_textures.TryGetValue((texture, q), out var sampler))
        {
            using var bitmap = texture.Rasterize(q);
            _textures[(texture, q)] = sampler = new Sampler(bitmap);
        }
        return sampler;
    }

    /// <summary>
    /// Averages each _ss × _ss block into one pixel. Averaging premultiplied colour keeps
    /// transparent samples from tinting edges, and the result is written fully opaque.
    /// </summary>
    public SKBitmap ToBitmap()
    {
        int w = _w / _ss, h = _h / _ss;
        var bitmap = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new uint[w * h];
        float k = 1f / (_ss * _ss);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0;
                for (int dy = 0; dy < _ss; dy++)
                {
                    for (int dx = 0; dx < _ss; dx++)
                    {
                        int at = (y * _ss + dy) * _w + x * _ss + dx;
                        r += _r[at];
                        g += _g[at];
                        b += _b[at];
                    }
                }
                // On a little-endian machine the lowest byte comes first in memory, so red goes in
                // the low bits to give the R, G, B, A order of Rgba8888.
                pixels[y * w + x] = 0xFF000000u | Byte(b * k) << 16 | Byte(g * k) << 8 | Byte(r * k);
            }
        }
        // Marshal.Copy has no overload for uint[]. The runtime lets a uint[] pass as an int[] once
        // the cast goes through object, so nothing is converted.
        System.Runtime.InteropServices.Marshal.Copy((int[])(object)pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    /// <summary>
    /// Clamps first, because light and additive blending can go past 1, then rounds to nearest: 0.5
    /// gives 128.
    /// </summary>
    private static uint Byte(float v) => (uint)(Math.Clamp(v, 0, 1) * 255 + 0.5f);

    /// <summary>Bilinear reads of a texture, v = 0 at its top row.</summary>
    private sealed class Sampler
    {
        private readonly int _w, _h;
        private readonly Vector4[] _texels;

        public Sampler(SKBitmap bitmap)
        {
            _w = bitmap.Width;
            _h = bitmap.Height;
            _texels = new Vector4[_w * _h];
            // Reads four bytes a pixel as red, green, blue, alpha, with rows packed without
            // padding; the bitmap must be laid out that way.
            var bytes = bitmap.GetPixelSpan();
            for (int i = 0; i < _texels.Length; i++)
                _texels[i] = new Vector4(bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]) / 255f;
        }

        public Vector4 Sample(Vector2 uv)
        {
            // Texel centres lie at half steps, hence the -0.5. In a texture 4 wide, u = 0.5 gives
            // 1.5, an equal mix of texels 1 and 2. At u = 0 the result is -0.5, and At clamps the
            // missing neighbour to the edge texel.
            float fx = Math.Clamp(uv.X, 0, 1) * _w - 0.5f, fy = Math.Clamp(uv.Y, 0, 1) * _h - 0.5f;
            int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
            float tx = fx - x0, ty = fy - y0;
            var top = Vector4.Lerp(At(x0, y0), At(x0 + 1, y0), tx);
            var bottom = Vector4.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
            // Filtered premultiplied, as the graphics card does, then made straight as the shader does.
            var p = Vector4.Lerp(top, bottom, ty);
            return p.W > 0 ? new Vector4(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Vector4.Zero;
        }

        private Vector4 At(int x, int y) => _texels[Math.Clamp(y, 0, _h - 1) * _w + Math.Clamp(x, 0, _w - 1)];
    }
}
