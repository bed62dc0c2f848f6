/*
 * Opens the power dialog with two energy, keeps its picture and prints new errors to the console
 * without asserting on them.
 */
namespace Tessel.Tests.Screens.Shop;

public sealed class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var game = ShopGame.Boot();
        ShopGame.Power.m_PowerInfo.power = 2;
        game.Open<UI_PowerDialog>(UIConfig.UI_PowerDialog);
        game.Keep("probe_power");
        foreach (var e in game.NewErrors) Console.WriteLine("E " + e);
    }
}
