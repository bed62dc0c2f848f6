/*
 * Builds one reusable overlay node, an image with a text child, and turns pointer events on it
 * into state and taps for its Gui. IsButton gates both: a slot used as a plain label never becomes
 * pressed, and its clicks are not passed on.
 */
namespace Tessel.Engine;

/// <summary>One pooled node of an immediate GUI: a box with a label over it, and a button's taps.</summary>
internal sealed class GuiSlot : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Gui Gui { get; private set; } = null!;
    public int Index { get; private set; }
    public Image Box { get; private set; } = null!;
    public Text Label { get; private set; } = null!;
    public bool IsButton { get; set; }
    public bool Pressed { get; set; }

    public static GuiSlot Create(Gui gui, Node root, int index)
    {
        var node = new Node("Slot " + index);
        root.Add(node);
        // Anchors, pivot, position and size all start at zero, so the slot covers no area until
        // its rectangle is set.
        node.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var box = node.AddComponent<Image>();
        var labelNode = new Node("Label");
        node.Add(labelNode);
        labelNode.AddComponent<RectTransform>().Stretch(4);
        var label = labelNode.AddComponent<Text>();
        label.Bold = false;
        var slot = node.AddComponent<GuiSlot>();
        // These properties stay null until here, so a slot must come from Create, not from a bare
        // AddComponent.
        slot.Gui = gui;
        slot.Index = index;
        slot.Box = box;
        slot.Label = label;
        return slot;
    }

    public void ShowLabel(bool show) => Label.Node.SetActive(show);

    public void SetLabel(string text, float size, Color color, TextAnchor alignment)
    {
        Label.Value = text;
        Label.FontSize = size;
        Label.Color = color;
        Label.Alignment = alignment;
    }

    public void OnPointerDown(PointerEventData e) => Pressed = IsButton;

    /// <summary>
    /// Clears without checking IsButton, so a slot that stopped being a button mid-press is
    /// released too.
    /// </summary>
    public void OnPointerUp(PointerEventData e) => Pressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (IsButton)
            Gui.Tapped(Index, e.Position);
    }
}
