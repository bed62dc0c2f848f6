/*
 * Builds the node tree of a background cell and hands its parts to UI_JourneyBgCell, which later
 * fills them from data. The road's fill, the tags and the node share one vertical scale measured
 * from the cell's top, so the fill's edge can meet the node and the marker. JourneySVController
 * calls Template only when it has no spare background cell.
 */
namespace Tessel;

public sealed partial class UI_JourneyBgCell
{
    /// <summary>Where the node sits, and the point one level above it, from the cell's top.</summary>
    public const float kDownTagY = -350;
    /// <summary>
    /// In a cell 450 high these make BgFill return (450 - 350) / 450, about 0.22, at the node's own
    /// level and (450 - 90) / 450 = 0.8 one level above.
    /// </summary>
    public const float kUpTagY = -90;

    public static Node Template()
    {
        float height = JourneyItemData.kBgHeight;
        var root = Kit.Box("JourneyBgCell", 720, height);
        root.Rect!.Set(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(720, height));
        var self = root.AddComponent<UI_JourneyBgCell>();

        var deco = Kit.Box("Deco", 130, 130, root).Pin(0.5f, 0.5f, -262, 60);
        Kit.Picture(deco, HomeArt.Journey("deco_tree"));
        var bush = Kit.Box("Deco1", 90, 90, root).Pin(0.5f, 0.5f, -210, -130);
        Kit.Picture(bush, HomeArt.Journey("deco_flower"));

        var road = Kit.Box("Road", 320, height, root);
        Kit.Picture(road, HomeArt.Journey("road_straight")).PreserveAspect = false;
        var fill = Kit.Box("RoadFill", 320, height, root);
        self._imgFgProgress = Kit.Picture(fill, HomeArt.Journey("road_straight_done"));
        self._imgFgProgress.PreserveAspect = false;
        // Filled, so that UpdateProgress can show part of the finished road through FillAmount
        // alone.
        self._imgFgProgress.Type = ImageType.Filled;
        self._imgFgProgress.FillMethod = FillMethod.Vertical;

        // The up and down tags are fixed points read by UpdateProgress; MeTag starts on the node
        // and is moved to the fill's edge in the cell that holds the marker.
        self._rtUpTag = Kit.Box("UpTag", 4, 4, root).Pin(0.5f, 1, 0, kUpTagY).Rect!;
        self._rtDownTag = Kit.Box("DownTag", 4, 4, root).Pin(0.5f, 1, 0, kDownTagY).Rect!;
        self._rtMeTag = Kit.Box("MeTag", 4, 4, root).Pin(0.5f, 1, 0, kDownTagY).Rect!;

        var node = Kit.Box("Node", 112, 112, root).Pin(0.5f, 1, 0, kDownTagY);
        // Centred, so the node's middle rather than its edge lies on the down tag.
        node.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        self._rtNode = node.Rect!;
        self._spFinished = HomeArt.Journey("node_bg_done");
        self._spUnFinish = HomeArt.Journey("node_bg_todo");
        self._imgContent = Kit.Picture(node, self._spUnFinish);

        var card = Kit.Box("Card", 300, 410, root).Pin(0.5f, 0.5f, 178, 0);
        self._rtCard = card.Rect!;
        Kit.Picture(card, HomeArt.Journey("bg_card"), 0.7f);
        var column = Kit.Fill("Column", card, 16);
        var stack = column.AddComponent<KitStack>();
        stack.Spacing = 8;

        var frame = Kit.Box("Thumb", 180, 240, column);
        Kit.Picture(Kit.Fill("Frame", frame, -8), HomeArt.Journey("thumb_frame"), 0.6f);
        self._rawImage = Kit.Fill("Picture", frame).AddComponent<RawImage>();
        var mask = self._objImgMask = Kit.Fill("Mask", frame);
        mask.AddComponent<Image>().Color = KitColors.Backdrop;
        var locker = self._objLocker = Kit.Box("Lock", 84, 84, frame);
        Kit.Picture(locker, Kit.Icon("lock"));

        self._lbName = Kit.Label("Name", "", 30, KitColors.Ink, Color.Clear, 0, wrap: false);
        self._lbName.MinFontSize = 20;
        self._lbName.Node.Wide(8);
        column.Add(self._lbName.Node);

        // The unlock hint, the use button and the used badge share this one place; UpdateUI shows
        // exactly one of them for each state.
        var foot = Kit.Box("Foot", 260, 66, column);
        self._lbDesc = Kit.Caption("", 24);
        self._lbDesc.Node.Rect!.Stretch();
        foot.Add(self._lbDesc.Node);
        self._objBtnUse = Kit.GreenButton(self.Btn_Click, "使用", 180, 66);
        foot.Add(self._objBtnUse);
        var used = self._objBtnAlreadyUsed = Kit.Box("Used", 180, 66, foot);
        Kit.Picture(used, Kit.Piece(ButtonStyle.Blue.Piece), 66 / Kit.ButtonHeight);
        var usedLabel = Kit.Label("Label", "使用中", 28, Color.White, ButtonStyle.Blue.Outline, 3, wrap: false);
        usedLabel.Node.Rect!.Stretch(6);
        used.Add(usedLabel.Node);
        return root;
    }
}
