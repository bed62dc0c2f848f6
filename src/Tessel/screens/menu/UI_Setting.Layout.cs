/*
 * Builds the settings dialog and binds its controls to the panel's fields and handlers. Texts and
 * switch states stay empty here and are set each time the panel is shown. The test buttons and the
 * information view are built for every player; whether they can be seen is decided when the panel
 * is shown.
 */
namespace Tessel;

public sealed partial class UI_Setting
{
    public const string TemplateKey = "ui/UI_Setting";

    public static Node Template() => Kit.Dialog<UI_Setting>(height: 920, (self, card) =>
    {
        card.Title("设置");
        card.CloseButton(self.Btn_Close);
        self.m_Music = SettingItem.Create("Music");
        self.m_Sound = SettingItem.Create("Sound");
        self.m_Vibrate = SettingItem.Create("Vibrate");
        self.m_IgnoreVideoCardTip = SettingItem.Create("IgnoreVideoCardTip");

        var cardIcon = Kit.Box("CardIcon", 64, 64);
        Kit.Picture(cardIcon, SpriteMgr.Instance?.sp_ignoreVideoCard);
        self.m_lbIgnoreVideoCard = Kit.Number("0", 32);
        var cards = Kit.Line("Cards", 500, 70, 14, cardIcon, Kit.Label("CardsTitle", "免广告卡:", 30, KitColors.Ink, Color.Clear, 0, false),
            self.m_lbIgnoreVideoCard, Kit.IconButton(self.Btn_IgnoreVideoCardHelp, "info", 60));

        self.m_lbOpenId = Kit.Label("OpenId", "", 24, KitColors.InkSoft, Color.Clear, 0, wrap: false);
        // An id can be 24 characters long, so the font may shrink to 16 to fit the 340 units
        // beside the copy button.
        self.m_lbOpenId.MinFontSize = 16;
        self.m_lbOpenId.Node.Rect!.SizeDelta = new Vector2(340, 40);
        var id = Kit.Line("Id", 500, 70, 12, self.m_lbOpenId, Kit.BlueButton(self.Btn_Copy, "复制", 130, 64));

        var legal = Kit.Line("Legal", 500, 84, 20,
            Kit.BlueButton(self.Btn_YinSiZhengCe, "隐私政策", 220, 80),
            Kit.BlueButton(self.Btn_UserAgreement, "用户协议", 220, 80));
        self.m_lbVersion = Kit.Caption("", 22);

        self._objTest = Kit.Box("Test", 520, 150);
        var tests = Kit.Fill("Buttons", self._objTest);
        var grid = tests.AddComponent<GridLayout>();
        // Three buttons take 3 * 164 + 2 * 8 = 508 of the 520 units, so the five fall into two
        // rows, 136 high inside the 150 of the box.
        grid.CellSize = new Vector2(164, 64);
        grid.Spacing = new Vector2(8, 8);
        tests.Add(Kit.OrangeButton(self.Btn_Lv1, "回第1关", 164, 64));
        tests.Add(Kit.OrangeButton(self.Btn_TestLogin, "测试登录", 164, 64));
        tests.Add(Kit.OrangeButton(self.Btn_TestWXUserPopWindow, "授权弹窗", 164, 64));
        tests.Add(Kit.OrangeButton(self.Btn_ResetRacing, "重置竞速", 164, 64));
        tests.Add(Kit.OrangeButton(self.Btn_ShowUserInfo, "用户信息", 164, 64));

        // The order here is the order on screen, from top to bottom. The test block comes last, so
        // hiding it leaves no gap between the other rows.
        card.Column(self.m_Music, self.m_Sound, self.m_Vibrate, self.m_IgnoreVideoCardTip, cards, id, legal, self.m_lbVersion, self._objTest);

        // Added to the card after the column, so it draws over the settings; the raycast picture
        // keeps taps from reaching them.
        self._objUserInfo = Kit.Fill("UserInfo", card.Card, 10);
        Kit.Picture(self._objUserInfo, Kit.Piece("dialog_card"), 0.8f, raycast: true);
        // The lower 120 units stay free for the close button, which reaches from 20 to 104.
        Kit.ScrollView(self._objUserInfo, out self._tInfoContainer, 20).Node.Rect!.OffsetMin = new Vector2(20, 120);
        Kit.StackedContent(self._tInfoContainer, 8, 8);
        // The row is made from a factory, and its text is left empty for Btn_ShowUserInfo to fill.
        self._pfInfoText = new Template(TemplateKey + "/InfoText", () => InfoRow(""));
        self._objUserInfo.Add(Kit.RedButton(self.Btn_CloseUserInfo, "关闭", 220, 84).Pin(0.5f, 0, 0, 20));
    });

    /// <summary>
    /// Returns the node that carries the Text itself, because Btn_ShowUserInfo looks for that
    /// component on the row and not on a child.
    /// </summary>
    private static Node InfoRow(string line)
    {
        var text = Kit.Body(line, 24);
        text.Alignment = TextAnchor.MiddleLeft;
        return text.Node;
    }
}
