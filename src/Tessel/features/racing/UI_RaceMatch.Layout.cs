/*
 * Builds the matching dialog: the count, the player's head and a well with kRivals rival heads.
 * Template fills the fields that the panel animates, and a tap anywhere goes to Btn_Continue,
 * which does nothing until the show has ended.
 */
using System.Globalization;

namespace Tessel;

public sealed partial class UI_RaceMatch
{
    public const string TemplateKey = "ui/UI_RaceMatch";
    public const int kRivals = 11;
    private const float kRivalSize = 80;

    public static Node Template() => Kit.Dialog<UI_RaceMatch>(height: 760, (self, card) =>
    {
        card.Title("匹配对手");
        self._lbCount = Kit.Number("0/100", 44);
        self._myHead = RacingArt.Head("MyHead", 130);
        // The rivals gather in a well, six to a row, so that the last row is never a lone head.
        var grid = Kit.Box("Others", 540, 212);
        Kit.Well(grid);
        var layout = grid.AddComponent<GridLayout>();
        // Six 80-wide cells, five gaps of 6 and 24 of padding take 534 of the well's 540; two rows
        // with one gap of 12 and 32 of padding take 204 of its 212.
        layout.CellSize = new Vector2(kRivalSize, kRivalSize);
        layout.Spacing = new Vector2(6, 12);
        layout.Padding = new RectPadding(12, 12, 16, 16);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 6;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < kRivals; i++)
            RacingArt.Head("Rival" + i.ToString(CultureInfo.InvariantCulture), kRivalSize, grid);
        self._otherRoot = grid;
        card.Column(self._lbCount, self._myHead, grid);
        var go = RacingArt.ContinueText();
        go.Node.Rect!.Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0, -20), new(500, 50));
        card.Panel.Add(go.Node);
        self._objContinue = go.Node;
        RacingArt.TapAnywhere(self.Node, self.Btn_Continue, nameof(Btn_Continue));
    });
}
