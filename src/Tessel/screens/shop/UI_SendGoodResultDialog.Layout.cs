/*
 * Builds the purchase result dialog with two rows of reward slots, whose widgets are gathered in
 * one array for OnShow to fill by index.
 */
namespace Tessel;

public sealed partial class UI_SendGoodResultDialog
{
    public const string TemplateKey = "ui/UI_SendGoodResultDialog";
    /// <summary>
    /// OnShow reveals the second row from five rewards on, so a change here needs the same change
    /// there.
    /// </summary>
    private const int kSlotsPerRow = 4;

    public static Node Template() => Kit.Dialog<UI_SendGoodResultDialog>(height: 660, (self, card) =>
    {
        self._lbTitle = card.Title("购买成功");
        var slots = new List<SpriteWithText>();
        self._objRow0 = Row(slots, "Row0");
        self._objRow1 = Row(slots, "Row1");
        // Row0 must be built first: indexes 0 to 3 are its slots, 4 to 7 those of Row1.
        self._stArray = [.. slots];
        card.Column(Kit.Celebration(), self._objRow0, self._objRow1, Kit.GreenButton(self.Btn_OK, "确定"));
    });

    private static Node Row(List<SpriteWithText> slots, string name)
    {
        var parts = new UIPart[kSlotsPerRow];
        for (int i = 0; i < kSlotsPerRow; i++)
        {
            var slot = Kit.RewardSlot(out var icon, out var count, 112);
            var widget = slot.AddComponent<SpriteWithText>();
            widget._imgIcon = icon;
            widget._lbText = count;
            slots.Add(widget);
            parts[i] = slot;
        }
        return Kit.Line(name, 520, 112, 12, parts);
    }
}
