namespace Tessel;

/// <summary>The claimed flags of a week's seven days in one 32-bit number; bits above day 6 are carried along.</summary>
public sealed class WeeklyRewardTracker(int storedValue)
{
    public const int DaysInWeek = 7;

    private uint _rewardFlags = unchecked((uint)storedValue);

    public WeeklyRewardTracker() : this(0) { }

    public void SetRewardStatus(int dayIndex, bool isClaimed)
    {
        uint bit = Bit(dayIndex);
        _rewardFlags = isClaimed ? _rewardFlags | bit : _rewardFlags & ~bit;
    }

    public bool IsRewardClaimed(int dayIndex) => (_rewardFlags & Bit(dayIndex)) != 0;

    public bool[] GetAllStatus()
    {
        var status = new bool[DaysInWeek];
        for (int i = 0; i < DaysInWeek; i++)
            status[i] = (_rewardFlags & (1u << i)) != 0;
        return status;
    }

    public int ToInt32() => unchecked((int)_rewardFlags);

    /// <summary>The day flags, day 6 first, padded with "0" to 32 characters; the bits above day 6 are not shown.</summary>
    public string ToBinaryString() => Convert.ToString(_rewardFlags & 0x7F, 2).PadLeft(32, '0');

    private static uint Bit(int dayIndex)
    {
        if (dayIndex is < 0 or >= DaysInWeek)
            throw new ArgumentOutOfRangeException(nameof(dayIndex), "Day index must be 0-6");
        return 1u << dayIndex;
    }
}
