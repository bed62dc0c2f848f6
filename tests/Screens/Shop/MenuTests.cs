/*
 * Opens the menu in a freshly booted game and checks what its entries lead to, when its red points
 * show and how it writes the player's name. Player state is set before the menu opens, since
 * opening reads it; later changes reach the open menu through an event raised by hand.
 */
namespace Tessel.Tests.Screens.Shop;

/// <summary>The menu's entries, red points and head.</summary>
public sealed class MenuTests
{
    [Theory]
    [InlineData("Btn_Email", "UI_EmailDialog")]
    [InlineData("Btn_YXQ", "UI_YXQDialog")]
    [InlineData("Btn_Subscrib", "UI_Subscribe")]
    [InlineData("Btn_AddToApp", "UI_AddToMyApp")]
    [InlineData("Btn_AddToDesktop", "UI_AddToDesktop")]
    [InlineData("Btn_Setting", "UI_Setting")]
    [InlineData("Btn_CdKey", "UI_RedeemCodeDialog")]
    [InlineData("Btn_UserProfile", "UI_UserProfile")]
    public void EachEntryOpensItsScreenOverTheMenu(string button, string panel)
    {
        using var game = ShopGame.Boot();
        game.Open<UI_MenuDialog>(UIConfig.UI_MenuDialog);
        game.Tap("UI_MenuDialog/" + button);
        game.Step(3);
        // The opened screen may stand in the world itself or under the pop-up root, so both are
        // searched.
        Assert.NotNull(game.World.Find(panel) ?? game.UI._popRoot.Node.Find(panel));
        Assert.NotNull(game.Panel<UI_MenuDialog>(UIConfig.UI_MenuDialog));
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void TheRedPointsFollowTheirFlagsAndEvents()
    {
        using var game = ShopGame.Boot();
        var info = ShopGame.Items.userItemInfo;
        // The flags run opposite ways: having joined hides its point, while unread mail shows its
        // own. The subscribe point shows until dailyOpenedSubscribe is set.
        info.joinedYXQ = true;
        EmailMgr.Instance!.hasUnreadEmail = true;
        var menu = game.Open<UI_MenuDialog>(UIConfig.UI_MenuDialog);
        Assert.False(menu._objYXQRedPoint.ActiveSelf);
        Assert.True(menu._objEmailRedPoint.ActiveSelf);
        Assert.True(menu._objSubcribeRedPoint.ActiveSelf);
        game.Keep("menu_dialog");

        EmailMgr.Instance.hasUnreadEmail = false;
        info.dailyOpenedSubscribe = true;
        // Each point is refreshed by its own event, so both are raised after the flags change.
        EventMgr.Instance!.ExecuteOnEmailRedPointEvent();
        EventMgr.Instance.ExecuteOnSubscribRedPointEvent();
        Assert.False(menu._objEmailRedPoint.ActiveSelf);
        Assert.False(menu._objSubcribeRedPoint.ActiveSelf);
    }

    /// <summary>
    /// Eight characters become the first five and three dots, but seven stay whole. The name is
    /// uncut at opening in both cases.
    /// </summary>
    [Theory]
    [InlineData("八个字的名字呀呀", "八个字的名字呀呀", "八个字的名...")]
    [InlineData("七个字的名字呀", "七个字的名字呀", "七个字的名字呀")]
    public void ALongNameIsShortenedOnlyAfterANicknameChange(string name, string opened, string changed)
    {
        using var game = ShopGame.Boot();
        var head = HeadMgr.Instance!.headInfo;
        head.headName = name;
        head.province = "浙江";
        var menu = game.Open<UI_MenuDialog>(UIConfig.UI_MenuDialog);
        Assert.Equal(opened, menu._lbName.Value);
        // The province is shown for an authorised head; otherwise the label reads as unknown, even
        // though a province is set.
        Assert.Equal(head.bAuth ? "浙江" : "未知", menu._lbProvince.Value);
        EventMgr.Instance!.ExecuteOnNicknameChangedEvent();
        Assert.Equal(changed, menu._lbName.Value);
    }
}
