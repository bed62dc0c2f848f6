/*
 * Mirrors a colour-changing exit's model onto two end posts, the exit's own view and a sweeping
 * bar. Create stores the model and the first post colour, which Build needs when it makes the
 * posts, the hidden bar and the sparkles. Follow then compares each colour of the model with the
 * one last painted and repaints where they differ. While the model reports a sweep, Follow passes
 * its colour, side and progress to Sweep; once the report stops, it hides the bar through
 * EndSweep. Without a model Follow does nothing, though Sweep can still be called directly after
 * Build.
 */
namespace Tessel;

/// <summary>
/// A colour-changing exit: a post at each end of the exit in the colour it turns to next, and, when it changes, a
/// glowing bar of the new colour that sweeps along the exit from one end to the other with sparkles at its front; the
/// chevron takes the new colour halfway, the slot and gate at the end.
/// </summary>
public sealed class SweepLook : ExitLook
{
    public const float PostHeight = 0.5f;

    private ExitChangeColor? _model;
    private GameColor _left;
    private GameColor _right;
    private GameColor _edge;
    private GameColor _arrow;
    private GameColor _sweepColor;
    /// <summary>
    /// Progress last drawn; -1 means that no sweep has been placed, so even a first progress of 0
    /// counts as a change.
    /// </summary>
    private float _progress = -1;
    private bool _fromLeft;
    private MeshRenderer _leftPost = null!;
    private MeshRenderer _rightPost = null!;
    private MeshRenderer _leftMotif = null!;
    private MeshRenderer _rightMotif = null!;
    private Node _bar = null!;
    private MeshRenderer _barRenderer = null!;
    private ParticleSystem _sparkles = null!;

    public override IExitProp? Prop => _model;

    public GameColor LeftColor => _left;

    public GameColor RightColor => _right;

    public bool Sweeping => _bar.ActiveSelf;

    internal static SweepLook Create(ExitChangeColor? model, GameColor next)
    {
        var look = new Node("sweep look").AddComponent<SweepLook>();
        look._model = model;
        // Both posts start in the same colour and part when Follow reads differing marker colours
        // from the model.
        look._left = look._right = next;
        return look;
    }

    protected override void Build()
    {
        var frame = View.Frame;
        float t = BoardFrame.Thickness;
        // Starting from the view's present colour keeps Follow from repainting the exit until the
        // model differs from it.
        _edge = _arrow = View.Color;
        (_leftPost, _leftMotif) = Post(frame, AlongX(0.13f), _left);
        (_rightPost, _rightMotif) = Post(frame, AlongX(Width - 0.13f), _right);
        _bar = LookParts.Child(frame, "sweep", new Vector3(0, ExitView.GateHeight + 0.01f, t / 2));
        // The bar's mesh runs from x = 0 to 1, so Sweep can use its X scale as the length and its
        // X position as the lower end. Its material waits for the sweep's colour.
        _barRenderer = Part(_bar, "bar", VariantMeshes.Slab(new Vector2(0, -0.2f), new Vector2(1, 0.2f), VariantMeshes.Plate with { Height = 0.05f, Radius = 0.04f }), null);
        _bar.SetActive(false);
        var sparkles = BoardParticles.Sparks(Color.White, 1, 1.2f);
        sparkles.Looping = true;
        sparkles.Duration = 1;
        // Clearing the bursts and setting a rate turns the sparks into a steady stream that lasts
        // as long as the sweep.
        sparkles.Bursts.Clear();
        sparkles.RateOverTime = 40;
        sparkles.MaxParticles = 40;
        _sparkles = Effect(frame, "sparkles", sparkles, BlendMode.Additive, ParticleTextures.Sparkle);
    }

    private (MeshRenderer Post, MeshRenderer Motif) Post(Node frame, float x, GameColor color)
    {
        var node = LookParts.Child(frame, "post", new Vector3(x, 0, 0.1f));
        var post = Part(node, "post", MeshBuilder.Cylinder(0.13f, PostHeight, 20), Res.Ensure(color).Box, new Vector3(0, PostHeight / 2, 0));
        var top = LookParts.Child(node, "top", new Vector3(0, PostHeight + 0.004f, 0));
        Upright(top);
        var motif = Part(top, "motif", BoardMeshes.Decals([Vector2.Zero], 0.24f, 0), Res.GetMotifMat(color));
        // A colour may have no motif material; the renderer is then switched off rather than drawn
        // without one.
        motif.Enabled = motif.Material is not null;
        return (post, motif);
    }

    private void Paint(MeshRenderer post, MeshRenderer motif, GameColor color)
    {
        post.Material = Res.Ensure(color).Box;
        motif.Material = Res.GetMotifMat(color);
        motif.Enabled = motif.Material is not null;
    }

    protected override void Follow()
    {
        if (_model is null)
            return;
        // The cached colour is assigned inside the call, so painting and remembering happen
        // together.
        if (_model.LeftMarkerColor != _left)
            Paint(_leftPost, _leftMotif, _left = _model.LeftMarkerColor);
        if (_model.RightMarkerColor != _right)
            Paint(_rightPost, _rightMotif, _right = _model.RightMarkerColor);
        if (_model.EdgeColor != _edge)
        {
            _edge = _model.EdgeColor;
            View.ChangeColor(_edge);
            // The chevron keeps its own colour, which can differ from the edge's during a change,
            // so it is set again after the view's colour change.
            View.ArrowRenderer.Material = Res.Ensure(_arrow).Arrow;
        }
        if (_model.ArrowColor != _arrow)
        {
            _arrow = _model.ArrowColor;
            View.ArrowRenderer.Material = Res.Ensure(_arrow).Arrow;
        }
        bool sweeping = _model.IsSweeping;
        if (sweeping)
            Sweep(_model.SweepColor, _model.SweepFromLeft, _model.SweepProgress);
        else if (_bar.ActiveSelf)
            EndSweep();
    }

    /// <summary>Shows the sweep bar of a colour grown from one end to a share of the exit.</summary>
    public void Sweep(GameColor color, bool fromLeft, float progress)
    {
        // Material and sparkle colour are set when the bar appears or the colour changes, not on
        // each step of progress.
        if (!_bar.ActiveSelf || color != _sweepColor)
        {
            _sweepColor = color;
            var look = BoardPalette.Of(color);
            _barRenderer.Material = VariantMaterials.Lit("sweep", look.Top, 0.8f, look.Glow.WithAlpha(0.5f));
            var settings = _sparkles.Settings;
            settings.StartColor = new ColorRange(look.Glow, Color.White);
            _bar.SetActive(true);
            _sparkles.Play();
        }
        if (progress == _progress && fromLeft == _fromLeft)
            return;
        _progress = progress;
        _fromLeft = fromLeft;
        // The bar grows between points 0.12 inside each end. With Width 2 and progress 0.5 the
        // length is 0.5 * 1.76 = 0.88: from the left it covers 0.12 to 1.00, from the right 1.88
        // to 1.00. The minimum of 0.01 keeps the scale above zero at progress 0.
        float length = MathF.Max(0.01f, progress * (Width - 0.24f));
        float start = fromLeft ? 0.12f : Width - 0.12f;
        float end = fromLeft ? start + length : start - length;
        float x0 = AlongX(start), x1 = AlongX(end);
        // Taking the smaller X and the absolute difference places the bar correctly whichever way
        // it grows and whichever way AlongX runs.
        _bar.LocalPosition = _bar.LocalPosition with { X = MathF.Min(x0, x1) };
        _bar.LocalScale = new Vector3(MathF.Abs(x1 - x0), 1, 1);
        // The sparkles hang on the frame, not on the bar, so they are moved to the growing end
        // separately and are not stretched by its scale.
        _sparkles.Node.LocalPosition = new Vector3(x1, ExitView.GateHeight + 0.08f, BoardFrame.Thickness / 2);
    }

    private void EndSweep()
    {
        _bar.SetActive(false);
        // Forgetting the progress makes the next sweep place its bar on its first call.
        _progress = -1;
        _sparkles.Stop();
    }
}
