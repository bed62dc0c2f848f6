namespace Tessel.Engine;

/// <summary>
/// What an <see cref="ImmediateGui"/> draws with. Rectangles are in pixels of the game's screen from its top-left
/// corner, y down; each call reuses a pooled node, so the same calls each frame cost nothing new.
/// </summary>
public sealed class Gui
{
    private static readonly Dictionary<(string Text, float Size), Vector2> s_measured = [];
    private static readonly Color s_button = new(0.16f, 0.17f, 0.22f, 0.9f);
    private static readonly Color s_buttonPressed = new(0.33f, 0.36f, 0.46f, 0.95f);

    private readonly World _world;
    private readonly Node _root;
    private readonly Canvas _canvas;
    private readonly List<GuiSlot> _slots = [];
    private int _used;
    private int _tappedSlot = -1;
    private Vector2 _tappedAt;

    internal Gui(World world, int sortOrder)
    {
        _world = world;
        _root = new Node("Immediate GUI");
        _root.AddComponent<RectTransform>();
        _canvas = _root.AddComponent<Canvas>();
        _canvas.SortOrder = sortOrder;
        FitCanvas();
        world.AddRoot(_root, persistent: true);
    }

    /// <summary>The game screen's size in pixels.</summary>
    public Vector2 ScreenSize => _world.Screen.Size * _world.Screen.PixelScale;

    /// <summary>A filled rectangle.</summary>
    public void Box(Rect rect, Color color)
    {
        var slot = Take(rect, button: false);
        slot.Box.Enabled = true;
        slot.Box.Color = color;
        slot.ShowLabel(false);
    }

    /// <summary>A text in a rectangle, wrapped to its width; <paramref name="size"/> is in pixels.</summary>
    public void Label(Rect rect, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var slot = Take(rect, button: false);
        slot.Box.Enabled = false;
        slot.ShowLabel(true);
        slot.SetLabel(text, size, color, alignment);
    }

    /// <summary>A button; true in the frame after a tap on it, once.</summary>
    public bool Button(Rect rect, string text, float size = 28)
    {
        var slot = Take(rect, button: true);
        slot.Box.Enabled = true;
        slot.Box.Color = slot.Pressed ? s_buttonPressed : s_button;
        slot.ShowLabel(true);
        slot.SetLabel(text, size, Color.White, TextAnchor.MiddleCenter);
        if (_tappedSlot != slot.Index || !rect.Contains(_tappedAt))
            return false;
        _tappedSlot = -1;
        return true;
    }

    /// <summary>The size in pixels of a text on one line, as <see cref="Label"/> draws it.</summary>
    public static Vector2 MeasureText(string text, float size)
    {
        if (s_measured.TryGetValue((text, size), out var measured))
            return measured;
        if (s_measured.Count >= 512)
            s_measured.Clear();
        return s_measured[(text, size)] = TextLayout.Create(text, size, bold: false, float.PositiveInfinity, markup: false).Size;
    }

    // ---- frame -----------------------------------------------------------------------------------------------

    internal void Begin()
    {
        _used = 0;
        FitCanvas();
    }

    internal void End()
    {
        for (int i = _used; i < _slots.Count; i++)
            _slots[i].Node.SetActive(false);
        _tappedSlot = -1;
    }

    internal void SetVisible(bool visible)
    {
        if (_root.IsAlive)
            _root.SetActive(visible);
    }

    internal void Dispose() => _root.Destroy();

    internal void Tapped(int slot, Vector2 screen)
    {
        _tappedSlot = slot;
        var pixelScale = _world.Screen.PixelScale;
        _tappedAt = new Vector2(screen.X * pixelScale, (_world.Screen.Height - screen.Y) * pixelScale);
    }

    /// <summary>One canvas unit to the pixel.</summary>
    private void FitCanvas()
    {
        var size = ScreenSize;
        if (_canvas.ReferenceSize != size)
            _canvas.ReferenceSize = size;
    }

    private GuiSlot Take(Rect rect, bool button)
    {
        if (_used == _slots.Count)
            _slots.Add(GuiSlot.Create(this, _root, _used));
        var slot = _slots[_used++];
        slot.Node.SetActive(true);
        slot.IsButton = button;
        slot.Box.RaycastTarget = button;
        if (!button)
            slot.Pressed = false;
        var min = new Vector2(rect.X, ScreenSize.Y - rect.Y - rect.Height);
        var place = slot.RectTransform;
        if (place.AnchoredPosition != min || place.SizeDelta != rect.Size)
            place.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, min, rect.Size);
        return slot;
    }
}
