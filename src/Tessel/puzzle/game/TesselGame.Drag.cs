/*
 * Turns a press into a drag of one block and all that is linked to it, or into the aim of the
 * armed item. SelectBox lifts the group off the grid and fills the selection, whose first entry
 * leads. Each FixedUpdate then moves the leader toward the pointer, places the others by their
 * offsets and offers the group to the exits. OnPointUp writes the blocks back to the grid and
 * empties the selection, which also ends the drag.
 */
namespace Tessel;

public sealed partial class TesselGame
{
    private const float StepFactor = 25f;
    /// <summary>
    /// The leader counts as centred in its cell while the fraction of its coordinate lies between
    /// these bounds: 3.47 does, 3.6 does not.
    /// </summary>
    private const float SnapLow = 0.45f;
    private const float SnapHigh = 0.55f;

    private readonly List<MoveBox> _selectKorBoxes = [];
    /// <summary>
    /// Block indices in pick order; SelectBox walks this list to find links while it grows.
    /// </summary>
    private readonly List<int> _selectBoxesIndex = [];
    private readonly List<MoveNode> _moveNodes = [];
    private Vector3 _mousePos;

    /// <summary>Where the pointer's ray meets the block plane; null while there is no pointer or the ray misses.</summary>
    public Vector3? PointerOnBoard;

    public IReadOnlyList<MoveBox> Selection => _selectKorBoxes;

    private bool _isSelect => _selectKorBoxes.Count > 0;

    /// <summary>A press began at <see cref="PointerOnBoard"/>.</summary>
    public void OnPointDown()
    {
        if (Data is null || Data.State is TesselGameState.Win or TesselGameState.Fail)
            return;
        if (PointerOnBoard is not { } g)
            return;
        switch (Data.ItemState)
        {
            case TesselItemState.Normal: SelectBox(g); break;
            case TesselItemState.Item2: SelectItem2Box(g); break;
            case TesselItemState.Item3: SelectItem3Box(g); break;
            case TesselItemState.Item4: SelectItem4Box(g); break;
        }
    }

    public void SelectBox(Vector3 groundPos)
    {
        var c = Data.Vector3ToNode(groundPos, true);
        if (!Data.CheckNode(c) || Data.MapNodes[c.X, c.Y].BoxIndex < 0)
            return;
        var b = Data.Boxes[Data.MapNodes[c.X, c.Y].BoxIndex];
        if (!b.CanSelect() || !b.TrySelect())
            return;
        // Puts the repeated win test off to 3 seconds of running clock after the latest pick.
        Data.CheckWinTimer = 3;
        _selectKorBoxes.Clear();
        _selectBoxesIndex.Clear();
        Host.PlaySound(LevelSound.BoxUp);
        AddToSelection(b, groundPos);
        foreach (var gate in Data.ColorObstacles)
            gate.OnSelectBox(b);
        // The list grows during the loop, so links of links are followed too: with 4 linked to 7
        // and 7 to 9, it goes 4, then 4 7, then 4 7 9. The Contains test keeps links that point
        // back from looping forever.
        for (int i = 0; i < _selectBoxesIndex.Count; i++)
        {
            if (!Data.Links.TryGetValue(_selectBoxesIndex[i], out var linked))
                continue;
            foreach (int j in linked)
            {
                if (_selectBoxesIndex.Contains(j))
                    continue;
                var x = Data.Boxes[j];
                AddToSelection(x, groundPos);
                foreach (var gate in Data.ColorObstacles)
                    gate.OnSelectBox(x);
            }
        }
        // The first successful pick starts the clock, which runs only in Gaming.
        if (Data.State == TesselGameState.Start)
            Data.State = TesselGameState.Gaming;
        Host.Vibrate();
    }

    private void AddToSelection(TesselBox x, Vector3 groundPos)
    {
        // The leader keeps its distance from the touch point, so it does not jump to the pointer;
        // the others keep their distance from the leader.
        var offset = _selectKorBoxes.Count == 0
            ? new Vector3(x.Position.X - groundPos.X, 0, x.Position.Z - groundPos.Z)
            : x.Position - _selectKorBoxes[0].Box.Position;
        x.OnSelectEnter();
        // Must be read before OnBoxUp lifts the block, since OnPointUp uses it to decide whether
        // to put the block back on the grid.
        bool onGrid = Data.IsOnGrid(x);
        Data.OnBoxUp(x.Index);
        _selectKorBoxes.Add(new MoveBox { Box = x, Offset = offset, OnGrid = onGrid });
        _selectBoxesIndex.Add(x.Index);
    }

    protected override void FixedUpdate()
    {
        if (!_isSelect)
            return;
        // A level that ends in mid-drag puts the group down as if the press had ended.
        if (Data.State is TesselGameState.Win or TesselGameState.Fail)
        {
            OnPointUp();
            return;
        }
        CastPointer();
        if (PointerOnBoard is not { } hit)
            return;
        _mousePos = hit + _selectKorBoxes[0].Offset;
        BoxMove();
    }

    /// <summary>One drag step: the group follows the target one cell at a time, never into a cell that is not free.</summary>
    public void BoxMove()
    {
        var f = _selectKorBoxes[0].Box;
        var p = f.Position;
        var c = Data.Vector3ToNode(p, true);
        // Measured from the centre of the leader's cell, not from its position. In cell (3, 2)
        // with the target at (4.1, 2.2), dx is 0.6 and dz is -0.3, so the cells one step right and
        // one step down in Z are tested.
        float cx = c.X + 0.5f, cz = c.Y + 0.5f;
        float dx = _mousePos.X - cx, dz = _mousePos.Z - cz;
        int sx = dx < 0 ? -1 : 1, sz = dz < 0 ? -1 : 1;

        _moveNodes.Clear();
        for (int i = 0; i < _selectKorBoxes.Count; i++)
        {
            var x = _selectKorBoxes[i].Box;
            var b = Data.Vector3ToNode(x.Position, true);
            // A hidden block that cannot exit yet is tested as grey, not by its real colour.
            var color = x.Prop is LevelBoxProp.Hide or LevelBoxProp.ArrowHide && !x.CanExit() ? GameColor.GRAY : x.Color;
            for (int o = 0; o < x.Offsets.Count; o++)
                _moveNodes.Add(new MoveNode(b + x.Offsets[o], color));
        }

        // One blocked cell, or one block that may not move along an axis, stops the whole group on
        // that axis.
        bool xOK = AllFree(new Cell(sx, 0)), yOK = AllFree(new Cell(0, sz));
        for (int i = 0; i < _selectKorBoxes.Count; i++)
        {
            xOK &= _selectKorBoxes[i].Box.CanXMove();
            yOK &= _selectKorBoxes[i].Box.CanYMove();
        }

        bool snap = false;
        // Each axis is free alone but the diagonal is not, so moving on both would cut a corner.
        // The longer pull wins, and a tie goes to Z; frac is read on the axis that stays free.
        if (xOK && yOK && !AllFree(new Cell(sx, sz)))
        {
            float frac;
            if (MathF.Abs(dx) > MathF.Abs(dz))
            {
                yOK = false;
                frac = p.X - MathF.Truncate(p.X);
            }
            else
            {
                xOK = false;
                frac = p.Z - MathF.Truncate(p.Z);
            }
            snap = frac > SnapLow && frac < SnapHigh;
        }

        // A blocked axis aims at the cell centre, so the block settles there instead of pressing
        // into its neighbour.
        var t = new Vector3(xOK ? _mousePos.X : cx, _mousePos.Y, yOK ? _mousePos.Z : cz);
        // Near the cell centre the block is first drawn into line on the blocked axis, so that it
        // can turn into a gap without catching on the corner.
        if (snap)
        {
            float k = Math.Clamp(StepFactor * Time.FixedDeltaTime, 0, 1);
            if (!xOK)
                p.X = MathX.Lerp(p.X, cx, k);
            if (!yOK)
                p.Z = MathX.Lerp(p.Z, cz, k);
            p.Y = MathX.Lerp(p.Y, 0, k);
            f.Position = p;
        }

        var q = p + (t - p) * Math.Clamp(StepFactor * Time.FixedDeltaTime, 0, 1);
        // Staying below one cell keeps a fast pointer from carrying the leader past a cell that
        // was not tested; while lining up the step is much shorter.
        float limit = snap ? 0.05f : 0.85f;
        float distance = Vector3.Distance(p, q);
        if (distance > limit)
            q = p + limit * (distance <= 1e-5f ? Vector3.Zero : (q - p) / distance);

        f.Position = q;
        // Starts at 1 because the leader's own offset is from the touch point, not from a block.
        for (int i = 1; i < _selectKorBoxes.Count; i++)
            _selectKorBoxes[i].Box.Position = q + _selectKorBoxes[i].Offset;
        CheckExits();
    }

    /// <summary>
    /// Reads the cells BoxMove has just gathered, so they must be refilled before each step's
    /// tests.
    /// </summary>
    private bool AllFree(Cell step)
    {
        for (int i = 0; i < _moveNodes.Count; i++)
            if (!Data.NodeIsFree(_moveNodes[i].Pos + step, _moveNodes[i].Color))
                return false;
        return true;
    }

    /// <summary>Lets every selected block that an exit takes now leave; the rest of the group is put down.</summary>
    public void CheckExits()
    {
        bool any = false;
        foreach (var exit in Data.Exits)
        {
            // The index moves on only when a block stays, since RemoveAt shifts the next one into
            // its place.
            for (int i = 0; i < _selectKorBoxes.Count;)
            {
                var x = _selectKorBoxes[i].Box;
                if (!x.CanExit() || !exit.CheckReturn(x))
                {
                    i++;
                    continue;
                }
                StartRoutine(exit.AsyncExit(x, () => ExitFail(0.3f)));
                x.OnSelectExit();
                _selectKorBoxes.RemoveAt(i);
                // Takes the block out of its partners' link lists, so a later pick of them does
                // not pull it along.
                foreach (var list in Data.Links.Values)
                    list.Remove(x.Index);
                any = true;
            }
        }
        if (!any)
            return;
        // The leaving blocks are already out of the selection, so this puts down only those that
        // remain.
        OnPointUp();
        Data.OperationSteps++;
        _selectKorBoxes.Clear();
    }

    /// <summary>The press ended: every selected block is put down on the cell under it.</summary>
    public void OnPointUp()
    {
        if (!_isSelect)
            return;
        Host.Vibrate();
        Host.PlaySound(LevelSound.BoxUp);
        bool counted = false;
        foreach (var entry in _selectKorBoxes)
        {
            var x = entry.Box;
            // A block lifted off the grid by a cover stays off it until the cover puts it back.
            if (!entry.OnGrid)
            {
                x.OnSelectExit();
                continue;
            }
            var c = Data.Vector3ToNode(x.Position, true);
            // Compared before Pos is overwritten. A group counts as one step however many of its
            // blocks changed cell, and a release on the starting cell counts none.
            if (!counted && c != x.Pos)
            {
                Data.OperationSteps++;
                counted = true;
            }
            x.Pos = c;
            x.ToPos(c.Center);
            x.OnSelectExit();
            Data.OnBoxDown(x.Index, x.Pos, x.Offsets);
        }
        foreach (var gate in Data.ColorObstacles)
            gate.OnSelectEnd();
        _selectKorBoxes.Clear();
    }

    /// <summary>True when any cell of the block is a colour gate.</summary>
    public bool BoxInColorObstacle(TesselBox box)
    {
        // Goes by Pos, the cell where the block was last put down, not by where a drag holds it;
        // cells outside the board are passed over.
        foreach (var offset in box.Offsets)
        {
            var cell = box.Pos + offset;
            if (Data.CheckNode(cell) && Data.MapNodes[cell.X, cell.Y].ColorObstacle)
                return true;
        }
        return false;
    }
}
