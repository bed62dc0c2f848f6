/*
 * Tests text drawn as a textured quad in the scene: its size, facing, alignment, sharpness and
 * what it reuses between frames. Make sets up a label lying flat under a tilted camera, and the
 * tests change the TextMesh and then inspect its mesh or the frame that World.Draw fills.
 * GetMaterial and GetTexture draw a fresh frame per call, so they see the effect of the latest
 * change.
 */
using SkiaSharp;

namespace Tessel.Tests.Engine.Scene3d;

public class TextMeshTests
{
    private static (World World, TextMesh Text, Camera Camera) Make()
    {
        var world = new World();
        var camera = world.AddRoot(new Node("camera")).AddComponent<Camera>();
        camera.Node.Position = new Vector3(0, 10, -6);
        camera.Node.LookAt(Vector3.Zero);
        var node = world.AddRoot(new Node("label"));
        // Laid on the board, read from above.
        node.LocalEulerAngles = new Vector3(90, 0, 0);
        var text = node.AddComponent<TextMesh>();
        text.Text = "第 12 关";
        text.FontSize = 0.6f;
        text.OutlineColor = Color.Black;
        text.OutlineWidth = 0.05f;
        return (world, text, camera);
    }

    [Fact]
    public void ItDrawsOneTexturedQuadSizedInWorldUnitsFacingTheCamera()
    {
        var (world, text, camera) = Make();
        var frame = new FrameOutput();
        world.Draw(frame);
        var items = frame.Views[0].Items;
        Assert.Equal(1, items.Length);
        var item = items[0];
        var texture = Assert.IsType<TextTexture>(item.Material.Texture);
        Assert.False(item.Material.Lit);

        var size = text.Size;
        Assert.InRange(size.Y, 0.6f, 0.6f * 1.8f);
        Assert.InRange(size.X, size.Y * 1.5f, size.Y * 6);
        // Texture and quad must share one aspect ratio, or the glyphs would look stretched.
        Assert.Equal(texture.Size.X / texture.Size.Y, size.X / size.Y, 3);

        // Turned onto the board, the quad faces up towards the camera, and its top edge lies away from it.
        var m = item.Mesh;
        var world0 = Vector3.Transform(m.Positions[0], item.World);
        var world1 = Vector3.Transform(m.Positions[1], item.World);
        var world2 = Vector3.Transform(m.Positions[2], item.World);
        var face = Vector3.Normalize(Vector3.Cross(world1 - world0, world2 - world0));
        Assert.True(face.Y > 0.999f);
        Assert.True(world1.Z > world0.Z);
        // Checks the same edge on screen, so the text reads upright to the viewer and not just in
        // world terms.
        Assert.True(camera.WorldToScreenPoint(world1).Y > camera.WorldToScreenPoint(world0).Y);

        using var pixels = texture.Rasterize(item.Material.TextureScale);
        int opaque = 0, dark = 0;
        for (int y = 0; y < pixels.Height; y++)
            for (int x = 0; x < pixels.Width; x++)
            {
                var c = pixels.GetPixel(x, y);
                // An alpha above 200 leaves out the soft pixels at glyph edges, so the counts rest
                // on solid ink.
                if (c.Alpha > 200) opaque++;
                if (c.Alpha > 200 && c.Red < 60) dark++;
            }
        Assert.True(opaque > pixels.Width * pixels.Height / 20, "the text is drawn");
        Assert.True(dark > 0, "it has its dark outline");
        if (Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS") is { Length: > 0 } folder)
        {
            using var shown = new SKBitmap(pixels.Width, pixels.Height);
            using (var canvas = new SKCanvas(shown))
            {
                // The texture is see-through around the glyphs, so the saved picture gets a flat
                // ground behind them.
                canvas.Clear(new SKColor(0x50, 0x70, 0x90));
                using var image = SKImage.FromBitmap(pixels);
                canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            }
            MeshSnapshot.Save(shown, System.IO.Path.Combine(folder, "text.png"));
        }
    }

    public static readonly TheoryData<TextAnchor, float, float> Anchors = new()
    {
        // anchor, where the origin lies across the quad (0 left, 1 right) and up it (0 bottom, 1 top)
        { TextAnchor.UpperLeft, 0, 1 },
        { TextAnchor.MiddleCenter, 0.5f, 0.5f },
        { TextAnchor.LowerRight, 1, 0 },
        { TextAnchor.MiddleRight, 1, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void TheAlignmentPutsThatPointOfTheTextAtTheNode(TextAnchor anchor, float across, float up)
    {
        var (_, text, _) = Make();
        text.Alignment = anchor;
        // Bounds are in the node's own space, where the origin is the anchor point. For
        // MiddleRight a quad 2 wide and 0.6 high runs from x = -2 to 0 and from y = -0.3 to 0.3.
        var (min, max) = text.Mesh.Bounds();
        Assert.Equal(-across * (max.X - min.X), min.X, 4);
        Assert.Equal(-up * (max.Y - min.Y), min.Y, 4);
    }

    [Fact]
    public void SharpnessFollowsPixelsPerUnitAndTheTextureIsRemadeOnlyOnChange()
    {
        var (world, text, camera) = Make();
        var first = text.Mesh;
        var texture = GetTexture(world);
        Assert.Same(texture, GetTexture(world));
        // Read before PixelsPerUnit is set, as the scale to compare with.
        float coarse = GetMaterial(world).TextureScale;
        // The camera, 11.7 units away with 40 degrees of view, shows 8.5 units over the screen's 1280.
        float shown = TextMesh.PixelsPerUnitFor(camera, Vector3.Zero);
        // The distance is √136 = 11.66 and tan 20° is 0.364, so 1280 / 8.49 comes to about 151
        // pixels a unit.
        Assert.Equal(1280 / (2 * new Vector3(0, 10, -6).Length() * MathF.Tan(20 * MathX.Deg2Rad)), shown, 2);
        text.PixelsPerUnit = shown * 4;
        Assert.Same(texture, GetTexture(world));
        // Sharpness changes the material's scale while the texture object stays. Asking for four
        // times the pixels need only more than double the scale here.
        Assert.True(GetMaterial(world).TextureScale > coarse * 2);
        text.Text = "第 13 关";
        Assert.NotSame(texture, GetTexture(world));
        text.Text = "";
        // Draws its own frame because GetMaterial reads the first item, and empty text yields
        // none.
        var frame = new FrameOutput();
        world.Draw(frame);
        Assert.Equal(0, frame.Views[0].Items.Length);
        // The Mesh object survives the text changes, so a reference taken earlier still points at
        // the one in use.
        Assert.Same(first, text.Mesh);
    }

    /// <summary>
    /// Needs the label to be drawn as the first item of the first view; with no items the index
    /// throws.
    /// </summary>
    private static Material GetMaterial(World world)
    {
        var frame = new FrameOutput();
        world.Draw(frame);
        return frame.Views[0].Items[0].Material;
    }

    private static Texture? GetTexture(World world) => GetMaterial(world).Texture;

    [Fact]
    public void APreparedTextShowsWithoutAllocatingAndAsIfLaidOutThen()
    {
        var (world, text, _) = Make();
        text.Prepare("9");
        text.Prepare("10");
        var frame = new FrameOutput();
        // Drawn once with the old text, so what a first draw sets up is not charged to the
        // measured frames.
        world.Draw(frame);

        // No warm-up, so the two measured frames are the first to show the prepared texts. The odd
        // frame comes last and leaves "9" for the comparison below.
        FrameAllocations.AssertNone(i =>
        {
            text.Text = i % 2 == 0 ? "10" : "9";
            world.Draw(frame);
        }, warmUp: 0, window: 2);

        var (_, fresh, _) = Make();
        fresh.Text = "9";
        Assert.Equal(fresh.Size, text.Size);
        Assert.Equal(fresh.Mesh.Positions, text.Mesh.Positions);
        // A change of style lays the text out afresh.
        text.FontSize = 1.2f;
        // The font size doubles from 0.6 to 1.2, but the outline keeps its width of 0.05, so the
        // height is held to a range around twice the old one.
        Assert.InRange(text.Size.Y, fresh.Size.Y * 1.6f, fresh.Size.Y * 2.4f);
    }
}
