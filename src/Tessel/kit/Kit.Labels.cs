namespace Tessel;

public static partial class Kit
{
    public const float TitleSize = 44;
    public const float BodySize = 32;
    public const float CaptionSize = 24;

    /// <summary>A white title with a dark outline.</summary>
    public static Text Title(string text = "", float size = TitleSize) =>
        Label("Title", text, size, Color.White, KitColors.NightOutline, 3.5f, wrap: false);

    /// <summary>Brown text on the cream card; it wraps and grows downwards.</summary>
    public static Text Body(string text = "", float size = BodySize)
    {
        var label = Label("Body", text, size, KitColors.Ink, Color.Clear, 0, wrap: true);
        label.Node.Wide(12);
        return label;
    }

    /// <summary>Small, quieter text on the cream card.</summary>
    public static Text Caption(string text = "", float size = CaptionSize)
    {
        var label = Label("Caption", text, size, KitColors.InkSoft, Color.Clear, 0, wrap: true);
        label.Node.Wide(12);
        return label;
    }

    /// <summary>A white number with a dark outline, such as a count on a slot or a counter.</summary>
    public static Text Number(string text = "", float size = 36) =>
        Label("Number", text, size, Color.White, KitColors.NightOutline, 3.5f, wrap: false);

    /// <summary>A label node sized to a first guess; layout groups size it by its text.</summary>
    public static Text Label(string name, string text, float size, Color color, Color outline, float outlineWidth, bool wrap)
    {
        var node = Box(name, 400, size * 1.5f);
        var label = node.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.OutlineColor = outline;
        label.OutlineWidth = outlineWidth;
        label.Wrap = wrap;
        label.Bold = true;
        return label;
    }
}
