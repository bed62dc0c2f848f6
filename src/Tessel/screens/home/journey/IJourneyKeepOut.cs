namespace Tessel;

/// <summary>A journey cell whose node and card the player's marker must not cover.</summary>
public interface IJourneyKeepOut
{
    void AddKeepOut(List<RectTransform> rects);
}
