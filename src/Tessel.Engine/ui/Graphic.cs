namespace Tessel.Engine;

/// <summary>How a graphic is coloured beyond its tint.</summary>
public enum UIMaterial
{
    Normal,

    /// <summary>Drained of colour, for what is claimed, bought or out of reach.</summary>
    Gray,
}

/// <summary>A visible part of the UI. It draws into its rectangle and, when <see cref="RaycastTarget"/>, takes touches there.</summary>
public abstract class Graphic : Component, ILayoutElement
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public UIMaterial Material { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public virtual Vector2 PreferredSize => new(-1, -1);

    /// <summary>Adds this graphic's quads; the painter knows the place, opacity and clip.</summary>
    protected internal abstract void Paint(UIPainter painter);

    /// <summary>Whether a point of the rectangle's own space takes a touch.</summary>
    protected internal virtual bool HitTest(Vector2 local) => RectTransform.LocalRect.Contains(local);
}

/// <summary>An invisible graphic that only takes touches, such as a blocker or a touch area.</summary>
public sealed class TouchArea : Graphic
{
    protected internal override void Paint(UIPainter painter) { }
}
