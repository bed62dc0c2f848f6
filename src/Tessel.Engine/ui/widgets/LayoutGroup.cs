namespace Tessel.Engine;

/// <summary>
/// Places and sizes the active children of its rectangle in the layout phase. It reports its own preferred size
/// (what its children wish plus padding), so groups nest and a <see cref="ContentSizeFitter"/> on it fits its content.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private RectPadding _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private Vector2 _reported = new(-1, -1);

    /// <summary>The children placed in the current pass, in sibling order.</summary>
    protected List<RectTransform> Placed { get; } = [];

    public RectPadding Padding { get => _padding; set => Set(ref _padding, value); }

    /// <summary>Where the children sit when they leave space free.</summary>
    public TextAnchor ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public bool LayoutDirty { get; set; }

    public Vector2 PreferredSize
    {
        get
        {
            if (Node is null)
                return new Vector2(-1, -1);
            CollectChildren();
            return new Vector2(PreferredAlong(0), PreferredAlong(1));
        }
    }

    public void Relayout()
    {
        if (Node.Rect is null)
            return;
        CollectChildren();
        Arrange(0);
        Arrange(1);
        var preferred = PreferredSize;
        if (preferred != _reported)
        {
            _reported = preferred;
            // A fitter on this node and the group above read this size.
            LayoutSizes.MarkControllers(Node, this);
            LayoutSizes.MarkControllers(Node.Parent);
        }
    }

    /// <summary>Sizes and places the children along one axis (0 across, 1 up); across always goes first, as a
    /// text's preferred height follows its width.</summary>
    protected abstract void Arrange(int axis);

    /// <summary>The group's preferred size on one axis, padding included; negative for no wish.</summary>
    protected abstract float PreferredAlong(int axis);

    protected float PaddingStart(int axis) => axis == 0 ? _padding.Left : _padding.Top;

    protected float PaddingSum(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    protected float InnerSize(int axis) => (axis == 0 ? RectTransform.Width : RectTransform.Height) - PaddingSum(axis);

    protected static float CurrentSize(RectTransform child, int axis) => axis == 0 ? child.Width : child.Height;

    protected override void OnDisable()
    {
        _reported = new Vector2(-1, -1);
        Layout.MarkDirty(Node);
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        LayoutDirty = true;
    }

    private void CollectChildren()
    {
        Placed.Clear();
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
            if (LayoutSizes.Takes(children[i]))
                Placed.Add(children[i].Rect!);
    }
}
