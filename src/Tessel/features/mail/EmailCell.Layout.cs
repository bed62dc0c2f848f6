/*
 * Builds one mail row and wires its tap to Btn_Click. The root has the full cell height that the
 * list data declares, and a slightly lower card inside it carries the icon, title, time and two
 * state plates. Template leaves the texts and icon empty, because UpdateContent fills them
 * whenever the cell receives a mail.
 */
namespace Tessel;

public sealed partial class EmailCell
{
    public const float kWidth = 500;

    public static Node Template()
    {
        var root = Kit.Box("EmailCell", kWidth, EmailItemData.kHeight);
        root.Rect!.Set(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(kWidth, EmailItemData.kHeight));
        var self = root.AddComponent<EmailCell>();
        // The card is 110 - 10 = 100 high and centred, which leaves 5 free above and below it, so
        // adjacent rows sit 10 apart.
        var row = Kit.RowCard("Btn_Click", kWidth, EmailItemData.kHeight - 10, root).Pin(0.5f, 0.5f);
        var button = row.AddComponent<Button>();
        button.TargetGraphic = row.GetComponent<Image>();
        row.GetComponent<Image>()!.RaycastTarget = true;
        button.Clicked += self.Btn_Click;

        var icon = Kit.Box("Icon", 72, 72, row).Pin(0, 0.5f, 18, 0);
        icon.Rect!.Pivot = new(0, 0.5f);
        self._imgIcon = Kit.Picture(icon, null);
        self.spUnread = Kit.Sprite("art/features/mail/letter_unread.svg");
        self.spReaded = Kit.Sprite("art/features/mail/letter_read.svg");

        self._lbTitle = Kit.Label("Title", "", 28, KitColors.Ink, Color.Clear, 0, wrap: false);
        self._lbTitle.Alignment = TextAnchor.MiddleLeft;
        self._lbTitle.MinFontSize = 18;
        self._lbTitle.Ellipsis = true;
        // The anchors span the card's width, so the size is an offset from it: 500 - 230 = 270
        // wide, starting at 104, to the right of the icon that ends at 18 + 72 = 90.
        self._lbTitle.Node.Rect!.Set(new(0, 0.5f), new(1, 1), new(0, 0.5f), new(104, -4), new(-230, -8));
        row.Add(self._lbTitle.Node);
        self._lbTime = Kit.Label("Time", "", 20, KitColors.InkSoft, Color.Clear, 0, wrap: false);
        self._lbTime.Alignment = TextAnchor.MiddleLeft;
        self._lbTime.Node.Rect!.Set(new(0, 0), new(1, 0.5f), new(0, 0.5f), new(104, 6), new(-230, -8));
        row.Add(self._lbTime.Node);

        // The two plates occupy the same place at the right end, so UpdateContent must show one
        // and hide the other.
        self._objUnread = Mark(row, "Unread", "button_orange", KitColors.OrangeOutline, out self._lbUnread);
        self._objReaded = Mark(row, "Readed", "button_gray", KitColors.GrayOutline, out self._lbReaded);
        return root;
    }

    /// <summary>A small plate at the row's right end that says whether the mail is read or claimed.</summary>
    private static Node Mark(Node row, string name, string piece, Color outline, out Text label)
    {
        var mark = Kit.Box(name, 110, 48, row).Pin(1, 0.5f, -18, 0);
        mark.Rect!.Pivot = new(1, 0.5f);
        Kit.Picture(mark, Kit.Piece(piece), 0.46f);
        label = Kit.Label("Label", "", 22, Color.White, outline, 2.5f, wrap: false);
        label.Node.Rect!.Stretch(4);
        mark.Add(label.Node);
        return mark;
    }
}
