using SkiaSharp;
using Tessel.Desktop.Preview;
using Tessel.Desktop.Rendering;

namespace Tessel.Tests.Desktop;

/// <summary>Views drawn over their picture of settled items, against the same views drawn whole.</summary>
public sealed class SceneCacheTests
{
    [GLFact]
    public void AnItemMovingOverSettledOnesLooksAsIfAllWereDrawnAfresh()
    {
        var (world, camera) = Scene(Color.Rgb(0x203040));
        Quad(world, new Vector3(0, 0, 6), 14, new Material { Color = Color.Rgb(0x804020) });
        Quad(world, new Vector3(-2, 1, 2), 2, new Material { Color = Color.Green });
        // The moving one passes behind the first of these and in front of the second.
        Quad(world, new Vector3(0, 0, 0), 3, new Material { Color = Color.Rgb(0x0000FF).WithAlpha(0.5f), Lit = false, Blend = BlendMode.Transparent, DepthWrite = false });
        Quad(world, new Vector3(1, -1, 3), 4, new Material { Color = Color.White.WithAlpha(0.4f), Lit = false, Blend = BlendMode.Transparent, DepthWrite = false });
        Quad(world, new Vector3(2, 2, 1.5f), 2, new Material { Color = Color.Rgb(0x806000), Lit = false, Blend = BlendMode.Additive, DepthWrite = false });
        var outlined = new Node("Outlined") { LocalPosition = new Vector3(-2.5f, -2, 2) };
        var box = outlined.AddComponent<MeshRenderer>();
        box.Mesh = PreviewMeshes.RoundedBox(new Vector3(1.5f), 0.3f);
        box.Material = new Material { Color = Color.White };
        box.Outline = 0.2f;
        box.OutlineColor = Color.Rgb(0xFF00FF);
        world.AddRoot(outlined);
        Quad(world, new Vector3(-2.5f, -2, 0.5f), 2.5f, new Material { Color = Color.Red.WithAlpha(0.5f), Lit = false, Blend = BlendMode.Transparent, DepthWrite = false });
        // A material changed in place now and then, as a counter would.
        var blinking = new Material { Color = Color.Rgb(0x00FFFF), Lit = false };
        Quad(world, new Vector3(3, -2.5f, 2), 1.5f, blinking);
        var moving = Quad(world, Vector3.Zero, 1.6f, new Material { Color = Color.Rgb(0xFF8000) });

        using var cached = OffscreenRenderer.Create(samples: 0);
        // Edges drawn with samples are smoother than drawn afresh; the layering is what is compared.
        cached.Renderer.SmoothSettled = 0;
        using var whole = OffscreenRenderer.Create(samples: 0);
        whole.Renderer.CacheSettled = false;
        var frame = new FrameOutput();
        for (int f = 0; f < 90; f++)
        {
            // Still for a while, so that it settles too and must leave the picture when it moves on.
            float t = f < 30 ? 0 : (f - 30) / 60f;
            moving.LocalPosition = new Vector3(-4 + 8 * t, MathF.Sin(t * 6) * 1.5f, 1);
            if (f % 20 == 19)
                blinking.Color = blinking.Color == Color.Rgb(0x00FFFF) ? Color.Rgb(0xFF00FF) : Color.Rgb(0x00FFFF);
            StepAndCompare(world, frame, cached, whole, f);
        }

        var (builds, drawn) = cached.Renderer.SceneCacheCounts;
        Assert.InRange(drawn, 1, 3);
        // The first picture, the one without the moving item, the one without the blinking one: no more.
        Assert.InRange(builds, 2, 4);
    }

    [GLFact]
    public void AnItemThatMovedAndStoppedGoesBackIntoThePictureWithThoseSharingItsMesh()
    {
        var (world, camera) = Scene(Color.Rgb(0x000000));
        var mesh = PreviewMeshes.Quad(0.5f, -Vector3.UnitZ, Vector3.UnitY);
        var material = new Material { Color = Color.Rgb(0x40A040) };
        Node? moving = null;
        for (int i = 0; i < 12; i++)
        {
            var node = new Node("Tile") { LocalPosition = new Vector3(i % 4 - 1.5f, i / 4 - 1, 0) };
            var renderer = node.AddComponent<MeshRenderer>();
            (renderer.Mesh, renderer.Material) = (mesh, material);
            world.AddRoot(node);
            moving ??= node;
        }

        using var offscreen = OffscreenRenderer.Create(samples: 0);
        var frame = new FrameOutput();
        for (int f = 0; f < 200; f++)
        {
            // Settled first, then dragged for a while, then left alone.
            if (f is >= 30 and < 60)
                moving!.LocalPosition += new Vector3(0, 0.02f, 0);
            world.Step(1 / 60f);
            world.Draw(frame);
            offscreen.Renderer.Render(frame);
        }

        Assert.Equal(0, offscreen.Renderer.SceneCacheCounts.LastDrawn);
    }

    [GLFact]
    public void APictureDrawnWithSamplesSmoothsTheEdgesOfWhatStaysStill()
    {
        var (world, camera) = Scene(Color.Rgb(0x000000));
        // Tall enough to cross every band the picture is drawn in, so that a band out of place shows.
        var tilted = Quad(world, Vector3.Zero, 6, new Material { Color = Color.Rgb(0xFFFFFF), Lit = false });
        tilted.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        Quad(world, new Vector3(0.5f, 0.5f, -1), 1.5f, new Material { Color = Color.Rgb(0x800000), Lit = false, Blend = BlendMode.Additive, DepthWrite = false });

        SKBitmap Draw(int smooth, int samples = 0, bool cache = true)
        {
            using var offscreen = OffscreenRenderer.Create(samples: samples);
            offscreen.Renderer.SmoothSettled = smooth;
            offscreen.Renderer.CacheSettled = cache;
            var frame = new FrameOutput();
            SKBitmap? picture = null;
            for (int f = 0; f < 12; f++)
            {
                world.Step(1 / 60f);
                world.Screen.PixelScale = 0.5f;
                world.Draw(frame);
                picture?.Dispose();
                picture = offscreen.Capture(frame, 0.5f);
            }
            return picture!;
        }

        static int Between(SKBitmap picture)
        {
            int count = 0;
            for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                    if (picture.GetPixel(x, y).Green is > 40 and < 215)
                        count++;
            return count;
        }

        // Without samples an edge is white or black; with them its pixels take the shares between.
        using (var sharp = Draw(smooth: 0))
            Assert.Equal(0, Between(sharp));
        using var smoothed = Draw(smooth: 4);
        Assert.InRange(Between(smoothed), 100, 4000);
        // The picture is drawn band by band, and matches the whole frame drawn with as many samples.
        using var whole = Draw(smooth: 0, samples: 4, cache: false);
        AssertSame(smoothed, whole, 11, tolerance: 3);
    }

    [GLFact]
    public void AGrabAndARestMendOnlyTheBoxesOfTheItemThatMovedAndLookAsIfDrawnWholeWithSamples()
    {
        // Without and with a crowd of pieces under the place it is set down, more than a frame draws into a box.
        foreach (int crowd in new[] { 0, 40 })
            GrabAndRest(crowd);
    }

    private static void GrabAndRest(int crowd)
    {
        var (world, camera) = Scene(Color.Rgb(0x102030));
        Quad(world, new Vector3(0, 0, 6), 14, new Material { Color = Color.Rgb(0x804020) });
        for (int i = 0; i < crowd; i++)
            Quad(world, new Vector3(-1 + i % 8 * 0.28f, 2 + i / 8 * 0.28f, 4), 0.2f, new Material { Color = Color.Rgb(0x2020A0u + (uint)i * 0x040200u), Lit = false });
        // Neighbours whose smooth edges touch both places the moving one stands, and a veil over its first place.
        var tile = PreviewMeshes.RoundedBox(new Vector3(1.2f), 0.2f);
        foreach (var at in new[] { new Vector3(-1.3f, 0, 2), new Vector3(1.3f, 0, 2), new Vector3(1.3f, 2.6f, 2) })
        {
            var node = new Node("Tile") { LocalPosition = at, LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f) };
            var renderer = node.AddComponent<MeshRenderer>();
            (renderer.Mesh, renderer.Material) = (tile, new Material { Color = Color.Rgb(0x40C060) });
            world.AddRoot(node);
        }
        Quad(world, new Vector3(-0.5f, 0.3f, 1), 1.5f, new Material { Color = Color.White.WithAlpha(0.4f), Lit = false, Blend = BlendMode.Transparent, DepthWrite = false });
        // It stands across the middle of the view, where two bands of a smooth picture meet.
        var moving = new Node("Moving") { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f) };
        var body = moving.AddComponent<MeshRenderer>();
        (body.Mesh, body.Material) = (tile, new Material { Color = Color.Rgb(0xFF8000) });
        world.AddRoot(moving);

        using var cached = OffscreenRenderer.Create(samples: 0);
        cached.Renderer.SmoothSettled = 4;
        using var whole = OffscreenRenderer.Create(samples: 4);
        whole.Renderer.CacheSettled = false;
        var frame = new FrameOutput();
        long first = 0;
        int carried = 0, rested = 0;
        for (int f = 0; f < 130; f++)
        {
            // Settled; taken away at 30 and carried out of sight until 50, then set down a cell up, where it settles
            // into the picture again.
            moving.SetActive(f is < 30 or >= 50);
            moving.LocalPosition = f < 50 ? new Vector3(0, 0, 2) : new Vector3(0, 2.6f, 2);
            world.Step(1 / 60f);
            world.Screen.PixelScale = 0.5f;
            world.Draw(frame);
            using var a = cached.Capture(frame, 0.5f);
            if (f == 29)
                first = cached.Renderer.ScenePicturePixels;
            // Whatever is drawn over the picture has no samples, unlike the whole frame: only the picture alone is compared.
            if (cached.Renderer.SceneCacheCounts.LastDrawn > 0)
                continue;
            using var b = whole.Capture(frame, 0.5f);
            AssertSame(a, b, f, message: $"with {crowd} pieces under the place it is set down");
            carried += f is >= 30 and < 50 ? 1 : 0;
            rested += f >= 50 ? 1 : 0;
        }

        Assert.Equal(20, carried);
        Assert.InRange(rested, 30, 72);
        Assert.Equal(0, cached.Renderer.SceneCacheCounts.LastDrawn);
        // The grab and the rest each drew its box again, not the view.
        long mended = cached.Renderer.ScenePicturePixels - first;
        Assert.InRange(mended, 1, first / 5);
    }

    [GLFact]
    public void AViewThatGoesAwayAndComesBackIsDrawnFromAPictureMadeAnew()
    {
        var (world, camera) = Scene(Color.Rgb(0x203040));
        Quad(world, new Vector3(0, 0, 6), 14, new Material { Color = Color.Rgb(0x804020) });
        Quad(world, new Vector3(1, -1, 3), 4, new Material { Color = Color.White.WithAlpha(0.4f), Lit = false, Blend = BlendMode.Transparent, DepthWrite = false });
        var moving = Quad(world, Vector3.Zero, 1.6f, new Material { Color = Color.Rgb(0xFF8000) });

        using var cached = OffscreenRenderer.Create(samples: 0);
        using var whole = OffscreenRenderer.Create(samples: 0);
        cached.Renderer.SmoothSettled = 0;
        whole.Renderer.CacheSettled = false;
        var frame = new FrameOutput();
        int buildsBefore = 0;
        for (int f = 0; f < 60; f++)
        {
            // Gone for a while in the middle, as the board is while home is shown; its picture's buffers are freed then.
            camera.SetActive(f is < 20 or >= 30);
            moving.LocalPosition = new Vector3(f >= 40 ? (f - 40) / 10f : 0, 0, 1);
            StepAndCompare(world, frame, cached, whole, f);
            if (f == 25)
                buildsBefore = cached.Renderer.SceneCacheCounts.Builds;
        }
        Assert.True(cached.Renderer.SceneCacheCounts.Builds > buildsBefore, "no picture was made after the view came back");
    }

    /// <summary>Steps the world a frame and draws it both ways, which must look the same.</summary>
    private static void StepAndCompare(World world, FrameOutput frame, OffscreenRenderer cached, OffscreenRenderer whole, int f)
    {
        world.Step(1 / 60f);
        world.Screen.PixelScale = 0.5f;
        world.Draw(frame);
        using var a = cached.Capture(frame, 0.5f);
        using var b = whole.Capture(frame, 0.5f);
        AssertSame(a, b, f);
    }

    /// <summary>A world with a camera ten units back, looking along z.</summary>
    private static (World World, Node Camera) Scene(Color clear)
    {
        var world = new World();
        var camera = new Node("Camera") { LocalPosition = new Vector3(0, 0, -10) };
        camera.AddComponent(new Camera { FieldOfView = 40, Clear = clear });
        world.AddRoot(camera);
        return (world, camera);
    }

    private static Node Quad(World world, Vector3 position, float size, Material material)
    {
        var node = new Node("Quad") { LocalPosition = position };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = PreviewMeshes.Quad(size, -Vector3.UnitZ, Vector3.UnitY);
        renderer.Material = material;
        world.AddRoot(node);
        return node;
    }

    private static void AssertSame(SKBitmap a, SKBitmap b, int frame, int tolerance = 2, string message = "")
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                bool close = Math.Abs(p.Red - q.Red) <= tolerance && Math.Abs(p.Green - q.Green) <= tolerance && Math.Abs(p.Blue - q.Blue) <= tolerance;
                Assert.True(close, $"frame {frame}, pixel ({x}, {y}): over the picture ({p.Red}, {p.Green}, {p.Blue}), whole ({q.Red}, {q.Green}, {q.Blue}) {message}");
            }
        }
    }
}
