namespace Tessel;

/// <summary>One row of a rank list: who, where and with what score.</summary>
public sealed class RankItemData : BaseSVData
{
    public string avatarUrl;
    public string name;
    public int rank;
    public int score;
    public int headIconId;
    public int headBorderId;

    public RankItemData(string avatarUrl, string name, int rank, int score, int headIconId = 1, int headBorderId = 1)
    {
        this.avatarUrl = avatarUrl;
        this.name = name;
        this.rank = rank;
        this.score = score;
        this.headIconId = headIconId;
        this.headBorderId = headBorderId;
    }
}
