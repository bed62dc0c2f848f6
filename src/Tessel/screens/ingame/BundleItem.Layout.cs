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
        // A row this low has no room above the coin pile: the ribbon starts beside it and the rewards end before the button.
        const float besideCoin = 150, beforeButton = 196, badge = 84;
        item._imgQizi.Node.Rect!.Set(new(0, 1), new(0, 1), new(0, 1), new(besideCoin, -10), new(width - besideCoin - badge, 62));
        item._objRewardMore.Rect!.Set(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new((besideCoin - beforeButton) / 2, -22),
            new(-(besideCoin + beforeButton), 88));
        // The coin pile rises so that its count stays inside the row.
        item._imgCoin.Node.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(24, 18), new(100, 100));
        item._objRewardOne.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0.5f, 0.5f), new(besideCoin + 60, -22), new(120, 120));
        return row;
    }
}
