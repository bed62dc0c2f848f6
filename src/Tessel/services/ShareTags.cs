/*
 * Supplies the tag texts for shares; ZqReport.ReportShare sends a ZqParam's tag unchanged as
 * "s_type", so editing a value changes the reported data.
 */
namespace Tessel;

/// <summary>Purpose tags of shares.</summary>
public static class ShareTags
{
    public const string kUnlockParking = "解锁格子";
    public const string kDailyShare = "kDailyShare";
    public const string kInviteFriend = "kInviteFriend";
    public const string kShowOff = "kShowOff";
    public const string kInviteFriends = "kInviteFriends";
    public const string kCollectionLeft = "收集分享-左";
    public const string kCollectionRight = "收集分享-右";
}
