namespace Tessel;

/// <summary>A sliding obstacle on an exit: the column it covers.</summary>
public interface IExitObstacle
{
    int GetObsIndex();
}
