/*
 * Builds the free-coin hint: a spotlight with a hole, a full-size touch area that takes the tap,
 * and the hand above both.
 */
namespace Tessel;

public sealed partial class UI_FreeCoinInShopTip
{
    public const string TemplateKey = "ui/UI_FreeCoinInShopTip";

    public static Node Template()
    {
        var root = Kit.Fill("UI_FreeCoinInShopTip");
        root.AddComponent<CanvasGroup>();
        var self = root.AddComponent<UI_FreeCoinInShopTip>();
        Kit.Spotlight(root, out self._rtHole, 190, 90);
        var hit = Kit.Fill("Btn_Click", root);
        var area = hit.AddComponent<TouchArea>();
        var button = hit.AddComponent<Button>();
        button.TargetGraphic = area;
        button.PressScale = 1;
        button.Clicked += self.Btn_Click;
        var hand = Kit.PointingHand();
        // SetPos places this pivot, and the beckoning scales around it, so that point of the hand
        // stays still.
        hand.Rect!.Pivot = new(0.2f, 0.85f);
        root.Add(hand);
        self._rtHand = hand.Rect!;
        return root;
    }
}
