namespace Tessel;

/// <summary>What accompanies a rewarded-video or share request: its purpose tag, the level and the gameplay id.</summary>
public sealed class ZqParam(string type, int level, int gameMode)
{
    public string type = type;
    public int level = level;
    public int gameMode = gameMode;

    public bool IsIgnoreType() => type == VideoTags.IgnoreType;
}
