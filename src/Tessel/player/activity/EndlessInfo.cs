namespace Tessel;

/// <summary>The endless treasure's progress in the current activity period.</summary>
public sealed class EndlessInfo
{
    public int curActivityId;
    public int claimedCount;
    public List<int> purchasedList = [];
    public bool poped;

    public bool IsPurchased(int productId) => purchasedList.Contains(productId);

    public void Reset()
    {
        claimedCount = 0;
        poped = false;
        purchasedList.Clear();
    }
}
