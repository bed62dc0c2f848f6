namespace Tessel;

/// <summary>One reminder opt-in: its title, what it tells, and a switch that shows whether it is accepted.</summary>
public sealed class UI_SubscribeCell : Component
{
    public Text _lbTitle = null!;
    public Text _lbDesc = null!;
    public const int kOff = 0;
    public const int kOn = 1;

    private static readonly int[] s_states = [kOff, kOn];

    public UI_StateControl _uiToggle = null!;
    public RectTransform? _rtFakeBtn;
    public SubscribeInfo? _info;

    /// <summary>The rectangle the platform overlays; the switch's own when none was set.</summary>
    public RectTransform rtFakeBtn => _rtFakeBtn ??= _uiToggle.Node.Rect!;

    public void Init(SubscribeInfo info)
    {
        _info = info;
        _uiToggle.Init(s_states);
        _lbTitle.Value = info.title;
        _lbDesc.Value = info.desc;
        UpdateUI();
    }

    public void UpdateUI()
    {
        _uiToggle.SetIndex(_info?.IsAccept() == true ? kOn : kOff);
    }

    public void OnBtnClicked() => MyLog.Info("===> OnBtnClicked");
}
