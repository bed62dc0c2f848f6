/*
 * Builds the node trees of the rank dialog and wires them to the components that drive them.
 * WeekContent and WorldContent both go through Content, which makes the shared part: the list with
 * its states, the scroll view and the bar with the player's own place. Each then adds its own
 * buttons and sets the list's pfCell, the factory for its rows. The weekly and the world row share
 * Row in the same way, while Tab and Tips stand apart.
 */
using System.Globalization;

namespace Tessel;

/// <summary>The rank dialog's parts: tabs, the two contents, the row and the reward bubble.</summary>
public static class RankArt
{
    public const float kWidth = 540;
    private const float kListHeight = 600;

    public static Sprite? Own(string name) => Kit.Sprite("art/features/rank/" + name + ".svg");

    private static string Decimal(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A tab: a toggle that lights when on, named after its handler.</summary>
    public static Node Tab(Action handler, string label, out Toggle toggle)
    {
        // The node is named after the handler's method, so a named method should be passed; a
        // lambda would bring a generated name.
        var node = Kit.Box(handler.Method.Name, 240, 70);
        var plate = Kit.Plate(node, ButtonStyle.Gray, 70);
        plate.RaycastTarget = true;
        var off = Kit.Label("Label", label, 28, Color.White, KitColors.GrayOutline, 3.5f, wrap: false);
        off.Node.Rect!.Stretch();
        node.Add(off.Node);
        toggle = node.AddComponent<Toggle>();
        toggle.TargetGraphic = plate;
        toggle.Clicked += handler;
        // The lit look lies over the grey one as a full copy, label included, since its plate
        // would otherwise cover the text.
        var on = Kit.Fill("On", node);
        Kit.Plate(on, ButtonStyle.Blue, 70);
        var text = Kit.Label("Label", label, 28, Color.White, KitColors.BlueOutline, 3.5f, wrap: false);
        text.Node.Rect!.Stretch();
        on.Add(text.Node);
        return node;
    }

    /// <summary>
    /// Hands out the list controller beside the tab, because the caller still has to set pfCell on
    /// it and store it in the tab's own typed field.
    /// </summary>
    private static T Content<T, TList>(string name, Node body, out TList controller) where T : RankTab, new() where TList : RankSVController, new()
    {
        var node = Kit.Fill(name, body);
        var tab = node.AddComponent<T>();
        // The list starts 76 below the top, which leaves room for the callers' buttons: they are
        // 64 high and start at 4, so they end at 68.
        var list = Kit.Box("List", kWidth, kListHeight, node).Pin(0.5f, 1, 0, -76);
        Kit.Well(list);

        // Loading, LoadFailed and LoadSuccess all fill the same well, so they would overlap if
        // more than one were shown.
        tab.m_ObjLoading = Kit.Fill("Loading", list);
        var loading = Kit.Body("加载中...", 30);
        loading.Node.Rect!.Stretch();
        tab.m_ObjLoading.Add(loading.Node);

        tab.m_ObjLoadFailed = Kit.Fill("LoadFailed", list);
        var failed = Kit.Box("FailedColumn", 400, 200, tab.m_ObjLoadFailed);
        failed.AddComponent<KitStack>().Spacing = 20;
        failed.Add(Kit.Body("加载失败,请稍后重试", 30).Node);
        failed.Add(Kit.GreenButton(tab.Btn_Retry, "重试", 220, 86));

        tab.m_ObjLoadSuccess = Kit.Fill("LoadSuccess", list, 8);
        var scroll = Kit.ScrollView(tab.m_ObjLoadSuccess, out var content);
        var items = Kit.Fill("Items", content);
        controller = scroll.Node.AddComponent<TList>();
        // The controller gets two nodes: the content that the scroll view moves, and the layer
        // inside it that is to hold the rows.
        controller.m_rtContent = content.Rect!;
        controller.m_rtItemParent = items.Rect!;
        // Sits inside LoadSuccess, since an empty list is still a successful load; hiding
        // LoadSuccess hides it too.
        tab.m_ObjNoData = Kit.Fill("NoData", tab.m_ObjLoadSuccess);
        var none = Kit.Body("暂无数据", 30);
        none.Node.Rect!.Stretch();
        tab.m_ObjNoData.Add(none.Node);

        // Stands 70 above the bottom, clear of the weekly countdown, which takes up the lowest 40.
        var me = Kit.Box("Me", kWidth, 120, node).Pin(0.5f, 0, 0, 70);
        Kit.Picture(me, Own("me_bg"), 0.8f);
        tab.m_ObjMe = me;
        var head = Kit.Box("Head", 92, 92, me).Pin(0, 0.5f, 64, 0);
        tab.m_imgMyAvatar = Kit.Fill("Face", head, 12).AddComponent<RawImage>();
        tab.m_imgMyAvatar.Color = Color.Rgb(0xE8D7C0);
        tab._imgMyHeadBorder = Kit.Picture(Kit.Fill("Border", head), null);
        // The columns join without overlapping: the head ends at 64 + 92 = 156, the name runs from
        // 170 to 390, and the score from there to 520 of the bar's 540.
        tab.m_lbMyName = Label(me, "Name", 28, Color.White, 170, 22, 220);
        tab.m_lbMyName.Ellipsis = true;
        tab.m_lbMyRank = Label(me, "Place", 24, Color.Rgb(0xFFF164), 170, -22, 220);
        tab.m_lbMyScore = Label(me, "Score", 30, Color.White, 390, 0, 130);
        tab.m_lbMyScore.Alignment = TextAnchor.MiddleRight;
        return tab;
    }

    private static Text Label(Node parent, string name, float size, Color color, float x, float y, float width)
    {
        var text = Kit.Label(name, "", size, color, KitColors.NightOutline, 3, wrap: false);
        text.Alignment = TextAnchor.MiddleLeft;
        // Text may shrink to 60 percent of its size, so 30 goes down to 18 at the least.
        text.MinFontSize = size * 0.6f;
        text.Node.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(x, y), new(width, 40));
        parent.Add(text.Node);
        return text;
    }

    /// <summary>
    /// Returns the label rather than the button, since the tab keeps the text to write the region
    /// on it. It relies on the button having a child named Label with a Text.
    /// </summary>
    private static Text RegionButton(Node parent, Action handler)
    {
        var button = Kit.BlueButton(handler, "", 200, 64).Pin(0, 1, 10, -4);
        parent.Add(button);
        return button.Find("Label")!.GetComponent<Text>()!;
    }

    public static WeekRank WeekContent(Node body)
    {
        var tab = Content<WeekRank, WeekSVController>("WeekContent", body, out var list);
        tab._weeklySvController = list;
        tab._lbProvince = RegionButton(tab.Node, tab.Btn_Province);
        var toggle = Kit.OrangeButton(tab.Btn_ToggleRank, "", 200, 64).Pin(1, 1, -10, -4);
        tab.Node.Add(toggle);
        // The caption starts empty, and the tab keeps its label to write on, as with the region
        // button.
        tab.m_lbBtnText = toggle.Find("Label")!.GetComponent<Text>()!;
        tab.m_lbRestTime0 = Kit.Number("", 28);
        tab.m_lbRestTime0.Node.Rect!.Set(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 20), new(400, 40));
        tab.Node.Add(tab.m_lbRestTime0.Node);
        // A factory, not a row: each call of WeekRow builds a new cell.
        list.pfCell = WeekRow;
        return tab;
    }

    public static WorldRank WorldContent(Node body)
    {
        var tab = Content<WorldRank, WorldSVController>("WorldContent", body, out var list);
        tab._worldSVController = list;
        tab._lbProvince = RegionButton(tab.Node, tab.Btn_Province);
        // Without a reward box the name may be wider: it runs from 236 to 476 of the row's 520.
        list.pfCell = static () => Row<UI_RankItemWorld>(nameWidth: 240).Node;
        // Added after the list and the region button and filling the whole tab, so it lies over
        // both.
        tab._objLocked = Kit.Fill("Locked", tab.Node);
        var lockColumn = Kit.Box("LockColumn", 420, 260, tab._objLocked);
        lockColumn.AddComponent<KitStack>().Spacing = 16;
        var padlock = Kit.Box("Lock", 120, 120);
        Kit.Picture(padlock, Kit.Icon("lock"));
        lockColumn.Add(padlock);
        lockColumn.Add(Kit.Body("通过50关后开放总排行", 30).Node);
        return tab;
    }

    /// <summary>A weekly row, with the reward box at its right end.</summary>
    public static Node WeekRow()
    {
        // The name stops short of the box, whose left edge is at 520 - 60 - 84 = 376.
        var cell = Row<UI_RankItemWeek>(nameWidth: 130);
        var box = Kit.Box(nameof(UI_RankItemWeek.Btn_RewardBox), 84, 84, cell.Node).Pin(1, 0.5f, -60, 0);
        // The picture must take raycasts, or the button on the same node would get no clicks.
        cell._imgBox = Kit.Picture(box, null, raycast: true);
        box.AddComponent<Button>().Clicked += cell.Btn_RewardBox;
        // Holds box_0 to box_7 in order, so an index into the array is the number in the picture's
        // name.
        cell._spBoxArray = new Sprite?[8];
        for (int i = 0; i < 8; i++)
            cell._spBoxArray[i] = Own("box_" + Decimal(i));
        return cell.Node;
    }

    /// <summary>A list row, 120 high: place, head, name and levels; a longer name shrinks to fit its width.</summary>
    private static T Row<T>(float nameWidth) where T : UI_RankItem, new()
    {
        var node = Kit.Box("RankItem", kWidth - 20, RankSVController.kRowHeight);
        // Anchored and pivoted at its top centre, so a row's place is measured from the upper edge
        // of its parent.
        node.Rect!.Set(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(kWidth - 20, RankSVController.kRowHeight));
        var cell = node.AddComponent<T>();
        var bg = Kit.Box("Bg", kWidth - 24, 110, node);
        cell._imgBg = Kit.Picture(bg, Own("row_plate"), 0.8f);
        // A pale face over the tinted plate, so that a top-three tint shows as a rim and a wash rather than a flood.
        var face = Kit.Box("Face", kWidth - 40, 90, bg).Pin(0.5f, 0.5f, 0, 3);
        Kit.Picture(face, Own("row_face"), 0.7f).Color = new Color(1, 1, 1, 0.72f);
        var flag = Kit.Box("Flag", 76, 76, node).Pin(0, 0.5f, 50, 0);
        cell._imgPrev3Flag = Kit.Picture(flag, null);
        (cell._sp1, cell._sp2, cell._sp3) = (Own("medal_1"), Own("medal_2"), Own("medal_3"));
        cell._objLastFlag = Kit.Box("LastFlag", 60, 60, node).Pin(0, 0.5f, 50, 0);
        Kit.Picture(cell._objLastFlag, Own("place_plate"));
        cell._lbRank = Kit.Label("Rank", "", 28, Color.White, KitColors.NightOutline, 3, wrap: false);
        // Centred at 88, the middle of the medal, which runs from 50 to 126. The head follows from
        // 140 to 224, and the name and score start at 236.
        cell._lbRank.Node.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0.5f, 0.5f), new(88, -4), new(70, 40));
        node.Add(cell._lbRank.Node);
        var head = Kit.Box("Head", 84, 84, node).Pin(0, 0.5f, 140, 0);
        // The face is inset by 11 and the border added after it at full size, so the border frames
        // the face.
        cell._riHead = Kit.Fill("Face", head, 11).AddComponent<RawImage>();
        cell._imgBorder = Kit.Picture(Kit.Fill("Border", head), null);
        cell._lbName = Kit.Label("Name", "", 26, KitColors.Ink, Color.Clear, 0, wrap: false);
        cell._lbName.Alignment = TextAnchor.MiddleLeft;
        cell._lbName.Node.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(236, 18), new(nameWidth, 40));
        // Shrinking stops at 18; a name still too long for its width is then cut with an ellipsis.
        cell._lbName.MinFontSize = 18;
        cell._lbName.Ellipsis = true;
        node.Add(cell._lbName.Node);
        cell._lbScore = Kit.Label("Score", "", 24, KitColors.InkSoft, Color.Clear, 0, wrap: false);
        cell._lbScore.Alignment = TextAnchor.MiddleLeft;
        cell._lbScore.Node.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(236, -20), new(180, 36));
        node.Add(cell._lbScore.Node);
        return cell;
    }

    /// <summary>The reward bubble: up to eight rewards in two rows of four.</summary>
    public static RankRewardTips Tips(Node root)
    {
        // Each count stands beneath its icon: a duration laid over an icon this small would hide the icon or itself.
        var node = Kit.Box("RewardTips", 372, 218, root);
        Kit.Picture(node, Own("tips_bg"), 0.8f);
        var tips = node.AddComponent<RankRewardTips>();
        var column = Kit.Box("Rows", 352, 196, node);
        // Two rows of 92 and a gap of 6 take 190 of the 196. The rows are kept in separate fields,
        // so that one can be hidden without the other.
        column.AddComponent<KitStack>().Spacing = 6;
        tips._objRow0 = Kit.Box("Row0", 352, 92, column);
        tips._objRow1 = Kit.Box("Row1", 352, 92, column);
        var chips = new List<SpriteWithText>();
        foreach (var row in new[] { tips._objRow0, tips._objRow1 })
        {
            var line = row.AddComponent<KitStack>();
            // Lays the chips side by side: four of 84 and three gaps of 4 take 348 of the row's
            // 352.
            line.Vertical = false;
            line.Spacing = 4;
            for (int i = 0; i < 4; i++)
                chips.Add(Kit.CaptionedRewardChip(84, 62, row));
        }
        // One flat array over both rows: 0 to 3 are the upper row and 4 to 7 the lower, so reward
        // 5 is the second chip of Row1.
        tips._stArray = [.. chips];
        return tips;
    }
}
