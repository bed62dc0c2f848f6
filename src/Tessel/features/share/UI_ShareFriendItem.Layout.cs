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
        var rewards = Kit.RewardRow("Rewards", 3, out item._stList, 80, 270).Pin(0, 0, 20, 10);
        rewards.Rect!.Pivot = new(0, 0);
        row.Add(rewards);
        var area = Kit.ClaimSwitch(out item._uiStateControl,
            Kit.BlueButton(item.Btn_Share, "邀请", 180, 80),
            Kit.GreenButton(item.Btn_Claim, "领取", 180, 80),
            Kit.ClaimedPlate("已领取", 180, 80), 200, 100).Pin(1, 0.5f, -14, 0);
        area.Rect!.Pivot = new(1, 0.5f);
        row.Add(area);
        return row;
    }
}
