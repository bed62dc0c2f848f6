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
                    if (BlockLine.CanLeave(config, box, place + offsets[i]))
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
                if (!seen.Contains(at) && cover.Offsets.All(o => BlockLine.Enters(config, at + o, cover.Color)))
                {
                    seen.Add(at);
                    places.Add(at);
                }
            }
        return places;
    }

    private static readonly Cell[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private static string Ring(Cell cell) => $"[{cell.X + 1}, {cell.Y + 1}]";
}
