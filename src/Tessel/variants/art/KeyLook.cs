namespace Tessel;

/// <summary>A key block: a large gold key lying across the number cell. A chain that takes it draws its flight itself.</summary>
public sealed class KeyLook : BlockLook
{
    private BoxKey? _model;
    private Node _key = null!;
    private bool _shown = true;

    public override IBoxProp? Prop => _model;

    public bool KeyShown => _shown;

    internal static KeyLook Create(BoxKey? model)
    {
        var look = new Node("key look").AddComponent<KeyLook>();
        look._model = model;
        return look;
    }

    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        _key = LookParts.Child(Node, "key", Layout.BadgePoint(cell, Layout.Top + 0.004f), new Vector3(0, -30, 0), new Vector3(1.45f * Layout.BadgeScale));
        // A dark edge under the gold keeps the key apart from a yellow or orange block.
        Part(_key, "edge", VariantMeshes.Key, VariantMaterials.Lit("key edge", VariantPalette.Ink, 0.2f), new Vector3(0, -0.02f, 0), scale: new Vector3(1.1f, 1, 1.16f));
        Part(_key, "key", VariantMeshes.Key, VariantMaterials.Gold());
        Layout.Cover(cell);
    }

    protected override void Follow()
    {
        if (_model is null)
            return;
        bool shown = _model.KeyShown && _model.TakenBy is null && _model.CanGetKey;
        if (shown == _shown)
            return;
        _shown = shown;
        _key.SetActive(shown);
    }
}
