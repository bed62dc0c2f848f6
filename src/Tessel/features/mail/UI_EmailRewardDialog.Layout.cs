/*
 * Builds the dialog that shows claimed mail rewards: two rows of four slots, a celebration and an
 * OK button that shares its handler with the close button.
 */
namespace Tessel;

public sealed partial class UI_EmailRewardDialog
{
    public const string TemplateKey = "ui/UI_EmailRewardDialog";
    /// <summary>
    /// Also the step by which OnShow hides empty rows, so slots per row and row hiding change
    /// together.
    /// </summary>
    private const int kSlotsPerRow = 4;

    public static Node Template() => Kit.Dialog<UI_EmailRewardDialog>(height: 660, (self, card) =>
    {
        card.Title("领取成功");
        card.CloseButton(self.Btn_Close);
        var slots = new List<SpriteWithText>();
        var row0 = Row(slots, "Row0");
        var row1 = Row(slots, "Row1");
        // Filled row by row: indexes 0 to 3 are Row0 and 4 to 7 are Row1. OnShow relies on this
        // order, so four rewards hide Row1 and five keep it.
        self.stArray = [.. slots];
        var ok = Kit.GreenButton(self.Btn_Close, "确定");
        ok.Name = "Btn_OK";
        card.Column(Kit.Celebration(), row0, row1, ok);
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
