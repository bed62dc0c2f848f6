namespace Tessel;

/// <summary>Registers the rank screens' templates and lends the home screen the weekly award's record, table and result dialog.</summary>
public static class RankScreens
{
    public static void Register(Assets assets)
    {
        assets.RegisterTemplate(UI_RankDialog.TemplateKey, UI_RankDialog.Template);
        assets.RegisterTemplate(UI_RankHelp.TemplateKey, UI_RankHelp.Template);
        // Kept when already set, so that a test's own stand-ins win.
        HomeHooks.OwedRankAward ??= OwedRankAward;
        HomeHooks.ClearRankAward ??= ClearRankAward;
        HomeHooks.RankRewards ??= RankRewards;
        HomeHooks.SendGoodsData ??= SendGoodsData;
    }

    private static int? OwedRankAward() => UI_RankDialog.sWeekRankAwardVO is { value: 1 } award ? award.rank : null;

    private static void ClearRankAward() => UI_RankDialog.ClearPaidAward();

    private static PanelData SendGoodsData(IReadOnlyList<RewardPair> rewards, string title, AAItem handle) =>
        new PanelData_SendGoods(rewards, title) { closeAAItem = handle };

    private static IReadOnlyList<RewardPair> RankRewards(int bucket) => UI_RankHelp.sRewardPairs[bucket];
}
