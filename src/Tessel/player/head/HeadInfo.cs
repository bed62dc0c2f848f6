namespace Tessel;

/// <summary>The player's profile of the saved record: icon, border, name, region and the icons and borders granted.</summary>
public sealed class HeadInfo
{
    public int headIconId;
    public int headBorderId;
    public string headName = "";
    public string province = "";
    public string wxHeadIconAddr = "";
    public bool bHeadInfoUploaded;
    public bool bAuth;
    public int popedReqUserInfoCount;
    public bool checkedNickname;

    /// <summary>Timed icon grants: icon number as decimal text to the expiry in ms.</summary>
    public Dictionary<string, long> headIconPhase = [];

    public Dictionary<string, long> headBorderPhase = [];
    public List<int> unlockedHeadIcons = [];
    public List<int> unlockedHeadBorders = [];
}
