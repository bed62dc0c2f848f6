/*
 * Builds the share dialog: two tab buttons above a box in which the daily page and the invitation
 * page overlap. Template wires the tab switch, the pages and the red point into the panel's
 * fields. Tab 0 belongs to page 0 and tab 1 to page 1, a pairing that rests purely on array order.
 */
namespace Tessel;

public sealed partial class UI_ShareDialog
{
    public const string TemplateKey = "ui/UI_ShareDialog";

    public static Node Template() => Kit.Dialog<UI_ShareDialog>(height: 1000, (self, card) =>
    {
        card.Title("分享");
        card.CloseButton(self.Btn_Close);

        var tab = self.Node.AddComponent<UI_ShareTab>();
        self._shareTab = tab;
        var daily = Tab(Kit.BlueButton(tab.Btn_ToTab0, "每日分享", 260, 88), "每日分享", out var dailyOn);
        var invite = Tab(Kit.BlueButton(tab.Btn_ToTab1, "邀请好友", 260, 88), "邀请好友", out var inviteOn);
        self._objFriendRedPoint = Kit.RedPoint(invite);
        // These are the green plates, not the buttons, so switching tabs hides a plate and leaves
        // its blue button in place to be tapped.
        tab._objTabArray = [dailyOn, inviteOn];
        var tabs = Kit.Line("Tabs", 560, 96, 16, daily, invite);

        var pages = Kit.Box("Pages", 550, 780);
        var dailyPage = DailyPage(pages);
        var invitePage = InvitePage(pages, out self._inviteFriendShare);
        // OnTabSelected shows the page whose index equals the tab's, so this order must follow
        // that of the tabs.
        self._objPageArray = [dailyPage, invitePage];
        card.Column(tabs, pages);
    });

    /// <summary>A blue tab button under a green plate that shows while its page does; the plate lets taps through.</summary>
    private static Node Tab(Node button, string label, out Node selected)
    {
        selected = Kit.Fill("Selected", button);
        Kit.Picture(selected, Kit.Piece(ButtonStyle.Green.Piece));
        // The plate covers the button's own label, so it carries the same text again.
        var text = Kit.Label("Label", label, 34, Color.White, ButtonStyle.Green.Outline, 3.5f, wrap: false);
        text.Node.Rect!.Stretch();
        selected.Add(text.Node);
        return button;
    }

    private static Node DailyPage(Node pages)
    {
        var page = Kit.Fill("DailyShare", pages);
        var share = page.AddComponent<DailyShare>();
        var picture = Kit.Box("Picture", 440, 260);
        Kit.Picture(picture, Kit.Sprite("art/features/share/daily_share.svg")).PreserveAspect = true;
        // Two widgets, one for each entry of DailyShare._sRewardPairs.
        var rewards = Kit.RewardRow("Rewards", 2, out share._stArray, 130, 300);
        share._lbText = Kit.Body("", 30);
        var area = Kit.ClaimSwitch(out share._stateControl,
            Kit.GreenButton(share.Btn_Share, "分享"),
            Kit.GreenButton(share.Btn_Claim, "领取"),
            Kit.ClaimedPlate());
        var stack = page.AddComponent<KitStack>();
        stack.Spacing = 24;
        foreach (var part in new UIPart[] { picture, Kit.Body("每天分享游戏给好友,即可领取奖励!", 30), rewards, share._lbText, area })
            page.Add(part.Node);
        return page;
    }

    private static Node InvitePage(Node pages, out InviteFriendShare invite)
    {
        var page = Kit.Fill("InviteFriendShare", pages);
        invite = page.AddComponent<InviteFriendShare>();
        var list = Kit.Fill("List", page);
        var stack = list.AddComponent<KitStack>();
        // Five rows of 144 with four gaps of 12 take 768 of the 780 available; a sixth target
        // would not fit.
        stack.Spacing = 12;
        invite._tContainer = list;
        invite.pfItem = UI_ShareFriendItem.Template;
        // The page starts hidden, which puts off building its rows until its tab is first opened.
        page.SetActive(false);
        return page;
    }
}
