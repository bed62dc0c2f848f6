namespace Tessel;

/// <summary>One region of the picker; a tap marks it and tells the picker.</summary>
public sealed class UI_ProvinceItem : Component
{
    public Text _lbText = null!;
    public Image _imgBg = null!;
    public Sprite? _spSelected;
    public Sprite? _spUnSelected;
    public bool _selected;
    public UI_SelectProvince? _host;
    public string _province = "";

    public void Init(UI_SelectProvince host, string provinceName, string selectedProvinceName)
    {
        _host = host;
        _province = provinceName;
        _lbText.Value = provinceName;
        SetSelectedNoNotify(selectedProvinceName);
    }

    public void SetSelectedNoNotify(string selectedProvinceName)
    {
        _selected = _province == selectedProvinceName;
        _imgBg.Sprite = _selected ? _spSelected : _spUnSelected;
    }

    public void Btn_Click()
    {
        SoundMgr.Instance?.PlayBtnClick();
        if (_selected)
            return;
        _selected = true;
        _imgBg.Sprite = _spSelected;
        _host?.UpdateSelected(_province);
    }
}
