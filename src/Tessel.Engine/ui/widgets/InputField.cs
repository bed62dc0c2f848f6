using System.Text;
using SkiaSharp;

namespace Tessel.Engine;

/// <summary>
/// A box to type a line of text in. A tap focuses it, which turns the window's input method on; typed text goes in
/// at a blinking caret, text the input method is still composing shows underlined at the caret, and Enter submits.
/// Its <see cref="TextComponent"/> shows the value as plain text (no markup: it comes from the player) and scrolls
/// sideways inside its parent, which clips it, to keep the caret in view; the placeholder shows while it is empty.
/// </summary>
public sealed class InputField : Component, IPointerClickHandler, ITextInputHandler
{
    private const char NoBreakSpace = '\u00A0';

    private string _value = "";
    private string _composition = "";
    private int _caret;
    private float _scroll;
    private double _blinkStart;
    private bool _interactable = true;
    private Text? _prepared;
    private TextAnchor _alignment;
    private float _baseX;
    private Vector2 _placedFor;
    private Image? _caretImage;
    private Image? _underline;
    private SKFont? _font;

    /// <summary>Raised whenever the value changes by typing, deleting, pasting or being set.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when the field loses the focus, after a submit too.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Raised by Enter (Ctrl+Enter in a multi-line field), just before the field lets go of the focus.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the value; its rectangle is the visible part of the line.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the value is empty, such as a grey hint.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>The most characters the value may hold; zero for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether Enter starts a new line and pasted new lines are kept; the text then wraps instead of scrolling.</summary>
    public bool MultiLine { get; set; }

    public Color CaretColor { get; set; } = Color.White;

    public float CaretWidth { get; set; } = 3;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                Unfocus();
        }
    }

    public string Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>What the input method is composing, not yet part of the value.</summary>
    public string Composition => _composition;

    /// <summary>The caret's place, as a number of characters of the value before it.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _value.Length);
            ResetBlink();
            Refresh();
        }
    }

    public bool IsFocused => Node?.World?.Input.Focus == this;

    private bool IsUsable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public void SetValueWithoutNotify(string value) => SetValue(value, notify: false);

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (!IsUsable || IsFocused)
            return;
        World.Input.SetFocus(this, RectTransform.WorldBounds);
        _caret = _value.Length;
        ResetBlink();
        Refresh();
    }

    public void Unfocus()
    {
        if (IsFocused)
            World.Input.SetFocus(null);
    }

    // ---- life cycle ------------------------------------------------------------------------------------------

    protected override void Start() => Refresh();

    protected internal override void Update()
    {
        if (TextComponent != _prepared)
            Refresh();
        if (_prepared is null || _caretImage is null)
            return;
        if (_prepared.RectTransform.Size != _placedFor)
            Refresh();
        bool show = IsFocused && (Time.RealNow - _blinkStart) % 1.0 < 0.5;
        if (_caretImage.Enabled != show)
            _caretImage.Enabled = show;
    }

    protected override void OnDisable() => Unfocus();

    protected override void OnDestroy()
    {
        _font?.Dispose();
        _font = null;
    }

    // ---- input -----------------------------------------------------------------------------------------------

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsUsable)
            return;
        Focus();
        if (_prepared is { } text && !MultiLine)
            CaretPosition = IndexAt(text, text.RectTransform.WorldToLocal(e.Position).X);
    }

    void ITextInputHandler.OnTextInput(string text)
    {
        _composition = "";
        Insert(text);
    }

    void ITextInputHandler.OnTextEditing(string text)
    {
        _composition = Clean(text ?? "", MultiLine);
        ResetBlink();
        Refresh();
    }

    void ITextInputHandler.OnKey(Key key, bool control)
    {
        switch (key)
        {
            case Key.Backspace when _composition.Length == 0 && _caret > 0:
                int before = StepBack(_value, _caret);
                Edit(_value.Remove(before, _caret - before), before);
                break;
            case Key.Delete when _composition.Length == 0 && _caret < _value.Length:
                Edit(_value.Remove(_caret, StepForward(_value, _caret) - _caret), _caret);
                break;
            case Key.Left:
                CaretPosition = StepBack(_value, _caret);
                break;
            case Key.Right:
                CaretPosition = StepForward(_value, _caret);
                break;
            case Key.Home:
                CaretPosition = 0;
                break;
            case Key.End:
                CaretPosition = _value.Length;
                break;
            case Key.Paste:
                Insert(World.Input.TextHost?.GetClipboard() ?? "");
                break;
            case Key.Copy:
                World.Input.TextHost?.SetClipboard(_value);
                break;
            case Key.Enter when MultiLine && !control:
                Insert("\n");
                break;
            case Key.Enter:
                Submitted?.Invoke(_value);
                Unfocus();
                break;
            case Key.Escape:
                Unfocus();
                break;
        }
    }

    void ITextInputHandler.OnFocusLost()
    {
        _composition = "";
        Refresh();
        EndEdit?.Invoke(_value);
    }

    // ---- editing ---------------------------------------------------------------------------------------------

    private void SetValue(string? value, bool notify)
    {
        value = Clean(value ?? "", MultiLine);
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..Cut(value, CharacterLimit)];
        if (value == _value)
            return;
        _value = value;
        _caret = Math.Min(_caret, _value.Length);
        Refresh();
        if (notify)
            ValueChanged?.Invoke(_value);
    }

    private void Insert(string text)
    {
        text = Clean(text, MultiLine);
        if (CharacterLimit > 0)
        {
            int room = Math.Max(0, CharacterLimit - _value.Length);
            if (text.Length > room)
                text = text[..Cut(text, room)];
        }
        if (text.Length == 0)
        {
            Refresh();
            return;
        }
        Edit(_value.Insert(_caret, text), _caret + text.Length);
    }

    private void Edit(string value, int caret)
    {
        _value = value;
        _caret = caret;
        ResetBlink();
        Refresh();
        ValueChanged?.Invoke(_value);
    }

    /// <summary>Drops control characters, and new lines unless they are kept.</summary>
    private static string Clean(string text, bool keepNewLines)
    {
        bool clean = true;
        foreach (char c in text)
            if (c < ' ' || c == '\x7F')
                clean = false;
        if (clean)
            return text;
        var builder = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r')
            {
                if (keepNewLines && (i + 1 >= text.Length || text[i + 1] != '\n'))
                    builder.Append('\n');
            }
            else if (c == '\n' ? keepNewLines : c >= ' ' && c != '\x7F')
            {
                builder.Append(c);
            }
        }
        return builder.ToString();
    }

    /// <summary>The longest length up to <paramref name="length"/> that does not split a surrogate pair.</summary>
    private static int Cut(string text, int length) =>
        length > 0 && length < text.Length && char.IsLowSurrogate(text[length]) && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;

    private static int StepBack(string text, int index) =>
        index <= 0 ? 0 : index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : index - 1;

    private static int StepForward(string text, int index) =>
        index >= text.Length ? text.Length : index + 2 <= text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;

    private void ResetBlink() => _blinkStart = Node?.World?.Time.RealNow ?? 0;

    // ---- showing ---------------------------------------------------------------------------------------------

    /// <summary>Makes the caret and the composition underline, children of the text so that they scroll with it.</summary>
    private void Prepare(Text text)
    {
        _prepared = text;
        text.RichText = false;
        text.Wrap = MultiLine;
        _alignment = text.Alignment;
        _baseX = text.RectTransform.AnchoredPosition.X;
        _scroll = 0;
        if (!MultiLine && text.Node.Parent is { } clip && clip.GetComponent<Mask>() is null)
            clip.AddComponent<Mask>();
        _caretImage = MakeMark(text.Node, "Caret", CaretColor);
        _underline = MakeMark(text.Node, "Composition", text.Color);
    }

    private static Image MakeMark(Node parent, string name, Color color)
    {
        var node = new Node(name);
        parent.Add(node);
        node.AddComponent<RectTransform>();
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    /// <summary>What the text shows: the value with the composition at the caret; spaces do not break or vanish.</summary>
    private string Shown()
    {
        var shown = _composition.Length == 0 ? _value : _value.Insert(_caret, _composition);
        return MultiLine ? shown : shown.Replace(' ', NoBreakSpace);
    }

    private void Refresh()
    {
        if (TextComponent != _prepared && TextComponent is { } fresh)
            Prepare(fresh);
        if (_prepared is not { } text || !text.IsAlive)
            return;
        var shown = Shown();
        text.Value = shown;
        if (Placeholder is not null)
            Placeholder.Enabled = shown.Length == 0;
        Place(text, shown);
    }

    private SKFont Font(Text text)
    {
        var typeface = text.Bold ? Fonts.Bold : Fonts.Regular;
        if (_font is null || _font.Size != text.FontSize || _font.Typeface != typeface)
        {
            _font?.Dispose();
            _font = new SKFont(typeface, text.FontSize);
        }
        return _font;
    }

    private static float Margin(Text text) => text.OutlineWidth + (text.ShadowColor.A > 0 ? text.ShadowOffset.Length() : 0) + 1;

    private static TextAnchor LeftOf(TextAnchor alignment) => (TextAnchor)((int)alignment / 3 * 3);

    /// <summary>Scrolls the text to keep the caret in view and puts the caret and the underline in place.</summary>
    private void Place(Text text, string shown)
    {
        var font = Font(text);
        var metrics = font.Metrics;
        float lineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) * text.LineSpacing;
        var rect = text.RectTransform.LocalRect;
        _placedFor = rect.Size;
        float margin = Margin(text);
        int caret = _caret + _composition.Length;
        float caretX, lineTop;
        float underlineFrom = 0, underlineTo = 0;
        if (MultiLine)
        {
            text.Alignment = _alignment;
            var lines = TextLayout.Create(shown[..caret], text.FontSize, text.Bold, MathF.Max(1, rect.Width - 2 * text.OutlineWidth), false, text.LineSpacing);
            var all = text.CurrentLayout;
            int line = lines.Lines.Count - 1;
            float lineWidth = line < all.Lines.Count ? all.Lines[line].Width : lines.Lines[line].Width;
            caretX = LineStart(rect, margin, lineWidth, _alignment) + lines.Lines[line].Width;
            lineTop = BlockTop(rect, margin, all.Lines.Count * lineHeight, _alignment) - line * lineHeight;
        }
        else
        {
            float full = font.MeasureText(shown);
            float before = font.MeasureText(shown.AsSpan(0, caret));
            float visible = rect.Width - 2 * margin;
            bool overflows = full > visible;
            text.Alignment = overflows ? LeftOf(_alignment) : _alignment;
            if (!overflows || !IsFocused)
                _scroll = 0;
            else
            {
                if (before - _scroll > visible) _scroll = before - visible;
                if (before < _scroll) _scroll = before;
                _scroll = Math.Clamp(_scroll, 0, full - visible);
            }
            var anchored = text.RectTransform.AnchoredPosition;
            if (anchored.X != _baseX - _scroll)
                text.RectTransform.AnchoredPosition = anchored with { X = _baseX - _scroll };
            float start = LineStart(rect, margin, full, text.Alignment);
            caretX = start + before;
            lineTop = BlockTop(rect, margin, lineHeight, text.Alignment);
            if (_composition.Length > 0)
            {
                underlineFrom = start + font.MeasureText(shown.AsSpan(0, _caret));
                underlineTo = caretX;
            }
        }
        PlaceMark(text, _caretImage, new Rect(caretX - CaretWidth / 2, lineTop - lineHeight * 0.9f, CaretWidth, lineHeight * 0.8f));
        _caretImage!.Color = CaretColor;
        bool composing = underlineTo > underlineFrom;
        _underline!.Enabled = composing;
        if (composing)
        {
            float thickness = MathF.Max(2, text.FontSize / 16);
            PlaceMark(text, _underline, new Rect(underlineFrom, lineTop - lineHeight + thickness, underlineTo - underlineFrom, thickness));
        }
    }

    private static float LineStart(Rect rect, float margin, float width, TextAnchor alignment) => ((int)alignment % 3) switch
    {
        0 => rect.X + margin,
        1 => rect.Center.X - width / 2,
        _ => rect.XMax - margin - width,
    };

    private static float BlockTop(Rect rect, float margin, float height, TextAnchor alignment) => ((int)alignment / 3) switch
    {
        0 => rect.YMax - margin,
        1 => rect.Center.Y + height / 2,
        _ => rect.Y + margin + height,
    };

    /// <summary>Sets a mark's rectangle in the text's own space.</summary>
    private static void PlaceMark(Text text, Image? mark, Rect local)
    {
        if (mark is null)
            return;
        var pivot = text.RectTransform.Pivot;
        mark.RectTransform.Set(pivot, pivot, Vector2.Zero, local.Min, local.Size);
    }

    /// <summary>The character index nearest a point of the text's own space.</summary>
    private int IndexAt(Text text, float x)
    {
        var shown = Shown();
        var font = Font(text);
        float start = LineStart(text.RectTransform.LocalRect, Margin(text), font.MeasureText(shown), text.Alignment);
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= _value.Length; i = StepForward(_value, i))
        {
            float distance = MathF.Abs(start + font.MeasureText(shown.AsSpan(0, i)) - x);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
            if (i == _value.Length)
                break;
        }
        return best;
    }
}
