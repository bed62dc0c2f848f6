/*
 * Runs one choice of region from opening to callback. OnShow reads the opener's data and builds
 * the rows; a tapped row calls UpdateSelected, which marks it and clears the others. Btn_Save then
 * refuses, returns the region at once, or opens a confirmation whose callback returns it.
 */
namespace Tessel;

/// <summary>Lists the regions, lets the player mark one and hands it back to the opener, asking first where told to.</summary>
public sealed partial class UI_SelectProvince : UIPanel
{
    public Func<Node> _pfItem = null!;
    public Node _rtContainer = null!;
    public Text _lbBtnText = null!;
    /// <summary>
    /// Stays empty until a row is tapped, even though the row of _initProvince is already marked.
    /// </summary>
    public string _curSelected = "";
    public string _initProvince = "";
    public readonly List<UI_ProvinceItem> _lstProvinceItem = [];
    public PanelData_SelectProvince? _realData;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _realData = data as PanelData_SelectProvince;
        ShowAime(null, 0);
        _lbBtnText.Value = _realData?.btnText ?? "保存";
        _initProvince = _realData?.inputProvince ?? "";
        if (_realData?.hasGlobalRank == true)
            AddRow(HeadMgr.kWorldRankName);
        foreach (var name in HeadMgr.kProvinceList)
            AddRow(name);
    }

    private void AddRow(string name)
    {
        var row = _pfItem();
        _rtContainer.Add(row);
        row.SetActive(true);
        var item = row.GetComponent<UI_ProvinceItem>()!;
        item.Init(this, name, _initProvince);
        _lstProvinceItem.Add(item);
    }

    public void UpdateSelected(string province)
    {
        _curSelected = province;
        // Rows are matched by name, and the setter does not report back, so this loop cannot call
        // itself through an item.
        foreach (var item in _lstProvinceItem)
            item.SetSelectedNoNotify(_curSelected);
    }

    public void Btn_Save()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Refused only when nothing was tapped and the opener's region is empty or the unknown
        // one.
        if (_curSelected.Length == 0 && (_initProvince.Length == 0 || _initProvince == HeadMgr.kUnknownProvince))
        {
            ToastMgr.Instance?.Tips("请选择省份.");
            return;
        }
        // No question is asked if the opener wants none, nothing was tapped, or the taps ended on
        // the starting region.
        if (_realData?.needConfirmWhenSave != true || _curSelected.Length == 0 || _curSelected == _initProvince)
        {
            if (_curSelected.Length == 0)
                _curSelected = _initProvince;
            _realData?.saveCallback?.Invoke(_curSelected);
            Close();
            return;
        }
        // The callback keeps this copy, so a later change of _curSelected cannot alter what was
        // confirmed.
        string chosen = _curSelected;
        var data = _realData;
        var confirm = new PanelData_Confirm
        {
            content = "\u3000切换地区,当前周排行数据将清零重新计算,确定需要切换吗?",
            confireCallback = () =>
            {
                data.saveCallback?.Invoke(chosen);
                // The picker may be gone when the answer comes; the choice is still delivered, and
                // only the closing is skipped.
                if (MyUtils.IsValid(this, false))
                    Close();
            },
        };
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_ConfirmDialog, confirm);
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }
}
