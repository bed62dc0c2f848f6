namespace Tessel;

/// <summary>What the purchase result dialog shows, and what its closing still has to finish.</summary>
public sealed class PanelData_SendGoods(IReadOnlyList<RewardPair> rewardList, string title) : PanelData
{
    public readonly IReadOnlyList<RewardPair> rewardList = rewardList;

    /// <summary>"购买成功", "排行榜奖励", "兑换成功" or "周卡每日奖励".</summary>
    public readonly string title = title;

    /// <summary>The purchase held a revive bundle (3001 or 3002): closing revives the failed level.</summary>
    public bool hasReviveBundle { get; set; }

    /// <summary>The purchase held an endless-treasure product (6001 to 6006).</summary>
    public bool hasEndlessBundle { get; set; }

    /// <summary>The purchase held the week card (8001).</summary>
    public bool hasWeekCardBundle { get; set; }

    /// <summary>Completed when the dialog closes, whichever button closed it.</summary>
    public AAItem? closeAAItem { get; set; }
}
