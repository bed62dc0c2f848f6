using System.Globalization;

namespace Tessel;

/// <summary>Confirms leaving a level in play, for a restart or for home; it holds the level paused, and confirming
/// costs the win streak and the race as a failure does.</summary>
public sealed partial class UI_ExitDialog : UIPanel
{
    public const int kReplay = 0;
    public const int kHome = 1;

    /// <summary>The question when a streak row is shown beneath it.</summary>
    public const string kLoseStreaks = "退出关卡将失去以下连胜,确定吗?";

    /// <summary>The question when no streak is at stake.</summary>
    public const string kLoseProgress = "本关的进度将不会保留,确定吗?";

    public Text _lbTitle = null!;
    public Text _lbBtnText = null!;
    public Text _lbBody = null!;
    public Node _objPrepareWinningStreak = null!;
    public Text _lbPrepare = null!;
    public Node _objRacingWinningStreak = null!;
    public Text _lbRacing = null!;

    private PanelData<int>? _realData;
    private int _intValue;

    public int Mode => _intValue;

    /// <summary>Opened with <see cref="kReplay"/> or <see cref="kHome"/>.</summary>
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        _realData = data as PanelData<int>;
        _intValue = _realData?.value ?? -1;
        TesselGame.Instance?.GamePause();
        switch (_intValue)
        {
            case kHome:
                _lbTitle.Value = _lbBtnText.Value = "返回主页";
                break;
            case kReplay:
                _lbTitle.Value = _lbBtnText.Value = "重新开始";
                break;
        }
        int w = Math.Min(TesselGame.Instance?.GetPrepareInfo().WinningStreak ?? 0, 5);
        _objPrepareWinningStreak.SetActive(w > 0);
        if (w > 0)
            _lbPrepare.Value = string.Format(CultureInfo.InvariantCulture, "{0}连胜", w);
        int r = RacingMgr.Instance?.GetWinningStreak() ?? 0;
        _objRacingWinningStreak.SetActive(r > 0);
        if (r > 0)
            _lbRacing.Value = string.Format(CultureInfo.InvariantCulture, "{0}连胜", r);
        _lbBody.Value = w > 0 || r > 0 ? kLoseStreaks : kLoseProgress;
    }

    /// <summary>Stays in the level, which goes on.</summary>
    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        TesselGame.Instance?.GamePursue();
        Close();
    }

    public void Btn_Execute()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UserItemMgr.Instance!.userItemInfo.winStreak = 0;
        RacingMgr.Instance?.LogFailData();
        switch (_intValue)
        {
            case kHome:
                App.Instance?.LoadHome(From.GamePause);
                Close();
                break;
            case kReplay when App.IsPrepareOpen():
                UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_PrepareDialog, null, null);
                break;
            case kReplay:
                App.EnterGame(new PrepareInfo(), Close);
                break;
        }
    }
}
