namespace Tessel;

/// <summary>
/// One block on the board. It decides nothing itself: the board's questions go to its properties in list order and
/// their answers are combined; every notice is passed on to them. While covered (locked) it answers nothing.
/// The board position it holds is the model's; views follow <see cref="Position"/>, <see cref="Visible"/> and <see cref="Scale"/>.
/// </summary>
public sealed partial class TesselBox
{
    private readonly TesselGame _game;
    private readonly List<BoxOffset> _boxOffsets;
    private readonly List<Cell> _offsets = [];
    private readonly List<IBoxProp> _props = [];
    private LevelBoxConfig _boxConfig = null!;
    private Cell _size;
    private Cell _numCell;
    private bool _canSelect;

    public TesselBox(TesselGame game, TesselShape shape)
    {
        _game = game;
        _boxOffsets = new List<BoxOffset>(shape.Cells.Count);
        for (int i = 0; i < shape.Cells.Count; i++)
        {
            var offset = new BoxOffset { pos = shape.Cells[i] };
            if (i < shape.Pieces.Count)
                foreach (var (pos, id) in shape.Pieces[i])
                    offset.pieces.Add(new BombPiece { pos = pos, id = id, prop = LevelBoxProp.Normal, propValue = [] });
            _boxOffsets.Add(offset);
        }
    }

    public LevelBoxConfig Config => _boxConfig;
    public int ID => _boxConfig.id;
    public GameColor Color => _boxConfig.color;
    public LevelBoxProp Prop => _boxConfig.propType;
    public int[] PropValue => _boxConfig.propValue;
    public int Index { get; private set; }

    /// <summary>The board cell of the origin cell.</summary>
    public Cell Pos;

    public IReadOnlyList<Cell> Offsets => _offsets;
    public Cell Size => _size;
    public IReadOnlyList<IBoxProp> Props => _props;
    public bool IsExit { get; private set; }

    /// <summary>The block is covered (by a crate, a flower or a moving wood) and answers nothing.</summary>
    public bool isLock { get; private set; }

    /// <summary>Where the block stands on the block plane: its origin cell's centre when at rest, the finger's spot while dragged.</summary>
    public Vector3 Position;

    /// <summary>Where the block's count or label sits, on the block plane: the centre of its most central cell. The hammer aims here.</summary>
    public Vector3 numPoint => Position + new Vector3(_numCell.X, 0, _numCell.Y);

    public bool Visible = true;
    public float Scale = 1;

    /// <summary>Raised by every new move or scale animation, so that a running one knows it was replaced.</summary>
    internal int MoveVersion;
    internal int ScaleVersion;

    /// <summary>True while the block is part of the dragged selection.</summary>
    public bool IsSelected { get; private set; }

    /// <summary>Counts refusal shakes, so a view can play one per step.</summary>
    public int ShakeCount { get; private set; }

    public void Init(LevelBoxConfig boxConfig, int index)
    {
        _boxConfig = boxConfig;
        Index = index;
        _offsets.Clear();
        int minX = 0, minY = 0, maxX = 0, maxY = 0;
        foreach (var cell in _boxOffsets)
        {
            _offsets.Add(cell.pos);
            minX = Math.Min(minX, cell.pos.X);
            minY = Math.Min(minY, cell.pos.Y);
            maxX = Math.Max(maxX, cell.pos.X);
            maxY = Math.Max(maxY, cell.pos.Y);
        }
        _size = new Cell(maxX - minX + 1, maxY - minY + 1);
        _numCell = new BlockAnchors(_offsets).NumberCell;
        _canSelect = true;
        IsExit = false;
        isLock = false;
        InitProp();
        InitPieces();
    }

    // ---- properties ------------------------------------------------------------------------------------------

    public void InitProp()
    {
        var v = _boxConfig.propValue;
        switch ((int)_boxConfig.propType)
        {
            case 1 or 2 or 3 or 4 or 5 or 6 or 7 or 9 or 10 or 17 or 24 or 27 or 28 or 30 or 31 or 33 or 35 or 36 or 38:
                AddProp((int)_boxConfig.propType, v);
                break;
            case 11: AddProp(5, First(v)); AddProp(7, Second(v)); break;
            case 12: AddProp(5, First(v)); AddProp(1, Second(v)); break;
            case 13: AddProp(2, First(v)); AddProp(6, [0]); break;
            case 14: AddProp(2, First(v)); AddProp(9, [0]); break;
            case 15: AddProp(2, First(v)); AddProp(3, Second(v)); break;
            case 18: AddProp(2, v); break;
            case 19: AddProp(4, v); break;
            case 20: AddProp(7, v); break;
            case 21: AddProp(2, First(v)); AddProp(10, Second(v)); break;
            case 22: AddProp(5, v); AddProp(4, Rest(v)); break;
            case 23: AddProp(2, First(v)); AddProp(1, Second(v)); break;
            case 25: AddProp(2, First(v)); AddProp(24, Second(v)); break;
            case 29: AddProp(2, First(v)); AddProp(27, Second(v)); break;
            case 32: AddProp(31, First(v)); AddProp(4, Rest(v)); break;
            case 34: AddProp(31, First(v)); AddProp(7, Second(v)); break;
            case 37: AddProp(2, First(v)); AddProp(36, Rest(v)); break;
        }
    }

    private static int[] First(int[] v) => [v.Length > 0 ? v[0] : 0];

    private static int[] Second(int[] v) => [v.Length > 1 ? v[1] : 0];

    private static int[] Rest(int[] v) => v.Length > 1 ? v[1..] : [];

    /// <summary>Makes the property of a template number; without a maker the block plays without it.</summary>
    public void AddProp(int propType, int[] value)
    {
        if (!_game.Variants.BoxProps.TryGetValue(propType, out var make))
        {
            _game.LogWarning($"游戏资源未被提前加载:BoxProp{propType}");
            return;
        }
        SetProp(make(), value);
    }

    public void SetProp(IBoxProp prop, int[] value)
    {
        _props.Add(prop);
        prop.Init(this, value);
    }

    public void InitPieces()
    {
        var kind = _boxConfig.propType;
        var v = _boxConfig.propValue;
        foreach (var cell in _boxOffsets)
        {
            for (int k = 0; k < cell.pieces.Count; k++)
            {
                var piece = cell.pieces[k];
                switch (kind)
                {
                    case LevelBoxProp.Arrow or LevelBoxProp.Double or LevelBoxProp.Star or LevelBoxProp.ArrowStar
                        or LevelBoxProp.ColorChange or LevelBoxProp.ColorChange2:
                        piece.prop = kind;
                        piece.propValue = v;
                        break;
                    case LevelBoxProp.DoubleChain or LevelBoxProp.DoubleFrozen or LevelBoxProp.DoubleRope:
                        piece.prop = LevelBoxProp.Double;
                        piece.propValue = First(v);
                        break;
                    case LevelBoxProp.ArrowKey or LevelBoxProp.ArrowScissors or LevelBoxProp.ArrowBoom or LevelBoxProp.ArrowFrozen
                        or LevelBoxProp.ArrowHide or LevelBoxProp.ArrowBoom2:
                        piece.prop = LevelBoxProp.Arrow;
                        piece.propValue = First(v);
                        break;
                    case LevelBoxProp.Petal when k == 0:
                        piece.prop = kind;
                        piece.propValue = v;
                        break;
                    case LevelBoxProp.ArrowPetal:
                        piece.prop = k == 0 ? kind : LevelBoxProp.Arrow;
                        piece.propValue = k == 0 ? v : First(v);
                        break;
                }
                cell.pieces[k] = piece;
            }
        }
    }

    /// <summary>The pieces of the cell at this offset (the list itself), or a new empty list.</summary>
    public List<BombPiece> GetBombPieces(Cell offset)
    {
        foreach (var cell in _boxOffsets)
            if (cell.pos == offset)
                return cell.pieces;
        return [];
    }

    public void ChangePieceProp(LevelBoxProp prop, int[] value)
    {
        foreach (var cell in _boxOffsets)
        {
            for (int k = 0; k < cell.pieces.Count; k++)
            {
                var piece = cell.pieces[k];
                piece.prop = prop;
                piece.propValue = value;
                cell.pieces[k] = piece;
            }
        }
    }

    public void ChangeColor(GameColor color) => _boxConfig.color = color;

    public void SetPropValue(int[] values) => _boxConfig.propValue = values;

    // ---- covering ---------------------------------------------------------------------------------------------

    public void Lock() => isLock = true;

    public void UnLock()
    {
        isLock = false;
        foreach (var prop in _props)
            prop.OnUnlock();
    }

    // ---- questions --------------------------------------------------------------------------------------------

    public bool CanSelect() => _canSelect && !isLock;

    public bool IsDouble() => Prop is LevelBoxProp.Double or LevelBoxProp.DoubleChain or LevelBoxProp.DoubleFrozen or LevelBoxProp.DoubleRope;

    public bool TrySelect()
    {
        if (isLock)
            return false;
        foreach (var prop in _props)
            if (!prop.TrySelect())
                return false;
        return true;
    }

    public bool CanXMove()
    {
        if (isLock)
            return false;
        foreach (var prop in _props)
            if (!prop.CanXMove())
                return false;
        return true;
    }

    public bool CanYMove()
    {
        if (isLock)
            return false;
        foreach (var prop in _props)
            if (!prop.CanYMove())
                return false;
        return true;
    }

    public bool CanExit()
    {
        if (isLock)
            return false;
        foreach (var prop in _props)
            if (!prop.CanExit())
                return false;
        return true;
    }

    public bool CanItem2Applied() => AskAll(static p => p.CanItem2Applied());

    public bool CanItem3Applied() => AskAll(static p => p.CanItem3Applied());

    public bool CanItem4Applied() => AskAll(static p => p.CanItem4Applied());

    public bool OnItem2Applied() => AskAll(static p => p.OnItem2Applied());

    public bool OnItem3Applied() => AskAll(static p => p.OnItem3Applied());

    public bool OnItem4Applied() => AskAll(static p => p.OnItem4Applied());

    /// <summary>Every property is asked, also after one has said no.</summary>
    private bool AskAll(Func<IBoxProp, bool> question)
    {
        if (isLock)
            return false;
        bool all = true;
        foreach (var prop in _props)
            all &= question(prop);
        return all;
    }

    public int PropCount()
    {
        if (isLock)
            return 999;
        int sum = 0;
        foreach (var prop in _props)
            sum += prop.PropCount();
        return sum;
    }

    // ---- notices ----------------------------------------------------------------------------------------------

    public void OnGameRevive(GameFailType type)
    {
        if (isLock)
            return;
        foreach (var prop in _props)
            prop.OnGameRevive(type);
    }

    public void OnExit(bool isRealExit)
    {
        if (isLock)
            return;
        _canSelect = false;
        IsExit = true;
        foreach (var prop in _props)
            prop.OnBoxExit(isRealExit);
    }

    public void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (isLock)
            return;
        foreach (var prop in _props)
            prop.OnOtherBoxExit(box, realExit, isExit);
    }

    // ---- motion -----------------------------------------------------------------------------------------------

    /// <summary>Puts the block at a board position; views slide it there in 0.2 s.</summary>
    public void ToPos(Vector3 position)
    {
        if (!isLock)
            Position = position;
    }

    /// <summary>Refusal feedback: a short shake along x.</summary>
    public void Shake()
    {
        if (!isLock)
            ShakeCount++;
    }

    public void OnSelectEnter() => IsSelected = true;

    public void OnSelectExit() => IsSelected = false;
}
