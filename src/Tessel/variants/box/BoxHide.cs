namespace Tessel;

/// <summary>A hidden colour: the block is picked and dragged as usual, but no exit takes it until its count has run out.</summary>
public sealed class BoxHide : BoxMeltingLayer
{
    /// <summary>The question mark still hides the block's colour.</summary>
    public bool IsHidden => !IsRemove;

    public override bool CanExit() => IsRemove;
}
