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
    private float _colonWidth;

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
        // Each picture is centred on its glyph's step; its outline reaches over its neighbours' as text's does.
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

    /// <summary>The step to the next glyph: a digit's is the widest digit's, the colon keeps its own.</summary>
    private float Advance(char c) => c == ':' ? _colonWidth : Glyphs.IndexOf(c) >= 0 ? _digitWidth : 0;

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
            if (Glyphs[i] == ':')
                _colonWidth = layout.Size.X;
            else
                _digitWidth = MathF.Max(_digitWidth, layout.Size.X);
        }
    }
}
