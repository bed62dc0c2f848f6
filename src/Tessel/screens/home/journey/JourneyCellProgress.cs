namespace Tessel;

/// <summary>The road's fill in a cell: full below the marker's cell, empty above it, and part-way in it.</summary>
public static class JourneyCellProgress
{
    /// <summary>A reward cell holding the marker: half-way at its own level, towards the ends by the span.</summary>
    public static float RewardFill(int targetLevel, int level, int span)
    {
        if (level == targetLevel)
            return 0.5f;
        return level > targetLevel
            ? MathF.Min(0.5f + (level - targetLevel) / (float)span, 1)
            : MathF.Max(0.5f - (targetLevel - level) / (float)span, 0);
    }

    /// <summary>A background cell holding the marker: at its node, one level above it, or full or empty.</summary>
    public static float BgFill(int targetLevel, int level, float height, float downTagY, float upTagY)
    {
        if (level == targetLevel)
            return (height - MathF.Abs(downTagY)) / height;
        if (level == targetLevel + 1)
            return (height - MathF.Abs(upTagY)) / height;
        return level > targetLevel + 1 ? 1 : 0;
    }

    /// <summary>The fill of a cell that does not hold the marker.</summary>
    public static float OtherFill(int index, int meCellIndex) => index > meCellIndex ? 1 : 0;
}
