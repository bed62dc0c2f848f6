namespace Tessel;

/// <summary>The week card's screen.</summary>
public sealed partial class UI_WeekCard : UIPanel
{
    /// <summary>What the week card gives each day.</summary>
    public static readonly IReadOnlyList<RewardPair> sRewardPairs =
    [
        new RewardPair(RewardID.Coin, 2000),
        new RewardPair(RewardID.Prop_Infinite_Sandglass, 30),
        new RewardPair(RewardID.Prop_Infinite_FlyingThunder, 30),
        new RewardPair(RewardID.IgnoreVideoCard, 3),
    ];
}
