namespace Tessel;

/// <summary>The layers of the UI, each with its own root under the canvas, drawn in this order.</summary>
public enum UILayer
{
    BG = 0,
    Panel = 1,
    Pop = 2,
    Guide = 3,
}
