/*
 * Turns queued pointer, text and key input into calls on components of the node tree. Process
 * drains the queue: text and keys go to the focused handler, pointer events through Handle to
 * Press, Move or Release. Press finds the hit graphic with Raycast and stores the handlers at or
 * above it in the shared PointerEventData. Move and Release work from that stored state, so a
 * press keeps its handlers wherever the pointer goes, until Release clears them.
 */
namespace Tessel.Engine;

public enum PointerKind { Down, Move, Up, Wheel, Cancel }

/// <summary>A pointer event in screen units with y up.</summary>
public readonly record struct PointerInput(PointerKind Kind, Vector2 Position, Vector2 Wheel = default, int PointerId = 0);

/// <summary>
/// The queue of input and its dispatch to the UI. Events are handled in the order they came, one by one, so that
/// a press and a release within one frame still make a tap.
/// </summary>
public sealed class Input
{
    /// <summary>How far a pointer moves, in screen units, before a press becomes a drag.</summary>
    public const float DragThreshold = 12;

    private readonly World _world;
    private readonly Queue<QueuedInput> _queue = new();
    /// <summary>
    /// One object serves all pointer ids and is overwritten by the next event, so a handler that
    /// needs a value later must copy it.
    /// </summary>
    private readonly PointerEventData _pointer = new();
    private readonly List<Canvas> _hitCanvases = [];
    private ITextInputHandler? _focus;

    internal Input(World world) => _world = world;

    /// <summary>The window's clipboard and input method; none without a window.</summary>
    public ITextInputHost? TextHost { get; set; }

    /// <summary>The pointer as of the last event handled.</summary>
    public PointerEventData Pointer => _pointer;

    public Vector2 PointerPosition => _pointer.Position;
    public bool IsPointerDown => _pointer.IsPressed;

    /// <summary>Raised for every pointer event after the UI has handled it, with whether the press began on the UI.</summary>
    public event Action<PointerInput, bool>? RawPointer;

    /// <summary>Whether the current press began on a graphic that takes touches.</summary>
    public bool PressIsOnUI { get; private set; }

    public void Enqueue(PointerInput input) => _queue.Enqueue(new QueuedInput(input, null, null));

    public void EnqueueText(string text) => _queue.Enqueue(new QueuedInput(null, new TextInput(text, Editing: false), null));

    public void EnqueueEditing(string text) => _queue.Enqueue(new QueuedInput(null, new TextInput(text, Editing: true), null));

    public void EnqueueKey(Key key, bool control = false) => _queue.Enqueue(new QueuedInput(null, null, new KeyInput(key, control)));

    public ITextInputHandler? Focus => _focus;

    /// <summary>Gives the keyboard to a handler, or takes it away with null.</summary>
    public void SetFocus(ITextInputHandler? handler, Rect? area = null)
    {
        // Setting the same handler again stops here: it gets no OnFocusLost, and the host keeps
        // the area it was given before.
        if (_focus == handler)
            return;
        var old = _focus;
        // Changed before the old handler is told, so Focus already gives the new handler inside
        // OnFocusLost.
        _focus = handler;
        old?.OnFocusLost();
        TextHost?.SetTextInput(handler is null ? null : area);
    }

    internal void Process()
    {
        // The count is read anew after each item, so input that a handler enqueues is still
        // handled in this call.
        while (_queue.Count > 0)
        {
            var item = _queue.Dequeue();
            // Caught per item: a throwing handler ends only its own event, skipping that event's
            // remaining callbacks and RawPointer, and the queue goes on.
            try
            {
                if (item.Pointer is { } pointer)
                    Handle(pointer);
                else if (item.Text is { Editing: false } text)
                    _focus?.OnTextInput(text.Text);
                else if (item.Text is { } editing)
                    _focus?.OnTextEditing(editing.Text);
                else if (item.Key is { } key)
                    _focus?.OnKey(key.Key, key.Control);
            }
            catch (Exception error)
            {
                _world.Log.Exception("Input handler", error);
            }
        }
    }

    private void Handle(PointerInput input)
    {
        var e = _pointer;
        // Must come before Position is overwritten: from (10, 10) to (13, 14) the delta is (3, 4).
        e.Delta = input.Position - e.Position;
        e.Position = input.Position;
        e.PointerId = input.PointerId;
        switch (input.Kind)
        {
            case PointerKind.Down:
                Press(e);
                break;
            case PointerKind.Move:
                Move(e);
                break;
            case PointerKind.Up:
                Release(e, cancelled: false);
                break;
            case PointerKind.Cancel:
                Release(e, cancelled: true);
                break;
            case PointerKind.Wheel:
                e.ScrollDelta = input.Wheel;
                // The wheel goes to what lies under the pointer now, not to the graphic that was
                // pressed.
                if (Raycast(e.Position) is { } target && FindHandler<IScrollHandler>(target.Node) is { } scroll)
                    ((IScrollHandler)scroll).OnScroll(e);
                e.ScrollDelta = default;
                break;
        }
        // Release leaves PressIsOnUI as it was, so an Up event still reports where its press
        // began.
        RawPointer?.Invoke(input, PressIsOnUI);
    }

    private void Press(PointerEventData e)
    {
        // A second press without a release, such as from another finger, first ends the old one as
        // cancelled: its handlers get their up and end-drag calls but no click.
        if (e.IsPressed)
            Release(e, cancelled: true);
        e.IsPressed = true;
        e.IsDragging = false;
        e.PressPosition = e.Position;
        // The jump from wherever the pointer was last seen is not movement of this press.
        e.Delta = Vector2.Zero;
        var hit = Raycast(e.Position);
        PressIsOnUI = hit is not null;
        e.PressedGraphic = hit;
        e.EligibleForClick = true;
        e.PressHandler = FindHandler<IPointerDownHandler>(hit?.Node);
        e.ClickHandler = FindHandler<IPointerClickHandler>(hit?.Node);
        e.DragHandler = FindHandler<IDragHandler>(hit?.Node);
        // Runs before OnPointerDown, so the pressed handler can take the focus for itself. A
        // focused handler that is not a Component keeps the focus.
        if (_focus is Component focused && (hit is null || !hit.Node.IsChildOf(focused.Node)))
            SetFocus(null);
        (e.PressHandler as IPointerDownHandler)?.OnPointerDown(e);
    }

    private void Move(PointerEventData e)
    {
        if (!e.IsPressed)
            return;
        (FindHandler<IPointerMoveHandler>(e.PressedGraphic?.Node) as IPointerMoveHandler)?.OnPointerMove(e);
        // Measured from the press point, not from the last move: pressed at (0, 0), a move to (6,
        // 8) is 10 away and still a tap, while (12, 5) is 13 away and starts a drag.
        if (!e.IsDragging && Vector2.Distance(e.Position, e.PressPosition) > DragThreshold)
        {
            e.IsDragging = true;
            e.EligibleForClick = false;
            if (e.DragHandler is IBeginDragHandler begin && Alive(e.DragHandler))
                begin.OnBeginDrag(e);
        }
        // DragHandler is read again because OnBeginDrag may have passed the drag up; the new
        // handler then gets this same move.
        if (e.IsDragging && e.DragHandler is IDragHandler drag && Alive(e.DragHandler))
            drag.OnDrag(e);
    }

    private void Release(PointerEventData e, bool cancelled)
    {
        if (!e.IsPressed)
            return;
        // Cleared before the callbacks, so they see the pointer as released.
        e.IsPressed = false;
        if (Alive(e.PressHandler))
            (FindHandler<IPointerUpHandler>(e.PressHandler!.Node) as IPointerUpHandler)?.OnPointerUp(e);
        else if (FindHandler<IPointerUpHandler>(e.PressedGraphic?.Node) is IPointerUpHandler up)
            up.OnPointerUp(e);
        if (!cancelled && e.EligibleForClick && Alive(e.ClickHandler))
        {
            // The click needs the release to land under the click handler's node too; sliding off
            // it within the threshold gives none.
            var release = Raycast(e.Position);
            if (release is not null && release.Node.IsChildOf(e.ClickHandler!.Node))
                ((IPointerClickHandler)e.ClickHandler).OnPointerClick(e);
        }
        if (e.IsDragging && e.DragHandler is IEndDragHandler end && Alive(e.DragHandler))
            end.OnEndDrag(e);
        e.IsDragging = false;
        // Cleared last, since the callbacks above are found through these references.
        e.PressHandler = e.ClickHandler = e.DragHandler = null;
        e.PressedGraphic = null;
    }

    /// <summary>
    /// Handlers are stored at press time and may be destroyed or disabled before they are called.
    /// </summary>
    private static bool Alive(Component? component) => component is { IsAlive: true, IsActiveAndEnabled: true };

    /// <summary>The nearest enabled component of a kind on the node or above it.</summary>
    public static Component? FindHandler<T>(Node? node) where T : class
    {
        // A disabled match is passed over and the search goes on upwards; a null node gives null.
        for (var p = node; p is not null; p = p.Parent)
        {
            var components = p.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return components[i];
        }
        return null;
    }

    // ---- hit testing -----------------------------------------------------------------------------------------

    /// <summary>The topmost graphic that takes a touch at a screen point, through masks and opacity groups.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        var canvases = _world.SortedCanvases();
        // Walked from the end, so a canvas later in the sorted list wins.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].IsActiveAndEnabled)
                continue;
            if (RaycastNode(canvases[i].Node, screen) is { } hit)
                return hit;
        }
        return null;
    }

    private static Graphic? RaycastNode(Node node, Vector2 screen)
    {
        if (!node.ActiveInHierarchy)
            return null;
        Graphic? graphic = null;
        var components = node.Components;
        // Runs before the children are visited, so a group that lets touches through or a mask
        // that misses the point rules out the whole subtree. Only the first enabled graphic is
        // kept, even if it takes no touches.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                    return null;
                case Mask { Enabled: true } when node.Rect is { } rect && !rect.Contains(screen):
                    return null;
                case Graphic { Enabled: true } g when graphic is null:
                    graphic = g;
                    break;
            }
        }
        var children = node.Children;
        // Children are tried before the node's own graphic, and later siblings before earlier
        // ones.
        for (int i = children.Count - 1; i >= 0; i--)
            if (RaycastNode(children[i], screen) is { } hit)
                return hit;
        if (graphic is { RaycastTarget: true } && node.Rect is { } own && graphic.HitTest(own.WorldToLocal(screen)))
            return graphic;
        return null;
    }

    private readonly record struct TextInput(string Text, bool Editing);

    private readonly record struct KeyInput(Key Key, bool Control);

    /// <summary>One input of any kind, kept unboxed so that queueing a pointer event allocates nothing.</summary>
    private readonly record struct QueuedInput(PointerInput? Pointer, TextInput? Text, KeyInput? Key);
}
