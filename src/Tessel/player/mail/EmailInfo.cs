using System.Globalization;

namespace Tessel;

/// <summary>One mail as the back end delivers it; kept only in memory.</summary>
public sealed class EmailInfo
{
    public const int kDeleted = 0;
    public const int kUnread = 1;
    public const int kRead = 2;

    public string emailId = "";
    public int emailType;
    public string xopenId = "";
    public string title = "";
    public string content = "";
    public DateTime createTime;
    public int status;
    public List<RewardPair>? rewardList;

    public bool HasReward() => rewardList is { Count: > 0 };

    public bool IsUnread() => status == kUnread;

    public bool IsReaded() => status == kRead;

    public bool IsDeleted() => status == kDeleted;

    public void SetToReaded() => status = kRead;

    public void SetToDelete() => status = kDeleted;

    public string GetDateTime() => createTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>Mail may carry only coins, energy, unlimited energy, items and no-ads cards, each with a count above 0.</summary>
    public static bool IsValidReward(int rewardId, int rewardCount) =>
        rewardCount > 0 && rewardId is (int)RewardID.Coin or (int)RewardID.Power or (int)RewardID.Infinite_Power or (int)RewardID.IgnoreVideoCard
            or (>= (int)RewardID.Prop_FrozenTime and <= (int)RewardID.Prop_Infinite_FlyingThunder);
}
