namespace Tessel;

/// <summary>An item of a virtualised list: its height, and its place as the list lays it out.</summary>
public class BaseSVData
{
    private float _height;

    public virtual float height { get => _height; set => _height = value; }

    /// <summary>The item's position in the list.</summary>
    public int index;

    /// <summary>The sum of the heights of the items before it.</summary>
    public float distToTop;
}
