namespace Tessel;

/// <summary>An automatic gate that star blocks may use.</summary>
public sealed class ExitAutomaticStar : ExitAutomatic
{
    public ExitAutomaticStar()
        : base(true)
    {
    }

    public override LevelExitProp PropType => LevelExitProp.AutomaticStar;
}
