namespace Tessel;

/// <summary>What the covering blocks (flower, movable wood) share: taking the blocks beneath them and putting them back.</summary>
internal static class BoxCover
{
    /// <summary>
    /// Takes, whole, every block that has a cell under the cover: locked, hidden and lifted off the grid. True when a
    /// taken block reaches past the cover, so that other blocks may stand where it comes back.
    /// </summary>
    public static bool Take(TesselGameData data, TesselBox cover, List<TesselBox> boxes, List<Cell> offsets)
    {
        bool reaches = false;
        foreach (var offset in cover.Offsets)
        {
            var cell = cover.Pos + offset;
            if (!data.CheckNode(cell))
                continue;
            int index = data.MapNodes[cell.X, cell.Y].BoxIndex;
            if (index < 0 || boxes.Contains(data.Boxes[index]))
                continue;
            var covered = data.Boxes[index];
            offsets.Add(covered.Pos - cover.Pos);
            boxes.Add(covered);
            covered.Lock();
            covered.Visible = false;
            data.OnBoxUp(index);
            foreach (var own in covered.Offsets)
                reaches |= !cover.Offsets.Contains(covered.Pos + own - cover.Pos);
        }
        return reaches;
    }

    /// <summary>
    /// Whether the blocks can come back now at their offsets from where the cover stands. Blocks wholly under it always
    /// can, onto its own cells; blocks that reach past it only onto the board's floor, on no cell another block holds,
    /// and while no block is in the player's hand, since a held block's cells are off the grid until it is let go.
    /// </summary>
    public static bool CanPutBack(TesselGame game, TesselBox cover, List<TesselBox> boxes, List<Cell> offsets, bool reaches)
    {
        if (!reaches)
            return true;
        if (game.Selection.Count > 0)
            return false;
        var data = game.Data;
        for (int i = 0; i < boxes.Count; i++)
        {
            var covered = boxes[i];
            for (int o = 0; o < covered.Offsets.Count; o++)
            {
                var cell = cover.Pos + offsets[i] + covered.Offsets[o];
                if (!data.CheckNode(cell))
                    return false;
                ref readonly var node = ref data.MapNodes[cell.X, cell.Y];
                if (node.Obstacle && node.WoodIndex < 0 || node.BoxIndex >= 0 && node.BoxIndex != cover.Index)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Puts the blocks back at their offsets from where the cover stands now, released and on the grid.</summary>
    public static void PutBack(TesselGameData data, TesselBox cover, List<TesselBox> boxes, List<Cell> offsets, bool show)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            var covered = boxes[i];
            if (show)
                covered.Visible = true;
            covered.Pos = cover.Pos + offsets[i];
            covered.Position = data.NodeToVector3(covered.Pos);
            covered.UnLock();
            data.OnBoxDown(covered.Index, covered.Pos, covered.Offsets);
        }
    }
}
