namespace Tessel.Engine;

/// <summary>
/// A button that is on or off, flipped by a tap, with a checkmark shown while on. In a <see cref="ToggleGroup"/> at
/// most one is on: turning one on turns the others off, and a tap cannot turn the last one off unless the group
/// allows it.
/// </summary>
public sealed class Toggle : Button
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _checkmark;

    /// <summary>Raised with the new state whenever it changes; not when set to the state it has.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The graphic enabled while on, such as a checkmark or a highlight.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled)
                _group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void Awake()
    {
        base.Awake();
        Clicked += Flip;
        ShowCheckmark();
    }

    protected override void OnEnable() => _group?.Register(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    private void Flip()
    {
        if (_isOn && _group is { AllowSwitchOff: false })
            return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowCheckmark();
        if (value)
            _group?.TurnedOn(this);
        if (notify)
            ValueChanged?.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (_checkmark is not null)
            _checkmark.Enabled = _isOn;
    }
}
