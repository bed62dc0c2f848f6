namespace Tessel.Engine;

/// <summary>One pointer's state, handed to every handler of its events.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is, in screen units with y up.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether releasing now would count as a tap; a drag cancels it.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>The graphic the press landed on.</summary>
    public Graphic? PressedGraphic { get; internal set; }

    internal Component? PressHandler { get; set; }
    internal Component? ClickHandler { get; set; }
    internal Component? DragHandler { get; set; }

    /// <summary>Hands the drag that is beginning to the next drag handler above <paramref name="from"/>, such as a
    /// page view under a list that scrolls the other way. Call it from a begin-drag handler.</summary>
    public void PassDragUp(Component from)
    {
        var next = Input.FindHandler<IDragHandler>(from.Node.Parent);
        DragHandler = next;
        if (next is IBeginDragHandler begin)
            begin.OnBeginDrag(this);
    }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Gets every move of a pointer that was pressed on it.</summary>
public interface IPointerMoveHandler { void OnPointerMove(PointerEventData e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

public interface IDragHandler { void OnDrag(PointerEventData e); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>Something that takes typed text while it has the focus.</summary>
public interface ITextInputHandler
{
    void OnTextInput(string text);

    /// <summary>Text the input method is still composing, shown but not yet entered.</summary>
    void OnTextEditing(string text);

    void OnKey(Key key, bool control);

    void OnFocusLost();
}

public enum Key { Backspace, Delete, Enter, Escape, Left, Right, Home, End, Paste, Copy, SelectAll, Tab }

/// <summary>What the window offers for text entry: the clipboard and the input method.</summary>
public interface ITextInputHost
{
    string? GetClipboard();

    void SetClipboard(string text);

    /// <summary>Turns the input method on near a rectangle in screen units, or off with null.</summary>
    void SetTextInput(Rect? area);
}
