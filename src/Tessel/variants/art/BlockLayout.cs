namespace Tessel;

/// <summary>
/// What the looks on one block share: its view, where things may go on it, how high its top stands (a double block
/// stands on the second colour's layer, so everything on it sits higher), and which cells' motifs are covered by a
/// look's part. A covered motif moves off its cell; when every cell is covered a small one stays in the near left
/// corner, so that the colour can always be told by its sign. On a one-cell block the badges keep clear of that
/// corner: the main one sits smaller towards the far right, a second marker at the near right.
/// </summary>
public sealed class BlockLayout
{
    public const float MotifSize = 0.56f;
    public const float CornerMotifSize = 0.32f;

    /// <summary>How much smaller a badge is on a one-cell block, where it shares the top with the motif.</summary>
    public const float SingleBadgeScale = 0.72f;

    private static readonly Vector3 s_singleBadgeShift = new(0.09f, 0, 0.09f);
    private static readonly Vector3 s_singleBadgeOverAside = new(0, 0, 0.2f);
    private static readonly Vector3 s_singleAside = new(0.24f, 0, -0.26f);
    private float _motifSize = MotifSize;

    private readonly List<Cell> _reserved = [];
    private readonly List<Cell> _free = [];

    public BlockLayout(BlockView view)
    {
        View = view;
        Anchors = new BlockAnchors(view.Cells);
    }

    public BlockView View { get; }

    public BlockAnchors Anchors { get; }

    /// <summary>The height of the block's top, where flat parts lie.</summary>
    public float Top { get; private set; } = BoardMeshes.BlockStyle.Height;

    /// <summary>The lifted part of the block, under which looks hang so that they rise with it when it is held.</summary>
    public Node Lift => View.Body.Node.Parent!;

    /// <summary>The block is a single cell, whose top the badges share with the motif.</summary>
    public bool IsSingle => Anchors.Cells.Count == 1;

    /// <summary>A second marker sits beside the badge (the clock of a roped or chained block with added time).</summary>
    public bool HasAside { get; init; }

    /// <summary>The scale of a badge on a cell's middle: smaller on a one-cell block, smaller still beside a second marker.</summary>
    public float BadgeScale => !IsSingle ? 1 : HasAside ? SingleBadgeScale * 0.85f : SingleBadgeScale;

    /// <summary>
    /// Where a badge that covers a cell sits: its middle, or on a one-cell block towards the far right, or with a
    /// second marker at the far middle, so that the motif, the badge and the marker each keep a third of the top.
    /// </summary>
    public Vector3 BadgePoint(Cell cell, float y) =>
        BlockAnchors.Centre(cell, y) + (!IsSingle ? Vector3.Zero : HasAside ? s_singleBadgeOverAside : s_singleBadgeShift);

    /// <summary>The near right corner of a one-cell block, for a second marker beside its badge and motif.</summary>
    public Vector3 AsidePoint(float y) => BlockAnchors.Centre(Anchors.NumberCell, y) + s_singleAside;

    /// <summary>The size of the motif on each free cell; a look that narrows the block's top makes it smaller.</summary>
    public void SetMotifSize(float size)
    {
        _motifSize = size;
        RebuildMotif();
    }

    /// <summary>A second look that wants the block's centre takes the second cell instead.</summary>
    public bool CentreTaken { get; set; }

    /// <summary>Raises everything on the block's top by this much.</summary>
    public void Raise(float by)
    {
        Top += by;
        var motif = View.Motif.Node;
        motif.LocalPosition = motif.LocalPosition with { Y = motif.LocalPosition.Y + by };
    }

    /// <summary>A part now covers this cell's middle: its motif moves away.</summary>
    public void Cover(Cell cell)
    {
        if (_reserved.Contains(cell))
            return;
        _reserved.Add(cell);
        RebuildMotif();
    }

    /// <summary>The part has gone: the cell shows its motif again.</summary>
    public void Uncover(Cell cell)
    {
        if (_reserved.Remove(cell))
            RebuildMotif();
    }

    public bool IsCovered(Cell cell) => _reserved.Contains(cell);

    private void RebuildMotif()
    {
        _free.Clear();
        foreach (var c in Anchors.Cells)
            if (!_reserved.Contains(c))
                _free.Add(c);
        float y = BoardMeshes.BlockStyle.Height + 0.004f;
        if (_free.Count > 0)
        {
            View.Motif.Mesh = BoardMeshes.CellDecals(_free, _motifSize, y);
            return;
        }
        // The motif's space is cell space, where the origin cell spans 0..1.
        var corner = new Vector2(Anchors.NumberCell.X + 0.5f - 0.25f, Anchors.NumberCell.Y + 0.5f - 0.25f);
        View.Motif.Mesh = MeshBuilder.Cached(FormattableString.Invariant($"corner motif {corner.X},{corner.Y} {y}"),
            () => BoardMeshes.Decals([corner], CornerMotifSize, y));
    }
}
