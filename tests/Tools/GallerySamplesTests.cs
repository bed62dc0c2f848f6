/*
 * Checks that the gallery's sample of the booster intro is pictured in mid-animation. It opens the
 * panel with the sample's own data and runs the game for the sample's settle time, so changing
 * either that time or the animation's timing can fail it.
 */
using Tessel.Tests.Screens.Ingame;
using Tessel.Tools.Gallery;

namespace Tessel.Tests.Tools;

public sealed class GallerySamplesTests
{
    [Fact]
    public void TheBoosterIntroIsDrawnWithTheBoostersInFlight()
    {
        var sample = GallerySamples.Panels[UIConfig.UI_GamePrepareAnim.UIKey];
        var game = IngameGame.Start(80);
        game.Play();
        var anim = game.Open<UI_GamePrepareAnim>(UIConfig.UI_GamePrepareAnim, sample.Data());
        game.Run(sample.Settle);
        Assert.True(anim.m_Parachute.ActiveInHierarchy);
        // Both ends are ruled out: an icon may neither rest at its start nor be within 1 unit of
        // its target.
        foreach (var (icon, start, end) in new[]
        {
            (anim.m_Hourglass, anim.m_LeftStartPoint, anim.m_LeftPoint),
            (anim.m_FlyingThunder, anim.m_RightStartPoint, anim.m_RightPoint),
        })
        {
            Assert.True(icon.ActiveInHierarchy, icon.Name + " is hidden");
            Assert.NotEqual(start.Position, icon.Position);
            Assert.True(Vector3.Distance(icon.Position, end.Position) > 1, icon.Name + " has landed");
        }
    }
}
