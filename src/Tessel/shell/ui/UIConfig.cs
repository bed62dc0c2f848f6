/*
 * Holds the table of panel entries that callers pass to UIMgr, which decides from an entry what to
 * load, where to parent it and whether to reuse it. The key does three jobs there: template alias,
 * index of the remembered instance and name of the live node. Entries use only the Panel and Pop
 * layers, and UI_ImageFly alone is Multiple, the rest being Singleton. The fields are built first
 * and then copied into All, so a new panel needs both a field and a place in that list.
 */
namespace Tessel;

/// <summary>Every panel of the game, once: its key is the name of its class. All are single-instance.</summary>
public static class UIConfig
{
    /// <summary>
    /// The key's path, traced for this entry: AsyncOpenPanel loads the template under the alias
    /// "UI_GamePanel" and caches it, OpenPanel remembers the instance under the same string and
    /// names the node with it, and ClosePanel reads the node's name back to forget the instance. A
    /// key that differs from the alias logs an error and opens nothing, and renaming the live node
    /// would leave its entry behind on closing.
    /// </summary>
    public static readonly PanelConfig UI_GamePanel = new("UI_GamePanel", UILayer.Panel, UIType.Singleton);
    public static readonly PanelConfig UI_HomePanel = new("UI_HomePanel", UILayer.Panel, UIType.Singleton);
    /// <summary>
    /// On the Panel layer, yet a toast can still steer clear of its texts: TopDialogTexts looks for
    /// a dialog on the pop layer first and turns to this layer only when it finds none there. An
    /// open pop-up built as a dialog therefore takes precedence over this panel.
    /// </summary>
    public static readonly PanelConfig UI_WinPanel = new("UI_WinPanel", UILayer.Panel, UIType.Singleton);
    public static readonly PanelConfig UI_FailPanel = new("UI_FailPanel", UILayer.Panel, UIType.Singleton);

    /// <summary>
    /// From here on the entries go under the pop root, which is drawn over the Panel layer. Among
    /// them the last active child counts as topmost, but the toast search also requires a child
    /// node named "Panel", so a pop-up without one is passed over.
    /// </summary>
    public static readonly PanelConfig UI_Setting = new("UI_Setting", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RedeemCodeDialog = new("UI_RedeemCodeDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_ComingSoon = new("UI_ComingSoon", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_PowerDialog = new("UI_PowerDialog", UILayer.Pop, UIType.Singleton);
    /// <summary>
    /// Two opens requested before the template has loaded still give one dialog: the first callback
    /// instantiates and remembers it, the second finds it alive, activates it and calls OnShow
    /// again with its own data.
    /// </summary>
    public static readonly PanelConfig UI_ShopDialog = new("UI_ShopDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_FreeCoinInShopTip = new("UI_FreeCoinInShopTip", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_SendGoodResultDialog = new("UI_SendGoodResultDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_PauseDialog = new("UI_PauseDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_ExitDialog = new("UI_ExitDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_PropDialog = new("UI_PropDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_ReviveDialog = new("UI_ReviveDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_TutorialDialog = new("UI_TutorialDialog", UILayer.Pop, UIType.Singleton);
    /// <summary>
    /// Its layer is Pop, not Guide, so it is parented among the dialogs and drawn beneath whatever
    /// stands under the guide root.
    /// </summary>
    public static readonly PanelConfig UI_GuideDialog = new("UI_GuideDialog", UILayer.Pop, UIType.Singleton);
    /// <summary>
    /// As a Singleton, a second open while the first is alive restarts the same node: its position
    /// and scale are reset and OnShow runs again. A Multiple entry gets a new node each time and is
    /// never remembered, so HidePanel, ClosePanel and GetPanel find nothing by its config; its
    /// opener must keep the panel that the callback hands over.
    /// </summary>
    public static readonly PanelConfig UI_CoinFlyAnim = new("UI_CoinFlyAnim", UILayer.Pop, UIType.Singleton);
    // One panel for each picture, so that rewards given together each fly their whole course.
    public static readonly PanelConfig UI_ImageFly = new("UI_ImageFly", UILayer.Pop, UIType.Multiple);
    public static readonly PanelConfig UI_Badge = new("UI_Badge", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_BadgeHelp = new("UI_BadgeHelp", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_VipDialog = new("UI_VipDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_VipResultDialog = new("UI_VipResultDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_BadgeExtraDialog = new("UI_BadgeExtraDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_BadgeFlyAnim = new("UI_BadgeFlyAnim", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_XinYunLiBaoDialog = new("UI_XinYunLiBaoDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_ZhiZunLiBaoDialog = new("UI_ZhiZunLiBaoDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RankDialog = new("UI_RankDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RankHelp = new("UI_RankHelp", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_ReqUserInfo = new("UI_ReqUserInfo", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_EndlessTreasure = new("UI_EndlessTreasure", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_YXQDialog = new("UI_YXQDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_ShareDialog = new("UI_ShareDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_AddToMyApp = new("UI_AddToMyApp", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_AddToDesktop = new("UI_AddToDesktop", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_Subscribe = new("UI_Subscribe", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_SubscribeHelp = new("UI_SubscribeHelp", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_MenuDialog = new("UI_MenuDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_PrepareDialog = new("UI_PrepareDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_PrepareHelp = new("UI_PrepareHelp", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_PrepareTutorial = new("UI_PrepareTutorial", UILayer.Pop, UIType.Singleton);
    /// <summary>
    /// While active on the pop layer it can be the topmost panel there. EscapeClosesDialog,
    /// searching that layer, stops at the topmost active panel even when it has no usable close
    /// button, and does not go on to a dialog below.
    /// </summary>
    public static readonly PanelConfig UI_GamePrepareAnim = new("UI_GamePrepareAnim", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_EmailDialog = new("UI_EmailDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_EmailDetail = new("UI_EmailDetail", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_EmailRewardDialog = new("UI_EmailRewardDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_FirstCharge = new("UI_FirstCharge", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_WeekCard = new("UI_WeekCard", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_IgnoreVideoHelp = new("UI_IgnoreVideoHelp", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_PowerLimitHelp = new("UI_PowerLimitHelp", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_WeekCardExpires = new("UI_WeekCardExpires", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_IgnoreVideoCard = new("UI_IgnoreVideoCard", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_WeekCardDaily = new("UI_WeekCardDaily", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_VersionSubscribe = new("UI_VersionSubscribe", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_ReturnGift = new("UI_ReturnGift", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_UserProfile = new("UI_UserProfile", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_SelectProvince = new("UI_SelectProvince", UILayer.Pop, UIType.Singleton);
    /// <summary>
    /// Requests are not queued: a second one made while the dialog is open reaches the same
    /// instance through OnShow, with the new data.
    /// </summary>
    public static readonly PanelConfig UI_ConfirmDialog = new("UI_ConfirmDialog", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_EditName = new("UI_EditName", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_DailyReward = new("UI_DailyReward", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_SavingPot = new("UI_SavingPot", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_YinSiXieYi = new("UI_YinSiXieYi", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RacingCD = new("UI_RacingCD", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RacingUnderWay = new("UI_RacingUnderWay", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RacingReset = new("UI_RacingReset", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RacingFinish = new("UI_RacingFinish", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RaceMatch = new("UI_RaceMatch", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RacingWin = new("UI_RacingWin", UILayer.Pop, UIType.Singleton);
    public static readonly PanelConfig UI_RaceHelp = new("UI_RaceHelp", UILayer.Pop, UIType.Singleton);
    /// <summary>
    /// Static fields are initialized in textual order, so each entry must stand above All. One
    /// declared below it would be copied while still default, with a null key.
    /// </summary>
    public static readonly PanelConfig UI_DoubleHoliday = new("UI_DoubleHoliday", UILayer.Pop, UIType.Singleton);

    /// <summary>The entries in the order above.</summary>
    public static readonly PanelConfig[] All =
    [
        UI_GamePanel, UI_HomePanel, UI_WinPanel, UI_FailPanel, UI_Setting, UI_RedeemCodeDialog,
        UI_ComingSoon, UI_PowerDialog, UI_ShopDialog, UI_FreeCoinInShopTip, UI_SendGoodResultDialog, UI_PauseDialog,
        UI_ExitDialog, UI_PropDialog, UI_ReviveDialog, UI_TutorialDialog, UI_GuideDialog, UI_CoinFlyAnim,
        UI_ImageFly, UI_Badge, UI_BadgeHelp, UI_VipDialog, UI_VipResultDialog, UI_BadgeExtraDialog,
        UI_BadgeFlyAnim, UI_XinYunLiBaoDialog, UI_ZhiZunLiBaoDialog, UI_RankDialog, UI_RankHelp, UI_ReqUserInfo,
        UI_EndlessTreasure, UI_YXQDialog, UI_ShareDialog, UI_AddToMyApp, UI_AddToDesktop, UI_Subscribe,
        UI_SubscribeHelp, UI_MenuDialog, UI_PrepareDialog, UI_PrepareHelp, UI_PrepareTutorial, UI_GamePrepareAnim,
        UI_EmailDialog, UI_EmailDetail, UI_EmailRewardDialog, UI_FirstCharge, UI_WeekCard, UI_IgnoreVideoHelp,
        UI_PowerLimitHelp, UI_WeekCardExpires, UI_IgnoreVideoCard, UI_WeekCardDaily, UI_VersionSubscribe, UI_ReturnGift,
        UI_UserProfile, UI_SelectProvince, UI_ConfirmDialog, UI_EditName, UI_DailyReward, UI_SavingPot,
        UI_YinSiXieYi, UI_RacingCD, UI_RacingUnderWay, UI_RacingReset, UI_RacingFinish, UI_RaceMatch,
        UI_RacingWin, UI_RaceHelp, UI_DoubleHoliday,
    ];
}
