/*
 * Renders meshes on the CPU into bitmaps that the snapshot tests check and save. Sheet works out
 * an eye point from the bounds of a mesh, calls Render per tile and copies the result into a grid.
 * Render takes its matrix from ViewProjection, projects the vertices once, then fills triangles
 * against a depth array. ToPixels repeats the same projection for a single point, so that a test
 * can draw over a finished picture if it passes the same view and size. Bitmaps that are returned
 * belong to the caller, who disposes them.
 */
using SkiaSharp;

namespace Tessel.Tests.Engine.Scene3d;

/// <summary>
/// Draws meshes into pictures for a person to look at: a small depth-buffered rasteriser that culls back faces the
/// way the game's renderer must (clockwise on screen is in front), shades each pixel from the interpolated normal,
/// and can draw a grid from the texture coordinates.
/// </summary>
public static class MeshSnapshot
{
    public sealed record View(Vector3 Eye, Vector3 Target, float FieldOfView = 35);

    /// <summary>Renders the meshes into tiles of one sheet, each framed by its own bounds.</summary>
    public static SKBitmap Sheet(IReadOnlyList<Mesh> meshes, int columns, int tile, Vector3 fromDirection, bool uvGrid = false)
    {
        // Rounds up, so a part-filled last row still gets its space: 6 meshes in 3 columns give 8
        // / 3 = 2 rows.
        int rows = (meshes.Count + columns - 1) / columns;
        var sheet = new SKBitmap(columns * tile, rows * tile, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (int i = 0; i < meshes.Count; i++)
        {
            var (min, max) = meshes[i].Bounds();
            var centre = (min + max) / 2;
            float radius = (max - min).Length() / 2;
            // At 3.4 radii the bounding sphere just fits a square tile: 1 / 3.4 = 0.294 is under
            // sin(17.5°) = 0.301, half the default 35 degree view. The direction runs from mesh to
            // eye and must not be zero, which would normalise to NaN.
            var eye = centre + Vector3.Normalize(fromDirection) * radius * 3.4f;
            using var picture = Render(meshes[i], new View(eye, centre), tile, tile, uvGrid);
            using var canvas = new SKCanvas(sheet);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, i % columns * tile, i / columns * tile, new SKSamplingOptions(SKFilterMode.Nearest));
        }
        return sheet;
    }

    /// <summary>World to clip space for a view into a picture of that size.</summary>
    public static Matrix4x4 ViewProjection(View view, int width, int height)
    {
        var world = new World(new WorldOptions { ScreenHeight = 1280 });
        var node = world.AddRoot(new Node("camera"));
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = view.FieldOfView;
        // The viewport takes the picture's proportions on a screen taken as 720 by 1280: 640 by
        // 480 gives 540 / 1280, an area of 720 by 540. Without this the picture would be
        // stretched.
        camera.Viewport = new Rect(0, 0, 1, 720f * height / width / 1280f);
        node.Position = view.Eye;
        node.LookAt(view.Target);
        return camera.ViewMatrix * camera.ProjectionMatrix;
    }

    /// <summary>A world point in picture pixels, rows running down.</summary>
    public static Vector2 ToPixels(Vector3 world, Matrix4x4 viewProjection, int width, int height)
    {
        // Dividing by W brings visible points to -1..1, with Y flipped for the rows: Y / W = 1
        // lands on row 0. Expects a point in front of the eye.
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        return new Vector2((clip.X / clip.W + 1) / 2 * width, (1 - clip.Y / clip.W) / 2 * height);
    }

    public static SKBitmap Render(Mesh mesh, View view, int width, int height, bool uvGrid = false)
    {
        var viewProjection = ViewProjection(view, width, height);

        // The way the light travels, so the shading below negates it to point at the light.
        var light = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
        var depth = new float[width * height];
        Array.Fill(depth, float.MaxValue);
        var pixels = new uint[width * height];
        Array.Fill(pixels, 0xFF2A2238);
        var screen = new Vector3[mesh.Positions.Length];
        for (int i = 0; i < screen.Length; i++)
        {
            var clip = Vector4.Transform(new Vector4(mesh.Positions[i], 1), viewProjection);
            // Points behind the eye get an impossible depth, so that their triangles are left out.
            screen[i] = clip.W < 0.05f ? new Vector3(0, 0, float.NaN)
                : new Vector3((clip.X / clip.W + 1) / 2 * width, (1 - clip.Y / clip.W) / 2 * height, clip.Z / clip.W);
        }
        var indices = mesh.Indices;
        // Goes by DrawnIndexCount, so indices past it are not drawn.
        for (int t = 0; t + 2 < mesh.DrawnIndexCount; t += 3)
        {
            int i0 = indices[t], i1 = indices[t + 1], i2 = indices[t + 2];
            Vector3 a = screen[i0], b = screen[i1], c = screen[i2];
            // Picture rows run down, which turns clockwise-on-screen into a positive area here.
            float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // Written as a negation so that a NaN area is skipped too, along with back faces and
            // triangles of no area. One NaN depth makes the whole sum NaN.
            if (!(area > 0) || float.IsNaN(a.Z + b.Z + c.Z))
                continue;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // Each weight belongs to the corner opposite its edge. Edge and area are both
                    // twice a triangle's area, so the weights sum to 1, and at corner a they are
                    // 1, 0, 0.
                    float w0 = Edge(b, c, p) / area, w1 = Edge(c, a, p) / area, w2 = Edge(a, b, p) / area;
                    if (w0 < 0 || w1 < 0 || w2 < 0)
                        continue;
                    // Z was already divided by W, so it runs linearly across the screen and plain
                    // weights suit it.
                    float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                    int at = y * width + x;
                    if (z >= depth[at])
                        continue;
                    depth[at] = z;
                    var normal = Vector3.Normalize(w0 * mesh.Normals[i0] + w1 * mesh.Normals[i1] + w2 * mesh.Normals[i2]);
                    var position = w0 * mesh.Positions[i0] + w1 * mesh.Positions[i1] + w2 * mesh.Positions[i2];
                    var toEye = Vector3.Normalize(view.Eye - position);
                    float diffuse = MathF.Max(0, Vector3.Dot(normal, -light));
                    // Subtracting the light's travel gives the half-way vector between eye and
                    // light; the highlight peaks at 0.45.
                    float specular = MathF.Pow(MathF.Max(0, Vector3.Dot(normal, Vector3.Normalize(toEye - light))), 40) * 0.45f;
                    var albedo = new Vector3(0.95f, 0.62f, 0.25f);
                    if (uvGrid && mesh.Uvs.Length > 0)
                    {
                        var uv = w0 * mesh.Uvs[i0] + w1 * mesh.Uvs[i1] + w2 * mesh.Uvs[i2];
                        if (Line(uv.X * 10) || Line(uv.Y * 10))
                            albedo = new Vector3(0.25f, 0.3f, 0.9f);
                        // Marks the cell at the texture origin, which shows if the coordinates are
                        // mirrored or turned.
                        if (uv.X < 0.1f && uv.Y < 0.1f)
                            albedo = new Vector3(0.9f, 0.1f, 0.1f);
                    }
                    var colour = albedo * (0.45f + 0.7f * diffuse) + new Vector3(specular);
                    pixels[at] = Pack(colour);
                }
            }
        }
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The runtime lets a uint array pass as int[] through object, which Marshal.Copy needs as
        // it has no uint overload.
        System.Runtime.InteropServices.Marshal.Copy((int[])(object)pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    /// <summary>
    /// The path needs a folder part, as CreateDirectory throws on an empty one. An existing file is
    /// overwritten.
    /// </summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static bool Line(float v) => MathF.Abs(v - MathF.Round(v)) < 0.06f;

    /// <summary>
    /// Twice the signed area of a, b, p: positive on the inner side of a front-facing triangle's
    /// edge.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// Red goes in the lowest byte, which comes first in memory on a little-endian machine, as
    /// Rgba8888 expects. Clamping keeps bright highlights from spilling into the next channel.
    /// </summary>
    private static uint Pack(Vector3 c)
    {
        uint r = (uint)(Math.Clamp(c.X, 0, 1) * 255), g = (uint)(Math.Clamp(c.Y, 0, 1) * 255), b = (uint)(Math.Clamp(c.Z, 0, 1) * 255);
        return 0xFF000000 | b << 16 | g << 8 | r;
    }
}
