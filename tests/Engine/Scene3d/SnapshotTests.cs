/*
 * Builds meshes and particle effects, draws them through MeshSnapshot or straight onto a Skia
 * canvas, and hands the pictures to SaveIfAsked. Without the environment variable nothing is
 * written, but the drawing still runs and an exception fails the test. AssertDrawn adds a rough
 * automatic check to the sheets of blocks and solids, and the coin test counts its quads; finer
 * faults are left to the eye.
 */
using SkiaSharp;

namespace Tessel.Tests.Engine.Scene3d;

/// <summary>Pictures of the meshes for a person to look at, written where TESSEL_SNAPSHOTS points.</summary>
public class SnapshotTests
{
    private static readonly string[] s_blocks = ["#", "##", "#./#./##", "###/.#.", ".##/##.", ".#./###/.#.", "##/##/##", "#####", "###/#.#/###", ".##/#.#/###"];

    [Fact]
    public void BlocksFromATiltedCamera()
    {
        var meshes = s_blocks.Select(p => MeshBuilder.Block(MeshBuilderTests.Cells(p))).ToList();
        using var sheet = MeshSnapshot.Sheet(meshes, 5, 256, new Vector3(-0.35f, 0.9f, -0.6f));
        AssertDrawn(sheet, meshes.Count, 5, 256);
        SaveIfAsked(sheet, "blocks.png");
        // Seen from almost straight above, which lays the texture grid on the top faces open to
        // view. This second sheet is for looking at and has no check of its own.
        using var grid = MeshSnapshot.Sheet(meshes, 5, 256, new Vector3(0, 1, -0.25f), uvGrid: true);
        SaveIfAsked(grid, "blocks-uv.png");
    }

    [Fact]
    public void CloseUpOfInwardCorners()
    {
        var mesh = MeshBuilder.Block(MeshBuilderTests.Cells("###/.#."));
        using var picture = MeshSnapshot.Render(mesh, new MeshSnapshot.View(new Vector3(0.2f, 2.2f, -1.6f), new Vector3(1.5f, 0.3f, 1f), 45), 640, 480);
        SaveIfAsked(picture, "close-up.png");
    }

    [Fact]
    public void ABlockShreddingIntoParticlesAndACoinBurstInAPanel()
    {
        var world = new World(new WorldOptions { Seed = 5 });
        var block = MeshBuilder.Block(MeshBuilderTests.Cells("###/.#."));
        // The node stays unturned at the origin, so particle positions line up with the block,
        // which is drawn in its own mesh coordinates.
        var effect = world.AddRoot(new Node("shred")).AddComponent<ParticleSystem>();
        var s = effect.Settings;
        s.Bursts.Add(new Burst(0, 160));
        s.MaxParticles = 200;
        s.Shape.Kind = EmitShape.Mesh;
        s.Shape.Mesh = block;
        s.StartSpeed = new MinMax(0.2f, 0.8f);
        s.StartLifetime = 2;
        s.Gravity = new Vector3(0, -2, 0);
        s.StartColor = new ColorRange(Color.Rgb(0xFFB347), Color.Rgb(0xFF6A00));
        // Twelve frames, a fifth of a second, keep the particles near the surface they left, so
        // the block's outline can still be made out.
        for (int i = 0; i < 12; i++)
            world.Step(1 / 60f);

        var view = new MeshSnapshot.View(new Vector3(-1.2f, 4.5f, -3.8f), new Vector3(1.5f, 0.2f, 1f), 45);
        using var picture = MeshSnapshot.Render(block, view, 640, 480);
        // Must use the same view and size as the Render call above, or the dots would not land on
        // the block.
        var viewProjection = MeshSnapshot.ViewProjection(view, 640, 480);
        // Dots are added on top of the finished picture without a depth test, so particles behind
        // the block show through it.
        using (var canvas = new SKCanvas(picture))
        using (var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Plus })
        {
            foreach (var p in effect.Particles)
            {
                var at = MeshSnapshot.ToPixels(p.Position, viewProjection, 640, 480);
                paint.Color = p.StartColor.WithAlpha(0.8f).ToSkia();
                canvas.DrawCircle(at.X, at.Y, 2.5f, paint);
            }
        }
        SaveIfAsked(picture, "shred.png");

        var canvasNode = world.AddRoot(new Node("canvas"));
        canvasNode.AddComponent<Canvas>();
        var panel = new Node("coins");
        panel.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        var coins = panel.AddComponent<UIParticles>();
        coins.Settings.Bursts.Add(new Burst(0, 40));
        coins.Settings.Shape.Kind = EmitShape.Cone;
        coins.Settings.Shape.Angle = 35;
        coins.Settings.StartSpeed = new MinMax(500, 900);
        coins.Settings.Gravity = new Vector3(0, -1400, 0);
        coins.Settings.StartLifetime = 1.2f;
        coins.Settings.StartColor = Color.Rgb(0xFFD24A);
        canvasNode.Add(panel);
        // Half a second is well inside the 1.2 second life, so the 40 coins are still there for
        // the count at the end.
        for (int i = 0; i < 30; i++)
            world.Step(1 / 60f);
        var frame = new FrameOutput();
        world.Draw(frame);
        using var ui = new SKBitmap(720, 1280);
        using (var canvas = new SKCanvas(ui))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(new SKColor(0x2A, 0x22, 0x38));
            var v = frame.UI.Vertices;
            // Quads take four vertices in a row; the q + 3 bound skips an incomplete last one.
            for (int q = 0; q + 3 < v.Length; q += 4)
            {
                var centre = (v[q].Position + v[q + 2].Position) / 2;
                // For a square of side s the diagonal is 1.414s, and dividing by 2.8 gives a
                // radius of about s / 2, so the circle roughly fills its quad.
                float radius = Vector2.Distance(v[q].Position, v[q + 2].Position) / 2.8f;
                uint c = v[q].Color;
                // Vertex colours hold red in the lowest byte and alpha in the highest; the byte
                // casts cut off the rest.
                paint.Color = new SKColor((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                // Canvas Y runs up and bitmap rows run down, so Y is taken from the height of
                // 1280.
                canvas.DrawCircle(centre.X, 1280 - centre.Y, radius, paint);
            }
        }
        // Saved before the assertion, so a failing count still leaves a picture to look at.
        SaveIfAsked(ui, "coins.png");
        Assert.Equal(40, frame.UI.Vertices.Length / 4);
    }

    [Fact]
    public void OtherSolids()
    {
        Mesh[] meshes =
        [
            MeshBuilder.Frame(new Vector2(9, 11), 0.6f, SolidStyle.Default with { Height = 0.8f, Radius = 0.5f }),
            MeshBuilder.Arrow(1.6f, 0.4f, 0.7f, 1f, SolidStyle.Default with { Height = 0.15f, Radius = 0.08f, InnerRadius = 0.05f, Bevel = 0.04f }),
            MeshBuilder.Chevron(1f, 0.8f, 0.3f, SolidStyle.Default with { Height = 0.12f, Radius = 0.06f, Bevel = 0.03f }),
            MeshBuilder.Box(new Vector3(1, 0.5f, 0.8f)),
            MeshBuilder.Sphere(),
            MeshBuilder.Cylinder(),
        ];
        using var sheet = MeshSnapshot.Sheet(meshes, 3, 256, new Vector3(-0.35f, 0.9f, -0.6f));
        AssertDrawn(sheet, meshes.Length, 3, 256);
        SaveIfAsked(sheet, "solids.png");
    }

    /// <summary>Each tile shows a shape of a fair size and the background around it.</summary>
    private static void AssertDrawn(SKBitmap sheet, int count, int columns, int tile)
    {
        // Takes the first tile's corner as background, which relies on the framing to leave that
        // corner empty.
        var background = sheet.GetPixel(0, 0);
        for (int i = 0; i < count; i++)
        {
            int drawn = 0;
            for (int y = 0; y < tile; y += 4)
                for (int x = 0; x < tile; x += 4)
                    if (sheet.GetPixel(i % columns * tile + x, i / columns * tile + y) != background)
                        drawn++;
            // Every fourth pixel is read both ways, so a 256 tile gives 65536 / 16 = 4096 samples.
            // Between 204 and 3686 of them, a twentieth to nine tenths, must differ from the
            // background; an empty or overfilled tile falls outside.
            Assert.InRange(drawn, tile * tile / 16 / 20, tile * tile / 16 * 9 / 10);
        }
    }

    private static void SaveIfAsked(SKBitmap bitmap, string name)
    {
        // The pattern fails on null as well as on an empty value, so both mean that nothing is
        // saved.
        if (Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS") is { Length: > 0 } folder)
            MeshSnapshot.Save(bitmap, System.IO.Path.Combine(folder, name));
    }
}
