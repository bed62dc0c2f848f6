namespace Tessel.Engine;

/// <summary>
/// The outline of a set of unit grid cells: cell (x, y) covers x..x+1 and y..y+1. Each loop keeps the cells on its
/// left, so outer loops go counter-clockwise and holes clockwise; cells that meet only at a corner stay apart.
/// </summary>
public static class CellOutline
{
    /// <summary>The corners of every loop, in an order fixed by the set of cells alone.</summary>
    public static List<Vector2[]> Trace(IEnumerable<(int X, int Y)> cells)
    {
        var filled = new HashSet<(int, int)>(cells);
        var sorted = new List<(int X, int Y)>(filled);
        sorted.Sort(static (a, b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X));

        // Directed unit edges along the border, keyed by where they start; a vertex has at most two.
        var outgoing = new Dictionary<(int, int), List<(int X, int Y)>>();
        var order = new List<(int, int)>();
        void AddEdge(int x0, int y0, int x1, int y1)
        {
            if (!outgoing.TryGetValue((x0, y0), out var list))
            {
                outgoing[(x0, y0)] = list = [];
                order.Add((x0, y0));
            }
            list.Add((x1, y1));
        }
        foreach (var (x, y) in sorted)
        {
            if (!filled.Contains((x, y - 1))) AddEdge(x, y, x + 1, y);
            if (!filled.Contains((x + 1, y))) AddEdge(x + 1, y, x + 1, y + 1);
            if (!filled.Contains((x, y + 1))) AddEdge(x + 1, y + 1, x, y + 1);
            if (!filled.Contains((x - 1, y))) AddEdge(x, y + 1, x, y);
        }

        var loops = new List<Vector2[]>();
        var path = new List<(int X, int Y)>();
        foreach (var start in order)
        {
            while (outgoing[start].Count > 0)
            {
                path.Clear();
                var at = start;
                var next = Take(outgoing[at], null, at);
                path.Add(at);
                while (true)
                {
                    var direction = (next.X - at.Item1, next.Y - at.Item2);
                    at = next;
                    if (at == start && outgoing[at].Count == 0 || at == start && path.Count > 1 && ClosesHere(outgoing[at], direction, at, path[1]))
                        break;
                    path.Add(at);
                    next = Take(outgoing[at], direction, at);
                }
                loops.Add(Corners(path));
            }
        }
        return loops;
    }

    /// <summary>At a vertex shared by two loops, the loop closes if its first edge is the sharpest left turn.</summary>
    private static bool ClosesHere(List<(int X, int Y)> remaining, (int, int) incoming, (int X, int Y) at, (int X, int Y) first)
    {
        var firstDirection = (first.X - at.X, first.Y - at.Y);
        foreach (var candidate in remaining)
            if (Turn(incoming, (candidate.X - at.X, candidate.Y - at.Y)) > Turn(incoming, firstDirection))
                return false;
        return true;
    }

    /// <summary>Takes the outgoing edge that turns most to the left, which keeps corner-touching cells apart.</summary>
    private static (int X, int Y) Take(List<(int X, int Y)> edges, (int, int)? incoming, (int X, int Y) at)
    {
        int best = 0;
        if (incoming is { } dir)
            for (int i = 1; i < edges.Count; i++)
                if (Turn(dir, (edges[i].X - at.X, edges[i].Y - at.Y)) > Turn(dir, (edges[best].X - at.X, edges[best].Y - at.Y)))
                    best = i;
        var edge = edges[best];
        edges.RemoveAt(best);
        return edge;
    }

    /// <summary>2 for a left turn, 1 for straight on, 0 for a right turn.</summary>
    private static int Turn((int X, int Y) a, (int X, int Y) b)
    {
        int cross = a.X * b.Y - a.Y * b.X;
        return cross > 0 ? 2 : cross == 0 ? 1 : 0;
    }

    /// <summary>The path's vertices where it changes direction.</summary>
    private static Vector2[] Corners(List<(int X, int Y)> path)
    {
        var corners = new List<Vector2>();
        int n = path.Count;
        for (int i = 0; i < n; i++)
        {
            var prev = path[(i + n - 1) % n];
            var at = path[i];
            var next = path[(i + 1) % n];
            int cross = (at.X - prev.X) * (next.Y - at.Y) - (at.Y - prev.Y) * (next.X - at.X);
            if (cross != 0)
                corners.Add(new Vector2(at.X, at.Y));
        }
        return [.. corners];
    }
}
