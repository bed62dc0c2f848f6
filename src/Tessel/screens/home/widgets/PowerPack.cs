/*
 * Mirrors PowerMgr on the header. Start paints the counter once, and while the component is
 * enabled each OnPowerTickEvent paints it again through UpdatePowerUI. That method reads
 * everything from the manager and keeps nothing between calls, so it can run at any time once the
 * manager and the three widget fields are set.
 */
namespace Tessel;

/// <summary>The header's energy counter: the points or the unlimited icon, and the time to the next point or "已满".</summary>
public sealed class PowerPack : Component
{
    public Text m_lbCount = null!;
    public Text m_lbCountDownTime = null!;
    public Image _imgPower = null!;
    private Action? _onTick;

    protected override void OnEnable()
    {
        // Made once and kept, so OnDisable hands back the same delegate that OnEnable added,
        // however often the component is switched on and off.
        _onTick ??= UpdatePowerUI;
        if (PowerMgr.Instance is { } power)
            power.OnPowerTickEvent += _onTick;
    }

    protected override void OnDisable()
    {
        if (PowerMgr.Instance is { } power && _onTick is not null)
            power.OnPowerTickEvent -= _onTick;
    }

    protected override void Start() => UpdatePowerUI();

    /// <summary>
    /// Two-digit counts take the smaller size: 9 gives 30, 10 gives 22, and the unlimited state
    /// gives 30 whatever the points.
    /// </summary>
    public static int GetFontSize(bool infinite, int power) => infinite || power < 10 ? 30 : 22;

    public void UpdatePowerUI()
    {
        var power = PowerMgr.Instance!;
        var sprites = SpriteMgr.Instance;
        bool infinite = power.IsInfinite();
        int points = power.GetPower();
        m_lbCount.FontSize = GetFontSize(infinite, points);
        if (infinite)
        {
            m_lbCount.Value = "";
            _imgPower.Sprite = sprites?.GetIconSprite(RewardID.Infinite_Power);
            m_lbCountDownTime.Value = MyTimeUtils.FormatSecondsTo_mmss(power.m_infiniteCountDownSeconds);
            return;
        }
        m_lbCount.Value = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _imgPower.Sprite = sprites?.GetIconSprite(RewardID.Power);
        // The next-point countdown is shown only below the recovery cap; points equal to the cap
        // or above it already read as full.
        m_lbCountDownTime.Value = points < PowerMgr.kAutoRecoveryMaxPower
            ? MyTimeUtils.FormatSecondsTo_mmss(power.m_countDownSeconds)
            : "已满";
    }

    /// <summary>Unlimited energy does not count here: below the cap the dialog opens all the same.</summary>
    public void Btn_Power()
    {
        SoundMgr.Instance?.PlayBtnClick();
        if (PowerMgr.Instance!.GetPower() >= PowerMgr.kAutoRecoveryMaxPower)
            ToastMgr.Instance?.Tips("体力已满!");
        else
            UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_PowerDialog);
    }
}
