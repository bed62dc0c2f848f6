namespace Tessel;

/// <summary>One rank list as the back end gave it: the player's own row and the ranked rows, best first.</summary>
public sealed class RankData
{
    public RankItemData myRankItemData;

    public List<RankItemData> rankList;

    public RankData(RankItemData myRankItemData, List<RankItemData> rankList)
    {
        this.myRankItemData = myRankItemData;
        this.rankList = rankList;
    }
}
