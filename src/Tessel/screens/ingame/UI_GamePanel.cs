using System.Globalization;

namespace Tessel;

/// <summary>
/// The heads-up display over the board: level, clock with its freeze bar, coins, the four item buttons with their
/// counts and locks, pause, shop and tutorial buttons, the aiming bar and the flying time bonuses. Level play opens
/// it for every level, calls it while the level runs and closes it with the level.
/// </summary>
public sealed partial class UI_GamePanel : UIPanel
{
    /// <summary>The look of one difficulty: the art of the item buttons and of the level plate.</summary>
    public readonly record struct DifficultySprite(Sprite? BtnSpr, Sprite? TitleSpr);

    /// <summary>The player levels at which the four items unlock, in button order.</summary>
    public static readonly int[] kUnlockLevels = [6, 8, 12, 16];

    private static readonly Color s_lowTime = new(1, 0.3f, 0.3f, 1);

    public Text _txtTime = null!;
    public Text _txtLevel = null!;
    public Text _txtFrozenTime = null!;
    public Text _txtItem1Count = null!;
    public Text _txtItem2Count = null!;
    public Text _txtItem3Count = null!;
    public Text _txtItem4Count = null!;
    public Text _textCoin = null!;
    public Text _txtItemName = null!;
    public Text _txtItemDes = null!;
    public Node _item1Add = null!;
    public Node _item2Add = null!;
    public Node _item3Add = null!;
    public Node _item4Add = null!;
    public Node _itemDes = null!;
    public RectTransform _top = null!;
    public RectTransform _bottom = null!;
    public KitProgress _frozenBar = null!;
    public Image _frozen = null!;
    public Image _timeFrozen = null!;
    public Button _btnItem1 = null!;
    public Button _btnItem2 = null!;
    public Button _btnItem3 = null!;
    public Button _btnItem4 = null!;
    public Button _btnLockItem1 = null!;
    public Button _btnLockItem2 = null!;
    public Button _btnLockItem3 = null!;
    public Button _btnLockItem4 = null!;
    public Button _btnPause = null!;
    public Button _btnCoin = null!;
    public Button _btnItemClose = null!;
    public Button _btnTutorial = null!;
    public UIParticles _fxFrozen = null!;
    public DifficultySprite _difficulty1;
    public DifficultySprite _difficulty2;
    public DifficultySprite _difficulty3;
    public List<Image> _btnSprs = [];
    public List<Image> _btnSprs2 = [];
    public Image _itemSpr = null!;
    public CanvasGroup _itemGroup = null!;
    public Template _addTimeFXObj = null!;
    public Template _addTimeAnimeObj = null!;

    private Tween? _timeTween;
    private Tween? _itemFade;
    private int _itemID;
    private TesselGame? _game;
    private bool _isGM;
    private int _tutorialID = -1;
    private Vector3 _timePos;
    private int _shownSeconds = -1;
    private int _shownFrozen = -1;

    /// <summary>The item being aimed (2, 3 or 4) since the last <see cref="UseItem"/>.</summary>
    public int AimedItem => _itemID;

    /// <summary>The tutorial behind the tutorial button; -1 when the button is hidden.</summary>
    public int TutorialID => _tutorialID;

    public bool IsGM => _isGM;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        var panelData = data as GamePanelData ?? new GamePanelData();
        var look = panelData.Difficulty switch
        {
            3 => _difficulty3,
            2 => _difficulty2,
            _ => _difficulty1,
        };
        foreach (var image in _btnSprs)
            image.Sprite = look.BtnSpr;
        foreach (var image in _btnSprs2)
            image.Sprite = look.TitleSpr;
        _txtLevel.Value = string.Format(CultureInfo.InvariantCulture, "关卡{0}", panelData.Level);
        UpdateUI();
        UpdateCoin(DataMgr.GameData.GetCoin());
        AdapterUI();
        _isGM = DontDestroy.Instance?.IsGM() ?? false;
        if (GetComponent<GamePanelTestButtons>() is { } test)
            test.Enabled = _isGM;
        InitTutorial();
        _timePos = _txtTime.Node.Position;
        // The panel is drawn in the frame it opens, before its first update: the level's clock and items show at once.
        ShowItemLocks();
        ShowClock();
    }

    protected override void Start()
    {
        _game = TesselGame.Instance;
        if (UserItemMgr.Instance is { } items)
            items.OnPropChangedEvent += OnPropChangedEvent;
        if (EventMgr.Instance is { } events)
            events.OnCoinChangedEvent += UpdateCoin;
        _timePos = _txtTime.Node.Position;
    }

    protected override void OnDestroy()
    {
        if (UserItemMgr.Instance is { } items)
            items.OnPropChangedEvent -= OnPropChangedEvent;
        if (EventMgr.Instance is { } events)
            events.OnCoinChangedEvent -= UpdateCoin;
    }

    private Button[] ItemButtons => [_btnItem1, _btnItem2, _btnItem3, _btnItem4];

    private Button[] LockButtons => [_btnLockItem1, _btnLockItem2, _btnLockItem3, _btnLockItem4];

    private TesselGame? Game => _game.Alive() ?? (_game = TesselGame.Instance);

    /// <summary>The notch of tall screens: the top bar grows so that its contents clear it.</summary>
    private void AdapterUI()
    {
        float height = MyUtils.IsLiuhaiping() ? 180 : 120;
        _top.SizeDelta = _top.SizeDelta with { Y = height };
    }

    // ---- items -----------------------------------------------------------------------------------------------

    public void Btn_Item1() => PressItem(0);

    public void Btn_Item2() => PressItem(1);

    public void Btn_Item3() => PressItem(2);

    public void Btn_Item4() => PressItem(3);

    public void Btn_LockItem1() => ToastLocked(0);

    public void Btn_LockItem2() => ToastLocked(1);

    public void Btn_LockItem3() => ToastLocked(2);

    public void Btn_LockItem4() => ToastLocked(3);

    private static void ToastLocked(int index) =>
        ToastMgr.Instance?.Tips(string.Format(CultureInfo.InvariantCulture, "第{0}关解锁", kUnlockLevels[index]));

    /// <summary>Spends one of the item and hands it to level play, or offers a pack when none is held.</summary>
    private void PressItem(int index)
    {
        if (Game is not { } game)
            return;
        if (game.Data.ItemState != TesselItemState.Normal || index == 0 && game.Data.FrozenTimer > 0)
            return;
        int propId = (int)RewardID.Prop_FrozenTime + index;
        var items = UserItemMgr.Instance!;
        if (items.GetPropCount(propId) <= 0)
        {
            UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_PropDialog, new PanelData<int>(propId), null);
            return;
        }
        items.UseProp(propId, 1);
        switch (index)
        {
            case 0: game.UseItem1(false); break;
            case 1: game.UseItem2(false); break;
            case 2: game.UseItem3(false); break;
            default: game.UseItem4(false); break;
        }
    }

    public void OnPropChangedEvent(RewardID rewardID) => UpdateUI();

    /// <summary>Counts of the four items; none held shows the plus and leaves the count as it was.</summary>
    public void UpdateUI()
    {
        var info = UserItemMgr.Instance!.userItemInfo;
        ShowCount(info.propFrozenTime, _txtItem1Count, _item1Add);
        ShowCount(info.propBomb, _txtItem2Count, _item2Add);
        ShowCount(info.propHammer, _txtItem3Count, _item3Add);
        ShowCount(info.propVacuum, _txtItem4Count, _item4Add);
    }

    private static void ShowCount(int count, Text label, Node add)
    {
        add.SetActive(count <= 0);
        label.Node.Parent!.SetActive(count > 0);
        if (count > 0)
            label.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateCoin(int coins) => _textCoin.Value = coins.ToString(CultureInfo.InvariantCulture);

    public void Btn_Pause() => UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_PauseDialog, null, null);

    public void Btn_Coin() => UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_ShopDialog, null, null);

    /// <summary>Cancels aiming: level play gives the spent item back.</summary>
    public void Btn_ItemClose()
    {
        HideItem();
        Game?.ItemRevoke(_itemID);
    }

    // ---- the clock -------------------------------------------------------------------------------------------

    private void ShowItemLocks()
    {
        int level = DataMgr.GameData.GetLevel();
        var buttons = ItemButtons;
        var locks = LockButtons;
        for (int i = 0; i < 4; i++)
        {
            bool open = level >= kUnlockLevels[i];
            buttons[i].Node.SetActive(open);
            locks[i].Node.SetActive(!open);
        }
    }

    protected override void Update() => ShowClock();

    private void ShowClock()
    {
        if (Game is not { Data: { } data })
            return;
        int seconds = (int)data.Timer;
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _txtTime.Value = FormatClock(seconds);
        }
        int frozen = (int)data.FrozenTimer;
        if (frozen != _shownFrozen)
        {
            _shownFrozen = frozen;
            _txtFrozenTime.Value = frozen.ToString(CultureInfo.InvariantCulture);
        }
        _frozenBar.Value = data.FrozenTimer / TesselGame.FreezeSeconds;
        UpdateFreezeLook(data.FrozenTimer);
        UpdateLowTime(seconds);
    }

    /// <summary>The clock's texts of the first twenty minutes, made once, so that the ticking clock allocates nothing.</summary>
    private static readonly string[] s_clockTexts = MakeClockTexts(20 * 60);

    private static string[] MakeClockTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++)
            texts[i] = FormatClockNow(i);
        return texts;
    }

    /// <summary>"mm:ss": minutes uncapped, both parts with a leading zero below ten.</summary>
    public static string FormatClock(int seconds) =>
        (uint)seconds < (uint)s_clockTexts.Length ? s_clockTexts[seconds] : FormatClockNow(seconds);

    private static string FormatClockNow(int seconds)
    {
        int minutes = seconds / 60, rest = seconds % 60;
        return (seconds <= 599 ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture) + ":"
            + (rest <= 9 ? "0" : "") + rest.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateFreezeLook(float frozenTimer)
    {
        var bar = _frozenBar.Node;
        if (!bar.ActiveSelf && frozenTimer > 0)
        {
            _frozen.TweenColor(Color.White, 0.3f);
            _timeFrozen.TweenColor(Color.White, 0.3f);
            bar.SetActive(true);
            _fxFrozen.Play();
        }
        else if (bar.ActiveSelf && frozenTimer <= 0)
        {
            _frozen.TweenColor(SpriteMgr.sTransparentColor, 0.3f);
            _timeFrozen.TweenColor(SpriteMgr.sTransparentColor, 0.3f);
            bar.SetActive(false);
            _fxFrozen.Stop();
        }
    }

    private void UpdateLowTime(int seconds)
    {
        if (seconds < 20 && _timeTween is null)
        {
            _txtTime.Color = s_lowTime;
            _timeTween = _txtTime.Node.TweenScale(1.1f, 0.25f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        }
        else if (seconds >= 20 && _timeTween is not null)
        {
            _txtTime.Color = Color.White;
            _txtTime.Node.LocalScale = Vector3.One;
            _timeTween.Kill();
            _timeTween = null;
        }
    }

    /// <summary>Whether the low-time pulse runs.</summary>
    public bool IsPulsing => _timeTween is not null;

    // ---- the aiming bar --------------------------------------------------------------------------------------

    /// <summary>Level play aims item 2 (missile), 3 (hammer) or 4 (vacuum): the bars slide away and the aiming bar
    /// names the item; a guided use has no cancel button.</summary>
    public void UseItem(int itemID, bool isGuide)
    {
        ShowItem();
        _btnItemClose.Node.SetActive(!isGuide);
        _itemID = itemID;
        var (button, name, description) = itemID switch
        {
            2 => (_btnItem2, "飞弹", "选择并消除单一方块"),
            3 => (_btnItem3, "锤子", "选择并消除整个方块"),
            4 => (_btnItem4, "吸尘器", "选择并消除所有同色的方块"),
            _ => (_btnItem2, "", ""),
        };
        _itemSpr.Sprite = button.Node.GetChild(0).GetComponent<Image>()?.Sprite;
        _txtItemName.Value = name;
        _txtItemDes.Value = description;
    }

    /// <summary>A target was chosen: the item can no longer be cancelled.</summary>
    public void OnItemNodeSelect() => _btnItemClose.Node.SetActive(false);

    /// <summary>The item has acted: the aiming bar closes and the bars come back.</summary>
    public void ItemEnd() => HideItem();

    /// <summary>Whether the aiming bar is shown (or fading in).</summary>
    public bool IsAiming => _itemGroup.Node.ActiveSelf;

    private void ShowItem()
    {
        _itemGroup.Node.SetActive(true);
        _top.TweenAnchorPosY(400, 0.3f);
        _bottom.TweenAnchorPosY(-400, 0.3f);
        _itemFade?.Kill();
        _itemFade = _itemGroup.TweenFade(1, 0.3f).OnComplete(() => _itemDes.SetActive(true));
    }

    private void HideItem()
    {
        _top.TweenAnchorPosY(0, 0.3f);
        _bottom.TweenAnchorPosY(0, 0.3f);
        _itemDes.SetActive(false);
        _itemFade?.Kill();
        _itemFade = _itemGroup.TweenFade(0, 0.3f).OnComplete(() => _itemGroup.Node.SetActive(false));
    }

    // ---- time bonuses ----------------------------------------------------------------------------------------

    /// <summary>A spark flies from a panel point to the clock along a bent path, and vanishes half a second after.</summary>
    public void AddTimeAnimFX(Vector3 uiPos, float time)
    {
        var spark = _addTimeFXObj.Instantiate();
        Node.Add(spark);
        spark.Position = uiPos;
        int side = World.Random.Next(0, 2) == 1 ? 1 : -1;
        float r = 0.05f + World.Random.NextSingle() * 0.2f;
        var middle = (uiPos + _timePos) * 0.5f + new Vector3(side * Vector3.Distance(uiPos, _timePos) * r, 0, 0);
        spark.TweenPath([uiPos, middle, _timePos], time).SetEase(Ease.OutQuad)
            .OnComplete(() => this.DelayRun(0.5f, () => spark.Alive()?.Destroy()));
    }

    /// <summary>A "+N" label pops up at a panel point and is gone 1.5 s later.</summary>
    public void AddTimeAnim(Vector3 uiPos, float time)
    {
        var label = _addTimeAnimeObj.Instantiate();
        Node.Add(label);
        label.Position = uiPos;
        if (label.GetChild(0).GetChild(0).GetComponent<Text>() is { } text)
            text.Value = "+" + time.ToString(CultureInfo.InvariantCulture);
        this.DelayRun(1.5f, () => label.Alive()?.Destroy());
    }

    /// <summary>The clock's position, where time bonuses fly to.</summary>
    public Vector3 GetTimePos() => _timePos;

    // ---- the tutorial button ---------------------------------------------------------------------------------

    /// <summary>The newest of the last three levels' rule tutorials stays at hand; the item tutorials do not.</summary>
    private void InitTutorial()
    {
        _tutorialID = -1;
        _btnTutorial.Node.SetActive(false);
        int level = DataMgr.GameData.GetLevel();
        for (int l = level; l >= level - 2; l--)
        {
            if (l is 6 or 8 or 12 or 16 || !UI_TutorialDialog.IsTutorialLevel(l, out var info))
                continue;
            _tutorialID = (int)info.tutorialId;
            _btnTutorial.Node.SetActive(true);
            break;
        }
    }

    public void Btn_Tutorial()
    {
        if (_tutorialID < 0)
            return;
        Game?.GamePause();
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_TutorialDialog, new PanelData<int>(_tutorialID), null);
    }
}
