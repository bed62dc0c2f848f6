using Tessel.Tests.Puzzle;

namespace Tessel.Tests.Variants.Art;

/// <summary>A small board showing one variant, as the gallery and the tutorial pictures draw it.</summary>
public sealed record VariantSample(string Name, int Width, int Height, Func<TestBoard> Board);

/// <summary>One sample board per block kind (1-38) and per exit kind (1-12), each variant on a shape or width it can have.</summary>
public static class VariantSamples
{
    private const int Red = (int)GameColor.RED;
    private const int Blue = (int)GameColor.DARK_BLUE;
    private const int Green = (int)GameColor.GREEN;
    private const int Yellow = (int)GameColor.YELLOW;
    private const int Pink = (int)GameColor.PINK;
    private const GameColor O = GameColor.ORANGE;

    /// <summary>A 4 × 3 board with the variant's block on shape <paramref name="shape"/> at (1, 1), and plain neighbours.</summary>
    private static VariantSample Block(LevelBoxProp kind, int shape, GameColor color, params int[] values) =>
        new(kind.ToString(), 4, 3, () => new TestBoard(4, 3).Block(shape, color, 1, 1, kind, values).Block(1, GameColor.LIGHT_BLUE, 0, 0));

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
            board.Config.links[^1].unlockCount = 3;
            return board;
        }),
        Block(LevelBoxProp.Bomb2, 2, GameColor.PINK, 4),
        Block(LevelBoxProp.Curtain, 2, GameColor.GREEN, 0),
        Block(LevelBoxProp.ArrowBoom2, 3, GameColor.YELLOW, 2, 3),
        new("MoveWood", 4, 3, () =>
        {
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
