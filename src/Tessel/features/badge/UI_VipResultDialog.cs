namespace Tessel;

/// <summary>Congratulates on a delivered VIP tier and leads to the pass.</summary>
public sealed partial class UI_VipResultDialog : UIPanel
{
    public Text _lbTitle = null!;
    public UI_StateControl _stateCtrl = null!;
    public PanelData<int>? _realData;

    /// <summary>Opened with the VIP type, 1 to 3.</summary>
    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelData<int>;
        ShowAime(null, 0);
        int type = _realData?.value ?? BadgeMgr.kVipType1;
        _stateCtrl.Init([BadgeMgr.kVipType1, BadgeMgr.kVipType2, BadgeMgr.kVipType3]);
        _stateCtrl.SetIndex(type);
        _lbTitle.Value = type switch
        {
            BadgeMgr.kVipType3 => "恭喜激活至尊VIP",
            BadgeMgr.kVipType2 => "恭喜激活超级VIP",
            _ => "恭喜激活高级VIP",
        };
    }

    /// <summary>An open pass was already refreshed by the delivery, so only a closed one is opened.</summary>
    public void Btn_Go()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
        var panels = UIMgr.Instance;
        if (panels?.GetPanel<UI_Badge>(UIConfig.UI_Badge) is null)
            panels?.AsyncOpenPanel(UIConfig.UI_Badge);
    }
}
