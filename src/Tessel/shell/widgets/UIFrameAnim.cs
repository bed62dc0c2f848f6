namespace Tessel;

/// <summary>Plays sprites one after the other once, then calls back one frame's duration after the last appeared.</summary>
public sealed class UIFrameAnim : Component
{
    public Sprite?[] _spArray = [];
    public Image _img = null!;
    public bool _anim;
    public float _elapsedTime;
    public float _duration;
    public int _frameIndex;
    public Action? _callback;

    /// <summary>Starts at the first sprite; duration is the seconds of game time each sprite shows.</summary>
    public void PlayAnim(float duration, Action? callback)
    {
        _duration = duration;
        _callback = callback;
        _anim = true;
        _elapsedTime = 0;
        _frameIndex = 0;
        if (_spArray.Length > 0)
            _img.Sprite = _spArray[0];
    }

    protected override void Update()
    {
        if (!_anim)
            return;
        _elapsedTime += Time.DeltaTime;
        if (_elapsedTime < _duration)
            return;
        _frameIndex++;
        if (_frameIndex < _spArray.Length)
        {
            _img.Sprite = _spArray[_frameIndex];
            _elapsedTime -= _duration;
            return;
        }
        _anim = false;
        _callback?.Invoke();
    }
}
