/*
 * Builds the subscription dialog: a picture, a box for the subscription rows, three rewards and a
 * claim area. Template leaves the row box empty and hands the panel a factory for its rows. Cell
 * builds one such row, with a title, a description and an on/off display.
 */
namespace Tessel;

public sealed partial class UI_Subscribe
{
    public const string TemplateKey = "ui/UI_Subscribe";

    public static Node Template() => Kit.Dialog<UI_Subscribe>(height: 980, (self, card) =>
    {
        card.Title("订阅提醒");
        card.CloseButton(self.Btn_Close);
        var picture = Kit.Box("Picture", 360, 180);
        Kit.Picture(picture, Kit.Sprite("art/features/subscribe/subscribe.svg")).PreserveAspect = true;
        // Three rows of 100 with two gaps of 10 take 320 of the 330 height.
        var cells = Kit.Box("Cells", 540, 330);
        cells.AddComponent<KitStack>().Spacing = 10;
        self._tContainer = cells;
        // The method itself is stored, not a node, so each call yields a separate row.
        self._pfItem = Cell;
        var rewards = Kit.RewardRow("Rewards", 3, out self._stArray, 110, 400);
        var all = Kit.BlueButton(self.Btn_Help, "如何订阅");
        // Refers to the same "如何订阅" button that serves as the first face of the claim switch.
        self._rtFakeBtnAll = all.Rect!;
        var area = Kit.ClaimSwitch(out self._btnStateControl, all, Kit.GreenButton(self.Btn_Claim, "领取"), Kit.ClaimedPlate());
        card.Column(picture, cells, rewards, area);
    });

    private static Node Cell()
    {
        var row = Kit.RowCard("Cell", 540, 100);
        var cell = row.AddComponent<UI_SubscribeCell>();
        cell._lbTitle = Kit.Label("Title", "", 30, KitColors.Ink, Color.Clear, 0, wrap: false);
        cell._lbTitle.Alignment = TextAnchor.MiddleLeft;
        cell._lbTitle.Node.Rect!.Set(new(0, 1), new(0, 1), new(0, 1), new(24, -10), new(340, 40));
        row.Add(cell._lbTitle.Node);
        cell._lbDesc = Kit.Label("Desc", "", 22, KitColors.InkSoft, Color.Clear, 0, wrap: false);
        cell._lbDesc.Alignment = TextAnchor.MiddleLeft;
        // The title covers 10 to 50 from the top of the 100-high row and this text 54 to 88, so
        // raising either height by more than 4 makes them overlap.
        cell._lbDesc.Node.Rect!.Set(new(0, 0), new(0, 0), new(0, 0), new(24, 12), new(360, 34));
        row.Add(cell._lbDesc.Node);
        // Its children in the order of the states: off, then on.
        var toggle = Kit.Box("Toggle", 130, 62, row).Pin(1, 0.5f, -20, 0);
        Kit.Picture(Kit.Fill("Off", toggle), Kit.Piece("toggle_off"));
        Kit.Picture(Kit.Fill("On", toggle), Kit.Piece("toggle_on"));
        cell._uiToggle = toggle.AddComponent<UI_StateControl>();
        return row;
    }
}
