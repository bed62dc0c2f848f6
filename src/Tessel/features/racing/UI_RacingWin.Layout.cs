/*
 * Builds the win dialog: the cup, the player's head, a grid for the other winners, the text, the
 * coin count and the claim button. The grid starts empty, as the number of winners is known only
 * when the panel opens; _pfHead builds one head per call.
 */
namespace Tessel;

public sealed partial class UI_RacingWin
{
    public const string TemplateKey = "ui/UI_RacingWin";

    public static Node Template() => Kit.Dialog<UI_RacingWin>(height: 860, (self, card) =>
    {
        card.Title("竞速成功");
        card.CloseButton(self.Btn_Close);
        var cup = Kit.Box("Cup", 240, 180);
        Kit.Picture(cup, RacingArt.Own("race_cup"));
        self._myHead = RacingArt.Head("MyHead", 120);
        var grid = Kit.Box("Heads", 500, 230);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(72, 72);
        layout.Spacing = new Vector2(8, 8);
        self._headRoot = grid;
        self._pfHead = () => RacingArt.Head("Rival", 72).Node;
        self._lbDesc = Kit.Body("", 30);
        var coins = Kit.CounterPill(SpriteMgr.Instance?.sp_coin, out self._lbCoin, 240, 70);
        card.Column(cup, self._myHead, grid, self._lbDesc, coins, Kit.GreenButton(self.Btn_Claim, "领取"));
    });
}
