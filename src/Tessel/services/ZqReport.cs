/*
 * Turns game moments into analytics events along two paths. Tutorial and loading steps pass a bare
 * name to MyPlatformUtils.ZqReport1, while the others fill a JsonBody and go through Send. Some
 * reports read live state, so DataMgr.Init must have run before those that use the player's level,
 * and ConfigMgr.Instance must be set before a purchase is reported. Event names, member names and
 * label texts are the reported data itself, so changing one changes what is recorded.
 */
namespace Tessel;

/// <summary>
/// Builds the analytics events that carry properties and hands them to the facade's sink, which drops them on
/// this host. Each event is a name and a JSON object whose members come in a fixed order.
/// </summary>
public static class ZqReport
{
    private const int kGameplayId = 1;

    public static void EnterLoading() => MyPlatformUtils.ZqReport1("newuser_start_loading");

    public static void FinishLoading() => MyPlatformUtils.ZqReport1("newuser_finish_loading");

    public static void StartTutorialLevel1() => MyPlatformUtils.ZqReport1("newuser_start_guide");

    public static void FinishTutorialLevel1() => MyPlatformUtils.ZqReport1("newuser_end_guide");

    public static void StartLevel(int level, int gameplayId) => ReportStyle_1("start_level", level, gameplayId);

    public static void PassLevel(int level, int gameplayId) => ReportStyle_1("pass_level", level, gameplayId);

    /// <summary>
    /// streak_num is -1 while the win streak is closed, which keeps that case apart from a streak
    /// of 0. The gate looks at the player's own level, not at levelId. Once it is open,
    /// UserItemMgr.Instance must be set.
    /// </summary>
    public static void ReportStyle_1(string key, int levelId, int gamePlayId) => Send(key, new JsonBody()
        .Add("level_id", levelId)
        .Add("gameplay_id", gamePlayId)
        .Add("streak_num", App.IsWinStreakOpen() ? UserItemMgr.Instance!.GetWinStreak() : -1));

    public static void UseProp(int gameplayId, int level, RewardID rewardId)
    {
        // An id without a label, such as Coin or an infinite prop, sends no event at all.
        if (PropTypeName(rewardId) is not { } name)
            return;
        Send("use_prop", new JsonBody().Add("gameplay_id", gameplayId).Add("level_id", level).Add("prop_type", name));
    }

    /// <summary>
    /// Shares its event name with BuyPropReport; the label sets the two apart. The coin amount is
    /// joined to it, so 900 gives "复活900".
    /// </summary>
    public static void ReviveReport(int gamePlayId, int coin) => Send("use_coin_buy_prop", new JsonBody()
        .Add("level_id", PlayerLevel)
        .Add("gameplay_id", gamePlayId)
        .Add("buy_prop_type", "复活" + coin));

    /// <summary>
    /// Takes the level from the player's record, not from the caller, and sends nothing for an id
    /// that has no purchase label.
    /// </summary>
    public static void BuyPropReport(int gamePlayId, RewardID rewardID)
    {
        if (BuyPropTypeName(rewardID) is not { } name)
            return;
        Send("use_coin_buy_prop", new JsonBody().Add("level_id", PlayerLevel).Add("gameplay_id", gamePlayId).Add("buy_prop_type", name));
    }

    /// <summary>
    /// The product must be in ConfigMgr's list: an unknown id makes GetIAPItem return null, and
    /// reading productName then throws before anything is sent.
    /// </summary>
    public static void ReportIAPSuccess(int productId, int level, int gamePlay) => Send("iap_success", new JsonBody()
        .Add("iap_item", ConfigMgr.Instance!.GetIAPItem(productId)!.productName)
        .Add("level_id", level)
        .Add("gameplay_id", gamePlay));

    public static void ReportDailyReward(int index) => Send("get_daily_reward", new JsonBody().Add("daily_reward_type", "奖励" + index));

    public static void ReportRacingWin(int winCount) => Send("water_racing_passlevel", new JsonBody().Add("level_count", winCount));

    public static void ReportRacingFail(int winCount) => Send("water_racing_failedlevel", new JsonBody().Add("level_count", winCount));

    public static void WatchVideoAd(ZqParam zqParam) => Send("v_watch_video", new JsonBody()
        .Add("gameplay_id", zqParam.gameMode)
        .Add("level_id", zqParam.level)
        .Add("v_type", zqParam.type));

    public static void ReportShare(ZqParam zqParam) => Send("s_user_share", new JsonBody()
        .Add("gameplay_id", zqParam.gameMode)
        .Add("level_id", zqParam.level)
        .Add("s_type", zqParam.type));

    public static void OpenCollection(string type) => Send("open_collect", new JsonBody().Add("collect_type", type));

    public static void ReportClaimStreakReward(int streakId) => Send("streak_get_reward", new JsonBody().Add("streak_reward_id", streakId));

    /// <summary>
    /// Step n from 0 to 5 names the band from n/10 to (n+1)/10, so 2 gives "档位0.2-0.3". Other
    /// values, negatives included, fall into the last label.
    /// </summary>
    public static void IncreaseDifficulty(int level, int diffLevel) => Send("increase_level_dif", new JsonBody()
        .Add("level_id", level)
        .Add("increase_level", diffLevel switch
        {
            0 => "档位0-0.1",
            1 => "档位0.1-0.2",
            2 => "档位0.2-0.3",
            3 => "档位0.3-0.4",
            4 => "档位0.4-0.5",
            5 => "档位0.5-0.6",
            _ => "档位其他",
        }));

    /// <summary>
    /// The bands differ from those of IncreaseDifficulty: 0 covers 0-5, and 1 to 4 stand for the
    /// single steps 6 to 9, so 3 gives "档位8".
    /// </summary>
    public static void DecreaseDifficulty(int level, int diffLevel, int gamePlayId) => Send("decrease_level_dif", new JsonBody()
        .Add("gameplay_id", gamePlayId)
        .Add("level_id", level)
        .Add("decrease_level", diffLevel switch
        {
            0 => "档位0-5",
            1 => "档位6",
            2 => "档位7",
            3 => "档位8",
            4 => "档位9",
            _ => "档位其他",
        }));

    /// <summary>The gameplay id that every caller but the video and share reports passes.</summary>
    public static int GameplayId => kGameplayId;

    private static int PlayerLevel => DataMgr.GameData.GetLevel();

    /// <summary>
    /// Null tells UseProp to skip the report. A new prop needs an entry here before its use is
    /// recorded.
    /// </summary>
    private static string? PropTypeName(RewardID id) => id switch
    {
        RewardID.Prop_FrozenTime => "冰冻时间",
        RewardID.Prop_Bomb => "炸弹",
        RewardID.Prop_Hammer => "锤子",
        RewardID.Prop_Vacuum => "吸尘器",
        RewardID.Prop_Sandglass => "沙漏",
        RewardID.Prop_FlyingThunder => "飞雷",
        _ => null,
    };

    /// <summary>
    /// Kept apart from PropTypeName because purchases include Power and most labels differ:
    /// Prop_Hammer is "购买锤子" here and "锤子" when used. Prop_Sandglass and Prop_FlyingThunder have
    /// the same label in both.
    /// </summary>
    private static string? BuyPropTypeName(RewardID id) => id switch
    {
        RewardID.Power => "购买体力",
        RewardID.Prop_FrozenTime => "购买冰冻",
        RewardID.Prop_Bomb => "购买飞弹",
        RewardID.Prop_Hammer => "购买锤子",
        RewardID.Prop_Vacuum => "购买吸尘器",
        RewardID.Prop_Sandglass => "沙漏",
        RewardID.Prop_FlyingThunder => "飞雷",
        _ => null,
    };

    /// <summary>
    /// The body becomes text here, so members must be added before the call.
    /// </summary>
    private static void Send(string key, JsonBody properties) => MyPlatformUtils.ZqReportEvent(key, properties.ToString());
}
