namespace Tessel;

/// <summary>
/// Sharing and invitations: a daily share with its reward once a day, and five invitation targets paid once each
/// when the back end reports that many invited friends.
/// </summary>
public sealed partial class UI_ShareDialog : UIPanel
{
    public Node[] _objPageArray = [];
    public UI_ShareTab _shareTab = null!;
    public InviteFriendShare _inviteFriendShare = null!;
    public Node _objFriendRedPoint = null!;
    private Action<int>? _onTab;

    /// <summary>The invited friends that the back end reported; -1 until a count arrives.</summary>
    public int inviteCount { get; set; } = -1;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        MyPlatformUtils.ZqReport1("open_dailyshare_page");
        _onTab ??= OnTabSelected;
        _shareTab.OnTabSelected -= _onTab;
        _shareTab.OnTabSelected += _onTab;
        _shareTab.SetIndex(0);
        _objFriendRedPoint.SetActive(false);
        MyHttp.Instance?.GetInviteInfo(OnInviteCount);
    }

    public override void OnClose()
    {
        base.OnClose();
        EventMgr.Instance?.ExecuteOnDailyEspecialShareEvent();
    }

    /// <summary>The back end's count; one that arrives after the dialog closed or while it is hidden is dropped.</summary>
    public void OnInviteCount(int count)
    {
        if (!MyUtils.IsValid(this, true))
            return;
        inviteCount = count;
        _inviteFriendShare.UpdateIfNeed(count);
        CheckFriendRedPoint();
    }

    public void OnTabSelected(int index)
    {
        for (int i = 0; i < _objPageArray.Length; i++)
            _objPageArray[i].SetActive(i == index);
    }

    /// <summary>Shows the invite tab's red point while a reached target is unclaimed.</summary>
    public void CheckFriendRedPoint()
    {
        var items = UserItemMgr.Instance!;
        foreach (int target in InviteFriendShare.sTargetArray)
        {
            if (target > inviteCount)
                break;
            if (!items.IsInviteClaimed(target))
            {
                _objFriendRedPoint.SetActive(true);
                return;
            }
        }
        _objFriendRedPoint.SetActive(false);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
