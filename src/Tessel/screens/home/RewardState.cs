namespace Tessel;

/// <summary>The claim state of a reward, worked out from the saved counters whenever a screen draws; never saved.</summary>
public enum RewardState
{
    UnFinish = 0,
    FinishUnClaimed = 1,
    Claimed = 2,
}
