/*
 * Shows the moving window over the chain and plays its claim animations. OnShow picks the starting
 * index and creates the rows at their tags; a claimed row later calls PlayAnim, which runs one of
 * two coroutines. While rows remain below the window, AsyncPlayAnim shifts it by one; at the end
 * of the chain AsyncPlayAnimLocal refreshes the rows where they stand. Row list, tags and start
 * index must stay in step: list entry i sits at tag i and shows data row start + i.
 */
namespace Tessel;

/// <summary>
/// The endless treasure: a window of six rows of the chain from the first unclaimed one. A claimed row slides out,
/// the rows below move up and the next row enters at the bottom; the chain's last six rows stay in place.
/// </summary>
public sealed partial class UI_EndlessTreasure : UIPanel
{
    public const int kCount = 6;

    public RectTransform[] _tagList = [];
    public RectTransform _rtTagBorn = null!;
    public Node _rtItemParent = null!;
    public Func<Node> pfItem = null!;
    public Func<Node> pfRewardItem = null!;
    public Text _lbRestTime = null!;

    private IReadOnlyList<EndlessItemData> _dataSource = [];
    private int _beginDataIndex;
    private readonly List<UI_EndlessItem> _uiItemList = new(kCount);
    /// <summary>
    /// True from the start of a coroutine to its end; rows read it to refuse clicks, and PlayAnim
    /// to refuse a second run.
    /// </summary>
    private bool _animing;

    public bool animing => _animing;
    public int beginDataIndex => _beginDataIndex;
    public List<UI_EndlessItem> items => _uiItemList;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        var endless = EndlessMgr.Instance!;
        _lbRestTime.Value = MyTimeUtils.FormatSeconds_ForActivity(endless.GetActivityRestTimeSeconds());
        _dataSource = ConfigMgr.Instance!.allEndlessData;
        // Starts at the first unclaimed row but never later than six from the end. In a chain of
        // 50, 10 claimed starts at 10 and 47 claimed starts at 44. The chain needs at least six
        // rows.
        _beginDataIndex = Math.Min(endless.GetClaimedCount(), _dataSource.Count - kCount);
        for (int i = 0; i < kCount; i++)
            _uiItemList.Add(CreateItem(_tagList[i], _dataSource[_beginDataIndex + i]));
    }

    public UI_EndlessItem CreateItem(RectTransform anchor, EndlessItemData row)
    {
        var node = pfItem();
        _rtItemParent.Add(node);
        node.Rect!.AnchoredPosition = anchor.AnchoredPosition;
        var item = node.GetComponent<UI_EndlessItem>()!;
        item.Init(this, row);
        return item;
    }

    public void PlayAnim(UI_EndlessItem row)
    {
        if (_animing)
        {
            MyLog.Info("===>正在进行动画!");
            return;
        }
        // With 50 rows, a start of 43 can still shift once, but at 44 the window ends with the
        // chain. The shift ignores the given row and animates the list's first, since in a moving
        // window that is the one being claimed.
        if (_dataSource.Count != _beginDataIndex + kCount)
            StartRoutine(AsyncPlayAnim());
        else
        {
            MyLog.Info("===>已经到了最后了!");
            StartRoutine(AsyncPlayAnimLocal(row));
        }
    }

    public IEnumerator AsyncPlayAnim()
    {
        _animing = true;
        var first = _uiItemList[0];
        var handle = first.PlayAnim1AAItem();
        yield return handle;
        // The handle goes back only after the wait, when its callback has already run and can no
        // longer touch a reused one.
        ObjCache.Put(handle);
        Tween? last = null;
        for (int i = 1; i < _uiItemList.Count; i++)
        {
            var row = _uiItemList[i];
            // Each row starts 0.1 s after the one above it; the fifth, delayed by 0.5 s, lands
            // last at 0.9 s.
            var move = row._rt.TweenAnchorPos(_tagList[i - 1].AnchoredPosition, 0.4f).SetDelay(i * 0.1f);
            // Only the row right behind the claimed one changes state, becoming the chain's next,
            // so only it is refreshed.
            if (i == 1)
                move.OnComplete(row.Refresh);
            last = move;
        }
        if (last is not null)
            yield return Wait.Until(() => !last.IsActive);
        _uiItemList.RemoveAt(0);
        first.Node.Destroy();
        // Also advances the start index, so it must run exactly once per shift.
        var next = GetNextEndlessItemData();
        var born = CreateItem(_rtTagBorn, next);
        born.Node.LocalScale = new Vector3(0.1f);
        _uiItemList.Add(born);
        var grow = born._rt.TweenAnchorPos(_tagList[kCount - 1].AnchoredPosition, 0.2f);
        born.Node.TweenScale(1, 0.2f);
        yield return Wait.Until(() => !grow.IsActive);
        _animing = false;
        MyLog.Info("===>一套动画完毕!");
    }

    public IEnumerator AsyncPlayAnimLocal(UI_EndlessItem row)
    {
        _animing = true;
        // Null for the chain's last row, which has nothing after it to unlock.
        var next = FindNextEndlessItem(row);
        var handle = row.PlayAnimLocalAAItem();
        yield return handle;
        ObjCache.Put(handle);
        // The claimed count has already moved, so this row settles as Claimed and the following
        // one may become claimable.
        row.Refresh();
        next?.Refresh();
        _animing = false;
    }

    public UI_EndlessItem? FindNextEndlessItem(UI_EndlessItem row)
    {
        int at = _uiItemList.IndexOf(row);
        return at >= 0 && at + 1 < _uiItemList.Count ? _uiItemList[at + 1] : null;
    }

    /// <summary>
    /// Returns the row just below the window and moves the window down: a start of 10 gives index
    /// 16 and leaves 11. PlayAnim's end check ensures that such a row exists.
    /// </summary>
    public EndlessItemData GetNextEndlessItemData()
    {
        var row = _dataSource[_beginDataIndex + kCount];
        _beginDataIndex += 1;
        return row;
    }

    /// <summary>Pops a copy of each reward above its widget, which rises and goes.</summary>
    public void PlayRewardAnim(List<RewardPair> rewards, List<Node> widgets)
    {
        var panel = RectTransform;
        for (int i = 0; i < widgets.Count && i < rewards.Count; i++)
        {
            var pop = pfRewardItem();
            // The copies belong to the panel rather than the row, so they do not slide or shrink
            // with it.
            Node.Add(pop);
            var rect = pop.Rect!;
            // Centre anchors make AnchoredPosition count from the panel's middle, which is why the
            // panel's centre is subtracted below.
            rect.Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, rect.SizeDelta);
            var centre = widgets[i].Rect!.WorldBounds.Center;
            rect.AnchoredPosition = panel.WorldToLocal(centre) - panel.LocalRect.Center + new Vector2(0, 100);
            pop.GetComponent<SpriteWithText>()!.Init(rewards[i]);
            pop.LocalScale = Vector3.Zero;
            var start = rect.AnchoredPosition;
            // Each copy starts 0.1 s after the one before: the third waits 0.2 s, grows until 0.4
            // s, rests until 0.5 s, rises until 1.0 s and is destroyed.
            World!.Tweens.Sequence(pop)
                .AppendInterval(i * 0.1f)
                .Append(pop.TweenScale(1, 0.2f))
                .AppendInterval(0.1f)
                .Append(rect.TweenAnchorPos(start + new Vector2(0, 100), 0.5f))
                .AppendCallback(() => pop.Destroy());
        }
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
