namespace Tessel;

/// <summary>
/// Escape, while no field has the keyboard, taps the close button of the topmost pop-up, as a finger on it would:
/// whatever holds touches back (a loading veil, a guide, the host's own sheet) holds the key back too.
/// </summary>
public sealed class EscapeClosesDialog : Component
{
    private static readonly string[] s_closeNames = ["Btn_Close", "Btn_Back"];

    public RectTransform? _popRoot;
    private Input? _input;

    protected override void OnEnable()
    {
        _input = World.Input;
        _input.KeyWithoutFocus += OnKey;
    }

    protected override void OnDisable()
    {
        if (_input is not null)
            _input.KeyWithoutFocus -= OnKey;
        _input = null;
    }

    private void OnKey(Key key)
    {
        if (key != Key.Escape || TopDialogClose() is not { } close)
            return;
        var at = close.Rect!.WorldBounds.Center;
        World.Input.Enqueue(new PointerInput(PointerKind.Down, at));
        World.Input.Enqueue(new PointerInput(PointerKind.Up, at));
    }

    /// <summary>The usable close button of the last open pop-up; none when that pop-up has none.</summary>
    public Node? TopDialogClose()
    {
        if (_popRoot.Alive() is not { } root)
            return null;
        for (int i = root.Node.ChildCount - 1; i >= 0; i--)
        {
            var child = root.Node.GetChild(i);
            if (!child.ActiveInHierarchy || child.GetComponent<UIPanel>() is null)
                continue;
            foreach (var name in s_closeNames)
            {
                if (child.FindDeep(name) is { ActiveInHierarchy: true } button && button.GetComponent<Button>() is { IsUsable: true })
                    return button;
            }
            return null;
        }
        return null;
    }
}
