namespace Tessel;

public static partial class Kit
{
    public const float RowHeight = 96;

    /// <summary>An on/off row: a cream strip with its title at the left and the switch, a button "Btn_Click", at the right.</summary>
    public static Node SwitchRow(string name, out SettingItem item, float width = 480, float height = RowHeight)
    {
        var row = Box(name, width, height);
        Picture(row, Piece("row_bg"), height / 100);
        item = row.AddComponent<SettingItem>();
        var title = Label("Title", "", height * 0.36f, KitColors.Ink, Color.Clear, 0, wrap: false);
        title.Alignment = TextAnchor.MiddleLeft;
        title.Node.Rect!.Set(new(0, 0), new(1, 1), new(0, 0.5f), new(32, 4), new(-200, -16));
        row.Add(title.Node);
        item.m_lbTitle = title;

        var setting = item;
        var toggle = Box("Btn_Click", 128, 64, row).Pin(1, 0.5f, -24, 4);
        var hit = toggle.AddComponent<TouchArea>();
        var button = toggle.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Clicked += () => setting.Btn_Click();
        item.m_ObjOpened = Fill("On", toggle);
        Picture(item.m_ObjOpened, Piece("toggle_on"));
        item.m_ObjClosed = Fill("Off", toggle);
        Picture(item.m_ObjClosed, Piece("toggle_off"));
        return row;
    }
}
