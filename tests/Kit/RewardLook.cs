namespace Tessel.Tests.KitTests;

/// <summary>Where a reward widget's parts are drawn, for tests that check what a player can read.</summary>
public static class RewardLook
{
    /// <summary>Where a label's text is drawn, in world units.</summary>
    public static Rect Drawn(Text label)
    {
        var rect = label.RectTransform.WorldBounds;
        float scale = rect.Width / MathF.Max(1e-3f, label.RectTransform.Width);
        float margin = 2 * (label.OutlineWidth + 1) * scale;
        float width = label.CurrentLayout.Size.X * scale + margin, height = label.CurrentLayout.Size.Y * scale + margin;
        int column = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
        float x = column switch { 0 => rect.X, 1 => rect.Center.X - width / 2, _ => rect.XMax - width };
        float y = row switch { 0 => rect.YMax - height, 1 => rect.Center.Y - height / 2, _ => rect.Y };
        return new Rect(x, y, width, height);
    }

    /// <summary>Whether the widget's count is drawn over the ∞ badge that the unlimited kinds wear on the upper left of
    /// their icon.</summary>
    public static bool CountCoversBadge(SpriteWithText widget)
    {
        var icon = widget.imgIcon.RectTransform.WorldBounds;
        var badge = new Rect(icon.X + 0.05f * icon.Width, icon.Y + 0.68f * icon.Height, 0.41f * icon.Width, 0.27f * icon.Height);
        var count = Drawn(widget.lbText);
        return count.X < badge.XMax && count.XMax > badge.X && count.Y < badge.YMax && count.YMax > badge.Y;
    }

    /// <summary>Whether the widget shows one of the unlimited kinds.</summary>
    public static bool ShowsDuration(SpriteWithText widget)
    {
        var sprite = widget.imgIcon.Sprite;
        var sprites = SpriteMgr.Instance!;
        return sprite is not null && (ReferenceEquals(sprite, sprites.sp_infinitePower)
            || ReferenceEquals(sprite, sprites.sp_infiniteSandglass) || ReferenceEquals(sprite, sprites.sp_infiniteFlyingThunder));
    }
}
