namespace Tessel;

/// <summary>
/// The look of an exit variant on its exit's view: parts built in the exit's own frame (x along the slot, z out of
/// the board), so one build serves all four sides and every width, following the variant's state every late update.
/// Numbers are turned to read upright on screen whichever side the exit is on.
/// </summary>
public abstract class ExitLook : VariantLook
{
    public ExitView View { get; private set; } = null!;

    /// <summary>The model variant this look follows, or null.</summary>
    public abstract IExitProp? Prop { get; }

    /// <summary>The exit's width in cells.</summary>
    protected int Width => View.Width;

    /// <summary>The frame runs against the exit's cell order on the Down and Right sides.</summary>
    protected bool Flipped => View.Side is LevelDirection.Down or LevelDirection.Right;

    internal void Setup(ExitView view, TesselMatRes res)
    {
        View = view;
        Res = res;
        Build();
    }

    protected override void LateUpdate() => Follow();

    /// <summary>The frame's x of a point this far along the exit from its first cell's corner.</summary>
    protected float AlongX(float along) => Flipped ? Width - along : along;

    /// <summary>A number lying flat over a point of the frame, upright on screen.</summary>
    protected TextMesh Number(Node parent, Vector3 position, float size, Color color, Color edge)
    {
        var text = LookParts.Number(parent, "number", position, size, color, edge);
        text.Node.EulerAngles = new Vector3(90, 0, 0);
        return TrackText(text);
    }

    /// <summary>Hides the exit's edge and lays a dark slot in its place, for a look whose gate sinks into it.</summary>
    protected void OpenSlot()
    {
        View.HideEdge();
        Part(View.Frame, "slot", View.EdgeRenderer.Mesh!, BoardMaterials.Solid("slot", VariantPalette.Ink.Lighter(0.2f), 0.2f), new Vector3(0, BoardGround.SlabTop, 0));
    }

    /// <summary>Clips the look's parts under a node at the slot's floor, so that they go into it as they sink.</summary>
    protected void ClipAtSlotFloor(Node node)
    {
        var floor = new ClipBox(new Vector3(-1e4f, -0.005f, -1e4f), new Vector3(1e4f, 1e4f, 1e4f));
        foreach (var renderer in Renderers)
            if (renderer.Node.IsChildOf(node))
                renderer.Clip = floor;
    }

    /// <summary>Turns a node so that decals and numbers under it read upright on screen.</summary>
    protected static void Upright(Node node) => node.EulerAngles = Vector3.Zero;
}
