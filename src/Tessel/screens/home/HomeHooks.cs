namespace Tessel;

/// <summary>
/// What the home screen needs from dialogs and features that live elsewhere: each is wired once by that code, and
/// while it is not, the home screen does without (an award is not owed, a dialog is not shown).
/// </summary>
public static class HomeHooks
{
    /// <summary>Last week's place when a rank award is owed (its value is 1), otherwise null.</summary>
    public static Func<int?>? OwedRankAward;

    /// <summary>Marks last week's rank award as paid.</summary>
    public static Action? ClearRankAward;

    /// <summary>The rewards of a rank bucket.</summary>
    public static Func<int, IReadOnlyList<RewardPair>>? RankRewards;

    /// <summary>The purchase-result dialog's data: the rewards, the title, and the handle it completes on closing.</summary>
    public static Func<IReadOnlyList<RewardPair>, string, AAItem, PanelData>? SendGoodsData;

    /// <summary>The week card's daily-reward dialog's data: the rewards and the handle it completes on closing.</summary>
    public static Func<IReadOnlyList<RewardPair>, AAItem, PanelData>? WeekCardDailyData;

    private static readonly GameStatic<Func<Node>?> s_badgeEntry = new();

    /// <summary>The badge pass entry that the home page shows under its header; set for each game that registers it.</summary>
    public static Func<Node>? BadgeEntry { get => s_badgeEntry.Value; set => s_badgeEntry.Value = value; }

    /// <summary>The bucket of a rank: 1, 2, 3, 4-10, 11-30, 31-50, 51-70, above 70; -1 below 1.</summary>
    public static int RankBucket(int rank) => rank switch
    {
        < 1 => -1,
        1 => 0,
        2 => 1,
        3 => 2,
        <= 10 => 3,
        <= 30 => 4,
        <= 50 => 5,
        <= 70 => 6,
        _ => 7,
    };
}
