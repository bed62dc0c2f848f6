/*
 * Update adds up frame time and advances at most one sprite per call, wrapping round after the
 * last.
 */
namespace Tessel;

/// <summary>Loops sprites for as long as it exists, 0.2 s each unless told otherwise.</summary>
public sealed class UI_FrameAnim : Component
{
    public Sprite?[] _frames = [];
    public Image _image = null!;
    public float _duration = 0.2f;
    public float _elapsedTime;
    public int _index;

    protected override void Start()
    {
        _index = 0;
        if (_frames.Length > 0)
            _image.Sprite = _frames[0];
    }

    protected override void Update()
    {
        // With no sprites the modulo below would divide by zero.
        if (_frames.Length == 0)
            return;
        _elapsedTime += Time.DeltaTime;
        if (_elapsedTime < _duration)
            return;
        // Keeps the excess: 0.25 s against 0.2 leaves 0.05 towards the next sprite.
        _elapsedTime -= _duration;
        _index = (_index + 1) % _frames.Length;
        _image.Sprite = _frames[_index];
    }
}
