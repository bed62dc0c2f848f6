/*
 * Builds the extra box's row: title, box picture, explanation, coin progress bar and claim button.
 * Template stores the parts that change in the component's fields, and UpdateUI sets them from the
 * pass state each time the row is bound. The wording and numbers of the explanation are fixed
 * text, so a change to the box's rules has to be made here too.
 */
namespace Tessel;

public sealed partial class UI_BadgeFooterCell
{
    public static Node Template()
    {
        var root = UI_Badge.Row("Footer", BadgeItemData.kFooterHeight);
        var self = root.AddComponent<UI_BadgeFooterCell>();
        var card = Kit.Fill("Card", root, 8);
        Kit.Picture(card, BadgeArt.Get("vip_lane"), 0.6f);

        var title = Kit.Label("Title", "额外宝箱", 34, Color.White, KitColors.PurpleOutline, 3.5f, wrap: false);
        title.Node.Rect!.Set(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -10), new(0, 50));
        card.Add(title.Node);

        // The claim button lives in the claimable child with the shine, so that it shows only while the box pays.
        self._objFlash = Kit.Fill("Claimable", card);
        // Hidden until UpdateUI finds the box claimable, which matches _canClaim starting as
        // false.
        self._objFlash.SetActive(false);
        var shine = Kit.Box("Shine", 240, 240, self._objFlash).Pin(0.25f, 0.5f, 0, 16);
        // Turned about its own middle.
        shine.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        Kit.Picture(shine, BadgeArt.Get("shine"));
        shine.AddComponent<UI_AutoRotate>();
        var claim = Kit.GreenButton(self.Btn_Claim, "领取", 190, 70).Pin(0.76f, 0.5f, 0, -24);
        self._objFlash.Add(claim);

        var box = Kit.Box("Box", 150, 150, card).Pin(0.25f, 0.5f, 0, 16);
        Kit.Picture(Kit.Fill("Picture", box), BadgeArt.Reward("box_vip_4"));
        // Lock and tick are both left as built, since UpdateUI switches both off before it chooses
        // one.
        self._objLock = Kit.Box("Lock", 64, 64, box).Pin(1, 1, 0, 0);
        Kit.Picture(self._objLock, Kit.Icon("lock"));
        self._objTick = Kit.Box("Tick", 76, 76, box).Pin(1, 0, 0, 0);
        Kit.Picture(self._objTick, Kit.Icon("check"));

        var about = Kit.Label("About", "VIP满30级后，每10枚徽章为宝箱添100金币", 22, KitColors.Ink, Color.Clear, 0, wrap: true);
        // Starts 10 left of the card's middle and is 20 narrower than half of it: on a card 600
        // wide it runs from 290 to 570, beside the box.
        about.Node.Rect!.Set(new(0.5f, 0.5f), new(1, 0.5f), new(0, 0.5f), new(-10, 50), new(-20, 80));
        about.Alignment = TextAnchor.MiddleLeft;
        card.Add(about.Node);

        var bar = Kit.ProgressBar(out self._progress, 440, 46).Pin(0.5f, 0, 10, 44);
        card.Add(bar);
        self._lbText = Kit.Number("", 26);
        self._lbText.Node.Rect!.Stretch();
        bar.Add(self._lbText.Node);
        Kit.Picture(Kit.Box("Coin", 60, 60, bar).Pin(0, 0.5f, -8, 0), SpriteMgr.Instance?.sp_coin);

        return root;
    }
}
