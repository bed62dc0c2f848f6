namespace Tessel;

/// <summary>
/// A door over a whole exit, which then lets no block out. One frame after every real exit anywhere (and after a
/// MoveDoor revive) it hops to the next eligible exit round the rim; with none it hops back onto its own.
/// </summary>
public sealed class ExitMoveDoor : ExitPropBase
{
    private readonly ExitSequence _sequence = new();
    private bool _clockwise;

    public override LevelExitProp PropType => LevelExitProp.MoveDoor;

    public bool Clockwise => _clockwise;

    /// <summary>The door's centre on the block plane; it leaves the plane while it jumps.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>The door's turn about the vertical axis in degrees: Up 0, Down 180, Left -90, Right 90.</summary>
    public float Yaw { get; private set; }

    /// <summary>The door body's scale; x is the width of the exit it covers, in cells.</summary>
    public Vector3 BodyScale { get; private set; }

    /// <summary>Hops made (each real exit and each MoveDoor revive makes one).</summary>
    public int HopCount { get; private set; }

    /// <summary>Raised when the door has moved from the first exit to the second (the same one when it found no other).</summary>
    public event Action<TesselGameExit, TesselGameExit>? Hopped;

    public override void Init(TesselGameExit exit, int propValue)
    {
        base.Init(exit, propValue);
        _clockwise = propValue == 1;
        Position = Middle(exit);
        BodyScale = new Vector3(exit.Config.width, 1, 1);
        Yaw = GetRotattion(exit.Config.direction);
    }

    public override void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit)
    {
        if (isRealExit)
            MoveDoor();
    }

    public override void OnGameRevive(GameFailType type)
    {
        if (type == GameFailType.MoveDoor)
            MoveDoor();
    }

    public override bool CanExit(TesselBox box) => false;

    public void MoveDoor()
    {
        Game.Host.PlaySound(LevelSound.DoorMove);
        NextFrame(Hop);
    }

    private void Hop()
    {
        var from = Exit;
        var next = GetNextExit();
        from.RemoveMoveDoorProp(this);
        next.SetProp(this);
        Exit = next;
        HopCount++;
        float width = next.Config.width;
        _sequence.Begin()
            .Jump(() => Position, v => Position = v, Middle(next), 2, 0.7f)
            .Turn(() => Yaw, v => Yaw = v, GetRotattion(next.Config.direction), 0.5f)
            .Vector(() => BodyScale, v => BodyScale = v, new Vector3(width * 0.7f, 1.5f, 1), 0.4f)
            .Vector(() => BodyScale, v => BodyScale = v, new Vector3(width, 1, 1), 0.7f, at: 0.4f, Ease.OutQuart)
            .Play(Game);
        Hopped?.Invoke(from, next);
        RaiseChanged();
    }

    public TesselGameExit GetNextExit() => ExitRim.GetNextExit(Exit, _clockwise);

    private static Vector3 Middle(TesselGameExit exit) => ExitRim.Along(exit, exit.Config.width * 0.5f);

    public static float GetRotattion(LevelDirection side) => side switch
    {
        LevelDirection.Up => 0,
        LevelDirection.Down => 180,
        LevelDirection.Left => -90,
        LevelDirection.Right => 90,
        _ => 0,
    };
}
