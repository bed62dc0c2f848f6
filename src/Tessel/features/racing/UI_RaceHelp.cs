namespace Tessel;

/// <summary>The rules of the race; it can be closed once its opening has played.</summary>
public sealed partial class UI_RaceHelp : UIPanel
{
    public Node _objContinue = null!;
    public bool _animEnd;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _objContinue.SetActive(false);
        ShowAime(On_AnimEnd, 0);
    }

    public void On_AnimEnd()
    {
        MyLog.Info("===>UI_RaceHelp On_AnimEnd");
        _animEnd = true;
        _objContinue.SetActive(true);
    }

    public void Btn_Close()
    {
        if (!_animEnd)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
