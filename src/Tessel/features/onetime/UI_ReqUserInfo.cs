/*
 * Places the platform's own authorisation button over the grant plate once the pop-in has ended,
 * and closes when the authorisation event arrives. OnClose undoes what Init set up and then runs
 * the caller's callback.
 */
namespace Tessel;

/// <summary>Asks for the platform name and avatar, for the rankings; the platform's button lies over its placeholder.</summary>
public sealed partial class UI_ReqUserInfo : UIPanel
{
    public const string kDescription = "\u3000\u3000为了更好、更美观的展示您的排名，我们需要获取您的头像和昵称.";

    public Text _lbDesc = null!;
    public RectTransform _rtFakeBtn = null!;
    private Action? _onAuth;
    private bool _listening;

    /// <summary>Runs once the dialog has closed.</summary>
    public Action? closeCallback { get; set; }

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _lbDesc.Value = kDescription;
        ShowAime(Init, 0);
    }

    public void Init()
    {
        // A second call would subscribe twice, and the dialog may already be gone when the
        // animation ends.
        if (_listening || !MyUtils.IsValid(this, false))
            return;
        _listening = true;
        MyPlatformUtils.ShowUserInfoButton(MyUtils.GetScreenBox(_rtFakeBtn, App.Instance?.uiCamera));
        _onAuth ??= OnAuth;
        if (EventMgr.Instance is { } events)
            events.OnAuthEvent += _onAuth;
    }

    public void OnAuth() => Close();

    public override void OnClose()
    {
        base.OnClose();
        // If the dialog closes before the pop-in has ended, Init never subscribed and there is
        // nothing to take off.
        if (_listening && EventMgr.Instance is { } events)
            events.OnAuthEvent -= _onAuth;
        _listening = false;
        MyPlatformUtils.HideUserInfoButton();
        closeCallback?.Invoke();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
