namespace Tessel;

public sealed partial class UI_SelectProvince
{
    public const string TemplateKey = "ui/UI_SelectProvince";

    public static Node Template() => Kit.Dialog<UI_SelectProvince>(height: 1040, (self, card) =>
    {
        card.Title("选择地区");
        card.CloseButton(self.Btn_Close);
        var list = Kit.Box("List", 520, 720);
        Kit.ScrollView(list, out var content, 4);
        Kit.StackedContent(content, 10, 10);
        self._rtContainer = content;
        self._pfItem = Row;
        var save = Kit.GreenButton(self.Btn_Save, "保存");
        self._lbBtnText = save.Find("Label")!.GetComponent<Text>()!;
        card.Column(list, save);
    });

    /// <summary>One region: a blue plate, green while marked.</summary>
    private static Node Row()
    {
        var holder = Kit.Box("Province", 460, 76);
        var item = holder.AddComponent<UI_ProvinceItem>();
        var button = Kit.Button(ButtonStyle.Blue, item.Btn_Click, "", 460, 76);
        holder.Add(button);
        item._imgBg = button.GetComponent<Image>()!;
        item._lbText = button.Find("Label")!.GetComponent<Text>()!;
        item._spSelected = Kit.Piece(ButtonStyle.Green.Piece);
        item._spUnSelected = Kit.Piece(ButtonStyle.Blue.Piece);
        return holder;
    }
}
