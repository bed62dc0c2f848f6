namespace Tessel;

/// <summary>One reminder opt-in: its title, what it tells, and a switch that shows whether it is accepted.</summary>
public sealed class UI_SubscribeCell : Component
{
    public Text _lbTitle = null!;
    public Text _lbDesc = null!;
    public Node _objOn = null!;
    public Node _objOff = null!;
    public RectTransform? _rtFakeBtn;
    public RectTransform _rtToggle = null!;
    public SubscribeInfo? _info;

    /// <summary>The rectangle the platform overlays; the switch's own when none was set.</summary>
    public RectTransform rtFakeBtn => _rtFakeBtn ??= _rtToggle;

    public void Init(SubscribeInfo info)
    {
        _info = info;
        _lbTitle.Value = info.title;
        _lbDesc.Value = info.desc;
        UpdateUI();
    }

    public void UpdateUI()
    {
        bool on = _info?.IsAccept() == true;
        _objOn.SetActive(on);
        _objOff.SetActive(!on);
    }

    public void OnBtnClicked() => MyLog.Info("===> OnBtnClicked");
}
