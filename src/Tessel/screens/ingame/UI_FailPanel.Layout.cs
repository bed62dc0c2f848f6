/*
 * Builds the fail dialog with two alternative blocks in one column: a replay with boosters to pick
 * and a plain one. Each block is kept in its own field so it can be switched separately, and each
 * has its own replay handler. The booster row starts empty, with only a template for its items.
 */
namespace Tessel;

public sealed partial class UI_FailPanel
{
    public const string TemplateKey = "ui/UI_FailPanel";

    // The plain replay's height; the card grows to hold the boosters when they are offered.
    public static Node Template() => Kit.Dialog<UI_FailPanel>(height: 640, (self, card) =>
    {
        card.Title("挑战失败");
        card.CloseButton(self.Btn_Close);
        var picture = Kit.Box("Picture", 200, 200);
        Kit.Picture(picture, IngameArt.Own("fail_face"));

        var prepare = Kit.Box("Prepare", 500, 440);
        // Repeats the box's height for the layout, so the two numbers have to change together; the
        // plain block does the same with 220.
        prepare.AddComponent<LayoutSize>().PreferredHeight = 440;
        var stack = prepare.AddComponent<KitStack>();
        stack.Spacing = 18;
        prepare.Add(Kit.Body("装配道具再试一次").Node);
        var container = Kit.Box("Container", 480, UI_PrepareItem.kHeight + 44, prepare);
        var line = container.AddComponent<KitStack>();
        // Lays the booster tiles side by side, while the block around them stacks downwards.
        line.Vertical = false;
        line.Spacing = 40;
        self._rtContainer = container.Rect!;
        self._pfItem = new Template(TemplateKey + "/Item", UI_PrepareItem.Tile);
        prepare.Add(Kit.GreenButton(self.Btn_Replay_Prepare, "重新开始"));
        self._objPrepare = prepare;

        var plain = Kit.Box("NoPrepare", 500, 220);
        plain.AddComponent<LayoutSize>().PreferredHeight = 220;
        var plainStack = plain.AddComponent<KitStack>();
        plainStack.Spacing = 24;
        plain.Add(Kit.Body("别灰心,再试一次吧!").Node);
        plain.Add(Kit.GreenButton(self.Btn_Replay, "重新开始"));
        self._objNoPrepare = plain;

        card.Column(picture, prepare, plain);
    });
}
