namespace Tessel;

/// <summary>One item of the pass list: the header, a grade row, or the footer with the extra box.</summary>
public sealed class BadgeItemData : BaseSVData
{
    public const float kHeaderHeight = 110;
    public const float kRowHeight = 250;
    public const float kFooterHeight = 350;

    /// <summary>The grade row; null for the header and the footer.</summary>
    public BlockPassConfig? config;

    /// <summary>This row's ordinal among the rows whose free slot is a box, from the top; -1 when it is not one.</summary>
    public int freeBoxIndex = -1;

    /// <summary>The same for the VIP slot.</summary>
    public int vipBoxIndex = -1;

    public BadgeItemData(BlockPassConfig? config, float height)
    {
        this.config = config;
        this.height = height;
    }
}
