/*
 * Opens the pass at grade 3, keeps pictures of its first view and its footer, and expects no new
 * errors.
 */
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Badge;

public sealed class BadgeLookTests
{
    [Fact]
    public void EveryPanelPaints()
    {
        using var game = BadgeGame.Boot(grade: 3);
        var pass = BadgeGame.OpenPass(game);
        game.Keep("badge_pass_free");
        BadgeGame.Footer(game, pass);
        game.Keep("badge_pass_footer");
        Assert.Empty(game.NewErrors);
    }
}
