using SkiaSharp;
using Tessel.Desktop.Preview;
using Tessel.Desktop.Rendering;

namespace Tessel.Tests.Desktop;

/// <summary>Pictures seen small on the board read their smaller levels, which the renderer makes itself.</summary>
public sealed class MipmapTests
{
    [GLFact]
    public void APictureSeenSmallKeepsItsColourAtEverySize()
    {
        // Even and odd sizes, a thin one, and one that is a single pixel high.
        (int Width, int Height)[] sizes = [(256, 256), (255, 129), (300, 7), (1024, 1)];
        foreach (var (width, height) in sizes)
        {
            var world = new World();
            var camera = new Node("Camera") { LocalPosition = new Vector3(0, 0, -10) };
            camera.AddComponent(new Camera { FieldOfView = 40 });
            world.AddRoot(camera);
            var quad = new Node("Quad");
            var renderer = quad.AddComponent<MeshRenderer>();
            renderer.Mesh = PreviewMeshes.Quad(0.4f, -Vector3.UnitZ, Vector3.UnitY);
            renderer.Material = new Material { Lit = false, Texture = new Checks(width, height) };
            world.AddRoot(quad);
            world.Step(1 / 60f);

            using var offscreen = OffscreenRenderer.Create(samples: 0);
            var frame = new FrameOutput { Background = Color.Rgb(0x000000) };
            world.Draw(frame);
            using var picture = offscreen.Capture(frame);
            var centre = Camera.Main(world)!.WorldToScreenPoint(Vector3.Zero).XY();
            var pixel = picture.GetPixel((int)centre.X, picture.Height - 1 - (int)centre.Y);
            // Red and blue checks average to purple; a level missing would read black, the top level alone one check.
            Assert.True(pixel.Red is > 90 and < 170 && pixel.Blue is > 90 and < 170 && pixel.Green < 20,
                $"{width}×{height}: ({pixel.Red}, {pixel.Green}, {pixel.Blue})");
        }
    }

    private sealed class Checks(int width, int height) : Texture
    {
        public override Vector2 Size => new(width, height);

        public override void Paint(SKCanvas canvas)
        {
            using var red = new SKPaint { Color = SKColors.Red };
            using var blue = new SKPaint { Color = SKColors.Blue };
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    canvas.DrawRect(x, y, 1, 1, (x + y) % 2 == 0 ? red : blue);
        }
    }
}
