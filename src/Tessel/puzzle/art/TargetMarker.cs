namespace Tessel;

/// <summary>The missile's marker on a cell it can hit: a red and white target ring that pops up and gently pulses.</summary>
public sealed class TargetMarker : Component
{
    private Tween? _grow;
    private Tween? _pulse;

    public MeshRenderer Ring { get; private set; } = null!;

    public static TargetMarker Create(Node parent)
    {
        var node = new Node("target");
        parent.Add(node);
        var marker = node.AddComponent<TargetMarker>();
        var ring = new Node("ring");
        node.Add(ring);
        marker.Ring = ring.AddComponent<MeshRenderer>();
        marker.Ring.Mesh = BoardMeshes.Decals([Vector2.Zero], 0.8f, BoardMeshes.BlockStyle.Height + 0.02f);
        marker.Ring.Material = new Material
        {
            Name = "target",
            Texture = BoardTextures.Target,
            TextureScale = 2,
            Lit = false,
            Blend = BlendMode.Transparent,
            DepthWrite = false,
            Gloss = 0,
        };
        return marker;
    }

    /// <summary>Shows the marker over a cell, growing from nothing in 0.2 s with a little overshoot.</summary>
    public void Show(Cell cell)
    {
        Node.SetActive(true);
        Node.Position = cell.Center;
        Node.LocalScale = new Vector3(0, 1, 0);
        _grow?.Kill();
        _pulse?.Kill();
        _grow = Node.TweenScale(Vector3.One, 0.2f).SetEase(Ease.OutBack);
        _pulse = Ring.Node.TweenScale(new Vector3(1.1f, 1, 1.1f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void Hide()
    {
        _grow?.Kill();
        _pulse?.Kill();
        Ring.Node.LocalScale = Vector3.One;
        Node.SetActive(false);
    }
}
