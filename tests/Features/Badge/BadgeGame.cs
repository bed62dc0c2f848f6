using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Badge;

/// <summary>The real game booted windowless with a pass in a chosen state, and the pass screen's parts to tap.</summary>
internal static class BadgeGame
{
    public static BadgeInfo Pass => BadgeMgr.Instance!.badgeInfo;

    /// <summary>Boots at a level with coins, then sets the pass: its grade and, above 0, a bought VIP tier.</summary>
    public static ShopGame Boot(int grade = 0, int vipType = 0, int level = 40, int coins = 5000)
    {
        var game = ShopGame.Boot(level, coins);
        var pass = Pass;
        pass.grade = grade;
        pass.vipType = vipType;
        pass.lastBuyTimeMs = vipType > 0 ? MyTimeUtils.Now : 0;
        return game;
    }

    public static UI_Badge OpenPass(ShopGame game)
    {
        TempLocalData.HasEnteredUIBadge = true;
        var pass = game.Open<UI_Badge>(UIConfig.UI_Badge);
        game.Step(2);
        return pass;
    }

    /// <summary>The shown row of a grade, scrolled into view first.</summary>
    public static UI_BadgeCell Row(ShopGame game, UI_Badge pass, int grade)
    {
        ScrollTo(game, pass, pass._svController.CalculatePosition(grade));
        foreach (var cell in pass._svController.validCells)
        {
            if (cell is UI_BadgeCell row && row.cellData.config!.id == grade)
                return row;
        }
        throw new InvalidOperationException($"row {grade} is not shown");
    }

    public static UI_BadgeFooterCell Footer(ShopGame game, UI_Badge pass)
    {
        ScrollTo(game, pass, 0);
        return pass._svController.m_objFooter.GetComponent<UI_BadgeFooterCell>()!;
    }

    public static void ScrollTo(ShopGame game, UI_Badge pass, float position)
    {
        pass._scrollView.VerticalNormalizedPosition = position;
        game.Step(2);
    }
}
