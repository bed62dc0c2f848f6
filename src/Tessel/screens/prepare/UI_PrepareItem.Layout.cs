/*
 * Builds the booster toggle's node tree and stores its parts in the component's fields, so that
 * the state code only has to switch nodes, sprites and texts. The face carries two overlays,
 * Finity for a counted booster and Infinite for unlimited time, and Show displays one of them at a
 * time. Create turns a template into a working toggle: instantiate, parent, activate, then Init.
 */
namespace Tessel;

public sealed partial class UI_PrepareItem
{
    public const float kWidth = 200;
    public const float kHeight = 200;

    /// <summary>A toggle, its face a button "Btn_Click" over the booster's name, which <see cref="Init"/> fills in.</summary>
    public static Node Tile()
    {
        // The node is 200 by 244: the face is pinned to the top 200, and the name label fills the
        // 44 left below it.
        var node = Kit.Box("Item", kWidth, kHeight + 44);
        var self = node.AddComponent<UI_PrepareItem>();
        var face = Kit.Box("Btn_Click", kWidth, kHeight, node).Pin(0.5f, 1, 0, 0);
        self._spUnSelect = Kit.Piece("slot_bg");
        self._spSelected = Kit.Sprite("art/shop/prepare_selected.svg");
        self._imgSelf = Kit.Picture(face, self._spUnSelect, kWidth / 160, raycast: true);
        var button = face.AddComponent<Button>();
        button.TargetGraphic = self._imgSelf;
        button.Clicked += self.Btn_Click;

        var icon = Kit.Box("Icon", 140, 140, face).Pin(0.5f, 0.5f, 0, 8);
        self._imgIcon = Kit.Picture(icon, null);

        self._objFinity = Kit.Fill("Finity", face);
        // The tick and the count badge share the lower right corner, so UpdateUI must never show
        // both. In unlimited time their common parent Finity is hidden, which hides the badge
        // whatever its own flag says.
        self._objGou = Kit.Box("Gou", 64, 64, self._objFinity).Pin(1, 0, -8, 8);
        Kit.Picture(self._objGou, Kit.Icon("check"));
        self._objNumInfo = Kit.Box("NumInfo", 64, 52, self._objFinity).Pin(1, 0, -8, 10);
        Kit.Picture(self._objNumInfo, Kit.Piece("red_point"));
        self._lbCount = Kit.Number("", 30);
        self._lbCount.Node.Rect!.Stretch();
        self._objNumInfo.Add(self._lbCount.Node);

        self._objInfinite = Kit.Fill("Infinite", face);
        var endless = Kit.Box("Endless", 60, 60, self._objInfinite).Pin(1, 1, -6, -6);
        Kit.Picture(endless, Kit.Sprite("art/shop/infinite_badge.svg"));
        var pill = Kit.Box("Time", 150, 44, self._objInfinite).Pin(0.5f, 0, 0, 8);
        Kit.Picture(pill, Kit.Piece("pill_dark"), 44f / 60);
        self._lbRestTime = Kit.Number("", 26);
        self._lbRestTime.Node.Rect!.Stretch();
        pill.Add(self._lbRestTime.Node);

        self._lbName = Kit.Title("", 30);
        self._lbName.Node.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 44));
        node.Add(self._lbName.Node);
        return node;
    }

    /// <summary>A toggle of the template under a container, shown and set up for a booster.</summary>
    public static UI_PrepareItem Create(Template template, Node container, RewardID rewardID)
    {
        var node = template.Instantiate();
        container.Add(node);
        node.SetActive(true);
        var item = node.GetComponent<UI_PrepareItem>()!;
        item.Init(rewardID);
        return item;
    }
}
