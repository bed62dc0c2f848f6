namespace Tessel;

/// <summary>The offer screens' pictures and the parts their layouts share: a picture, rows of reward slots, a price.</summary>
public static class GiftArt
{
    public static Sprite? Picture(string feature, string name) => Kit.Sprite("art/features/" + feature + "/" + name + ".svg");

    /// <summary>An illustration of a fixed size, drawn whole.</summary>
    public static Node Illustration(string name, Sprite? sprite, float width, float height)
    {
        var node = Kit.Box(name, width, height);
        Kit.Picture(node, sprite).PreserveAspect = true;
        return node;
    }

    /// <summary>A centred line of reward slots, each a widget that shows one reward.</summary>
    public static Node SlotLine(string name, int count, float size, List<SpriteWithText> widgets, float width = 520)
    {
        var parts = new UIPart[count];
        for (int i = 0; i < count; i++)
        {
            var widget = Slot(size);
            widgets.Add(widget);
            parts[i] = widget.Node;
        }
        return Kit.Line(name, width, size, 12, parts);
    }

    /// <summary>One reward slot with the widget that shows its reward.</summary>
    public static SpriteWithText Slot(float size)
    {
        var slot = Kit.RewardSlot(out var icon, out var text, size);
        var widget = slot.AddComponent<SpriteWithText>();
        widget._imgIcon = icon;
        widget._lbText = text;
        return widget;
    }

    /// <summary>Shows the rewards on the widgets in order and hides the widgets left over.</summary>
    public static void Show(IReadOnlyList<RewardPair> rewards, IReadOnlyList<SpriteWithText> widgets)
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            bool shown = i < rewards.Count;
            widgets[i].Node.SetActive(shown);
            if (shown)
                widgets[i].Init(rewards[i]);
        }
    }

    /// <summary>A product's price as the buy buttons show it.</summary>
    public static string Price(IAPItem item) => item.rbm.ToString(System.Globalization.CultureInfo.InvariantCulture) + "元";

    /// <summary>The button's label, to be written when the price is known.</summary>
    public static Text Label(Node button) => button.Find("Label")!.GetComponent<Text>()!;

    /// <summary>A small caption over a group of slots, such as "每日领取".</summary>
    public static Node Heading(string text) => Kit.Caption(text, 26).Node;

    /// <summary>A small info button at the upper right of a slot, named after its handler.</summary>
    public static Node HelpOn(Node slot, Action handler)
    {
        var button = Kit.IconButton(handler, "info", 48).Pin(1, 1, 8, 8);
        button.Rect!.Pivot = new(0.5f, 0.5f);
        slot.Add(button);
        return button;
    }

    /// <summary>A line of text beside a tick, for a state such as "今日已领取".</summary>
    public static Node Done(string name, string text, float width)
    {
        var tick = Kit.Box("Tick", 52, 52);
        Kit.Picture(tick, Kit.Icon("check"));
        var label = Kit.Label("Label", text, 30, KitColors.Ink, Color.Clear, 0, wrap: false);
        return Kit.Line(name, width, 80, 8, tick, label);
    }

    /// <summary>A small orange tag at the upper left of a button, such as "续费".</summary>
    public static Node Tag(Node button, string text)
    {
        var tag = Kit.Box("Tag", 96, 44).Pin(0, 1, 6, 6);
        tag.Rect!.Pivot = new(0.5f, 0.5f);
        Kit.Picture(tag, Kit.Piece("button_orange"), 44 / Kit.ButtonHeight);
        var label = Kit.Label("Label", text, 24, Color.White, KitColors.OrangeOutline, 2.5f, wrap: false);
        label.Node.Rect!.Stretch();
        tag.Add(label.Node);
        button.Add(tag);
        return tag;
    }
}
