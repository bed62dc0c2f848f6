/*
 * Builds the invitation with fixed texts, so no label is kept in a field; the panel is reached
 * only through its join and close buttons.
 */
namespace Tessel;

public sealed partial class UI_RacingReset
{
    public const string TemplateKey = "ui/UI_RacingReset";

    public static Node Template() => Kit.Dialog<UI_RacingReset>(height: 720, (self, card) =>
    {
        card.Title("竞速赛");
        card.CloseButton(self.Btn_Close);
        var art = Kit.Box("Art", 460, 260);
        Kit.Picture(art, RacingArt.Own("race_track"));
        var body = Kit.Body("连续通过10关,和最后留下的玩家一起瓜分10000金币!", 30);
        card.Column(art, body, Kit.GreenButton(self.Btn_Join, "参加"));
    });
}
