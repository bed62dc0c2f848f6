/*
 * Builds a detached row with its box, tick and label already wired to one Toggle; the caller adds
 * the row to a parent and keeps the toggle to work with.
 */
namespace Tessel;

public static partial class Kit
{
    /// <summary>A check box with its words on the cream card; the toggle is the row itself.</summary>
    public static Node CheckRow(string text, out Toggle toggle, float width = 480, float height = 64)
    {
        var row = Box("Toggle", width, height);
        var hit = row.AddComponent<TouchArea>();
        toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = hit;
        var box = Box("Box", height * 0.72f, height * 0.72f, row).Pin(0, 0.5f, 8, 0);
        box.Rect!.Pivot = new(0, 0.5f);
        Picture(box, Piece("input_bg"), 0.5f);
        var check = Box("Check", height * 0.7f, height * 0.7f, box).Pin(0.5f, 0.5f, 4, 4);
        toggle.Checkmark = Picture(check, Icon("check"));
        var label = Label("Text", text, height * 0.44f, KitColors.Ink, Color.Clear, 0, wrap: false);
        label.Alignment = TextAnchor.MiddleLeft;
        label.MinFontSize = 20;
        // Stretched anchors make the size relative to the row: at height 64 the box ends at 54,
        // the label starts at 70 and stops 8 short of the right edge.
        label.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(0, 0.5f), new(height * 0.72f + 24, 0), new(-height * 0.72f - 32, 0));
        row.Add(label.Node);
        return row;
    }
}
