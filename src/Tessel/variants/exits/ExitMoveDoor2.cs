namespace Tessel;

/// <summary>
/// A one-cell obstacle in one column of an exit; the other columns stay usable. One frame after every real exit
/// anywhere it steps one cell along its exit in its travel direction, and past the last cell it hops to the first
/// cell of the next eligible exit round the rim; a MoveDoor2 revive sends it straight to the next exit.
/// </summary>
public sealed class ExitMoveDoor2 : ExitPropBase, IExitObstacle, IExitObstaclePlacement
{
    private readonly ExitSequence _sequence = new();
    private bool _clockwise;
    private int _exitIndex;

    public override LevelExitProp PropType => LevelExitProp.MoveDoor2;

    public bool Clockwise => _clockwise;

    /// <summary>Cells already travelled along the current exit, 0 .. width - 1.</summary>
    public int ExitIndex => _exitIndex;

    /// <summary>The obstacle's centre on the block plane; it leaves the plane while it jumps.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Its turn about the vertical axis in degrees: its exit's, turned half round while it travels forward.</summary>
    public float Yaw { get; private set; }

    public Vector3 BodyScale { get; private set; } = Vector3.One;

    /// <summary>Raised after each step or hop, with the exit it left (the same one for a step).</summary>
    public event Action<TesselGameExit>? Moved;

    public override void Init(TesselGameExit exit, int propValue)
    {
        base.Init(exit, propValue);
        _clockwise = propValue == 1;
        _exitIndex = 0;
        Position = GetTargetPos();
        Yaw = GetRotation();
    }

    public void SetIndex(int index)
    {
        _exitIndex = index;
        Position = GetTargetPos();
        Yaw = GetRotation();
        RaiseChanged();
    }

    public override void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit)
    {
        if (isRealExit)
            MoveDoor(false);
    }

    public override void OnGameRevive(GameFailType type)
    {
        if (type == GameFailType.MoveDoor2)
            MoveDoor(true);
    }

    /// <summary>The covered column is the exit's lane test's business, not this answer's.</summary>
    public override bool CanExit(TesselBox box) => true;

    /// <summary>Towards higher columns of its exit: clockwise on Up and Left exits, counter-clockwise on Down and Right.</summary>
    public bool IsForward() => Exit.Config.direction switch
    {
        LevelDirection.Up or LevelDirection.Left => _clockwise,
        LevelDirection.Down or LevelDirection.Right => !_clockwise,
        _ => false,
    };

    /// <summary>The exit column it covers, counted from the exit's first cell.</summary>
    public int GetObsIndex() => IsForward() ? _exitIndex : Exit.Config.width - 1 - _exitIndex;

    public Vector3 GetTargetPos() => ExitRim.Along(Exit, GetObsIndex() + 0.5f);

    public float GetRotation()
    {
        float e = Exit.WorldYaw;
        bool forward = IsForward();
        return Exit.Config.direction switch
        {
            LevelDirection.Up => forward ? e + 180 : -e,
            LevelDirection.Down => forward ? e + 180 : e,
            LevelDirection.Left or LevelDirection.Right => forward ? -e : e,
            _ => 0,
        };
    }

    public void MoveDoor(bool nextDoor)
    {
        Game.Host.PlaySound(LevelSound.DoorMove);
        NextFrame(() => Step(nextDoor));
    }

    private void Step(bool nextDoor)
    {
        var from = Exit;
        if (!nextDoor)
        {
            _exitIndex++;
            nextDoor = _exitIndex >= Exit.Config.width;
        }
        if (nextDoor)
        {
            var next = GetNextExit();
            from.RemoveMoveDoorProp(this);
            next.SetProp(this);
            Exit = next;
            _exitIndex = 0;
        }
        _sequence.Begin()
            .Jump(() => Position, v => Position = v, GetTargetPos(), 1, 0.7f)
            .Turn(() => Yaw, v => Yaw = v, GetRotation(), 0.5f)
            .Vector(() => BodyScale, v => BodyScale = v, new Vector3(0.7f, 1.5f, 1), 0.3f)
            .Vector(() => BodyScale, v => BodyScale = v, Vector3.One, 0.4f, at: 0.3f, Ease.OutQuart)
            .Play(Game);
        Moved?.Invoke(from);
        RaiseChanged();
    }

    public TesselGameExit GetNextExit() => ExitRim.GetNextExit(Exit, _clockwise);
}
