/*
 * Builds the guide's layers: a spotlight cover that takes raycasts, a button the size of its hole,
 * the text box and the hand. A tap in the hole runs the guide's own Btn_Click, which then acts on
 * the dialog. SetHolePosition later moves the parts stored here.
 */
namespace Tessel;

public sealed partial class UI_PrepareTutorial
{
    public const string TemplateKey = "ui/UI_PrepareTutorial";

    public static Node Template()
    {
        var root = Kit.Fill("UI_PrepareTutorial");
        root.AddComponent<CanvasGroup>();
        var self = root.AddComponent<UI_PrepareTutorial>();
        var cover = Kit.Spotlight(root, out self._rtHole, UI_PrepareItem.kWidth, UI_PrepareItem.kHeight);
        cover.RaycastTarget = true;

        var hole = Kit.Box("Btn_Click", UI_PrepareItem.kWidth, UI_PrepareItem.kHeight, root);
        var area = hole.AddComponent<TouchArea>();
        var button = hole.AddComponent<Button>();
        button.TargetGraphic = area;
        button.PressScale = 1;
        button.Clicked += self.Btn_Click;
        self._rtBtnHole = hole.Rect!;

        var text = Kit.GuideBox(out self._lbText);
        root.Add(text);
        self._rtTextInfo = text.Rect!;

        var hand = Kit.PointingHand();
        root.Add(hand);
        self._rtHand = hand.Rect!;
        return root;
    }
}
