namespace Tessel.Tools.Levels.Gen;

/// <summary>The pace a level's clock and bombs are set for: a person making one move every two seconds.</summary>
public static class LevelPace
{
    public const float SecondsPerMove = 2;

    /// <summary>Share of the clock that must be left when such a person wins.</summary>
    public const float ClockLeft = 0.25f;

    /// <summary>Extra room on every budget.</summary>
    public const float Slack = 1.1f;

    /// <summary>The level time for a win of this many moves, rounded up to five seconds.</summary>
    public static int LevelTime(int moves)
    {
        float needed = moves * SecondsPerMove * Slack / (1 - ClockLeft) + 10;
        return Math.Max(45, (int)MathF.Ceiling(needed / 5) * 5);
    }

    /// <summary>Seconds of play left at a person's pace when a level of this time is won in this many moves.</summary>
    public static float Margin(int time, int moves) => time - moves * SecondsPerMove;
}
