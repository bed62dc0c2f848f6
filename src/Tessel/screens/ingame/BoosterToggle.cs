/*
 * Runs a three-state toggle over the stock in UserItemMgr. UpdateItemState derives the state and
 * UpdateUI then paints it and settles the armed flag, so the two are called in that order after
 * Init, a stock change or the end of unlimited time. A click changes the flag only in the Normal
 * state. The booster id must be set by Init before the manager's events or a click can mean
 * anything.
 */
using System.Globalization;

namespace Tessel;

/// <summary>
/// One pre-level booster to arm for a replay: none held offers a pack, some held toggles it, and its unlimited
/// version keeps it armed with the time left.
/// </summary>
public sealed partial class BoosterToggle : Component
{
    public enum ItemState { Infinity, Normal, Zero }

    /// <summary>The boosters offered, in order: the sandglass, then the flying thunder.</summary>
    public static readonly RewardID[] sPrepareRewardId = [RewardID.Prop_Sandglass, RewardID.Prop_FlyingThunder];

    public Image _imgSelf = null!;
    public Sprite? _spUnSelect;
    public Sprite? _spSelected;
    public Image _imgIcon = null!;
    public Text _lbCount = null!;
    public Text _lbRestTime = null!;
    public Node _objInfinite = null!;
    public Node _objFinity = null!;
    public Node _objGou = null!;
    public Node _objNumInfo = null!;

    private RewardID _rewardID;
    private ItemState _itemState;
    /// <summary>
    /// Free to change only in Normal: UpdateUI forces it to false in Zero and to true in Infinity.
    /// </summary>
    private bool _selected;

    public RewardID RewardId => _rewardID;

    public ItemState State => _itemState;

    /// <summary>Armed for the next start.</summary>
    public bool selected => _selected;

    public void Init(RewardID id)
    {
        _rewardID = id;
        // Falls back to the in-level picture for the numeric id when there is no sprite manager or
        // it has no icon.
        _imgIcon.Sprite = SpriteMgr.Instance?.GetIconSprite(id) ?? IngameArt.Prop((int)id);
        UpdateItemState();
        UpdateUI();
    }

    protected override void OnEnable()
    {
        if (UserItemMgr.Instance is not { } items)
            return;
        items.OnPropChangedEvent += OnPropChanged;
        items.OnTickEvent += UpdateTimeText;
    }

    protected override void OnDisable()
    {
        if (UserItemMgr.Instance is not { } items)
            return;
        items.OnPropChangedEvent -= OnPropChanged;
        items.OnTickEvent -= UpdateTimeText;
    }

    public void UpdateItemState()
    {
        var items = UserItemMgr.Instance!;
        // Unlimited time is tested first, so it wins over stock: with 3 held and unlimited running
        // the state is Infinity, and the 3 show up only after it ends.
        _itemState = items.IsInfinitePrepareProp(_rewardID) ? ItemState.Infinity
            : items.GetPropCount(_rewardID) > 0 ? ItemState.Normal
            : ItemState.Zero;
    }

    public void UpdateUI()
    {
        switch (_itemState)
        {
            case ItemState.Zero:
                // Disarms a booster whose stock has run out, so it can't be counted as armed with
                // nothing held.
                _selected = false;
                ShowGroups(infinite: false);
                _imgSelf.Sprite = _spUnSelect;
                _objGou.SetActive(false);
                _objNumInfo.SetActive(true);
                _lbCount.Value = "+";
                break;
            case ItemState.Normal:
                ShowGroups(infinite: false);
                _imgSelf.Sprite = _selected ? _spSelected : _spUnSelect;
                _objGou.SetActive(_selected);
                // The badge and the check mark take turns. The count is written only while the
                // badge shows, which is enough because disarming comes back through here and reads
                // the stock afresh.
                _objNumInfo.SetActive(!_selected);
                if (!_selected)
                    _lbCount.Value = UserItemMgr.Instance!.GetPropCount(_rewardID).ToString(CultureInfo.InvariantCulture);
                break;
            case ItemState.Infinity:
                // Unlimited is armed without a click. The check mark and badge need no update, as
                // ShowGroups hides their parent.
                _selected = true;
                ShowGroups(infinite: true);
                UpdateTimeText();
                _imgSelf.Sprite = _spSelected;
                break;
            default:
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "===>unknow _itemState:{0}", _itemState));
        }
    }

    private void ShowGroups(bool infinite)
    {
        _objInfinite.SetActive(infinite);
        _objFinity.SetActive(!infinite);
    }

    /// <summary>Refreshed each second: the unlimited time left; when it runs out the booster falls back to its stock.</summary>
    public void UpdateTimeText()
    {
        var items = UserItemMgr.Instance!;
        _lbRestTime.Value = MyTimeUtils.FormatSecondsTo_mmss(items.GetRestSeconds(_rewardID));
        // Acts once per expiry, because UpdateItemState moves the state out of Infinity. The flag
        // is cleared before that, or the armed value forced by unlimited time would carry over to
        // Normal and arm one from stock unasked.
        if (_itemState == ItemState.Infinity && !items.IsInfinitePrepareProp(_rewardID))
        {
            _selected = false;
            UpdateItemState();
            UpdateUI();
        }
    }

    public void OnPropChanged(RewardID id)
    {
        // The event carries the id of the changed item, and other boosters' changes leave this
        // tile alone.
        if (id != _rewardID)
            return;
        UpdateItemState();
        UpdateUI();
    }

    public void Btn_Click()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Infinity has no case: the click sounds, but an unlimited booster stays armed.
        switch (_itemState)
        {
            case ItemState.Zero:
                UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_PropDialog, new PanelData<int>((int)_rewardID), null);
                break;
            case ItemState.Normal:
                _selected = !_selected;
                UpdateUI();
                break;
        }
    }
}
