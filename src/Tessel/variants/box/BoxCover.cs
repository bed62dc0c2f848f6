namespace Tessel;

/// <summary>What the covering blocks (flower, movable wood) share: taking the blocks beneath them and putting them back.</summary>
internal static class BoxCover
{
    /// <summary>
    /// Takes, whole, every block that has a cell under the cover: locked, hidden and lifted off the grid. The cells of
    /// a taken block that reach past the cover are held by the cover until it puts the block back on them.
    /// </summary>
    public static void Take(TesselGameData data, TesselBox cover, List<TesselBox> boxes, List<Cell> offsets)
    {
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
                cover.Hold(covered.Pos + own - cover.Pos);
        }
    }

    /// <summary>Puts the blocks back at their offsets from where the cover stands now, released and on the grid.</summary>
    public static void PutBack(TesselGameData data, TesselBox cover, List<TesselBox> boxes, List<Cell> offsets, bool show)
    {
        cover.ReleaseHeld();
        for (int i = 0; i < boxes.Count; i++)
        {
            var covered = boxes[i];
            if (show)
                covered.Visible = true;
            covered.Pos = cover.Pos + offsets[i];
            covered.Position = data.NodeToVector3(covered.Pos);
            covered.UnLock();
            data.OnBoxDown(covered);
        }
    }
}
