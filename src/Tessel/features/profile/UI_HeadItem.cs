namespace Tessel;

/// <summary>
/// One icon or border of the profile lists: chosen, free to choose or locked; a tap on a free one makes it the
/// open profile's pending choice, and a tap on a locked one tells how it is earned.
/// </summary>
public abstract class UI_HeadItem : Component
{
    public Node _objGou = null!;
    public Node _objLock = null!;
    public Image _imgFlag = null!;
    public Sprite? _spSelected, _spUnSelected;
    public UIHeadState _uiHeadState;

    protected UI_UserProfile? Profile => Node.GetComponentInParent<UI_UserProfile>();

    /// <summary>The icon or border id the item stands for.</summary>
    public abstract int Id { get; }

    public abstract void Init(int id, int selectedId);

    protected abstract bool IsUnlocked { get; }

    protected abstract HeadConfigItem ConfigRow { get; }

    /// <summary>Makes the id the open profile's pending choice.</summary>
    protected abstract void Choose(UI_UserProfile profile);

    /// <summary>The state against the choice given: chosen, else free or locked.</summary>
    protected void Evaluate(int selectedId)
    {
        _uiHeadState = selectedId == Id ? UIHeadState.Selected : IsUnlocked ? UIHeadState.UnlockNotSelected : UIHeadState.Locked;
        UpdateUI();
    }

    public virtual void UpdateUI()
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
                if (Profile is { } profile)
                    Choose(profile);
                break;
            default:
                if (LockedTip(ConfigRow) is { } tip)
                    ToastMgr.Instance?.Tips(tip);
                break;
        }
    }

    /// <summary>How a locked row is earned, or null when its kind has no text.</summary>
    protected virtual string? LockedTip(HeadConfigItem row) => row.unlockType switch
    {
        HeadUnlockType.LEVEL => string.Format(System.Globalization.CultureInfo.InvariantCulture, "通过关卡{0}获得!", row.unlockValue),
        HeadUnlockType.RANK => "通过排行榜获得!",
        _ => null,
    };
}
