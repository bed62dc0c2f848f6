namespace Tessel;

/// <summary>A frozen exit with a star; it reports Star, so that star blocks may use it once thawed.</summary>
public sealed class ExitFrozenStar : ExitFrozen
{
    public ExitFrozenStar()
        : base(true)
    {
    }

    public override LevelExitProp PropType => LevelExitProp.Star;
}
