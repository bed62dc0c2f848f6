namespace Tessel;

/// <summary>
/// The glowing edge round the blocks the player holds, and round those the vacuum takes: each outlined renderer
/// gets a silhouette of one colour, white for most, warm for a grey block held alone.
/// </summary>
public sealed class PostEffectOutline : Component
{
    private List<MeshRenderer>? _renderers;

    private readonly Color _outlineColorNormal = BoardPalette.Outline;
    private readonly Color _outlineColorGray = BoardPalette.OutlineGray;

    /// <summary>The width of the edge in world units.</summary>
    public float Width = 0.055f;

    /// <summary>The renderers outlined now, or null; the caller's own list.</summary>
    public List<MeshRenderer>? Renderers => _renderers;

    /// <summary>Outlines these renderers in the grey colour when <paramref name="isGray"/>, else the normal one.</summary>
    public void ShowOutlineRenderers(List<MeshRenderer> renderers, bool isGray)
    {
        _renderers = renderers;
        var color = isGray ? _outlineColorGray : _outlineColorNormal;
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].Outline = Width;
            renderers[i].OutlineColor = color;
        }
    }

    public void HideOutlineRenderers()
    {
        if (_renderers is null)
            return;
        for (int i = 0; i < _renderers.Count; i++)
            _renderers[i].Outline = 0;
        _renderers = null;
    }
}
