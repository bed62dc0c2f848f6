/*
 * Checks the events ZqReport sends for prop use, purchases, difficulty changes and level starts.
 * Every test first calls Watch, which boots a bare game and hooks the static report tap, then
 * makes one report and compares the recorded key and properties text. A null expectation in the
 * test data means that nothing may be reported.
 */
namespace Tessel.Tests.Services;

public class ReportTests
{
    /// <summary>
    /// Assigning the static tap replaces the recorder of an earlier test, so the returned list
    /// fills only from reports made after this call.
    /// </summary>
    private static List<(string Key, string? Properties)> Watch()
    {
        ServiceWorld.Boot(null);
        var reports = new List<(string, string?)>();
        MyPlatformUtils.sReportTap = (key, properties) => reports.Add((key, properties));
        return reports;
    }

    [Theory]
    [InlineData(RewardID.Prop_FlyingThunder, "{\"gameplay_id\":1,\"level_id\":12,\"prop_type\":\"\\u98DE\\u96F7\"}")]
    [InlineData(RewardID.Prop_FrozenTime, "{\"gameplay_id\":1,\"level_id\":12,\"prop_type\":\"\\u51B0\\u51BB\\u65F6\\u95F4\"}")]
    [InlineData(RewardID.Prop_Infinite_Sandglass, null)]
    [InlineData(RewardID.Prop_Infinite_FlyingThunder, null)]
    public void APropUseIsReportedByItsName(RewardID prop, string? expected)
    {
        var reports = Watch();
        ZqReport.UseProp(1, 12, prop);
        Assert.Equal(expected is null ? [] : [("use_prop", expected)], reports);
    }

    [Theory]
    [InlineData(RewardID.Power, "购买体力")]
    [InlineData(RewardID.Prop_Bomb, "购买飞弹")]
    [InlineData(RewardID.Prop_Infinite_Sandglass, null)]
    public void APropPurchaseIsReportedByItsName(RewardID prop, string? name)
    {
        var reports = Watch();
        ZqReport.BuyPropReport(1, prop);
        if (name is null)
            Assert.Empty(reports);
        else
            Assert.Equal(("use_coin_buy_prop", new JsonBody().Add("level_id", 1).Add("gameplay_id", 1).Add("buy_prop_type", name).ToString()), reports[0]);
    }

    [Theory]
    [InlineData(true, 0, "档位0-0.1")]
    [InlineData(true, 5, "档位0.5-0.6")]
    [InlineData(true, 6, "档位其他")]
    [InlineData(true, -1, "档位其他")]
    [InlineData(false, 4, "档位9")]
    [InlineData(false, 5, "档位其他")]
    public void DifficultyChangesNameTheirBand(bool increase, int band, string name)
    {
        var reports = Watch();
        if (increase)
            ZqReport.IncreaseDifficulty(30, band);
        else
            ZqReport.DecreaseDifficulty(30, band, 1);
        // The one-field body {"x":"..."} is cut by five characters in front and one behind, which
        // leaves the quoted, escaped name. The check thus holds whatever property name carries it.
        Assert.Contains(new JsonBody().Add("x", name).ToString()[5..^1], reports[0].Properties);
    }

    [Fact]
    public void ALevelStartBelowTheStreakLevelHasNoStreak()
    {
        var reports = Watch();
        ZqReport.StartLevel(3, 1);
        Assert.Equal([("start_level", "{\"level_id\":3,\"gameplay_id\":1,\"streak_num\":-1}")], reports);
    }
}
