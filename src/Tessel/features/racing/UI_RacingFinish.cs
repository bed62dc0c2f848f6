using System.Globalization;

namespace Tessel;

/// <summary>Today's race is over: how many finished and the share each one got; it pays nothing itself.</summary>
public sealed partial class UI_RacingFinish : UIPanel
{
    public Text _lbDesc = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        int count = RacingMgr.Instance!.raceInfo.lastPassedPersonCount;
        if (count <= 0)
            count = 10;
        _lbDesc.Value = string.Format(CultureInfo.InvariantCulture, "总计{0}人通关,你分得{1}金币.", count, 10000 / count);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
