namespace Tessel.Tools.Journey;

/// <summary>
/// Drag lines that take out what a level's script left behind: a win streak's strikes can split blocks before the
/// first move, and their pieces are not in the script. Each piece is walked over free cells to an exit of its colour.
/// </summary>
public static class LeftoverBlocks
{
    /// <summary>A drag line for one block that can reach an exit of its colour now, or null when none can.</summary>
    public static string? NextDrag(TesselGameData data)
    {
        foreach (var box in data.Boxes)
        {
            if (box.IsExit || !box.Visible || box.Color == GameColor.GRAY || !box.CanSelect())
                continue;
            if (PathOut(data, box) is { } path)
                return "drag " + string.Join(' ', path.Select(c => $"{c.X},{c.Y}"));
        }
        return null;
    }

    private static List<Cell>? PathOut(TesselGameData data, TesselBox box)
    {
        var came = new Dictionary<Cell, Cell> { [box.Pos] = box.Pos };
        var queue = new Queue<Cell>();
        queue.Enqueue(box.Pos);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var exit in data.Exits)
            {
                if (exit.Config.color != box.Color || Through(data, box, at, ExitSpan.Of(exit.Config)) is not { } step)
                    continue;
                var path = new List<Cell>();
                for (var c = at; c != box.Pos; c = came[c])
                    path.Add(c);
                path.Add(box.Pos);
                path.Reverse();
                path.Add(at + step);
                path.Add(at + step + step + step);
                return path;
            }
            foreach (var direction in (ReadOnlySpan<LevelDirection>)[LevelDirection.Up, LevelDirection.Down, LevelDirection.Left, LevelDirection.Right])
            {
                var next = at + Cell.Step(direction);
                if (!came.ContainsKey(next) && Fits(data, box, next))
                {
                    came[next] = at;
                    queue.Enqueue(next);
                }
            }
        }
        return null;
    }

    private static bool Fits(TesselGameData data, TesselBox box, Cell origin)
    {
        foreach (var offset in box.Offsets)
        {
            var c = origin + offset;
            if (!data.CheckNode(c))
                return false;
            var node = data.MapNodes[c.X, c.Y];
            if (node.Obstacle && node.BoxIndex != box.Index)
                return false;
            if (node.BoxIndex >= 0 && node.BoxIndex != box.Index)
                return false;
        }
        return true;
    }

    /// <summary>The step out through the exit when the block, standing there, lies against its side within its span.</summary>
    private static Cell? Through(TesselGameData data, TesselBox box, Cell origin, ExitSpan span)
    {
        int w = data.LevelSize.X, h = data.LevelSize.Y;
        bool touches = false;
        foreach (var offset in box.Offsets)
        {
            var c = origin + offset;
            int along = span.Side is LevelDirection.Up or LevelDirection.Down ? c.X : c.Y;
            if (along < span.Start || along >= span.Start + span.Width)
                return null;
            touches |= span.Side switch
            {
                LevelDirection.Up => c.Y == h - 1,
                LevelDirection.Down => c.Y == 0,
                LevelDirection.Left => c.X == 0,
                _ => c.X == w - 1,
            };
        }
        return touches ? Cell.Step(span.Side) : null;
    }
}
