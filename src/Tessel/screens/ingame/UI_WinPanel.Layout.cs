/*
 * Builds the win panel's node tree: a card with the base reward and a claim button, an optional
 * multiplier offer, and a coin pill outside the card. BuildOffer makes the scale, its needle and
 * the video button, and stores the parts that StartNeedle moves and ShowTimes rewrites. The
 * positions here and the zone limits in TimesAt describe the same scale, so they must change
 * together.
 */
using System.Globalization;

namespace Tessel;

public sealed partial class UI_WinPanel
{
    public const string TemplateKey = "ui/UI_WinPanel";

    public const float ScaleWidth = 480;

    /// <summary>The middles of the scale's four zones, ×2 to ×5, as fractions of its width.</summary>
    public static readonly float[] kZoneMiddles = [0.1675f, 0.4675f, 0.705f, 0.905f];

    public static Node Template()
    {
        var root = Kit.Dialog<UI_WinPanel>(height: 840, (self, card) =>
        {
            card.Title("恭喜过关");
            card.CloseButton(self.Btn_Close);

            var showcase = Kit.Showcase(out var coin, out var count, 460, 200);
            coin.Sprite = IngameArt.Reward("coin");
            // Written once, while the template is built, from kBaseCoin's value at that moment; a
            // later change to the field would not reach this text.
            count.Value = "X" + self.kBaseCoin.ToString(CultureInfo.InvariantCulture);
            self._rtCoin = coin.RectTransform;

            // OnShow activates exactly one of these two nodes, depending on whether there is an
            // offer, though both are in the column.
            self._objNoVideo = Kit.Body("获得过关奖励").Node;
            self._objHasVideo = BuildOffer(self);
            card.Column(showcase, self._objNoVideo, self._objHasVideo, Kit.GreenButton(self.Btn_Claim, "领取"));
        });
        var self = root.GetComponent<UI_WinPanel>()!;
        // Over the game panel's own coin pill, which hides while this panel is open.
        var coins = Kit.CounterPill(IngameArt.Reward("coin"), out self._lbCoin, 204, 62).Pin(0, 1, 30, -28);
        // Only a starting place: CoverGameCoin overwrites pivot and position with those of the
        // game panel's counter when it finds one.
        coins.Rect!.Pivot = new(0, 1);
        root.Add(coins);
        return root;
    }

    private static Node BuildOffer(UI_WinPanel self)
    {
        var offer = Kit.Box("Offer", 520, 290);
        var scale = Kit.Box("Scale", ScaleWidth, 60, offer).Pin(0.5f, 1, 0, -64);
        Kit.Picture(scale, IngameArt.Own("win_scale"));
        for (int i = 0; i < 4; i++)
        {
            var label = Kit.Number("×" + (i + 2).ToString(CultureInfo.InvariantCulture), 30);
            // Measured from the scale's centre: the first label lands at -240 + 480 × 0.1675 =
            // -159.6. The fractions are the midpoints of TimesAt's zones, for example (0.335 +
            // 0.6) / 2 = 0.4675 for ×3.
            label.Node.Rect!.Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(-ScaleWidth / 2 + ScaleWidth * kZoneMiddles[i], 2), new(90, 44));
            scale.Add(label.Node);
        }
        // Begin, End and the needle share the centre anchor, so CalculateTimes can compare their
        // anchored X directly. With ends at -240 and 240, a needle at 0 gives t = 0.5, which is
        // ×3.
        self._rtBegin = Kit.Box("Begin", 2, 2, scale).Pin(0.5f, 0.5f, -ScaleWidth / 2, 0).Rect!;
        self._rtEnd = Kit.Box("End", 2, 2, scale).Pin(0.5f, 0.5f, ScaleWidth / 2, 0).Rect!;
        var needle = Kit.Box("Needle", 44, 72, scale).Pin(0.5f, 0.5f, -ScaleWidth / 2, 6);
        needle.Rect!.Pivot = new(0.5f, 0);
        Kit.Picture(needle, IngameArt.Own("win_needle"));
        self._rtThumb = needle.Rect!;

        var button = Kit.Button(ButtonStyle.Orange, self.Btn_Video, "", 440).Pin(0.5f, 1, 0, -150);
        button.Rect!.Pivot = new(0.5f, 1);
        offer.Add(button);
        var text = button.Find("Label")!;
        // The button's single label makes way for a row of icon, multiplier, coin and amount;
        // ShowTimes fills the two texts.
        text.Destroy();
        var row = Kit.Fill("Row", button);
        row.Rect!.OffsetMin = new(0, 8);
        var line = row.AddComponent<KitStack>();
        line.Vertical = false;
        line.Spacing = 8;
        var flag = Kit.Box("Flag", 62, 62, row);
        self._imgFlag = Kit.Picture(flag, IngameArt.Reward("video"));
        self._lbTimes = Kit.Label("Times", "", 38, Color.White, KitColors.OrangeOutline, 3.5f, wrap: false);
        row.Add(self._lbTimes.Node);
        var small = Kit.Box("Coin", 44, 44, row);
        Kit.Picture(small, IngameArt.Reward("coin"));
        self._lbBtnText = Kit.Label("Coins", "", 34, Color.White, KitColors.OrangeOutline, 3.5f, wrap: false);
        row.Add(self._lbBtnText.Node);

        // Filled by OnShow with the remaining daily count, only when there is an offer.
        self._lbDesc2 = Kit.Caption();
        self._lbDesc2.Node.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 0), new(0, 0), new(0, 36));
        offer.Add(self._lbDesc2.Node);
        return offer;
    }
}
