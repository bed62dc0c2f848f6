/*
 * Builds the home page in code: background, two columns of entry buttons, the Play button, a
 * level-jump block and the invisible tags between which flights travel. Template creates
 * everything and stores in the component's fields the nodes the page needs later. Column and Entry
 * do the repeated work, and the two columns share a pair of arrays through which they agree on one
 * scale. BoxEffectTemplate is kept as a factory that CreateBoxEffect calls for each flight.
 */
namespace Tessel;

public sealed partial class HomePage
{
    /// <summary>The Play button's middle, above the tab bar.</summary>
    private const float kPlayY = 250;

    private const float kColumnWidth = 132;
    private const float kColumnTop = 14;
    /// <summary>
    /// Keeps the lowest entry clear of the tab bar; with kColumnTop it sets the height a column has
    /// before it must shrink.
    /// </summary>
    private const float kColumnBottom = UI_HomePanel.kTabBarHeight + 24;

    /// <summary>Room between one entry's caption and the next picture, more than an attention clip grows into.</summary>
    private const float kEntrySpacing = 10;

    /// <summary>Every entry's clip rests a few seconds; named clips rest as their component says.</summary>
    private const float kEntryRest = 6;

    public static Node Template()
    {
        var root = Kit.Fill(nameof(HomePage));
        root.AddComponent<TouchArea>();
        root.AddComponent<HorMoveInput>();
        var self = root.AddComponent<HomePage>();
        // The method itself is stored, not a node, so each flight gets a fresh copy.
        self._pfBoxEffect = BoxEffectTemplate;

        // The scene is drawn for the tallest screen, its ground under the tab bar; shorter screens lose sky.
        var bg = Kit.Box("Bg", 720, 1600, root).Pin(0.5f, 0, 0, 0);
        // The pivot is at the bottom middle, so the picture stands on the screen's lower edge and
        // any excess height goes off the top.
        bg.Rect!.Pivot = new Vector2(0.5f, 0);
        self._rImgBg = bg.AddComponent<RawImage>();
        self._rImgBg.RaycastTarget = false;
        bg.SetAsFirstSibling();

        self._rtBadgeTag = Kit.Box("BadgeTag", 10, 10, root).Pin(0.5f, 1, 0, -90).Rect!;
        // The badge entry comes from a hook; without one the tag stays empty, but it is still
        // there as the target of the badge flight.
        if (HomeHooks.BadgeEntry?.Invoke() is { } badgeEntry)
            self._rtBadgeTag.Node.Add(badgeEntry.Pin(0.5f, 0.5f));

        // Both columns share the scale of the one that must shrink most, so that every entry is drawn one size.
        var columns = new Node[2];
        // Index 0 is the left column, 1 the right. Both start at 1, full size, until a column
        // reports that it does not fit.
        var fits = new float[] { 1, 1 };
        var left = columns[0] = Column("LeftEntries", root, left: true, columns, fits);
        // Entries stack in the order of these calls. The last number delays the clip: the left
        // column starts at 0.2 and the right at 0.6, both in steps of 0.8, so the two sides take
        // turns 0.4 s apart. Keep the spacing when adding an entry.
        self._objDailyReward = Entry(left, self.Btn_DailyReward, "daily_reward", "每日奖励", out self._objDailyRewardRedPoint, HomeClips.Motion.Bounce, 0.2f);
        self._objWeekCard = Entry(left, self.Btn_WeekCard, "week_card", "周卡", out self._objWeekCardRedPoint, HomeClips.Motion.Pulse, 1.0f);
        self._objSavingPot = Entry(left, self.Btn_SavingPot, "saving_pot", "存钱罐", out self._objSavingPotRedPoint, HomeClips.Motion.Wiggle, 1.8f);
        self._objEndless = Entry(left, self.Btn_Endless, "endless", "无尽宝藏", out self._objEndlessRedPoint, HomeClips.Motion.Swing, 2.6f,
            HomeBtnEffect.HomeBtnAnimName.Endless);
        self._objRacing = Entry(left, self.Btn_Racing, "racing", "竞速赛", out self._objRacingRedPoint, HomeClips.Motion.Bounce, 3.4f);
        self._obj10_1 = Entry(left, self.Btn_DoubleHoliday, "holiday", "双节礼包", out self._obj10_1RedPoint, HomeClips.Motion.Swing, 4.2f);
        // This entry's red point is discarded, so the page keeps no field through which to light
        // it.
        self._objXinYunLiBao = Entry(left, self.Btn_XinYunLiBao, "lucky_gift", "幸运礼包", out _, HomeClips.Motion.Wiggle, 5.0f,
            HomeBtnEffect.HomeBtnAnimName.Xybx);
        self._objZhiZunLiBao = Entry(left, self.Btn_ZhiZunLiBao, "supreme_gift", "至尊礼包", out _, HomeClips.Motion.Pulse, 5.8f,
            HomeBtnEffect.HomeBtnAnimName.Zzbx);
        self._objFirstCharge = Entry(left, self.Btn_FirstCharge, "first_purchase", "首充礼包", out self._objFirstChargeRedPoint, HomeClips.Motion.Pulse, 6.6f);

        // Of the right column only the share entry's red point is kept; the entries themselves are
        // not stored.
        var right = columns[1] = Column("RightEntries", root, left: false, columns, fits);
        Entry(right, self.Btn_Rank, "rank", "排行榜", out _, HomeClips.Motion.Bounce, 0.6f, HomeBtnEffect.HomeBtnAnimName.Rank);
        Entry(right, self.Btn_Share, "share", "分享", out self._objDailyShareRedPoint, HomeClips.Motion.Wiggle, 1.4f);
        Entry(right, self.Btn_YXQ, "game_club", "游戏圈", out _, HomeClips.Motion.Swing, 2.2f, HomeBtnEffect.HomeBtnAnimName.YouXiQuan);
        Entry(right, self.Btn_Subscribe, "subscribe", "订阅", out _, HomeClips.Motion.Wiggle, 3.0f);
        Entry(right, self.Btn_AddToMyApp, "add_to_app", "我的小程序", out _, HomeClips.Motion.Pulse, 3.8f);
        Entry(right, self.Btn_AddToDesktop, "add_to_desktop", "添加桌面", out _, HomeClips.Motion.Pulse, 4.6f);
        Entry(right, self.Btn_KeFu, "service", "客服", out _, HomeClips.Motion.Wiggle, 5.4f, HomeBtnEffect.HomeBtnAnimName.Kefu);

        // Flights land on the picture, not on the middle of the whole entry with its caption. The
        // child has to be called "Icon", or building the page fails here.
        self._rtTagSavingPot = self._objSavingPot.Find("Icon")!.Rect!;
        self._rtTagRacingEnd = self._objRacing.Find("Icon")!.Rect!;

        var play = Kit.GreenButton(self.Btn_Play, "关卡 1", 400, 132).Pin(0.5f, 0, 0, kPlayY);
        // Set after pinning, so that kPlayY measures to the button's middle and not to its lower
        // edge.
        play.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        root.Add(play);
        var face = self._uiBtnPlay = play.AddComponent<UI_BtnPlay>();
        face._img = play.GetComponent<Image>()!;
        face._lbLevel = play.Find("Label")!.GetComponent<Text>()!;
        face._lbLevel.FontSize = 56;
        // Three looks for the level's difficulty; the outlines array follows the same order,
        // normal, hard, very hard, and must stay in step with the sprites.
        face._spNormal = Kit.Piece(ButtonStyle.Green.Piece);
        face._spHard = Kit.Piece(ButtonStyle.Orange.Piece);
        face._spVeryHard = Kit.Piece(ButtonStyle.Purple.Piece);
        face._outlines = [ButtonStyle.Green.Outline, ButtonStyle.Orange.Outline, ButtonStyle.Purple.Outline];
        // Start of the racing "+1": 110 above the button's middle, which is 44 above its top edge,
        // as the button is 132 high.
        self._rtTagRacingBegin = Kit.Box("RacingBeginTag", 10, 10, root).Pin(0.5f, 0, 0, kPlayY + 110).Rect!;

        self._objTest = TestBlock(self, root);
        return root;
    }

    /// <summary>
    /// A column of entries down one side; it shrinks to fit a short screen rather than overlap, and takes the
    /// smallest scale any of the columns needs.
    /// </summary>
    private static Node Column(string name, Node root, bool left, Node[] columns, float[] fits)
    {
        int index = left ? 0 : 1;
        var column = Kit.Fill(name, root);
        float x = left ? 0 : 1;
        // Anchored along the screen's side with the pivot in the upper outer corner, so a column
        // that shrinks stays tight against the top and the edge. The height is the page's height
        // less the two margins.
        column.Rect!.Set(new(x, 0), new(x, 1), new(x, 1), new(left ? 6 : -6, -kColumnTop), new(kColumnWidth, -kColumnTop - kColumnBottom));
        var stack = column.AddComponent<KitStack>();
        stack.Spacing = kEntrySpacing;
        var rect = column.Rect!;
        // Runs when the stack reports how much height it lacks. A column 900 high that is 100
        // short needs 900 / 1000 = 0.9; if the other fits at 1, both are drawn at 0.9. Once
        // nothing is missing the value returns to 1 and the columns can grow back.
        stack.Shortfall = shortfall =>
        {
            fits[index] = shortfall > 0 ? rect.Height / (rect.Height + shortfall) : 1;
            float scale = MathF.Min(fits[0], fits[1]);
            for (int i = 0; i < columns.Length; i++)
            {
                // The right column does not exist yet while the left one is being built, hence the
                // null test. Differences up to 0.001 are ignored, so the scale is not written
                // again for rounding alone.
                if (columns[i] is { } each && MathF.Abs(each.LocalScale.X - scale) > 0.001f)
                    each.LocalScale = new Vector3(scale, scale, 1);
            }
        };
        return column;
    }

    /// <summary>
    /// Makes one entry: button, picture, caption and red point, with its attention clip attached,
    /// added at the end of the column. Pass a name for clips that have their own rest; without one
    /// the entry rests kEntryRest seconds.
    /// </summary>
    private static Node Entry(Node column, Action handler, string art, string caption, out Node redPoint, HomeClips.Motion motion,
        float delay, HomeBtnEffect.HomeBtnAnimName? named = null)
    {
        var entry = Kit.Entry(handler, HomeArt.Entry(art), caption, out redPoint);
        var effect = HomeClips.Attach(entry, art, motion, delay, named);
        if (named is null)
            effect._waitTime = kEntryRest;
        column.Add(entry);
        return entry;
    }

    /// <summary>The fly-in: an icon and a "+N" that start small and see-through.</summary>
    public static Node BoxEffectTemplate()
    {
        var node = Kit.Box("BoxEffect", 180, 80);
        node.LocalScale = new Vector3(0.3f);
        // The flight moves freely over the page, so a layout on its parent must not place it.
        node.AddComponent<LayoutIgnore>();
        var effect = node.AddComponent<BoxEffect>();
        effect.m_cg0 = node.AddComponent<CanvasGroup>();
        effect.m_cg0.Alpha = 0;
        var row = Kit.Fill("Row", node);
        var line = row.AddComponent<KitStack>();
        line.Vertical = false;
        line.Spacing = 4;
        var icon = Kit.Box("Icon", 64, 64, row);
        effect.m_imgIcon = Kit.Picture(icon, null);
        effect.m_lbCount = Kit.Number("", 40);
        row.Add(effect.m_lbCount.Node);
        return node;
    }

    /// <summary>
    /// A number field and a button that jumps to a level, in the middle of the page. The 180 field
    /// and the 110 button leave a gap of 10 in the 300 block.
    /// </summary>
    private static Node TestBlock(HomePage self, Node root)
    {
        var block = Kit.Box("Test", 300, 80, root).Pin(0.5f, 0.5f, 0, 0);
        var input = Kit.Box("Input", 180, 70, block).Pin(0, 0.5f, 0, 0);
        Kit.Picture(input, Kit.Piece("input_bg"), 0.5f, raycast: true);
        self.m_inputLevel = input.AddComponent<InputField>();
        var text = Kit.Label("Text", "", 30, KitColors.Ink, Color.Clear, 0, wrap: false);
        text.Node.Rect!.Stretch(10);
        input.Add(text.Node);
        // The field writes into this label, so the label must be handed over as well as added
        // below it.
        self.m_inputLevel.TextComponent = text;
        block.Add(Kit.BlueButton(self.Test_BtnLevel, "跳关", 110, 70).Pin(1, 0.5f, 0, 0));
        return block;
    }
}
