/*
 * Decides whether a block may leave through one wall exit, runs its departure and relays board
 * events to the exit's variants. Init must come first: it derives the lane geometry that the
 * checks and the animation read, then builds any variant the level record asks for. CheckReturn
 * tests a dragged block where it is held, while CheckFail asks whether a block could leave at all,
 * without looking at the cells in its way. A departure runs from BoxExit through AsyncExit, which
 * notifies the game at its start and again at its end.
 */
namespace Tessel;

/// <summary>
/// One wall exit: a gap of <c>width</c> cells through which blocks of its colour leave. Column c owns the lane of
/// cells <c>start + c·dir1 + i·dir2</c>, i = 0 .. size - 1; the cells with i = 0 are the mouth row. It holds at most
/// one fixed variant and any number of moving doors, consults them and passes the board's notices on to them.
/// </summary>
public sealed class TesselGameExit
{
    private readonly List<TesselBox> _boxes = [];
    private readonly List<IExitProp> _moveDoorExitProps = [];
    /// <summary>
    /// Scratch list for CheckReturn, refilled on each call: the block's cells that the lane scan
    /// has not met yet.
    /// </summary>
    private readonly List<Cell> _pending = [];
    private TesselGame _game = null!;
    /// <summary>
    /// Unit step along the wall, from one column to the next; _dir2 is the unit step from the mouth
    /// into the board.
    /// </summary>
    private Cell _dir1;
    private Cell _dir2;
    private Cell _startNode;
    private int _size;
    private IExitProp? _exitProp;

    /// <summary>
    /// The level's own record object, not a copy: SetExitPos and ChangeColor write into it, so
    /// whoever else holds the record sees the new width or colour.
    /// </summary>
    public LevelExitConfig Config { get; private set; } = null!;

    /// <summary>Where the board scene put the exit, and its turn about the vertical axis in degrees.</summary>
    public Vector3 WorldPosition { get; private set; }

    public float WorldYaw { get; private set; }

    /// <summary>Blocks whose leaving animation through this exit runs; the gate is sunk while any does.</summary>
    public int PassingCount => _boxes.Count;

    /// <summary>
    /// Set by HideEdge and not cleared again in this class; StarShown works the same way through
    /// ShowStar.
    /// </summary>
    public bool EdgeHidden { get; private set; }

    public bool StarShown { get; private set; }

    /// <summary>
    /// A live view of the list, so doors added or removed later show up in it.
    /// </summary>
    public IReadOnlyList<IExitProp> MoveDoors => _moveDoorExitProps;

    public void Init(LevelExitConfig levelExitConfig, TesselGame game, Vector3 worldPosition, float worldYaw)
    {
        Config = levelExitConfig;
        _game = game;
        WorldPosition = worldPosition;
        WorldYaw = worldYaw;
        _moveDoorExitProps.Clear();
        (_dir1, _dir2) = levelExitConfig.direction switch
        {
            LevelDirection.Up => (new Cell(1, 0), new Cell(0, -1)),
            LevelDirection.Down => (new Cell(1, 0), new Cell(0, 1)),
            LevelDirection.Left => (new Cell(0, 1), new Cell(1, 0)),
            LevelDirection.Right => (new Cell(0, 1), new Cell(-1, 0)),
            _ => (new Cell(1, 1), new Cell(1, 1)),
        };
        var p = worldPosition;
        // Half a cell along the wall and one cell inward, then truncated. A bottom exit at (2, 0,
        // -0.25) gives 2.5 and 0.75, so its lanes start at cell (2, 0).
        _startNode = new Cell((int)(p.X + 0.5f * _dir1.X + _dir2.X), (int)(p.Z + 0.5f * _dir1.Y + _dir2.Y));
        var levelSize = game.Data.LevelSize;
        // Lanes run the full depth of the board away from the wall: its height for top and bottom
        // exits, its width for side exits.
        _size = levelExitConfig.direction is LevelDirection.Up or LevelDirection.Down ? levelSize.Y : levelSize.X;
        InitProp();
    }

    /// <summary>
    /// Looks up the factory for the record's kind. A normal exit needs none, and a kind with no
    /// factory only logs a warning, leaving the exit to work without that variant.
    /// </summary>
    public void InitProp()
    {
        if (Config.propType == LevelExitProp.Normal)
            return;
        if (!_game.Variants.ExitProps.TryGetValue((int)Config.propType, out var make))
        {
            _game.LogWarning($"游戏资源未被提前加载:ExitProp{(int)Config.propType}");
            return;
        }
        var prop = make();
        if (Config.propType is LevelExitProp.MoveDoor or LevelExitProp.MoveDoor2)
        {
            prop.Init(this, Config.propValue);
            _moveDoorExitProps.Add(prop);
        }
        else
        {
            // Assigned before Init, so GetProp and PropType already answer with this variant while
            // it sets itself up; a moving door joins its list only after its Init.
            _exitProp = prop;
            prop.Init(this, Config.propValue);
        }
    }

    public TesselGame Game => _game;

    public void GetExitDir(out Cell startPos, out Cell dir1, out Cell dir2, out int size)
    {
        startPos = _startNode;
        dir1 = _dir1;
        dir2 = _dir2;
        size = _size;
    }

    /// <summary>
    /// Moves the mouth and changes the width only; the directions, the lane depth and WorldPosition
    /// stay as Init set them.
    /// </summary>
    public void SetExitPos(Cell startPos, int width)
    {
        _startNode = startPos;
        Config.width = width;
    }

    public void HideEdge() => EdgeHidden = true;

    public void ChangeColor(GameColor color) => Config.color = color;

    public void ShowStar() => StarShown = true;

    // ---- variants ---------------------------------------------------------------------------------------------

    public void SetProp(IExitProp prop)
    {
        if (prop.PropType is LevelExitProp.MoveDoor or LevelExitProp.MoveDoor2)
            _moveDoorExitProps.Add(prop);
        else
            _exitProp = prop;
    }

    public void RemoveProp() => _exitProp = null;

    public void RemoveMoveDoorProp(IExitProp prop) => _moveDoorExitProps.Remove(prop);

    public IExitProp? GetProp() => _exitProp;

    /// <summary>
    /// The fixed variant takes precedence, so a star exit that also carries a moving door still
    /// reports a star kind to the Serves rule.
    /// </summary>
    public LevelExitProp PropType() =>
        _exitProp?.PropType ?? (_moveDoorExitProps.Count > 0 ? _moveDoorExitProps[0].PropType : LevelExitProp.Normal);

    public bool HasProp() => _exitProp is not null || _moveDoorExitProps.Count > 0;

    public LevelExitProp MoveDoorPropType() => _moveDoorExitProps.Count > 0 ? _moveDoorExitProps[0].PropType : LevelExitProp.Normal;

    // ---- the exit decision ------------------------------------------------------------------------------------

    /// <summary>May the dragged block leave here now: colour, variants, the star and axis rules, then every cell in a clear lane.</summary>
    public bool CheckReturn(TesselBox korBox)
    {
        if (korBox.Color != Config.color)
            return false;
        if (_exitProp is not null && !_exitProp.CanExit(korBox))
            return false;
        for (int i = 0; i < _moveDoorExitProps.Count; i++)
            if (!_moveDoorExitProps[i].CanExit(korBox))
                return false;
        var data = _game.Data;
        // Taken from the dragged position, not from Pos, so the test follows the block while it is
        // held.
        var anchor = data.Vector3ToNode(korBox.Position, true);
        if (!Serves(korBox, anchor))
            return false;
        _pending.Clear();
        bool onMouth = false;
        for (int i = 0; i < korBox.Offsets.Count; i++)
        {
            var cell = anchor + korBox.Offsets[i];
            _pending.Add(cell);
            onMouth |= IsMouthCell(cell);
        }
        // At least one cell must touch the mouth row; a block further in is refused even when its
        // lanes are clear.
        if (!onMouth)
            return false;

        // Walks each lane from the mouth inward, counting what blocks it: obstacles on the column,
        // then cells that are not free. A block cell met after any blocker refuses the exit: with
        // another block at i = 1 and this one at i = 2, the count is already 1. Blockers deeper
        // than the block do no harm.
        for (int c = 0; c < Config.width; c++)
        {
            int blockers = 0;
            for (int d = 0; d < _moveDoorExitProps.Count; d++)
                if (_moveDoorExitProps[d] is IExitObstacle obstacle && obstacle.GetObsIndex() == c)
                    blockers++;
            for (int i = 0; i < _size; i++)
            {
                var cell = _startNode + c * _dir1 + i * _dir2;
                int at = _pending.IndexOf(cell);
                if (at >= 0)
                {
                    if (blockers > 0)
                        return false;
                    _pending.RemoveAt(at);
                }
                // The block's own cells are tested too, so a block two cells deep passes only if
                // NodeIsFree reports its own mouth cell free for its colour.
                if (!data.NodeIsFree(cell, korBox.Color))
                    blockers++;
            }
        }
        // Cells still pending lie outside every lane, as when a block three cells wide stands
        // before an exit of width 2.
        return _pending.Count == 0;
    }

    private bool IsMouthCell(Cell cell)
    {
        var along = cell - _startNode;
        int c = _dir1.X != 0 ? along.X : along.Y;
        // Rebuilding the cell from its column rejects other rows: with a top exit starting at (2,
        // 7), cell (3, 6) gives c = 1 but rebuilds to (3, 7).
        return c >= 0 && c < Config.width && _startNode + c * _dir1 == cell;
    }

    /// <summary>The exit serves the block lying on <paramref name="anchor"/> wherever its gates stand: the star and axis rules.</summary>
    public bool Serves(TesselBox box, Cell anchor) =>
        ExitRule.Serves(PropType(), Config.direction, ExitRule.AlongX(Config.direction) ? _startNode.X : _startNode.Y, Config.width,
            box.Prop, box.PropValue, anchor, box.Offsets);

    /// <summary>Could the block ever leave here as the exit stands now: the rule above, the gates, and the usable width against the block's extent.</summary>
    public bool CheckFail(TesselBox box)
    {
        // A block that can move along neither axis cannot reach the exit. Here true means that the
        // block could leave.
        if (!box.CanXMove() && !box.CanYMove())
            return false;
        if (!Serves(box, box.Pos))
            return false;
        int width = Config.width;
        if (_exitProp is not null)
        {
            // Resizing variants answer with their current width instead of CanExit, leaving the
            // verdict to the width test at the end. A variant of those kinds without IExitSpan
            // falls to the default case.
            switch (_exitProp.PropType)
            {
                case LevelExitProp.SizeChange when _exitProp is IExitSpan span:
                    width = span.CurrentWidth;
                    break;
                case LevelExitProp.SizeColorChange when _exitProp is IExitSpan span:
                    if (box.Color != Config.color)
                        return false;
                    width = span.CurrentWidth;
                    break;
                default:
                    if (!_exitProp.CanExit(box))
                        return false;
                    break;
            }
        }
        for (int i = 0; i < _moveDoorExitProps.Count; i++)
            if (!_moveDoorExitProps[i].CanExit(box))
                return false;
        if (_moveDoorExitProps.Count > 0)
            width = UsableWidth();
        return width >= ExitRule.Extent(Config.direction, box.Size);
    }

    /// <summary>The widest run of columns that no sliding obstacle covers.</summary>
    private int UsableWidth()
    {
        var columns = new List<int>();
        foreach (var door in _moveDoorExitProps)
            if (door is IExitObstacle obstacle)
                columns.Add(obstacle.GetObsIndex());
        if (columns.Count == 0)
            return Config.width;
        // Sorted so that neighbours in the list bound one gap. With width 6 and obstacles on
        // columns 3 and 1, the gaps are 1 before the first, 1 between them and 6 - 1 - 3 = 2 after
        // the last, so the result is 2. Two obstacles on one column give -1, which the maximum
        // ignores.
        columns.Sort();
        int best = columns[0];
        for (int i = 0; i + 1 < columns.Count; i++)
            best = Math.Max(best, columns[i + 1] - columns[i] - 1);
        return Math.Max(best, Config.width - 1 - columns[^1]);
    }

    // ---- leaving ----------------------------------------------------------------------------------------------

    /// <summary>The leaving animation; the block counts as gone from its first step, <paramref name="callback"/> runs at its end.</summary>
    public IEnumerator AsyncExit(TesselBox korBox, Action callback)
    {
        _boxes.Add(korBox);
        var anchor = new Cell((int)korBox.Position.X, (int)korBox.Position.Z);
        _game.StartRoutine(TesselMotion.Move(korBox, _game.Time, anchor.Center, 0.2f));
        // Pos is settled before the game is told, so its listeners read the cell the block leaves
        // from.
        korBox.Pos = anchor;
        _game.OnBoxExit(korBox, true, true, true);
        yield return Wait.Seconds(0.2f);

        _game.Host.LongVibrate();
        _game.Host.PlaySound(LevelSound.BoxBroken);
        int n = Config.direction is LevelDirection.Up or LevelDirection.Down ? korBox.Size.Y : korBox.Size.X;
        // Against _dir2, by the block's depth plus half a cell. For n = 2 the move covers 2.5
        // cells in 0.75 seconds, which the waits below match: twice 0.3 plus 0.15.
        var outward = new Vector3(-_dir2.X, 0, -_dir2.Y) * (n + 0.5f);
        _game.StartRoutine(TesselMotion.Move(korBox, _game.Time, anchor.Center + outward, 0.3f * (n + 0.5f)));
        for (int i = 0; i < n; i++)
            yield return Wait.Seconds(0.3f);
        yield return Wait.Seconds(0.15f);

        korBox.Visible = false;
        // Removed before the notices go out, so PassingCount no longer includes this block when
        // they arrive. The callback runs last, after the game and the fixed variant have reacted.
        _boxes.Remove(korBox);
        _game.OnBoxExitAnimeEnd(korBox);
        _exitProp?.OnBoxExitAnimeEnd();
        callback();
    }

    public void BoxExit(TesselBox korBox, Action callback) => _game.StartRoutine(AsyncExit(korBox, callback));

    // ---- notices ----------------------------------------------------------------------------------------------

    public void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExitOrItem4)
    {
        // The fixed variant hears first, so any change it makes to the exit, such as a new colour,
        // is in place when the moving doors are told.
        _exitProp?.OnOtherBoxExit(box, isRealExit, isExitOrItem4);
        for (int i = 0; i < _moveDoorExitProps.Count; i++)
            _moveDoorExitProps[i].OnOtherBoxExit(box, isRealExit, isExitOrItem4);
    }

    public void OnOtherBoxExitAnime(GameColor color, bool isExitOrItem4)
    {
        _exitProp?.OnOtherBoxExitAnimeEnd(color, isExitOrItem4);
        for (int i = 0; i < _moveDoorExitProps.Count; i++)
            _moveDoorExitProps[i].OnOtherBoxExitAnimeEnd(color, isExitOrItem4);
    }

    public void OnItem4End(GameColor color)
    {
        _exitProp?.OnItem4End(color);
        for (int i = 0; i < _moveDoorExitProps.Count; i++)
            _moveDoorExitProps[i].OnItem4End(color);
    }

    /// <summary>
    /// Follows the same order as the other notices; an exit without variants ignores a revive, as
    /// none of its own state changes here.
    /// </summary>
    public void OnGameRevive(GameFailType type)
    {
        _exitProp?.OnGameRevive(type);
        for (int i = 0; i < _moveDoorExitProps.Count; i++)
            _moveDoorExitProps[i].OnGameRevive(type);
    }
}
