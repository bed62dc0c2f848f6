namespace Tessel;

/// <summary>One node of the journey road: its record, its target level, and the levels since the node below it.</summary>
public sealed class JourneyItemData : BaseSVData
{
    public const float kNormalHeight = 200;
    public const float kBgHeight = 450;

    public JourneyItemConfig config;
    public int targetLevel;
    public int span;

    public JourneyItemData(JourneyItemConfig config, float height, int level, int span)
    {
        this.config = config;
        this.height = height;
        targetLevel = level;
        this.span = span;
    }
}
