/*
 * Runs the monthly pass panel. OnShow rebuilds the shared item list, writes the head, and a frame
 * later InitSV loads the list and scrolls it to the player's grade. Refresh repeats the button,
 * grade and list steps on the items already built. Reward slots call back through ShowTip to open
 * a bubble, which a drag, a tap outside it or a new opening hides. Closing raises the red-point
 * event, on which the home entry recounts its waiting rewards.
 */
namespace Tessel;

/// <summary>
/// The monthly badge pass: the grade with its badges, the month's time left, the activate button, and the list of
/// grade rows with their free and VIP slots and the extra box, scrolled to the player's grade.
/// </summary>
public sealed partial class UI_Badge : UIPanel, IAwaitedDialog
{
    private static readonly GameStatic<List<BadgeItemData>> s_dataSource = new(static () => new List<BadgeItemData>(33));

    public BadgeSVController _svController = null!;
    public UI_BadgeScrollView _scrollView = null!;
    public Text _lbRestTime = null!;
    public Text _lbGrade = null!;
    public Text _lbGradeCaption = null!;
    public Text _lbProgress = null!;
    public KitProgress _progress = null!;
    public Node _btnActive = null!;
    public Image _imgActive = null!;
    public Text _lbActive = null!;
    public BadgePreview _preview2 = null!;
    public BadgePreview _preview34 = null!;
    public Node _objHideTips = null!;

    private Action? _onBeginDrag;
    private Tween? _pulse;

    /// <summary>
    /// Optional handle whose isOk is set when the panel closes.
    /// </summary>
    public AAItem? closeAAItem { get; set; }

    /// <summary>The list items, rebuilt at every opening: the header, one per grade row, the footer.</summary>
    public static List<BadgeItemData> _dataSource => s_dataSource.Value;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        _onBeginDrag ??= HideTip;
        // Removing the cached delegate before adding it keeps a single subscription however often
        // the panel is shown.
        _scrollView.OnBeginDragEvent -= _onBeginDrag;
        _scrollView.OnBeginDragEvent += _onBeginDrag;
        HideTip();
        InitDataSource();
        // The controller recognises the footer by this index, so it must follow InitDataSource and
        // be set before the delayed InitSV asks for cells.
        _svController.maxDataIndex = _dataSource.Count - 1;
        UpdateBtnText();
        _lbRestTime.Value = "剩余: " + MyTimeUtils.GetThisMonthRestString();
        UpdateGradeText();
        this.DelayOneFrameRun(InitSV);
        if (!TempLocalData.HasEnteredUIBadge)
        {
            // Set before the delay starts, so opening the panel again within that time does not
            // schedule the help twice.
            TempLocalData.HasEnteredUIBadge = true;
            this.DelayRun(1, () => UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_BadgeHelp));
        }
    }

    /// <summary>After a VIP purchase: the button, the grade and the list again; the items stay.</summary>
    public void Refresh()
    {
        MyLog.Info("===>UI_Badge Refresh");
        UpdateBtnText();
        UpdateGradeText();
        InitSV();
    }

    /// <summary>The purchase follow-up's name for <see cref="Refresh"/>.</summary>
    public void UpdateUI() => Refresh();

    public override void OnClose()
    {
        base.OnClose();
        if (closeAAItem is { } handle)
            handle.isOk = true;
        // Rewards may have been claimed here, so BadgePack has to count again.
        EventMgr.Instance.Alive()?.ExecuteOnBadgeRedPointEvent();
    }

    /// <summary>
    /// Refills the one shared list in the order the controller expects: header at index 0, grade
    /// rows, footer last. Box ordinals count each track separately and only over rows that show a
    /// box. If the first and third rows have free boxes, they get freeBoxIndex 0 and 1, and the
    /// second keeps -1. The ordinal later picks the box picture.
    /// </summary>
    public static void InitDataSource()
    {
        var list = _dataSource;
        list.Clear();
        list.Add(new BadgeItemData(null, BadgeItemData.kHeaderHeight));
        int freeBoxes = 0, vipBoxes = 0;
        foreach (var row in ConfigMgr.Instance!.GetBlockPassConfigs())
        {
            var item = new BadgeItemData(row, BadgeItemData.kRowHeight);
            if (row.IsFreeShowAsBox())
                item.freeBoxIndex = freeBoxes++;
            if (row.IsVipShowAsBox())
                item.vipBoxIndex = vipBoxes++;
            list.Add(item);
        }
        list.Add(new BadgeItemData(null, BadgeItemData.kFooterHeight));
    }

    /// <summary>
    /// Loads the items and scrolls to the grade. The position runs from 1 at the top to 0 at the
    /// bottom: with a total height of 8000, a view of 800 and a row 2600 from the top, it is (8000
    /// - 2600 - 400) / 7200, about 0.69. A grade with no row in the list makes the lookup throw.
    /// </summary>
    public void InitSV()
    {
        _svController.Init(_dataSource, 0);
        int grade = BadgeMgr.Instance!.GetGrade();
        MyLog.Info(string.Format("===> grade:{0}", grade));
        float p = _svController.CalculatePosition(grade);
        _scrollView.VerticalNormalizedPosition = p;
        // Set ahead of the update so that cells already on screen are redrawn as well, which
        // Refresh needs after a VIP purchase.
        _svController.forceRefrshExistItem = true;
        _svController.UpdateByPosition(p);
    }

    /// <summary>
    /// Shows the grade being worked towards, not the one held: at grade 4 the emblem reads 5 and
    /// the bar compares the badge count with GetExp(5). Once the next grade would pass kMaxGrade,
    /// the emblem stays at the top grade and the bar is full.
    /// </summary>
    public void UpdateGradeText()
    {
        var badge = BadgeMgr.Instance!;
        int next = badge.GetGrade() + 1;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (next <= BadgeMgr.kMaxGrade)
        {
            int need = ConfigMgr.Instance!.GetExp(next);
            _lbGrade.Value = next.ToString(culture);
            _lbGradeCaption.Value = "下一级";
            _lbProgress.Value = string.Format(culture, "{0}/{1}", badge.GetBadgetCount(), need);
            // A need of zero would divide by zero, so it counts as a full bar.
            _progress.Value = need > 0 ? (float)badge.GetBadgetCount() / need : 1;
        }
        else
        {
            _lbGrade.Value = BadgeMgr.kMaxGrade.ToString(culture);
            _lbGradeCaption.Value = "满级";
            _lbProgress.Value = "已满级";
            _progress.Value = 1;
        }
    }

    public void UpdateBtnText()
    {
        var badge = BadgeMgr.Instance!;
        // Without active VIP the stored type is ignored and the button offers the first step.
        // Otherwise the label names the next one: type 1 reads "激活超级VIP".
        int type = badge.IsVip() ? badge.badgeInfo.vipType : 0;
        _lbActive.Value = type switch
        {
            0 => "激活VIP",
            1 => "激活超级VIP",
            2 => "激活至尊VIP",
            _ => "已激活",
        };
        if (type < BadgeMgr.kVipType3)
        {
            _imgActive.Material = UIMaterial.Normal;
            PlayActiveBtnAnim();
        }
        else
        {
            _imgActive.Material = SpriteMgr.Instance!.m_UIGray;
            StopActiveBtnAnim();
        }
    }

    /// <summary>
    /// Pulses the button between full size and 0.9 without end. Any earlier pulse is killed and the
    /// scale reset first, because every Refresh can come here and two tweens would fight over one
    /// scale.
    /// </summary>
    public void PlayActiveBtnAnim()
    {
        _pulse?.Kill();
        _btnActive.LocalScale = Vector3.One;
        _pulse = _btnActive.TweenScale(0.9f, 0.8f).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopActiveBtnAnim()
    {
        _pulse?.Kill();
        _pulse = null;
        // Killing the tween can leave the button part-way through a pulse, so the full size is put
        // back.
        _btnActive.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Picks the bubble by the number of rewards: two use the small one, three or four the wide
    /// one, where a third reward leaves the last widget hidden. The other bubble is hidden so that
    /// only one is open.
    /// </summary>
    public void ShowTip(List<RewardPair> rewardPairs, Vector3 uiWorldPos)
    {
        switch (rewardPairs.Count)
        {
            case 3 or 4:
                _preview34.Show(rewardPairs, uiWorldPos);
                _preview2.Hide();
                break;
            case 2:
                _preview2.Show(rewardPairs, uiWorldPos);
                _preview34.Hide();
                break;
            default:
                // Other counts have no bubble; leaving here also keeps the tap area from being
                // switched on with nothing to close.
                return;
        }
        _objHideTips.SetActive(true);
    }

    public void HideTip()
    {
        _preview2.Hide();
        _preview34.Hide();
        _objHideTips.SetActive(false);
    }

    public void Btn_HideTips() => HideTip();

    public void Btn_Back()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public void Btn_Help()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_BadgeHelp);
    }

    public void Btn_Active()
    {
        // At the top type the tap ends here, with neither sound nor dialog.
        if (BadgeMgr.Instance!.badgeInfo.vipType >= BadgeMgr.kVipType3)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_VipDialog);
    }
}
