/*
 * Gives the host's screens one shared palette, picture lookup and text line, which the payment
 * sheet and the overlay's dim draw on.
 */
namespace Tessel.StandIns;

/// <summary>The host's look: grey and white, plainly not the game's violet and cream.</summary>
internal static class HostLook
{
    public static readonly Color Dim = Color.Rgb(0x000000, 0.55f);
    public static readonly Color Ink = Color.Rgb(0x2B2F38);
    public static readonly Color InkSoft = Color.Rgb(0x6B7280);
    public static readonly Color Warning = Color.Rgb(0xC2410C);
    public static readonly Color OnDark = Color.Rgb(0xF3F4F6);

    /// <summary>
    /// Takes the bare name: "host_pay" becomes "art/shop/host_pay.svg".
    /// </summary>
    public static Sprite? Art(string name) => Kit.Sprite("art/shop/" + name + ".svg");

    public static Text Line(string name, string text, float size, Color color)
    {
        var label = Kit.Label(name, text, size, color, Color.Clear, 0, wrap: true);
        label.Node.Wide(40);
        return label;
    }
}
