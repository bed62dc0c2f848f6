using System.Globalization;

namespace Tessel;

/// <summary>
/// The reward of a won level: the base coins, and from level 5 on, a few times a day, the coins multiplied by the
/// needle's zone for a rewarded video. Then the next level (up to level 5) or the home screen. A win pays once,
/// whichever claim or late video answer comes first.
/// </summary>
public sealed partial class UI_WinPanel : UIPanel
{
    public const int kDailyOffers = UserItemMgr.kMaxFreeCountByVideo;

    /// <summary>The base reward; a claim pays times × this.</summary>
    public int kBaseCoin = 40;

    public Node _objNoVideo = null!;
    public Node _objHasVideo = null!;
    public Text _lbDesc2 = null!;
    public Text _lbTimes = null!;
    public Text _lbBtnText = null!;
    public Text _lbCoin = null!;
    public Image _imgFlag = null!;
    public RectTransform _rtBegin = null!;
    public RectTransform _rtEnd = null!;
    public RectTransform _rtThumb = null!;
    public RectTransform _rtCoin = null!;

    private int _videoOrShareValue;
    private bool _toHome;
    private bool _toBadge;
    private Tween? _needle;
    private int _shownTimes;
    private bool _paid;
    private Node? _gameCoin;

    public bool HasOffer => _videoOrShareValue == 1;

    /// <summary>Whether the win has been paid; no later claim pays again.</summary>
    public bool Paid => _paid;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(StartNeedle, 0);
        _paid = false;
        int level = DataMgr.GameData.GetLevel();
        var items = UserItemMgr.Instance!;
        int rest = items.GetDailyRestFreeCoinCount();
        bool offer = false;
        if (level >= 5)
        {
            items.IncreaseShowedIndex();
            offer = rest > 0;
        }
        _videoOrShareValue = offer ? 1 : 0;
        if (offer)
        {
            _imgFlag.Sprite = SpriteMgr.Instance?.sp_video ?? _imgFlag.Sprite;
            _lbDesc2.Node.SetActive(true);
            _lbDesc2.Value = string.Format(CultureInfo.InvariantCulture, "今日剩余{0}/{1}次", rest, kDailyOffers);
        }
        _toHome = level > 5;
        _toBadge = level == 35;
        _lbCoin.Value = DataMgr.GameData.GetCoin().ToString(CultureInfo.InvariantCulture);
        CoverGameCoin();
        _objHasVideo.SetActive(offer);
        _objNoVideo.SetActive(!offer);
        ShowTimes(2);
        UIMgr.Instance?.CanTouch();
        SoundMgr.Instance?.PlayWin();
    }

    /// <summary>
    /// This panel's coin pill takes the place of the game panel's, which hides meanwhile: the two count the same
    /// coins, and one seen through the other read as two numbers on top of each other.
    /// </summary>
    private void CoverGameCoin()
    {
        if (UIMgr.Instance?.GetPanel<UI_GamePanel>(UIConfig.UI_GamePanel) is not { } game || game._btnCoin.Alive() is not { } button)
            return;
        var pill = _lbCoin.Node.Parent!;
        var shown = button.Node.Find("Counter") ?? button.Node;
        pill.Rect!.Pivot = shown.Rect!.Pivot;
        pill.Position = shown.Position;
        _gameCoin = button.Node;
        _gameCoin.SetActive(false);
    }

    public override void OnClose()
    {
        base.OnClose();
        _gameCoin.Alive()?.SetActive(true);
        _gameCoin = null;
    }

    /// <summary>The needle swings across the scale, back and forth, once the panel has popped in.</summary>
    private void StartNeedle()
    {
        if (_videoOrShareValue <= 0 || _paid)
            return;
        _rtThumb.AnchoredPosition = _rtThumb.AnchoredPosition with { X = _rtBegin.AnchoredPosition.X };
        _needle = _rtThumb.TweenAnchorPosX(_rtEnd.AnchoredPosition.X, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(() => ShowTimes(CalculateTimes()));
    }

    private void ShowTimes(int times)
    {
        if (times == _shownTimes)
            return;
        _shownTimes = times;
        _lbTimes.Value = string.Format(CultureInfo.InvariantCulture, "{0}倍领取", times);
        _lbBtnText.Value = (times * kBaseCoin).ToString(CultureInfo.InvariantCulture);
    }

    public bool NeedleRunning => _needle is { IsActive: true };

    /// <summary>The multiplier under the needle: ×2 to ×5 by the zones of the scale.</summary>
    public int CalculateTimes()
    {
        float begin = _rtBegin.AnchoredPosition.X, end = _rtEnd.AnchoredPosition.X;
        return TimesAt((_rtThumb.AnchoredPosition.X - begin) / (end - begin));
    }

    /// <summary>The zone of a point of the scale, 0 at its start and 1 at its end.</summary>
    public static int TimesAt(float t)
    {
        if (t < 0)
            return 2;
        t = MathF.Min(t, 1);
        return t < 0.335f ? 2 : t < 0.6f ? 3 : t < 0.81f ? 4 : 5;
    }

    public void Btn_Claim() => GiveReward(1, NextOrHome);

    /// <summary>Takes the base reward and always goes home.</summary>
    public void Btn_Close() => GiveReward(1, () => ToHome(_toBadge));

    /// <summary>The needle stops; its multiplier is paid once a video is watched, a card is spent or a share made.</summary>
    public void Btn_Video()
    {
        if (_paid)
            return;
        _needle?.Kill();
        _needle = null;
        int times = CalculateTimes();
        int level = DataMgr.GameData.GetLevel();
        if (_videoOrShareValue == 1 && MyPlatformUtils.IsVideoOK())
        {
            UI_IgnoreVideoCard.PlayVideoOrUseCard(VideoTags.kMultiplyCoin, () => VideoOrShareSuccess(times));
            return;
        }
        MyPlatformUtils.Share(new ZqParam(VideoTags.kMultiplyCoin, level, -1), () => VideoOrShareSuccess(times));
    }

    public void VideoOrShareSuccess(int times) => GiveReward(times, NextOrHome);

    private void NextOrHome()
    {
        if (_toHome)
            ToHome(_toBadge);
        else
            NextLevel();
    }

    /// <summary>Pays times × the base coins, flies them, counts a multiplied claim, and moves on after two seconds.</summary>
    public void GiveReward(int times, Action then)
    {
        if (_paid || !Node.IsAlive)
            return;
        _paid = true;
        _needle?.Kill();
        _needle = null;
        var data = DataMgr.GameData;
        int before = data.GetCoin();
        data.AddCoin(times * kBaseCoin);
        int after = data.GetCoin();
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        SoundMgr.Instance?.PlayGetCoin();
        // The coins fly into the pill, which counts up a step as each lands.
        var pill = _lbCoin.Node.Parent!;
        var badge = (pill.Find("Icon") ?? pill).Rect!;
        var into = new Vector3(badge.LocalToWorld(badge.LocalRect.Center), 0);
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_CoinFlyAnim, null, panel =>
        {
            if (panel is UI_CoinFlyAnim fly)
                fly.PlayAnim(into, (landed, all) => ShowCoin(before + (after - before) * landed / all));
            else
                ShowCoin(after);
        });
        if (times > 1 && _videoOrShareValue == 1)
            UserItemMgr.Instance!.AddDailyUsedFreeCoinCount(1);
        UIMgr.Instance?.DontTouch();
        this.DelayRun(2, () =>
        {
            UIMgr.Instance?.CanTouch();
            then();
        });
    }

    private void ShowCoin(int coins)
    {
        if (Node.IsAlive)
            _lbCoin.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The next level at once: no energy, no boosters.</summary>
    public void NextLevel()
    {
        App.Instance?.LoadLevel(DataMgr.GameData.GetLevel(), new PrepareInfo(), null);
        Close();
    }

    /// <summary>Home, with the won level's energy point back; the badge pass opens when it has just unlocked.</summary>
    public void ToHome(bool badge)
    {
        PowerMgr.Instance?.AddPower(1);
        App.Instance?.LoadHome(badge ? From.Badge : From.GameWin);
        Close();
    }
}
