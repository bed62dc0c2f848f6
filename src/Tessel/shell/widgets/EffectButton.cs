namespace Tessel;

/// <summary>Shrinks a button to 0.9 while it is held and clicks when it is let go; the button's own handler acts.</summary>
public sealed class EffectButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _isDown;
    private Vector3 _scale = Vector3.One;

    protected override void Start() => _scale = Node.LocalScale;

    public void OnPointerDown(PointerEventData e)
    {
        if (_isDown)
            return;
        Node.LocalScale = _scale * 0.9f;
        _isDown = true;
    }

    /// <summary>Also when the pointer is released outside the button.</summary>
    public void OnPointerUp(PointerEventData e)
    {
        _isDown = false;
        Node.LocalScale = _scale;
        if (SoundMgr.Instance is { } sound)
            sound.PlayEffect(sound.fx_ButtonClick);
    }
}
