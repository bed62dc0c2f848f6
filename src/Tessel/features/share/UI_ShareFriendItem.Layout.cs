/*
 * Builds one invitation row, with the title at the top left, rewards below it and the claim area
 * on the right; Init fills in the content later.
 */
namespace Tessel;

public sealed partial class UI_ShareFriendItem
{
    public static Node Template()
    {
        var row = Kit.RowCard("InviteRow", 550, 144);
        var item = row.AddComponent<UI_ShareFriendItem>();
        item._lbTitle = Kit.Label("Title", "", 28, KitColors.Ink, Color.Clear, 0, wrap: false);
        item._lbTitle.Alignment = TextAnchor.MiddleLeft;
        item._lbTitle.Node.Rect!.Set(new(0, 1), new(0, 1), new(0, 1), new(24, -10), new(360, 36));
        row.Add(item._lbTitle.Node);
        // Three widgets of 80 with two gaps of 12 need 264 of the 270.
        item._tContainer = Kit.Line("Rewards", 270, 80, 12).Pin(0, 0, 20, 10);
        item._tContainer.Rect!.Pivot = new(0, 0);
        row.Add(item._tContainer);
        // A factory rather than a node, since Init needs a fresh widget for each reward.
        item._pfRewardItem = static () => Kit.RewardWidget(80).Node;
        var area = Kit.ClaimSwitch(out item._uiStateControl,
            Kit.BlueButton(item.Btn_Share, "邀请", 180, 80),
            Kit.GreenButton(item.Btn_Claim, "领取", 180, 80),
            Kit.ClaimedPlate("已领取", 180, 80), 200, 100).Pin(1, 0.5f, -14, 0);
        area.Rect!.Pivot = new(1, 0.5f);
        row.Add(area);
        return row;
    }
}
