namespace Tessel;

/// <summary>A star exit: star blocks may leave only through exits that report Star or AutomaticStar.</summary>
public sealed class ExitStar : ExitPropBase
{
    public override LevelExitProp PropType => LevelExitProp.Star;

    public override void Init(TesselGameExit exit, int propValue)
    {
        base.Init(exit, propValue);
        exit.ShowStar();
    }
}
