namespace Tessel.Engine;

/// <summary>
/// The rectangle of a UI node, placed by anchors in its parent's rectangle. The node's local position is the
/// pivot's place in the parent's space; it follows at once whenever an anchor, the pivot or an offset changes.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _size = new(100, 100);
    private Vector2 _laidPivot = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Refresh(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Refresh(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Refresh(); } }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Refresh(); } }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Refresh(); } }

    /// <summary>The rectangle's size, as laid out.</summary>
    public Vector2 Size => _size;

    public float Width => _size.X;
    public float Height => _size.Y;

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect LocalRect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            Refresh();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Refresh();
        }
    }

    /// <summary>Sets anchors, pivot, position and size in one go.</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Refresh();
        return this;
    }

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public RectTransform Stretch(float margin = 0) => Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-2 * margin, -2 * margin));

    public void SetSize(float width, float height)
    {
        var anchorSpan = ParentSize * (_anchorMax - _anchorMin);
        SizeDelta = new Vector2(width, height) - anchorSpan;
    }

    public void SetWidth(float width) => SetSize(width, _size.Y);

    public void SetHeight(float height) => SetSize(_size.X, height);

    private Vector2 ParentSize => Node?.Parent?.Rect?.Size ?? Vector2.Zero;

    /// <summary>Lays the rectangle out again from its parent, and its children when its size changed.</summary>
    public void Refresh()
    {
        if (Node is null)
            return;
        var parent = Node.Parent?.Rect;
        var parentRect = parent?.LocalRect ?? default;
        var min = parentRect.Min + parentRect.Size * _anchorMin;
        var max = parentRect.Min + parentRect.Size * _anchorMax;
        var size = max - min + _sizeDelta;
        var pivotAt = min + (max - min) * _pivot + _anchoredPosition;
        var z = Node.LocalPosition.Z;
        if (Node.LocalPosition != new Vector3(pivotAt, z))
            Node.LocalPosition = new Vector3(pivotAt, z);
        // Children are placed in this rectangle's own space, whose origin is the pivot: they follow a new pivot too.
        if (size == _size && _pivot == _laidPivot)
            return;
        _size = size;
        _laidPivot = _pivot;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Rect?.Refresh();
        Layout.MarkDirty(Node);
    }

    internal void MarkLayoutDirty()
    {
        Refresh();
        if (Node?.Parent is { } parent)
            Layout.MarkDirty(parent);
    }

    protected override void Awake() => Refresh();

    // ---- space conversions -----------------------------------------------------------------------------------

    /// <summary>A point of the world (screen units for a screen canvas) in this rectangle's own space.</summary>
    public Vector2 WorldToLocal(Vector2 world) => Node.InverseTransformPoint(new Vector3(world, 0)).XY();

    public Vector2 LocalToWorld(Vector2 local) => Node.TransformPoint(new Vector3(local, 0)).XY();

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        corners[0] = LocalToWorld(new(r.X, r.Y));
        corners[1] = LocalToWorld(new(r.X, r.YMax));
        corners[2] = LocalToWorld(new(r.XMax, r.YMax));
        corners[3] = LocalToWorld(new(r.XMax, r.Y));
    }

    /// <summary>The smallest screen rectangle that holds this one.</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromCorners(min, max);
        }
    }

    /// <summary>Whether a world point lies inside the rectangle.</summary>
    public bool Contains(Vector2 world) => LocalRect.Contains(WorldToLocal(world));
}
