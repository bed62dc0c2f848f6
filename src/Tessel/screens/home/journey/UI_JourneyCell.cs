/*
 * Shows one journey level and pays its rewards when the card is tapped. UpdateContent is the entry
 * point: it lays out the side, sets the fill, works out _rewardState from the player's level and
 * the claim record, and lets UpdateUI draw that state. Btn_Click acts on the same field, pays,
 * records the claim and redraws. UpdateProgress can also be called alone; in the cell that holds
 * the player it moves the marker tag and passes it to JourneyPage.
 */
namespace Tessel;

/// <summary>A reward node of the journey road: its level, its rewards, and a claim once the level is passed.</summary>
public sealed partial class UI_JourneyCell : BaseCell<JourneyItemData>, IJourneyKeepOut
{
    /// <summary>
    /// Set by UpdateContent and by a claim; UpdateUI and Btn_Click trust it and do not ask the
    /// claim record again.
    /// </summary>
    public RewardState _rewardState;
    public Sprite? _spUnFinish;
    public Sprite? _spFinished;
    public Image _imgContent = null!;
    public Text _lbLevel = null!;
    public SpriteWithText[] _stArray = [];
    public Image _imgFgProgress = null!;
    public RectTransform _rtMeTag = null!;
    public Node _objRedPoint = null!;

    /// <summary>The road's centre line across the cell, for the marker's x at a height.</summary>
    public Func<float, float>? roadX;

    /// <summary>The node, and on the card the chest and each reward with its count; the card's bare ends may be covered.</summary>
    public void AddKeepOut(List<RectTransform> rects)
    {
        rects.Add(_rtNode);
        rects.Add(_imgChest.RectTransform);
        foreach (var widget in _stArray)
        {
            // Widgets without a reward were switched off by UpdateUI and take no room, so the list
            // is right only after UpdateContent has run.
            if (!widget.Node.ActiveSelf)
                continue;
            rects.Add(widget.Node.Rect!);
            rects.Add(widget.lbText.RectTransform);
        }
    }

    public override void UpdateContent(JourneyItemData data)
    {
        // UpdateUI and Btn_Click read cellData, which this class does not assign itself, so the
        // base call has to come first.
        base.UpdateContent(data);
        ApplySide(data.index);
        int t = data.targetLevel;
        int level = DataMgr.GameData.GetLevel();
        _lbLevel.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}关", t);
        UpdateProgress(data);
        // A level counts as passed only once the player is beyond it: at player level 20, node 20
        // is still UnFinish, while node 19 is FinishUnClaimed until its claim is recorded.
        _rewardState = t < level
            ? UserItemMgr.Instance!.JourneyHasClaimed(t) ? RewardState.Claimed : RewardState.FinishUnClaimed
            : RewardState.UnFinish;
        _imgContent.Sprite = t < level ? _spFinished : _spUnFinish;
        UpdateUI();
    }

    public void UpdateProgress(JourneyItemData data)
    {
        // Without a page the index is -1, which matches no row, so the cell is filled as one the
        // player is not in and no marker moves.
        int me = JourneyPage.Instance?.meCellIndex ?? -1;
        if (data.index != me)
        {
            _imgFgProgress.FillAmount = JourneyCellProgress.OtherFill(data.index, me);
            return;
        }
        float fill = JourneyCellProgress.RewardFill(data.targetLevel, DataMgr.GameData.GetLevel(), data.span);
        _imgFgProgress.FillAmount = fill;
        float height = data.height;
        // Turns the fill into a height below the cell's top: a fill of 0.25 gives y = -0.75 ×
        // height, and -y / height hands roadX 0.75. At a fill of 0.5 the marker sits on the node,
        // 110 to the side.
        float y = fill * height - height;
        _rtMeTag.AnchoredPosition = new Vector2(roadX?.Invoke(-y / height) ?? 0, y);
        // The tag must have its new position before the page reads it.
        JourneyPage.Instance?.UpdateMePosition(_rtMeTag);
    }

    public void UpdateUI()
    {
        _objRedPoint.SetActive(_rewardState == RewardState.FinishUnClaimed);
        _imgChest.Sprite = _rewardState == RewardState.Claimed ? _spChestOpen : _spChest;
        var rewards = cellData.config.rewardPairList;
        for (int i = 0; i < _stArray.Length; i++)
        {
            var widget = _stArray[i];
            if (i >= rewards.Count)
            {
                widget.Node.SetActive(false);
                continue;
            }
            widget.Node.SetActive(true);
            widget.Init(rewards[i]);
            // Count and tick take turns: the count shows until the claim, the tick after it.
            widget.lbText.Node.SetActive(_rewardState != RewardState.Claimed);
            widget.Node.Find("gou")?.SetActive(_rewardState == RewardState.Claimed);
            widget.Node.Find("ic_flash")?.SetActive(_rewardState == RewardState.FinishUnClaimed);
        }
    }

    /// <summary>Pays the node's rewards with their flights; only a passed, unclaimed node pays.</summary>
    public void Btn_Click()
    {
        // The state turns to Claimed at the end of this method, so a second tap stops here and
        // pays nothing.
        if (_rewardState != RewardState.FinishUnClaimed)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        var app = App.Instance!;
        var items = UserItemMgr.Instance!;
        var sprites = SpriteMgr.Instance;
        int props = 0;
        foreach (var pair in cellData.config.rewardPairList)
        {
            // Every reward is paid here, before its flight and whatever its kind; the switch below
            // only chooses an animation, and a kind without one is still paid.
            items.AddReward(pair);
            switch (pair.rewardId)
            {
                case RewardID.Power or RewardID.Infinite_Power:
                    app.PlayGetPowerOrPropAnim(sprites?.GetIconSprite(pair.rewardId), App.sPower_UIPos);
                    break;
                case RewardID.Coin:
                    app.PlayGetCoinAnim(App.sCoin_UIPos);
                    break;
                default:
                    if (pair.IsPropReward())
                    {
                        var id = pair.rewardId;
                        // Props leave 0.3 s apart so that their flights do not overlap: the first
                        // at 0 s, the second at 0.3 s, the third at 0.6 s. Other rewards do not
                        // advance the counter.
                        app.DelayRun(props++ * 0.3f, () => app.PlayGetPowerOrPropAnim(SpriteMgr.Instance?.GetIconSprite(id), App.sProp_UIPos));
                    }
                    break;
            }
        }
        // The claim is recorded before the events go out, so a listener that counts open claims no
        // longer finds this one.
        items.JourneySetClaimed(cellData.targetLevel);
        var events = EventMgr.Instance;
        events?.ExecuteOnJourneyRedPointEvent();
        events?.ExecuteOnCoinChangedEvent();
        _rewardState = RewardState.Claimed;
        UpdateUI();
    }
}
