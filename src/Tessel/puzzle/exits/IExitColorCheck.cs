namespace Tessel;

/// <summary>An exit variant that decides by itself which colours it takes (loop doors, resizing colour exits).</summary>
public interface IExitColorCheck
{
    bool CheckColor(GameColor color);
}
