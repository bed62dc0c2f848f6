namespace Tessel;

/// <summary>
/// The board as the player sees it, kept on the level model: it builds the still board (backdrop, floor with its
/// stones, frame and exits) once the controller has built the level, makes a view for every block, gate and crate,
/// and each frame brings them up to the model: blocks follow, exits sink and shred the blocks they take, gates and
/// crates follow theirs, the held blocks are outlined, and the items and boosters play their effects.
/// </summary>
public sealed partial class BoardView : Component
{
    public TesselGame Game = null!;
    public TesselMatRes Res = null!;
    public PostEffectOutline Outline = null!;
    public Camera Camera = null!;

    private readonly List<BlockFollow> _blocks = [];
    private readonly List<IReadOnlyList<BlockLook>> _blockLooks = [];
    private readonly List<ExitView> _exits = [];
    private readonly List<int> _exitTaken = [];
    private readonly List<ColorGateView> _gates = [];
    private readonly List<CrateView> _crates = [];
    private readonly List<MeshRenderer> _outlined = [];
    private readonly List<TesselBox> _outlinedBoxes = [];
    private Node _board = null!;
    private int _fixedSteps;
    private float _stepRemainder;

    /// <summary>True once the board's views stand.</summary>
    public bool IsBuilt { get; private set; }

    public Node BoardRoot => _board;

    public IReadOnlyList<BlockFollow> Blocks => _blocks;

    public IReadOnlyList<ExitView> Exits => _exits;

    public IReadOnlyList<CrateView> Crates => _crates;

    public IReadOnlyList<ColorGateView> Gates => _gates;

    /// <summary>The view of a model block, for variants that dress it.</summary>
    public BlockView? ViewOf(TesselBox box) => box.Index >= 0 && box.Index < _blocks.Count ? _blocks[box.Index].View : null;

    /// <summary>The view of a model exit.</summary>
    public ExitView? ViewOf(TesselGameExit exit)
    {
        int i = Game.Data.Exits.IndexOf(exit);
        return i >= 0 && i < _exits.Count ? _exits[i] : null;
    }

    /// <summary>Whether anything on the board still moves by itself: a block sliding or passing, an effect playing.</summary>
    public bool IsSettled
    {
        get
        {
            for (int i = 0; i < _exits.Count; i++)
                if (_exits[i].IsBusy)
                    return false;
            return !EffectsBusy;
        }
    }

    protected override void FixedUpdate()
    {
        if (!IsBuilt)
            return;
        _fixedSteps++;
        for (int i = 0; i < _blocks.Count; i++)
            _blocks[i].CaptureFixed();
    }

    protected override void LateUpdate()
    {
        if (!IsBuilt)
        {
            if (Game.Data is not { Boxes: not null, Exits: not null, Woods: not null })
                return;
            Build();
        }
        float dt = Time.DeltaTime;
        _stepRemainder = Math.Clamp(_stepRemainder + dt - _fixedSteps * Time.FixedDeltaTime, 0, Time.FixedDeltaTime);
        _fixedSteps = 0;
        float stepPart = _stepRemainder / Time.FixedDeltaTime;

        var boxes = Game.Data.Boxes;
        for (int i = _blocks.Count; i < boxes.Count; i++)
            AddBlock(boxes[i]);
        for (int i = 0; i < _blocks.Count; i++)
            _blocks[i].Sync(dt, stepPart);
        FollowLeaving();
        SyncExits();
        for (int i = 0; i < _gates.Count; i++)
            _gates[i].Sync(Game.Data.ColorObstacles[i]);
        for (int i = 0; i < _crates.Count; i++)
            _crates[i].Sync(Game.Data.Woods[i]);
        SyncOutline();
        SyncEffects();
    }

    private void Build()
    {
        IsBuilt = true;
        var data = Game.Data;
        int w = data.LevelSize.X, h = data.LevelSize.Y;
        // Built detached and added last: an effect made under a live node would start playing before its settings are set.
        _board = new Node("board");
        _board.Add(BoardBackdrop.Create(w, h));

        // Stones are the cells blocked by the level's map; a crate's cells are blocked too, but stand on floor.
        // Stones at the edge belong to the frame, which steps in round them.
        var notches = BoardFrame.Notches(w, h, c => data.MapNodes[c.X, c.Y].Obstacle && data.MapNodes[c.X, c.Y].WoodIndex < 0);
        _board.Add(BoardGround.Create(w, h, c => data.MapNodes[c.X, c.Y].Obstacle && data.MapNodes[c.X, c.Y].WoodIndex < 0 && !notches.Contains(c)));
        var spans = new List<ExitSpan>(data.Exits.Count);
        foreach (var exit in data.Exits)
            spans.Add(ExitSpan.Of(exit.Config));
        _board.Add(BoardFrame.Create(w, h, spans, notches));
        if (BoardWalls.Create(data.Walls) is { } walls)
            _board.Add(walls);
        foreach (var exit in data.Exits)
        {
            var view = ExitView.Create(exit, Res);
            VariantLooks.Attach(view, exit, Res);
            _board.Add(view.Node);
            _exits.Add(view);
            _exitTaken.Add(0);
        }
        // Moving doors and sliding obstacles are held apart from an exit's fixed variant, and pass between exits.
        foreach (var exit in data.Exits)
            foreach (var door in exit.MoveDoors)
                VariantLooks.AttachTravelling(_board, door, Res);
        StaggerOverlappingExits();
        foreach (var gate in data.ColorObstacles)
        {
            var view = ColorGateView.Create(gate.Pos, gate.Color, Res);
            _board.Add(view.Node);
            _gates.Add(view);
        }
        foreach (var wood in data.Woods)
        {
            var view = CrateView.Create(wood.Offset, wood.Count);
            view.Node.Position = wood.Pos.Center;
            _board.Add(view.Node);
            _crates.Add(view);
        }
        foreach (var box in data.Boxes)
            AddBlock(box);
        foreach (var link in Game.BoxLinks)
        {
            TesselBox box1 = data.Boxes[link.BoxIndex1], box2 = data.Boxes[link.BoxIndex2];
            if (ViewOf(box1) is { } first)
                VariantLooks.Attach(link, first, box1, box2, Res);
        }
        BuildEffects(w, h, spans, notches);
        Node.Add(_board);
    }

    /// <summary>
    /// Exits may share cells of one side. Then each of them keeps a lane of the wall's depth, the first next to the
    /// board, so that every colour that leaves there shows rather than one gate hiding another.
    /// </summary>
    private void StaggerOverlappingExits()
    {
        var exits = Game.Data.Exits;
        for (int i = 0; i < exits.Count; i++)
        {
            var a = ExitSpan.Of(exits[i].Config);
            int index = 0, count = 1;
            for (int j = 0; j < exits.Count; j++)
            {
                var b = ExitSpan.Of(exits[j].Config);
                if (j == i || a.Side != b.Side || a.Start >= b.Start + b.Width || b.Start >= a.Start + a.Width)
                    continue;
                count++;
                if (j < i)
                    index++;
            }
            if (count == 1)
                continue;
            var frame = _exits[i].Frame;
            float lane = BoardFrame.Thickness / count;
            frame.LocalPosition += Vector3.Transform(new Vector3(0, 0, index * lane), frame.LocalRotation);
            frame.LocalScale = new Vector3(1, 1, 1f / count);
        }
    }

    private void AddBlock(TesselBox box)
    {
        var view = BlockView.Create(box, Res);
        _blockLooks.Add(VariantLooks.Attach(view, box, Res));
        _board.Add(view.Node);
        view.Node.SetActive(box.Visible);
        _blocks.Add(new BlockFollow(box, view));
    }

    /// <summary>
    /// A block that the model counts as gone while still shown is leaving through an exit (when an exit has taken
    /// one more block than it is showing) or into the vacuum. A passing block bursts at the wall when the model hides it.
    /// </summary>
    private void FollowLeaving()
    {
        var exits = Game.Data.Exits;
        for (int i = 0; i < _blocks.Count; i++)
        {
            var follow = _blocks[i];
            var box = follow.Box;
            if (!follow.SeenLeaving && box.IsExit)
            {
                follow.SeenLeaving = true;
                if (box.Visible && NearestTakingExit(box.Position) is { } e)
                {
                    _exitTaken[e]++;
                    follow.PassingThrough = _exits[e];
                    _exits[e].BeginPass(follow.View);
                }
                else if (box.Visible)
                {
                    follow.View.Shadow.Enabled = false;
                    if (Game.Data.ItemState == TesselItemState.Item4)
                        _vacuumTaken.Add(box);
                }
            }
            if (follow.PassingThrough is { } through && !box.Visible)
            {
                int e = _exits.IndexOf(through);
                _exitTaken[e]--;
                follow.PassingThrough = null;
                through.EndPass(follow.View);
                follow.View.Node.SetActive(false);
            }
        }
        for (int e = 0; e < exits.Count; e++)
            if (_exitTaken[e] > exits[e].PassingCount)
                _exitTaken[e] = exits[e].PassingCount;
    }

    private int? NearestTakingExit(Vector3 at)
    {
        int? best = null;
        float bestDistance = float.MaxValue;
        var exits = Game.Data.Exits;
        for (int e = 0; e < exits.Count; e++)
        {
            if (exits[e].PassingCount <= _exitTaken[e])
                continue;
            var mouth = _exits[e].Frame.TransformPoint(new Vector3(exits[e].Config.width * 0.5f, 0, 0));
            float d = Vector3.DistanceSquared(mouth with { Y = 0 }, at with { Y = 0 });
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }
        return best;
    }

    private void SyncExits()
    {
        var exits = Game.Data.Exits;
        for (int e = 0; e < exits.Count; e++)
        {
            var model = exits[e];
            var view = _exits[e];
            if (view.Color != model.Config.color)
                view.ChangeColor(model.Config.color);
            if (model.EdgeHidden && view.EdgeRenderer.Node.ActiveSelf)
                view.HideEdge();
        }
    }

    /// <summary>Outlines the held blocks, and the blocks the vacuum takes, while either lasts.</summary>
    private void SyncOutline()
    {
        var selection = Game.Selection;
        bool vacuum = Game.Data.ItemState == TesselItemState.Item4 && _vacuumTaken.Count > 0;
        bool same = vacuum ? SameBoxes(_vacuumTaken) : SameSelection(selection);
        if (same)
            return;
        Outline.HideOutlineRenderers();
        _outlined.Clear();
        _outlinedBoxes.Clear();
        if (vacuum)
        {
            foreach (var box in _vacuumTaken)
                AddOutlined(box);
        }
        else
        {
            for (int i = 0; i < selection.Count; i++)
                AddOutlined(selection[i].Box);
        }
        if (_outlined.Count > 0)
            Outline.ShowOutlineRenderers(_outlined, !vacuum && _outlined.Count == 1 && _outlinedBoxes[0].Color == GameColor.GRAY);
    }

    private void AddOutlined(TesselBox box)
    {
        _outlinedBoxes.Add(box);
        if (ViewOf(box) is { } view)
            _outlined.Add(VariantLooks.OutlineRenderer(view, _blockLooks[box.Index]));
    }

    private bool SameSelection(IReadOnlyList<TesselGame.MoveBox> selection)
    {
        if (selection.Count != _outlinedBoxes.Count)
            return false;
        for (int i = 0; i < selection.Count; i++)
            if (selection[i].Box != _outlinedBoxes[i])
                return false;
        return true;
    }

    private bool SameBoxes(List<TesselBox> boxes)
    {
        if (boxes.Count != _outlinedBoxes.Count)
            return false;
        for (int i = 0; i < boxes.Count; i++)
            if (boxes[i] != _outlinedBoxes[i])
                return false;
        return true;
    }
}
