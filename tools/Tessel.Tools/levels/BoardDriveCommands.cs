/*
 * Registration ties the drag command and the board state to a driver, then passes the driver on to
 * LevelDriveCommand, which adds the level commands. A drag queues pointer events on the world's
 * input and steps the driver after each one, so the game meets them one at a time. Parsing, cell
 * centres and the frame length come from BoardPlayer, so cells mean the same here as in scripts
 * played without a window.
 */
using System.Text.Json.Nodes;
using Tessel.Tools.Drive;

namespace Tessel.Tools.Levels;

/// <summary>
/// The driver's board lines: <c>drag x,y x,y …</c> over board cells through real pointer events, resting at each cell
/// until the block has caught up, and the <c>board</c> member of the state line.
/// </summary>
public static class BoardDriveCommands
{
    public static void Register(Driver driver)
    {
        driver.Commands["drag"] = args => Drag(driver, args);
        LevelDriveCommand.Register(driver);
        // Gives null until a game exists and has its data, so the state can be asked for before
        // any level is loaded.
        driver.StateParts["board"] = _ => TesselGame.Instance is { Data: not null } game ? Describe(game) : null;
    }

    public static JsonObject Describe(TesselGame game)
    {
        var boxes = new JsonArray();
        foreach (var box in game.Data.Boxes)
        {
            boxes.Add(new JsonObject
            {
                ["id"] = box.ID,
                ["color"] = box.Color.ToString(),
                ["pos"] = new JsonArray(box.Pos.X, box.Pos.Y),
                ["left"] = box.IsExit,
            });
        }
        return new JsonObject
        {
            ["state"] = game.Data.State.ToString(),
            ["failType"] = game.Data.State == TesselGameState.Fail ? game.FailType.ToString() : null,
            ["timer"] = Math.Round(game.Data.Timer, 2),
            ["boxes"] = boxes,
        };
    }

    private static void Drag(Driver driver, string args)
    {
        var game = TesselGame.Instance ?? throw new DriveException("no level is in play");
        var camera = Camera.Main(driver.World) ?? throw new DriveException("no camera looks at the board");
        Vector2[] cells;
        try
        {
            // The whole line is parsed before the first event is queued, so a bad cell leaves the
            // pointer untouched.
            cells = args.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(BoardPlayer.ParseCell).ToArray();
        }
        catch (BoardScriptException error)
        {
            throw new DriveException(error.Message);
        }
        if (cells.Length == 0)
            throw new DriveException("drag needs a cell");
        Vector2 Screen(Vector2 cell) => camera.WorldToScreenPoint(BoardPlayer.CellPoint(cell)).XY();

        var input = driver.World.Input;
        input.Enqueue(new PointerInput(PointerKind.Down, Screen(cells[0])));
        driver.Step();
        for (int c = 1; c < cells.Length; c++)
        {
            var from = Screen(cells[c - 1]);
            var to = Screen(cells[c]);
            // Eight even moves per leg, a step apart, make the pointer pass through the points
            // between, such as a quarter of the way at i = 2, instead of jumping.
            for (int i = 1; i <= 8; i++)
            {
                input.Enqueue(new PointerInput(PointerKind.Move, Vector2.Lerp(from, to, i / 8f)));
                driver.Step();
            }
            // Rests at most 3 seconds of counted frames, and ends sooner once a step moves the
            // block less than 1e-4 or the selection empties.
            for (float rested = 0; rested < 3 && game.Selection.Count > 0; rested += BoardPlayer.Frame)
            {
                var before = game.Selection[0].Box.Position;
                driver.Step();
                if (game.Selection.Count == 0 || Vector3.Distance(before, game.Selection[0].Box.Position) < 1e-4f)
                    break;
            }
        }
        input.Enqueue(new PointerInput(PointerKind.Up, Screen(cells[^1])));
        driver.Step();
    }
}
