/*
 * Keeps an on/off state and shows one of two nodes for it; a click goes through SetState, which
 * tells listeners only after the look has changed.
 */
namespace Tessel;

/// <summary>An on/off switch with one look for each state; it starts off.</summary>
public sealed class MyUIToggle : Component
{
    public Node _objOn = null!;
    public Node _objOff = null!;
    private bool _curState;

    public bool isOn => _curState;

    public event Action<bool>? valueChanged;

    protected override void Awake()
    {
        _curState = false;
        _objOn.SetActive(false);
        _objOff.SetActive(true);
    }

    public void SetState(bool state)
    {
        // Setting the current state again raises no event, so a listener can echo the value back
        // without looping.
        if (state == _curState)
            return;
        _curState = state;
        _objOn.SetActive(state);
        _objOff.SetActive(!state);
        valueChanged?.Invoke(state);
    }

    public void Btn_Click()
    {
        if (SoundMgr.Instance is { } sound)
            sound.PlayEffect(sound.fx_ButtonClick);
        SetState(!isOn);
    }

    protected override void OnDestroy() => valueChanged = null;
}
