/*
 * Builds the dialog for the legal texts: a title, a scrolling area that the panel fills on
 * showing, and a confirm button that simply closes.
 */
namespace Tessel;

public sealed partial class UI_YinSiXieYi
{
    public const string TemplateKey = "ui/UI_YinSiXieYi";

    public static Node Template() => Kit.Dialog<UI_YinSiXieYi>(height: 1100, (self, card) =>
    {
        self._lbTitle = card.Title();
        card.CloseButton(self.Btn_Close);
        var area = Kit.Fill("Text", card.Content);
        // Keeps 130 units free below the text, since the button reaches from 10 to 106.
        area.Rect!.OffsetMin = new Vector2(0, 130);
        Kit.ScrollView(area, out self._tContent);
        Kit.StackedContent(self._tContent, 14, 10);
        self._pfTextRow = new Template(TemplateKey + "/TextRow", () => TextRow(""));
        card.Content.Add(Kit.GreenButton(self.Btn_Close, "我知道了", 300, 96).Pin(0.5f, 0, 0, 10));
    });

    /// <summary>
    /// The Text sits on the returned node itself, where AsyncLoadText looks for it.
    /// </summary>
    private static Node TextRow(string text)
    {
        var row = Kit.Body(text, 26);
        row.Alignment = TextAnchor.UpperLeft;
        row.LineSpacing = 1.25f;
        return row.Node;
    }
}
