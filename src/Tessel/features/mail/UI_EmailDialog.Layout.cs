/*
 * Builds the node tree of the mail dialog and fills the fields that its other half switches and
 * reads. The loading view and the list view fill the same body box, and the list view in turn
 * holds a "not empty" and an "empty" child in one place, so what the player sees depends on which
 * nodes are active. OnShow starts with the loading view, and OnFinished swaps it for the list.
 */
namespace Tessel;

public sealed partial class UI_EmailDialog
{
    public const string TemplateKey = "ui/UI_EmailDialog";

    public static Node Template() => Kit.Dialog<UI_EmailDialog>(height: 980, (self, card) =>
    {
        card.Title("邮件");
        card.CloseButton(self.Btn_Close);

        var body = Kit.Box("Body", 520, 700);
        self._objLoading = Kit.Fill("Loading", body);
        var spinner = Kit.Box("Spinner", 96, 96, self._objLoading).Pin(0.5f, 0.5f, 0, 30);
        Kit.Picture(spinner, Kit.Icon("loading_spinner"));
        spinner.AddComponent<UI_Rotate>();
        var loading = Kit.Body("正在获取邮件...", 28);
        loading.Node.Rect!.Set(new(0, 0.5f), new(1, 0.5f), new(0.5f, 1), new(0, -40), new(0, 50));
        self._objLoading.Add(loading.Node);

        var view = Kit.Fill("List", body);
        var list = self._emailListView = view.AddComponent<EmailListView>();
        list._objNotEmpty = Kit.Fill("NotEmpty", view);
        Kit.Well(list._objNotEmpty);
        var scroll = Kit.ScrollView(list._objNotEmpty, out var content);
        var items = Kit.Fill("Items", content);
        // The controller sits on the scroll view's node but works on two rectangles below it: the
        // content and the item parent inside that.
        var controller = list._svController = scroll.Node.AddComponent<EmailSVController>();
        controller.m_rtContent = content.Rect!;
        controller.m_rtItemParent = items.Rect!;
        controller.pfCell = EmailCell.Template;

        list._objEmpty = Kit.Fill("Empty", view);
        var art = Kit.Box("Art", 240, 190, list._objEmpty).Pin(0.5f, 0.5f, 0, 60);
        Kit.Picture(art, Kit.Sprite("art/features/mail/mailbox.svg")).PreserveAspect = true;
        var empty = Kit.Body("暂时没有邮件", 30);
        empty.Node.Rect!.Set(new(0, 0.5f), new(1, 0.5f), new(0.5f, 1), new(0, -60), new(0, 50));
        list._objEmpty.Add(empty.Node);
        list._objEmpty.SetActive(false);

        var buttons = Kit.Line("Buttons", 520, 104, 24,
            Kit.BlueButton(self.Btn_Delete, "删除已读", 230),
            Kit.GreenButton(self.Btn_ClaimAll, "一键领取", 230));
        card.Column(body, buttons);

        // Filled over the dialog's own node rather than the card; active only while a delete or
        // claim request is out.
        self._objDontTouch = Kit.Fill("DontTouch", self.Node);
        self._objDontTouch.AddComponent<Image>().Color = Color.Clear;
    });
}
