namespace Tessel;

/// <summary>Something a block carries off the board for another block to take, while it is still shown on the block.</summary>
public interface ICarried
{
    bool IsShown { get; }
}
