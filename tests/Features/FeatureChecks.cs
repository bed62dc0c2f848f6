using Tessel.Tests.Screens.Shop;
using Tessel.Tools.Drive;

namespace Tessel.Tests.Features;

internal static class FeatureChecks
{
    /// <summary>Whether a node of a panel is shown, as the driver would find it to tap it.</summary>
    public static bool IsVisible(this ShopGame game, string path)
    {
        try
        {
            game.Game.Driver.ScreenPointOf(path);
            return true;
        }
        catch (DriveException)
        {
            return false;
        }
    }
}
