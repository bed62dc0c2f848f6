namespace Tessel;

/// <summary>One reward: what and how much (minutes for the unlimited kinds, the number for heads and borders).</summary>
public sealed class RewardPair
{
    public RewardID rewardId;
    public int rewardCount;

    public RewardPair() { }

    public RewardPair(RewardID rewardId, int rewardCount)
    {
        this.rewardId = rewardId;
        this.rewardCount = rewardCount;
    }

    /// <summary>An in-level item or a pre-level booster, unlimited ones included (3001 to 3008).</summary>
    public bool IsPropReward() => rewardId is >= RewardID.Prop_FrozenTime and <= RewardID.Prop_Infinite_FlyingThunder;

    public override string ToString() => $"{rewardId}×{rewardCount}";
}
