namespace Tessel;

/// <summary>
/// A wooden crate: it covers cells, hides and locks the blocks standing there, and breaks after as many real exits
/// (and hammer blows) as its count; then its cells are free and the blocks under it play.
/// </summary>
public sealed class TesselWood(TesselGameData data, IReadOnlyList<Cell> offsets, LevelHost host)
{
    private readonly List<TesselBox> _boxes = [];
    private int _count;
    private bool _isRemove;

    /// <summary>The crate's own cell.</summary>
    public Cell Pos;

    public IReadOnlyList<Cell> Offset => offsets;

    /// <summary>Where the counter sits, on the block plane: over the middle of the crate's cells. The hammer aims here.</summary>
    public Vector3 numPoint
    {
        get
        {
            var (min, max) = CellKey.Bounds(offsets);
            return Pos.Center + new Vector3((min.X + max.X) / 2f, 0, (min.Y + max.Y) / 2f);
        }
    }

    public int Count => _count;

    public bool IsRemove => _isRemove;

    public IReadOnlyList<TesselBox> HeldBoxes => _boxes;

    /// <summary>Counts each time the counter changes, so that a view can flash.</summary>
    public int EffectCount { get; private set; }

    public void Init(LevelWoodConfig woodConfig) => _count = woodConfig.unlockCount;

    public void SetBox(TesselBox box)
    {
        if (_boxes.Contains(box))
            return;
        _boxes.Add(box);
        box.Lock();
        box.Visible = false;
    }

    /// <summary>A departure anywhere on the board; only real ones count. A hammer blow comes with no block.</summary>
    public void OnOtherBoxExit(TesselBox? box, bool isRealExit)
    {
        if (_isRemove || !isRealExit)
            return;
        _count--;
        if (_count <= 0)
            _isRemove = true;
        PlayEffect();
    }

    public void PlayEffect()
    {
        EffectCount++;
        if (_count > 0)
            return;
        host.PlaySound(LevelSound.WoodBroken);
        foreach (var box in _boxes)
        {
            box.Visible = true;
            box.UnLock();
        }
        foreach (var offset in offsets)
        {
            var cell = Pos + offset;
            if (!data.CheckNode(cell))
                continue;
            data.MapNodes[cell.X, cell.Y].Obstacle = false;
            data.MapNodes[cell.X, cell.Y].WoodIndex = -1;
        }
    }
}
