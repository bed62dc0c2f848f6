/*
 * Builds the treasure dialog: a heading with the remaining time above a body of fixed row
 * positions. The positions are small tag nodes that OnShow, CreateItem and the animations read as
 * targets, while the rows themselves live in a separate Items node. The two factories set here are
 * what the panel uses to make rows and reward copies.
 */
namespace Tessel;

public sealed partial class UI_EndlessTreasure
{
    public const string TemplateKey = "ui/UI_EndlessTreasure";
    /// <summary>
    /// The distance from one row to the next: the row height of 118 and a gap of 8.
    /// </summary>
    private const float kSlot = 126;

    public static Node Template() => Kit.Dialog<UI_EndlessTreasure>(height: 1090, (self, card) =>
    {
        card.Title("无尽宝藏");
        card.CloseButton(self.Btn_Close);
        var head = Kit.Box("Head", 540, 150);
        var art = Kit.Box("Art", 166, 150, head).Pin(0, 0.5f, 10, 0);
        art.Rect!.Pivot = new(0, 0.5f);
        Kit.Picture(art, Kit.Sprite("art/features/endless/treasure.svg")).PreserveAspect = true;
        var hint = Kit.Body("依次领取奖励,越往后越丰厚!", 26);
        hint.Node.Rect!.Set(new(0, 0.5f), new(1, 1), new(0, 0.5f), new(186, 0), new(-192, 0));
        hint.Alignment = TextAnchor.MiddleLeft;
        head.Add(hint.Node);
        var time = Kit.Line("Time", 320, 50, 6, Kit.Caption("剩余时间:", 24));
        self._lbRestTime = Kit.Label("RestTime", "", 26, KitColors.Ink, Color.Clear, 0, wrap: false);
        time.Add(self._lbRestTime.Node);
        time.Pin(0, 0, 186, 10).Rect!.Pivot = new(0, 0);
        head.Add(time);

        var body = Kit.Box("Rows", 540, kSlot * kCount);
        self._rtItemParent = Kit.Fill("Items", body);
        var tags = new RectTransform[kCount];
        for (int i = 0; i < kCount; i++)
            tags[i] = Tag(body, "Tag" + i, i);
        self._tagList = tags;
        // Slot 6 lies one place below the last visible row, where a new row starts before moving
        // up.
        self._rtTagBorn = Tag(body, "TagBorn", kCount);
        // Puts the rows after the tags among the body's children.
        self._rtItemParent.SiblingIndex = body.ChildCount - 1;
        self.pfItem = UI_EndlessItem.Template;
        self.pfRewardItem = () => UI_EndlessItem.Widget(96);
        var column = card.Column(head, body);
        column.Spread = false;
        column.Spacing = 6;
    });

    private static RectTransform Tag(Node body, string name, int slot)
    {
        var tag = Kit.Box(name, 10, 10, body);
        // Measured down from the body's top edge to the slot's middle: slot 0 gives -63, slot 1
        // gives -189 and slot 6 gives -819.
        tag.Rect!.Set(new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f), new(0, -kSlot / 2 - slot * kSlot), new(10, 10));
        return tag.Rect!;
    }
}
