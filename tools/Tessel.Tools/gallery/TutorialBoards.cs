/*
 * Holds a table of small boards, each built on demand by a function that sets exits, blocks and
 * other pieces on an empty 5 by 3 sketch. An entry pairs a tutorial's name with that function and
 * an optional action on the BoardStage, which is null throughout the table. Nothing is built when
 * the class loads: a sketch comes into being when an entry's function is called, and each call
 * starts from a new one.
 */
namespace Tessel.Tools.Gallery;

/// <summary>The board of each variant tutorial's picture, and what happens on it before the picture is taken.</summary>
public static class TutorialBoards
{
    /// <summary>
    /// Short names for the colours, so that a board's chain of calls stays readable in the table.
    /// They are constants, so All can use them whatever the order of the fields. Gray has no short
    /// name and is written out in tutorial_gray.
    /// </summary>
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PINK;
    private const GameColor Y = GameColor.YELLOW;
    private const GameColor O = GameColor.ORANGE;
    /// <summary>
    /// Where a piece's property takes a colour as its value, the constant is cast to int, as in
    /// (int)G for the Double block of tutorial_double_deck.
    /// </summary>
    private const GameColor G = GameColor.GREEN;
    /// <summary>
    /// B is the dark blue and L the light one; both are in use, so check which is meant before
    /// changing a board.
    /// </summary>
    private const GameColor B = GameColor.DARK_BLUE;
    private const GameColor L = GameColor.LIGHT_BLUE;
    private const GameColor C = GameColor.CYAN;
    private const GameColor V = GameColor.PURPLE;

    /// <summary>
    /// Returns a new sketch on each call, so pieces added for one tutorial do not show up in
    /// another. The size is shared by the whole table: the two numbers after a block's colour stay
    /// within 0 to 4 and 0 to 2, and a smaller board would leave some of them outside.
    /// </summary>
    private static BoardSketch Board() => new(5, 3);

    /// <summary>
    /// Some values within an entry belong together and have to change together. In tutorial_rope
    /// the Rope block carries (int)R and (int)B, and the two Scissors blocks carry one of these
    /// each; in tutorial_flower the Petal block carries (int)Y twice and the Flower block is
    /// yellow. An entry that needs something done to its stage before the picture gives an action
    /// in place of the closing null.
    /// </summary>
    public static readonly (string Name, Func<BoardSketch> Board, Action<BoardStage>? Before)[] All =
    [
        ("tutorial_arrow", () => Board().Exit(LevelDirection.Right, V, 1).Exit(LevelDirection.Up, L, 1)
            .Block(2, V, 2, 1, LevelBoxProp.Arrow, 1).Block(3, L, 1, 0, LevelBoxProp.Arrow, 2).Block(1, G, 4, 0), null),
        ("tutorial_double_deck", () => Board().Exit(LevelDirection.Up, P, 2, 2).Exit(LevelDirection.Right, G, 0)
            .Block(2, P, 2, 1, LevelBoxProp.Double, (int)G).Block(1, Y, 0, 0), null),
        ("tutorial_frozen", () => Board().Exit(LevelDirection.Up, R, 4).Block(6, O, 1, 0, LevelBoxProp.Frozen, 2).Block(1, R, 4, 1).Block(1, C, 3, 0), null),
        ("tutorial_star", () => Board().Exit(LevelDirection.Up, V, 1, 2, LevelExitProp.Star).Exit(LevelDirection.Right, G, 1)
            .Block(2, V, 1, 1, LevelBoxProp.Star).Block(1, G, 3, 1), null),
        ("tutorial_chain", () => Board().Exit(LevelDirection.Right, P, 1).Block(2, G, 0, 1, LevelBoxProp.Chain, 1)
            .Block(1, P, 3, 1, LevelBoxProp.Key).Block(1, O, 2, 0), null),
        ("tutorial_combine", () => Board().Exit(LevelDirection.Up, R, 1).Block(3, R, 1, 0).Block(2, C, 2, 1).Block(1, Y, 4, 0)
            .Link(1, 1, LevelDirection.Right), null),
        ("tutorial_gate", () => Board().Exit(LevelDirection.Up, R, 1, 2, LevelExitProp.Automatic, 1).Exit(LevelDirection.Down, B, 2, 2, LevelExitProp.Automatic, 0)
            .Block(2, R, 1, 2).Block(2, B, 2, 0).Block(1, Y, 4, 1), null),
        ("tutorial_time_bomb", () => Board().Exit(LevelDirection.Right, C, 1).Block(2, C, 2, 1, LevelBoxProp.Bomb, 20).Block(1, O, 0, 0), null),
        ("tutorial_rope", () => Board().Exit(LevelDirection.Right, Y, 1).Block(2, G, 0, 1, LevelBoxProp.Rope, (int)R, (int)B)
            .Block(1, Y, 3, 1, LevelBoxProp.Scissors, (int)R).Block(1, Y, 4, 0, LevelBoxProp.Scissors, (int)B), null),
        ("tutorial_frozen_door", () => Board().Exit(LevelDirection.Up, V, 1, 2, LevelExitProp.Frozen, 2).Exit(LevelDirection.Right, G, 0)
            .Block(2, V, 1, 1).Block(1, G, 3, 0).Block(1, O, 0, 0), null),
        ("tutorial_moveable_door", () => Board().Exit(LevelDirection.Up, R, 1, 2, LevelExitProp.MoveDoor, 1).Exit(LevelDirection.Right, C, 1)
            .Exit(LevelDirection.Down, R, 3, 2).Block(2, R, 1, 1).Block(1, C, 3, 1), null),
        ("tutorial_color_obstacle", () => Board().Exit(LevelDirection.Up, G, 0, 2).Exit(LevelDirection.Up, R, 3, 2)
            .Gate(0, 1, G).Gate(1, 1, G).Gate(3, 1, R).Gate(4, 1, R).Block(2, G, 0, 0).Block(1, R, 3, 0).Block(1, O, 2, 2), null),
        ("tutorial_wood", () => Board().Exit(LevelDirection.Up, R, 1, 2).Block(1, R, 1, 0).Block(1, Y, 2, 1).Wood(12, 1, 0, 2, 0)
            .Block(1, G, 4, 1).Block(1, C, 0, 2), null),
        ("tutorial_gray", () => Board().Exit(LevelDirection.Up, G, 3).Block(2, GameColor.GRAY, 1, 1, LevelBoxProp.Unbreakable).Block(1, G, 3, 0)
            .Block(3, GameColor.GRAY, 4, 0, LevelBoxProp.Unbreakable), null),
        ("tutorial_pinned", () => Board().Exit(LevelDirection.Up, O, 1).Block(1, O, 1, 0).Block(1, B, 1, 1, LevelBoxProp.Pinned).Block(1, Y, 3, 1), null),
        ("tutorial_color_door", () => Board().Exit(LevelDirection.Up, R, 1, 3, LevelExitProp.ColorChange).Colors(R, G, B)
            .Block(1, R, 1, 0).Block(2, G, 2, 1).Block(1, B, 4, 0), null),
        ("tutorial_chain_door", () => Board().Exit(LevelDirection.Up, V, 1, 2, LevelExitProp.Chain, 1).Exit(LevelDirection.Right, P, 1)
            .Block(2, V, 1, 0).Block(1, P, 3, 1, LevelBoxProp.Key), null),
        ("tutorial_size_door", () => Board().Exit(LevelDirection.Up, C, 1, 3, LevelExitProp.SizeChange, 1).Block(2, C, 1, 1).Block(1, C, 3, 0), null),
        ("tutorial_combo_chain", () =>
        {
            // Makes the same Link call as tutorial_combine but with a further argument, 3, which
            // is what sets the two boards' links apart.
            var board = Board().Exit(LevelDirection.Up, Y, 1).Block(3, Y, 1, 0).Block(3, B, 2, 0).Block(1, O, 4, 1).Link(1, 1, LevelDirection.Right, 3);
            return board;
        }, null),
        ("tutorial_hide", () => Board().Exit(LevelDirection.Right, G, 1).Block(2, G, 1, 1, LevelBoxProp.Hide, 2).Block(1, O, 3, 0), null),
        ("tutorial_bomb2", () => Board().Exit(LevelDirection.Up, P, 1).Exit(LevelDirection.Right, O, 1).Block(2, P, 1, 1, LevelBoxProp.Bomb2, 3)
            .Block(1, O, 3, 1).Block(1, O, 4, 0), null),
        ("tutorial_curtain", () => Board().Exit(LevelDirection.Up, G, 1, 2).Block(2, G, 1, 1, LevelBoxProp.Curtain, 0).Block(2, G, 3, 0, LevelBoxProp.Curtain, 1), null),
        ("tutorial_move_wood", () =>
        {
            var board = Board().Exit(LevelDirection.Right, R, 1).Block(1, R, 1, 1).Block(1, O, 3, 0);
            // What Wood returns is dropped and board itself is handed back, so this relies on Wood
            // changing the sketch it is called on. Its second and third arguments, 1 and 1, equal
            // the red block's position, as 1 and 0 do in tutorial_wood.
            board.Wood(2, 1, 1, 2, 1);
            return board;
        }, null),
        ("tutorial_loop_door", () => Board().Exit(LevelDirection.Up, R, 1, 2, LevelExitProp.LoopDoor, (int)B).Block(2, R, 1, 1).Block(2, B, 2, 0), null),
        ("tutorial_add_time", () => Board().Exit(LevelDirection.Right, C, 1).Block(2, C, 2, 1, LevelBoxProp.AddTime, 10).Block(1, O, 0, 0), null),
        ("tutorial_color_change", () => Board().Exit(LevelDirection.Up, R, 1, 2).Exit(LevelDirection.Right, B, 1)
            .Block(2, R, 1, 1, LevelBoxProp.ColorChange, (int)B).Block(1, Y, 3, 0), null),
        ("tutorial_move_door2", () => Board().Exit(LevelDirection.Up, O, 1, 3).Slider(LevelDirection.Up, 1, 1).Block(1, O, 2, 1).Block(1, O, 1, 0), null),
        ("tutorial_color_size_door", () => Board().Exit(LevelDirection.Up, R, 1, 3, LevelExitProp.SizeColorChange, 1).Colors(R, B)
            .Block(1, B, 1, 1).Block(3, R, 2, 0), null),
        ("tutorial_flower", () => Board().Exit(LevelDirection.Right, P, 1).Block(1, G, 1, 1).Block(1, C, 2, 1)
            .Block(1, P, 4, 1, LevelBoxProp.Petal, (int)Y, (int)Y).Block(2, Y, 1, 1, LevelBoxProp.Flower, 4), null),
        ("tutorial_color_change2", () => Board().Exit(LevelDirection.Up, O, 1, 2).Exit(LevelDirection.Right, G, 1)
            .Block(2, O, 1, 1, LevelBoxProp.ColorChange2, (int)G).Block(2, G, 2, 0, LevelBoxProp.ColorChange2, (int)O), null),
    ];
}
