namespace Tessel;

/// <summary>The racing screens' own pictures and the avatar they share.</summary>
public static class RacingArt
{
    public static Sprite? Own(string name) => Kit.Sprite("art/features/racing/" + name + ".svg");

    /// <summary>An avatar node: the head picture inside its race border.</summary>
    public static RaceHead Head(string name, float size = 96, Node? parent = null)
    {
        var node = Kit.Box(name, size, size, parent);
        var face = Kit.Fill("Face", node, size * 0.14f);
        var raw = face.AddComponent<RawImage>();
        raw.Color = Color.Rgb(0xE8D7C0);
        var border = Kit.Picture(Kit.Fill("Border", node), null);
        var head = node.AddComponent<RaceHead>();
        head._riHead = raw;
        head._imgBorder = border;
        return head;
    }

    /// <summary>A "tap to go on" line that pulses for ever once shown.</summary>
    public static Text ContinueText(string name = "Continue")
    {
        var text = Kit.Label(name, "点击任意位置继续", 30, Color.White, KitColors.NightOutline, 3, wrap: false);
        text.Node.AddComponent<ContinuePulse>();
        return text;
    }

    /// <summary>A clear layer over the whole panel that takes any tap, named after its handler.</summary>
    public static Node TapAnywhere(Node root, Action handler, string name)
    {
        var layer = Kit.Fill(name, root);
        Kit.Picture(layer, null, raycast: true).Color = Color.Clear;
        layer.AddComponent<Button>().Clicked += handler;
        return layer;
    }
}
