namespace Tessel;

/// <summary>One reward: its kind and a count (minutes for the unlimited kinds, the picture's id for heads and borders).</summary>
public sealed class RewardPair(RewardID rewardId, int count)
{
    public RewardID rewardId = rewardId;

    public int count = count;
}
