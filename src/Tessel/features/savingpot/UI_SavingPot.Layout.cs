/*
 * Builds the saving pot dialog and fills the fields that the panel's drawing code later writes to.
 * Template makes the card and calls Track for the progress bar and Buttons for the action area.
 * Texts are mostly created empty, because OnShow and UpdateUI supply amounts, prices and time.
 * Child order and array indexes are a contract with CalculateState, so reordering here changes
 * what the panel shows.
 */
namespace Tessel;

public sealed partial class UI_SavingPot
{
    public const string TemplateKey = "ui/UI_SavingPot";
    /// <summary>
    /// The bar, its end tags and the stage positions all derive from this width, so they scale
    /// together.
    /// </summary>
    private const float kBarWidth = 480;

    public static Node Template() => Kit.Dialog<UI_SavingPot>(height: 960, (self, card) =>
    {
        card.Title("存钱罐");
        card.CloseButton(self.Btn_Close);
        self._lbTime = Kit.Caption("", 26);
        var time = Kit.Line("Time", 400, 40, 6, Kit.Caption("活动剩余:", 26), self._lbTime);
        var pot = GiftArt.Illustration("Picture", GiftArt.Picture("savingpot", "pot"), 260, 240);
        var coins = Kit.CounterPill(Kit.Sprite("art/rewards/coin.svg"), out self._lbCoin, 240, 64);
        self._lbDesc1 = Kit.Body("", 28);
        // The description carries a color tag around the coin amount, which needs rich text.
        self._lbDesc1.RichText = true;
        var buttons = Buttons(self);
        card.Column(time, pot, coins, self._lbDesc1, Track(self), buttons);
    });

    /// <summary>The bar with its two end tags, the marker that rides it, and one tick, glow and amount per stage.</summary>
    private static Node Track(UI_SavingPot self)
    {
        var track = Kit.Box("Track", kBarWidth + 40, 170);
        var bar = Kit.ProgressBar(out self._imgProgress, kBarWidth, 36).Pin(0.5f, 0.5f, 0, 10);
        track.Add(bar);
        // The tags get no picture: UpdateUI reads their X positions and places the marker between
        // them by the fill. They share the marker's parent and anchor, so the positions can be
        // compared directly.
        self._rtTagBegin = Kit.Box("TagBegin", 2, 2, track).Pin(0.5f, 0.5f, -kBarWidth / 2, 60).Rect!;
        self._rtTagEnd = Kit.Box("TagEnd", 2, 2, track).Pin(0.5f, 0.5f, kBarWidth / 2, 60).Rect!;
        var marker = Kit.Box("Indicator", 44, 44, track).Pin(0.5f, 0.5f, -kBarWidth / 2, 60);
        Kit.Picture(marker, GiftArt.Picture("savingpot", "marker"));
        self._rtIndicator = marker.Rect!;

        int n = kStageArr.Length;
        // The three arrays are indexed by stage from 0: with 2 stages bought, ticks 0 and 1 show,
        // and glow 2 can light up.
        self._lbStageArr = new Text[n];
        self._objStageGouArr = new Node[n];
        self._uiAutoRotateArr = new UI_AutoRotate[n];
        for (int i = 0; i < n; i++)
        {
            // Stages sit in proportion to their coin threshold: one at half the last threshold
            // gets -240 + 480 * 0.5 = 0, the middle. The float width is multiplied first, so the
            // division is not an integer one.
            float x = -kBarWidth / 2 + kBarWidth * kStageArr[i] / kStageArr[^1];
            // The last stage would land at 240 and is held at 210, 30 short of the bar's end; the
            // marker still travels to 240.
            var stage = Kit.Box("Stage" + (i + 1), 100, 130, track).Pin(0.5f, 0.5f, Math.Min(x, kBarWidth / 2 - 30), -20);
            // The glow turns about its centre, which is the coin's.
            var shine = Kit.Box("Shine", 110, 110, stage).Pin(0.5f, 1, 0, -54);
            shine.Rect!.Pivot = new(0.5f, 0.5f);
            Kit.Picture(shine, GiftArt.Picture("savingpot", "shine"));
            self._uiAutoRotateArr[i] = shine.AddComponent<UI_AutoRotate>();
            var coin = Kit.Box("Coin", 48, 48, stage).Pin(0.5f, 1, 0, -54);
            coin.Rect!.Pivot = new(0.5f, 0.5f);
            Kit.Picture(coin, Kit.Sprite("art/rewards/coin.svg"));
            var tick = Kit.Box("Tick", 40, 40, stage).Pin(0.5f, 1, 18, -50);
            Kit.Picture(tick, Kit.Icon("check"));
            self._objStageGouArr[i] = tick;
            var amount = Kit.Number("", 24);
            amount.Node.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 0), new(0, 0), new(0, 34));
            stage.Add(amount.Node);
            self._lbStageArr[i] = amount;
        }
        return track;
    }

    /// <summary>One child per button state, in state order; only the current one shows.</summary>
    private static Node Buttons(UI_SavingPot self)
    {
        var area = Kit.Box("Buttons", Kit.ButtonWidth, Kit.ButtonHeight);
        self._stateControl = area.AddComponent<UI_StateControl>();
        // Child 0 answers to BtnState.GotoCollect; the four buy buttons follow as 1 to 4 and the
        // finished plate as 5.
        area.Add(Kit.BlueButton(self.Btn_Goto, "去收集"));
        Action[] buys = [self.Btn_Buy1, self.Btn_Buy2, self.Btn_Buy3, self.Btn_Buy4];
        self._lbPriceArr = new Text[buys.Length];
        for (int i = 0; i < buys.Length; i++)
        {
            // The label starts empty and OnShow writes the price of product i + 1, if the
            // configuration has that item.
            var button = Kit.GreenButton(buys[i], "");
            self._lbPriceArr[i] = GiftArt.Label(button);
            area.Add(button);
        }
        area.Add(GiftArt.Done("AllFinish", "已全部打开", Kit.ButtonWidth));
        return area;
    }
}
