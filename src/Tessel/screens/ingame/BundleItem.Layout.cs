namespace Tessel;

public sealed partial class BundleItem
{
    public const float Width = 520;
    public const float Height = 176;

    /// <summary>A bundle row of its own size, for the in-level dialogs that offer a bundle.</summary>
    public static Node Row(string name, out BundleItem item, float width = Width, float height = Height)
    {
        var row = Kit.Box(name, width, height);
        item = Build(row);
        return row;
    }
}
