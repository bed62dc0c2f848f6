namespace Tessel;

/// <summary>
/// Of a stack of dialogs, only the top one shows its close button: the ones beneath fade theirs out and let touches
/// pass, so that a column of red buttons never asks which to press.
/// </summary>
public sealed class TopCloseButton : Component
{
    private static readonly GameStatic<List<TopCloseButton>> s_shown = new(static () => []);

    private CanvasGroup _group = null!;

    /// <summary>The close button of the dialog this sits on, the dialog's root node.</summary>
    public static void Attach(Node dialog, Node button) =>
        dialog.AddComponent<TopCloseButton>()._group = button.GetOrAddComponent<CanvasGroup>();

    // The others follow at once, so that no frame offers two buttons or none.
    protected override void OnEnable()
    {
        s_shown.Value.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        s_shown.Value.Remove(this);
        Show(true);
        Refresh();
    }

    // A panel opened again moves to the top without being enabled anew.
    protected override void LateUpdate() => Show(!IsCovered());

    private static void Refresh()
    {
        var shown = s_shown.Value;
        for (int i = 0; i < shown.Count; i++)
            shown[i].Show(!shown[i].IsCovered());
    }

    /// <summary>Another dialog with a close button stands above this one on the same layer.</summary>
    private bool IsCovered()
    {
        var shown = s_shown.Value;
        for (int i = 0; i < shown.Count; i++)
        {
            var other = shown[i].Node;
            if (other != Node && other.Parent == Node.Parent && other.SiblingIndex > Node.SiblingIndex)
                return true;
        }
        return false;
    }

    private void Show(bool on)
    {
        if (_group.BlocksRaycasts == on)
            return;
        _group.Alpha = on ? 1 : 0;
        _group.BlocksRaycasts = on;
        _group.Interactable = on;
    }
}
