/*
 * Lays a ring of petals round a centre on the number cell, then keeps them in step with the model.
 * Build makes the petals from the colours given to Create, and Follow compares each with the
 * model's petal at the same index, switching its node only on a change. Without a model the flower
 * stays as built.
 */
namespace Tessel;

/// <summary>
/// A petal block: a small flower on the number cell whose petals are the ones the block carries, each in its own
/// colour. Petals that a flower takes fly off to it; the rest leave with the block.
/// </summary>
public sealed class PetalLook : BlockLook
{
    public const float PetalLength = 0.3f;

    private readonly List<MeshRenderer> _petals = [];
    private readonly List<bool> _shown = [];
    private BoxPetal? _model;
    private GameColor[] _colors = [];
    private Node _flower = null!;

    public override IBoxProp? Prop => _model;

    public int PetalsShown
    {
        get
        {
            int n = 0;
            foreach (bool shown in _shown)
                n += shown ? 1 : 0;
            return n;
        }
    }

    internal static PetalLook Create(BoxPetal? model, GameColor[] colors)
    {
        var look = new Node("petal look").AddComponent<PetalLook>();
        look._model = model;
        look._colors = colors;
        return look;
    }

    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        _flower = LookParts.Child(Node, "flower", BlockAnchors.Centre(cell, Layout.Top + 0.004f));
        // Colours past the flower's places get no petal. Both lists grow together, so one index
        // serves them and the model's petals.
        for (int i = 0; i < _colors.Length && i < BoxFlower.Places; i++)
        {
            var place = PetalParts.Place(_flower, i, 0.09f);
            _petals.Add(Track(PetalParts.Petal(place, PetalParts.PetalMaterial(_colors[i], Res), PetalLength)));
            _shown.Add(true);
        }
        // The first petal's colour also tints the centre; an empty array falls back to yellow.
        var centre = _colors.Length > 0 ? _colors[0] : GameColor.YELLOW;
        Part(_flower, "centre", MeshBuilder.Cylinder(0.11f, 0.07f, 20), PetalParts.CentreMaterial(centre, Res), new Vector3(0, 0.04f, 0));
        Layout.Cover(cell);
    }

    protected override void Follow()
    {
        if (_model is null)
            return;
        var petals = _model.Petals;
        for (int i = 0; i < petals.Count && i < _petals.Count; i++)
        {
            bool shown = petals[i].Flower is null;
            if (shown == _shown[i])
                continue;
            _shown[i] = shown;
            _petals[i].Node.SetActive(shown);
        }
        // Goes one way: nothing here shows the flower again, and the petals vanish with it as its
        // children.
        if (!_model.CentreShown && _flower.ActiveSelf)
            _flower.SetActive(false);
    }
}
