/*
 * Sets up a scene that art tests drive by hand: the constructor attaches the material table,
 * camera and light, and a test then adds its own nodes under Root. Time moves only through Step,
 * or through Run, which converts seconds to steps. Picture then renders whatever state the last
 * step left.
 */
using Tessel.Tools;

namespace Tessel.Tests.Puzzle.Art;

/// <summary>A windowless world with the game's content, a board camera and light, and a material table.</summary>
public sealed class ArtWorld
{
    public ArtWorld(int width = 8, int height = 11, int seed = 7)
    {
        World = new World(new WorldOptions { Content = IContentSource.FromFolder(ContentFolder.Find()), Seed = seed, ScreenHeight = 1280 });
        Root = World.AddRoot(new Node("board"));
        Res = Root.AddComponent<TesselMatRes>();
        var cameraNode = new Node("camera");
        Root.Add(cameraNode);
        Camera = cameraNode.AddComponent<Camera>();
        BoardCamera.Setup(Camera);
        BoardCamera.Fit(Camera, width, height);
        BoardLight.Create(Root);
    }

    public World World { get; }
    public Node Root { get; }
    public TesselMatRes Res { get; }
    public Camera Camera { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Step(1 / 60f);
    }

    /// <summary>
    /// Rounds up, so a part of a frame costs a whole one: 0.12 s is 7.2 frames and runs 8.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * 60));

    /// <summary>
    /// Draws without stepping, so tweens and particles stay where they were.
    /// </summary>
    public SkiaSharp.SKBitmap Picture(int width = 720, int height = 1280, int supersample = 2)
    {
        var frame = new FrameOutput();
        World.Draw(frame);
        return SceneRaster.Render(frame, width, height, supersample);
    }

    /// <summary>A part of a picture, for a close look.</summary>
    public static SkiaSharp.SKBitmap Crop(SkiaSharp.SKBitmap bitmap, int x, int y, int width, int height)
    {
        var part = new SkiaSharp.SKBitmap(width, height);
        using var canvas = new SkiaSharp.SKCanvas(part);
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        // Source and target rectangles have the same size, so the part is copied at scale 1.
        canvas.DrawImage(image, new SkiaSharp.SKRect(x, y, x + width, y + height), new SkiaSharp.SKRect(0, 0, width, height), new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear));
        return part;
    }

    public static void SaveIfAsked(SkiaSharp.SKBitmap bitmap, string name)
    {
        // An unset or empty variable skips the write, so an ordinary run leaves no files behind.
        if (Environment.GetEnvironmentVariable("TESSEL_SNAPSHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(System.IO.Path.Combine(folder, name), data.ToArray());
        }
    }
}
