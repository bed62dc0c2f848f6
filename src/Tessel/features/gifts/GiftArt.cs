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
            var slot = Kit.RewardSlot(out var icon, out var text, size);
            var widget = slot.AddComponent<SpriteWithText>();
            widget._imgIcon = icon;
            widget._lbText = text;
            widgets.Add(widget);
            parts[i] = slot;
        }
        return Kit.Line(name, width, size, 12, parts);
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
}
