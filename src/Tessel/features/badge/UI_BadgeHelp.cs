namespace Tessel;

/// <summary>How the pass works; it closes only once its opening animation has ended.</summary>
public sealed partial class UI_BadgeHelp : UIPanel
{
    public bool _animEnd;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _animEnd = false;
        ShowAime(AAOn_AnimEnd, 0);
    }

    /// <summary>The opening animation's end event.</summary>
    public void AAOn_AnimEnd() => _animEnd = true;

    public void Btn_Close()
    {
        if (!_animEnd)
            return;
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
