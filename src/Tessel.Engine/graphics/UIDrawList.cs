using System.Runtime.InteropServices;

namespace Tessel.Engine;

/// <summary>A corner of a UI quad: screen position (y up), texture position (v down) and premultiplied colour.</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>What of a batch shows, in screen units.</summary>
/// <param name="Bounds">Nothing outside it is drawn.</param>
/// <param name="Shape">A rounded rectangle that cuts with a smooth edge; empty for none.</param>
/// <param name="Radius">The corner radius of <paramref name="Shape"/>.</param>
/// <param name="IsHole">Whether the outside of <paramref name="Shape"/> shows instead of its inside.</param>
public readonly record struct UIClip(Rect Bounds, Rect Shape = default, float Radius = 0, bool IsHole = false);

/// <summary>How a run of quads is drawn.</summary>
/// <param name="Texture">Null for plain colour.</param>
/// <param name="TextureScale">Pixels to the unit at which to rasterise the texture.</param>
/// <param name="Clip">What shows.</param>
/// <param name="IsGray">Whether the result is drained of colour.</param>
public readonly record struct UIState(Texture? Texture, float TextureScale, UIClip Clip, bool IsGray);

/// <summary>Quads that are drawn with one state.</summary>
public record struct UIBatch(UIState State, int FirstQuad, int QuadCount);

/// <summary>One frame's UI as quads of four vertices each, back to front, blended as premultiplied alpha.</summary>
public sealed class UIDrawList
{
    private readonly List<UIVertex> _vertices = new(8192);
    private readonly List<UIBatch> _batches = new(512);

    public ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<UIBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    /// <summary>Adds a convex quad; its corners go round it in order.</summary>
    public void Add(in UIState state, UIVertex a, UIVertex b, UIVertex c, UIVertex d)
    {
        if (_batches.Count == 0 || _batches[^1].State != state)
            _batches.Add(new UIBatch(state, _vertices.Count / 4, 0));
        CollectionsMarshal.AsSpan(_batches)[^1].QuadCount++;
        // One by one: a collection expression here would allocate an array for every quad.
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _vertices.Add(d);
    }
}
