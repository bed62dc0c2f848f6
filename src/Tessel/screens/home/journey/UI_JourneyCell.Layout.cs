/*
 * Builds a journey cell's node tree in code and mirrors it for the row it shows. Template makes
 * the cell once, fills the component's fields and hooks the card's button to Btn_Click; nothing in
 * it depends on a level. ApplySide then runs from UpdateContent whenever the cell is given a row,
 * choosing sprites and x positions from the row index. It also sets roadX, which UpdateProgress
 * needs to put the player's marker on the curve, so it has to run before that method.
 */
namespace Tessel;

public sealed partial class UI_JourneyCell
{
    /// <summary>How far the road swings out to its node, which sits at the swing's peak half-way down the cell; it
    /// meets the cells above and below upright, in the middle.</summary>
    public const float kSwing = 110;

    /// <summary>
    /// ApplySide picks two entries per row, three places apart and wrapping at six: row 0 gets tree
    /// and rock, row 1 bush and tree, row 2 flower and mushroom. With this order no row shows the
    /// same picture twice; check the pairs again after changing it.
    /// </summary>
    private static readonly string[] s_decos = ["deco_tree", "deco_bush", "deco_flower", "deco_rock", "deco_tree", "deco_mushroom"];

    public Image _imgRoad = null!;
    public Image _imgChest = null!;
    public Sprite? _spChest;
    public Sprite? _spChestOpen;
    public RectTransform _rtNode = null!;
    public RectTransform _rtCard = null!;
    public Image[] _imgDecos = [];

    public static Node Template()
    {
        float height = JourneyItemData.kNormalHeight;
        var root = Kit.Box("JourneyCell", 720, height);
        // The cell hangs from its top middle, so heights inside it run from 0 at the top down to
        // -height; UpdateProgress counts on this for the marker.
        root.Rect!.Set(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(720, height));
        var self = root.AddComponent<UI_JourneyCell>();

        var deco0 = Kit.Box("Deco0", 110, 110, root);
        var deco1 = Kit.Box("Deco1", 80, 80, root);
        self._imgDecos = [Kit.Picture(deco0, null), Kit.Picture(deco1, null)];

        var road = Kit.Box("Road", 320, height, root);
        self._imgRoad = Kit.Picture(road, null);
        self._imgRoad.PreserveAspect = false;
        var fill = Kit.Box("RoadFill", 320, height, root);
        self._imgFgProgress = Kit.Picture(fill, null);
        // Road and fill share one size and both stretch to it, so the done part lies exactly over
        // the plain road. The fill grows from the bottom edge, matching UpdateProgress, where a
        // fill of 0 puts the marker at the cell's bottom and 1 at its top.
        self._imgFgProgress.PreserveAspect = false;
        self._imgFgProgress.Type = ImageType.Filled;
        self._imgFgProgress.FillMethod = FillMethod.Vertical;
        self._imgFgProgress.FillOrigin = 0;

        var node = Kit.Box("Node", 112, 112, root);
        self._rtNode = node.Rect!;
        self._imgContent = Kit.Picture(node, null);
        self._spFinished = HomeArt.Journey("node_done");
        self._spUnFinish = HomeArt.Journey("node_todo");
        self._lbLevel = Kit.Label("Level", "", 30, Color.White, KitColors.NightOutline, 3, wrap: false);
        self._lbLevel.MinFontSize = 18;
        self._lbLevel.Node.Rect!.Stretch(14);
        node.Add(self._lbLevel.Node);

        var card = Kit.Box("Btn_Click", 270, 124, root);
        self._rtCard = card.Rect!;
        // The card picture takes the touches for the button added to the same node, so it must
        // keep its raycast flag.
        var cardImage = Kit.Picture(card, HomeArt.Journey("reward_card"), 0.7f, raycast: true);
        var button = card.AddComponent<Button>();
        button.TargetGraphic = cardImage;
        button.Clicked += self.Btn_Click;
        var row = Kit.Fill("Row", card, 10);
        var line = row.AddComponent<KitStack>();
        line.Vertical = false;
        line.Spacing = 6;
        var chest = Kit.Box("Chest", 84, 84, row);
        self._spChest = HomeArt.Journey("chest");
        self._spChestOpen = HomeArt.Journey("chest_open");
        self._imgChest = Kit.Picture(chest, self._spChest);
        // Two widgets set how many rewards a card can show; UpdateUI hides those without a reward.
        self._stArray = [RewardWidget(row), RewardWidget(row)];
        self._objRedPoint = Kit.RedPoint(card, 30);

        self._rtMeTag = Kit.Box("MeTag", 4, 4, root).Pin(0.5f, 1, 0, -height / 2).Rect!;
        return root;
    }

    /// <summary>One reward on the card: a shine while it can be claimed, its count, and a tick once claimed.</summary>
    private static SpriteWithText RewardWidget(Node row)
    {
        var node = Kit.Box("Reward", 80, 80, row);
        var widget = node.AddComponent<SpriteWithText>();
        // UpdateUI looks up "ic_flash" and "gou" by name and skips a missing one without an error,
        // so a rename has to be made there as well.
        var flash = Kit.Box("ic_flash", 112, 112, node);
        Kit.Picture(flash, HomeArt.Journey("shine"));
        flash.AddComponent<UI_AutoRotate>();
        flash.AddComponent<LayoutIgnore>();
        var icon = Kit.Box("Icon", 64, 64, node);
        widget._imgIcon = Kit.Picture(icon, null);
        widget._lbText = Kit.Number("", 24);
        widget._lbText.Alignment = TextAnchor.LowerRight;
        widget._lbText.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(1, 0), new(4, -4), new(0, 0));
        node.Add(widget._lbText.Node);
        var tick = Kit.Box("gou", 46, 46, node).Pin(1, 0, 6, -4);
        Kit.Picture(tick, Kit.Icon("check"));
        tick.SetActive(false);
        return widget;
    }

    /// <summary>The road swings right on even rows and left on odd ones; the card and the decorations take the other side.</summary>
    private void ApplySide(int index)
    {
        // Row 0 gives 1: node at x 110, card at -168, decorations at 282 and 250. Row 1 gives -1
        // and flips all four. The index must not be negative, since the remainder used for s_decos
        // could then be negative too and fall outside the array.
        float side = index % 2 == 0 ? 1 : -1;
        _imgRoad.Sprite = HomeArt.Journey(side > 0 ? "road_r" : "road_l");
        _imgFgProgress.Sprite = HomeArt.Journey(side > 0 ? "road_r_done" : "road_l_done");
        _rtNode.AnchoredPosition = new Vector2(side * kSwing, 0);
        _rtCard.AnchoredPosition = new Vector2(-side * 168, 0);
        _imgDecos[0].Sprite = HomeArt.Journey(s_decos[index % s_decos.Length]);
        _imgDecos[0].RectTransform.AnchoredPosition = new Vector2(side * 282, 36);
        _imgDecos[1].Sprite = HomeArt.Journey(s_decos[(index + 3) % s_decos.Length]);
        _imgDecos[1].RectTransform.AnchoredPosition = new Vector2(side * 250, -58);
        // u runs from 0 at one end of the cell to 1 at the other. The squared sine gives 0 at both
        // ends, 55 at u = 0.25 and 110 at u = 0.5, and is flat at the ends, which is what lets
        // neighbouring cells join upright. The function keeps this row's side, so a reused cell
        // needs a new one.
        roadX = u => side * kSwing * MathF.Pow(MathF.Sin(MathF.PI * u), 2);
    }
}
