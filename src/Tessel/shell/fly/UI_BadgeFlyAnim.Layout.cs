/*
 * Builds the badge panel with eight 120-unit icons as the children IconsFlyPanel animates.
 */
namespace Tessel;

public sealed partial class UI_BadgeFlyAnim
{
    public const string TemplateKey = "ui/UI_BadgeFlyAnim";

    public static Node Template() => FlyLayouts.Icons<UI_BadgeFlyAnim>("art/rewards/badge.svg", 120);
}
