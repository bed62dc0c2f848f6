/*
 * Builds the daily reward dialog: a picture, a hint and one row per tier. Template makes the rows
 * through Cell and stores them in the dialog's array, along with RewardItem as the factory for
 * reward widgets. The reward containers stay empty until OnShow calls Init on each cell, which
 * fills them through that factory and picks the row's state.
 */
namespace Tessel;

public sealed partial class UI_DailyReward
{
    public const string TemplateKey = "ui/UI_DailyReward";
    private const float kCellWidth = 520;
    private const float kCellHeight = 118;

    public static Node Template() => Kit.Dialog<UI_DailyReward>(height: 930, (self, card) =>
    {
        card.Title("每日奖励");
        card.CloseButton(self.Btn_Close);
        var art = Kit.Box("Art", 200, 130);
        Kit.Picture(art, Kit.Sprite("art/features/daily/calendar.svg")).PreserveAspect = true;
        var hint = Kit.Caption("每天可领取5档奖励,依次领取", 24);
        // Passed as a method, not a node, because each cell calls it once per reward and needs a
        // new widget every time.
        self.pfRewardItem = RewardItem;
        var parts = new List<UIPart> { art, hint };
        var cells = new UI_DailyRewardCell[kTierCount];
        for (int i = 0; i < kTierCount; i++)
        {
            cells[i] = Cell(self, i);
            parts.Add(cells[i].Node);
        }
        // Array position is the tier index, and OnShow pairs it with the same position in
        // sRewardPairs.
        self._uiCellArray = cells;
        var column = card.Column([.. parts]);
        // Without spreading, the parts keep fixed gaps: the picture's 130, five rows of 118 and
        // six gaps of 12 come to 792 before the hint's height, in a dialog 930 high.
        column.Spread = false;
        column.Spacing = 12;
    });

    /// <summary>
    /// The returned node must carry the SpriteWithText itself, as Init looks for it there and does
    /// not check for null.
    /// </summary>
    private static Node RewardItem()
    {
        var slot = Kit.RewardSlot(out var icon, out var count, 92);
        var widget = slot.AddComponent<SpriteWithText>();
        widget._imgIcon = icon;
        widget._lbText = count;
        return slot;
    }

    private static UI_DailyRewardCell Cell(UI_DailyReward dialog, int index)
    {
        var row = Kit.Box("Cell" + index, kCellWidth, kCellHeight);
        var cell = row.AddComponent<UI_DailyRewardCell>();
        // Both backgrounds are kept on the cell, since OnRefresh swaps them as the tier's state
        // changes.
        cell._spCur = Kit.Sprite("art/features/daily/cell_cur.svg");
        cell._spDefault = Kit.Sprite("art/features/daily/cell_default.svg");
        cell._imgBg = Kit.Picture(row, cell._spDefault, 0.8f, raycast: true);

        // Tiers count from 0 in code and from 1 on screen, so index 0 reads "第1档".
        var tier = Kit.Label("Tier", "第" + (index + 1) + "档", 30, KitColors.Ink, Color.Clear, 0, wrap: false);
        tier.Node.Rect!.Set(new(0, 0), new(0, 1), new(0, 0.5f), new(20, 0), new(90, 0));
        row.Add(tier.Node);

        cell._tContainer = Kit.Line("Rewards", 200, 100, 8).Pin(0, 0.5f, 120, 0);
        cell._tContainer.Rect!.Pivot = new(0, 0.5f);
        row.Add(cell._tContainer);

        var states = Kit.Box("States", 200, 100, row).Pin(1, 0.5f, -16, 0);
        states.Rect!.Pivot = new(1, 0.5f);
        cell._stateControl = states.AddComponent<UI_StateControl>();

        // The three state nodes are added in the order locked, claimable, claimed, next to the [0,
        // 1, 2] given to Init; a reordering here would have to be matched there.
        var locked = Kit.Fill("UnFinish", states);
        var lockButton = Kit.Button(ButtonStyle.Gray, cell.Btn_CannotClaim, "未解锁", 180, 80);
        locked.Add(lockButton.Pin(0.5f, 0.5f));

        var claimable = Kit.Fill("FinishUnClaimed", states);
        // The free and the video button sit on the same spot of the claimable node, and OnRefresh
        // shows just one of them.
        cell._objBtnFree = Kit.GreenButton(cell.Btn_FreeClaim, "免费领取", 180, 80).Pin(0.5f, 0.5f);
        claimable.Add(cell._objBtnFree);
        cell._objBtnVideo = Kit.GreenButton(cell.Btn_Video, "", 180, 80).Pin(0.5f, 0.5f);
        var face = Kit.Line("Face", 160, 60, 6, Kit.Box("VideoIcon", 48, 48),
            Kit.Label("Text", "领取", 30, Color.White, KitColors.GreenOutline, 3, wrap: false));
        Kit.Picture(face.Find("VideoIcon")!, Kit.Icon("video"));
        // The button's own label gives way to a face with an icon beside the text.
        cell._objBtnVideo.Find("Label")!.Destroy();
        cell._objBtnVideo.Add(face);
        claimable.Add(cell._objBtnVideo);

        var claimed = Kit.Fill("Claimed", states);
        var tick = Kit.Box("Gou", 72, 72, claimed).Pin(0.3f, 0.5f);
        Kit.Picture(tick, Kit.Icon("check"));
        var done = Kit.Label("Done", "已领取", 28, KitColors.InkSoft, Color.Clear, 0, wrap: false);
        done.Node.Rect!.Set(new(0.45f, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        claimed.Add(done.Node);
        return cell;
    }
}
