namespace Tessel;

/// <summary>A sliding obstacle that the board places on one column of the exit it hangs on.</summary>
public interface IExitObstaclePlacement
{
    void SetIndex(int index);
}
