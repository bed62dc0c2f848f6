/*
 * Builds the node tree for the first-move hint: a full-size root that carries the dialog
 * component, and a panel with a bobbing hand and a line of text.
 */
namespace Tessel;

public sealed partial class UI_GuideDialog
{
    public const string TemplateKey = "ui/UI_GuideDialog";

    /// <summary>Nothing here takes a touch: the first move is made under the hand.</summary>
    public static Node Template()
    {
        var root = Kit.Fill(nameof(UI_GuideDialog));
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var self = root.AddComponent<UI_GuideDialog>();
        var panel = Kit.Fill("Panel", root);
        var hand = Kit.Box("Hand", 10, 10, panel);
        var picture = Kit.Box("Picture", 130, 130, hand).Pin(0.5f, 0.5f, 50, -56);
        Kit.Picture(picture, Kit.Icon("hand"));
        picture.AddComponent<HandBob>();
        var tip = Kit.Box("Tip", 560, 84, panel).Pin(0.5f, 0.5f, 0, 420);
        Kit.Shade(tip, 84);
        var text = Kit.Label("Text", "拖动方块,从同色出口移出!", 34, Color.White, KitColors.NightOutline, 3, wrap: false);
        text.Node.Rect!.Stretch(12);
        tip.Add(text.Node);
        // OnShow moves only this small node onto the board point; the picture follows as its
        // child, offset by 50 and -56.
        self._hand = hand.Rect!;
        return root;
    }
}
