using SkiaSharp;

namespace Tessel.Engine;

/// <summary>
/// A box to type a line of text in. A tap focuses it, which turns the window's input method on; typed text goes in
/// at a blinking caret, text the input method is still composing shows underlined at the caret, and Enter submits.
/// Its <see cref="TextComponent"/> shows the value as plain text (no markup: it comes from the player) and scrolls
/// sideways inside its parent, which clips it, to keep the caret in view; the placeholder shows while it is empty.
/// </summary>
public sealed partial class InputField : Component, IPointerClickHandler, ITextInputHandler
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
}
