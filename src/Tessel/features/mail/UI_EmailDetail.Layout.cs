/*
 * Builds the mail detail dialog: title, text card, reward area, action buttons and a layer over
 * the whole panel. It only prepares the parts; OnShow decides which of them are visible and
 * InitRewardItems adds the reward widgets.
 */
namespace Tessel;

public sealed partial class UI_EmailDetail
{
    public const string TemplateKey = "ui/UI_EmailDetail";

    public static Node Template() => Kit.Dialog<UI_EmailDetail>(height: 820, (self, card) =>
    {
        card.Title("邮件详情");
        card.CloseButton(self.Btn_Close);
        self._lbTitle = Kit.Label("MailTitle", "", 32, KitColors.Ink, Color.Clear, 0, wrap: false);
        self._lbTitle.MinFontSize = 22;
        self._lbTitle.Ellipsis = true;
        self._lbTitle.Node.Rect!.SizeDelta = new(500, 50);
        var text = Kit.RowCard("Text", 500, 260);
        self._lbContent = Kit.Body("", 26);
        self._lbContent.Alignment = TextAnchor.UpperLeft;
        self._lbContent.MinFontSize = 18;
        self._lbContent.Node.Rect!.Stretch(20);
        text.Add(self._lbContent.Node);

        var rewards = Kit.Box("Rewards", 500, 130);
        self._tRewardContainer = Kit.Line("Container", 500, 130, 12);
        rewards.Add(self._tRewardContainer.Pin(0.5f, 0.5f));
        // The notice fills the same box as the reward line, and InitRewardItems turns it on only
        // for a mail without rewards.
        self._objNoReward = Kit.Fill("NoReward", rewards);
        var none = Kit.Caption("本邮件没有附件", 26);
        none.Node.Rect!.Stretch();
        self._objNoReward.Add(none.Node);
        self.pfRewardItem = () => Kit.RewardWidget(120).Node;

        self._objBtnClaim = Kit.GreenButton(self.Btn_Claim, "领取");
        self._objBtnDelete = Kit.RedButton(self.Btn_Delete, "删除");
        // Claim and delete share one line, but OnShow hides both and then shows at most one.
        var buttons = Kit.Line("Buttons", 500, 104, 20, self._objBtnClaim, self._objBtnDelete);
        card.Column(self._lbTitle, text, rewards, buttons);

        // Btn_Claim and Btn_Delete turn this clear layer on while their request runs; OnShow and a
        // failed reply turn it off.
        self._objDontTouch = Kit.Fill("DontTouch", self.Node);
        self._objDontTouch.AddComponent<Image>().Color = Color.Clear;
    });
}
