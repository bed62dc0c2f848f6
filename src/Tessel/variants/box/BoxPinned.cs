namespace Tessel;

/// <summary>A pin: the block can be neither picked nor moved; only an item takes it off the board.</summary>
public sealed class BoxPinned : BoxVariant
{
    public override bool CanXMove() => false;

    public override bool CanYMove() => false;

    public override bool TrySelect() => false;
}
