namespace Tessel;

/// <summary>How an icon or border is granted.</summary>
public enum HeadType
{
    Free = 0,
    Forever = 1,
    Phase = 2,
}

/// <summary>What unlocks an icon or border.</summary>
public enum HeadUnlockType
{
    LEVEL = 1,
    RANK = 2,
    IAP = 3,
}
