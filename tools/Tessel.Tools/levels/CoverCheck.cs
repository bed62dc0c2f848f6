namespace Tessel.Tools.Levels;

/// <summary>
/// A movable wood or a flower takes, whole, every block with a cell under it, carries it wherever the cover is dragged and
/// puts it back whole, at its old offset, when it opens. So a block must lie wholly under one cover or wholly outside
/// (cells that reach out would look like free floor meanwhile), and a covered block must be able to leave from every
/// place the cover can take it: one that slides along one axis only needs an exit of its colour on every line it may be
/// set down on.
/// </summary>
public static class CoverCheck
{
    /// <summary>A line for each block that breaks either rule, as the level start takes the blocks beneath.</summary>
    public static List<string> Problems(LevelConfig config, TesselShapes shapes)
    {
        var problems = new List<string>();
        foreach (var (name, cover, boxes, offsets) in Covers(config, shapes))
        {
            var under = new HashSet<Cell>(cover.Offsets);
            List<Cell>? places = null;
            for (int i = 0; i < boxes.Count; i++)
            {
                var box = boxes[i];
                if (!box.Offsets.All(cell => under.Contains(offsets[i] + cell)))
                {
                    problems.Add($"the block at {Ring(cover.Pos + offsets[i])} lies partly under the {name} at {Ring(cover.Pos)}");
                    continue;
                }
                if (box.Color == GameColor.GRAY)
                    continue;
                places ??= Places(config, cover);
                foreach (var place in places)
                {
                    if (CanLeave(config, box, place + offsets[i]))
                        continue;
                    problems.Add($"the block at {Ring(cover.Pos + offsets[i])} under the {name} at {Ring(cover.Pos)} would be set down "
                        + $"at {Ring(place + offsets[i])}, where no exit can take it");
                    break;
                }
            }
        }
        return problems;
    }

    /// <summary>A line for each block that lies partly under a cover.</summary>
    public static List<string> PartlyCovered(LevelConfig config, TesselShapes shapes) =>
        Problems(config, shapes).FindAll(p => p.Contains(" partly under ", StringComparison.Ordinal));

    private static IEnumerable<(string Name, TesselBox Cover, IReadOnlyList<TesselBox> Boxes, IReadOnlyList<Cell> Offsets)> Covers(
        LevelConfig config, TesselShapes shapes)
    {
        if (!(config.woods ?? []).Any(w => w.type != 0) && !config.boxes.Any(b => b.propType == LevelBoxProp.Flower))
            yield break;
        var play = BoardPlayer.Start(config, shapes);
        foreach (var cover in play.Data.Boxes)
            foreach (var prop in cover.Props)
            {
                if (prop is BoxMoveWood wood)
                    yield return ("moving wood", cover, wood.CoveredBoxes, wood.CoveredOffsets);
                else if (prop is BoxFlower flower)
                    yield return ("flower", cover, flower.CoveredBoxes, flower.CoveredOffsets);
            }
    }

    /// <summary>
    /// Every cell the cover's anchor can be dragged to from where it starts, a cell at a time over floor it may enter;
    /// other blocks and crates are left out, as they may all have gone by then.
    /// </summary>
    private static List<Cell> Places(LevelConfig config, TesselBox cover)
    {
        var places = new List<Cell> { cover.Pos };
        var seen = new HashSet<Cell> { cover.Pos };
        for (int next = 0; next < places.Count; next++)
            foreach (var step in Steps)
            {
                var at = places[next] + step;
                if (!seen.Contains(at) && cover.Offsets.All(o => Enters(config, at + o, cover.Color)))
                {
                    seen.Add(at);
                    places.Add(at);
                }
            }
        return places;
    }

    private static readonly Cell[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>A board cell of floor that is no colour gate, or a gate of this colour.</summary>
    private static bool Enters(LevelConfig config, Cell cell, GameColor color)
    {
        if (cell.X < 0 || cell.Y < 0 || cell.X >= config.width - 2 || cell.Y >= config.height - 2)
            return false;
        int v = config.map[cell.X + 1][cell.Y + 1];
        return v != 0 && (v <= 99 || v == (int)color);
    }

    /// <summary>
    /// Whether the block, set down on <paramref name="anchor"/>, may still leave: it stands on cells it may enter, and,
    /// held to one axis, some exit of its colour serves its line with a clear run of floor between them.
    /// </summary>
    private static bool CanLeave(LevelConfig config, TesselBox box, Cell anchor)
    {
        if (!box.Offsets.All(o => Enters(config, anchor + o, box.Color)))
            return false;
        int axis = ExitRule.Axis(box.Prop, box.PropValue);
        if (axis is not (1 or 2))
            return true;
        foreach (var exit in config.exits)
        {
            if (exit.propType == LevelExitProp.MoveDoor2 || !LevelCheck.Takes(exit, box.Color))
                continue;
            var first = Cell.FromRing(exit.pos);
            if (!ExitRule.Serves(ExitRule.Reported(exit.propType), exit.direction, ExitRule.AlongX(exit.direction) ? first.X : first.Y,
                    exit.width, box.Prop, box.PropValue, anchor, box.Offsets))
                continue;
            var outward = Cell.Step(exit.direction);
            if (box.Offsets.All(o => RunIsClear(config, box, anchor, anchor + o, outward)))
                return true;
        }
        return false;
    }

    /// <summary>Every cell from <paramref name="cell"/> outward to the wall is the block's own or floor it may enter.</summary>
    private static bool RunIsClear(LevelConfig config, TesselBox box, Cell anchor, Cell cell, Cell outward)
    {
        for (var at = cell + outward; at.X >= 0 && at.Y >= 0 && at.X < config.width - 2 && at.Y < config.height - 2; at += outward)
            if (!box.Offsets.Contains(at - anchor) && !Enters(config, at, box.Color))
                return false;
        return true;
    }

    private static string Ring(Cell cell) => $"[{cell.X + 1}, {cell.Y + 1}]";
}
