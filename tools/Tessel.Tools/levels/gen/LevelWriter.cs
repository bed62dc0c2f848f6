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
        config.walls = Walls(w, h, blocked, exits);
        return config;
    }

    /// <summary>
    /// The rim, traced round the floor's outline: a straight piece wherever a floor cell's edge meets the outside
    /// (the ring, or a blocked cell that reaches the edge through blocked cells) save where an exit opens, and a corner
    /// piece wherever the outline turns outwards. A notch so gets pieces on every side it shows the floor, and no piece
    /// stands beside blocked cells alone.
    /// </summary>
    public static List<LevelWallConfig> Walls(int w, int h, bool[] blocked, List<LevelExitConfig> exits)
    {
        int rw = w + 2, rh = h + 2;
        bool Floor(int x, int y) => x >= 1 && y >= 1 && x <= w && y <= h && !blocked[x - 1 + (y - 1) * w];
        var outside = new bool[rw * rh];
        var queue = new Queue<(int X, int Y)>();
        for (int x = 0; x < rw; x++)
            for (int y = 0; y < rh; y++)
                if (x == 0 || y == 0 || x == rw - 1 || y == rh - 1)
                {
                    outside[x + y * rw] = true;
                    queue.Enqueue((x, y));
                }
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (nx, ny) in ((int, int)[])[(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)])
            {
                if (nx < 0 || ny < 0 || nx >= rw || ny >= rh || outside[nx + ny * rw] || Floor(nx, ny))
                    continue;
                outside[nx + ny * rw] = true;
                queue.Enqueue((nx, ny));
            }
        }
        // Moving doors travel along the rim and leave its pieces in place.
        var open = new HashSet<(int, int)>();
        foreach (var e in exits.Where(e => e.propType != LevelExitProp.MoveDoor2))
            for (int i = 0; i < e.width; i++)
                open.Add(e.direction is LevelDirection.Up or LevelDirection.Down ? (e.pos[0] + i, e.pos[1]) : (e.pos[0], e.pos[1] + i));

        var walls = new List<LevelWallConfig>();
        // Straight pieces: the side of the floor they close, and the step along which neighbouring ones join.
        var straight = new (WallType Type, int Dx, int Dy, bool AlongX)[]
        {
            (WallType.HorizontalTop, 0, -1, true), (WallType.HorizontalBottom, 0, 1, true),
            (WallType.VerticalLeft, 1, 0, false), (WallType.VerticalRight, -1, 0, false),
        };
        foreach (var (type, dx, dy, alongX) in straight)
        {
            bool Piece(int x, int y) => outside[x + y * rw] && !open.Contains((x, y)) && Floor(x + dx, y + dy);
            for (int line = 0; line < (alongX ? rh : rw); line++)
            {
                int length = alongX ? rw : rh;
                for (int i = 0; i < length;)
                {
                    if (!(alongX ? Piece(i, line) : Piece(line, i)))
                    {
                        i++;
                        continue;
                    }
                    int j = i;
                    while (j < length && (alongX ? Piece(j, line) : Piece(line, j)))
                        j++;
                    walls.Add(new LevelWallConfig { type = type, pos = alongX ? [i, line] : [line, i], width = j - i });
                    i = j;
                }
            }
        }
        // Corners: the floor lies diagonally inwards and neither straight neighbour is floor.
        var corners = new (WallType Type, int Dx, int Dy)[]
        {
            (WallType.TopLeft, 1, -1), (WallType.TopRight, -1, -1), (WallType.BottomLeft, 1, 1), (WallType.BottomRight, -1, 1),
        };
        foreach (var (type, dx, dy) in corners)
            for (int y = 0; y < rh; y++)
                for (int x = 0; x < rw; x++)
                    if (outside[x + y * rw] && Floor(x + dx, y + dy) && !Floor(x + dx, y) && !Floor(x, y + dy))
                        walls.Add(new LevelWallConfig { type = type, pos = [x, y], width = 1 });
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
