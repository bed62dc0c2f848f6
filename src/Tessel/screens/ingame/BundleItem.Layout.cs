namespace Tessel;

public sealed partial class BundleItem
{
    public const float Width = 540;
    public const float Height = 190;

    /// <summary>A bundle row of its own size, for the in-level dialogs that offer a bundle.</summary>
    public static Node Row(string name, out BundleItem item, float width = Width, float height = Height)
    {
        var row = Kit.Box(name, width, height);
        item = Build(row);
        // The coin pile stands at the left; the ribbon runs along the top beside it, and the rewards sit beneath the
        // ribbon, ending before the narrower buy button, so that three of them keep their full size.
        const float besideCoin = 122, badge = 90, ribbon = 58, button = 150, margin = 16;
        item._imgQizi.Node.Rect!.Set(new(0, 1), new(0, 1), new(0, 1), new(besideCoin, -8), new(width - besideCoin - badge, ribbon));
        float below = height - ribbon - 8 - 6;
        float rewardsWidth = width - besideCoin - button - margin - 14;
        item._objRewardMore.Rect!.Set(new(0, 0), new(0, 0), new(0, 0.5f), new(besideCoin, below / 2 + 6), new(rewardsWidth, 88));
        item._objRewardOne.Rect!.Set(new(0, 0), new(0, 0), new(0.5f, 0.5f), new(besideCoin + rewardsWidth / 2, below / 2 + 6), new(100, 100));
        // The coin pile rises so that its count stays inside the row.
        item._imgCoin.Node.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(14, 18), new(100, 100));
        var buy = item._lbRMB.Node.Parent!;
        buy.Rect!.SetSize(button, 80);
        buy.Rect!.AnchoredPosition = new(-margin, 18);
        return row;
    }
}
