namespace Tessel.Tools.Bench;

/// <summary>
/// Holds a block of the level in play and swings the finger round its cell and back, through real pointer
/// events, one frame at a time; without a hold it only steps the game.
/// </summary>
public sealed class BoardDrag(ToolGame game)
{
    private Vector3 _centre;
    private bool _held;

    /// <summary>Presses on the block with the most cells that can move.</summary>
    public void Begin()
    {
        var data = TesselGame.Instance!.Data;
        TesselBox? pick = null;
        foreach (var box in data.Boxes)
            if (!box.IsExit && box.CanSelect() && (pick is null || box.Offsets.Count > pick.Offsets.Count))
                pick = box;
        if (pick is null)
            return;
        _centre = pick.Pos.Center;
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
