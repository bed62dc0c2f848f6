namespace Tessel;

/// <summary>A board cell, or a step between cells; y grows towards the Up side.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);

    public static Cell operator *(int k, Cell a) => new(k * a.X, k * a.Y);

    /// <summary>The cell's centre on the block plane.</summary>
    public Vector3 Center => new(X + 0.5f, 0, Y + 0.5f);

    /// <summary>The board cell that a level file's ring cell names.</summary>
    public static Cell FromRing(int[] pos) => new(pos[0] - 1, pos[1] - 1);

    /// <summary>One grid step of a direction; any unknown value steps Up.</summary>
    public static Cell Step(LevelDirection direction) => direction switch
    {
        LevelDirection.Down => new(0, -1),
        LevelDirection.Left => new(-1, 0),
        LevelDirection.Right => new(1, 0),
        _ => new(0, 1),
    };

    public override string ToString() => $"({X}, {Y})";
}
