namespace Tessel;

/// <summary>Where an exit sits in the frame: its side, the first board cell it runs along (x for Up and Down, y for Left and Right), and its width.</summary>
public readonly record struct ExitSpan(LevelDirection Side, int Start, int Width)
{
    /// <summary>The span of an exit record, whose position is a ring cell.</summary>
    public static ExitSpan Of(LevelExitConfig exit)
    {
        var cell = Cell.FromRing(exit.pos);
        return new ExitSpan(exit.direction, exit.direction is LevelDirection.Up or LevelDirection.Down ? cell.X : cell.Y, exit.width);
    }
}
