namespace Tessel.Tools.Levels;

/// <summary>
/// A movable wood or a flower takes, whole, every block with a cell under it and puts it back whole when it opens, so a
/// block must lie wholly under one cover or wholly outside: cells that reach out would look like free floor meanwhile.
/// </summary>
public static class CoverCheck
{
    /// <summary>A line for each block that lies partly under a cover, as the level start takes the blocks beneath.</summary>
    public static List<string> PartlyCovered(LevelConfig config, TesselShapes shapes)
    {
        var problems = new List<string>();
        if (!(config.woods ?? []).Any(w => w.type != 0) && !config.boxes.Any(b => b.propType == LevelBoxProp.Flower))
            return problems;
        var play = BoardPlayer.Start(config, shapes);
        foreach (var cover in play.Data.Boxes)
        {
            foreach (var prop in cover.Props)
            {
                (string Name, IReadOnlyList<TesselBox> Boxes, IReadOnlyList<Cell> Offsets) covered = prop switch
                {
                    BoxMoveWood wood => ("moving wood", wood.CoveredBoxes, wood.CoveredOffsets),
                    BoxFlower flower => ("flower", flower.CoveredBoxes, flower.CoveredOffsets),
                    _ => ("", [], []),
                };
                var under = new HashSet<Cell>(cover.Offsets);
                for (int i = 0; i < covered.Boxes.Count; i++)
                {
                    var offset = covered.Offsets[i];
                    if (!covered.Boxes[i].Offsets.All(cell => under.Contains(offset + cell)))
                        problems.Add($"the block at {Ring(cover.Pos + offset)} lies partly under the {covered.Name} at {Ring(cover.Pos)}");
                }
            }
        }
        return problems;
    }

    private static string Ring(Cell cell) => $"[{cell.X + 1}, {cell.Y + 1}]";
}
