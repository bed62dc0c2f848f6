using SkiaSharp;
using Tessel.Desktop.Rendering;
using Tessel.Tools.Levels;

namespace Tessel.Tools.Gallery;

/// <summary>
/// One level record on the game's own board scene (controller, board views with every variant's look, camera and
/// light), in a world of its own on a virtual clock, played through the screen and drawn by the offscreen renderer.
/// Disposing it takes the scene down, so that its controller and pointer catcher are no game's any more.
/// </summary>
public sealed class BoardStage : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly Node _root;

    private BoardStage(World world, Node root, TesselGame game, BoardView view, Camera camera)
    {
        _root = root;
        World = world;
        Game = game;
        View = view;
        Camera = camera;
    }

    public World World { get; }
    public TesselGame Game { get; }
    public BoardView View { get; }
    public Camera Camera { get; }
    public TesselGameData Data => Game.Data;

    public static BoardStage Start(LevelConfig config, int seed = 3)
    {
        var world = new World(new WorldOptions { Content = IContentSource.FromFolder(ContentFolder.Find()), Seed = seed, ScreenHeight = 1280 });
        var root = GameSceneTemplate.Build();
        var game = root.GetComponent<TesselGame>()!;
        game.Host = new RecordingLevelHost();
        world.AddRoot(root);
        game.StartGame(config, 1, new PrepareInfo());
        var stage = new BoardStage(world, root, game, root.GetComponent<BoardView>()!, root.Find("Camera")!.GetComponent<Camera>()!);
        stage.Run(0.4f);
        return stage;
    }

    public void Step() => World.Step(Frame);

    public void Dispose()
    {
        _root.Destroy();
        Step();
    }

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            Step();
    }

    /// <summary>
    /// Presses on the first cell through the screen, as a finger would, moves through the others waiting each time
    /// until the held block has caught up, and lets go.
    /// </summary>
    public void Drag(params Vector2[] cells)
    {
        World.Input.Enqueue(new PointerInput(PointerKind.Down, OnScreen(cells[0])));
        Step();
        for (int i = 1; i < cells.Length; i++)
        {
            World.Input.Enqueue(new PointerInput(PointerKind.Move, OnScreen(cells[i])));
            Step();
            for (float waited = 0; waited < 3 && Game.Selection.Count > 0; waited += Frame)
            {
                var before = Game.Selection[0].Box.Position;
                Step();
                if (Game.Selection.Count == 0 || Vector3.Distance(before, Game.Selection[0].Box.Position) < 1e-4f)
                    break;
            }
        }
        World.Input.Enqueue(new PointerInput(PointerKind.Up, OnScreen(cells[^1])));
        Step();
    }

    /// <summary>Where a board cell's centre shows on the screen, in screen units.</summary>
    public Vector2 OnScreen(Vector2 cell)
    {
        var p = Camera.WorldToScreenPoint(BoardPlayer.CellPoint(cell));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Steps the camera back along its view, so that a picture wider than the screen still lies inside the frame.</summary>
    public void PullBack(float distance) => Camera.Node.Position -= Camera.Node.Forward * distance;

    /// <summary>The rectangle of the frame, in pixels from the top left at this scale, that shows the board and its walls.</summary>
    public SKRectI BoardArea(float scale, float margin)
    {
        float w = Data.LevelSize.X, h = Data.LevelSize.Y, m = margin;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-m, 0, -m), new(w + m, 0, -m), new(-m, 0, h + m), new(w + m, 0, h + m), new(-m, 1, h + m), new(w + m, 1, h + m)])
        {
            var p = Camera.WorldToScreenPoint(corner);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        var screen = World.Screen.Size;
        return new SKRectI((int)(minX * scale), (int)((screen.Y - maxY) * scale), (int)MathF.Ceiling(maxX * scale), (int)MathF.Ceiling((screen.Y - minY) * scale));
    }

    /// <summary>
    /// The board drawn as the frame stands, cut to a rectangle of the given shape (width over height) round the board
    /// and its walls and scaled to <paramref name="width"/> pixels wide; past the frame's edges the backdrop's colour.
    /// </summary>
    public SKBitmap Picture(OffscreenRenderer renderer, int width, float aspect, float margin = 1.2f, float scale = 2)
    {
        using var frame = renderer.Capture(World, scale);
        var area = BoardArea(scale, margin);
        float w = MathF.Max(area.Width, area.Height * aspect), h = w / aspect;
        var source = SKRect.Create(area.MidX - w / 2, area.MidY - h / 2, w, h);
        var picture = new SKBitmap(width, (int)MathF.Round(width / aspect));
        using var canvas = new SKCanvas(picture);
        canvas.Clear(frame.GetPixel(2, 2));
        using var image = SKImage.FromBitmap(frame);
        canvas.DrawImage(image, source, new SKRect(0, 0, picture.Width, picture.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return picture;
    }
}
