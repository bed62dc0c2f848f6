using SkiaSharp;
using Tessel.Desktop.Rendering;

namespace Tessel.Tools.Levels;

/// <summary>
/// A level's real board as the game draws it: the level-play scene built in a world of its own, its board stood up
/// with no panels over it, drawn offscreen and cut to the board and its rim.
/// </summary>
public sealed class BoardPicture : IDisposable
{
    public const float ScreenHeight = 1280;

    private readonly OffscreenRenderer _renderer;
    private readonly IContentSource _content;
    private readonly TesselShapes _shapes;

    public BoardPicture(string contentFolder, TesselShapes shapes, Log? log = null)
    {
        _renderer = OffscreenRenderer.Create(log);
        _content = IContentSource.FromFolder(contentFolder);
        _shapes = shapes;
    }

    /// <summary>The board of a level, <paramref name="scale"/> pixels to a screen unit, cut to the board with its rim.</summary>
    public SKBitmap Draw(LevelConfig config, float scale = 0.5f)
    {
        var world = new World(new WorldOptions { Seed = 1, Content = _content, ScreenHeight = ScreenHeight });
        var root = GameSceneTemplate.Build();
        var game = root.GetComponent<TesselGame>()!;
        game.Host = new RecordingLevelHost();
        game.Shapes = _shapes;
        world.AddRoot(root);
        world.Step(BoardPlayer.Frame);
        game.StartGame(config, 1, new PrepareInfo());
        // Long enough for the board to stand and its blocks to settle.
        for (int i = 0; i < 90; i++)
            world.Step(BoardPlayer.Frame);
        using var full = _renderer.Capture(world, scale);
        var box = BoardBox(world, config, scale, full.Width, full.Height);
        var cut = new SKBitmap(box.Width, box.Height);
        using (var canvas = new SKCanvas(cut))
        using (var image = SKImage.FromBitmap(full))
            canvas.DrawImage(image, box, new SKRect(0, 0, box.Width, box.Height), new SKSamplingOptions(SKFilterMode.Nearest));
        root.Destroy();
        world.Step(BoardPlayer.Frame);
        return cut;
    }

    /// <summary>The pixels the board and its rim take, from the camera's view of the ring's corners at floor and block height.</summary>
    private static SKRectI BoardBox(World world, LevelConfig config, float scale, int width, int height)
    {
        var camera = Camera.Main(world) ?? throw new InvalidOperationException("The board scene has no camera.");
        float left = float.MaxValue, right = float.MinValue, low = float.MaxValue, high = float.MinValue;
        foreach (float x in new[] { -1.2f, config.width - 0.8f })
            foreach (float z in new[] { -1.2f, config.height - 0.8f })
                foreach (float y in new[] { 0f, 1f })
                {
                    var p = camera.WorldToScreenPoint(new Vector3(x, y, z));
                    left = MathF.Min(left, p.X);
                    right = MathF.Max(right, p.X);
                    low = MathF.Min(low, p.Y);
                    high = MathF.Max(high, p.Y);
                }
        // Screen y grows upwards, picture rows downwards; a little of the backdrop is kept all round.
        float pad = 24 * scale;
        int l = Math.Clamp((int)(left * scale - pad), 0, width - 1), r = Math.Clamp((int)MathF.Ceiling(right * scale + pad), l + 1, width);
        int t = Math.Clamp((int)((ScreenHeight - high) * scale - pad), 0, height - 1);
        int b = Math.Clamp((int)MathF.Ceiling((ScreenHeight - low) * scale + pad), t + 1, height);
        return new SKRectI(l, t, r, b);
    }

    public void Dispose() => _renderer.Dispose();
}
