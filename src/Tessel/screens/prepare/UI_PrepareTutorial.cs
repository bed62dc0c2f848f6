/*
 * Leads the player through three taps, with _tutorialIndex holding the current step. OnShow takes
 * the dialog from the panel data and puts the hole over the sandglass toggle. Each tap then
 * performs the step on the dialog, advances the index and moves hole, button, hand and text to the
 * next target. The third tap starts the game and closes the guide.
 */
namespace Tessel;

/// <summary>The prepare dialog's first-time guide: arm the sandglass, arm the flying thunder, then play.</summary>
public sealed partial class UI_PrepareTutorial : UIPanel
{
    public int _tutorialIndex;
    public UI_PrepareDialog? _uiPrepareDialog;
    public RectTransform _rtHole = null!;
    public RectTransform _rtBtnHole = null!;
    public RectTransform _rtHand = null!;
    public RectTransform _rtTextInfo = null!;
    public Text _lbText = null!;
    private Vector2 _holeSize;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _uiPrepareDialog = (data as PanelData<UI_PrepareDialog>)?.value;
        // Saved before SetHolePosition first writes the size, because steps 0 and 1 both use the
        // size from the layout.
        _holeSize = _rtHole.SizeDelta;
        if (_uiPrepareDialog is { } dialog)
            SetHolePosition(dialog.GetPrepareRT(RewardID.Prop_Sandglass), 0);
    }

    public void SetHolePosition(RectTransform target, int index)
    {
        if (index > 2)
        {
            MyLog.Error(string.Format("===>error index:{0}", index));
            return;
        }
        // The target belongs to the dialog, so its centre passes through world space into this
        // panel's coordinates.
        var p = RectTransform.WorldToLocal(target.WorldBounds.Center);
        // The play button has its own size, so the hole follows it with a margin of 10 on each
        // side: a 300 by 100 target gives 320 by 120.
        var size = index == 2 ? target.Size + new Vector2(20, 20) : _holeSize;
        _rtHole.SizeDelta = size;
        _rtHole.AnchoredPosition = p;
        _rtBtnHole.SizeDelta = size;
        _rtBtnHole.AnchoredPosition = p;
        _rtHand.AnchoredPosition = new Vector2(p.X + 100, p.Y - 70);
        // The text stays centred across and sits below the target: for a target at height 50 it
        // goes to -160 in steps 0 and 1, and to -130 in step 2.
        _rtTextInfo.AnchoredPosition = new Vector2(0, p.Y - (index == 2 ? 180 : 210));
        Kit.SetGuideText(_lbText, index switch
        {
            0 => "\u3000\u3000装配<color=#ff0000>沙漏</color>开始游戏，即可增加10秒游戏时间!",
            1 => "\u3000\u3000装配<color=#ff0000>飞雷</color>开始游戏,即可炸掉单个方块!",
            _ => "\u3000\u3000开始游戏吧!",
        });
    }

    public void Btn_Click()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Checked on each tap, since every step acts on the dialog; when it is gone the guide
        // closes instead of blocking the screen.
        if (_uiPrepareDialog.Alive() is not { } dialog)
        {
            Close();
            return;
        }
        switch (_tutorialIndex)
        {
            case 0:
                MyPlatformUtils.WXInfo("===>准备选中沙漏");
                dialog.SelectSandglass();
                _tutorialIndex = 1;
                SetHolePosition(dialog.GetPrepareRT(RewardID.Prop_FlyingThunder), 1);
                break;
            case 1:
                MyPlatformUtils.WXInfo("===>准备选中飞雷");
                dialog.SelectFlyingThunder();
                _tutorialIndex = 2;
                SetHolePosition(dialog.GetBtnPlayRT(), 2);
                break;
            case 2:
                MyPlatformUtils.WXInfo("===>准备进入游戏");
                dialog.EnterGame();
                Close();
                break;
            default:
                MyLog.Error(string.Format("===> error _tutorialIndex:{0}", _tutorialIndex));
                break;
        }
    }
}
