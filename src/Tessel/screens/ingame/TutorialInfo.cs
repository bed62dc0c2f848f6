namespace Tessel;

/// <summary>One tutorial: the level that introduces it, its name, one or two lines, and the card's title and button.</summary>
public sealed class TutorialInfo
{
    public TutorialInfo(TutorialId id, int level, string name, params string[] lines)
    {
        tutorialId = id;
        this.level = level;
        this.name = name;
        descList = [.. lines];
        bool item = (int)id < 4;
        title = item ? "解锁道具" : "解锁新玩法";
        btnText = item ? "领取" : "继续";
    }

    public TutorialId tutorialId { get; }
    public int level { get; }
    public string name { get; }
    public List<string> descList { get; }
    public string title { get; }
    public string btnText { get; }

    /// <summary>Whether it hands out and uses an item.</summary>
    public bool IsItem => (int)tutorialId < 4;
}
