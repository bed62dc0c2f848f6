/*
 * Builds the energy dialog and wires its parts into the fields that the dialog's logic updates.
 * From top to bottom it holds the energy counter, a state line, and the video and coin options
 * side by side, with the bundle offer attached below. Texts that depend on the player start empty
 * and are filled by OnShow and UpdateUI. SpriteMgr may be absent while this runs, so its pictures
 * are read null-tolerantly.
 */
namespace Tessel;

public sealed partial class UI_PowerDialog
{
    public const string TemplateKey = "ui/UI_PowerDialog";

    public static Node Template() => Kit.Dialog<UI_PowerDialog>(height: 600, (self, card) =>
    {
        // OnShow shifts this panel up when the bundle is offered, and the bundle, being its child,
        // moves along.
        self._rtContent = card.Panel;
        card.Title("体力");
        card.CloseButton(self.Btn_Close);

        var sprites = SpriteMgr.Instance;
        var held = Kit.CounterPill(sprites?.sp_power, out self.m_lbPower, 240, 70);

        var state = Kit.Box("State", 480, 50);
        // Full and UnFill share the State box; UpdateUI shows exactly one of them.
        self.m_objFull = Kit.Fill("Full", state);
        var full = Kit.Body("体力已满", 30);
        full.Node.Rect!.Stretch();
        self.m_objFull.Add(full.Node);
        self.m_lbTime = Kit.Label("Time", "", 34, KitColors.Ink, Color.Clear, 0, wrap: false);
        self.m_objUnFill = Kit.Line("UnFill", 480, 50, 10,
            Kit.Label("Next", "恢复1点体力:", 30, KitColors.InkSoft, Color.Clear, 0, wrap: false), self.m_lbTime);
        state.Add(self.m_objUnFill);

        var video = Option("Video");
        var videoButton = Kit.BlueButton(self.Btn_Video, "", 220, 96);
        var face = Kit.Line("Face", 180, 70, 8, Kit.Box("VideoIcon", 56, 56), Kit.Number("+1", 40));
        Kit.Picture(face.Find("VideoIcon")!, sprites?.sp_video);
        // The button's own label makes way for a face of icon and "+1".
        videoButton.Find("Label")!.Destroy();
        videoButton.Add(face);
        // Button and image are kept apart because UpdateFreePower switches the first off and greys
        // the second.
        self._btnFreePower = videoButton.GetComponent<Button>()!;
        self._imgFreePower = videoButton.GetComponent<Image>()!;
        video.Add(videoButton);
        self._lbRestFreePower = Kit.Caption("", 20);
        video.Add(self._lbRestFreePower.Node);

        var coins = Option("Refill");
        coins.Add(Kit.CoinButton(self.Btn_Buy, out self._lbPrice, 220, 96));
        // The price text is fixed here; later only its colour changes with the coins held.
        self._lbPrice.Value = "X" + kPowerPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        coins.Add(Kit.Caption("用金币补满体力", 22).Node);

        // Two options of 250 and the spacing of 16 take 516 of the 520.
        var options = Kit.Line("Options", 520, 190, 16, video, coins);
        card.Column(held, state, options);

        // The bundle hangs just below the frame, as wide as it, and moves and pops in with it.
        var bundle = Kit.Box("PowerBundle", Kit.DialogWidth, 230, card.Panel).Pin(0.5f, 0, 0, -14);
        // With the pivot at its top edge, the -14 is the gap between frame and bundle, whatever
        // the bundle's height.
        bundle.Rect!.Pivot = new(0.5f, 1);
        self._powerBundleItem = BundleItem.Build(bundle);
        self._powerBundleItem._imgBg.Sprite = Kit.Sprite("art/rewards/bundle_item_bg_2.svg");
        self._powerBundleItem._imgQizi.Sprite = Kit.Sprite("art/rewards/bundle_flag.svg");
        self._powerBundleItem._imgDiscount.Node.SetActive(false);
        self._powerBundleItem._imgCoin.Sprite = sprites?.sp_infinitePower;
        // Without a count beneath it the icon sits lower, so that its ∞ badge clears the ribbon.
        self._powerBundleItem._imgCoin.Node.Pin(0, 0.5f, 24, -24);
        // The shared bundle widget also has a count, a discount and reward groups; this offer
        // hides them and puts a description in their place.
        self._powerBundleItem._lbCoinCount.Node.SetActive(false);
        self._powerBundleItem._objRewardOne.SetActive(false);
        self._powerBundleItem._objRewardMore.SetActive(false);
        self._lbBundleDesc = Kit.Label("Desc", "", 28, Color.White, KitColors.NightOutline, 3, wrap: true);
        self._lbBundleDesc.Alignment = TextAnchor.MiddleLeft;
        self._lbBundleDesc.MinFontSize = 22;
        // Stretched over the background with margins: 160 at the left for the icon, 360 - 160 =
        // 200 at the right, 56 above and 44 below.
        self._lbBundleDesc.Node.Rect!.Set(new(0, 0), new(1, 1), new(0, 0.5f), new(160, -6), new(-360, -100));
        self._powerBundleItem._imgBg.Node.Add(self._lbBundleDesc.Node);
    });

    /// <summary>One way of refilling: a button over its caption.</summary>
    private static Node Option(string name)
    {
        var option = Kit.Box(name, 250, 190);
        option.AddComponent<KitStack>().Spacing = 10;
        return option;
    }
}
