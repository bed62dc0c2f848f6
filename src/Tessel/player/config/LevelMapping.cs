namespace Tessel;

/// <summary>
/// Turns the player's ever-growing level number (virtual) into the number of the level file to play (real). Files
/// 1 to 1400 ship; past them the files from the repeat start level run again and again, with a special range of 300
/// levels after 7400.
/// </summary>
public static class LevelMapping
{
    public const int kOldMaxLevel = 7400;
    public const int kNewMaxLevel = 7700;
    public const int kOldRealMaxLevel = 1350;
    public const int kNewRealMaxLevel = 1400;

    private static int[]? _sNewArray;

    internal static void ResetStatics() => _sNewArray = null;

    public static int TransformToRealLevel(int virtualLevel, int repeatStartLevel)
    {
        if (virtualLevel > kOldMaxLevel && virtualLevel <= kNewMaxLevel)
            return (_sNewArray ??= BuildNewArray(repeatStartLevel))[virtualLevel - kOldMaxLevel - 1];
        if (virtualLevel <= kNewRealMaxLevel)
            return virtualLevel;
        return CalculateLoadedLevel(kNewRealMaxLevel, virtualLevel, repeatStartLevel);
    }

    /// <summary>Levels past max run through files r to max again and again, with a period of max - r + 1.</summary>
    public static int CalculateLoadedLevel(int maxLevel, int virtualLevel, int repeatStartLevel)
    {
        if (virtualLevel <= maxLevel)
            return virtualLevel;
        int x = (virtualLevel - maxLevel) % (maxLevel - repeatStartLevel + 1);
        return x == 0 ? maxLevel : repeatStartLevel + x - 1;
    }

    private static int[] BuildNewArray(int repeatStartLevel)
    {
        var table = new int[kNewMaxLevel - kOldMaxLevel];
        int tail = kNewRealMaxLevel - kOldRealMaxLevel;
        for (int i = 0; i < tail; i++)
            table[i] = kOldRealMaxLevel + 1 + i;
        for (int j = 0; j < table.Length - tail; j++)
            table[tail + j] = CalculateLoadedLevel(kOldRealMaxLevel, kOldMaxLevel + 1 + j, repeatStartLevel);
        if (DontDestroy.sDebug)
        {
            MyPlatformUtils.WXInfo("===>产生了对应的关卡数组......");
            MyPlatformUtils.WXInfo(string.Join(",", table));
        }
        return table;
    }
}
