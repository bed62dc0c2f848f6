namespace Tessel.Tests.Screens.Ingame;

/// <summary>Stands in for a panel made elsewhere (home, shop, energy, prepare): it only counts its openings.</summary>
public sealed class StubPanel : UIPanel
{
    public int Shown;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        Shown++;
    }

    public static Node Template(string name)
    {
        var root = Kit.Fill(name);
        root.AddComponent<StubPanel>();
        return root;
    }
}
