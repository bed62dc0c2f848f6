/*
 * Builds the tutorial dialog's node tree in code and stores the nodes that the dialog's handlers
 * later change. Template makes the card first, then BuildItemLayer adds a second, hidden stage
 * with four item copies and a hand. OnShow fills the empty texts and the picture, Btn_Click swaps
 * the card for the item layer, and Btn_Hand finishes from there.
 */
namespace Tessel;

public sealed partial class UI_TutorialDialog
{
    public const string TemplateKey = "ui/UI_TutorialDialog";

    public const float PictureWidth = 480;
    public const float PictureHeight = 300;

    public static Node Template()
    {
        var root = Kit.Dialog<UI_TutorialDialog>(height: 860, (self, card) =>
        {
            self._lbTitle = card.Title();
            self._panel = card.Panel;
            self._bg = card.Root.Find("Backdrop")!.GetComponent<Image>()!;

            var name = Kit.Box("Name", 460, 70);
            Kit.Shade(name, 70);
            self._lbName = Kit.Label("Text", "", 34, Color.White, KitColors.NightOutline, 3, wrap: false);
            self._lbName.RichText = true;
            self._lbName.MinFontSize = 24;
            self._lbName.Node.Rect!.Stretch(10);
            name.Add(self._lbName.Node);

            var frame = Kit.Box("Picture", PictureWidth + 24, PictureHeight + 24);
            Kit.Picture(frame, Kit.Piece("slot_bg"), 0.6f);
            var picture = Kit.Box("Icon", PictureWidth, PictureHeight, frame);
            self._rimgIcon = picture.AddComponent<RawImage>();
            self._rimgIcon.RaycastTarget = false;

            var first = Kit.Body();
            var second = Kit.Body(size: 28);
            second.Color = KitColors.InkSoft;
            // The length of this array caps the lines OnShow can display: with one line of text
            // the second label is hidden, and a third line would be dropped.
            self._lbDescArray = [first, second];

            var button = Kit.GreenButton(self.Btn_Click, "继续");
            self._lbBtnText = button.Find("Label")!.GetComponent<Text>()!;

            card.Column(name, frame, first, second, button);
        });
        // The layer hangs under the root rather than the card's panel, because Btn_Click
        // deactivates the panel while the layer must stay visible.
        BuildItemLayer(root.GetComponent<UI_TutorialDialog>()!, root);
        return root;
    }

    /// <summary>Copies of the four item buttons where the game panel has them, and the hand that uses one.</summary>
    private static void BuildItemLayer(UI_TutorialDialog self, Node root)
    {
        var layer = Kit.Fill("ItemRoot", root);
        self._itemRoot = layer;
        var strip = Kit.Box("Bottom", 0, UI_GamePanel.BottomHeight, layer);
        strip.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, UI_GamePanel.BottomHeight));
        // The index doubles as the tutorial id: Btn_Click reads _itemObjs[id] and grants
        // Prop_FrozenTime + id, so copy, icon and granted item agree only while this order holds.
        for (int i = 0; i < 4; i++)
        {
            var copy = Kit.Box("Item" + (i + 1), UI_GamePanel.ItemSize, UI_GamePanel.ItemSize, strip)
                .Pin(0.5f, 0, UI_GamePanel.kItemSlots[i].X, UI_GamePanel.kItemSlots[i].Y);
            Kit.Plate(copy, ButtonStyle.Blue, UI_GamePanel.ItemSize);
            var icon = Kit.Box("Icon", UI_GamePanel.ItemSize * 0.74f, UI_GamePanel.ItemSize * 0.74f, copy).Pin(0.5f, 0.5f, 0, 5);
            Kit.Picture(icon, IngameArt.Prop((int)RewardID.Prop_FrozenTime + i));
            copy.SetActive(false);
            self._itemObjs.Add(copy);
        }

        var hand = Kit.Box("Btn_Hand", 170, 170, layer);
        UI_GamePanel.Tap(hand, self.Btn_Hand);
        var picture = Kit.Box("Hand", 120, 120, hand).Pin(0.5f, 0.5f, 46, -52);
        Kit.Picture(picture, Kit.Icon("hand"));
        picture.AddComponent<HandBob>();
        hand.SetActive(false);
        self._hand = hand;
        // Stays off until Btn_Click activates it, then one copy and the hand.
        layer.SetActive(false);
    }
}

/// <summary>A pointing hand that taps at its spot, over and over.</summary>
public sealed class HandBob : Component
{
    protected override void Start()
    {
        var start = Node.LocalPosition;
        // Yoyo plays the move backwards on alternate loops, so the hand returns to its start
        // without a jump, 0.45 seconds each way.
        Node.TweenLocalMove(start + new Vector3(-14, 14, 0), 0.45f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
