namespace Tessel;

/// <summary>
/// A plain link: picking either block picks up both, until either leaves the board for any reason. An end on a block
/// of hidden colour stays uncoloured until that colour shows.
/// </summary>
public sealed class BoxLink : IBoxLink
{
    private TesselGame _game = null!;
    private TesselBox _box1 = null!;
    private TesselBox _box2 = null!;
    private int _boxIndex1;
    private int _boxIndex2;
    private bool _box1IsHide;
    private bool _box2IsHide;
    private bool _isRemove;

    public int BoxIndex1 => _boxIndex1;

    public int BoxIndex2 => _boxIndex2;

    public TesselBox Box1 => _box1;

    public TesselBox Box2 => _box2;

    /// <summary>The step from the first block's cell to the second's.</summary>
    public LevelDirection Direction { get; private set; }

    /// <summary>Where the link sits: the first block's cell centre at the level start, which moves with that block.</summary>
    public Cell Cell { get; private set; }

    /// <summary>The colour each end shows; null while its block hides its colour.</summary>
    public GameColor? End1Color => _isRemove || _box1IsHide ? null : _box1.Color;

    public GameColor? End2Color => _isRemove || _box2IsHide ? null : _box2.Color;

    /// <summary>The link broke; its ends are hidden.</summary>
    public bool IsRemove => _isRemove;

    public event Action? Broken;

    public void Init(int boxIndex1, int boxIndex2, LevelLinkConfig linkConfig)
    {
        _game = TesselGame.Instance ?? throw new InvalidOperationException("A link needs a level in play.");
        _boxIndex1 = boxIndex1;
        _boxIndex2 = boxIndex2;
        _box1 = _game.Data.Boxes[boxIndex1];
        _box2 = _game.Data.Boxes[boxIndex2];
        _box1IsHide = HidesColor(_box1);
        _box2IsHide = HidesColor(_box2);
        Direction = linkConfig.direction;
        Cell = _box1.Pos;
        _isRemove = false;
    }

    private static bool HidesColor(TesselBox box) => box.Prop is LevelBoxProp.Hide or LevelBoxProp.ArrowHide;

    public void OnBoxExit(int boxIndex, bool realExit)
    {
        if (boxIndex == _boxIndex1 || boxIndex == _boxIndex2)
        {
            _boxIndex1 = _boxIndex2 = -1;
            _game.Host.PlaySound(LevelSound.LinkBroken);
            _game.OnLinkRemove(this);
            _isRemove = true;
            Broken?.Invoke();
            return;
        }
        if (_isRemove)
            return;
        _box1IsHide &= !ColorShown(_box1);
        _box2IsHide &= !ColorShown(_box2);
    }

    // Only a block that is shown is looked at; one that is not stays uncoloured until a later departure.
    private static bool ColorShown(TesselBox box)
    {
        if (!box.Visible)
            return false;
        foreach (var prop in box.Props)
            if (prop is BoxHide hide)
                return hide.IsRemove;
        return false;
    }
}
