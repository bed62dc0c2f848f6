/*
 * Keeps one booster toggle in one of three states and draws it from that stored state. Init, a
 * change of the booster's count and the end of its unlimited time run UpdateItemState and then
 * UpdateUI, in that order, because the drawing does not look the state up again. A tap flips the
 * armed flag in the Normal state and opens the booster's dialog in the Zero state. The manager's
 * tick and change events are listened to only between OnEnable and OnDisable.
 */
namespace Tessel;

/// <summary>
/// One pre-level booster toggle: armed or not while some are held, a "+" that leads to the purchase when none is,
/// and armed for good with its countdown while the booster's unlimited time runs. The fail panel's replay uses it too.
/// </summary>
public sealed partial class UI_PrepareItem : Component
{
    public enum ItemState
    {
        Infinity = 0,
        Normal = 1,
        Zero = 2,
    }

    public RewardID _rewardID;
    public ItemState _itemState = ItemState.Normal;
    /// <summary>
    /// Free to change only in the Normal state: UpdateUI forces it to false in Zero and to true in
    /// Infinity.
    /// </summary>
    public bool _selected;
    /// <summary>
    /// Read once in Init. While set, the state stays Normal even with none held, so the guide can
    /// arm the toggle.
    /// </summary>
    public bool _isTutorial;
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
    public Text _lbName = null!;
    /// <summary>
    /// Created on the first enable and reused, so switching the toggle off and on makes no new
    /// delegates.
    /// </summary>
    private Action? _onTick;
    private Action<RewardID>? _onPropChanged;

    public bool selected => _selected;

    public void Init(RewardID rewardID)
    {
        _isTutorial = App.IsPrepareTutorial();
        _rewardID = rewardID;
        _imgIcon.Sprite = SpriteMgr.Instance?.GetIconSprite(rewardID);
        _lbName.Value = ConfigMgr.Instance!.GetPropInfo((int)rewardID).name;
        Node.Name = "Item_" + _lbName.Value;
        UpdateItemState();
        UpdateUI();
    }

    /// <summary>
    /// The tests run in order of precedence. With 3 held and unlimited time running the result is
    /// Infinity; with none held and no such time it is Zero, but in the tutorial it is Normal.
    /// </summary>
    public void UpdateItemState()
    {
        var items = UserItemMgr.Instance!;
        _itemState = _isTutorial ? ItemState.Normal
            : items.IsInfinitePrepareProp(_rewardID) ? ItemState.Infinity
            : items.GetPropCount(_rewardID) > 0 ? ItemState.Normal
            : ItemState.Zero;
    }

    public void UpdateUI()
    {
        switch (_itemState)
        {
            case ItemState.Zero:
                _selected = false;
                Show(infinite: false, armedLook: false);
                _objNumInfo.SetActive(true);
                _lbCount.Value = "+";
                break;
            case ItemState.Normal:
                Show(infinite: false, armedLook: _selected);
                // Once armed, the tick takes the badge's corner. The hidden count may go stale,
                // since disarming writes it anew.
                _objNumInfo.SetActive(!_selected);
                if (!_selected)
                    _lbCount.Value = UserItemMgr.Instance!.GetPropCount(_rewardID).ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            case ItemState.Infinity:
                _selected = true;
                Show(infinite: true, armedLook: true);
                // If the time has just run out, this call changes the state and redraws from
                // within; the nested pass ends in Normal or Zero, which do not come back here.
                UpdateTimeText();
                break;
            default:
                throw new InvalidOperationException(string.Format("===>unknow _itemState:{0}", _itemState));
        }
    }

    private void Show(bool infinite, bool armedLook)
    {
        _objInfinite.SetActive(infinite);
        _objFinity.SetActive(!infinite);
        _imgSelf.Sprite = armedLook ? _spSelected : _spUnSelect;
        _objGou.SetActive(armedLook && !infinite);
    }

    /// <summary>Once a second: the unlimited time left; when it has run out the item falls back and disarms.</summary>
    public void UpdateTimeText()
    {
        var items = UserItemMgr.Instance!;
        _lbRestTime.Value = MyTimeUtils.FormatSecondsTo_mmss(items.GetRestSeconds(_rewardID));
        if (_itemState == ItemState.Infinity && !items.IsInfinitePrepareProp(_rewardID))
        {
            // Unlimited time had forced the flag on. Without this reset, a player with 3 held
            // would stay armed and spend one unasked.
            _selected = false;
            UpdateItemState();
            UpdateUI();
        }
    }

    public void OnPropChanged(RewardID rewardID)
    {
        // A change of the same booster keeps the armed flag while some remain: going from 3 to 2
        // stays armed, going to 0 disarms in UpdateUI.
        if (rewardID != _rewardID)
            return;
        UpdateItemState();
        UpdateUI();
    }

    protected override void OnEnable()
    {
        _onTick ??= UpdateTimeText;
        _onPropChanged ??= OnPropChanged;
        if (UserItemMgr.Instance is { } items)
        {
            items.OnTickEvent += _onTick;
            items.OnPropChangedEvent += _onPropChanged;
        }
    }

    protected override void OnDisable()
    {
        if (UserItemMgr.Instance is { } items)
        {
            items.OnTickEvent -= _onTick;
            items.OnPropChangedEvent -= _onPropChanged;
        }
    }

    public void Btn_Click()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Infinity has no case, so a tap then only plays the sound and the toggle stays armed.
        switch (_itemState)
        {
            case ItemState.Zero:
                UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_PropDialog, new PanelData<int>((int)_rewardID));
                break;
            case ItemState.Normal:
                _selected = !_selected;
                UpdateUI();
                break;
        }
    }

    /// <summary>Arms the item and redraws it.</summary>
    public void SetSelected()
    {
        // In the Zero state UpdateUI clears this again, so the call has no lasting effect there.
        _selected = true;
        UpdateUI();
    }
}
