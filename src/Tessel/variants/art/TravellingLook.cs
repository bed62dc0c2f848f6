namespace Tessel;

/// <summary>
/// What the looks of the pieces that travel from exit to exit share: parts built on the board rather than on one
/// exit, which follow their model's place, turn and size every late update.
/// </summary>
public abstract class TravellingLook<TModel> : Component where TModel : class
{
    private readonly List<MeshRenderer> _renderers = [];
    private TModel _model = null!;
    private float _yaw = float.NaN;

    public TModel Model => _model;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Builds the look of a model on the board and stands it where the model is.</summary>
    private protected static TLook Create<TLook>(string name, Node board, TModel model) where TLook : TravellingLook<TModel>, new()
    {
        var node = new Node(name);
        var look = node.AddComponent<TLook>();
        look._model = model;
        look.Build();
        board.Add(node);
        look.Apply();
        return look;
    }

    protected abstract void Build();

    /// <summary>Brings the look to the model; nothing is allocated when nothing changed.</summary>
    protected abstract void Apply();

    protected override void LateUpdate() => Apply();

    protected MeshRenderer Part(Node parent, string name, Mesh mesh, Material? material, Vector3 position = default, Vector3 euler = default)
    {
        var renderer = LookParts.Part(parent, name, mesh, material, position, euler);
        _renderers.Add(renderer);
        return renderer;
    }

    /// <summary>Turns the look about the vertical to the model's yaw, when that changed.</summary>
    protected void FollowYaw(float yaw)
    {
        if (yaw == _yaw)
            return;
        _yaw = yaw;
        Node.EulerAngles = new Vector3(0, _yaw, 0);
    }
}
