/*
 * Supplies the small boards on which the looks of block and exit kinds are drawn and compared.
 * Each sample holds a factory rather than a board, so every call to Board builds a fresh one that
 * a caller may play on without touching later uses. Block samples come mostly from one helper that
 * sets the variant at (1, 1), while exit samples start from Sides, which puts four exits round a
 * board in a fixed order that later code indexes. An exit sample also carries a Change action,
 * which drives a started LookBoard by calling its exits directly and letting time run.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tests.Variants.Exits;

namespace Tessel.Tests.Variants.Art;

/// <summary>A small board showing one variant, as the gallery and the tutorial pictures draw it.</summary>
public sealed record VariantSample(string Name, int Width, int Height, Func<TestBoard> Board);

/// <summary>One sample board per block kind (1-38) and per exit kind (1-12), each variant on a shape or width it can have.</summary>
public static class VariantSamples
{
    /// <summary>
    /// Colours as ints, because a block's values are one list of numbers in which colours and
    /// counts stand side by side.
    /// </summary>
    private const int Red = (int)GameColor.RED;
    private const int Blue = (int)GameColor.DARK_BLUE;
    private const int Green = (int)GameColor.GREEN;
    private const int Yellow = (int)GameColor.YELLOW;
    private const int Pink = (int)GameColor.PINK;
    private const GameColor O = GameColor.ORANGE;

    /// <summary>A 4 × 3 board with the variant's block on shape <paramref name="shape"/> at (1, 1), and plain neighbours.</summary>
    private static VariantSample Block(LevelBoxProp kind, int shape, GameColor color, params int[] values) =>
        new(kind.ToString(), 4, 3, () => new TestBoard(4, 3).Block(shape, color, 1, 1, kind, values).Block(1, GameColor.LIGHT_BLUE, 0, 0));

    /// <summary>
    /// Names must equal the enum members, since the signature test compares the two lists. The
    /// position of a value depends on the kind: DoubleChain takes its colour before its count
    /// (Blue, 2), while ArrowScissors takes its colour last (2, Blue).
    /// </summary>
    public static readonly VariantSample[] Blocks =
    [
        Block(LevelBoxProp.Frozen, 6, O, 3),
        Block(LevelBoxProp.Arrow, 2, GameColor.PURPLE, 1),
        Block(LevelBoxProp.Scissors, 1, GameColor.CYAN, Red),
        Block(LevelBoxProp.Rope, 2, GameColor.YELLOW, Red, Blue),
        Block(LevelBoxProp.Double, 2, GameColor.PINK, Green),
        Block(LevelBoxProp.Key, 1, GameColor.PURPLE, 0),
        Block(LevelBoxProp.Chain, 2, GameColor.GREEN, 2),
        new("Link", 4, 3, () => new TestBoard(4, 3).Block(1, GameColor.RED, 1, 1).Block(3, GameColor.CYAN, 2, 1).Link(1, 1, LevelDirection.Right)),
        Block(LevelBoxProp.Star, 1, GameColor.RED),
        Block(LevelBoxProp.Bomb, 2, GameColor.CYAN, 25),
        Block(LevelBoxProp.DoubleChain, 2, GameColor.YELLOW, Blue, 2),
        Block(LevelBoxProp.DoubleFrozen, 2, GameColor.RED, Green, 2),
        Block(LevelBoxProp.ArrowKey, 3, GameColor.ORANGE, 2),
        Block(LevelBoxProp.ArrowStar, 2, GameColor.DARK_GREEN, 1),
        Block(LevelBoxProp.ArrowScissors, 3, GameColor.PINK, 2, Blue),
        Block(LevelBoxProp.Unbreakable, 2, GameColor.GRAY),
        Block(LevelBoxProp.Pinned, 1, GameColor.DARK_BLUE),
        Block(LevelBoxProp.ArrowUnbreakable, 2, GameColor.GRAY, 1),
        Block(LevelBoxProp.RopeUnbreakable, 2, GameColor.GRAY, Red, Yellow),
        Block(LevelBoxProp.ChainUnbreakable, 2, GameColor.GRAY, 3),
        Block(LevelBoxProp.ArrowBoom, 2, GameColor.LIGHT_BLUE, 1, 30),
        Block(LevelBoxProp.DoubleRope, 2, GameColor.ORANGE, Blue, Red, Pink),
        Block(LevelBoxProp.ArrowFrozen, 3, GameColor.PURPLE, 2, 2),
        Block(LevelBoxProp.Hide, 2, GameColor.GREEN, 3),
        Block(LevelBoxProp.ArrowHide, 2, GameColor.RED, 1, 2),
        new("Link2", 4, 3, () =>
        {
            var board = new TestBoard(4, 3).Block(3, GameColor.YELLOW, 1, 0).Block(3, GameColor.DARK_BLUE, 2, 0).Link(1, 1, LevelDirection.Right);
            // The count is written on the newest link, so this line has to follow the Link call
            // above.
            board.Config.links[^1].unlockCount = 3;
            return board;
        }),
        Block(LevelBoxProp.Bomb2, 2, GameColor.PINK, 4),
        Block(LevelBoxProp.Curtain, 2, GameColor.GREEN, 0),
        Block(LevelBoxProp.ArrowBoom2, 3, GameColor.YELLOW, 2, 3),
        new("MoveWood", 4, 3, () =>
        {
            // The wood is an entry of the board's own list, not a value of a block, so it is added
            // by hand; the list is created first if the config has none.
            var board = new TestBoard(4, 3).Block(1, GameColor.RED, 1, 1).Block(1, GameColor.LIGHT_BLUE, 0, 0);
            (board.Config.woods ??= []).Add(new LevelWoodConfig { id = 2, pos = [2, 2], unlockCount = 3, type = 1 });
            return board;
        }),
        Block(LevelBoxProp.AddTime, 1, GameColor.DARK_GREEN, 10),
        Block(LevelBoxProp.AddTimeRope, 2, GameColor.CYAN, 15, Red),
        Block(LevelBoxProp.ColorChange, 2, GameColor.RED, Blue),
        Block(LevelBoxProp.AddTimeChain, 2, GameColor.PURPLE, 20, 2),
        new("Flower", 4, 3, () => new TestBoard(4, 3).Block(1, GameColor.GREEN, 1, 1).Block(1, GameColor.LIGHT_BLUE, 0, 0)
            .Block(2, GameColor.PINK, 1, 1, LevelBoxProp.Flower, 2)),
        Block(LevelBoxProp.Petal, 1, GameColor.LIGHT_BLUE, Pink, Pink, Red),
        Block(LevelBoxProp.ArrowPetal, 2, GameColor.ORANGE, 2, Pink, Yellow),
        Block(LevelBoxProp.ColorChange2, 2, GameColor.YELLOW, Green),
    ];
}

/// <summary>One sample board per exit kind, with the kind on all four sides, and how to bring it to its other state.</summary>
public sealed record ExitSample(string Name, LevelExitProp Kind, Func<TestBoard> Board, Action<LookBoard> Change);

/// <summary>
/// The actions here tell the exits about a departure without moving or removing a block, so the
/// boards keep their blocks while the exits change.
/// </summary>
public static class ExitSamples
{
    /// <summary>
    /// The starting colours of the exits in the order Up, Down, Left, Right. The colour lists
    /// further down begin with the same four in the same order, so that each exit's list starts
    /// with the colour it wears.
    /// </summary>
    private const GameColor R = GameColor.RED;
    private const GameColor P = GameColor.PURPLE;
    private const GameColor Y = GameColor.YELLOW;
    private const GameColor C = GameColor.CYAN;

    /// <summary>A 5 × 4 board with the kind on every side: two cells up, three down, two left and one right.</summary>
    private static TestBoard Sides(LevelExitProp kind, Func<int, int> value, Action<TestBoard>? extra = null)
    {
        // The index given to value follows the order of these calls: 0 is Up, 1 Down, 2 Left and 3
        // Right. Code that later writes to Config.exits[i] relies on the same order. The green
        // block is added last and shares no colour with the four exits.
        var board = new TestBoard(5, 4)
            .Exit(LevelDirection.Up, R, 1, 2, kind, value(0))
            .Exit(LevelDirection.Down, P, 1, 3, kind, value(1))
            .Exit(LevelDirection.Left, Y, 1, 2, kind, value(2))
            .Exit(LevelDirection.Right, C, 1, 1, kind, value(3))
            .Block(1, R, 2, 3).Block(2, P, 1, 0).Block(3, Y, 0, 1).Block(1, C, 4, 1).Block(1, GameColor.GREEN, 2, 2);
        // Runs after the four exits and five blocks are in place, so what it adds comes behind
        // them in the lists.
        extra?.Invoke(board);
        return board;
    }

    /// <summary>What every exit hears when a block leaves elsewhere for real, slides out and is gone.</summary>
    public static void RealExit(LookBoard look)
    {
        // The last block only plays the part of the one that left. With no extra blocks that is
        // the green one, which belongs to no exit's starting colour.
        var box = look.Data.Boxes[^1];
        foreach (var exit in look.Data.Exits)
            exit.OnOtherBoxExit(box, true, true);
        // Two steps pass between the news of the departure and the news that the slide has ended,
        // so the exits see them in separate frames.
        look.Step();
        look.Step();
        // Each exit is handed its own colour here, so a check for a matching colour passes on all
        // four sides.
        foreach (var exit in look.Data.Exits)
            exit.OnOtherBoxExitAnime(exit.Config.color, true);
        look.Run(1.5f);
    }

    /// <summary>
    /// For the frozen kinds: FrozenStar has 2 on every side and Frozen has 2, 3, 2, 3, so a single
    /// departure is less than any of these counts.
    /// </summary>
    private static void Twice(LookBoard look)
    {
        RealExit(look);
        RealExit(look);
    }

    /// <summary>Hands every chained exit a key from the key blocks.</summary>
    private static void Keys(LookBoard look)
    {
        // Every key is offered to every exit; the Chain sample adds four keys for its four exits,
        // which makes sixteen calls. Leaving the sharing out to the exits themselves keeps this
        // loop free of pairing.
        foreach (var box in look.Data.Boxes)
        {
            if (box.Prop != LevelBoxProp.Key)
                continue;
            foreach (var exit in look.Data.Exits)
                exit.OnOtherBoxExit(box, true, true);
        }
        look.Run(1.8f);
    }

    /// <summary>
    /// In the value functions s is the side index from Sides. So s % 2 gives 0, 1, 0, 1 for Up,
    /// Down, Left, Right, and (s + 1) % 2 gives the reverse, which shows both values of a kind on
    /// one board.
    /// </summary>
    public static readonly ExitSample[] All =
    [
        new("Star", LevelExitProp.Star, () => Sides(LevelExitProp.Star, _ => 0), RealExit),
        new("Automatic", LevelExitProp.Automatic, () => Sides(LevelExitProp.Automatic, s => s % 2), RealExit),
        new("Frozen", LevelExitProp.Frozen, () => Sides(LevelExitProp.Frozen, s => 2 + s % 2), Twice),
        new("MoveDoor", LevelExitProp.MoveDoor, () => Sides(LevelExitProp.MoveDoor, s => s % 2), RealExit),
        new("FrozenStar", LevelExitProp.FrozenStar, () => Sides(LevelExitProp.FrozenStar, _ => 2), Twice),
        new("ColorChange", LevelExitProp.ColorChange, () =>
        {
            var board = Sides(LevelExitProp.ColorChange, _ => 0);
            var colors = new[] { R, P, Y, C, GameColor.GREEN };
            // The modulo wraps round the five colours: the right exit, i = 3, gets cyan, green and
            // red.
            for (int i = 0; i < 4; i++)
                board.Config.exits[i].changeColors = [colors[i], colors[(i + 1) % 5], colors[(i + 2) % 5]];
            return board;
        }, RealExit),
        new("Chain", LevelExitProp.Chain, () => Sides(LevelExitProp.Chain, _ => 1, b => b.Block(1, GameColor.PINK, 3, 0, LevelBoxProp.Key, 0)
            .Block(1, GameColor.PINK, 4, 0, LevelBoxProp.Key, 0).Block(1, GameColor.PINK, 3, 1, LevelBoxProp.Key, 0).Block(1, GameColor.PINK, 0, 3, LevelBoxProp.Key, 0)), Keys),
        new("AutomaticStar", LevelExitProp.AutomaticStar, () => Sides(LevelExitProp.AutomaticStar, s => (s + 1) % 2), RealExit),
        new("SizeChange", LevelExitProp.SizeChange, () => Sides(LevelExitProp.SizeChange, s => s switch { 0 => 1, 1 => 11, 2 => -1, _ => 0 }), RealExit),
        new("LoopDoor", LevelExitProp.LoopDoor, () => Sides(LevelExitProp.LoopDoor, s => (int)(s switch { 0 => GameColor.GREEN, 1 => Y, 2 => C, _ => R })), RealExit),
        new("MoveDoor2", LevelExitProp.MoveDoor2, () =>
        {
            // The exits themselves are Normal; the four Obstacle calls below are what make this a
            // MoveDoor2 sample.
            var board = Sides(LevelExitProp.Normal, _ => 0);
            ExitBoards.Obstacle(board, LevelDirection.Up, 1, 1);
            ExitBoards.Obstacle(board, LevelDirection.Down, 2, 0);
            ExitBoards.Obstacle(board, LevelDirection.Left, 1, 1);
            ExitBoards.Obstacle(board, LevelDirection.Right, 1, 0);
            return board;
        }, RealExit),
        new("SizeColorChange", LevelExitProp.SizeColorChange, () =>
        {
            var board = Sides(LevelExitProp.SizeColorChange, s => s switch { 0 => 1, 1 => 21, 2 => 1, _ => 0 });
            var colors = new[] { R, P, Y, C, GameColor.GREEN };
            // Two colours each, skipping one between them: i = 2 gives yellow and green, and i = 3
            // wraps to cyan and red.
            for (int i = 0; i < 4; i++)
                board.Config.exits[i].changeColors = [colors[i], colors[(i + 2) % 5]];
            return board;
        }, RealExit),
    ];
}
