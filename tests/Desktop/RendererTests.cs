/*
 * Draws small worlds offscreen and compares chosen pixels with colours worked out by hand. A test
 * builds its nodes with the helpers at the end, steps the world once, captures it to a bitmap and
 * looks up points given in screen units. Tests about texture reuse count Paint calls instead and
 * keep one renderer through all their captures, and the last one measures allocations. All need an
 * OpenGL context and are skipped without one.
 */
using SkiaSharp;
using Tessel.Desktop.Rendering;

namespace Tessel.Tests.Desktop;

/// <summary>Frames drawn offscreen and read back, pixel by pixel.</summary>
public sealed class RendererTests
{
    /// <summary>
    /// Black, so that a pixel nothing was drawn on reads (0, 0, 0).
    /// </summary>
    private static readonly Color Background = Color.Rgb(0x000000);

    [GLFact]
    public void UIQuadsAreClippedRoundedAndGreyedWhereTheyShouldBe()
    {
        var world = new World();
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        Box(canvas, new Rect(0, 0, 360, 640)).AddComponent(new Image { Color = Color.Red });
        Box(canvas, new Rect(400, 100, 200, 200)).AddComponent(new Image { Color = Color.Red, Material = UIMaterial.Gray });
        var mask = Box(canvas, new Rect(400, 800, 200, 200));
        mask.AddComponent(new Mask { Radius = 100 });
        var inside = new Node("Inside");
        mask.Add(inside);
        // The white image fills the whole mask rectangle, so a clear corner can only come from the
        // mask's rounding.
        inside.AddComponent<RectTransform>().Stretch();
        inside.AddComponent(new Image { Color = Color.White });
        world.AddRoot(canvas);
        world.Step(1 / 60f);

        using var picture = Capture(world);

        AssertPixel(picture, new(180, 320), 255, 0, 0);
        // The red box ends at x = 360, so 20 units further on only the background is left.
        AssertPixel(picture, new(380, 320), 0, 0, 0);
        // Grey keeps the brightness of the colour: red weighs 0.299, and 0.299 × 255 is about 76.
        AssertPixel(picture, new(500, 200), 76, 76, 76);
        AssertPixel(picture, new(500, 900), 255, 255, 255);
        // The mask is a circle: its rectangle's corner stays clear.
        AssertPixel(picture, new(410, 990), 0, 0, 0);
        // This point is 90 from the circle's centre at (500, 900), inside the radius of 100; the
        // corner point above is about 127 away.
        AssertPixel(picture, new(500, 990), 255, 255, 255);
    }

    [GLFact]
    public void NearerSurfacesHideFartherOnesWhateverTheOrderAndClipBoxesCut()
    {
        var world = new World();
        AddCamera(world);
        // The near quad is added first, so painting in order would let the red one cover it; only
        // the depth test keeps it in front.
        var near = Quad(world, new Vector3(0, 0, 0), 4, Opaque(Color.Green));
        Quad(world, new Vector3(0, 0, 5), 12, Opaque(Color.Red));
        // The quad spans x from −2 to 2 and the box ends at x = 0, so its right half is cut and
        // red shows there.
        near.GetComponent<MeshRenderer>()!.Clip = new ClipBox(new Vector3(-10, -10, -10), new Vector3(0, 10, 10));
        // A quad that faces away from the camera is culled.
        var away = Quad(world, new Vector3(0, 3.2f, -1), 1, Opaque(Color.White));
        // Half a turn about the vertical axis points the quad's front along +z, away from the
        // camera.
        away.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        world.Step(1 / 60f);

        using var picture = Capture(world);

        var camera = Camera.Main(world)!;
        AssertPixel(picture, ScreenOf(camera, new Vector3(-1, 0, 0)), 0, 255, 0);
        AssertPixel(picture, ScreenOf(camera, new Vector3(1, 0, 0)), 255, 0, 0);
        // The line of sight through y = 3.2, 9 units from the camera, reaches the red quad's plane
        // at 15 units with y about 5.3. That is within its half size of 6, so red shows where the
        // culled quad would have been white.
        AssertPixel(picture, ScreenOf(camera, new Vector3(0, 3.2f, -1)), 255, 0, 0);
    }

    [GLFact]
    public void TransparentSurfacesBlendBackToFront()
    {
        var world = new World();
        AddCamera(world);
        // Listed near first, so only sorting draws the far one first.
        Quad(world, new Vector3(0, 0, 0), 4, new Material { Color = Color.Green.WithAlpha(0.5f), Lit = false, Blend = BlendMode.Transparent });
        Quad(world, new Vector3(0, 0, 3), 6, new Material { Color = Color.Red.WithAlpha(0.5f), Lit = false, Blend = BlendMode.Transparent });
        world.Step(1 / 60f);

        using var picture = Capture(world);

        var pixel = Pixel(picture, ScreenOf(Camera.Main(world)!, Vector3.Zero));
        // Red at half strength over black gives 127.5; green at half strength over that gives
        // green 127.5 and leaves red 63.75. Drawn in the other order the two values would change
        // places, and both ranges would fail.
        Assert.InRange(pixel.Green, 125, 130);
        Assert.InRange(pixel.Red, 61, 66);
    }

    [GLFact]
    public void AnOutlineRingsTheSilhouetteOnly()
    {
        var world = new World();
        AddCamera(world, distance: 20);
        var box = new Node("Box");
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Tessel.Desktop.Preview.PreviewMeshes.RoundedBox(new Vector3(4), 0.5f);
        renderer.Material = Opaque(Color.White);
        world.AddRoot(box);
        renderer.Outline = 0.5f;
        renderer.OutlineColor = Color.Rgb(0x0000FF);
        world.Step(1 / 60f);

        using var picture = Capture(world);

        var camera = Camera.Main(world)!;
        AssertPixel(picture, ScreenOf(camera, Vector3.Zero), 255, 255, 255);
        // The box's front face is at z = -2; its silhouette, seen in perspective, a little outside x = ±2.
        AssertPixel(picture, ScreenOf(camera, new Vector3(2.25f, 0, -2)), 0, 0, 255);
        AssertPixel(picture, ScreenOf(camera, new Vector3(0, -2.25f, -2)), 0, 0, 255);
        // The ring must cover 2.25 and end before 2.8, so this point tells an outline of about the
        // set width from one that spreads too far.
        AssertPixel(picture, ScreenOf(camera, new Vector3(2.8f, 0, -2)), 0, 0, 0);
    }

    [GLFact]
    public void ATextureIsRasterisedOncePerVersionAndScale()
    {
        var world = new World();
        var texture = new CountingTexture();
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        Box(canvas, new Rect(100, 100, 200, 200)).AddComponent(new Image { Sprite = new Sprite(texture) });
        world.AddRoot(canvas);
        world.Step(1 / 60f);

        // One renderer serves all the captures here. The Capture helper makes a new one for each
        // call, which could not show that a texture is kept between frames.
        using var renderer = OffscreenRenderer.Create();
        for (int i = 0; i < 3; i++)
            renderer.Capture(world).Dispose();
        Assert.Equal(1, texture.Paints);
        // The new version must bring a second Paint, which clears to blue, so the pixel below
        // shows that the new picture is really used and not just counted.
        texture.Change();
        using var changed = renderer.Capture(world);
        Assert.Equal(2, texture.Paints);
        AssertPixel(changed, new(200, 200), 0, 0, 255);
        // The version is unchanged, so the third Paint comes from the larger scale alone.
        renderer.Capture(world, scale: 2).Dispose();
        Assert.Equal(3, texture.Paints);
    }

    [GLFact]
    public void APictureOffTheScreenIsRasterisedOnlyWhenItComesIntoView()
    {
        var world = new World();
        var texture = new CountingTexture();
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        // Beside the screen, as the page next to the one shown.
        var page = Box(canvas, new Rect(760, 100, 200, 200));
        page.AddComponent(new Image { Sprite = new Sprite(texture) });
        world.AddRoot(canvas);
        world.Step(1 / 60f);

        using var renderer = OffscreenRenderer.Create();
        renderer.Capture(world).Dispose();
        Assert.Equal(0, texture.Paints);
        // The page now runs from x = 600 to 800 and the screen ends at 720, so only part of it is
        // in view; that must be enough to have it painted.
        page.GetComponent<RectTransform>()!.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(600, 100), new Vector2(200, 200));
        world.Step(1 / 60f);
        using (var halfIn = renderer.Capture(world))
            AssertPixel(halfIn, new(650, 200), 255, 0, 0);
        Assert.Equal(1, texture.Paints);
        // Out of view again, the picture made is kept, not drawn anew when it comes back.
        page.GetComponent<RectTransform>()!.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(760, 100), new Vector2(200, 200));
        world.Step(1 / 60f);
        // This capture runs with the page out of view, which gives the renderer the occasion to
        // drop the picture. If it did, the count at the end would be 2.
        renderer.Capture(world).Dispose();
        page.GetComponent<RectTransform>()!.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        world.Step(1 / 60f);
        using (var back = renderer.Capture(world))
            AssertPixel(back, new(200, 200), 255, 0, 0);
        Assert.Equal(1, texture.Paints);
    }

    [GLFact]
    public void APictureFarAwayShowsTheAverageOfItsPixels()
    {
        // One-pixel stripes of red and blue, of a size that halves to odd sizes on its way down.
        var bitmap = new SKBitmap(100, 60, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                bitmap.SetPixel(x, y, x % 2 == 0 ? SKColors.Red : SKColors.Blue);
        var world = new World();
        AddCamera(world);
        // At 0.2 units wide and 10 away, the quad covers fewer pixels across than the bitmap has,
        // so the smaller levels are read.
        Quad(world, Vector3.Zero, 0.2f, new Material { Texture = new BitmapTexture(bitmap), Lit = false });
        world.Step(1 / 60f);

        using var picture = Capture(world);

        // The mean of 255 and 0 in stored values is 127.5. Averaging in linear light would give
        // about 188 and fail.
        AssertPixel(picture, ScreenOf(Camera.Main(world)!, Vector3.Zero), 128, 0, 128);
    }

    [GLFact]
    public void AShotHoldsTheWholeScreenAtItsScale()
    {
        var world = new World(new WorldOptions { ScreenHeight = 1600 });
        using var renderer = OffscreenRenderer.Create();
        using var picture = renderer.Capture(world, scale: 0.5f);
        // 720 × 0.5 by 1600 × 0.5; the height follows the world's option, not a fixed shape.
        Assert.Equal((360, 800), (picture.Width, picture.Height));
    }

    [GLFact]
    public void DrawingAFrameAgainAllocatesNothing()
    {
        var world = new World(new WorldOptions { Content = IContentSource.FromFolder(Tessel.Desktop.DesktopSettings.FindContent(AppContext.BaseDirectory)!) });
        Tessel.Desktop.ScenePreview.Boot(world);
        world.Step(1 / 60f);
        using var renderer = OffscreenRenderer.Create();
        var frame = new FrameOutput();
        world.Draw(frame);
        // One capture before measuring lets textures and buffers be made outside the measured
        // frames.
        renderer.Capture(frame).Dispose();
        // The same FrameOutput is rendered again and again, so drawing the world and reading the
        // picture back stay out of the measurement.
        FrameAllocations.AssertNone(_ => renderer.Renderer.Render(frame), warmUp: 5, window: 20);
    }

    // ---- helpers ---------------------------------------------------------------------------------------------

    private static SKBitmap Capture(World world)
    {
        // The renderer is gone when this returns, but the bitmap stays readable; the caller owns
        // it and must dispose it.
        using var renderer = OffscreenRenderer.Create();
        var frame = new FrameOutput { Background = Background };
        world.Draw(frame);
        return renderer.Capture(frame);
    }

    private static Node Box(Node parent, Rect rect)
    {
        var node = new Node("Box");
        parent.Add(node);
        // With the three leading vectors zero, rect.Min counts from the canvas's lower left
        // corner, so rectangles and the points given to AssertPixel share coordinates.
        node.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, rect.Min, rect.Size);
        return node;
    }

    private static void AddCamera(World world, float distance = 10)
    {
        // The camera sits at negative z and looks towards the origin, so a smaller z is nearer to
        // it.
        var node = new Node("Camera") { LocalPosition = new Vector3(0, 0, -distance) };
        node.AddComponent(new Camera { FieldOfView = 40 });
        world.AddRoot(node);
    }

    /// <summary>
    /// Unlit, so the colour reaches the picture unchanged and can be compared as a number.
    /// </summary>
    private static Material Opaque(Color color) => new() { Color = color, Lit = false };

    /// <summary>A square facing the camera, which looks along +z.</summary>
    private static Node Quad(World world, Vector3 position, float size, Material material)
    {
        var node = new Node("Quad") { LocalPosition = position };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = Tessel.Desktop.Preview.PreviewMeshes.Quad(size, -Vector3.UnitZ, Vector3.UnitY);
        renderer.Material = material;
        world.AddRoot(node);
        return node;
    }

    private static Vector2 ScreenOf(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world).XY();

    /// <summary>
    /// Screen y counts upwards and bitmap rows downwards, so y = 0 is the last row. No scale is
    /// applied, so the picture must be captured at scale 1.
    /// </summary>
    private static SKColor Pixel(SKBitmap picture, Vector2 screen) =>
        picture.GetPixel((int)screen.X, picture.Height - 1 - (int)screen.Y);

    private static void AssertPixel(SKBitmap picture, Vector2 screen, byte r, byte g, byte b)
    {
        var pixel = Pixel(picture, screen);
        // Three steps of slack in each channel absorb rounding in the blending and filtering.
        bool close = Math.Abs(pixel.Red - r) <= 3 && Math.Abs(pixel.Green - g) <= 3 && Math.Abs(pixel.Blue - b) <= 3;
        Assert.True(close, $"at {screen} expected ({r}, {g}, {b}), got ({pixel.Red}, {pixel.Green}, {pixel.Blue})");
    }

    /// <summary>
    /// Counts how often it is painted, and paints red until Change is first called and blue
    /// afterwards, so a test can tell both when and from which version the picture was made.
    /// </summary>
    private sealed class CountingTexture : Texture
    {
        private int _version;
        public int Paints { get; private set; }

        public override Vector2 Size => new(64, 64);
        public override int Version => _version;

        public void Change() => _version++;

        public override void Paint(SKCanvas canvas)
        {
            Paints++;
            canvas.Clear(_version == 0 ? SKColors.Red : SKColors.Blue);
        }
    }
}
