namespace Tessel;

/// <summary>One grade of the badge pass: the badges that reach it from the grade below and its free and VIP rewards.</summary>
public sealed class BlockPassConfig
{
    public int id;
    public int exp;
    public List<RewardPair> freeRewards = [];
    public List<RewardPair> vipRewards = [];

    public bool IsFreeShowAsBox() => id != 0 && freeRewards.Count > 1;

    public bool IsVipShowAsBox() => id != 0 && vipRewards.Count > 1;
}
