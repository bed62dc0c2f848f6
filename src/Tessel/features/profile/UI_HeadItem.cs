namespace Tessel;

/// <summary>One icon or border of the profile lists: a tap on a free one makes it the pending choice.</summary>
public sealed class UI_HeadItem : Component
{
    public bool _border;
    public RawImage _riHeadIcon = null!;
    public Image _imgHeadBorder = null!;
    public Node _objGou = null!;
    public Node _objLock = null!;
    public Image _imgFlag = null!;
    public Sprite? _spSelected, _spUnSelected;
    public int _headId;
    public UIHeadState _uiHeadState;
    public bool _inited;
    private Action<int>? _onChanged;

    private UI_UserProfile? Profile => Node.GetComponentInParent<UI_UserProfile>();

    protected override void OnEnable()
    {
        _onChanged ??= UpdateCurrent;
        if (Profile is not { } profile)
            return;
        if (_border)
            profile.headBorderSelectChangedAction += _onChanged;
        else
        {
            profile.headIconSelectChangedAction += _onChanged;
            if (_inited)
                UpdateCurrent(profile._curHeadIconId);
        }
    }

    protected override void OnDisable()
    {
        if (Profile is not { } profile)
            return;
        profile.headBorderSelectChangedAction -= _onChanged;
        profile.headIconSelectChangedAction -= _onChanged;
    }

    public void Init(int id, int selectedId)
    {
        _headId = id;
        if (_border)
            SpriteMgr.Instance?.AsyncHeadBorder(id, sprite =>
            {
                if (MyUtils.IsValid(_imgHeadBorder, true))
                    _imgHeadBorder.Sprite = sprite;
            });
        else
            SpriteMgr.Instance?.AsyncHeadIcon(id, texture =>
            {
                if (MyUtils.IsValid(_riHeadIcon, true))
                    _riHeadIcon.Texture = texture;
            });
        UpdateCurrent(selectedId);
        _inited = true;
    }

    public void UpdateCurrent(int selectedId)
    {
        var heads = HeadMgr.Instance!;
        bool unlocked = _border ? heads.IsHeadBorderUnlock(_headId) : heads.IsHeadIconUnlock(_headId);
        _uiHeadState = selectedId == _headId ? UIHeadState.Selected : unlocked ? UIHeadState.UnlockNotSelected : UIHeadState.Locked;
        UpdateUI();
    }

    public void UpdateUI()
    {
        _objLock.SetActive(_uiHeadState == UIHeadState.Locked);
        _objGou.SetActive(_uiHeadState == UIHeadState.Selected);
        _imgFlag.Sprite = _uiHeadState == UIHeadState.Selected ? _spSelected : _spUnSelected;
    }

    public void Btn_Click()
    {
        SoundMgr.Instance?.PlayBtnClick();
        switch (_uiHeadState)
        {
            case UIHeadState.Selected:
                MyLog.Info("====>本来就是选中状态,忽略");
                break;
            case UIHeadState.UnlockNotSelected:
                if (_border)
                    Profile?.EmitHeadBorderSelectChanged(_headId);
                else
                    Profile?.EmitHeadIconSelectChanged(_headId);
                break;
            default:
                var config = ConfigMgr.Instance!.headConfig;
                var row = _border ? config.GetHeadBorderInfo(_headId) : config.GetHeadIconInfo(_headId);
                if (LockedTip(row) is { } tip)
                    ToastMgr.Instance?.Tips(tip);
                break;
        }
    }

    /// <summary>How a locked row is earned, or null when its kind has no text.</summary>
    private string? LockedTip(HeadConfigItem row) => row.unlockType switch
    {
        HeadUnlockType.LEVEL => string.Format("通过关卡{0}获得!", row.unlockValue),
        HeadUnlockType.RANK => "通过排行榜获得!",
        HeadUnlockType.IAP when _border && row.id == 22 => "通过[中秋限定活动]获得!",
        HeadUnlockType.IAP when _border && row.id == 21 => "通过[国庆限定活动]获得!",
        _ => null,
    };
}
