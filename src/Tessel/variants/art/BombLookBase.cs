namespace Tessel;

/// <summary>
/// What both bombs' looks share: a body on the block's number cell with a burning fuse and a number, shown while the
/// model says the bomb is there and hidden while it is not, in both directions, so that a bomb a revive winds back up
/// is drawn again. It bursts when it went off and puffs away when an item snuffed it or its block left.
/// </summary>
public abstract class BombLookBase : BlockLook
{
    private BoxBombBase? _model;
    private bool _shown = true;
    private Tween? _pulse;

    public override IBoxProp? Prop => _model;

    /// <summary>The bomb is drawn.</summary>
    public bool BombShown => _shown;

    public TextMesh NumberText { get; private set; } = null!;

    /// <summary>The bomb's body: the parts that go when it goes.</summary>
    protected Node Body { get; private set; } = null!;

    /// <summary>Set by <see cref="BuildBody"/> when the number lies on a tag of its own: the number goes on the tag, in
    /// its space, and the tag beats with it.</summary>
    protected Node? NumberTag { get; set; }

    private Node Beating => NumberTag ?? NumberText.Node;

    private ParticleSystem _fuse = null!;
    private ParticleSystem _blast = null!;

    protected void Bind(BoxBombBase? model) => _model = model;

    /// <summary>Builds the body on the number cell, then the fuse's sparks at its tip, the number and the blast above the cell.</summary>
    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        Body = LookParts.Child(Node, "bomb", BlockAnchors.Centre(cell, Layout.Top));
        var (fuseTip, numberAt, numberSize, blastColor, blastHeight) = BuildBody(Body);
        _fuse = Effect(Body, "sparks", VariantEffects.Fuse(), BlendMode.Additive, ParticleTextures.Sparkle);
        _fuse.Node.LocalPosition = fuseTip;
        NumberText = Number(NumberTag ?? Body, numberAt, numberSize);
        BuildNumber(NumberText);
        var blast = BoardParticles.Sparks(blastColor, 40, 5);
        blast.StartSize = new MinMax(0.2f, 0.45f);
        _blast = Effect(Node, "blast", blast, BlendMode.Additive, ParticleTextures.SoftDot);
        _blast.Node.LocalPosition = BlockAnchors.Centre(cell, Layout.Top + blastHeight);
        Layout.Cover(cell);
    }

    /// <summary>Builds the bomb's own parts; gives where the fuse burns, where the number lies and how large, and the blast.</summary>
    protected abstract (Vector3 FuseTip, Vector3 NumberAt, float NumberSize, Color BlastColor, float BlastHeight) BuildBody(Node body);

    /// <summary>Gives the number its first text and lays out those it will show.</summary>
    protected abstract void BuildNumber(TextMesh number);

    /// <summary>Brings the number, its colour and its beat up to the model; called every late update while the bomb is drawn.</summary>
    protected abstract void ShowNumber();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_shown)
            _fuse.Play();
    }

    protected sealed override void Follow()
    {
        if (_model is null)
            return;
        if (_model.BombShown != _shown)
        {
            if (_shown)
                Hide(exploded: !_model.IsRemove);
            else
                Show();
        }
        if (_shown)
            ShowNumber();
    }

    /// <summary>The number (with its tag, when it has one) beats to this scale and back over the given time; at 1 it rests.</summary>
    protected void Beat(float scale, float seconds)
    {
        _pulse?.Kill();
        _pulse = null;
        Beating.LocalScale = Vector3.One;
        if (scale > 1)
            _pulse = Beating.TweenScale(new Vector3(scale), seconds).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    /// <summary>The bomb goes: a blast when it went off, a puff when an item snuffed it or its block left.</summary>
    public void Hide(bool exploded)
    {
        _shown = false;
        _pulse?.Kill();
        _pulse = null;
        Beating.LocalScale = Vector3.One;
        _fuse.Stop();
        if (exploded)
        {
            _blast.Emit(40);
            Body.SetActive(false);
        }
        else
        {
            _blast.Emit(10);
            Pop(Body, false, 0.25f);
        }
        Layout.Uncover(Anchors.NumberCell);
        OnHidden();
    }

    /// <summary>The bomb is back, wound up again: it grows on its cell with its fuse alight.</summary>
    public void Show()
    {
        _shown = true;
        // A puff still shrinking the body would hide it again when it ends.
        World?.Tweens.Kill(this);
        Pop(Body, true, 0.25f);
        _fuse.Play();
        Layout.Cover(Anchors.NumberCell);
    }

    /// <summary>The look forgets its beat, so that the next number it shows starts one afresh.</summary>
    protected virtual void OnHidden() { }
}
