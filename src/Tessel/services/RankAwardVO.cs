namespace Tessel;

/// <summary>Last week's rank award: whether one is due (<see cref="value"/> 1), the place, and the week's stamp.</summary>
public sealed class RankAwardVO
{
    public long timeMs;
    public int value;
    public int rank;
}
