namespace Tessel;

/// <summary>
/// Which blocks an exit serves, wherever its gates and lanes stand: a star block leaves only through a star exit, and a
/// block that slides along one axis only through an exit across that axis whose span holds every cell of its line. The
/// exit decision, the dead-end test and the level tools all ask this one rule.
/// </summary>
public static class ExitRule
{
    public static bool IsArrowKind(LevelBoxProp prop) => prop is LevelBoxProp.Arrow or LevelBoxProp.ArrowKey or LevelBoxProp.ArrowStar
        or LevelBoxProp.ArrowScissors or LevelBoxProp.ArrowUnbreakable or LevelBoxProp.ArrowBoom or LevelBoxProp.ArrowFrozen
        or LevelBoxProp.ArrowHide or LevelBoxProp.ArrowBoom2 or LevelBoxProp.ArrowPetal;

    public static bool IsStar(LevelBoxProp prop) => prop is LevelBoxProp.Star or LevelBoxProp.ArrowStar;

    /// <summary>A star exit by the kind an exit reports (a frozen star reports Star).</summary>
    public static bool IsStarExit(LevelExitProp reported) => reported is LevelExitProp.Star or LevelExitProp.AutomaticStar;

    /// <summary>The kind an exit of this level-file kind reports while it stands.</summary>
    public static LevelExitProp Reported(LevelExitProp configured) => configured == LevelExitProp.FrozenStar ? LevelExitProp.Star : configured;

    /// <summary>The axis an arrow block slides along: 1 along x, 2 along y (any other value: neither); 0 for a block of another kind.</summary>
    public static int Axis(LevelBoxProp prop, int[] values) => IsArrowKind(prop) && values.Length > 0 ? values[0] : 0;

    /// <summary>An exit in the top or bottom wall: its span runs along x.</summary>
    public static bool AlongX(LevelDirection side) => side is LevelDirection.Up or LevelDirection.Down;

    /// <summary>The block's extent along the exit's wall, which the exit's width must hold.</summary>
    public static int Extent(LevelDirection side, Cell size) => AlongX(side) ? size.X : size.Y;

    /// <summary>
    /// True when the exit (its reported kind, wall, first column or row <paramref name="first"/> and width) can ever take
    /// the block lying on <paramref name="anchor"/> plus <paramref name="offsets"/>, colour and gates aside.
    /// </summary>
    public static bool Serves(LevelExitProp reported, LevelDirection side, int first, int width, LevelBoxProp prop, int[] values,
        Cell anchor, IReadOnlyList<Cell> offsets)
    {
        if (IsStar(prop) && !IsStarExit(reported))
            return false;
        int axis = Axis(prop, values);
        bool alongX = AlongX(side);
        if (axis == 1 && alongX || axis == 2 && !alongX)
            return false;
        if (axis is not (1 or 2))
            return true;
        // A block held to its axis never leaves its line, so the exit must face all of it.
        for (int i = 0; i < offsets.Count; i++)
        {
            var cell = anchor + offsets[i];
            int at = alongX ? cell.X : cell.Y;
            if (at < first || at >= first + width)
                return false;
        }
        return true;
    }
}
