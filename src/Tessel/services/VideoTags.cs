/*
 * Supplies the tag texts for rewarded videos, reported as "v_type"; ZqParam.IsIgnoreType compares
 * against IgnoreType.
 */
namespace Tessel;

/// <summary>Purpose tags of rewarded videos.</summary>
public static class VideoTags
{
    public const string kMultiplyCoin = "多倍金币";
    public const string kFreePower = "视频体力栏体力";
    public const string kDailyReward = "每日奖励";
    public const string IgnoreType = "Ignore";
}
