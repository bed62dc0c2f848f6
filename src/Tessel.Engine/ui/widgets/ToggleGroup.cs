namespace Tessel.Engine;

/// <summary>Makes its toggles mutually exclusive. Without <see cref="AllowSwitchOff"/> one of them is always on once
/// the group has started.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether a tap may turn the toggle that is on off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (int i = 0; i < _toggles.Count; i++)
                if (_toggles[i].IsOn)
                    return _toggles[i];
            return null;
        }
    }

    public bool AnyTogglesOn => ActiveToggle is not null;

    /// <summary>Turns every toggle off, when the group allows it.</summary>
    public void SetAllTogglesOff()
    {
        if (!AllowSwitchOff)
            return;
        for (int i = 0; i < _toggles.Count; i++)
            _toggles[i].IsOn = false;
    }

    protected override void Start()
    {
        if (!AllowSwitchOff && _toggles.Count > 0 && !AnyTogglesOn)
            _toggles[0].IsOn = true;
    }

    internal void Register(Toggle toggle)
    {
        if (_toggles.Contains(toggle))
            return;
        _toggles.Add(toggle);
        if (toggle.IsOn)
            TurnedOn(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnedOn(Toggle on)
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != on)
                _toggles[i].IsOn = false;
    }
}
