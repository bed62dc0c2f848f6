namespace Tessel.Engine;

/// <summary>
/// Dims everything but a hole around one target, for tutorials. Touches inside the hole pass through to what
/// lies beneath; touches elsewhere are taken.
/// </summary>
public sealed class CutoutMask : Graphic
{
    public CutoutMask() => Color = Color.Black.WithAlpha(0.7f);

    /// <summary>The rectangle the hole goes round; no hole without one.</summary>
    public RectTransform? Target { get; set; }

    public float Padding { get; set; } = 12;
    public float Radius { get; set; } = 24;

    /// <summary>The hole in screen units.</summary>
    public Rect Hole => Target.Alive() is { Node.ActiveInHierarchy: true } target ? target.WorldBounds.Inflate(Padding) : default;

    protected internal override void Paint(UIPainter painter)
    {
        var bounds = RectTransform.WorldBounds.Intersect(painter.Clip.Bounds);
        var hole = Hole;
        painter.AddScreenRect(bounds, Color, hole.IsEmpty ? painter.Clip with { Bounds = bounds } : new UIClip(bounds, hole, Radius, IsHole: true));
    }

    protected internal override bool HitTest(Vector2 local)
    {
        if (!base.HitTest(local))
            return false;
        var hole = Hole;
        return hole.IsEmpty || !hole.Contains(RectTransform.LocalToWorld(local));
    }
}
