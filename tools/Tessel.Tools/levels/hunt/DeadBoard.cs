namespace Tessel.Tools.Levels.Hunt;

/// <summary>
/// Signs that a board in play can no longer be won, read from the board's own state: two blocks in one cell, a block
/// that slides along one axis with no exit of its colour on its line, a bomb that ran out, or a block (a cover among them)
/// that can never leave because what it waits for is spent: keys for its chain, scissors for its rope, departures for
/// its ice, its hidden colour, its wood, its crate, its counted link or a shut exit, petals for its flower, an exit that
/// serves it in a colour it may take, or one for the block it leaves behind. Every sign is
/// one-way: no move a player makes undoes it, so a board that shows one while the game plays on is a dead board.
/// </summary>
public static class DeadBoard
{
    /// <summary>The first sign found, or null when the board may still be won.</summary>
    public static string? Find(TesselGameData data, LevelConfig config)
    {
        if (Overlap(data) is { } overlap)
            return overlap;
        var pinned = new HashSet<Cell>();
        foreach (var box in data.Boxes)
            if (!box.IsExit && !box.isLock && !box.CanXMove() && !box.CanYMove() && box.Props.Any(p => p is BoxPinned))
                foreach (var offset in box.Offsets)
                    pinned.Add(box.Pos + offset);
        foreach (var box in data.Boxes)
        {
            if (box.IsExit || box.isLock || box.Color == GameColor.GRAY || Cover(box) is not null
                || ExitRule.Axis(box.Prop, box.PropValue) is not (1 or 2))
                continue;
            if (!BlockLine.CanLeave(config, box, box.Pos, pinned.Contains))
                return $"{Name(box)} slides along one axis and no exit of its colour serves its line";
        }
        foreach (var box in data.Boxes)
            if (!box.IsExit && box.Props.FirstOrDefault(p => p is BoxBombBase { IsRemove: false }) is { } bomb
                && (bomb is BoxBomb { Timer: <= 0 } || bomb is BoxBomb2 { Count: <= 0 }))
                return $"the bomb on {Name(box)} ran out";
        return Stuck(data);
    }

    private static string? Overlap(TesselGameData data)
    {
        var taken = new Dictionary<Cell, TesselBox>();
        foreach (var box in data.Boxes)
        {
            // A flower that bloomed stands over its blocks until it vanishes.
            if (box.IsExit || box.isLock || box.Props.Any(p => p is BoxFlower { IsRemove: true }))
                continue;
            foreach (var offset in box.Offsets)
                if (!taken.TryAdd(box.Pos + offset, box))
                    return $"{Name(taken[box.Pos + offset])} and {Name(box)} share the cell {Ring(box.Pos + offset)}";
        }
        return null;
    }

    /// <summary>
    /// Grows the set of blocks that may still leave, each once what it waits for can come from blocks already in the set,
    /// and names the first block left out that must go for a win.
    /// </summary>
    private static string? Stuck(TesselGameData data)
    {
        var remaining = data.Boxes.Where(b => !b.IsExit).ToList();
        var leaves = new HashSet<TesselBox>();
        var why = new Dictionary<TesselBox, string>();
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var box in remaining)
            {
                if (leaves.Contains(box))
                    continue;
                var reason = Wait(data, box, leaves);
                if (reason is null)
                {
                    leaves.Add(box);
                    grew = true;
                }
                else
                {
                    why[box] = reason;
                }
            }
        }
        foreach (var box in remaining)
            if (box.Color != GameColor.GRAY && !leaves.Contains(box))
                return $"{Name(box)} can never leave: {why[box]}";
        return null;
    }

    /// <summary>What the block still waits for that the blocks in <paramref name="leaves"/> cannot bring, or null.</summary>
    private static string? Wait(TesselGameData data, TesselBox box, HashSet<TesselBox> leaves)
    {
        if (box.Color == GameColor.GRAY)
            return "it is grey";
        int departures = Departures(leaves, box);
        var cover = CoverOf(data, box);
        if (cover is not null && !leaves.Contains(cover))
            return $"{Name(cover)} over it does not open";
        foreach (var wood in data.Woods)
            if (!wood.IsRemove && wood.HeldBoxes.Contains(box) && Needed(wood.Count) > departures)
                return $"its crate needs {Needed(wood.Count)} departures and {departures} can come";
        foreach (var prop in box.Props)
        {
            switch (prop)
            {
                case BoxMoveWood { IsRemove: false } wood when Needed(wood.Count) > departures:
                    return $"it opens after {Needed(wood.Count)} departures and {departures} can come";
                // A flower blooms when a petal block leaves and brings its petals up to six.
                case BoxFlower { IsRemove: false } flower when Math.Max(0, BoxFlower.Places - flower.Petals.Count) > Petals(leaves, flower.FlowerColor)
                    || !leaves.Any(b => b.Props.Any(p => p is BoxPetal)):
                    return $"it needs {BoxFlower.Places - flower.Petals.Count} petals and {Petals(leaves, flower.FlowerColor)} can come";
                case BoxMeltingLayer { IsRemove: false } layer when Needed(layer.Count) > departures:
                    return $"it melts after {Needed(layer.Count)} departures and {departures} can come";
                case BoxLink2Item { IsRemove: false } end when !end.Link.IsRemove && Needed(end.Link.Count) > departures:
                    return $"its counted link ends after {Needed(end.Link.Count)} departures and {departures} can come";
                case BoxArrowDouble { SecondShown: true } inner when !data.Exits.Any(e => LevelCheck.Takes(e.Config, inner.SecondColor)
                    && e.Config.width >= ExitRule.Extent(e.Config.direction, box.Size)):
                    return $"the {inner.SecondColor} block it leaves behind has no exit";
                case BoxChain { IsRemove: false } chain when chain.Count > Keys(data, leaves):
                    return $"its chain needs {chain.Count} keys and {Keys(data, leaves)} can come";
                case BoxRope { IsRemove: false } rope:
                    foreach (var color in rope.TiedColors)
                    {
                        int tied = rope.Strands.Count(s => s.Color == color && !s.IsTaken && !s.IsCut);
                        if (tied > Scissors(data, leaves, color))
                            return $"its rope needs {tied} {color} scissors and {Scissors(data, leaves, color)} can come";
                    }
                    break;
            }
        }
        if (box.Props.Any(p => p is BoxMoveWood or BoxFlower))
            return null;
        if (box.Props.Any(p => p is BoxPinned))
            return "it is pinned";
        foreach (var exit in data.Exits)
            if (MayTake(data, exit, box, leaves, departures))
                return null;
        return "no exit can ever take it";
    }

    /// <summary>The exit serves the block in a colour it may take and is wide enough, and its gate may still open.</summary>
    private static bool MayTake(TesselGameData data, TesselGameExit exit, TesselBox box, HashSet<TesselBox> leaves, int departures)
    {
        if (exit.Config.width < ExitRule.Extent(exit.Config.direction, box.Size))
            return false;
        // A covered block comes back where its cover opens, which the cover rule keeps on a line an exit serves.
        if (!box.isLock && !exit.Serves(box, box.Pos) || box.isLock && ExitRule.IsStar(box.Prop) && !ExitRule.IsStarExit(exit.PropType()))
            return false;
        bool colour = false;
        foreach (var color in Colors(box))
            colour |= LevelCheck.Takes(exit.Config, color) || exit.GetProp() is IExitColorCheck check && check.CheckColor(color);
        if (!colour)
            return false;
        return exit.GetProp() switch
        {
            ExitAutomatic { IsOpen: false } => departures > 0,
            ExitFrozen { IsThawed: false } frozen => Needed(frozen.FrozenCount) <= departures,
            ExitChain { IsUnlocked: false } chain => chain.ChainCount <= Keys(data, leaves),
            _ => true,
        };
    }

    private static int Needed(int count) => Math.Max(1, count);

    /// <summary>The colours the block may have when it leaves.</summary>
    private static IEnumerable<GameColor> Colors(TesselBox box)
    {
        yield return box.Color;
        foreach (var prop in box.Props)
            if (prop is BoxColorSwap { IsRemove: false } swap)
                yield return swap.NextColor;
    }

    /// <summary>Real departures the set can still make besides <paramref name="box"/>: one a block, two for one that leaves another behind.</summary>
    private static int Departures(HashSet<TesselBox> leaves, TesselBox box)
    {
        int n = 0;
        foreach (var other in leaves)
        {
            if (other == box || other.Props.Any(p => p is BoxMoveWood or BoxFlower))
                continue;
            n += other.Props.Any(p => p is BoxArrowDouble { SecondShown: true } or BoxColorChange { IsRemove: false }) ? 2 : 1;
        }
        return n;
    }

    private static int Keys(TesselGameData data, HashSet<TesselBox> leaves) =>
        data.UndeservedKeyNum + leaves.Count(b => b.Props.Any(p => p is BoxKey { CanGetKey: true }));

    private static int Scissors(TesselGameData data, HashSet<TesselBox> leaves, GameColor color) =>
        data.UndeservedScissors.Count(c => c == color) + leaves.Count(b => b.Props.Any(p => p is BoxScissors { CanGetKey: true } s && s.Color == color));

    private static int Petals(HashSet<TesselBox> leaves, GameColor color) =>
        leaves.Sum(b => b.Props.OfType<BoxPetal>().Sum(p => p.Petals.Count(petal => petal.Flower is null && petal.Color == color)));

    private static IBoxProp? Cover(TesselBox box) => box.Props.FirstOrDefault(p => p is BoxMoveWood or BoxFlower);

    /// <summary>The movable wood or flower that carries the block, or null.</summary>
    private static TesselBox? CoverOf(TesselGameData data, TesselBox box)
    {
        if (!box.isLock)
            return null;
        foreach (var other in data.Boxes)
            foreach (var prop in other.Props)
                if (prop is BoxMoveWood { IsRemove: false } wood && wood.CoveredBoxes.Contains(box)
                    || prop is BoxFlower { IsRemove: false } flower && flower.CoveredBoxes.Contains(box))
                    return other;
        return null;
    }

    private static string Name(TesselBox box) => $"the {box.Color} {box.Prop} block at {Ring(box.Pos)}";

    private static string Ring(Cell cell) => $"[{cell.X + 1}, {cell.Y + 1}]";
}
