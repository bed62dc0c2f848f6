namespace Tessel.Engine;

/// <summary>Something a camera can draw; the world asks each enabled one for its items every drawn frame.</summary>
public interface ISceneDrawable
{
    void Draw(SceneView view);
}

/// <summary>Draws a mesh at its node with one or more materials, one per pass.</summary>
public sealed class MeshRenderer : Component, ISceneDrawable
{
    private Mesh? _boundsMesh;
    private int _boundsVersion;
    private (Vector3 Min, Vector3 Max) _bounds;

    public Mesh? Mesh { get; set; }

    /// <summary>The box round the mesh in the node's own space, worked out again only when the mesh changes.</summary>
    public (Vector3 Min, Vector3 Max) LocalBounds
    {
        get
        {
            if (Mesh is null)
                return default;
            if (!ReferenceEquals(_boundsMesh, Mesh) || _boundsVersion != Mesh.Version)
            {
                _bounds = Mesh.Bounds();
                _boundsMesh = Mesh;
                _boundsVersion = Mesh.Version;
            }
            return _bounds;
        }
    }

    /// <summary>The materials, each drawing the whole mesh; replace the list to change them.</summary>
    public List<Material> Materials { get; set; } = [];

    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            Materials.Clear();
            if (value is not null)
                Materials.Add(value);
        }
    }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Nothing outside this box is drawn, so that a block can sink into a wall.</summary>
    public ClipBox Clip { get; set; }

    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.White;

    protected override void OnEnable() => World.Drawables.Add(this);

    protected override void OnDisable() => World.Drawables.Remove(this);

    public void Draw(SceneView view)
    {
        if (Mesh is null)
            return;
        var world = Node.WorldMatrix;
        for (int i = 0; i < Materials.Count; i++)
            view.Add(new SceneDrawItem(Mesh, Materials[i], world, Tint, Clip, i == 0 ? Outline : 0, OutlineColor));
    }
}
