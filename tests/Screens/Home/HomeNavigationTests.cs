/*
 * Checks how the home panel moves between its three pages: shop 0, home 1 and journey 2. Swipes,
 * raw pointer input and tab taps all act on one horizontal strip, whose normalized position is 0,
 * 0.5 or 1 when at rest. The page index, the selected tab and the highlight must agree with that
 * position once the scroll has ended, so tests run some game time before comparing. The remaining
 * tests cover the shop's scroll end and the header on a tall screen.
 */
namespace Tessel.Tests.Screens.Home;

public sealed class HomeNavigationTests
{
    /// <summary>
    /// Page 1 is where the game boots, so asking for it only waits; it does not lead back from
    /// another page. The 0.4 seconds outlast the strip's scroll.
    /// </summary>
    private static void GoTo(HomeGame game, int page)
    {
        if (page != 1)
            game.Tap("UI_HomePanel/" + (page == 0 ? "Tab_shop" : "Tab_journey"));
        game.Run(0.4f);
    }

    /// <summary>
    /// From page 1, a drag of 300 turns the page and one of 100 springs back. The drag from 500,500
    /// to 300,800 moves 200 across but 300 along the other axis, so it does not turn. Swipes beyond
    /// page 0 or 2 stay there.
    /// </summary>
    [Theory]
    [InlineData(1, "600,700", "300,700", 2)]
    [InlineData(1, "200,700", "500,700", 0)]
    [InlineData(1, "500,700", "400,700", 1)]
    [InlineData(1, "500,500", "300,800", 1)]
    [InlineData(2, "200,700", "600,700", 1)]
    [InlineData(2, "600,700", "200,700", 2)]
    [InlineData(0, "200,700", "600,700", 0)]
    [InlineData(0, "600,700", "200,700", 1)]
    public void ASwipeTurnsToTheNeighbourOrSpringsBack(int from, string start, string end, int page)
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        GoTo(game, from);
        game.Swipe(start, end);
        game.Run(0.4f);
        var home = game.Home;
        Assert.Equal(page, home.m_PassiveSV.m_Index);
        Assert.Equal(page * 0.5f, home.m_PassiveSV.horizontalNormalizedPosition, 3);
        Assert.Equal(page, home.m_HomeTabMgr.tabIndex);
        // Tabs lie 240 apart around the centre, giving -240, 0 and 240 for pages 0, 1 and 2.
        Assert.Equal(page * 240 - 240, home.m_HomeTabMgr.m_rtHighLight.AnchoredPosition.X, 1);
    }

    [Fact]
    public void TheStripFollowsTheFingerAndStaysWithinItsEnds()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        var sv = game.Home.m_PassiveSV;
        var input = game.World.Input;
        var at = game.Driver.ParsePoint("300,700");
        input.Enqueue(new PointerInput(PointerKind.Down, at));
        game.Step();
        for (int i = 1; i <= 10; i++)
        {
            input.Enqueue(new PointerInput(PointerKind.Move, at + new Vector2(-20 * i, 0)));
            game.Step();
        }
        // Ten moves of 20 make 200 of the 1440 units the strip can travel, about 0.139, so the
        // position should be near 0.639.
        Assert.InRange(sv.horizontalNormalizedPosition, 0.6f, 0.65f);
        for (int i = 1; i <= 60; i++)
        {
            input.Enqueue(new PointerInput(PointerKind.Move, at + new Vector2(-200 + 20 * i, 0)));
            game.Step();
        }
        // The finger ends 1000 right of its start, which unclamped would give about -0.19; exactly
        // 0 shows the strip stops at its end.
        Assert.Equal(0, sv.horizontalNormalizedPosition);
        input.Enqueue(new PointerInput(PointerKind.Up, at + new Vector2(1000, 0)));
        game.Run(0.4f);
        Assert.Equal(0, sv.m_Index);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(1600)]
    public void TheShopPagesLastBuyButtonScrollsClearOfTheTabBar(float screenHeight)
    {
        using var game = HomeGame.Boot(screenHeight: screenHeight);
        game.UntilTouchable();
        GoTo(game, 0);
        var shop = ShopContent.PageContent!;
        shop.scrollRect.VerticalNormalizedPosition = 0;
        game.Run(0.5f);

        // Hidden children and those without a BundleItem are left out, so the last element is the
        // lowest bundle a player can see.
        var rows = shop._rtPartBundle.Children.Where(c => c.ActiveSelf && c.GetComponent<BundleItem>() is not null).ToList();
        var buy = rows[^1].FindDeep("Btn_Buy")!.Rect!.WorldBounds;
        var bar = game.Home.Node.FindDeep("TabBar")!.Rect!.WorldBounds;
        Assert.True(buy.Y > bar.YMax, $"the last buy button {buy} is under the tab bar {bar}");
    }

    [Fact]
    public void ATabTapScrollsTheStripInAFifthOfASecond()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        var home = game.Home;
        game.Tap("UI_HomePanel/Tab_shop");
        Assert.Equal(0, home.m_HomeTabMgr.tabIndex);
        Assert.Equal(-240, home.m_HomeTabMgr.m_rtHighLight.AnchoredPosition.X, 1);
        // The tab and highlight switch at once while the strip is still under way, so its position
        // must lie strictly between the two pages.
        Assert.InRange(home.m_PassiveSV.horizontalNormalizedPosition, 0.01f, 0.49f);
        game.Run(0.2f);
        Assert.Equal(0, home.m_PassiveSV.horizontalNormalizedPosition);
        Assert.Equal(0, home.m_PassiveSV.RT.AnchoredPosition.X, 1);

        game.Tap("UI_HomePanel/Tab_journey");
        game.Run(0.3f);
        // Two page widths of 720 to the left.
        Assert.Equal(-1440, home.m_PassiveSV.RT.AnchoredPosition.X, 1);
        Assert.Equal(240, home.m_HomeTabMgr.m_rtHighLight.AnchoredPosition.X, 1);

        game.Tap("UI_HomePanel/Tab_journey");
        Assert.Equal(1, home.m_PassiveSV.horizontalNormalizedPosition);
        // Tapping the tab that is already selected must not overwrite the previous index, which
        // would otherwise become 2.
        Assert.Equal(0, home.m_HomeTabMgr.preIndex);
    }

    [Fact]
    public void EachPageAndTheNotchedHeaderPaint()
    {
        using (var game = HomeGame.Boot())
        {
            game.UntilTouchable();
            game.Run(1);
            game.Snapshot("home_page");
            GoTo(game, 0);
            game.Snapshot("shop_page");
            GoTo(game, 2);
            game.Run(0.5f);
            game.Snapshot("journey_page");
            Assert.Equal(0, game.World.Log.ErrorCount);
        }
        using (var tall = HomeGame.Boot(screenHeight: 1560))
        {
            tall.UntilTouchable();
            tall.Run(1);
            Assert.Equal(UI_HomePanel.kNotchedHeaderHeight, tall.Home._rtHeader.SizeDelta.Y);
            // The strip's top edge moves down by the header's height, so the taller header does
            // not cover the pages.
            Assert.Equal(-UI_HomePanel.kNotchedHeaderHeight, tall.Home._rtPassivSV.OffsetMax.Y);
            tall.Snapshot("home_page_tall");
            Assert.Equal(0, tall.World.Log.ErrorCount);
        }
    }
}
