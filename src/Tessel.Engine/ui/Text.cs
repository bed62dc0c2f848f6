using SkiaSharp;

namespace Tessel.Engine;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A label. It wraps to its width, can shrink to fit, draws an outline under its fill, and reads colour markup
/// only when <see cref="RichText"/> is on, which it must not be for texts that come from outside the game.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private float _fontSize = 32;
    private bool _bold = true;
    private bool _wrap = true;
    private bool _richText;
    private bool _ellipsis;
    private float _minFontSize;
    private float _lineSpacing = 1;
    private TextLayout? _layout;
    private float _layoutWidth = -1;
    private float _layoutFit = -1;
    private TextLayout? _preferred;
    private float _preferredWidth = -1;
    private float _preferredFit = -1;
    private TextTexture? _texture;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (value == _value)
                return;
            _value = value;
            Invalidate();
        }
    }

    public float FontSize { get => _fontSize; set { if (value != _fontSize) { _fontSize = value; Invalidate(); } } }
    public bool Bold { get => _bold; set { if (value != _bold) { _bold = value; Invalidate(); } } }
    public bool Wrap { get => _wrap; set { if (value != _wrap) { _wrap = value; Invalidate(); } } }

    /// <summary>Whether "&lt;color=#RRGGBB&gt;" spans are read; off by default, for names and other outside text.</summary>
    public bool RichText { get => _richText; set { if (value != _richText) { _richText = value; Invalidate(); } } }

    /// <summary>Above zero, the text shrinks down to this size until it fits its rectangle without breaking a run of
    /// Chinese between its characters.</summary>
    public float MinFontSize { get => _minFontSize; set { if (value != _minFontSize) { _minFontSize = value; Invalidate(); } } }

    /// <summary>Whether a line that does not wrap is cut with "…" where it would pass its rectangle (after shrinking
    /// down to <see cref="MinFontSize"/>); for names and other outside text, whose length the game does not choose.</summary>
    public bool Ellipsis { get => _ellipsis; set { if (value != _ellipsis) { _ellipsis = value; Invalidate(); } } }

    public float LineSpacing { get => _lineSpacing; set { if (value != _lineSpacing) { _lineSpacing = value; Invalidate(); } } }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The outline's width in units; zero for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>A soft shadow below the text; transparent for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0, -3);

    /// <summary>The size the text takes at its width (unbounded when it does not wrap).</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var layout = LayoutFor(Node?.Rect is { } r && _wrap ? r.Width : float.PositiveInfinity, shrink: false);
            return layout.Size + new Vector2(2 * OutlineWidth, 2 * OutlineWidth);
        }
    }

    /// <summary>The lines as laid out for the rectangle.</summary>
    public TextLayout CurrentLayout => LayoutFor(_wrap ? RectTransform.Width : float.PositiveInfinity, shrink: true);

    private void Invalidate()
    {
        _layout = null;
        _preferred = null;
        _texture = null;
        if (Node is not null)
            Layout.MarkDirty(Node);
    }

    private TextLayout LayoutFor(float width, bool shrink)
    {
        width = MathF.Max(1, width - 2 * OutlineWidth);
        // A line that does not wrap still shrinks to its rectangle's width.
        float fit = width;
        if (!_wrap && (_minFontSize > 0 || _ellipsis) && Node?.Rect is { Width: > 0 } bounds)
            fit = MathF.Max(1, bounds.Width - 2 * OutlineWidth);
        if (!shrink)
        {
            if (_preferred is null || _preferredWidth != width || _preferredFit != fit)
            {
                _preferred = TextLayout.Create(Shown(fit), _fontSize, _bold, width, _richText, _lineSpacing);
                _preferredWidth = width;
                _preferredFit = fit;
            }
            return _preferred;
        }
        if (_layout is not null && _layoutWidth == width && _layoutFit == fit)
            return _layout;
        string shown = Shown(fit);
        var layout = TextLayout.Create(shown, _fontSize, _bold, width, _richText, _lineSpacing);
        if (_minFontSize > 0 && Node?.Rect is { } rect)
        {
            float size = _fontSize;
            while (size > _minFontSize && (layout.Size.X > fit + 0.5f || layout.Size.Y > rect.Height || layout.BreaksWords))
            {
                size = MathF.Max(_minFontSize, size - 2);
                layout = TextLayout.Create(shown, size, _bold, width, _richText, _lineSpacing);
            }
        }
        _layoutWidth = width;
        _layoutFit = fit;
        _texture = null;
        return _layout = layout;
    }

    /// <summary>The value, or with <see cref="Ellipsis"/> as much of it as fits one line at the smallest size.</summary>
    private string Shown(float fit) =>
        _ellipsis && !_wrap && !_richText && float.IsFinite(fit) && Node?.Rect is { Width: > 0 }
            ? TextLayout.CutToWidth(_value, _minFontSize > 0 ? _minFontSize : _fontSize, _bold, fit)
            : _value;

    protected internal override void Paint(UIPainter painter)
    {
        if (_value.Length == 0)
            return;
        var rect = RectTransform.LocalRect;
        var layout = LayoutFor(_wrap ? rect.Width : float.PositiveInfinity, shrink: true);
        if (_texture is null || _texture.Outline != OutlineWidth || _texture.OutlineColor != OutlineColor || _texture.Shadow != ShadowColor)
            _texture = new TextTexture(layout, Alignment, OutlineWidth, OutlineColor, ShadowColor, ShadowOffset);
        var size = _texture.Size;
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float x = column switch { 0 => rect.X, 1 => rect.Center.X - size.X / 2, _ => rect.XMax - size.X };
        float y = row switch { 0 => rect.YMax - size.Y, 1 => rect.Center.Y - size.Y / 2, _ => rect.Y };
        painter.AddRect(new Rect(x, y, size.X, size.Y), Rect.Unit, Color, _texture, painter.PixelsPerUnit);
    }
}

/// <summary>The pixels of one laid-out text: shadow, outline and fill, white where no markup colours it.</summary>
public sealed class TextTexture(TextLayout layout, TextAnchor alignment, float outline, Color outlineColor, Color shadow, Vector2 shadowOffset) : Texture
{
    private readonly float _margin = outline + (shadow.A > 0 ? shadowOffset.Length() : 0) + 1;

    public float Outline => outline;
    public Color OutlineColor => outlineColor;
    public Color Shadow => shadow;

    public override Vector2 Size => layout.Size + new Vector2(2 * _margin, 2 * _margin);

    public override void Paint(SKCanvas canvas)
    {
        using var font = layout.CreateFont();
        using var paint = new SKPaint { IsAntialias = true };
        int column = (int)alignment % 3;
        for (int pass = 0; pass < 3; pass++)
        {
            if (pass == 0 && shadow.A <= 0 || pass == 1 && (outline <= 0 || outlineColor.A <= 0))
                continue;
            paint.Style = pass == 1 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            paint.StrokeWidth = outline * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
            var offset = pass == 0 ? new Vector2(shadowOffset.X, -shadowOffset.Y) : Vector2.Zero;
            for (int i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                float lineX = column switch { 0 => 0, 1 => (layout.Size.X - line.Width) / 2, _ => layout.Size.X - line.Width };
                float baseline = _margin + i * layout.LineHeight + layout.Ascent;
                foreach (var run in line.Runs)
                {
                    paint.Color = pass switch
                    {
                        0 => shadow.ToSkia(),
                        1 => outlineColor.ToSkia(),
                        _ => (run.Color ?? Color.White).ToSkia(),
                    };
                    canvas.DrawText(run.Text, _margin + lineX + run.X + offset.X, baseline + offset.Y, SKTextAlign.Left, font, paint);
                }
            }
        }
    }
}
