namespace Tessel.Tools.Levels;

/// <summary>
/// Whether a block standing somewhere may still leave by what never changes on the board: the floor, the colour gates,
/// the level's exits and any cells that stay taken. A block held to one axis never leaves its line, so some exit of a
/// colour it may take must serve that line with a clear run of floor between them.
/// </summary>
public static class BlockLine
{
    /// <summary>A board cell of floor that is no colour gate, or a gate of this colour.</summary>
    public static bool Enters(LevelConfig config, Cell cell, GameColor color)
    {
        if (cell.X < 0 || cell.Y < 0 || cell.X >= config.width - 2 || cell.Y >= config.height - 2)
            return false;
        int v = config.map[cell.X + 1][cell.Y + 1];
        return v != 0 && (v <= 99 || v == (int)color);
    }

    /// <summary>
    /// The block, of its present colour, set down on <paramref name="anchor"/>: it stands on cells it may enter and, held
    /// to one axis, an exit serves its line over cells it may enter and that <paramref name="stays"/> does not hold.
    /// </summary>
    public static bool CanLeave(LevelConfig config, TesselBox box, Cell anchor, Func<Cell, bool>? stays = null)
    {
        var color = box.Color;
        if (!box.Offsets.All(o => Enters(config, anchor + o, color)))
            return false;
        int axis = ExitRule.Axis(box.Prop, box.PropValue);
        if (axis is not (1 or 2))
            return true;
        foreach (var exit in config.exits)
        {
            // A sliding obstacle's record is no exit of its own.
            if (exit.propType == LevelExitProp.MoveDoor2 || !LevelCheck.Takes(exit, color))
                continue;
            var first = Cell.FromRing(exit.pos);
            if (!ExitRule.Serves(ExitRule.Reported(exit.propType), exit.direction, ExitRule.AlongX(exit.direction) ? first.X : first.Y,
                    exit.width, box.Prop, box.PropValue, anchor, box.Offsets))
                continue;
            var outward = Cell.Step(exit.direction);
            if (box.Offsets.All(o => RunIsClear(config, box, anchor, anchor + o, outward, stays)))
                return true;
        }
        return false;
    }

    /// <summary>Every cell from <paramref name="cell"/> outward to the wall is the block's own or one it may pass.</summary>
    private static bool RunIsClear(LevelConfig config, TesselBox box, Cell anchor, Cell cell, Cell outward, Func<Cell, bool>? stays)
    {
        for (var at = cell + outward; at.X >= 0 && at.Y >= 0 && at.X < config.width - 2 && at.Y < config.height - 2; at += outward)
            if (!box.Offsets.Contains(at - anchor) && (!Enters(config, at, box.Color) || stays?.Invoke(at) == true))
                return false;
        return true;
    }
}
