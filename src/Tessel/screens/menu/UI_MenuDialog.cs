/*
 * Runs the home menu while it is open: it grows the body out of the header, shows the player's
 * head and forwards taps to other panels. Showing the panel reads all its state once; after that,
 * events from the managers refresh single red points, the icon, the border or the name. Those
 * handlers are attached on enable and detached on disable, so a hidden menu does not react and
 * must be refreshed in full when shown again. Heads and borders load asynchronously and may arrive
 * after the panel is gone. The nodes used here come from the template, which has to be built
 * first.
 */
namespace Tessel;

/// <summary>
/// The menu that drops from the home header: the player's head, name and province, and the entries to the
/// profile, mail, game club, subscriptions, my apps, desktop, settings, customer service and redeem code, each
/// with a red point when it has something new.
/// </summary>
public sealed partial class UI_MenuDialog : UIPanel
{
    /// <summary>
    /// The longest name UpdateHeadName leaves whole: seven characters stay, eight or more are cut.
    /// </summary>
    public const int kShortNameLength = 7;

    public bool _bAuth;
    public Node _rtContent = null!;
    public Node _objYXQRedPoint = null!;
    public Node _objSubcribeRedPoint = null!;
    public Node _objAddToAppRedPoint = null!;
    public Node _objAddToDeskRedPoint = null!;
    public Node _objEmailRedPoint = null!;
    public RawImage _rawHeadIcon = null!;
    public Image _imgHeadBorder = null!;
    public Text _lbName = null!;
    public Text _lbProvince = null!;
    /// <summary>
    /// The area of the whole head row; ShowUserInfoButton turns it into a screen box for the
    /// platform's button.
    /// </summary>
    public RectTransform _rtFakeBtn = null!;
    /// <summary>
    /// The handlers are kept so that OnEnable and OnDisable pass the very same delegates and
    /// reopening creates no new ones.
    /// </summary>
    private Action? _onYXQ, _onSubscribe, _onAddToApp, _onAddToDesktop, _onEmail, _onHeadIcon, _onHeadBorder, _onName, _onAuth;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        // Lines the body up with the home header's marker; without a home panel it keeps the place
        // the template gave it.
        if (ShopLinks.Home is { } home)
            _rtContent.Position = home.rtMenuPosTag.Node.Position;
        // The scale must be zero before the tween starts, or the full-size menu would flash for a
        // frame. OutBack overshoots 1 slightly before it settles.
        _rtContent.LocalScale = Vector3.Zero;
        _rtContent.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).OnComplete(Init);
        _bAuth = HeadMgr.Instance!.headInfo.bAuth;
        UpdateYXQRedPoint();
        UpdateSubscribeRedPoint();
        UpdateAddToAppRedPoint();
        UpdateAddToDeskRedPoint();
        UpdateEmailRedPoint();
        UpdateHead();
    }

    /// <summary>
    /// Called when the opening tween completes; there is nothing left to do by then, as OnShow has
    /// already filled the menu.
    /// </summary>
    public void Init() { }

    public override void OnClose()
    {
        base.OnClose();
        if (EventMgr.Instance is { } events && _onAuth is not null)
            events.OnAuthEvent -= _onAuth;
        // The platform's button is not one of this panel's nodes, so closing the panel has to hide
        // it explicitly.
        MyPlatformUtils.HideUserInfoButton();
    }

    protected override void OnEnable()
    {
        // Created on the first enable only; later enables reuse them.
        _onYXQ ??= UpdateYXQRedPoint;
        _onSubscribe ??= UpdateSubscribeRedPoint;
        _onAddToApp ??= UpdateAddToAppRedPoint;
        _onAddToDesktop ??= UpdateAddToDeskRedPoint;
        _onEmail ??= UpdateEmailRedPoint;
        _onHeadIcon ??= UpdateHeadIcon;
        _onHeadBorder ??= UpdateHeadBorder;
        _onName ??= UpdateHeadName;
        // A manager that does not exist is skipped here and in OnDisable. Every subscription made
        // here needs its counterpart there, or a reopened menu would handle an event twice.
        if (EventMgr.Instance is { } events)
        {
            events.OnYXQRedPointEvent += _onYXQ;
            events.OnSubscribRedPointEvent += _onSubscribe;
            events.OnAddToAppRedPointEvent += _onAddToApp;
            events.OnAddToDesktopRedPointEvent += _onAddToDesktop;
            events.OnEmailRedPointEvent += _onEmail;
            events.OnNicknameChangedEvent += _onName;
        }
        if (HeadMgr.Instance is { } heads)
        {
            heads.OnHeadIdChangedEvent += _onHeadIcon;
            heads.OnHeadBorderChangedEvent += _onHeadBorder;
        }
    }

    protected override void OnDisable()
    {
        if (EventMgr.Instance is { } events)
        {
            events.OnYXQRedPointEvent -= _onYXQ;
            events.OnSubscribRedPointEvent -= _onSubscribe;
            events.OnAddToAppRedPointEvent -= _onAddToApp;
            events.OnAddToDesktopRedPointEvent -= _onAddToDesktop;
            events.OnEmailRedPointEvent -= _onEmail;
            events.OnNicknameChangedEvent -= _onName;
        }
        if (HeadMgr.Instance is { } heads)
        {
            heads.OnHeadIdChangedEvent -= _onHeadIcon;
            heads.OnHeadBorderChangedEvent -= _onHeadBorder;
        }
    }

    public void UpdateYXQRedPoint() => _objYXQRedPoint.SetActive(UserItemMgr.Instance!.YXQRedPointVisible());

    public void UpdateSubscribeRedPoint() => _objSubcribeRedPoint.SetActive(UserItemMgr.Instance!.SubscribeRedPointVisible());

    public void UpdateAddToAppRedPoint() => _objAddToAppRedPoint.SetActive(UserItemMgr.Instance!.AddToAppRedPointVisible());

    public void UpdateAddToDeskRedPoint() => _objAddToDeskRedPoint.SetActive(UserItemMgr.Instance!.AddToDesktopRedPointVisible());

    /// <summary>
    /// Without a mail manager the comparison with true fails, so the point is hidden.
    /// </summary>
    public void UpdateEmailRedPoint() => _objEmailRedPoint.SetActive(EmailMgr.Instance?.hasUnreadEmail == true);

    /// <summary>The head afresh: expired timed heads fall back first; the name shows in full.</summary>
    public void UpdateHead()
    {
        var heads = HeadMgr.Instance!;
        // Must come before the icon and border are requested, since both read the ids this check
        // may change.
        heads.CheckHead();
        UpdateHeadIcon();
        UpdateHeadBorder();
        _bAuth = heads.headInfo.bAuth;
        // The real province is shown only to an authorised player; anyone else sees the
        // placeholder for an unknown one.
        _lbProvince.Value = _bAuth ? heads.GetProvince() : HeadMgr.kUnknownProvince;
        _lbName.Value = heads.GetName();
    }

    /// <summary>
    /// Asks for the current head's texture and applies it in a callback. The callback may run after
    /// the menu is destroyed, hence the validity check before touching the image.
    /// </summary>
    public void UpdateHeadIcon() => SpriteMgr.Instance?.AsyncHeadIcon(HeadMgr.Instance!.GetHeadIconId(), texture =>
    {
        if (MyUtils.IsValid(_rawHeadIcon, true))
        {
            _rawHeadIcon.Texture = texture;
            _rawHeadIcon.Color = Color.White;
        }
    });

    public void UpdateHeadBorder() => SpriteMgr.Instance?.AsyncHeadBorder(HeadMgr.Instance!.GetHeadBorderIconId(), sprite =>
    {
        if (MyUtils.IsValid(_imgHeadBorder, true))
            _imgHeadBorder.Sprite = sprite;
    });

    /// <summary>After a change of nickname a long name is cut to five characters and "...".</summary>
    public void UpdateHeadName()
    {
        string name = HeadMgr.Instance!.GetName();
        // The test is on length but the cut is at five: an eight-letter "abcdefgh" becomes
        // "abcde...", while "abcdefg" stays as it is. UpdateHead, by contrast, sets the uncut
        // name.
        _lbName.Value = name.Length > kShortNameLength ? MyUtils.FirstCharacters(name, 5) + "..." : name;
    }

    public void OnAuth()
    {
        // A refusal only shows a toast and leaves the platform's button in place, so the player
        // can try again.
        if (!HeadMgr.Instance!.headInfo.bAuth)
        {
            ToastMgr.Instance?.Tips("请给与权限!");
            return;
        }
        if (EventMgr.Instance is { } events && _onAuth is not null)
            events.OnAuthEvent -= _onAuth;
        MyPlatformUtils.HideUserInfoButton();
        _bAuth = true;
        UpdateHeadName();
        OpenUserProfileUI();
        // Saves at the end of the frame, after the profile panel has been requested.
        App.Instance?.SaveDataOnEndOfFrame();
    }

    public void ShowUserInfoButton()
    {
        _onAuth ??= OnAuth;
        MyPlatformUtils.ShowUserInfoButton(MyUtils.GetScreenBox(_rtFakeBtn, App.Instance?.uiCamera));
    }

    public void OpenUserProfileUI() => UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_UserProfile);

    public void Btn_UserProfile()
    {
        var data = DataMgr.GameData;
        // Outside WX the profile opens at once. Inside it, a tap made before agressPrivary is set
        // asks for the province by IP and sets the flag, and the profile opens from the next tap
        // on.
        if (!MyPlatformUtils.IsWX() || data.agressPrivary)
        {
            OpenUserProfileUI();
            return;
        }
        HeadMgr.Instance!.GetProvinceByIp();
        data.agressPrivary = true;
    }

    public void Btn_Email() => Open(UIConfig.UI_EmailDialog);

    public void Btn_YXQ() => Open(UIConfig.UI_YXQDialog);

    public void Btn_Subscrib() => Open(UIConfig.UI_Subscribe);

    public void Btn_AddToApp() => Open(UIConfig.UI_AddToMyApp);

    public void Btn_AddToDesktop() => Open(UIConfig.UI_AddToDesktop);

    public void Btn_Setting() => Open(UIConfig.UI_Setting);

    public void Btn_KeFu()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Customer service is handed to the platform, so no panel of the game opens.
        MyPlatformUtils.ContactService();
    }

    public void Btn_CdKey() => Open(UIConfig.UI_RedeemCodeDialog);

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    /// <summary>
    /// The shared path of the plain entries: click sound, then the panel. The menu is not closed,
    /// so it is still there when the opened panel goes away.
    /// </summary>
    private static void Open(PanelConfig config)
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(config);
    }
}
