namespace Tessel;

public static partial class Kit
{
    /// <summary>
    /// A row of reward widgets, each a slot with its icon, its count and a hidden tick named "gou" kept as the
    /// widget's extra object.
    /// </summary>
    public static Node RewardRow(string name, int count, out SpriteWithText[] widgets, float size = 120, float width = 560)
    {
        widgets = new SpriteWithText[count];
        var parts = new UIPart[count];
        for (int i = 0; i < count; i++)
        {
            widgets[i] = RewardWidget(size);
            parts[i] = widgets[i].Node;
        }
        return Line(name, width, size, 12, parts);
    }

    /// <summary>
    /// One reward slot of a row: the reward's icon and count, and its tick, hidden until claimed. The tick stands at
    /// the upper right, clear of the count at the lower right and of the ∞ badge that the unlimited kinds wear at the
    /// upper left.
    /// </summary>
    public static SpriteWithText RewardWidget(float size = 120)
    {
        var slot = RewardSlot(out var icon, out var label, size);
        var widget = slot.AddComponent<SpriteWithText>();
        widget._imgIcon = icon;
        widget._lbText = label;
        var tick = Box("gou", size * 0.4f, size * 0.4f, slot).Pin(1, 1, -size * 0.04f, -size * 0.04f);
        Picture(tick, Icon("check"));
        tick.SetActive(false);
        widget.objExtra = tick;
        return widget;
    }

    /// <summary>Shows a reward's tick or its count: the tick once claimed, the count before.</summary>
    public static void ShowTicks(IReadOnlyList<SpriteWithText> widgets, bool claimed)
    {
        foreach (var widget in widgets)
        {
            widget.objExtra?.SetActive(claimed);
            widget._lbText.Node.SetActive(!claimed);
        }
    }

    /// <summary>
    /// A claim area of three children, one per claim state in order (not yet, claimable, claimed), switched by the
    /// returned control; the claim button belongs in the middle child only.
    /// </summary>
    public static Node ClaimSwitch(out UI_StateControl control, UIPart unfinished, UIPart claimable, UIPart claimed, float width = 560, float height = 110)
    {
        var area = Box("State", width, height);
        foreach (var (part, child) in new[] { (unfinished, "UnFinish"), (claimable, "FinishUnClaimed"), (claimed, "Claimed") })
        {
            var holder = Fill(child, area);
            part.Node.Rect!.Pivot = new(0.5f, 0.5f);
            part.Node.Rect.AnchorMin = part.Node.Rect.AnchorMax = new(0.5f, 0.5f);
            part.Node.Rect.AnchoredPosition = Vector2.Zero;
            holder.Add(part.Node);
        }
        control = area.AddComponent<UI_StateControl>();
        return area;
    }

    /// <summary>A grey plate saying that the reward has been taken.</summary>
    public static Node ClaimedPlate(string text = "已领取", float width = ButtonWidth, float height = ButtonHeight) =>
        Plate("ClaimedPlate", ButtonStyle.Gray, text, width, height);

    /// <summary>
    /// A button's look that takes no taps of its own, as the place where the platform lays its own button over the
    /// game's screen.
    /// </summary>
    public static Node Plate(string name, ButtonStyle style, string text, float width = ButtonWidth, float height = ButtonHeight)
    {
        var plate = Box(name, width, height);
        Picture(plate, Piece(style.Piece));
        var label = Label("Label", text, height * 0.4f, Color.White, style.Outline, 3.5f, wrap: false);
        label.Node.Rect!.Stretch();
        plate.Add(label.Node);
        return plate;
    }

    /// <summary>A line of plain text that tells how the reward is earned, for a claim area's first state.</summary>
    public static Node ClaimHint(string text, float width = 520, float height = 90)
    {
        var hint = Body(text, 28);
        hint.Node.Rect!.SizeDelta = new(width, height);
        return hint.Node;
    }
}
