/*
 * Passes every read and write straight through StoredSettings to the running game's store, keeping
 * no copy here, so two reads in a row can differ if something wrote in between. The key text comes
 * from nameof, which means renaming a property also renames its key and leaves the value already
 * stored under the old one unread. A missing key reads as an empty string, 0 or false, depending
 * on the type. Setters only hand the value to the store; StoredSettings.Flush is what makes it
 * durable.
 */
namespace Tessel;

/// <summary>The game's own stored-settings keys, one property per key, named exactly like it.</summary>
public static class TempLocalData
{
    public static string LocalGameVersion { get => StoredSettings.GetString(nameof(LocalGameVersion)); set => StoredSettings.SetString(nameof(LocalGameVersion), value); }
    /// <summary>
    /// Setting this replaces the whole text under the key; StoredSettings.KeepRaw with the same key
    /// name can copy the old row elsewhere beforehand.
    /// </summary>
    public static string GameArchiveData { get => StoredSettings.GetString(nameof(GameArchiveData)); set => StoredSettings.SetString(nameof(GameArchiveData), value); }
    /// <summary>
    /// A stored 0 and a missing key both read as 0, so callers cannot tell them apart here.
    /// </summary>
    public static int LocalDataVersion { get => StoredSettings.GetInt(nameof(LocalDataVersion)); set => StoredSettings.SetInt(nameof(LocalDataVersion), value); }
    /// <summary>
    /// Stored apart from LocalRecordOpenId, so writing one leaves the other unchanged and the two
    /// can differ.
    /// </summary>
    public static string LocalOpenId { get => StoredSettings.GetString(nameof(LocalOpenId)); set => StoredSettings.SetString(nameof(LocalOpenId), value); }
    /// <summary>The player id of the last login that reconciled the local record: whose record it is. Empty before.</summary>
    public static string LocalRecordOpenId { get => StoredSettings.GetString(nameof(LocalRecordOpenId)); set => StoredSettings.SetString(nameof(LocalRecordOpenId), value); }
    /// <summary>
    /// Kept as the integer 1 or 0; on reading, a stored 2 would also count as true.
    /// </summary>
    public static bool WeeklyGuideShowed { get => StoredSettings.GetBool(nameof(WeeklyGuideShowed)); set => StoredSettings.SetBool(nameof(WeeklyGuideShowed), value); }
    public static bool CollectionGuideShowed { get => StoredSettings.GetBool(nameof(CollectionGuideShowed)); set => StoredSettings.SetBool(nameof(CollectionGuideShowed), value); }
    public static string LocalNickName { get => StoredSettings.GetString(nameof(LocalNickName)); set => StoredSettings.SetString(nameof(LocalNickName), value); }
    public static string LocalAvatarUrl { get => StoredSettings.GetString(nameof(LocalAvatarUrl)); set => StoredSettings.SetString(nameof(LocalAvatarUrl), value); }
    public static bool LocalIsAuth { get => StoredSettings.GetBool(nameof(LocalIsAuth)); set => StoredSettings.SetBool(nameof(LocalIsAuth), value); }
    public static bool LocalGameDebug { get => StoredSettings.GetBool(nameof(LocalGameDebug)); set => StoredSettings.SetBool(nameof(LocalGameDebug), value); }
    public static int LocalFailUISprIndex { get => StoredSettings.GetInt(nameof(LocalFailUISprIndex)); set => StoredSettings.SetInt(nameof(LocalFailUISprIndex), value); }
    public static bool DailyShareUsed { get => StoredSettings.GetBool(nameof(DailyShareUsed)); set => StoredSettings.SetBool(nameof(DailyShareUsed), value); }
    public static bool HasEnteredHoliday { get => StoredSettings.GetBool(nameof(HasEnteredHoliday)); set => StoredSettings.SetBool(nameof(HasEnteredHoliday), value); }
    public static bool HasHolidayDailyPop { get => StoredSettings.GetBool(nameof(HasHolidayDailyPop)); set => StoredSettings.SetBool(nameof(HasHolidayDailyPop), value); }
    public static bool HasEnteredUIBadge { get => StoredSettings.GetBool(nameof(HasEnteredUIBadge)); set => StoredSettings.SetBool(nameof(HasEnteredUIBadge), value); }
    public static string LocalTradeObjString { get => StoredSettings.GetString(nameof(LocalTradeObjString)); set => StoredSettings.SetString(nameof(LocalTradeObjString), value); }
    /// <summary>
    /// An increment such as PopFirstChargeCount++ is a read followed by a separate write, starting
    /// from 0 when the key is missing.
    /// </summary>
    public static int PopFirstChargeCount { get => StoredSettings.GetInt(nameof(PopFirstChargeCount)); set => StoredSettings.SetInt(nameof(PopFirstChargeCount), value); }
}
