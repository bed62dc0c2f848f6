namespace Tessel.Tools.Bench;

/// <summary>
/// Holds a block of the level in play and swings the finger round its cell and back, through real pointer
/// events, one frame at a time; without a hold it only steps the game.
/// </summary>
public sealed class BoardDrag(ToolGame game)
{
    private const int TryFrames = 12;

    private Vector3 _centre;
    private bool _held;

    /// <summary>The block held, or null when none would move.</summary>
    public TesselBox? Held { get; private set; }

    /// <summary>
    /// Presses on the block with the most cells that the finger really moves, plain ones first, so that the frames
    /// timed draw a block going over the board; when none moves, on the largest that can be picked up.
    /// </summary>
    public void Begin()
    {
        var data = TesselGame.Instance!.Data;
        var candidates = new List<TesselBox>();
        foreach (var box in data.Boxes)
            if (!box.IsExit && box.CanSelect())
                candidates.Add(box);
        candidates.Sort((a, b) => (b.Prop == LevelBoxProp.Normal).CompareTo(a.Prop == LevelBoxProp.Normal) is var plain and not 0
            ? plain : b.Offsets.Count.CompareTo(a.Offsets.Count));
        foreach (var box in candidates)
        {
            Press(box);
            var start = box.Position;
            for (int i = 0; i < TryFrames; i++)
                Step(i);
            if (Vector3.DistanceSquared(start, box.Position) > 1e-4f)
                return;
            End();
        }
        if (candidates.Count > 0)
            Press(candidates[0]);
    }

    private void Press(TesselBox box)
    {
        Held = box;
        _centre = box.Pos.Center;
        Send(PointerKind.Down, _centre);
        _held = true;
    }

    public void Step(int frame)
    {
        if (_held)
        {
            float angle = frame * 0.12f;
            var point = _centre + new Vector3(MathF.Cos(angle) * 1.6f, 0, MathF.Sin(angle * 0.7f) * 1.6f);
            game.World.Input.Enqueue(new PointerInput(PointerKind.Move, Screen(point)));
        }
        game.Driver.Step();
    }

    public void End()
    {
        if (!_held)
            return;
        _held = false;
        Held = null;
        Send(PointerKind.Up, _centre);
        game.Driver.Run(1);
    }

    private void Send(PointerKind kind, Vector3 point)
    {
        game.World.Input.Enqueue(new PointerInput(kind, Screen(point)));
        game.Driver.Step();
    }

    private Vector2 Screen(Vector3 point) => Camera.Main(game.World)!.WorldToScreenPoint(point).XY();
}
