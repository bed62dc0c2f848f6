namespace Tessel;

/// <summary>
/// A colour gate: a floor cell that only blocks of its colour may cross (the rule is the grid's). It sinks while a
/// block of its colour is held and rises when a release finds its cell empty.
/// </summary>
public sealed class TesselColorObstacle
{
    private GameColor _color;
    private bool _isDown;
    private Cell _pos;
    private TesselGameData _data = null!;

    public Cell Pos => _pos;

    public GameColor Color => _color;

    public bool IsDown => _isDown;

    public void Init(Cell pos, GameColor color, TesselGameData data)
    {
        _pos = pos;
        _color = color;
        _isDown = false;
        _data = data;
    }

    public void OnSelectBox(TesselBox box)
    {
        if (box.Color != _color)
            return;
        if (box.Prop is LevelBoxProp.Hide or LevelBoxProp.ArrowHide && !box.CanExit())
            return;
        _isDown = true;
    }

    public void OnSelectEnd()
    {
        if (_isDown && _data.MapNodes[_pos.X, _pos.Y].BoxIndex < 0)
            _isDown = false;
    }
}
