/*
 * Implements the exit hooks by appending a line to Heard for each event, so that a test can
 * compare what the exit was told and in which order.
 */
namespace Tessel.Tests.Puzzle;

/// <summary>An automatic gate for tests: shut until a revive opens it; counts what it is told.</summary>
public sealed class ShutExit : IExitProp
{
    public bool IsOpen { get; private set; }
    public List<string> Heard { get; } = [];

    public LevelExitProp PropType => LevelExitProp.Automatic;

    /// <summary>
    /// A level value of 1 starts the gate open; any other leaves it shut.
    /// </summary>
    public void Init(TesselGameExit exit, int propValue) => IsOpen = propValue == 1;

    public void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit) => Heard.Add($"exit {box.Index} {isRealExit} {isExit}");

    public void OnOtherBoxExitAnimeEnd(GameColor color, bool isExit) => Heard.Add($"anime {color} {isExit}");

    public void OnBoxExitAnimeEnd() => Heard.Add("own anime");

    public void OnItem4End(GameColor color) => Heard.Add($"item4 {color}");

    /// <summary>
    /// The block's colour plays no part here.
    /// </summary>
    public bool CanExit(TesselBox box) => IsOpen;

    public void OnGameRevive(GameFailType type)
    {
        Heard.Add($"revive {type}");
        IsOpen = true;
    }
}
