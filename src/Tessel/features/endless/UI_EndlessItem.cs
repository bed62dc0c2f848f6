/*
 * Runs one row of the chain, from showing its rewards to claiming or buying it. Init binds the row
 * to its panel and data, then derives its state from EndlessMgr's claimed count and purchase
 * record; UpdateUI turns that state into button, tick and flash. A click on a claimable row goes
 * through GiveReward, which grants, advances the count and asks the panel to animate. A click on
 * an unbought purchase row starts the payment and waits for OnEndlessSendGoodFinish, after which
 * OnPlayClaimAnim enters GiveReward with granting switched off.
 */
using System.Globalization;

namespace Tessel;

/// <summary>
/// One row of the endless treasure chain: free, or unlocked by buying its product; claimable only as the chain's
/// next row. A purchase row's prices and rewards come from the purchase table, so they are what is delivered.
/// </summary>
public sealed partial class UI_EndlessItem : Component
{
    public RectTransform _rt = null!;
    public Node _objLayout1 = null!;
    public Node _objLayout2 = null!;
    public Node _objBtn = null!;
    public Text _lbBtnText = null!;
    public Node _objGou = null!;
    public Node _objEffect = null!;
    public RectTransform _rtFlash = null!;
    public Text _lbIndex = null!;

    private EndlessItemData _endlessItemData = null!;
    private UI_EndlessTreasure _uiEndless = null!;
    private RewardState _rewardState;
    /// <summary>
    /// The visible reward widgets in reward order: entry i shows Rewards[i], which PlayRewardAnim
    /// relies on to pair them.
    /// </summary>
    private readonly List<Node> _rewardItemList = [];
    /// <summary>
    /// Set once a purchase is known to be delivered; GiveReward then skips both the grant and the
    /// count.
    /// </summary>
    private bool _ignoreReward;
    /// <summary>
    /// Stays null until the first purchase click, which is how OnDisable knows whether there may be
    /// a subscription to drop.
    /// </summary>
    private Action? _onPlayClaimAnim;

    public EndlessItemData endlessItemData => _endlessItemData;
    public RewardState rewardState => _rewardState;

    protected override void Awake()
    {
        _rt = RectTransform;
        // One full turn takes 5 s, and the linear ease keeps the speed even where one loop meets
        // the next.
        _rtFlash.Node.TweenLocalRotate(new Vector3(0, 0, -360), 5, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>The rewards the row shows and grants: a purchase row's are its product's.</summary>
    public List<RewardPair> Rewards =>
        _endlessItemData.IsIAPItem() && ConfigMgr.Instance!.GetIAPItem(_endlessItemData.productId) is { } item ? item.rewardList : _endlessItemData.rewardList;

    public void Init(UI_EndlessTreasure panel, EndlessItemData row)
    {
        _uiEndless = panel;
        _endlessItemData = row;
        _lbIndex.Value = row.endlessId.ToString(CultureInfo.InvariantCulture);
        _lbBtnText.Value = row.IsIAPItem() ? string.Format(CultureInfo.InvariantCulture, "{0}元", Price(row)) : "免费领取";
        var rewards = Rewards;
        // Three rewards still fit the single line; with five, row_1 takes three and row_2 the
        // other two.
        bool one = rewards.Count < 4;
        _objLayout1.SetActive(one);
        _objLayout2.SetActive(!one);
        _rewardItemList.Clear();
        if (one)
            InitLayout1(rewards);
        else
            InitLayout2(rewards);
        // The state comes after the button text, because it may replace a price with the free
        // label, and before UpdateUI, which reads it.
        UpdateRewardState();
        UpdateUI();
    }

    /// <summary>
    /// Gives 0 when the purchase table has no such product, as for a row that is not sold.
    /// </summary>
    public static int Price(EndlessItemData row) => ConfigMgr.Instance!.GetIAPItem(row.productId)?.rbm ?? 0;

    public void InitLayout1(List<RewardPair> rewards) => Fill(_objLayout1, rewards, 0);

    public void InitLayout2(List<RewardPair> rewards)
    {
        Fill(_objLayout2.Find("row_1")!, rewards, 0);
        Fill(_objLayout2.Find("row_2")!, rewards, 3);
    }

    /// <summary>
    /// Shows the rewards from index "from" on and hides the slots left over. With five rewards and
    /// from = 3, the first two slots show rewards 3 and 4 and the third is hidden. Widgets are
    /// appended, so the lines must be filled in order after Init has cleared the list.
    /// </summary>
    private void Fill(Node layout, List<RewardPair> rewards, int from)
    {
        for (int i = 0; i < layout.ChildCount; i++)
        {
            var child = layout.GetChild(i);
            bool shown = from + i < rewards.Count;
            child.SetActive(shown);
            if (!shown)
                continue;
            child.GetComponent<SpriteWithText>()!.Init(rewards[from + i]);
            _rewardItemList.Add(child);
        }
    }

    /// <summary>
    /// Ids count from 1, so with 4 claimed, rows 1 to 4 are Claimed, row 5 is next and later rows
    /// are UnFinish. The next row is claimable if it is free or its product is already bought;
    /// otherwise it stays UnFinish and its button leads to payment.
    /// </summary>
    public void UpdateRewardState()
    {
        var endless = EndlessMgr.Instance!;
        int claimed = endless.GetClaimedCount();
        int id = _endlessItemData.endlessId;
        if (id == claimed + 1)
        {
            if (!_endlessItemData.IsIAPItem())
                _rewardState = RewardState.FinishUnClaimed;
            else if (endless.endlessInfo.IsPurchased(_endlessItemData.productId))
            {
                _rewardState = RewardState.FinishUnClaimed;
                _lbBtnText.Value = "免费领取";
            }
            else
                _rewardState = RewardState.UnFinish;
        }
        else
            _rewardState = id <= claimed ? RewardState.Claimed : RewardState.UnFinish;
    }

    public void UpdateUI()
    {
        switch (_rewardState)
        {
            case RewardState.UnFinish or RewardState.FinishUnClaimed:
                _objGou.SetActive(false);
                _objBtn.SetActive(true);
                // The claim animation shrinks the button to nothing, so showing it again needs the
                // full scale back.
                _objBtn.LocalScale = Vector3.One;
                break;
            case RewardState.Claimed:
                _objGou.SetActive(true);
                _objBtn.SetActive(false);
                break;
            default:
                throw new InvalidOperationException("===>错误的状态!");
        }
        // UnFinish and FinishUnClaimed look alike but for this flash, which marks the row that can
        // be claimed now.
        _rtFlash.Node.SetActive(_rewardState == RewardState.FinishUnClaimed);
    }

    public void Refresh()
    {
        UpdateRewardState();
        UpdateUI();
    }

    /// <summary>
    /// Answers the click by state: claimable rows are claimed, blocked rows explain themselves in a
    /// toast, and the next purchase row opens the payment. Clicks during a panel animation are
    /// dropped first, since the window's rows are then changing places.
    /// </summary>
    public void Btn_Click()
    {
        if (_uiEndless.animing)
        {
            MyLog.Info("===>正在进行动画....");
            return;
        }
        if (_rewardState == RewardState.Claimed)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        if (_rewardState == RewardState.FinishUnClaimed)
        {
            GiveReward();
            return;
        }
        var endless = EndlessMgr.Instance!;
        if (!_endlessItemData.IsIAPItem())
        {
            var previous = ConfigMgr.Instance!.GetPreviousIAPItemData(_endlessItemData);
            // Names a price only if the preceding purchase row is unbought and still in the
            // window. endlessId - 1 is its index: with the window starting at 4, id 7 gives 6 and
            // counts, while id 3 gives 2 and has already slid out.
            if (previous is not null && previous.endlessId - 1 >= _uiEndless.beginDataIndex && !endless.endlessInfo.IsPurchased(previous.productId))
                ToastMgr.Instance?.Tips(string.Format(CultureInfo.InvariantCulture, "购买{0}元礼包,即可免费领取.", Price(previous)));
            else
                ToastMgr.Instance?.Tips("请先领取前面的奖励.");
            return;
        }
        // A purchase row can be bought only in its turn, so paying cannot skip rows before it.
        if (_endlessItemData.endlessId != endless.GetClaimedCount() + 1)
        {
            ToastMgr.Instance?.Tips("请先领取前面的奖励.");
            return;
        }
        _onPlayClaimAnim ??= OnPlayClaimAnim;
        // Removing before adding keeps a single subscription however often the button is clicked,
        // so one result runs the handler once.
        endless.OnEndlessSendGoodFinish -= _onPlayClaimAnim;
        endless.OnEndlessSendGoodFinish += _onPlayClaimAnim;
        MyPlatformUtils.BeginPay(DontDestroy.sPlayerInfo.openId, _endlessItemData.productId);
    }

    /// <summary>
    /// Claims the row: a free row grants its rewards only while it is the chain's next row and unclaimed, so that no
    /// row pays twice; a bought row's rewards came with the purchase, and it only animates.
    /// </summary>
    public void GiveReward()
    {
        var endless = EndlessMgr.Instance!;
        if (!_ignoreReward)
        {
            // Worked out afresh from the claimed count, since the stored state may be older than
            // the last claim.
            UpdateRewardState();
            if (_rewardState != RewardState.FinishUnClaimed)
                return;
            var items = UserItemMgr.Instance!;
            foreach (var pair in _endlessItemData.rewardList)
                items.AddReward(pair);
            EventMgr.Instance?.ExecuteOnCoinChangedEvent();
            // Moves the chain on, so from here this row counts as Claimed and the one after it as
            // next.
            endless.IncreaseClaimedCount();
        }
        endless.ExecuteOnEndlessRedPointEvent();
        _uiEndless.PlayAnim(this);
    }

    /// <summary>Runs when the purchase result closes; it animates only when this row's product was delivered.</summary>
    public void OnPlayClaimAnim()
    {
        var endless = EndlessMgr.Instance!;
        // Unsubscribes whatever the outcome; another attempt subscribes again in Btn_Click.
        endless.OnEndlessSendGoodFinish -= _onPlayClaimAnim;
        // The claimed count must have reached this row already, because the path below does not
        // raise it.
        if (!endless.endlessInfo.IsPurchased(_endlessItemData.productId) || endless.GetClaimedCount() < _endlessItemData.endlessId)
            return;
        _ignoreReward = true;
        GiveReward();
    }

    /// <summary>
    /// Drops the pending subscription, so a purchase result does not call into a row that has been
    /// disabled or destroyed.
    /// </summary>
    protected override void OnDisable()
    {
        if (_onPlayClaimAnim is not null && EndlessMgr.Instance is { } endless)
            endless.OnEndlessSendGoodFinish -= _onPlayClaimAnim;
    }

    public List<Node> rewardItemList => _rewardItemList;
}
