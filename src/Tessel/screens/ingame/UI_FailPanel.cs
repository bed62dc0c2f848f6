namespace Tessel;

/// <summary>
/// The last screen of a failed level: it ends the win streak and the running race, and offers a replay (with the
/// pre-level boosters once they are open) or the way home.
/// </summary>
public sealed partial class UI_FailPanel : UIPanel
{
    public Node _objPrepare = null!;
    public Node _objNoPrepare = null!;
    public Template _pfItem = null!;
    public RectTransform _rtContainer = null!;

    private readonly Dictionary<RewardID, UI_PrepareItem> _dict = [];

    public IReadOnlyDictionary<RewardID, UI_PrepareItem> BoosterItems => _dict;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        UserItemMgr.Instance!.userItemInfo.winStreak = 0;
        RacingMgr.Instance?.LogFailData();
        bool open = App.IsPrepareOpen();
        _objPrepare.SetActive(open);
        _objNoPrepare.SetActive(!open);
        for (int i = _rtContainer.Node.ChildCount - 1; i >= 0; i--)
            _rtContainer.Node.GetChild(i).Destroy();
        _dict.Clear();
        if (open)
        {
            foreach (var id in UI_PrepareDialog.sPrepareRewardId)
                _dict[id] = UI_PrepareItem.Create(_pfItem, _rtContainer.Node, id);
        }
        ShowAime(null, 0);
        PlayFail();
    }

    private static void PlayFail()
    {
        if (SoundMgr.Instance is { } sound)
            sound.PlayEffect(sound.fx_Fail);
    }

    /// <summary>Home; the level's energy point is not given back.</summary>
    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        App.Instance?.LoadHome(From.GameFailed);
        Close();
    }

    /// <summary>The same level again without boosters; without energy the energy dialog opens and this panel stays.</summary>
    public void Btn_Replay()
    {
        PlayFail();
        App.EnterGame(new PrepareInfo(), Close);
    }

    /// <summary>The same level again with the armed boosters, taken from stock when it starts.</summary>
    public void Btn_Replay_Prepare()
    {
        SoundMgr.Instance?.PlayBtnClick();
        bool sandglass = _dict.TryGetValue(RewardID.Prop_Sandglass, out var a) && a.selected;
        bool thunder = _dict.TryGetValue(RewardID.Prop_FlyingThunder, out var b) && b.selected;
        App.EnterGame(Boosters(sandglass, thunder, UserItemMgr.Instance!.userItemInfo.winStreak), Close);
    }

    /// <summary>A level start's boosters, with the streak's free ones gated by the feature at the level being played.</summary>
    public static PrepareInfo Boosters(bool sandglass, bool flyingThunder, int winningStreak) =>
        new(sandglass, flyingThunder, winningStreak) { WinStreakOpen = App.IsWinStreakOpen() };
}
