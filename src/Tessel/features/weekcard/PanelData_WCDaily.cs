namespace Tessel;

/// <summary>The week card's daily-reward dialog's data: the rewards, and the handle it completes on closing.</summary>
public sealed class PanelData_WCDaily(IReadOnlyList<RewardPair> rewardList) : PanelData
{
    public readonly IReadOnlyList<RewardPair> rewardList = rewardList;

    public AAItem? closeAAItem { get; set; }
}
