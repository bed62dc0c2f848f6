namespace Tessel.Engine;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,

    FixedColumnCount,
}

/// <summary>Lays its children out in cells of one size, row by row from the upper left corner.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>The number of columns for <see cref="GridConstraint.FixedColumnCount"/>.</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    /// <summary>The number of columns the children are laid out in.</summary>
    public int Columns
    {
        get
        {
            if (_constraint == GridConstraint.FixedColumnCount)
                return _constraintCount;
            float inner = InnerSize(0);
            return Math.Max(1, (int)MathF.Floor((inner + _spacing.X + 0.001f) / MathF.Max(1e-3f, _cellSize.X + _spacing.X)));
        }
    }

    private int Rows(int columns) => (Placed.Count + columns - 1) / columns;

    protected override void Arrange(int axis)
    {
        int columns = Columns;
        int used = axis == 0 ? Math.Min(columns, Placed.Count) : Rows(columns);
        float cell = axis == 0 ? _cellSize.X : _cellSize.Y;
        float gap = axis == 0 ? _spacing.X : _spacing.Y;
        float block = used * cell + Math.Max(0, used - 1) * gap;
        float start = PaddingStart(axis) + MathF.Max(0, InnerSize(axis) - block) * LayoutSizes.AlignmentFraction(ChildAlignment, axis);
        for (int i = 0; i < Placed.Count; i++)
        {
            int index = axis == 0 ? i % columns : i / columns;
            LayoutSizes.Place(Placed[i], axis, start + index * (cell + gap), cell);
        }
    }

    protected override float PreferredAlong(int axis)
    {
        if (axis == 0)
        {
            if (_constraint != GridConstraint.FixedColumnCount)
                return -1;
            return PaddingSum(0) + _constraintCount * _cellSize.X + (_constraintCount - 1) * _spacing.X;
        }
        int rows = Rows(Columns);
        return PaddingSum(1) + rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y;
    }
}
