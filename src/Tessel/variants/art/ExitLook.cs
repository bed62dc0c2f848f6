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

    /// <summary>Turns a node so that decals and numbers under it read upright on screen.</summary>
    protected static void Upright(Node node) => node.EulerAngles = Vector3.Zero;
}
