using System.Globalization;

namespace Tessel;

/// <summary>
/// The monthly badge pass of 30 grades: won levels from 35 on earn badges, badges raise the grade, three VIP tiers
/// jump grades and open an extra box that fills beyond grade 30. A new calendar month starts a new pass.
/// </summary>
public sealed class BadgeMgr : Component
{
    public const int kVipType1 = 1;
    public const int kVipType2 = 2;
    public const int kVipType3 = 3;
    public const int kBadgeRate = 100;
    public const int kMaxExtraCount = 100000;
    public const int kMaxGrade = 30;
    public const int kOpenLevel = 35;

    private static BadgeMgr? s_instance;

    private bool _initialized;

    public static BadgeMgr? Instance => s_instance.Alive();

    /// <summary>The live record's pass; unset until <see cref="Init"/>.</summary>
    public BadgeInfo badgeInfo =>
        _initialized ? DataMgr.GameData.badgeInfo : throw new InvalidOperationException("BadgeMgr is not initialised.");

    /// <summary>Coins owed for last month's unclaimed extra box, kept in the record; the home screen pays and clears them.</summary>
    public int willAccordCoin { get => badgeInfo.owedExtraBoxCoin; set => badgeInfo.owedExtraBoxCoin = value; }

    internal static void ResetStatics() => s_instance = null;

    protected override void Awake() => Singleton.Claim(ref s_instance, this, "===>BadgeMgr Already Exist!");

    /// <summary>The month roll-over: a new calendar month pays the unclaimed extra box and starts a new pass.</summary>
    public void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        RollMonth();
    }

    /// <summary>Runs the month roll-over on the live record; again when a sync has replaced the record.</summary>
    internal void RollMonth()
    {
        long now = MyTimeUtils.Now;
        int month = MyTimeUtils.GetMonth(now), year = MyTimeUtils.GetYear(now);
        var info = badgeInfo;
        if (info.activeMonth > 0 && (info.activeMonth != month || PassYear(info, year) != year))
        {
            if (!info.claimedExtraBoxReward)
                info.owedExtraBoxCoin = GameData.SaturatingAdd(info.owedExtraBoxCoin, (int)Math.Clamp(info.extraBadgeCount / 10 * (long)kBadgeRate, 0, kMaxExtraCount));
            info.Reset();
            info.activeMonth = month;
            info.activeYear = year;
            return;
        }
        if (info.activeMonth <= 0)
            info.activeMonth = month;
        info.activeYear = year;
        TryRaiseGrade(info);
        if (info.lastBuyTimeMs > 0 && info.vipType <= 0)
            info.vipType = kVipType1;
    }

    /// <summary>The pass's year; a record kept before the year was tells it by its VIP purchase, or is this year's.</summary>
    private static int PassYear(BadgeInfo info, int thisYear) =>
        info.activeYear > 0 ? info.activeYear : info.lastBuyTimeMs > 0 ? MyTimeUtils.GetYear(info.lastBuyTimeMs) : thisYear;

    public bool IsOpen() => DataMgr.GameData.GetLevel() > kOpenLevel - 1;

    /// <summary>Adds a won level's badges (its difficulty tier); at most one grade per win.</summary>
    public void CheckBadgeWhenWin(int passedLevel, int badgeCount)
    {
        if (passedLevel < kOpenLevel)
            return;
        var info = badgeInfo;
        if (info.grade < kMaxGrade)
        {
            info.badgeCount += badgeCount;
            TryRaiseGrade(info);
        }
        else if (IsVip())
            info.extraBadgeCount += badgeCount;
    }

    private static void TryRaiseGrade(BadgeInfo info)
    {
        if (info.grade + 1 > kMaxGrade)
            return;
        int need = Singleton.Required(ConfigMgr.Instance).GetExp(info.grade + 1);
        if (info.badgeCount < need)
            return;
        info.grade++;
        info.badgeCount -= need;
    }

    public int GetGrade() => badgeInfo.grade;

    public int GetBadgetCount() => badgeInfo.badgeCount;

    public bool IsVip() => badgeInfo.lastBuyTimeMs > 0;

    public int GetExtraBoxCoin() => badgeInfo.extraBadgeCount / 10 * kBadgeRate;

    public void SetFreeClaimed(int id) => SetBit(id, 1);

    public bool IsFreeClaimed(int id) => HasBit(id, 1);

    public void SetVipClaimed(int id) => SetBit(id, 2);

    public bool IsVipClaimed(int id) => HasBit(id, 2);

    private void SetBit(int id, int bit)
    {
        var dict = badgeInfo.rewardDict;
        string key = id.ToString(CultureInfo.InvariantCulture);
        dict[key] = dict.TryGetValue(key, out int bits) ? bits | bit : bit;
    }

    private bool HasBit(int id, int bit) =>
        badgeInfo.rewardDict.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out int bits) && (bits & bit) != 0;

    /// <summary>A VIP purchase of a tier: this month's buy time, and the tier when it is higher.</summary>
    public void UpdateBuyTimeMs(int vipType)
    {
        var info = badgeInfo;
        info.lastBuyTimeMs = MyTimeUtils.Now;
        if (vipType > info.vipType)
            info.vipType = vipType;
    }

    /// <summary>Tiers 2 and 3 jump 25 grades.</summary>
    public void CJVipAddGrade() => badgeInfo.grade = Math.Min(badgeInfo.grade + 25, kMaxGrade);

    /// <summary>Tier 3 reaches the top grade with a full extra box.</summary>
    public void FullGradeAndFillExtraBox()
    {
        var info = badgeInfo;
        info.grade = Math.Max(info.grade, kMaxGrade);
        info.extraBadgeCount = Math.Max(info.extraBadgeCount, kMaxExtraCount / kBadgeRate * 10);
    }
}
