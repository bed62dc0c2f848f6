namespace Tessel.Tools.Levels;

/// <summary>
/// Checks one level file: its sizes and map, that every block has a known shape and stands on free board cells
/// without overlap, wholly under a cover or wholly outside it and able to leave from wherever the cover takes it, that
/// every exit lies on its side within the board, that every block that must leave has an exit of its colour that is
/// wide enough and serves its kind and line, and that its winning script wins it when played
/// through the model.
/// </summary>
public static class LevelCheck
{
    /// <summary>An exit takes its own colour and, for the colour-changing variants, the others it turns to.</summary>
    public static bool Takes(LevelExitConfig exit, GameColor color) =>
        exit.color == color || exit.changeColors?.Contains(color) == true
        || exit.propType == LevelExitProp.LoopDoor && exit.propValue == (int)color;

    /// <summary>The exit could take the block as it starts: its colour, its star and axis, its width.</summary>
    private static bool Serves(LevelExitConfig exit, LevelBoxConfig box, TesselShape shape)
    {
        if (exit.propType == LevelExitProp.MoveDoor2 || !Takes(exit, box.color) || exit.width < ExitRule.Extent(exit.direction, shape.Size))
            return false;
        var first = Cell.FromRing(exit.pos);
        return ExitRule.Serves(ExitRule.Reported(exit.propType), exit.direction, ExitRule.AlongX(exit.direction) ? first.X : first.Y,
            exit.width, box.propType, box.propValue, Cell.FromRing(box.pos), shape.Cells);
    }

    /// <summary>With a pace (seconds between drags), the script must also win with a quarter of the clock left and no bomb going off.</summary>
    public static List<string> Run(LevelConfig config, TesselShapes shapes, string? solution, float pace = 0)
    {
        var problems = new List<string>();
        int w = config.width - 2, h = config.height - 2;
        if (w < 1 || h < 1 || config.map.Length != config.width || config.map.Any(column => column.Length != config.height))
        {
            problems.Add($"the map is not {config.width} × {config.height}");
            return problems;
        }
        if (config.time <= 0)
            problems.Add("the time limit is not positive");

        var taken = new Dictionary<Cell, int>();
        for (int i = 0; i < config.boxes.Count; i++)
        {
            var box = config.boxes[i];
            if (!shapes.TryGet(box.id, out var shape))
            {
                problems.Add($"block {i} has the unknown shape {box.id}");
                continue;
            }
            var origin = Cell.FromRing(box.pos);
            foreach (var offset in shape.Cells)
            {
                var cell = origin + offset;
                if (cell.X < 0 || cell.X >= w || cell.Y < 0 || cell.Y >= h)
                {
                    problems.Add($"block {i} reaches off the board at {cell}");
                    continue;
                }
                int v = config.map[cell.X + 1][cell.Y + 1];
                if (v == 0)
                    problems.Add($"block {i} stands on the blocked cell {cell}");
                else if (v > 99 && v != (int)box.color)
                    problems.Add($"block {i} stands on a gate of another colour at {cell}");
                // A flower lies over the blocks it hides.
                if (box.propType != LevelBoxProp.Flower && !taken.TryAdd(cell, i))
                    problems.Add($"blocks {taken[cell]} and {i} overlap at {cell}");
            }
        }
        foreach (var wood in config.woods ?? [])
            if (!shapes.Contains(wood.id))
                problems.Add($"a crate has the unknown shape {wood.id}");

        foreach (var exit in config.exits)
        {
            var cell = Cell.FromRing(exit.pos);
            bool horizontal = exit.direction is LevelDirection.Up or LevelDirection.Down;
            bool onSide = exit.direction switch
            {
                LevelDirection.Up => cell.Y == h,
                LevelDirection.Down => cell.Y == -1,
                LevelDirection.Left => cell.X == -1,
                _ => cell.X == w,
            };
            int first = horizontal ? cell.X : cell.Y;
            if (!onSide || first < 0 || first + exit.width > (horizontal ? w : h) || exit.width < 1)
                problems.Add($"the {exit.direction} exit at [{exit.pos[0]}, {exit.pos[1]}] does not fit its side");
        }

        foreach (var box in config.boxes)
        {
            if (box.color == GameColor.GRAY || box.propType is >= LevelBoxProp.Unbreakable and <= LevelBoxProp.ChainUnbreakable
                || !shapes.TryGet(box.id, out var shape))
                continue;
            if (!config.exits.Any(e => Serves(e, box, shape)))
                problems.Add($"no {box.color} exit is wide enough for the block at [{box.pos[0]}, {box.pos[1]}] or serves its kind and line");
        }

        if (problems.Count > 0)
            return problems;
        problems.AddRange(CoverCheck.Problems(config, shapes));
        if (problems.Count > 0)
            return problems;
        if (solution is null)
        {
            problems.Add("it has no winning script");
            return problems;
        }
        if (pace > 0)
        {
            // A script that also fails unhurried is told as it fails; one that only fails at the pace, by its pace.
            var paced = Play(config, shapes, solution, pace);
            if (paced.Count == 0)
                return problems;
            var unhurried = Play(config, shapes, solution, 0);
            problems.AddRange(unhurried.Count > 0 ? unhurried : paced);
            return problems;
        }
        problems.AddRange(Play(config, shapes, solution, 0));
        return problems;
    }

    private static List<string> Play(LevelConfig config, TesselShapes shapes, string solution, float pace)
    {
        var problems = new List<string>();
        var play = BoardPlayer.Start(config, shapes);
        string? failure = null;
        try
        {
            play.RunScript(new StringReader(solution), pace);
        }
        catch (BoardScriptException error)
        {
            failure = $"its script fails: {error.Message}";
        }
        if (pace > 0 && PaceCheck.Problems(play, config, pace) is { Count: > 0 } paced)
            return paced;
        if (failure is not null)
            problems.Add(failure);
        if (play.Data.State != TesselGameState.Win)
            problems.Add($"its script leaves the level in {play.Data.State}");
        else if (play.World.Log.ErrorCount > 0)
            problems.Add($"playing it logged an error: {play.World.Log.LastError}");
        return problems;
    }
}
