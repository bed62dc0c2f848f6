namespace Tessel;

/// <summary>One row of the endless treasure chain: free, or unlocked by buying its product.</summary>
public sealed class EndlessItemData
{
    public int endlessId;
    public List<RewardPair> rewardList = [];
    public int productId;

    public bool IsIAPItem() => productId > 0;
}
