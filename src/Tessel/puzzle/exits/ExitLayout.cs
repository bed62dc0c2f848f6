/*
 * Turns the level's exit records into initialised exits in one rim order. Build makes an exit for
 * each ordinary record and places it in its wall's list through Insert, then joins the four lists.
 * The sliding-obstacle records wait until that joined list exists, because HangObstacle searches
 * it for a host.
 */
namespace Tessel;

/// <summary>
/// Places the level's exits and lists them once round the rim: bottom exits left to right, right ones bottom to top,
/// top ones right to left, left ones top to bottom; moving doors step along this order. Sliding-obstacle records
/// make no exit: each hangs on the first exit whose span holds its cell.
/// </summary>
public static class ExitLayout
{
    public static List<TesselGameExit> Build(LevelConfig levelConfig, TesselGame game)
    {
        var down = new List<TesselGameExit>();
        var right = new List<TesselGameExit>();
        var up = new List<TesselGameExit>();
        var left = new List<TesselGameExit>();
        var obstacles = new List<LevelExitConfig>();
        foreach (var record in levelConfig.exits)
        {
            if (record.propType == LevelExitProp.MoveDoor2)
            {
                obstacles.Add(record);
                continue;
            }
            int x = record.pos[0] - 1, y = record.pos[1] - 1;
            // Record positions count from 1, cells from 0. The quarter offsets suit
            // TesselGameExit.Init, which steps one cell inward and truncates to find the first
            // mouth cell. A top exit at pos (3, 9) has x = 2, y = 8 and so Z = 8.25; one cell
            // inward is 7.25, and its lanes start at (2, 7).
            var (position, yaw) = record.direction switch
            {
                LevelDirection.Up => (new Vector3(x, 0, y + 0.25f), 0f),
                LevelDirection.Down => (new Vector3(x, 0, y + 0.75f), 0f),
                LevelDirection.Left => (new Vector3(x + 0.75f, 0, y), -90f),
                LevelDirection.Right => (new Vector3(x + 0.25f, 0, y), -90f),
                _ => (Vector3.Zero, 0f),
            };
            var exit = new TesselGameExit();
            exit.Init(record, game, position, yaw);
            switch (record.direction)
            {
                case LevelDirection.Down: Insert(down, exit, static (a, b) => a.WorldPosition.X < b.WorldPosition.X); break;
                case LevelDirection.Right: Insert(right, exit, static (a, b) => a.WorldPosition.Z < b.WorldPosition.Z); break;
                case LevelDirection.Up: Insert(up, exit, static (a, b) => a.WorldPosition.X > b.WorldPosition.X); break;
                case LevelDirection.Left: Insert(left, exit, static (a, b) => a.WorldPosition.Z > b.WorldPosition.Z); break;
            }
        }
        var exits = new List<TesselGameExit>(down.Count + right.Count + up.Count + left.Count);
        exits.AddRange(down);
        exits.AddRange(right);
        exits.AddRange(up);
        exits.AddRange(left);
        foreach (var record in obstacles)
            HangObstacle(record, exits, game);
        return exits;
    }

    /// <summary>Before the first listed exit that the new one strictly precedes, so equal places keep file order.</summary>
    private static void Insert(List<TesselGameExit> side, TesselGameExit exit, Func<TesselGameExit, TesselGameExit, bool> precedes)
    {
        int at = side.FindIndex(other => precedes(exit, other));
        side.Insert(at < 0 ? side.Count : at, exit);
    }

    private static void HangObstacle(LevelExitConfig record, List<TesselGameExit> exits, TesselGame game)
    {
        var c = new Vector2(record.pos[0] - 1, record.pos[1] - 1);
        foreach (var exit in exits)
        {
            var e = new Vector2(exit.Config.pos[0] - 1, exit.Config.pos[1] - 1);
            var axis = exit.Config.direction is LevelDirection.Up or LevelDirection.Down ? Vector2.UnitX : Vector2.UnitY;
            float d = Vector2.Distance(c, e);
            // The cell must lie less than one width away and on the positive side along the wall;
            // a cell on the opposite side gives a dot product of -1. The distance test comes first
            // because the exit's own cell would give a zero vector, which has no direction to
            // normalise.
            if (!(d < exit.Config.width && (d <= 0.1f || Vector2.Dot(Vector2.Normalize(c - e), axis) >= 0.9f)))
                continue;
            if (!game.Variants.ExitProps.TryGetValue((int)LevelExitProp.MoveDoor2, out var make))
            {
                game.LogWarning("游戏资源未被提前加载:ExitProp11");
                return;
            }
            var prop = make();
            // SetProp reads PropType before Init has run, so the variant must report its kind from
            // construction to join the moving doors.
            exit.SetProp(prop);
            prop.Init(exit, record.propValue);
            int k = (int)d;
            int width = exit.Config.width;
            // Turns the distance from the exit's first cell into a column, counted from one end or
            // the other by wall and propValue. With width 3 and k = 2, a top exit gets column 2
            // for propValue 1 and column 0 otherwise; a bottom exit gets the reverse.
            int index = exit.Config.direction switch
            {
                LevelDirection.Up or LevelDirection.Left => record.propValue == 1 ? k : width - 1 - k,
                LevelDirection.Down or LevelDirection.Right => record.propValue == 1 ? width - 1 - k : k,
                _ => k,
            };
            if (prop is IExitObstaclePlacement placement)
                placement.SetIndex(index);
            return;
        }
    }
}
