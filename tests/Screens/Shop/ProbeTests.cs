namespace Tessel.Tests.Screens.Shop;

public sealed class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var game = ShopGame.Boot();
        var shop = game.Open<UI_ShopDialog>(UIConfig.UI_ShopDialog);
        game.Keep("probe_shop");
        foreach (var e in game.ErrorLines) Console.WriteLine("E " + e);
        Console.WriteLine("errors " + game.Errors + " " + game.World.Log.LastError);
        Console.WriteLine(game.Game.Driver.State().ToJsonString());
        foreach (var t in game.World.FindAll<Text>()) if (t.IsActiveAndEnabled && t.Value.Contains('载')) Console.WriteLine("T " + t.Node.Path);
        foreach (var c in game.World.FindAll<Canvas>()) Console.WriteLine("C " + c.Node.Path + " " + c.SortOrder);
        foreach (var r in game.World.Roots) Console.WriteLine("root " + r.Name + " " + r.ActiveInHierarchy);
    }
}
