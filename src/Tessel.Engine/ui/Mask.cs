namespace Tessel.Engine;

/// <summary>Shows its subtree only inside its rectangle, with rounded corners when given a radius.</summary>
public sealed class Mask : Component
{
    public float Radius { get; set; }

    /// <summary>Whether the mask's own graphic is drawn as well.</summary>
    public bool ShowGraphic { get; set; } = true;
}
