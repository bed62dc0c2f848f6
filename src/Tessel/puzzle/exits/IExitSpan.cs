namespace Tessel;

/// <summary>A resizing exit variant: how many cells of the exit are open now.</summary>
public interface IExitSpan
{
    int CurrentWidth { get; }
}
