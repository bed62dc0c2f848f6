namespace Tessel;

/// <summary>Coins that fly to the coin counter.</summary>
public sealed partial class UI_CoinFlyAnim : IconsFlyPanel
{
    protected override float PopScale => 1;
}
