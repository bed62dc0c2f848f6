namespace Tessel;

/// <summary>One purchasable product: its price in yuan and what it grants.</summary>
public sealed class IAPItem
{
    public int rbm;
    public List<RewardPair> rewardList = [];
    public string productName = "";
    public string productDesc = "";
    public int productId;
    public string iosImageName = "";

    /// <summary>The count of the first coin reward, 0 when there is none.</summary>
    public int GetCoinCount()
    {
        foreach (var pair in rewardList)
            if (pair.rewardId == RewardID.Coin)
                return pair.rewardCount;
        return 0;
    }

    public int GetRewardTypeCountExcludeCoin() => rewardList.Count - 1;

    public RewardPair? GetRewardExludeCoin_Layout1()
    {
        foreach (var pair in rewardList)
            if (pair.rewardId != RewardID.Coin)
                return pair;
        return null;
    }
}
