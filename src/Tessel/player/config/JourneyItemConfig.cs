namespace Tessel;

/// <summary>One journey row: the level whose pass unlocks it and its rewards; a first reward of 5000 makes a background row.</summary>
public sealed class JourneyItemConfig
{
    public int level;
    public List<RewardPair> rewardPairList = [];

    public bool IsBgReward() => rewardPairList.Count > 0 && rewardPairList[0].rewardId == RewardID.HomeBg;

    public int GetBgIndex() => rewardPairList[0].rewardCount;
}
