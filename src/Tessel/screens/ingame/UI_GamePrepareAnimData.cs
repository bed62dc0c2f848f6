namespace Tessel;

/// <summary>What the booster intro shows and whom it tells, at its end, where the three icons stand.</summary>
public sealed class UI_GamePrepareAnimData : PanelData
{
    /// <summary>The win streak the level starts with, at most 5.</summary>
    public int WinningStreak;
    public int SandglassWSCount;
    public int FlyingThunderWSCount;
    public int SandglassCount;
    public int FlyingThunderCount;
    public Action<Vector3, Vector3, Vector3>? OnAnimeEnd;

    /// <summary>The intro of a level start's booster step.</summary>
    public static UI_GamePrepareAnimData From(PrepareAnimRequest request) => new()
    {
        WinningStreak = request.WinningStreak,
        SandglassWSCount = request.SandglassWSCount,
        FlyingThunderWSCount = request.FlyingThunderWSCount,
        SandglassCount = request.SandglassCount,
        FlyingThunderCount = request.FlyingThunderCount,
        OnAnimeEnd = request.OnAnimeEnd,
    };
}
