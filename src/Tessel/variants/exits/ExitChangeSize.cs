namespace Tessel;

/// <summary>A resizing exit (value magnitudes 10 .. 19 anchor the small span at the far end). A SizeChange revive always makes it large.</summary>
public sealed class ExitChangeSize : ExitResizeBase
{
    public override LevelExitProp PropType => LevelExitProp.SizeChange;

    /// <summary>The arrow group shown on the cover, one per width difference: large - small - 1.</summary>
    public int ArrowGroup => MaxSize - MinSize - 1;

    protected override bool IsFarEnd(long magnitude) => magnitude is >= 10 and <= 19;

    public override void OnGameRevive(GameFailType type)
    {
        if (type != GameFailType.SizeChange)
            return;
        MakeLarge();
        ChangeSize();
    }
}
