namespace Tessel;

/// <summary>The boosters of the next level: a bought sandglass, a bought flying thunder, and the win streak's free ones.</summary>
public sealed class PrepareInfo
{
    public PrepareInfo() { }

    public PrepareInfo(bool sandglass, bool flyingThunder, int winningStreak)
    {
        Sandglass = sandglass;
        FlyingThunder = flyingThunder;
        WinningStreak = winningStreak;
    }

    public bool Sandglass { get; }
    public bool FlyingThunder { get; }
    public int WinningStreak { get; }

    /// <summary>Whether the win-streak feature is open; closed, the streak gives nothing.</summary>
    public bool WinStreakOpen { get; init; } = true;

    public int GetSandglassByWinningStreak() => !WinStreakOpen || WinningStreak <= 0 ? 0 : WinningStreak switch
    {
        1 => 1,
        <= 4 => 2,
        _ => 3,
    };

    public int GetFlyingThunderByWinningStreak() => !WinStreakOpen || WinningStreak < 3 ? 0 : WinningStreak == 3 ? 1 : 2;
}
