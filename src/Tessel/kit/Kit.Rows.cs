namespace Tessel;

public static partial class Kit
{
    /// <summary>A white row card of a list, such as a shop row or an entry.</summary>
    public static Node RowCard(string name, float width, float height, Node? parent = null)
    {
        var row = Box(name, width, height, parent);
        Picture(row, Piece("row_bg"), 0.8f);
        return row;
    }

    /// <summary>A line of parts from left to right, centred, spaced evenly.</summary>
    public static Node Line(string name, float width, float height, float spacing, params UIPart[] parts)
    {
        var line = Box(name, width, height);
        var stack = line.AddComponent<KitStack>();
        stack.Vertical = false;
        stack.Spacing = spacing;
        foreach (var part in parts)
            line.Add(part.Node);
        return line;
    }

    /// <summary>A line that shrinks as a whole when its parts are wider than it, instead of spilling over.</summary>
    public static KitStack ShrinkingLine(Node line, float spacing)
    {
        var stack = line.AddComponent<KitStack>();
        stack.Vertical = false;
        stack.Spacing = spacing;
        stack.Shortfall = shortfall =>
        {
            float width = line.Rect!.Width;
            float scale = shortfall > 0 && width > 0 ? width / (width + shortfall) : 1;
            if (MathF.Abs(line.LocalScale.X - scale) > 0.001f)
                line.LocalScale = new Vector3(scale, scale, 1);
        };
        return stack;
    }

    /// <summary>A square entry of a grid: a picture with a short outlined caption under it, named after its handler.</summary>
    public static Node EntryButton(Action handler, Sprite? icon, string caption, float size = 120)
    {
        var node = Box(handler.Method.Name, size, size + 34);
        var picture = Box("Icon", size, size, node).Pin(0.5f, 1, 0, 0);
        var image = Picture(picture, icon, raycast: true);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Clicked += handler;
        var label = Label("Caption", caption, 24, Color.White, KitColors.NightOutline, 3, wrap: false);
        label.MinFontSize = 16;
        label.Node.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 0), new(0, 0), new(20, 34));
        node.Add(label.Node);
        return node;
    }

    /// <summary>A text box to type a line in, with a grey hint while empty.</summary>
    public static Node InputBox(out InputField field, string hint, float width = 460, float height = 96)
    {
        var box = Box("Input", width, height);
        var bg = Picture(box, Piece("input_bg"), height / 96, raycast: true);
        bg.RaycastTarget = true;
        var clip = Fill("Clip", box, 22);
        clip.AddComponent<Mask>().ShowGraphic = false;
        var text = Label("Text", "", height * 0.36f, KitColors.Ink, Color.Clear, 0, wrap: false);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Node.Rect!.Stretch();
        clip.Add(text.Node);
        var placeholder = Label("Placeholder", hint, height * 0.34f, KitColors.InkSoft, Color.Clear, 0, wrap: false);
        placeholder.Alignment = TextAnchor.MiddleLeft;
        placeholder.Node.Rect!.Stretch();
        clip.Add(placeholder.Node);
        field = box.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CaretColor = KitColors.Ink;
        return box;
    }

    /// <summary>An on/off switch: the two kit toggle pictures, one shown at a time, named after its handler.</summary>
    public static Node Switch(Action handler, out Node on, out Node off, float width = 150, float height = 72)
    {
        var node = Box(handler.Method.Name, width, height);
        var hit = node.AddComponent<TouchArea>();
        var button = node.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Clicked += handler;
        on = Fill("On", node);
        Picture(on, Piece("toggle_on"));
        off = Fill("Off", node);
        Picture(off, Piece("toggle_off"));
        return node;
    }

    public const float RowHeight = 96;

    /// <summary>An on/off row: a cream strip with its title at the left and the switch, a button "Btn_Click", at the right.</summary>
    public static Node SwitchRow(string name, out SettingItem item, float width = 480, float height = RowHeight)
    {
        var row = Box(name, width, height);
        Picture(row, Piece("row_bg"), height / 100);
        item = row.AddComponent<SettingItem>();
        var title = Label("Title", "", height * 0.36f, KitColors.Ink, Color.Clear, 0, wrap: false);
        title.Alignment = TextAnchor.MiddleLeft;
        title.Node.Rect!.Set(new(0, 0), new(1, 1), new(0, 0.5f), new(32, 4), new(-200, -16));
        row.Add(title.Node);
        item.m_lbTitle = title;

        var setting = item;
        var toggle = Box("Btn_Click", 128, 64, row).Pin(1, 0.5f, -24, 4);
        var hit = toggle.AddComponent<TouchArea>();
        var button = toggle.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Clicked += () => setting.Btn_Click();
        item.m_ObjOpened = Fill("On", toggle);
        Picture(item.m_ObjOpened, Piece("toggle_on"));
        item.m_ObjClosed = Fill("Off", toggle);
        Picture(item.m_ObjClosed, Piece("toggle_off"));
        return row;
    }
}
