namespace Tessel.Tools.Gallery;

/// <summary>
/// How each panel is shown in the gallery: the data it opens with and what to do once it is open. A panel that
/// is not listed opens with no data. A key "UI_X@state" draws the panel once more in another state, its data
/// function setting up that state; a panel the panel table leaves out names its own entry.
/// </summary>
public static partial class GallerySamples
{
    /// <param name="Undo">Puts back what Data or AfterOpen changed in the game, once the picture is taken.</param>
    public sealed record Sample(Func<PanelData?> Data, Action<UIPanel>? AfterOpen = null, float Settle = 0.6f, PanelConfig? Config = null,
        Action? Undo = null);

    public static readonly Dictionary<string, Sample> Panels = Collect();

    // Each group of screens lists its samples in a file of its own.
    static partial void AddScreens(Dictionary<string, Sample> panels);

    static partial void AddFeatures(Dictionary<string, Sample> panels);

    static partial void AddBoard(Dictionary<string, Sample> panels);

    private static Dictionary<string, Sample> Collect()
    {
        var panels = Shell();
        AddScreens(panels);
        AddFeatures(panels);
        AddBoard(panels);
        return panels;
    }

    private static Dictionary<string, Sample> Shell() => new()
    {
        [UIConfig.UI_ConfirmDialog.UIKey] = new(() => new PanelData_Confirm { title = "提示", content = "确定要把地区换成“浙江”吗？每周只能更换一次。" }),
        [UIConfig.UI_CoinFlyAnim.UIKey] = new(() => null, panel => ((UI_CoinFlyAnim)panel).PlayAnim(new Vector3(120, 1230, 0)), 0.75f),
        [UIConfig.UI_BadgeFlyAnim.UIKey] = new(() => null, panel => ((UI_BadgeFlyAnim)panel).PlayAnim(new Vector3(600, 1230, 0)), 0.75f),
        [UIConfig.UI_ImageFly.UIKey] = new(() => null,
            panel => ((UI_ImageFly)panel).PlayAnim(SpriteMgr.Instance?.GetIconSprite(RewardID.Power), new Vector3(360, 1230, 0)), 0.7f),
        [UIConfig.UI_EmailDetail.UIKey] = new(() => new PanelData_EmailData
        {
            emailInfo = new EmailInfo
            {
                emailId = "0",
                title = "欢迎来到方块乐园!",
                content = "感谢你的到来, 这是一份见面礼, 祝你玩得开心!",
                status = EmailInfo.kRead,
                rewardList = [new RewardPair(RewardID.Coin, 500), new RewardPair(RewardID.Infinite_Power, 30)],
            },
        }),
        [UIConfig.UI_EmailRewardDialog.UIKey] = new(() =>
            new PanelData<List<RewardPair>>([new RewardPair(RewardID.Coin, 700), new RewardPair(RewardID.IgnoreVideoCard, 2)])),
    };
}
