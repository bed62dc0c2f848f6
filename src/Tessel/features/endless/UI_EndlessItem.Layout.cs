/*
 * Builds the row's node tree in code and wires its parts into the component's fields. Template
 * makes the whole row with empty texts, which Init fills later, and the panel calls it once per
 * row it creates. Widget makes a single reward slot; the row's layouts are made of such slots, and
 * the panel uses it again for the popping copies.
 */
namespace Tessel;

public sealed partial class UI_EndlessItem
{
    public const float kWidth = 530;
    public const float kHeight = 118;

    public static Node Template()
    {
        var root = Kit.Box("EndlessItem", kWidth, kHeight);
        // Top-centre anchors and a middle pivot match those of the panel's tags, so a tag's
        // AnchoredPosition can be copied to the row as it is.
        root.Rect!.Set(new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f), Vector2.Zero, new(kWidth, kHeight));
        var card = Kit.RowCard("Card", kWidth, kHeight, root).Pin(0.5f, 0.5f);

        var flash = Kit.Box("Flash", 130, 130, root).Pin(0, 0.5f, 50, 0);
        // The flash spins for as long as it shows, so its pivot must be its middle; the badge
        // shares that centre.
        flash.Rect!.Pivot = new(0.5f, 0.5f);
        Kit.Picture(flash, Kit.Sprite("art/features/endless/flash.svg"));
        var badge = Kit.Box("Index", 64, 64, root).Pin(0, 0.5f, 50, 0);
        badge.Rect!.Pivot = new(0.5f, 0.5f);
        Kit.Picture(badge, Kit.Piece("red_point"));
        var index = Kit.Number("", 30);
        index.Node.Rect!.Stretch();
        badge.Add(index.Node);

        var self = root.AddComponent<UI_EndlessItem>();
        self._rtFlash = flash.Rect!;
        self._lbIndex = index;
        // Holds one to three rewards at size 78; four or more go to Layout2, two lines of three at
        // size 52.
        self._objLayout1 = Slots("Layout1", 3, 78).Pin(0, 0.5f, 100, 0);
        self._objLayout1.Rect!.Pivot = new(0, 0.5f);
        root.Add(self._objLayout1);
        self._objLayout2 = Kit.Box("Layout2", 230, 110, root).Pin(0, 0.5f, 100, 0);
        self._objLayout2.Rect!.Pivot = new(0, 0.5f);
        var stack = self._objLayout2.AddComponent<KitStack>();
        stack.Spacing = 2;
        var row1 = Slots("row_1", 3, 52);
        // InitLayout2 finds the two lines by these names, so both places must change together.
        row1.Name = "row_1";
        var row2 = Slots("row_2", 3, 52);
        row2.Name = "row_2";
        self._objLayout2.Add(row1);
        self._objLayout2.Add(row2);

        self._objBtn = Kit.GreenButton(self.Btn_Click, "", 150, 76).Pin(1, 0.5f, -18, 0);
        self._objBtn.Rect!.Pivot = new(1, 0.5f);
        self._lbBtnText = self._objBtn.Find("Label")!.GetComponent<Text>()!;
        self._lbBtnText.MinFontSize = 20;
        root.Add(self._objBtn);

        self._objGou = Kit.Box("Gou", 80, 80, root).Pin(1, 0.5f, -60, 0);
        self._objGou.Rect!.Pivot = new(0.5f, 0.5f);
        Kit.Picture(self._objGou, Kit.Icon("check"));
        self._objEffect = Kit.Box("Effect", 160, 160, root).Pin(1, 0.5f, -60, 0);
        self._objEffect.Rect!.Pivot = new(0.5f, 0.5f);
        Kit.Picture(self._objEffect, Kit.Sprite("art/features/endless/flash.svg"));
        self._objEffect.SetActive(false);
        card.SiblingIndex = 0;
        return root;
    }

    private static Node Slots(string name, int count, float size)
    {
        var parts = new UIPart[count];
        for (int i = 0; i < count; i++)
            parts[i] = Widget(size);
        // Each slot brings its 6 of spacing: three slots of 78 give 3 * 84 = 252.
        return Kit.Line(name, count * (size + 6), size, 6, parts);
    }

    public static Node Widget(float size)
    {
        var slot = Kit.RewardSlot(out var icon, out var count, size);
        var widget = slot.AddComponent<SpriteWithText>();
        widget._imgIcon = icon;
        widget._lbText = count;
        return slot;
    }
}
