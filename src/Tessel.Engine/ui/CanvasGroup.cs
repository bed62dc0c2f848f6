namespace Tessel.Engine;

/// <summary>Fades a whole subtree, and can make it ignore touches or refuse to be used.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>False lets touches pass through everything beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False makes the buttons beneath unusable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether every group above a node lets it be used.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var p = node; p is not null; p = p.Parent)
            if (p.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        return true;
    }
}
