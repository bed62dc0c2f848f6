namespace Tessel;

/// <summary>
/// Paints the clock's text of the <see cref="Text"/> beside it on its node, glyph by glyph from one picture per
/// character, each in a cell as wide as the widest digit, so that the clock ticking every second makes no new
/// picture nor layout. The text itself stays switched off: it holds the value, colour, size and outline.
/// </summary>
public sealed class ClockFace : Graphic
{
    private const string Glyphs = "0123456789:";

    private readonly TextTexture?[] _pictures = new TextTexture?[Glyphs.Length];
    private Text _text = null!;
    private float _madeSize = -1;
    private float _madeOutline = -1;
    private float _digitWidth;

    public ClockFace() => RaycastTarget = false;

    protected override void Awake()
    {
        _text = GetComponent<Text>() ?? throw new InvalidOperationException("a clock face paints a text");
        _text.Enabled = false;
    }

    protected override void Paint(UIPainter painter)
    {
        var value = _text.Value;
        if (value.Length == 0)
            return;
        EnsurePictures();
        var rect = RectTransform.LocalRect;
        float width = 0;
        for (int i = 0; i < value.Length; i++)
            width += Advance(value[i]);
        float x = rect.Center.X - width / 2;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            float advance = Advance(c);
            int glyph = Glyphs.IndexOf(c);
            if (glyph >= 0 && _pictures[glyph] is { } picture)
            {
                var size = picture.Size;
                painter.AddRect(new Rect(x + (advance - size.X) / 2, rect.Center.Y - size.Y / 2, size.X, size.Y), Rect.Unit, _text.Color, picture, painter.PixelsPerUnit);
            }
            x += advance;
        }
    }

    private float Advance(char c)
    {
        int glyph = Glyphs.IndexOf(c);
        if (glyph < 0 || _pictures[glyph] is not { } picture)
            return 0;
        // The colon keeps its own width; the outline is shared by neighbours, so it counts once.
        return (c == ':' ? picture.Size.X : _digitWidth) - _text.OutlineWidth;
    }

    private void EnsurePictures()
    {
        if (_madeSize == _text.FontSize && _madeOutline == _text.OutlineWidth)
            return;
        _madeSize = _text.FontSize;
        _madeOutline = _text.OutlineWidth;
        _digitWidth = 0;
        for (int i = 0; i < Glyphs.Length; i++)
        {
            var layout = TextLayout.Create(Glyphs[i].ToString(), _text.FontSize, _text.Bold, float.PositiveInfinity, false, _text.LineSpacing);
            var picture = new TextTexture(layout, TextAnchor.MiddleCenter, _text.OutlineWidth, _text.OutlineColor, _text.ShadowColor, _text.ShadowOffset);
            _pictures[i] = picture;
            if (Glyphs[i] != ':')
                _digitWidth = MathF.Max(_digitWidth, picture.Size.X);
        }
    }
}
