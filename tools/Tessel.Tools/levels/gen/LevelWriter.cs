using System.Text;

namespace Tessel.Tools.Levels.Gen;

/// <summary>Turns a built board into a level file with its rim, and a solution into a drag script.</summary>
public static class LevelWriter
{
    public static LevelConfig Config(int w, int h, bool[] blocked, int[] gates, List<LevelExitConfig> exits, List<LevelBoxConfig> boxes)
    {
        var map = new int[w + 2][];
        for (int x = 0; x < w + 2; x++)
        {
            map[x] = new int[h + 2];
            for (int y = 0; y < h + 2; y++)
            {
                bool inside = x >= 1 && y >= 1 && x <= w && y <= h;
                int a = x - 1 + (y - 1) * w;
                map[x][y] = !inside ? 1 : blocked[a] ? 0 : gates[a] != 0 ? gates[a] : 1;
            }
        }
        var config = new LevelConfig
        {
            width = w + 2,
            height = h + 2,
            time = 60,
            map = map,
            exits = exits,
            boxes = boxes,
            links = [],
        };
        config.walls = Walls(w, h, exits);
        return config;
    }

    /// <summary>The rim: a straight piece along each side between the exits, and the four corners.</summary>
    public static List<LevelWallConfig> Walls(int w, int h, List<LevelExitConfig> exits)
    {
        var walls = new List<LevelWallConfig>();
        void Side(LevelDirection side, WallType type, int length, Func<int, int[]> ring)
        {
            var open = new bool[length];
            foreach (var e in exits.Where(e => e.direction == side && e.propType != LevelExitProp.MoveDoor2))
            {
                int start = (side is LevelDirection.Up or LevelDirection.Down ? e.pos[0] : e.pos[1]) - 1;
                for (int i = start; i < start + e.width && i < length; i++)
                    if (i >= 0)
                        open[i] = true;
            }
            for (int i = 0; i < length;)
            {
                if (open[i])
                {
                    i++;
                    continue;
                }
                int j = i;
                while (j < length && !open[j])
                    j++;
                walls.Add(new LevelWallConfig { type = type, pos = ring(i + 1), width = j - i });
                i = j;
            }
        }
        Side(LevelDirection.Up, WallType.HorizontalTop, w, x => [x, h + 1]);
        Side(LevelDirection.Down, WallType.HorizontalBottom, w, x => [x, 0]);
        Side(LevelDirection.Left, WallType.VerticalLeft, h, y => [0, y]);
        Side(LevelDirection.Right, WallType.VerticalRight, h, y => [w + 1, y]);
        walls.Add(new LevelWallConfig { type = WallType.TopLeft, pos = [0, h + 1], width = 1 });
        walls.Add(new LevelWallConfig { type = WallType.TopRight, pos = [w + 1, h + 1], width = 1 });
        walls.Add(new LevelWallConfig { type = WallType.BottomLeft, pos = [0, 0], width = 1 });
        walls.Add(new LevelWallConfig { type = WallType.BottomRight, pos = [w + 1, 0], width = 1 });
        return walls;
    }

    /// <summary>One <c>drag</c> line per move over board cells, pressing the block's origin and turning where its path turns.</summary>
    /// <param name="settle">Seconds to wait after each departure, for exits that change only once a block has slid out.</param>
    public static string Script(PuzzleSolution solution, float settle = 0)
    {
        var text = new StringBuilder();
        foreach (var move in solution.Moves)
        {
            text.Append("drag");
            var path = move.Path;
            for (int i = 0; i < path.Length; i++)
            {
                bool turn = i == 0 || i == path.Length - 1
                    || path[i + 1] - path[i] != path[i] - path[i - 1];
                if (turn)
                    text.Append(FormattableString.Invariant($" {path[i].X},{path[i].Y}"));
            }
            text.Append('\n');
            if (move.Leaves && settle > 0)
                text.Append(FormattableString.Invariant($"wait {settle}\n"));
        }
        text.Append("until UI_WinPanel\n");
        return text.ToString();
    }
}
