namespace Tessel;

/// <summary>One region of the picker; a tap marks it and tells the picker.</summary>
public sealed class UI_ProvinceItem : Component
{
    public Text _lbText = null!;
    public Image _imgBg = null!;
    public Sprite? _spSelected;
    public Sprite? _spUnSelected;
    public Color _outlineSelected = Color.Clear;
    public Color _outlineUnSelected = Color.Clear;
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
        Show();
    }

    // The label's outline follows the plate, so that a marked region's name is outlined in green on green.
    private void Show()
    {
        _imgBg.Sprite = _selected ? _spSelected : _spUnSelected;
        var outline = _selected ? _outlineSelected : _outlineUnSelected;
        if (outline.A > 0)
            _lbText.OutlineColor = outline;
    }

    public void Btn_Click()
    {
        SoundMgr.Instance?.PlayBtnClick();
        if (_selected)
            return;
        _selected = true;
        Show();
        _host?.UpdateSelected(_province);
    }
}
