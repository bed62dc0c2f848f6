/*
 * Builds the tile's node tree and fills the fields that the toggle's logic paints, so Init can
 * only run on a tile made here or wired the same way. What belongs to a finite stock hangs under
 * "Finity" and the timer under "Infinite". ShowGroups can therefore swap the two looks by
 * switching just those two nodes.
 */
namespace Tessel;

public sealed partial class BoosterToggle
{
    public const float Size = 170;

    /// <summary>A booster tile, a button "Btn_Click": its picture, its count or plus, a check mark when armed, the time left when unlimited.</summary>
    public static Node Tile()
    {
        var tile = Kit.Box("Btn_Click", Size, Size);
        var self = tile.AddComponent<BoosterToggle>();
        self._spUnSelect = Kit.Piece("slot_bg");
        self._spSelected = IngameArt.Own("slot_selected");
        self._imgSelf = Kit.Picture(tile, self._spUnSelect, Size / 160, raycast: true);
        var button = tile.AddComponent<Button>();
        button.TargetGraphic = self._imgSelf;
        button.Clicked += self.Btn_Click;

        var icon = Kit.Box("Icon", Size * 0.7f, Size * 0.7f, tile).Pin(0.5f, 0.5f, 0, 6);
        self._imgIcon = Kit.Picture(icon, null);

        self._objFinity = Kit.Fill("Finity", tile);
        self._objNumInfo = Kit.CountBadge(self._objFinity, out self._lbCount, 52);
        // The check mark is a child of "Finity", so the unlimited look hides it together with the
        // count badge.
        self._objGou = Kit.Box("Gou", 64, 64, self._objFinity).Pin(1, 0, 8, -8);
        self._objGou.Rect!.Pivot = new(1, 0);
        Kit.Picture(self._objGou, Kit.Icon("check"));

        self._objInfinite = Kit.Fill("Infinite", tile);
        var strip = Kit.Box("Time", Size - 16, 40, self._objInfinite).Pin(0.5f, 0, 0, 8);
        strip.Rect!.Pivot = new(0.5f, 0);
        Kit.Shade(strip, 40);
        self._lbRestTime = Kit.Number("", 24);
        self._lbRestTime.Node.Rect!.Stretch();
        strip.Add(self._lbRestTime.Node);
        // A new tile starts in the finite look; UpdateUI, called from Init, then picks the group
        // that fits the booster.
        self._objInfinite.SetActive(false);
        return tile;
    }
}
