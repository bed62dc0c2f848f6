namespace Tessel;

public sealed partial class UI_PropDialog
{
    public const string TemplateKey = "ui/UI_PropDialog";

    public static Node Template() => Kit.Dialog<UI_PropDialog>(height: 680, (self, card) =>
    {
        self._lbTitle = card.Title();
        card.CloseButton(self.Btn_Close);
        var showcase = Kit.Showcase(out self._imgProp, out var count);
        count.Value = "X" + kPackCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        self._lbPropName = Kit.Caption();
        self._lbPropName.Node.Name = "Name";
        self._lbPropName.Alignment = TextAnchor.UpperLeft;
        self._lbPropName.Node.Rect!.Set(new(0, 1), new(1, 1), new(0, 1), new(22, -14), new(-44, 40));
        self._lbPropName.Node.AddComponent<LayoutIgnore>();
        showcase.Add(self._lbPropName.Node);
        card.Column(
            showcase,
            self._lbPropDesc = Kit.Body(),
            Kit.CoinButton(self.Btn_Buy, out self._lbPropPrice));
    });
}
