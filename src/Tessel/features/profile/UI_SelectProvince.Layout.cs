/*
 * Builds the region picker: a scrolling grid above a save button. Template makes the frame once
 * per dialog and leaves the grid empty; it hands Row to the panel as a factory, and OnShow calls
 * it through AddRow for each region listed.
 */
namespace Tessel;

public sealed partial class UI_SelectProvince
{
    public const string TemplateKey = "ui/UI_SelectProvince";

    private const float kCellWidth = 160, kCellHeight = 72;

    public static Node Template() => Kit.Dialog<UI_SelectProvince>(height: 1040, (self, card) =>
    {
        card.Title("选择地区");
        card.CloseButton(self.Btn_Close);
        var list = Kit.Box("List", 540, 760);
        Kit.Well(list);
        Kit.ScrollView(list, out var content, 6);
        // Three regions to a row, so that most of the list shows at once and the eye finds a name by its place.
        var grid = content.AddComponent<GridLayout>();
        // Three cells of 160, two gaps of 10 and side padding of 8 each come to 516, which fits
        // the list's width of 540.
        grid.CellSize = new Vector2(kCellWidth, kCellHeight);
        grid.Spacing = new Vector2(10, 12);
        grid.Padding = new RectPadding(8, 8, 12, 12);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        // The content's height follows its rows, which gives the scroll view its range however
        // many regions are added.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        self._rtContainer = content;
        self._pfItem = Row;
        var save = Kit.GreenButton(self.Btn_Save, "保存");
        // Kept so that OnShow can replace the caption with the opener's btnText.
        self._lbBtnText = save.Find("Label")!.GetComponent<Text>()!;
        card.Column(list, save);
    });

    /// <summary>One region: a blue plate, green while marked.</summary>
    private static Node Row()
    {
        var holder = Kit.Box("Province", kCellWidth, kCellHeight);
        // The component sits on the outer node because AddRow looks for it there, not on the
        // button inside.
        var item = holder.AddComponent<UI_ProvinceItem>();
        var button = Kit.Button(ButtonStyle.Blue, item.Btn_Click, "", kCellWidth, kCellHeight);
        holder.Add(button);
        item._imgBg = button.GetComponent<Image>()!;
        item._lbText = button.Find("Label")!.GetComponent<Text>()!;
        item._spSelected = Kit.Piece(ButtonStyle.Green.Piece);
        item._spUnSelected = Kit.Piece(ButtonStyle.Blue.Piece);
        (item._outlineSelected, item._outlineUnSelected) = (ButtonStyle.Green.Outline, ButtonStyle.Blue.Outline);
        item._lbText.MinFontSize = 18;
        return holder;
    }
}
