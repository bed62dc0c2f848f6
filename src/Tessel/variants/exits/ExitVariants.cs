/*
 * Fills the ExitProps table with a factory for each exit kind listed here, keyed by the integer
 * value of its LevelExitProp. A factory builds a new exit when called, so two exits of one kind do
 * not share an object.
 */
namespace Tessel;

/// <summary>The exit variants by their level number ("ExitProp{n}").</summary>
public static class ExitVariants
{
    public static void Register(TesselVariants variants)
    {
        var makers = variants.ExitProps;
        // The key must equal the number ExitStar reports as its PropType; under another number the
        // table would build an exit of the wrong kind.
        makers[(int)LevelExitProp.Star] = static () => new ExitStar();
        makers[(int)LevelExitProp.Automatic] = static () => new ExitAutomatic();
        makers[(int)LevelExitProp.Frozen] = static () => new ExitFrozen();
        makers[(int)LevelExitProp.MoveDoor] = static () => new ExitMoveDoor();
        makers[(int)LevelExitProp.FrozenStar] = static () => new ExitFrozenStar();
        makers[(int)LevelExitProp.ColorChange] = static () => new ExitChangeColor();
        makers[(int)LevelExitProp.Chain] = static () => new ExitChain();
        makers[(int)LevelExitProp.AutomaticStar] = static () => new ExitAutomaticStar();
        makers[(int)LevelExitProp.SizeChange] = static () => new ExitChangeSize();
        makers[(int)LevelExitProp.LoopDoor] = static () => new ExitLoop();
        makers[(int)LevelExitProp.MoveDoor2] = static () => new ExitMoveDoor2();
        makers[(int)LevelExitProp.SizeColorChange] = static () => new ExitChangeColorSize();
    }
}
