namespace Tessel;

/// <summary>The face of the home page's Play button: the level and a colour by the level's difficulty.</summary>
public sealed class UI_BtnPlay : Component
{
    public Sprite? _spNormal;
    public Sprite? _spHard;
    public Sprite? _spVeryHard;
    public Image _img = null!;
    public Text _lbLevel = null!;

    /// <summary>The label's outline for each face, normal, hard and very hard, so that it matches the colour.</summary>
    public Color[] _outlines = [];

    public void Init(int level, int difficult)
    {
        _lbLevel.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "关卡 {0}", level);
        int face = difficult is 2 or 3 ? difficult - 1 : 0;
        _img.Sprite = face switch
        {
            1 => _spHard,
            2 => _spVeryHard,
            _ => _spNormal,
        };
        if (face < _outlines.Length)
            _lbLevel.OutlineColor = _outlines[face];
    }
}
