namespace Tessel;

/// <summary>
/// A block property of this game: it keeps the level it plays in and tells its view, through <see cref="Cue"/>, when
/// something worth showing happened. Views read the rest of its state; nothing here draws.
/// </summary>
public abstract class BoxVariant : BoxPropBase
{
    protected TesselGame Game { get; private set; } = null!;

    public event Action<BoxCue>? Cue;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        Game = TesselGame.Instance ?? throw new InvalidOperationException("A block property needs a level in play.");
    }

    protected void Raise(BoxCue cue) => Cue?.Invoke(cue);

    protected static int First(int[] values) => values.Length > 0 ? values[0] : 0;

    /// <summary>The property of a kind that another block still shows; the missile, the hammer and the thunders hide their block first.</summary>
    protected static T? Shown<T>(TesselBox box) where T : class, IBoxProp
    {
        if (!box.Visible)
            return null;
        foreach (var prop in box.Props)
            if (prop is T found)
                return found;
        return null;
    }

    /// <summary>The record of a plain block that takes a leaving block's place on its cell.</summary>
    protected static LevelBoxConfig PlainBlock(TesselBox box, GameColor color) => new()
    {
        id = box.ID,
        color = color,
        pos = [box.Pos.X + 1, box.Pos.Y + 1],
        propType = LevelBoxProp.Normal,
        propValue = [],
    };
}
