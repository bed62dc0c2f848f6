namespace Tessel;

/// <summary>Tells that less than a day of the week card is left, and leads to the week-card screen to renew it.</summary>
public sealed partial class UI_WeekCardExpires : UIPanel
{
    public Text _lbTime = null!;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        int minutes = UserItemMgr.Instance!.GetWeekCardRestTime() / 60;
        _lbTime.Value = "周卡剩余时间:<color=#ff0000>" + MyTimeUtils.FormatMinuteTo_ddhhmm(minutes) + "</color>";
    }

    public void Btn_Go()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_WeekCard);
        Close();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
