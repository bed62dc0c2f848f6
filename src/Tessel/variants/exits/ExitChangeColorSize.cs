namespace Tessel;

/// <summary>
/// A resizing exit that changes colour with its size: the large span takes the first listed colour, the small span
/// the second (value magnitudes 20 .. 29 anchor the small span at the far end). A SizeColorChange revive flips it
/// as a real exit does.
/// </summary>
public sealed class ExitChangeColorSize : ExitResizeBase, IExitColorCheck
{
    private GameColor _color1;
    private GameColor _color2;

    public override LevelExitProp PropType => LevelExitProp.SizeColorChange;

    public GameColor Color1 => _color1;

    public GameColor Color2 => _color2;

    public GameColor CurrentColor => Exit.Config.color;

    /// <summary>The colour the picture shows (arrow and open bar); it changes when the picture starts to move.</summary>
    public GameColor ShownColor { get; private set; }

    protected override bool IsFarEnd(long magnitude) => magnitude is >= 20 and <= 29;

    public override void Init(TesselGameExit exit, int propValue)
    {
        var colors = exit.Config.changeColors;
        if (colors is not { Length: >= 2 })
            exit.Game.LogWarning("变色伸缩出口需要两种颜色");
        _color1 = colors is { Length: > 0 } ? colors[0] : exit.Config.color;
        _color2 = colors is { Length: > 1 } ? colors[1] : _color1;
        base.Init(exit, propValue);
        ShownColor = exit.Config.color;
    }

    protected override void ApplyState()
    {
        base.ApplyState();
        Exit.Config.color = IsSmall ? _color2 : _color1;
    }

    protected override void OnPictureResize() => ShownColor = IsSmall ? _color2 : _color1;

    public override bool CheckReturn(TesselBox korBox) => korBox.Color == Exit.Config.color && base.CheckReturn(korBox);

    public override void OnGameRevive(GameFailType type)
    {
        if (type != GameFailType.SizeColorChange)
            return;
        Flip();
        ChangeSize();
    }

    public bool CheckColor(GameColor color) => color == _color1 || color == _color2;
}
