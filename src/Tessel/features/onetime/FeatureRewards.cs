namespace Tessel;

/// <summary>Grants a feature's rewards with the home header's fly targets, or at the screen's middle when no home is open.</summary>
public static class FeatureRewards
{
    public static void Give(List<RewardPair> rewards)
    {
        var home = UIMgr.Instance?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel);
        Vector3 coin = At(home?.rtCoin), power = At(home?.rtPower), prop = At(home?.rtProp);
        if (App.Instance is { } app)
            app.GiveReward(rewards, coin, power, prop);
        else
            foreach (var pair in rewards)
                UserItemMgr.Instance!.AddReward(pair);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
    }

    /// <summary>Fills reward widgets with the rewards of the same index.</summary>
    public static void Fill(SpriteWithText[] widgets, IReadOnlyList<RewardPair> rewards)
    {
        for (int i = 0; i < widgets.Length; i++)
        {
            widgets[i].Node.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                widgets[i].Init(rewards[i]);
        }
    }

    private static Vector3 At(RectTransform? rect) =>
        rect.Alive() is { } live ? new Vector3(live.WorldBounds.Center, 0) : Vector3.Zero;
}
