/*
 * Builds the rules dialog: four rule rows in a column and a continue text hung at the card's lower
 * edge. Template stores that text in _objContinue, which the panel hides until its opening has
 * played, and routes a tap anywhere to Btn_Close, which ignores taps until then.
 */
namespace Tessel;

public sealed partial class UI_RaceHelp
{
    public const string TemplateKey = "ui/UI_RaceHelp";

    public static Node Template() => Kit.Dialog<UI_RaceHelp>(height: 800, (self, card) =>
    {
        card.Title("竞速规则");
        card.Column(
            Rule("Rule1", Kit.Icon("rank"), "1. 每天可参加竞速赛,和100名玩家一起比赛。"),
            Rule("Rule2", RacingArt.Own("race_goal"), "2. 连续通过10关即可完成比赛,失败一次就会出局。"),
            Rule("Rule3", Kit.Sprite("art/rewards/coin.svg"), "3. 完成比赛的玩家平分10000金币。"),
            Rule("Rule4", RacingArt.Own("race_clock"), "4. 出局后休息30分钟可再次参加。"));
        var go = RacingArt.ContinueText();
        go.Node.Rect!.Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0, -20), new(500, 50));
        card.Panel.Add(go.Node);
        self._objContinue = go.Node;
        RacingArt.TapAnywhere(self.Node, self.Btn_Close, nameof(Btn_Close));
    });

    /// <summary>One rule on a row card, a picture of what it is about at its left.</summary>
    private static Node Rule(string name, Sprite? picture, string text)
    {
        var row = Kit.RowCard(name, 548, 124);
        var art = Kit.Box("Art", 76, 76, row).Pin(0, 0.5f, 20, 2);
        art.Rect!.Pivot = new(0, 0.5f);
        Kit.Picture(art, picture);
        var body = Kit.Label("Body", text, 26, KitColors.Ink, Color.Clear, 0, wrap: true);
        body.Alignment = TextAnchor.MiddleLeft;
        // Stretched over the row with 130 taken off its width: from 112, past the picture's right
        // edge at 96, the text runs to 530 of 548.
        body.Node.Rect!.Set(new(0, 0), new(1, 1), new(0, 0.5f), new(112, 2), new(-130, -16));
        row.Add(body.Node);
        return row;
    }
}
