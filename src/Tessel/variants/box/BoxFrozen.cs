namespace Tessel;

/// <summary>Ice: the block shakes instead of being picked until its layers have melted.</summary>
public sealed class BoxFrozen : BoxMeltingLayer
{
    public override bool TrySelect()
    {
        if (IsRemove)
            return true;
        Box.Shake();
        return false;
    }
}
