/*
 * Turns an exit's current state into at most two looks, a star and one picked by the runtime type
 * of its prop. Attach creates them and passes each through Add, which prepares it, hangs it under
 * the view's node and lists it. AttachTravelling bypasses that path: it hands the board node to
 * the look's own factory and returns null for other props.
 */
namespace Tessel;

public static partial class VariantLooks
{
    /// <summary>The looks of an exit's star and of its fixed variant, built in the exit view's frame.</summary>
    public static IReadOnlyList<ExitLook> Attach(ExitView view, TesselGameExit exit, TesselMatRes res)
    {
        var looks = new List<ExitLook>();
        // The first matching arm wins, and a null or unlisted prop yields no look. A two-coloured
        // resize also passes the colour not showing now: with Color1 shown it passes Color2,
        // otherwise Color1. The plain resize takes the exit's configured colour and null for the
        // second.
        ExitLook? look = exit.GetProp() switch
        {
            ExitAutomatic gate => GateLook.Create(gate, gate.ShownOpen),
            ExitFrozen frost => FrostLook.Create(frost, frost.FrozenCount),
            ExitChain chain => ExitChainLook.Create(chain, chain.ShownCount),
            ExitChangeColor sweep => SweepLook.Create(sweep, sweep.LeftMarkerColor),
            ExitLoop loop => LoopLook.Create(loop, loop.NowBarColor, loop.NextBarColor),
            ExitChangeColorSize resize => TelescopeLook.Create(resize, resize.MinSize, resize.MaxSize, resize.FarEnd, resize.ShownSpan, resize.ShownColor,
                resize.ShownColor == resize.Color1 ? resize.Color2 : resize.Color1),
            ExitResizeBase resize => TelescopeLook.Create(resize, resize.MinSize, resize.MaxSize, resize.FarEnd, resize.ShownSpan, exit.Config.color, null),
            _ => null,
        };
        // StarShown is read only here, so an exit without a star at this moment gets no star look
        // from this call. When both looks exist, the star comes first in the list.
        if (exit.StarShown)
            Add(looks, view, res, ExitStarLook.Create(exit));
        if (look is not null)
            Add(looks, view, res, look);
        return looks;
    }

    /// <summary>A moving door's or sliding obstacle's look: its own node on the board, following it from exit to exit.</summary>
    public static Component? AttachTravelling(Node board, IExitProp door, TesselMatRes res) => door switch
    {
        ExitMoveDoor moving => DoorLook.Create(board, moving),
        ExitMoveDoor2 slider => SliderLook.Create(board, slider),
        _ => null,
    };

    private static void Add(List<ExitLook> looks, ExitView view, TesselMatRes res, ExitLook look)
    {
        look.Setup(view, res);
        view.Node.Add(look.Node);
        looks.Add(look);
    }
}
