namespace Tessel;

/// <summary>The phase of the level in play: built, in play, won or lost.</summary>
public enum TesselGameState
{
    Start = 0,
    Gaming = 1,
    Win = 2,
    Fail = 3,
}
