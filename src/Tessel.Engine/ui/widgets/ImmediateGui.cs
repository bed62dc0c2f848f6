namespace Tessel.Engine;

/// <summary>
/// A debug overlay drawn in code: a subclass calls <see cref="Gui"/>'s methods in <see cref="OnGui"/> each frame,
/// after the updates. It draws over everything else, on a canvas of its own, and a steady frame allocates nothing.
/// </summary>
public abstract class ImmediateGui : Component
{
    private Gui? _gui;

    /// <summary>The overlay canvas's sort order; set before the component wakes.</summary>
    public int SortOrder { get; set; } = 30000;

    /// <summary>Draws this frame's overlay and reads its taps.</summary>
    protected abstract void OnGui(Gui gui);

    protected override void Awake() => _gui = new Gui(World, SortOrder);

    protected override void OnEnable() => _gui?.SetVisible(true);

    protected override void OnDisable() => _gui?.SetVisible(false);

    protected override void OnDestroy() => _gui?.Dispose();

    protected internal override void LateUpdate()
    {
        if (_gui is not { } gui)
            return;
        gui.Begin();
        try
        {
            OnGui(gui);
        }
        finally
        {
            gui.End();
        }
    }
}
