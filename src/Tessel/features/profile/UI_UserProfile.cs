/*
 * Shows the player's look and holds pending choices until the panel closes. InitMeInfo copies the
 * saved icon, border and region into an _init and a _cur set; list items and the region picker
 * change only the _cur set. Icon and border choices travel through two delegates that the panel
 * and its enabled items both listen to, so the large head and the ticks change together. OnClose
 * compares the sets and stores the difference. The name takes another way: UI_EditName stores it
 * at once and an event refreshes the label here.
 */
namespace Tessel;

/// <summary>
/// The player's head, name and region, with lists of the icons and borders to choose from. Nothing is stored while
/// it is open: a changed choice is written, uploaded and saved when it closes.
/// </summary>
public sealed partial class UI_UserProfile : UIPanel
{
    public Node[] _tgArray = [];
    public Node[] _objContentArray = [];
    public RawImage _rwMe = null!;
    public Image _imgHeadBorder = null!;
    public Text _lbName = null!;
    public Text _lbProvince = null!;

    /// <summary>
    /// The _init values are what was saved at opening, the _cur values what is chosen now; OnClose
    /// writes only if a pair differs.
    /// </summary>
    public int _initHeadIconId, _initHeadBorderId, _curHeadIconId, _curHeadBorderId;
    public string _initProvince = "", _curProvince = "";
    /// <summary>
    /// Taken at opening so that OnClose can tell whether the menu's head needs a refresh.
    /// </summary>
    public string _initWxIconAddr = "", _initWxName = "";

    public Action<int>? headIconSelectChangedAction;
    public Action<int>? headBorderSelectChangedAction;

    private Action? _onAuth, _onName;
    private Action<int>? _onIcon, _onBorder;

    private static HeadMgr Heads => HeadMgr.Instance!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        _initWxIconAddr = Heads.headInfo.wxHeadIconAddr;
        _initWxName = Heads.headInfo.headName;
        // Runs before SelectPage, because showing a page enables icon items that may read
        // _curHeadIconId at once.
        InitMeInfo();
        SelectPage(0);
    }

    protected override void OnEnable()
    {
        // The delegates are created once and kept, so OnDisable removes the same ones that
        // OnEnable added.
        _onAuth ??= OnAuth;
        _onName ??= UpdateHeadName;
        _onIcon ??= UpdateHeadIcon;
        _onBorder ??= UpdateHeadBorder;
        if (EventMgr.Instance is { } events)
        {
            events.OnAuthEvent += _onAuth;
            events.OnNicknameChangedEvent += _onName;
        }
        headIconSelectChangedAction += _onIcon;
        headBorderSelectChangedAction += _onBorder;
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is { } events)
        {
            events.OnAuthEvent -= _onAuth;
            events.OnNicknameChangedEvent -= _onName;
        }
        headIconSelectChangedAction -= _onIcon;
        headBorderSelectChangedAction -= _onBorder;
    }

    public void InitMeInfo()
    {
        _initHeadIconId = Heads.GetHeadIconId();
        _initHeadBorderId = Heads.GetHeadBorderIconId();
        _initProvince = _curProvince = Heads.GetProvince();
        UpdateHeadIcon(_initHeadIconId);
        UpdateHeadBorder(_initHeadBorderId);
        UpdateHeadName();
        _lbProvince.Value = _curProvince;
    }

    /// <summary>
    /// Records the pending id as well as loading the picture; as a listener of the icon event it is
    /// how a tapped item's choice reaches OnClose.
    /// </summary>
    public void UpdateHeadIcon(int id)
    {
        _curHeadIconId = id;
        SpriteMgr.Instance?.AsyncHeadIcon(id, texture =>
        {
            // The picture can arrive after the panel is gone, so the widget is tested first.
            if (MyUtils.IsValid(_rwMe, true))
                _rwMe.Texture = texture;
        });
    }

    public void UpdateHeadBorder(int id)
    {
        _curHeadBorderId = id;
        SpriteMgr.Instance?.AsyncHeadBorder(id, sprite =>
        {
            if (MyUtils.IsValid(_imgHeadBorder, true))
                _imgHeadBorder.Sprite = sprite;
        });
    }

    /// <summary>Shows the name, cut to five characters and "..." from eight on.</summary>
    public void UpdateHeadName()
    {
        string name = Heads.GetName();
        // Seven characters show whole and eight become five plus dots, so a name accepted by the
        // rename dialog, with its limit of 7, is not cut.
        _lbName.Value = name.Length >= 8 ? MyUtils.FirstCharacters(name, 5) + "..." : name;
    }

    /// <summary>
    /// The region picker's callback; the region stays pending here until OnClose writes it.
    /// </summary>
    public void OnUpdateProvince(string province)
    {
        _curProvince = province;
        _lbProvince.Value = province;
    }

    public void OnAuth()
    {
        MyLog.Info("====>收到授权结果");
        // A grant matters here only when the saved icon is the platform avatar; otherwise the
        // pending choice is left alone.
        if (Heads.GetHeadIconId() != HeadMgr.kWXHeadIconId)
            return;
        _curHeadIconId = HeadMgr.kWXHeadIconId;
        UpdateHeadName();
        // Reaches UpdateHeadIcon, which loads the large picture again, and the enabled icon items,
        // which evaluate themselves again.
        headIconSelectChangedAction?.Invoke(HeadMgr.kWXHeadIconId);
    }

    public int GetCurHeadIconId() => _curHeadIconId;

    public void RegistHeadIconSelectChanged(Action<int>? callback) => headIconSelectChangedAction += callback;

    public void UnRegistHeadIconSelectChanged(Action<int>? callback) => headIconSelectChangedAction -= callback;

    public void RegistHeadBorderSelectChanged(Action<int>? callback) => headBorderSelectChangedAction += callback;

    public void UnRegistHeadBorderSelectChanged(Action<int>? callback) => headBorderSelectChangedAction -= callback;

    public void EmitHeadIconSelectChanged(int id) => headIconSelectChangedAction?.Invoke(id);

    public void EmitHeadBorderSelectChanged(int id) => headBorderSelectChangedAction?.Invoke(id);

    public override void OnClose()
    {
        base.OnClose();
        var heads = Heads;
        // Compares end values, not taps: going from icon 3 to 5 and back to 3 writes nothing. One
        // difference is enough to write and upload all three values together.
        if (_initHeadIconId != _curHeadIconId || _initHeadBorderId != _curHeadBorderId || !string.Equals(_initProvince, _curProvince, StringComparison.Ordinal))
        {
            heads.SetHeadIconId(_curHeadIconId);
            heads.SetHeadBorderIconId(_curHeadBorderId);
            heads.headInfo.province = _curProvince;
            MyHttp.Instance?.UploadHeadInfo(_curHeadIconId, _curHeadBorderId, _curProvince);
            App.Instance?.SaveDataOnEndOfFrame();
        }
        // Tested apart from the choices, since a rename or a new avatar address changes headInfo
        // directly while the ids and region stay equal. A menu that is not found is skipped.
        if (heads.headInfo.wxHeadIconAddr != _initWxIconAddr || heads.headInfo.headName != _initWxName)
            UIMgr.Instance?.GetPanel<UI_MenuDialog>(UIConfig.UI_MenuDialog)?.UpdateHead();
    }

    /// <summary>Shows page i exactly when tab i is chosen.</summary>
    public void SelectPage(int index)
    {
        MyLog.Info("===>UpdateContent");
        for (int i = 0; i < _objContentArray.Length; i++)
        {
            // The loop is bounded by the pages, so there must be at least as many tab plates as
            // pages.
            _tgArray[i].SetActive(i == index);
            _objContentArray[i].SetActive(i == index);
        }
    }

    public void Btn_TabIcons()
    {
        SoundMgr.Instance?.PlayBtnClick();
        SelectPage(0);
    }

    public void Btn_TabBorders()
    {
        SoundMgr.Instance?.PlayBtnClick();
        SelectPage(1);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public void Btn_EditName()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // No callback is passed; a new name comes back through OnNicknameChangedEvent.
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_EditName);
    }

    /// <summary>Asks the platform for the player's profile again; a host without one has nothing to refresh.</summary>
    public void Btn_UpdateUserInfo()
    {
        SoundMgr.Instance?.PlayBtnClick();
        MyPlatformUtils.UpdateUserInfo();
    }

    public void Btn_EditProvince()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // The choice returns through OnUpdateProvince. hasGlobalRank is left false, so the picker
        // offers no overall entry here.
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_SelectProvince,
            new PanelData_SelectProvince(Heads.GetProvince(), OnUpdateProvince) { needConfirmWhenSave = true });
    }
}
