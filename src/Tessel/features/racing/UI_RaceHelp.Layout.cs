namespace Tessel;

public sealed partial class UI_RaceHelp
{
    public const string TemplateKey = "ui/UI_RaceHelp";

    public static Node Template() => Kit.Dialog<UI_RaceHelp>(height: 700, (self, card) =>
    {
        card.Title("竞速规则");
        card.Column(
            Kit.Body("1. 每天可参加竞速赛,和100名玩家一起比赛。", 28),
            Kit.Body("2. 连续通过10关即可完成比赛,失败一次就会出局。", 28),
            Kit.Body("3. 完成比赛的玩家平分10000金币。", 28),
            Kit.Body("4. 出局后休息30分钟可再次参加。", 28));
        var go = RacingArt.ContinueText();
        go.Node.Rect!.Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0, -20), new(500, 50));
        card.Panel.Add(go.Node);
        self._objContinue = go.Node;
        RacingArt.TapAnywhere(self.Node, self.Btn_Close, nameof(Btn_Close));
    });
}
