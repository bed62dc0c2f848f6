namespace Tessel;

/// <summary>
/// What the booster intro shows; it calls <see cref="OnAnimeEnd"/> with its parachute, sandglass and flying-thunder
/// points (in the panel's world space) when the boosters should start.
/// </summary>
public sealed record PrepareAnimRequest(
    int WinningStreak,
    int SandglassWSCount,
    int FlyingThunderWSCount,
    int SandglassCount,
    int FlyingThunderCount,
    Action<Vector3, Vector3, Vector3> OnAnimeEnd);
