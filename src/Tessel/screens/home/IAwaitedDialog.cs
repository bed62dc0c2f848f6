namespace Tessel;

/// <summary>A dialog that completes a wait handle when it closes, handed to it just after it opens.</summary>
public interface IAwaitedDialog
{
    AAItem? closeAAItem { get; set; }
}
