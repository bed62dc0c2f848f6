/*
 * Builds the rank dialog's node tree and fills the fields that the other half of the class works
 * with. Tab buttons, toggles and contents are created in the same order, week then world, because
 * the dialog pairs them by index. Both show-off buttons are built here, and OnShow picks the one
 * to display.
 */
namespace Tessel;

public sealed partial class UI_RankDialog
{
    public const string TemplateKey = "ui/UI_RankDialog";

    public static Node Template() => Kit.Dialog<UI_RankDialog>(height: 1080, (self, card) =>
    {
        card.Title("排行榜");
        card.CloseButton(self.Btn_Close);
        var help = Kit.IconButton(self.Btn_Help, "info", 72).Pin(0, 1, 14, -14);
        help.Rect!.Pivot = new(0.5f, 0.5f);
        card.Panel.Add(help);

        var tabs = Kit.Box("Tabs", 520, 70);
        var week = RankArt.Tab(self.Tab_Week, "周排行", out var weekToggle);
        var world = RankArt.Tab(self.Tab_World, "总排行", out var worldToggle);
        tabs.Add(Kit.Line("TabLine", 520, 70, 16, week, world));
        // Index 0 must stay the week: Tab_Week selects 0, Init turns it on, and UpdateContent
        // matches toggle i with content i.
        self._tgArray = [weekToggle, worldToggle];

        var body = Kit.Box("Body", 540, 860);
        self._weekRank = RankArt.WeekContent(body);
        self._worldRank = RankArt.WorldContent(body);
        self._objContentArray = [self._weekRank.Node, self._worldRank.Node];
        card.Column(tabs, body);

        // The shares 0.27 and 0.73 mirror each other about the middle of the frame.
        self._objBtnLeft = ShowOff(self, "ShowOffLeft", 0.27f);
        self._objBtnRight = ShowOff(self, "ShowOffRight", 0.73f);
        card.Panel.Add(self._objBtnLeft);
        card.Panel.Add(self._objBtnRight);
        self._objFakeBtn = Kit.Box("FakeBtn", 10, 10, self.Node);
        self._rewardTips = RankArt.Tips(self.Node);
    });

    /// <summary>The show-off button astride the frame's lower edge, at a share of the frame's width.</summary>
    private static Node ShowOff(UI_RankDialog self, string name, float across)
    {
        var holder = Kit.Box(name, 230, 84).Pin(across, 0, 0, 0);
        holder.Rect!.Pivot = new(0.5f, 0.5f);
        holder.Add(Kit.OrangeButton(self.Btn_ShowOff, "炫耀一下", 230, 84).Pin(0.5f, 0.5f, 0, 0));
        return holder;
    }
}
