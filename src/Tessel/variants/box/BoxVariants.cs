/*
 * Fills the caller's table that maps a template number to a maker of the matching block property;
 * registering creates no property, as each maker builds one only when called.
 */
namespace Tessel;

/// <summary>The block-property makers by template number.</summary>
public static class BoxVariants
{
    /// <summary>
    /// Each call of a maker must give a new object, since a property keeps the state of one block:
    /// BoxRope.Init, for example, appends strands without clearing, so a reused rope would keep its
    /// old ones.
    /// </summary>
    public static void Register(TesselVariants variants)
    {
        var props = variants.BoxProps;
        props[1] = static () => new BoxFrozen();
        props[2] = static () => new BoxArrow();
        props[3] = static () => new BoxScissors();
        props[4] = static () => new BoxRope();
        props[5] = static () => new BoxArrowDouble();
        props[6] = static () => new BoxKey();
        props[7] = static () => new BoxChain();
        // The numbers have gaps: 8, for one, gets no maker here.
        props[9] = static () => new BoxStar();
        props[10] = static () => new BoxBomb();
        props[17] = static () => new BoxPinned();
        props[24] = static () => new BoxHide();
        props[27] = static () => new BoxBomb2();
        props[28] = static () => new BoxCurtain();
        props[30] = static () => new BoxMoveWood();
        props[31] = static () => new BoxAddTime();
        props[33] = static () => new BoxColorChange();
        props[35] = static () => new BoxFlower();
        props[36] = static () => new BoxPetal();
        props[38] = static () => new BoxColorChange2();
    }
}
