/*
 * Measures the viewport and the content in one space, that of the content's parent, and moves the
 * content within it. UpdateBounds fills _viewBounds and _contentBounds, which CalculateOffset and
 * Normalized only read, so it must run first whenever layout or position may have changed.
 * SetContentPosition refreshes the bounds itself after a move.
 */
namespace Tessel.Engine;

public partial class ScrollRect
{
    protected void UpdateBounds()
    {
        if (Content is null)
            return;
        var parent = Content.Node.Parent;
        _viewBounds = BoundsIn(parent, ViewRect);
        var local = Content.LocalRect;
        var scale = Content.Node.LocalScale.XY();
        var min = Content.Node.LocalPosition.XY() + local.Min * scale;
        var size = local.Size * scale;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        // Content smaller than the view is widened to match it, which leaves one resting position
        // instead of a range. With a view 400 high, content 300 high and pivot Y 1, the minimum
        // drops by 100 and the top edge stays put.
        if (excess.X > 0) { min.X -= excess.X * pivot.X; size.X += excess.X; }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; size.Y += excess.Y; }
        _contentBounds = new Rect(min.X, min.Y, size.X, size.Y);
    }

    private static Rect BoundsIn(Node? parent, RectTransform view)
    {
        // The parent's local rectangle is already in the wanted space, so no corners need
        // converting.
        if (view.Node == parent)
            return view.LocalRect;
        Span<Vector2> corners = stackalloc Vector2[4];
        view.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            // Without a parent the world corners serve as they are. Taking the extremes of all
            // four gives an upright box even around a turned view.
            var p = parent is null ? corners[i] : parent.InverseTransformPoint(new Vector3(corners[i], 0)).XY();
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromCorners(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to stay within its limits.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var offset = Vector2.Zero;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        var view = _viewBounds;
        if (Horizontal)
        {
            if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            // With a view from 0 to 400 and content from -600 to 400, a delta of -50 puts the top
            // at 350, so the offset is 50.
            if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y) offset.Y = view.Y - min.Y;
        }
        return offset;
    }

    /// <summary>Moves the content's anchored position, on the axes this scrolls on.</summary>
    protected virtual void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        // An axis that does not scroll keeps its current value, whatever the caller asked for.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        // Later readers in the same frame, such as ReportChange, need bounds that include this
        // move.
        UpdateBounds();
    }

    private float Normalized(int axis)
    {
        float hidden = Get(_contentBounds.Size, axis) - Get(_viewBounds.Size, axis);
        // With nothing to scroll the position reads as the left or the top, which also avoids
        // dividing by zero.
        if (hidden <= 0.001f)
            return axis == 0 ? 0 : 1;
        return (Get(_viewBounds.Min, axis) - Get(_contentBounds.Min, axis)) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
            return;
        UpdateBounds();
        float hidden = Get(_contentBounds.Size, axis) - Get(_viewBounds.Size, axis);
        if (hidden <= 0.001f)
            return;
        // Inverts Normalized: with 600 hidden and the view starting at 0, a value of 0.5 puts the
        // content's minimum at -300. The value is not clamped here, so one outside 0 to 1 goes
        // past an end.
        float min = Get(_viewBounds.Min, axis) - value * hidden;
        float delta = min - Get(_contentBounds.Min, axis);
        if (MathF.Abs(delta) > 0.001f)
            SetContentPosition(With(Content.AnchoredPosition, axis, Get(Content.AnchoredPosition, axis) + delta));
    }

    /// <summary>
    /// Drags subtract two of these points and add the result to AnchoredPosition, so both must be
    /// in the parent's units rather than the screen's.
    /// </summary>
    private Vector2 ToContentSpace(Vector2 screen)
    {
        var parent = Content?.Node.Parent;
        return parent is null ? screen : parent.InverseTransformPoint(new Vector3(screen, 0)).XY();
    }

    private bool AxisEnabled(int axis) => axis == 0 ? Horizontal : Vertical;
}
