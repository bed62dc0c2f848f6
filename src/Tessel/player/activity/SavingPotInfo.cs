namespace Tessel;

/// <summary>The saving pot of the current activity period.</summary>
public sealed class SavingPotInfo
{
    public int curActivityId;
    public int coinInPot;
    public int buyCount;
    public bool dailyOpendSavingPot;
    public bool poped;

    public void Reset()
    {
        dailyOpendSavingPot = false;
        poped = false;
        coinInPot = 0;
        buyCount = 0;
    }
}
