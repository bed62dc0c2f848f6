using System.Globalization;

namespace Tessel;

public sealed partial class UI_RaceMatch
{
    public const string TemplateKey = "ui/UI_RaceMatch";
    public const int kRivals = 11;

    public static Node Template() => Kit.Dialog<UI_RaceMatch>(height: 760, (self, card) =>
    {
        card.Title("匹配对手");
        self._lbCount = Kit.Number("0/100", 44);
        self._myHead = RacingArt.Head("MyHead", 130);
        var grid = Kit.Box("Others", 500, 250);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(96, 96);
        layout.Spacing = new Vector2(4, 12);
        for (int i = 0; i < kRivals; i++)
            RacingArt.Head("Rival" + i.ToString(CultureInfo.InvariantCulture), 96, grid);
        self._otherRoot = grid;
        card.Column(self._lbCount, self._myHead, grid);
        var go = RacingArt.ContinueText();
        go.Node.Rect!.Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0, -20), new(500, 50));
        card.Panel.Add(go.Node);
        self._objContinue = go.Node;
        RacingArt.TapAnywhere(self.Node, self.Btn_Continue, nameof(Btn_Continue));
    });
}
