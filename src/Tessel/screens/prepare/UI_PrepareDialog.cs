/*
 * Lets the player choose boosters and start the current level. Showing the panel creates a tile
 * for each booster, fills in the streak and decides whether this opening is the tutorial, which is
 * launched once the pop-in ends. Normal play and the tutorial's ending both turn the tiles'
 * selection into a start request and pass the panel's own closing along as a callback. The tiles
 * exist only after the first showing, so the methods that look them up must not be called earlier.
 */
namespace Tessel;

/// <summary>
/// The level's start from home once boosters are open: arm the sandglass and the flying thunder, see the win
/// streak, and play. The first opening runs a three-step tutorial that arms both, starts the level and gives gifts.
/// </summary>
public sealed partial class UI_PrepareDialog : UIPanel
{
    /// <summary>
    /// The order of this list is the order in which the tiles are created in the row.
    /// </summary>
    public static readonly IReadOnlyList<RewardID> sPrepareRewardId = [RewardID.Prop_Sandglass, RewardID.Prop_FlyingThunder];

    /// <summary>
    /// The tile of each booster, filled by OnShow; looking up an id without a tile throws.
    /// </summary>
    public readonly Dictionary<RewardID, UI_PrepareItem> _dict = [];
    public bool _isTutorial;
    public Template _pfItem = null!;
    public Node _rtContainer = null!;
    public Text _lbTitle = null!;
    public Sprite?[] _spWinStreakArray = [];
    public Image _imgWinStreak = null!;
    public KitProgress _imgProgress = null!;
    public Node _objLockedState = null!;
    public Node _objOpenState = null!;
    public Text _lbWinStreakOpenText = null!;
    public RectTransform _rtBtnPlay = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(Init, 0);
        _lbTitle.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "关卡 {0}", DataMgr.GameData.GetLevel());
        var items = UserItemMgr.Instance!;
        _isTutorial = App.IsPrepareTutorial();
        if (_isTutorial)
        {
            // The tutorial arms both boosters, so the player needs at least one of each. Only an
            // empty stock is topped up; a player who holds two keeps two.
            foreach (var id in sPrepareRewardId)
                if (items.GetPropCount(id) <= 0)
                    items.AddProp(id, 1);
        }
        foreach (var id in sPrepareRewardId)
        {
            // A panel that is shown again keeps its tiles; without this check a second set would
            // be added to the row.
            if (_dict.ContainsKey(id))
                continue;
            _dict[id] = UI_PrepareItem.Create(_pfItem, _rtContainer, id);
        }
        int streak = items.GetWinStreak();
        MyPlatformUtils.WXInfo(string.Format("当前连胜:{0}", streak));
        // The index stops at the last picture: a streak of 3 shows picture 3, and one of 8 shows
        // picture 5. The array must have been filled by the template, as an empty one would give
        // index -1.
        _imgWinStreak.Sprite = _spWinStreakArray[Math.Min(streak, _spWinStreakArray.Length - 1)];
        // Each win adds a fifth of the bar: 3 wins give 0.6, and 5 or more fill it.
        _imgProgress.Value = streak >= 5 ? 1 : streak * 0.2f;
        bool open = App.IsWinStreakOpen();
        _objLockedState.SetActive(!open);
        _objOpenState.SetActive(open);
        if (!open)
        {
            _lbWinStreakOpenText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0}关解锁)", Online.winstreakStartLevelNum);
            // Overrides the value set above, so a streak does not fill the bar while the feature
            // is locked.
            _imgProgress.Value = 0;
        }
    }

    /// <summary>
    /// The config held by DontDestroy comes first; RemoteConfig.Current stands in when the instance
    /// or its config is missing.
    /// </summary>
    private static OnlineConfig Online => DontDestroy.Instance?.onlineConfig ?? RemoteConfig.Current;

    /// <summary>When the pop-in ends: the tutorial, when this opening runs it.</summary>
    public void Init()
    {
        if (_isTutorial)
            UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_PrepareTutorial, new PanelData<UI_PrepareDialog>(this));
    }

    /// <summary>
    /// Returns the tile's clickable area. The child name has to match the one UI_PrepareItem
    /// builds.
    /// </summary>
    public RectTransform GetPrepareRT(RewardID rewardID) => _dict[rewardID].Node.Find("Btn_Click")!.Rect!;

    public RectTransform GetBtnPlayRT() => _rtBtnPlay;

    public void SelectSandglass() => _dict[RewardID.Prop_Sandglass].SetSelected();

    public void SelectFlyingThunder() => _dict[RewardID.Prop_FlyingThunder].SetSelected();

    /// <summary>
    /// Reads the tiles at the moment of the call, so a change of selection after it has no effect
    /// on the request already made.
    /// </summary>
    private PrepareInfo Choice() => new(
        _dict[RewardID.Prop_Sandglass].selected,
        _dict[RewardID.Prop_FlyingThunder].selected,
        UserItemMgr.Instance!.GetWinStreak())
    { WinStreakOpen = App.IsWinStreakOpen() };

    public void Btn_Play()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Close goes along as a callback, so EnterGame decides when the dialog closes.
        App.EnterGame(Choice(), Close);
    }

    /// <summary>The tutorial's ending: the level always starts, then the gifts arrive.</summary>
    public void EnterGame()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Taken before any gift is added, so the request describes what the tutorial armed.
        var choice = Choice();
        var power = PowerMgr.Instance!;
        // A player without power gets one point, so a lack of it cannot stop the tutorial from
        // starting the level.
        if (power.GetPower() <= 0)
            power.AddPower(1);
        App.EnterGame(choice, Close);
        var items = UserItemMgr.Instance!;
        // The gifts come after the start request. Each booster gets its plain and its infinite
        // kind, and the save below covers them together with the finished flag.
        items.AddProp(RewardID.Prop_Infinite_Sandglass, 15);
        items.AddProp(RewardID.Prop_Sandglass, 1);
        items.AddProp(RewardID.Prop_Infinite_FlyingThunder, 15);
        items.AddProp(RewardID.Prop_FlyingThunder, 1);
        items.userItemInfo.finishedPrepareTutorial = true;
        App.Instance?.SaveDataOnEndOfFrame();
    }

    public void Btn_Help()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_PrepareHelp);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
