/*
 * Supplies the icon side of a profile list item and keeps the platform avatar's picture current.
 * Init stores the id, loads the picture and evaluates the state; afterwards the profile's icon
 * event drives UpdateCurHeadIcon. That method also compares the avatar's address with the one last
 * loaded, and loads again only when it differs.
 */
namespace Tessel;

/// <summary>One icon of the profile list; the item of id -1 shows the platform avatar and follows its address.</summary>
public sealed class UI_HeadIconItem : UI_HeadItem
{
    public RawImage _riHeadIcon = null!;
    public int _headId;
    /// <summary>
    /// HeadListContent activates the node before it calls Init, so OnEnable can run while _headId
    /// is still 0; this flag holds back the evaluation until the id is known.
    /// </summary>
    public bool _inited;
    public string _initWXHeadUrl = "";
    private Action<int>? _onChanged;

    public override int Id => _headId;

    protected override bool IsUnlocked => HeadMgr.Instance!.IsHeadIconUnlock(_headId);

    protected override HeadConfigItem ConfigRow => ConfigMgr.Instance!.headConfig.GetHeadIconInfo(_headId);

    // A page shown again catches up with a choice made while it was hidden, such as the platform's grant.
    protected override void OnEnable()
    {
        _onChanged ??= UpdateCurHeadIcon;
        if (Profile is not { } profile)
            return;
        profile.RegistHeadIconSelectChanged(_onChanged);
        if (_inited)
            UpdateCurHeadIcon(profile._curHeadIconId);
    }

    protected override void OnDisable() => Profile?.UnRegistHeadIconSelectChanged(_onChanged);

    public override void Init(int id, int selectedId)
    {
        _headId = id;
        // Remembers the address this first load belongs to, so that the evaluation just below does
        // not load the same picture twice.
        if (id == HeadMgr.kWXHeadIconId)
            _initWXHeadUrl = HeadMgr.Instance!.headInfo.wxHeadIconAddr;
        LoadPicture();
        UpdateCurHeadIcon(selectedId);
        _inited = true;
    }

    public void UpdateCurHeadIcon(int curSelectedId)
    {
        Evaluate(curSelectedId);
        if (_headId != HeadMgr.kWXHeadIconId)
            return;
        string address = HeadMgr.Instance!.headInfo.wxHeadIconAddr;
        if (address == _initWXHeadUrl)
            return;
        // Recorded before loading, so a further event with the same address returns early.
        _initWXHeadUrl = address;
        LoadPicture();
    }

    public override void UpdateUI()
    {
        // Stops a value outside the enum from being drawn as an unlocked item: a cast 3 throws
        // "error _uiHeadState:3".
        if (_uiHeadState is not (UIHeadState.Selected or UIHeadState.UnlockNotSelected or UIHeadState.Locked))
            throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "error _uiHeadState:{0}", (int)_uiHeadState));
        base.UpdateUI();
    }

    protected override void Choose(UI_UserProfile profile) => profile.EmitHeadIconSelectChanged(_headId);

    private void LoadPicture() => SpriteMgr.Instance?.AsyncHeadIcon(_headId, texture =>
    {
        // The picture may arrive after the item is gone, so the widget is tested inside the
        // callback.
        if (MyUtils.IsValid(_riHeadIcon, true))
            _riHeadIcon.Texture = texture;
    });
}
