namespace Tessel;

/// <summary>The header's coin counter: it counts up or down to each new balance over half a second.</summary>
public sealed class CoinPack : Component
{
    public const float kAnimTime = 0.5f;

    public Text m_lbCount = null!;
    public int _showCoin;
    public Tween? _coinTween;
    private Action<int>? _onCoin;
    private double _countStartsAt;

    protected override void OnEnable()
    {
        _onCoin ??= UpdateCoin;
        if (EventMgr.Instance is { } events)
            events.OnCoinChangedEvent += _onCoin;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is { } events && _onCoin is not null)
            events.OnCoinChangedEvent -= _onCoin;
    }

    protected override void Start()
    {
        _showCoin = DataMgr.GameData.GetCoin();
        m_lbCount.Value = Format(_showCoin);
    }

    /// <summary>
    /// Counts to the new balance once coins sent flying have landed. A running count-up jumps to its end first, so
    /// that the next one counts from a true figure; one still waiting for its coins is simply aimed anew.
    /// </summary>
    public void UpdateCoin(int count)
    {
        if (count == _showCoin)
            return;
        double now = Time.Now;
        if (now < _countStartsAt)
            _coinTween?.Kill();
        KillOldTween();
        float wait = (float)Math.Max(0, (App.Instance?.CoinsLandAt ?? 0) - now);
        _countStartsAt = now + wait;
        _coinTween = World.Tweens.Value(() => _showCoin, SetShown, count, kAnimTime,
            static (a, b, t) => (int)MathF.Round(float.Lerp(a, b, t)), this).SetDelay(wait);
    }

    public void KillOldTween()
    {
        _coinTween?.Kill(complete: true);
        _coinTween = null;
    }

    public void Btn_Coin()
    {
        SoundMgr.Instance?.PlayBtnClick();
        if (UIMgr.Instance?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel) is { } home)
            home.NaviToShopTab();
        else
            UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_ShopDialog);
    }

    private void SetShown(int value)
    {
        _showCoin = value;
        m_lbCount.Value = Format(value);
    }

    private static string Format(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
