/*
 * Builds the game club dialog and hands the reward slots, join plate and claim switch to the
 * fields that the dialog's logic works on.
 */
namespace Tessel;

public sealed partial class UI_YXQDialog
{
    public const string TemplateKey = "ui/UI_YXQDialog";

    public static Node Template() => Kit.Dialog<UI_YXQDialog>(height: 860, (self, card) =>
    {
        card.Title("游戏圈");
        card.CloseButton(self.Btn_Close);
        var picture = Kit.Box("Guide", 420, 230);
        Kit.Picture(picture, Kit.Sprite("art/features/subscribe/game_club.svg")).PreserveAspect = true;
        var rewards = Kit.RewardRow("Rewards", 3, out self._stArray, 120, 420);
        var join = Kit.Plate("Join", ButtonStyle.Blue, "加入游戏圈");
        // OpenWXEvent turns this rectangle into the screen box where the platform's join button is
        // shown, so moving the plate moves that button too.
        self._rtFakeBtn = join.Rect!;
        var area = Kit.ClaimSwitch(out self._stateControl, join, Kit.GreenButton(self.Btn_Claim, "领取"), Kit.ClaimedPlate());
        card.Column(picture, Kit.Body("加入游戏圈,和好友一起交流闯关心得,即可领取奖励!", 28), rewards, area);
    });
}
