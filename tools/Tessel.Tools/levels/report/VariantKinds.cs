/*
 * Ties each block kind, exit kind and piece of furniture to the tutorials that teach it, and from
 * those works out the first level where it may appear. Block and Exit build a Feature for a
 * numeric kind by looking up its tutorials in one of two switch tables, while the furniture is
 * held in ready-made fields. Nothing is ranked in the tables themselves: TutorialLevel asks
 * UI_TutorialDialog for the level of each listed tutorial and takes the highest. A number outside
 * the tables throws.
 */
namespace Tessel.Tools.Levels;

/// <summary>
/// What of a level needs a tutorial first: block kinds 1 to 38, exit kinds 1 to 12 and the board's furniture, each
/// with the tutorial that introduces it (a kind that joins two rules waits for the later one).
/// </summary>
public static class VariantKinds
{
    /// <summary>
    /// Must match the last arm of BlockTutorials, as ExitKinds must match ExitTutorials: a loop
    /// from 1 up to a constant raised without a new arm ends in the exception.
    /// </summary>
    public const int BlockKinds = 38;
    public const int ExitKinds = 12;

    /// <summary>A feature of a level: a block kind ("b5"), an exit kind ("e7") or furniture ("gate", "crate", "grey").</summary>
    public readonly record struct Feature(string Key, string Name, TutorialId[] Tutorials)
    {
        /// <summary>The level from which the feature may appear.</summary>
        public int TutorialLevel => Tutorials.Max(t => UI_TutorialDialog.GetTutorialInfo((int)t).level);
    }

    /// <summary>
    /// Kind 5 gets the key "b5". Each call makes a new tutorial array, and record equality compares
    /// arrays by reference, so two results for one kind are not equal; compare their Key instead.
    /// </summary>
    public static Feature Block(int kind) => new($"b{kind}", $"block {kind} {(LevelBoxProp)kind}", BlockTutorials(kind));

    public static Feature Exit(int kind) => new($"e{kind}", $"exit {kind} {(LevelExitProp)kind}", ExitTutorials(kind));

    public static readonly Feature Gate = new("gate", "colour gate", [TutorialId.El_ColorObstacle]);
    public static readonly Feature Crate = new("crate", "wooden crate", [TutorialId.EL_Wood]);
    public static readonly Feature Grey = new("grey", "grey block", [TutorialId.EL_Gray]);

    /// <summary>
    /// The order within a list has no effect, since TutorialLevel takes the maximum: if the two
    /// tutorials of kind 11 came at levels 20 and 35, it would give 35. No list may be empty,
    /// because Max throws on an empty array.
    /// </summary>
    private static TutorialId[] BlockTutorials(int kind) => kind switch
    {
        1 => [TutorialId.El_Frozen],
        2 => [TutorialId.El_Arrow],
        3 or 4 => [TutorialId.El_Rope],
        5 => [TutorialId.El_DoubleDeck],
        6 or 7 => [TutorialId.El_Chain],
        8 => [TutorialId.El_Combine],
        9 => [TutorialId.El_Star],
        10 => [TutorialId.El_TimeBomb],
        11 => [TutorialId.El_Chain, TutorialId.El_DoubleDeck],
        12 => [TutorialId.El_Frozen, TutorialId.El_DoubleDeck],
        13 => [TutorialId.El_Chain, TutorialId.El_Arrow],
        14 => [TutorialId.El_Star, TutorialId.El_Arrow],
        15 => [TutorialId.El_Rope, TutorialId.El_Arrow],
        16 => [TutorialId.EL_Gray],
        17 => [TutorialId.EL_Pinned],
        18 => [TutorialId.EL_Gray, TutorialId.El_Arrow],
        19 => [TutorialId.EL_Gray, TutorialId.El_Rope],
        20 => [TutorialId.EL_Gray, TutorialId.El_Chain],
        21 => [TutorialId.El_TimeBomb, TutorialId.El_Arrow],
        22 => [TutorialId.El_Rope, TutorialId.El_DoubleDeck],
        23 => [TutorialId.El_Frozen, TutorialId.El_Arrow],
        24 => [TutorialId.EL_Hide],
        25 => [TutorialId.EL_Hide, TutorialId.El_Arrow],
        26 => [TutorialId.EL_ComboChain],
        27 => [TutorialId.EL_Bomb2],
        28 => [TutorialId.EL_Curtain],
        29 => [TutorialId.EL_Bomb2, TutorialId.El_Arrow],
        30 => [TutorialId.EL_MoveWood],
        31 => [TutorialId.EL_AddTime],
        32 => [TutorialId.EL_AddTime, TutorialId.El_Rope],
        33 => [TutorialId.EL_ColorChange],
        34 => [TutorialId.EL_AddTime, TutorialId.El_Chain],
        35 or 36 => [TutorialId.EL_Flower],
        37 => [TutorialId.EL_Flower, TutorialId.El_Arrow],
        38 => [TutorialId.EL_ColorChange2],
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such block kind"),
    };

    /// <summary>
    /// Exit numbers are separate from block numbers: 1 is El_Star here but El_Frozen for a block,
    /// which is why the keys carry the prefix "e" or "b".
    /// </summary>
    private static TutorialId[] ExitTutorials(int kind) => kind switch
    {
        1 => [TutorialId.El_Star],
        2 => [TutorialId.El_Gate],
        3 => [TutorialId.El_FrozenDoor],
        4 => [TutorialId.El_MoveableDoor],
        5 => [TutorialId.El_FrozenDoor, TutorialId.El_Star],
        6 => [TutorialId.EL_ColorDoor],
        7 => [TutorialId.EL_ChainDoor],
        8 => [TutorialId.El_Gate, TutorialId.El_Star],
        9 => [TutorialId.EL_SizeDoor],
        10 => [TutorialId.EL_LoopDoor],
        11 => [TutorialId.EL_MoveDoor2],
        12 => [TutorialId.EL_ColorSizeDoor],
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such exit kind"),
    };
}
