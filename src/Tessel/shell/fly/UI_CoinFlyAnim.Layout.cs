/*
 * Builds the coin panel with eight 84-unit icons as the children IconsFlyPanel animates.
 */
namespace Tessel;

public sealed partial class UI_CoinFlyAnim
{
    public const string TemplateKey = "ui/UI_CoinFlyAnim";

    public static Node Template() => FlyLayouts.Icons<UI_CoinFlyAnim>("art/rewards/coin.svg", 84);
}
