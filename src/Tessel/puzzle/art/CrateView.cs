namespace Tessel;

/// <summary>
/// A wooden crate over one or more cells: planked boxes taller than the blocks they hide, with the number of exits
/// still needed painted large on top. Each count knocks it; at zero it bursts into splinters and dust.
/// </summary>
public sealed class CrateView : Component
{
    public static readonly SolidStyle Style = new()
    {
        Height = 0.62f,
        Radius = 0.08f,
        InnerRadius = 0.04f,
        Bevel = 0.06f,
        Inset = 0.03f,
        CornerSegments = 4,
        BevelSegments = 3,
    };

    private readonly List<Cell> _cells = [];
    private ParticleSystem _chips = null!;
    private ParticleSystem _dust = null!;
    private Tween? _punch;

    public Node Model { get; private set; } = null!;

    public MeshRenderer Body { get; private set; } = null!;

    public TextMesh Number { get; private set; } = null!;

    /// <summary>Where the number sits; hammers aim at it.</summary>
    public Node NumPoint => Number.Node;

    public int Count { get; private set; }

    public bool IsBroken { get; private set; }

    public IReadOnlyList<Cell> Offsets => _cells;

    /// <summary>Whether a knock or the burst still plays.</summary>
    public bool IsBusy => _punch is { IsActive: true } || _chips.IsRunning || _dust.IsRunning;

    /// <summary>A crate over cells given as offsets from its own cell, whose centre the node stands on.</summary>
    public static CrateView Create(IReadOnlyList<Cell> offsets, int count)
    {
        var node = new Node("crate");
        var view = node.AddComponent<CrateView>();
        view._cells.AddRange(offsets);
        view.Build();
        view.SetCount(count);
        return view;
    }

    private void Build()
    {
        Model = new Node("model");
        Node.Add(Model);
        var body = new Node("body") { LocalPosition = new Vector3(-0.5f, 0, -0.5f) };
        Model.Add(body);
        Body = body.AddComponent<MeshRenderer>();
        Body.Mesh = BoardMeshes.ShadedBlock(_cells, Style, 0.8f, 0.55f);
        Body.Material = BoardMaterials.Solid("wood", BoardPalette.Wood, 0.15f);
        var planks = new Node("planks") { LocalPosition = new Vector3(-0.5f, 0, -0.5f) };
        Model.Add(planks);
        var planksRenderer = planks.AddComponent<MeshRenderer>();
        planksRenderer.Mesh = BoardMeshes.CellDecals(_cells, 0.94f, Style.Height + 0.003f);
        planksRenderer.Material = BoardMaterials.Motif(BoardTextures.Planks);

        // The number lies on the top over the middle of the crate's cells.
        var (min, max) = CellKey.Bounds(_cells);
        var middle = new Vector3((min.X + max.X) / 2f, Style.Height + 0.01f, (min.Y + max.Y) / 2f);
        var number = new Node("number") { LocalPosition = middle, LocalEulerAngles = new Vector3(90, 0, 0) };
        Model.Add(number);
        Number = number.AddComponent<TextMesh>();
        Number.FontSize = 0.62f;
        Number.Color = Color.Rgb(0xFFF6E0);
        Number.OutlineColor = BoardPalette.WoodDark;
        Number.OutlineWidth = 0.06f;
        Number.PixelsPerUnit = 120;

        var look = new BoardColor(GameColor.NONE, "wood", BoardPalette.Wood, BoardPalette.Wood.Lighter(0.3f), BoardPalette.WoodDark, BoardPalette.Wood, BoardMotif.None);
        var chips = BoardParticles.Bits(look, 0, 26);
        chips.Shape.Kind = EmitShape.Sphere;
        chips.Shape.Radius = 0.3f;
        chips.Shape.Offset = middle;
        chips.StartColor = new ColorRange(BoardPalette.Wood, BoardPalette.WoodDark);
        chips.StartSize = new MinMax(0.08f, 0.2f);
        chips.StartRotation = new MinMax(0, 360);
        chips.AngularVelocity = new MinMax(-400, 400);
        _chips = BoardParticles.Add(Node, "chips", chips);
        var dust = BoardParticles.Puffs(Color.Rgb(0xE8D8C0, 0.55f), 14);
        dust.Shape.Offset = middle with { Y = 0.3f };
        dust.Shape.Radius = 0.4f;
        _dust = BoardParticles.Add(Node, "dust", dust, BlendMode.Transparent, ParticleTextures.SoftDot);
    }

    public void SetCount(int count)
    {
        Count = count;
        Number.Text = Math.Max(count, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>One exit counted: a knock and a spray of chips, or at zero the burst.</summary>
    public void PlayCount(int newCount)
    {
        SetCount(newCount);
        _chips.Emit(newCount > 0 ? 10 : 30);
        if (newCount > 0)
        {
            _punch?.Kill();
            Model.LocalScale = new Vector3(1.12f, 0.9f, 1.12f);
            _punch = Model.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
            return;
        }
        Break();
    }

    /// <summary>The crate bursts: the model goes, splinters and dust fly.</summary>
    public void Break()
    {
        if (IsBroken)
            return;
        IsBroken = true;
        _punch?.Kill();
        Model.SetActive(false);
        _chips.Emit(30);
        _dust.Emit(14);
    }

    /// <summary>Follows the model's crate: its count, and its burst when it breaks.</summary>
    public void Sync(TesselWood wood)
    {
        if (wood.IsRemove && !IsBroken)
            PlayCount(0);
        else if (!wood.IsRemove && wood.Count != Count)
            PlayCount(wood.Count);
    }
}
