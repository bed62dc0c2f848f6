namespace Tessel;

/// <summary>
/// What a one-time claim dialog pays and where it keeps its marks: the rewards, the reports of opening and of
/// claiming, the record's "opened today" and "claimed" marks, and the red point it settles on closing.
/// </summary>
public sealed record OneTimeReward(
    List<RewardPair> Rewards,
    string OpenReport,
    string ClaimReport,
    Action<UserItemInfo> MarkOpened,
    Func<UserItemInfo, bool> IsClaimed,
    Action<UserItemInfo> MarkClaimed,
    Action RaiseRedPoint);
