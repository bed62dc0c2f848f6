namespace Tessel;

/// <summary>
/// Keeps one block's view on its model block. At rest the view stands where the model does; while held it runs
/// ahead of the last drag step by the part of a step that has passed, so that it moves smoothly whatever the frame
/// rate; when the model puts a block down on its cell at once, the view slides there in 0.2 s.
/// </summary>
public sealed class BlockFollow(TesselBox box, BlockView view)
{
    public const float SlideSeconds = 0.2f;

    /// <summary>A change of this much in one frame, outside a drag or a model animation, is a jump to slide.</summary>
    private const float JumpDistance = 0.3f;

    private Vector3 _prevFixed = box.Position;
    private Vector3 _currFixed = box.Position;
    private Vector3 _lastModel = box.Position;
    private Vector3 _offset;
    private float _offsetSeconds;
    private float _offsetAge = -1;
    private int _moveVersion = box.MoveVersion;
    private int _shakeCount = box.ShakeCount;
    private float _scale = 1;
    private bool _selected;

    public TesselBox Box { get; } = box;

    public BlockView View { get; } = view;

    /// <summary>The exit the block is leaving through, while it passes.</summary>
    public ExitView? PassingThrough;

    /// <summary>The model has counted the block as gone, and the view has taken note.</summary>
    public bool SeenLeaving;

    /// <summary>Takes the position the last fixed step left the block at.</summary>
    public void CaptureFixed()
    {
        _prevFixed = _currFixed;
        _currFixed = Box.Position;
    }

    /// <summary>Brings the view up to the model; <paramref name="stepPart"/> is how much of a fixed step has passed since the last.</summary>
    public void Sync(float deltaTime, float stepPart)
    {
        var box = Box;
        var node = View.Node;
        if (PassingThrough is null && node.ActiveSelf != box.Visible)
            node.SetActive(box.Visible);
        if (View.Color != box.Color)
            View.SetColor(box.Color);
        if (box.Scale != _scale)
        {
            _scale = box.Scale;
            node.LocalScale = new Vector3(MathF.Max(_scale, 0.0001f));
        }
        if (box.ShakeCount != _shakeCount)
        {
            _shakeCount = box.ShakeCount;
            node.TweenShakeScale(0.15f, new Vector3(0.1f, 0, 0), 2, 90, true);
        }

        bool selected = box.IsSelected;
        if (selected != _selected)
        {
            _selected = selected;
            View.SetLifted(selected);
            if (selected)
            {
                _prevFixed = _currFixed = box.Position;
            }
            else
            {
                // Let go: put down on its cell, or carried off by an exit from where the finger left it.
                StartOffset(node.Position, box.Position, box.MoveVersion != _moveVersion ? 0.08f : SlideSeconds);
            }
        }

        Vector3 target;
        if (selected)
        {
            target = _currFixed + (_currFixed - _prevFixed) * Math.Clamp(stepPart, 0, 1);
        }
        else
        {
            target = box.Position;
            if (box.MoveVersion == _moveVersion && Vector3.DistanceSquared(target, _lastModel) > JumpDistance * JumpDistance)
                StartOffset(node.Position, target, SlideSeconds);
        }
        _moveVersion = box.MoveVersion;
        _lastModel = box.Position;

        if (_offsetAge >= 0)
        {
            _offsetAge += deltaTime;
            float t = _offsetAge / _offsetSeconds;
            if (t >= 1)
            {
                _offsetAge = -1;
            }
            else
            {
                float k = 1 - Easing.Evaluate(Ease.OutQuad, t);
                target += _offset * k;
            }
        }
        node.Position = target;
    }

    private void StartOffset(Vector3 from, Vector3 to, float seconds)
    {
        _offset = from - to;
        _offsetSeconds = seconds;
        _offsetAge = _offset.LengthSquared() > 1e-8f ? 0 : -1;
    }
}
