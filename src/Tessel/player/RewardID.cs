/*
 * Fixes each reward kind's number explicitly, so reordering members changes no value, but
 * renumbering one breaks its match with the tables. No member is 0, so a default value names no
 * kind.
 */
namespace Tessel;

/// <summary>The kinds of reward, by their numbers in the tables.</summary>
public enum RewardID
{
    Coin = 1000,
    Power = 2000,
    Infinite_Power = 2001,
    Prop_FrozenTime = 3001,
    Prop_Bomb = 3002,
    Prop_Hammer = 3003,
    Prop_Vacuum = 3004,
    Prop_Sandglass = 3005,
    Prop_Infinite_Sandglass = 3006,
    Prop_FlyingThunder = 3007,
    Prop_Infinite_FlyingThunder = 3008,
    Power_UpperLimit = 4000,
    VIP1 = 4001,
    WeekCard = 4002,
    VIP2 = 4003,
    VIP3 = 4004,
    HomeBg = 5000,
    IgnoreVideoCard = 6000,
    HeadIcon = 7000,
    HeadBorder = 7001,
}
