namespace Tessel;

/// <summary>
/// What the looks on one block share: its view, where things may go on it, how high its top stands (a double block
/// stands on the second colour's layer, so everything on it sits higher), and which cells' motifs are covered by a
/// look's part. A covered motif moves off its cell; when every cell is covered a small one stays in a corner, so that
/// the colour can always be told by its sign.
/// </summary>
public sealed class BlockLayout
{
    public const float MotifSize = 0.56f;
    public const float CornerMotifSize = 0.24f;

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
            View.Motif.Mesh = BoardMeshes.CellDecals(_free, MotifSize, y);
            return;
        }
        // The motif's space is cell space, where the origin cell spans 0..1.
        var corner = new Vector2(Anchors.NumberCell.X + 0.5f - 0.28f, Anchors.NumberCell.Y + 0.5f - 0.28f);
        View.Motif.Mesh = MeshBuilder.Cached(FormattableString.Invariant($"corner motif {corner.X},{corner.Y} {y}"),
            () => BoardMeshes.Decals([corner], CornerMotifSize, y));
    }
}
