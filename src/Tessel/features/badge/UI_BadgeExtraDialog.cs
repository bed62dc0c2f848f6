namespace Tessel;

/// <summary>Tells of the coins paid for last month's unclaimed extra box; the opener has already credited them.</summary>
public sealed partial class UI_BadgeExtraDialog : UIPanel
{
    public Text _lbCount = null!;
    public PanelDataWithAAItem<int>? _realData;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelDataWithAAItem<int>;
        ShowAime(null, 0);
        _lbCount.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "X{0}", _realData?.value ?? 0);
    }

    public override void OnClose()
    {
        base.OnClose();
        if (_realData is { } data)
            data.aaItem.isOk = true;
    }

    public void Btn_OK()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
