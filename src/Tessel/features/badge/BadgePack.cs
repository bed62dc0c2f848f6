namespace Tessel;

/// <summary>
/// The home screen's pass entry from level 35: the grade's bar and the count of rewards waiting, recounted on the
/// badge red-point event.
/// </summary>
public sealed partial class BadgePack : Component
{
    public KitProgress _progress = null!;
    public Text _lbLabel = null!;
    public Node _objRedPoint = null!;
    public Text _lbRedPoint = null!;

    private Action? _onRedPoint;

    protected override void OnEnable()
    {
        _onRedPoint ??= UpdateRedpoint;
        if (EventMgr.Instance.Alive() is { } events)
            events.OnBadgeRedPointEvent += _onRedPoint;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance.Alive() is { } events)
            events.OnBadgeRedPointEvent -= _onRedPoint;
    }

    protected override void Start()
    {
        var badge = BadgeMgr.Instance;
        if (badge is null || !badge.IsOpen())
        {
            Node.SetActive(false);
            return;
        }
        _progress.Value = (float)badge.GetGrade() / BadgeMgr.kMaxGrade;
        _lbLabel.Value = "VIP通行证";
        UpdateRedpoint();
    }

    /// <summary>Counts the reached rows' unclaimed free rewards, and their VIP rewards for a VIP.</summary>
    public void UpdateRedpoint()
    {
        var badge = BadgeMgr.Instance;
        if (badge is null)
            return;
        int top = Math.Min(badge.GetGrade(), BadgeMgr.kMaxGrade);
        bool vip = badge.IsVip();
        int count = 0;
        for (int id = 0; id <= top; id++)
        {
            if (!badge.IsFreeClaimed(id))
                count++;
            if (vip && !badge.IsVipClaimed(id))
                count++;
        }
        _objRedPoint.SetActive(count > 0);
        if (count > 0)
            _lbRedPoint.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Btn_Click()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_Badge);
    }
}
