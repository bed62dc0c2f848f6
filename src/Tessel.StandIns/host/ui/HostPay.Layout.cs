/*
 * Builds the payment sheet under the given root: a header, a column of text lines and a row of two
 * buttons. The component is added first, because the product, price and order labels are stored in
 * its fields and the buttons call its handlers. Those three labels start empty and need their text
 * set after Build returns.
 */
namespace Tessel.StandIns;

public sealed partial class HostPay
{
    private static HostPay Build(Node root)
    {
        var self = root.AddComponent<HostPay>();
        var sheet = Kit.Box("Sheet", 720, 640, root).Pin(0.5f, 0, 0, 0);
        Kit.Picture(sheet, HostLook.Art("host_sheet"), raycast: true);

        var header = Kit.Box("Header", 720, 96, sheet).Pin(0.5f, 1, 0, 0);
        var badge = Kit.Box("Badge", 60, 60, header).Pin(0, 0.5f, 40, 0);
        Kit.Picture(badge, HostLook.Art("host_pay"));
        var title = Kit.Label("Title", "桌面宿主 · 收银台", 32, HostLook.Ink, Color.Clear, 0, wrap: false);
        title.Alignment = TextAnchor.MiddleLeft;
        // Starts at 116, which is 16 past the badge's right edge at 40 + 60.
        title.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(0, 0.5f), new(116, 0), new(-140, 0));
        header.Add(title.Node);

        var body = Kit.Fill("Body", sheet);
        // Leaves 110 at the top, clearing the 96-high header by 14.
        body.Rect!.OffsetMax = new Vector2(0, -110);
        body.Rect!.OffsetMin = new Vector2(0, 40);
        var column = body.AddComponent<KitStack>();
        column.Spacing = 14;
        body.Add((self._lbProduct = HostLook.Line("Product", "", 36, HostLook.Ink)).Node);
        body.Add((self._lbPrice = HostLook.Line("Price", "", 60, HostLook.Ink)).Node);
        body.Add(HostLook.Line("Notice", "这是桌面宿主的模拟支付:\n确认后只记作已付,不会扣任何钱。", 26, HostLook.Warning).Node);
        body.Add((self._lbOrder = HostLook.Line("Order", "", 20, HostLook.InkSoft)).Node);

        var buttons = Kit.Box("Buttons", 640, Kit.ButtonHeight, body);
        var row = buttons.AddComponent<KitStack>();
        row.Vertical = false;
        // The buttons take 260 + 40 + 300 = 600 of the row's 640.
        row.Spacing = 40;
        buttons.Add(Kit.Button(ButtonStyle.Gray, self.Btn_Cancel, "取消", 260));
        buttons.Add(Kit.GreenButton(self.Btn_Confirm, "确认支付", 300));
        return self;
    }
}
