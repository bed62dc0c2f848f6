using Tessel.Tools;
using Tessel.Tools.Drive;

namespace Tessel.Tests.Puzzle.Scene;

/// <summary>The real game booted without a window, a new player in level 1, with the board's lookups.</summary>
public sealed class SceneGame : IDisposable
{
    private readonly ToolGame _game;

    public SceneGame(int seed = 1)
    {
        _game = ToolGame.Boot(new ToolGame.Options { Seed = seed });
        Driver.Output = new StringWriter();
        WaitStands();
    }

    public World World => _game.World;

    public Driver Driver => _game.Driver;

    public TesselGame Game => TesselGame.Instance ?? throw new InvalidOperationException("no level is in play");

    public BoardView View => Game.GetComponent<BoardView>()!;

    /// <summary>
    /// The game booted and the level loaded, from its own file or from <paramref name="file"/> in its place, with
    /// nothing or <paramref name="prepare"/> chosen before it.
    /// </summary>
    public static SceneGame OnLevel(int level, string? file = null, PrepareInfo? prepare = null)
    {
        var s = new SceneGame();
        if (file is not null)
        {
            var key = LevelFile.Key(level);
            s.World.Assets.Register(key, () => new TextAsset(key, file));
        }
        var before = s.Game;
        App.Instance!.LoadLevel(level, prepare ?? new PrepareInfo(), null);
        s.WaitStands(before);
        return s;
    }

    public Camera Camera => Camera.Main(World)!;

    public static string Root => Path.GetDirectoryName(ContentFolder.Find())!;

    /// <summary>Waits until a level's board stands and the loading overlay has gone.</summary>
    public void WaitStands(TesselGame? before = null) => Driver.WaitFor(
        () => TesselGame.Instance is { Data: not null } game && game != before && game.GetComponent<BoardView>() is { IsBuilt: true }
            && !UIMgr.Instance!._loading.Node.ActiveSelf,
        "the level did not stand");

    public void Run(float seconds) => Driver.Run(seconds);

    public Vector2 Screen(Vector3 boardPoint) => Camera.WorldToScreenPoint(boardPoint).XY();

    public void Pointer(PointerKind kind, Vector3 boardPoint)
    {
        World.Input.Enqueue(new PointerInput(kind, Screen(boardPoint)));
        Driver.Step();
    }

    public void Dispose() => _game.Dispose();
}
