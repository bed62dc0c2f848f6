namespace Tessel;

/// <summary>
/// The board's exits as one walk round the rim, in the order of <see cref="TesselGameData.Exits"/>: walking the list
/// forward goes counter-clockwise, backward clockwise. Moving doors and obstacles travel along it.
/// </summary>
public static class ExitRim
{
    /// <summary>
    /// The next exit a moving door may land on: one without variants, or whose reported kind is none of the gates,
    /// colour changers and resizers. With none, the walk comes back to the current exit, which counts like any other.
    /// </summary>
    public static TesselGameExit GetNextExit(TesselGameExit current, bool clockwise)
    {
        var exits = current.Game.Data.Exits;
        int n = exits.Count;
        if (n == 0)
            return current;
        int index = exits.IndexOf(current);
        int step = clockwise ? -1 : 1;
        for (int k = 0; k < n; k++)
        {
            index = ((index + step) % n + n) % n;
            var exit = exits[index];
            if (!exit.HasProp() || !IsShunned(exit.PropType()))
                return exit;
        }
        return current;
    }

    private static bool IsShunned(LevelExitProp kind) => kind is LevelExitProp.Automatic or LevelExitProp.ColorChange
        or LevelExitProp.AutomaticStar or LevelExitProp.SizeChange or LevelExitProp.LoopDoor or LevelExitProp.SizeColorChange;

    /// <summary>The exit's direction along its cells on the block plane (its local x axis).</summary>
    public static Vector3 RightAxis(TesselGameExit exit)
    {
        float yaw = exit.WorldYaw * MathF.PI / 180;
        return new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
    }

    /// <summary>A point along the exit: its corner plus this many cells along it.</summary>
    public static Vector3 Along(TesselGameExit exit, float cells) => exit.WorldPosition + RightAxis(exit) * cells;

    /// <summary>The exit's place in the rim order, or -1.</summary>
    public static int IndexOf(TesselGameExit exit) => exit.Game.Data.Exits?.IndexOf(exit) ?? -1;
}
