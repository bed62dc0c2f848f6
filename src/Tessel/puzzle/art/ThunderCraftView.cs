namespace Tessel;

/// <summary>
/// A flying thunder in the air: a round yellow craft with a spinning rotor that speeds up as it climbs and becomes a
/// blurred disc for the dive; it follows the model's position and scale and strikes with a <see cref="ThunderStrike"/>.
/// </summary>
public sealed class ThunderCraftView : Component
{
    /// <summary>Degrees a second the rotor turns at first; it gains this much every second.</summary>
    private readonly float _initialAngularSpeed = 720;
    private readonly float _angularAcceleration = 1440;
    private readonly Vector3 _axis = Vector3.UnitY;
    private float _currentAngularSpeed;

    // The climbing rotor; the dive shows a blurred disc in its place.
    private Node _propeller = null!;
    private Node _propeller2 = null!;

    public Node Body { get; private set; } = null!;

    public static ThunderCraftView Create(Node parent)
    {
        var node = new Node("flying thunder");
        parent.Add(node);
        var view = node.AddComponent<ThunderCraftView>();
        view.Build();
        return view;
    }

    private void Build()
    {
        Body = new Node("body") { LocalPosition = new Vector3(0, 3.2f, 0) };
        Node.Add(Body);
        var yellow = BoardMaterials.Solid("craft", Color.Rgb(0xFFC524), 0.8f);
        var dark = BoardMaterials.Solid("craft rim", Color.Rgb(0x5C3A9E), 0.5f);
        var blade = BoardMaterials.Solid("rotor", Color.Rgb(0xF4F1FF), 0.5f);
        Add(Body, "hull", MeshBuilder.Sphere(0.32f, 20, 10), yellow, Vector3.Zero, new Vector3(1, 0.7f, 1));
        Add(Body, "rim", MeshBuilder.Cylinder(0.34f, 0.08f, 20), dark, new Vector3(0, -0.02f, 0), Vector3.One);
        Add(Body, "mast", MeshBuilder.Cylinder(0.03f, 0.2f, 8), dark, new Vector3(0, 0.3f, 0), Vector3.One);
        _propeller = new Node("rotor") { LocalPosition = new Vector3(0, 0.4f, 0) };
        Body.Add(_propeller);
        Add(_propeller, "blade", MeshBuilder.Box(new Vector3(0.9f, 0.025f, 0.09f)), blade, Vector3.Zero, Vector3.One);
        Add(_propeller, "blade", MeshBuilder.Box(new Vector3(0.09f, 0.025f, 0.9f)), blade, Vector3.Zero, Vector3.One);
        _propeller2 = new Node("rotor blur") { LocalPosition = _propeller.LocalPosition };
        Body.Add(_propeller2);
        Add(_propeller2, "disc", MeshBuilder.Cylinder(0.46f, 0.01f, 24), BoardMaterials.Glow("rotor blur", Color.Rgb(0xF4F1FF, 0.22f), BlendMode.Transparent), Vector3.Zero, Vector3.One);
        _propeller2.SetActive(false);
    }

    private static void Add(Node parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var node = new Node(name) { LocalPosition = position, LocalScale = scale };
        parent.Add(node);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>Follows the model craft: where it is, how large, whether it still flies; it dives lower once diving.</summary>
    public void Sync(TesselFlyingThunder craft)
    {
        Node.Position = craft.Position;
        Node.LocalScale = new Vector3(MathF.Max(craft.Scale, 0.001f));
        if (Node.ActiveSelf != craft.Visible)
            Node.SetActive(craft.Visible);
        if (_propeller.ActiveSelf == craft.Diving)
        {
            _propeller.SetActive(!craft.Diving);
            _propeller2.SetActive(craft.Diving);
        }
    }

    protected override void Start() => _currentAngularSpeed = _initialAngularSpeed;

    protected override void Update()
    {
        _currentAngularSpeed += _angularAcceleration * Time.DeltaTime;
        _propeller.LocalRotation *= Quaternion.CreateFromAxisAngle(_axis, _currentAngularSpeed * Time.DeltaTime * MathX.Deg2Rad);
    }
}
