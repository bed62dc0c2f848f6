using System.Globalization;

namespace Tessel.Tools.Levels;

/// <summary>A script line that could not be played on the board.</summary>
public sealed class BoardScriptException(string message) : Exception(message);

/// <summary>
/// Plays a level through its model, without a window: presses, drags and releases over board cells on a virtual
/// clock, with the lines of drive scripts (<c>drag</c>, <c>tap</c>, <c>wait</c>, <c>until</c>).
/// </summary>
public sealed class BoardPlayer
{
    public const float Frame = 1f / 60f;

    private BoardPlayer(World world, TesselGame game, RecordingLevelHost host)
    {
        World = world;
        Game = game;
        Host = host;
    }

    public World World { get; }
    public TesselGame Game { get; }
    public RecordingLevelHost Host { get; }
    public TesselGameData Data => Game.Data;

    public static BoardPlayer Start(LevelConfig config, TesselShapes shapes, int seed = 1, PrepareInfo? prepare = null,
        int level = 1, RecordingLevelHost? host = null, Action<TesselGame>? setUp = null)
    {
        // Play rewrites the level's records, so every play gets a copy of its own.
        config = LevelFile.Parse(LevelFile.Write(config));
        var world = new World(new WorldOptions { Seed = seed });
        var node = new Node("VantileGame");
        var game = node.AddComponent<TesselGame>();
        host ??= new RecordingLevelHost();
        game.Host = host;
        game.Shapes = shapes;
        world.AddRoot(node);
        setUp?.Invoke(game);
        game.StartGame(config, level, prepare ?? new PrepareInfo());
        return new BoardPlayer(world, game, host);
    }

    public void Step() => World.Step(Frame);

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            Step();
    }

    public static Vector3 CellPoint(Vector2 cell) => new(cell.X + 0.5f, 0, cell.Y + 0.5f);

    /// <summary>Presses on a cell; ignored, as on the screen, while the touch blocker is up.</summary>
    public void Press(Vector2 cell)
    {
        Game.PointerOnBoard = CellPoint(cell);
        if (!Host.TouchBlocked)
            Game.OnPointDown();
        Step();
    }

    /// <summary>Moves the pointer to a cell and waits until the dragged block has caught up or stopped.</summary>
    public void MoveTo(Vector2 cell, float limit = 3)
    {
        Game.PointerOnBoard = CellPoint(cell);
        for (float waited = 0; waited < limit && Game.Selection.Count > 0; waited += Frame)
        {
            var before = Game.Selection[0].Box.Position;
            Step();
            if (Game.Selection.Count == 0)
                break;
            if (Vector3.Distance(before, Game.Selection[0].Box.Position) < 1e-4f)
                break;
        }
    }

    public void Release()
    {
        Game.OnPointUp();
        Game.PointerOnBoard = null;
        Step();
    }

    public void Drag(IReadOnlyList<Vector2> cells)
    {
        Press(cells[0]);
        for (int i = 1; i < cells.Count; i++)
            MoveTo(cells[i]);
        Release();
    }

    /// <summary>Plays a script; with a pace, waits that many seconds before every drag but the first, as a player would.</summary>
    public void RunScript(TextReader script, float pace = 0)
    {
        int number = 0;
        bool dragged = false;
        while (script.ReadLine() is { } line)
        {
            number++;
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
                continue;
            try
            {
                if (pace > 0 && IsDrag(trimmed))
                {
                    if (dragged)
                        Run(pace);
                    dragged = true;
                }
                RunLine(trimmed);
            }
            catch (BoardScriptException error)
            {
                throw new BoardScriptException($"line {number} ({trimmed}): {error.Message}");
            }
        }
    }

    private static bool IsDrag(string line) => line.StartsWith("drag ", StringComparison.Ordinal) || line.StartsWith("tap ", StringComparison.Ordinal);

    public void RunLine(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var args = parts.Skip(1).ToArray();
        switch (parts[0])
        {
            case "drag" or "tap" when args.Length > 0:
                Drag(args.Select(ParseCell).ToArray());
                break;
            case "wait" when args.Length == 1:
                Run(float.Parse(args[0], CultureInfo.InvariantCulture));
                break;
            case "until" when args.Length == 1:
                for (float waited = 0; !Host.Opened.Contains(args[0]); waited += Frame)
                {
                    if (waited >= 30)
                        throw new BoardScriptException($"{args[0]} did not open within 30 s (state {Data.State})");
                    Step();
                }
                break;
            default:
                throw new BoardScriptException($"cannot play: {line}");
        }
    }

    public static Vector2 ParseCell(string text)
    {
        var xy = text.Split(',');
        if (xy.Length != 2 || !int.TryParse(xy[0], CultureInfo.InvariantCulture, out int x)
            || !int.TryParse(xy[1], CultureInfo.InvariantCulture, out int y))
            throw new BoardScriptException($"not a cell: {text}");
        return new Vector2(x, y);
    }
}
