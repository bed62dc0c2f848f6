/*
 * Builds the in-game panel's node tree in code and fills the fields that the panel's logic reads.
 * Template makes the root and its components, then calls BuildTop, BuildBottom and BuildAimingBar,
 * which hang their nodes under the root and store the parts that change during play. The level is
 * not known here: OnShow later paints the difficulty art, writes the texts and swaps items for
 * locks, and the clock update drives the freeze parts. That logic relies on the starting states
 * set here, such as transparent frost, a hidden freeze bar and bars resting at height zero.
 */
namespace Tessel;

public sealed partial class UI_GamePanel
{
    public const string TemplateKey = "ui/UI_GamePanel";

    /// <summary>Where the four item buttons stand on the bottom bar, from its bottom centre; the tutorial's copies use it too.</summary>
    public static readonly Vector2[] kItemSlots = [new(-247.5f, 100), new(-82.5f, 100), new(82.5f, 100), new(247.5f, 100)];

    /// <summary>
    /// Slots stand 165 apart, so buttons of 128 leave 37 between neighbours.
    /// </summary>
    public const float ItemSize = 128;
    public const float BottomHeight = 210;

    /// <summary>
    /// Siblings added later lie on top, so the frost goes in first, beneath the bars, and the
    /// aiming bar last.
    /// </summary>
    public static Node Template()
    {
        var root = Kit.Fill(nameof(UI_GamePanel));
        var self = root.AddComponent<UI_GamePanel>();
        // OnShow sets whether this component is enabled from the GM flag each time the panel
        // opens.
        var test = root.AddComponent<GamePanelTestButtons>();
        test.SortOrder = 30001;

        var frost = Kit.Fill("Frozen", root);
        self._frozen = Kit.Picture(frost, IngameArt.Own("frost_edge"), 1);
        // Starts transparent because UpdateFreezeLook fades it to white in 0.3 s when a freeze
        // begins and back when it ends.
        self._frozen.Color = SpriteMgr.sTransparentColor;

        // Each pair is item button art, then level plate art. OnShow takes the third for
        // difficulty 3, the second for 2 and this first one for any other value.
        self._difficulty1 = new DifficultySprite(Kit.Piece("button_blue"), Kit.Piece("button_purple"));
        self._difficulty2 = new DifficultySprite(Kit.Piece("button_orange"), Kit.Piece("button_orange"));
        self._difficulty3 = new DifficultySprite(Kit.Piece("button_red"), Kit.Piece("button_red"));

        BuildTop(self, root);
        BuildBottom(self, root);
        BuildAimingBar(self, root);

        self._addTimeFXObj = new Template(TemplateKey + "/AddTimeFX", TimeBonusArt.Spark);
        // AddTimeAnim looks for the text in the first child of the label's first child, so the
        // label's nesting must keep that shape.
        self._addTimeAnimeObj = new Template(TemplateKey + "/AddTimeAnime", TimeBonusArt.Label);
        return root;
    }

    private static void BuildTop(UI_GamePanel self, Node root)
    {
        var top = Kit.Box("Top", 0, 120, root);
        // Hung from the top edge at height zero, the position HideItem slides it back to.
        // AdapterUI may raise the height from 120 to 180; as the pivot is at the top, the bar
        // grows downwards and children pinned to its lower edge move down 60.
        top.Rect!.Set(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 120));
        self._top = top.Rect!;

        var coin = Kit.Box("Btn_Coin", 204, 64, top).Pin(0, 0, 30, 28);
        coin.Rect!.Pivot = new(0, 0);
        coin.Add(Kit.CounterPill(Kit.Sprite("art/rewards/coin.svg"), out self._textCoin, 204, 62));
        self._btnCoin = Tap(coin, self.Btn_Coin);

        var plate = Kit.Box("Level", 230, 74, top).Pin(0.5f, 0, 0, 24);
        plate.Rect!.Pivot = new(0.5f, 0);
        // The plate's image joins _btnSprs2 so that OnShow can repaint it for the difficulty.
        self._btnSprs2.Add(Kit.Plate(plate, ButtonStyle.Purple, 74));
        self._txtLevel = Kit.Number("", 34);
        self._txtLevel.OutlineColor = KitColors.PurpleOutline;
        // Stretched over the 230 by 74 plate, less 30 and 12, the text gets 200 by 62, raised by
        // 4.
        self._txtLevel.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 4), new(-30, -12));
        plate.Add(self._txtLevel.Node);

        // With its pivot at the top, the 70 high clock hangs from 14 above the bar's lower edge to
        // 56 below it.
        var clock = Kit.ValuePill(out self._txtTime, 190, 70).Pin(0.5f, 0, 0, 14);
        clock.Name = "Clock";
        clock.Rect!.Pivot = new(0.5f, 1);
        top.Add(clock);
        // Under the coins and the clock's line, above the board.
        SaveSign.Build(top, 0, 0, 30, -64);
        var ice = Kit.Fill("TimeFrozen", clock);
        self._timeFrozen = Kit.Picture(ice, IngameArt.Own("frost_pill"), 70f / 60);
        self._timeFrozen.Color = SpriteMgr.sTransparentColor;
        // The ice was added after the time text and would cover it; moving the text to the end
        // keeps the digits readable during a freeze.
        self._txtTime.Node.SetAsLastSibling();
        self._txtTime.Node.AddComponent<ClockFace>();
        // Stands until ShowClock first finds a running game's data.
        self._txtTime.Value = "00:00";

        var fx = Kit.Box("FxFrozen", 10, 10, clock);
        self._fxFrozen = fx.AddComponent<UIParticles>();
        // Keeps the component's own sprite when the snowflake art is missing.
        self._fxFrozen.Sprite = IngameArt.Own("snow_flake") ?? self._fxFrozen.Sprite;
        // Looping without playing on awake leaves start and stop to UpdateFreezeLook. At 10 flakes
        // a second living at most 1.4 s, about 14 are alive at once, well below the cap of 30.
        self._fxFrozen.Settings = new ParticleSettings
        {
            Looping = true,
            PlayOnAwake = false,
            Duration = 1,
            RateOverTime = 10,
            MaxParticles = 30,
            StartLifetime = new MinMax(0.8f, 1.4f),
            StartSpeed = new MinMax(30, 90),
            StartSize = new MinMax(14, 26),
            StartRotation = new MinMax(0, 360),
            AngularVelocity = new MinMax(-90, 90),
            ColorOverLife = Gradient.FadeInOut(Color.White),
            Shape = new ParticleShape { Kind = EmitShape.Sphere, Radius = 80 },
        };

        var bar = Kit.Box("FrozenBar", 220, 40, clock).Pin(0.5f, 0, 0, -48);
        var track = Kit.Fill("Track", bar);
        // Leaves 44 on the left for the flake and 6 above and below, so the track is 176 by 28.
        // The inner inset of 3 then makes the fill 22 high, the figure its picture is scaled by.
        track.Rect!.OffsetMin = new(44, 6);
        track.Rect!.OffsetMax = new(0, -6);
        Kit.Picture(track, Kit.Piece("progress_bg"), 28f / 48);
        var fill = Kit.Fill("Fill", Kit.Fill("Inner", track, 3));
        Kit.Picture(fill, IngameArt.Own("freeze_fill"), 22f / 40);
        self._frozenBar = bar.AddComponent<KitProgress>();
        // ShowClock sets the progress to the remaining freeze time divided by FreezeSeconds, so
        // the bar runs from 1 down to 0.
        self._frozenBar.Fill = fill.Rect!;
        var flake = Kit.Box("Flake", 48, 48, bar).Pin(0, 0.5f, 0, 0);
        flake.Rect!.Pivot = new(0, 0.5f);
        Kit.Picture(flake, IngameArt.Reward("prop_frozen_time"));
        self._txtFrozenTime = Kit.Number("10", 24);
        self._txtFrozenTime.Node.Rect!.Stretch();
        flake.Add(self._txtFrozenTime.Node);
        // Must start hidden: UpdateFreezeLook takes the bar's active state as its memory of
        // whether the freeze look is on, and would skip the fade-in if the bar were already
        // active.
        bar.SetActive(false);

        var pause = Kit.IconButton(self.Btn_Pause, "pause", 96).Pin(1, 0, -30, 16);
        pause.Rect!.Pivot = new(1, 0);
        top.Add(pause);
        self._btnPause = pause.GetComponent<Button>()!;

        // Its centre is 40 + 38 = 78 from the right edge, in line with the pause button's 30 + 48.
        // It reaches 112 below the bar, so even at a bar height of 180 the slide of 400 in
        // ShowItem takes it off the screen.
        var tutorial = Kit.IconButton(self.Btn_Tutorial, "info", 76).Pin(1, 0, -40, -74);
        tutorial.Rect!.Pivot = new(1, 0.5f);
        top.Add(tutorial);
        self._btnTutorial = tutorial.GetComponent<Button>()!;
    }

    private static void BuildBottom(UI_GamePanel self, Node root)
    {
        var bottom = Kit.Box("Bottom", 0, BottomHeight, root);
        // Rests at height zero like the top bar, since HideItem returns it there after ShowItem
        // has moved it down by 400.
        bottom.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, BottomHeight));
        self._bottom = bottom.Rect!;
        var bar = Kit.Fill("Bar", bottom);
        bar.Rect!.OffsetMin = new(-8, -40);
        bar.Rect!.OffsetMax = new(8, 0);
        Kit.Picture(bar, Kit.Piece("panel_bar_bottom"), 1);

        // Position in these arrays is the item's index, which PressItem adds to Prop_FrozenTime
        // and ToastLocked uses in kUnlockLevels; reordering one list alone would mix up items.
        Action[] handlers = [self.Btn_Item1, self.Btn_Item2, self.Btn_Item3, self.Btn_Item4];
        Action[] locks = [self.Btn_LockItem1, self.Btn_LockItem2, self.Btn_LockItem3, self.Btn_LockItem4];
        var counts = new Text[4];
        var adds = new Node[4];
        var buttons = new Button[4];
        var lockButtons = new Button[4];
        for (int i = 0; i < 4; i++)
        {
            var item = ItemButton(handlers[i], i, out counts[i], out adds[i], out var art);
            // Only the open button's background is repainted by difficulty; the lock button is not
            // listed and stays gray.
            self._btnSprs.Add(art);
            bottom.Add(item.Pin(0.5f, 0, kItemSlots[i].X, kItemSlots[i].Y));
            buttons[i] = item.GetComponent<Button>()!;
            // Shares the slot with the item button. ShowItemLocks activates one of the two by
            // player level: at level 8 the first two items are open and the last two locked.
            var locked = Kit.PictureButton(ButtonStyle.Gray, locks[i], Kit.Icon("lock"), ItemSize)
                .Pin(0.5f, 0, kItemSlots[i].X, kItemSlots[i].Y);
            bottom.Add(locked);
            lockButtons[i] = locked.GetComponent<Button>()!;
        }
        (self._txtItem1Count, self._txtItem2Count, self._txtItem3Count, self._txtItem4Count) = (counts[0], counts[1], counts[2], counts[3]);
        (self._item1Add, self._item2Add, self._item3Add, self._item4Add) = (adds[0], adds[1], adds[2], adds[3]);
        (self._btnItem1, self._btnItem2, self._btnItem3, self._btnItem4) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (self._btnLockItem1, self._btnLockItem2, self._btnLockItem3, self._btnLockItem4) =
            (lockButtons[0], lockButtons[1], lockButtons[2], lockButtons[3]);
    }

    /// <summary>One item button: the item's picture first, then its count badge and its plus.</summary>
    public static Node ItemButton(Action handler, int index, out Text count, out Node add, out Image art)
    {
        // The picture must remain the button's first child, because UseItem copies the sprite of
        // child 0 into the aiming bar. Index 0 is the frozen time prop and the others follow it in
        // RewardID order.
        var item = Kit.PictureButton(ButtonStyle.Blue, handler, IngameArt.Prop((int)RewardID.Prop_FrozenTime + index), ItemSize);
        art = item.GetComponent<Image>()!;
        // ShowCount hides the count's parent node, so the text must sit directly inside its badge.
        Kit.CountBadge(item, out count, 50);
        add = Kit.PlusBadge(item, 50);
        return item;
    }

    private static void BuildAimingBar(UI_GamePanel self, Node root)
    {
        var group = Kit.Fill("ItemGroup", root);
        self._itemGroup = group.AddComponent<CanvasGroup>();
        // Transparent here and inactive below: ShowItem activates the group before fading it in,
        // and IsAiming reads the active state.
        self._itemGroup.Alpha = 0;

        var banner = Kit.Box("Banner", 660, 200, group).Pin(0.5f, 1, 0, -40);
        banner.Rect!.Pivot = new(0.5f, 1);
        Kit.Shade(banner, 200);
        // The slot ends at 24 + 156 = 180 and the words begin at 660 - 20 - 440 = 200, leaving 20
        // between them.
        var slot = Kit.Box("Slot", 156, 156, banner).Pin(0, 0.5f, 24, 0);
        slot.Rect!.Pivot = new(0, 0.5f);
        Kit.Plate(slot, ButtonStyle.Blue, 156);
        var icon = Kit.Box("Icon", 116, 116, slot).Pin(0.5f, 0.5f, 0, 6);
        // Empty until UseItem sets the aimed item's sprite.
        self._itemSpr = Kit.Picture(icon, null);
        self._itemSpr.PreserveAspect = true;

        var words = Kit.Box("Words", 440, 170, banner).Pin(1, 0.5f, -20, 0);
        words.Rect!.Pivot = new(1, 0.5f);
        var stack = words.AddComponent<KitStack>();
        stack.Spacing = 8;
        stack.Spread = true;
        self._txtItemName = Kit.Title("", 46);
        self._txtItemName.Alignment = TextAnchor.MiddleLeft;
        words.Add(self._txtItemName.Node.Wide());
        self._itemDes = Kit.Box("Des", 440, 60, words).Wide();
        self._itemDes.AddComponent<LayoutSize>().PreferredHeight = 60;
        self._txtItemDes = Kit.Label("Text", "", 30, Color.White, KitColors.NightOutline, 2.5f, wrap: true);
        self._txtItemDes.Alignment = TextAnchor.MiddleLeft;
        self._txtItemDes.Node.Rect!.Stretch();
        self._itemDes.Add(self._txtItemDes.Node);
        // Shown when ShowItem's fade completes and hidden at once by HideItem.
        self._itemDes.SetActive(false);

        // UseItem hides this button for a guided use, and OnItemNodeSelect hides it once a target
        // is chosen.
        var close = Kit.IconButton(self.Btn_ItemClose, "close", 120).Pin(0.5f, 0, 0, 150);
        group.Add(close);
        self._btnItemClose = close.GetComponent<Button>()!;
        group.SetActive(false);
    }

    /// <summary>Makes a node a button over its whole rectangle.</summary>
    public static Button Tap(Node node, Action handler)
    {
        // The touch area gives the button a graphic to be hit on, so a plain box such as the coin
        // counter can be tapped.
        var area = node.AddComponent<TouchArea>();
        var button = node.AddComponent<Button>();
        button.TargetGraphic = area;
        button.Clicked += handler;
        return button;
    }
}
