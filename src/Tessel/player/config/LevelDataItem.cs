namespace Tessel;

/// <summary>The difficulty tier of one level file: 1 normal, 2 hard, 3 super hard.</summary>
public sealed class LevelDataItem
{
    public int level;
    public int difficult;
    public string desc = "";
}
