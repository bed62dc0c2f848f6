namespace Tessel;

/// <summary>The loading overlay, tinted by the difficulty of the level being loaded.</summary>
public sealed partial class UI_LoadingPanel : Component
{
    public Image _imgLoading = null!;
    public Color _color1;
    public Color _color2;
    public Color _color3;

    /// <summary>Difficulty 1, 2 or 3 tints the overlay; any other value leaves it as it was.</summary>
    public void ShowColor(int difficult)
    {
        switch (difficult)
        {
            case 1: _imgLoading.Color = _color1; break;
            case 2: _imgLoading.Color = _color2; break;
            case 3: _imgLoading.Color = _color3; break;
        }
    }
}
