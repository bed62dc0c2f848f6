namespace Tessel;

/// <summary>
/// The vacuum item: a nozzle hovers at the vacuum point with a swirl drawn into it; after 1.3 s the taken blocks fly
/// into it one after another, shrinking as they go, spread over 1.2 s; it leaves 1.2 s after the last, 3.7 s in all.
/// </summary>
public sealed class VacuumEffect : BoardEffect
{
    private Node _model = null!;
    private ParticleSystem _swirl = null!;

    public static VacuumEffect Create(Node parent)
    {
        var node = new Node("vacuum effect");
        parent.Add(node);
        var effect = node.AddComponent<VacuumEffect>();
        effect.Build();
        return effect;
    }

    private void Build()
    {
        _model = new Node("vacuum");
        Node.Add(_model);
        var shell = BoardMaterials.Solid("vacuum shell", Color.Rgb(0x58C8FF), 0.8f);
        var rim = BoardMaterials.Solid("vacuum rim", Color.Rgb(0xF4F1FF), 0.8f);
        var dark = BoardMaterials.Solid("vacuum mouth", Color.Rgb(0x1B1538), 0.2f);
        Part(_model, "body", MeshBuilder.Sphere(0.55f, 24, 12), shell, new Vector3(0, 0.55f, 0.35f), scale: new Vector3(1, 0.8f, 1));
        Part(_model, "nozzle", MeshBuilder.Cylinder(0.36f, 0.5f, 24), rim, new Vector3(0, 0.2f, -0.2f), new Vector3(-60, 0, 0));
        Part(_model, "mouth", MeshBuilder.Cylinder(0.28f, 0.52f, 24), dark, new Vector3(0, 0.19f, -0.22f), new Vector3(-60, 0, 0));
        _model.SetActive(false);
        var swirl = new ParticleSettings
        {
            PlayOnAwake = false,
            Looping = true,
            Duration = 1,
            MaxParticles = 80,
            RateOverTime = 60,
            StartLifetime = 0.4f,
            StartSpeed = -3f,
            StartSize = new MinMax(0.06f, 0.14f),
            StartColor = new ColorRange(Color.Rgb(0xBFEFFF), Color.White),
            Space = SimulationSpace.World,
            SizeOverLife = Curve.Linear(0.6f, 1.2f),
        };
        swirl.Shape.Kind = EmitShape.Sphere;
        swirl.Shape.Radius = 1.3f;
        swirl.Shape.FromEdge = true;
        _swirl = Particles(Node, "swirl", swirl, BlendMode.Additive, ParticleTextures.SoftDot);
    }

    /// <summary>Takes the blocks into the point, in their order.</summary>
    public void Play(IReadOnlyList<BlockView> blocks, Vector3 point, Action? done = null) => Begin(Suck([.. blocks], point), done);

    private IEnumerator Suck(List<BlockView> blocks, Vector3 point)
    {
        _model.SetActive(true);
        _model.Position = point;
        _swirl.Node.Position = point + new Vector3(0, 0.2f, -0.3f);
        _model.LocalScale = new Vector3(0.01f);
        _model.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        _swirl.Play();
        yield return Wait.Seconds(1.3f);
        int n = blocks.Count;
        if (n == 0)
        {
            yield return Wait.Seconds(1.2f);
        }
        else
        {
            float w = 1.2f / n, m = w + 0.3f;
            foreach (var block in blocks)
            {
                block.Shadow.Enabled = false;
                block.Node.TweenMove(point, m).SetEase(Ease.OutBack);
                block.Node.TweenScale(0, m - 0.1f).SetEase(Ease.InCubic).SetDelay(0.1f);
                yield return Wait.Seconds(w);
            }
        }
        // The last 1.2 s: the last block lands, the nozzle lingers, then leaves.
        yield return Wait.Seconds(0.95f);
        _swirl.Stop();
        _model.TweenScale(0.01f, 0.25f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.25f);
        _model.SetActive(false);
        foreach (var block in blocks)
            if (block.IsAlive)
                block.Node.SetActive(false);
    }
}
