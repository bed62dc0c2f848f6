/*
 * Opens the profile panel over a booted game and compares two copies of the same data: the choice
 * the panel holds while it is open, and the one HeadMgr stores. Taps on heads, borders and the
 * region change only the panel's copy; closing the panel writes it to HeadMgr, raises the change
 * events and leads to the save. The tests therefore read HeadMgr before and after the close. Items
 * gathers a page's entries, page 0 for heads and page 1 for borders.
 */
using Tessel.Tests.Features;
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Profile;

/// <summary>The profile: choosing a head and a border, changing the region, and what closing stores.</summary>
public sealed class ProfileTests
{
    private static HeadMgr Heads => HeadMgr.Instance!;

    private static UI_UserProfile Open(ShopGame game) => game.Open<UI_UserProfile>(UIConfig.UI_UserProfile);

    /// <summary>
    /// Reads the items from the page's node tree, so the list holds what the panel built and not
    /// what the config promises. GetComponentsInChildren fills the list it is given.
    /// </summary>
    private static List<UI_HeadItem> Items(UI_UserProfile profile, int page)
    {
        var items = new List<UI_HeadItem>();
        profile._objContentArray[page].GetComponentsInChildren(items);
        return items;
    }

    [Fact]
    public void ChoosingAFreeHeadAndBorderIsStoredOnlyWhenThePanelCloses()
    {
        using var game = ShopGame.Boot(level: 300);
        int icon = Heads.GetHeadIconId();
        // Counted separately, since a head and a border each have their own event and each must be
        // raised once for the whole visit, however many taps there were.
        int iconEvents = 0, borderEvents = 0;
        Heads.OnHeadIdChangedEvent += () => iconEvents++;
        Heads.OnHeadBorderChangedEvent += () => borderEvents++;
        var profile = Open(game);
        game.Run(0.5f);
        // At this level the home screen's race offer may open over the profile; it is not this test's business.
        UIMgr.Instance!.ClosePanel(UIConfig.UI_RacingReset);
        game.Run(0.1f);
        game.Keep("profile_icons");
        var icons = Items(profile, 0);
        Assert.Equal(ConfigMgr.Instance!.headConfig.headIconList.Count, icons.Count);
        Assert.Single(icons, item => item._uiHeadState == UIHeadState.Selected);
        var other = icons.First(item => item._uiHeadState == UIHeadState.UnlockNotSelected);
        game.Tap(other._imgFlag.Node);
        Assert.Equal(other.Id, profile._curHeadIconId);
        Assert.Equal(UIHeadState.Selected, other._uiHeadState);
        Assert.Single(icons, item => item._uiHeadState == UIHeadState.Selected);
        // The panel already shows the new head as selected, but the stored one must not move
        // before the close.
        Assert.Equal(icon, Heads.GetHeadIconId());

        game.Tap("UI_UserProfile/Btn_TabBorders");
        game.Run(0.5f);
        game.Keep("profile_borders");
        var borders = Items(profile, 1);
        // The test does not insist on a free border or a locked one; where there is none, that
        // part and its check after the close are left out.
        var otherBorder = borders.FirstOrDefault(item => item._uiHeadState == UIHeadState.UnlockNotSelected);
        if (otherBorder is not null)
            game.Tap(otherBorder._imgFlag.Node);
        var locked = borders.FirstOrDefault(item => item._uiHeadState == UIHeadState.Locked);
        if (locked is not null)
        {
            // Tapping a locked border must leave the choice as it was, which is the border picked
            // just above if there was one.
            int before = profile._curHeadBorderId;
            game.Tap(locked._imgFlag.Node);
            Assert.Equal(before, profile._curHeadBorderId);
        }

        game.Tap("UI_UserProfile/Btn_Close");
        game.Run(1);
        Assert.Equal(other.Id, Heads.GetHeadIconId());
        Assert.Equal(1, iconEvents);
        if (otherBorder is not null)
        {
            Assert.Equal(otherBorder.Id, Heads.GetHeadBorderIconId());
            Assert.Equal(1, borderEvents);
        }
        Assert.Empty(game.NewErrors);
    }

    /// <summary>
    /// Selecting another head and then the first one again ends where it began, so closing has no
    /// difference to store even though taps were made.
    /// </summary>
    [Fact]
    public void OpeningAndClosingWithoutAChangeOrWithAChangeUndoneStoresNothing()
    {
        using var game = ShopGame.Boot(level: 300);
        int events = 0;
        Heads.OnHeadIdChangedEvent += () => events++;
        var profile = Open(game);
        var icons = Items(profile, 0);
        var first = icons.First(item => item._uiHeadState == UIHeadState.Selected);
        var other = icons.First(item => item._uiHeadState == UIHeadState.UnlockNotSelected);
        game.Tap(other._imgFlag.Node);
        game.Tap(first._imgFlag.Node);
        // Read after the taps and just before the close, so that only a save caused by closing
        // could change it.
        int version = game.World.Store.GetInt("LocalDataVersion", 0);
        game.Tap("UI_UserProfile/Btn_Close");
        game.Run(1);
        Assert.Equal(0, events);
        Assert.Equal(version, game.World.Store.GetInt("LocalDataVersion", 0));
    }

    [Fact]
    public void TheRegionChangesThroughTheConfirmDialogAndIsSavedOnClose()
    {
        using var game = ShopGame.Boot();
        // A known region is set first, so that choosing 四川 is a change and brings up the confirm
        // dialog.
        Heads.headInfo.province = "北京";
        var profile = Open(game);
        game.Tap("UI_UserProfile/Btn_EditProvince");
        game.Run(0.5f);
        var picker = game.Panel<UI_SelectProvince>(UIConfig.UI_SelectProvince)!;
        picker._lstProvinceItem.First(row => row._province == "四川").Btn_Click();
        game.Tap("UI_SelectProvince/Btn_Save");
        game.Run(0.5f);
        game.Tap("UI_ConfirmDialog/Btn_Confirm");
        game.Run(0.5f);
        Assert.Equal("四川", profile._lbProvince.Value);
        // After the confirmation the label shows the new region, while HeadMgr keeps the old one
        // until the profile closes.
        Assert.Equal("北京", Heads.GetProvince());
        game.Keep("profile_province_changed");
        game.Tap("UI_UserProfile/Btn_Close");
        game.Run(1);
        Assert.Equal("四川", Heads.GetProvince());
        Assert.Contains("四川", game.World.Store.GetString(DataMgr.kPrefGameData, ""));
    }

    /// <summary>
    /// The cut starts only above 7 characters: a name of 7 is shown whole, and one of 8 becomes its
    /// first 5 followed by three dots.
    /// </summary>
    [Theory]
    [InlineData("七个字的名字啊", "七个字的名字啊")]
    [InlineData("八个字的名字太长", "八个字的名...")]
    public void ALongNameIsCutToFiveCharacters(string name, string shown)
    {
        using var game = ShopGame.Boot();
        Heads.headInfo.headName = name;
        Assert.Equal(shown, Open(game)._lbName.Value);
    }

    [Fact]
    public void ALockedItemTellsHowItIsEarnedAndChangesNothing()
    {
        // Level 12 lies below both level conditions used here, 15 and 20, so those two items are
        // still locked.
        using var game = ShopGame.Boot(level: 12);
        var profile = Open(game);
        UIMgr.Instance!.ClosePanel(UIConfig.UI_RacingReset);
        game.Run(0.3f);
        (int icon, int border) = (profile._curHeadIconId, profile._curHeadBorderId);
        // Page, item id and expected toast. The ids belong to their page, and the list covers the
        // three ways of earning an item: a level, the ranking and a limited event.
        foreach (var (page, id, toast) in new[]
        {
            (0, 6, "通过关卡20获得!"),
            (0, 13, "通过排行榜获得!"),
            (1, 2, "通过关卡15获得!"),
            (1, 17, "通过排行榜获得!"),
            (1, 21, "通过[国庆限定活动]获得!"),
            (1, 22, "通过[中秋限定活动]获得!"),
        })
        {
            // The entries are ordered by page, so the tab is tapped once, at the first border, and
            // the page stays open for the rest.
            if (page == 1 && !profile._objContentArray[1].ActiveSelf)
            {
                game.Tap("UI_UserProfile/Btn_TabBorders");
                game.Run(0.3f);
            }
            var item = Items(profile, page).Single(i => i.Id == id);
            Assert.Equal(UIHeadState.Locked, item._uiHeadState);
            Assert.True(item._objLock.ActiveSelf);
            // Calls the handler directly, so an item further down the page needs no scrolling.
            item.Btn_Click();
            Assert.Equal(toast, ShopGame.LastToast);
        }
        Assert.Equal((icon, border), (profile._curHeadIconId, profile._curHeadBorderId));
        Assert.Empty(game.NewErrors);
    }
}
