namespace Tessel.Tools.Gallery;

/// <summary>A board that shows one variant, and the states it is drawn in: its start, then after each step in turn.</summary>
public sealed record BoardSample(string Name, Func<BoardSketch> Sketch, params BoardStep[] Steps);

/// <summary>Something that happens on the board before the next picture, and the picture's label.</summary>
public sealed record BoardStep(string Label, Action<BoardStage> Act);

/// <summary>
/// The board gallery's samples: every block kind on the shapes it can have (one cell, domino, L, T, bar) with values
/// that show its states side by side, every link kind, and every exit kind on all four sides; then what a block
/// leaving the board does to them.
/// </summary>
public static class BoardSamples
{
    private const GameColor Mover = GameColor.CYAN;
    private const GameColor Lb = GameColor.LIGHT_BLUE;

    /// <summary>The colour of the variant's block on each of the five shapes.</summary>
    private static readonly GameColor[] Colors = [GameColor.RED, GameColor.GREEN, GameColor.PURPLE, GameColor.YELLOW, GameColor.PINK];

    /// <summary>Shape and cell of the five blocks of a block board: one cell, domino, L, T and bar.</summary>
    private static readonly (int Shape, int X, int Y)[] Shapes = [(1, 0, 0), (2, 0, 2), (6, 2, 0), (13, 4, 2), (5, 7, 0)];

    private const int MoverColumn = 8;

    /// <summary>
    /// A 9 × 4 board with the kind on the five shapes, block i with the values <paramref name="values"/> gives it,
    /// and three blocks in the right-hand column that leave by the exit below them, of <paramref name="moverKind"/>.
    /// </summary>
    private static BoardSketch Blocks(LevelBoxProp kind, Func<int, int[]> values, LevelBoxProp moverKind = LevelBoxProp.Normal,
        Func<int, int[]>? moverValues = null, Action<BoardSketch>? under = null)
    {
        var sketch = new BoardSketch(9, 4).Exit(LevelDirection.Down, Mover, MoverColumn);
        under?.Invoke(sketch);
        for (int i = 0; i < Shapes.Length; i++)
            sketch.Block(Shapes[i].Shape, Colors[i], Shapes[i].X, Shapes[i].Y, kind, values(i));
        for (int k = 0; k < 3; k++)
            sketch.Block(1, Mover, MoverColumn, k, moverKind, moverValues?.Invoke(k) ?? []);
        return sketch;
    }

    private static int C(int i) => (int)Colors[i];

    private static int C(GameColor color) => (int)color;

    /// <summary>The lowest block left in the block boards' right-hand column slides down out of the board; the board settles for <paramref name="settle"/> s.</summary>
    public static BoardStep Leave(string label, float settle = 1.4f) => LeaveDown(label, MoverColumn, 3, settle);

    /// <summary>The exit boards' version: a block on the last column's two bottom cells leaves by the plain exit below it.</summary>
    public static BoardStep LeaveExitBoard(string label, float settle = 1.6f) => LeaveDown(label, ExitColumn, 2, settle);

    private static BoardStep LeaveDown(string label, int column, int rows, float settle) => new(label, stage =>
    {
        for (int k = 0; k < rows; k++)
        {
            var cell = new Vector2(column, k);
            if (Occupied(stage, cell))
            {
                stage.Drag(cell, new Vector2(column, -4));
                break;
            }
        }
        stage.Run(settle);
    });

    /// <summary>Drags the block on a cell to another (off the board, to leave); the board settles for <paramref name="settle"/> s.</summary>
    public static BoardStep Move(string label, Vector2 from, Vector2 to, float settle = 1.4f) => new(label, stage =>
    {
        stage.Drag(from, to);
        stage.Run(settle);
    });

    public static BoardStep Wait(string label, float seconds) => new(label, stage => stage.Run(seconds));

    private static bool Occupied(BoardStage stage, Vector2 cell)
    {
        var node = stage.Data.MapNodes[(int)cell.X, (int)cell.Y];
        return node.BoxIndex >= 0 && stage.Data.Boxes[node.BoxIndex].Visible;
    }

    private static readonly BoardStep[] OneLeaves = [Leave("after 1 leaves")];
    private static readonly BoardStep[] TwoLeave = [Leave("1 leaving", 0.35f), Wait("after 1 left", 1.1f), Leave("after 2 left")];

    public static readonly BoardSample[] BlockKinds =
    [
        new("block-Frozen", () => Blocks(LevelBoxProp.Frozen, i => [3 - i % 3]), TwoLeave),
        new("block-Arrow", () => Blocks(LevelBoxProp.Arrow, i => [1 + i % 2]), OneLeaves),
        new("block-Scissors", () => Blocks(LevelBoxProp.Scissors, i => [C((i + 1) % 5)])),
        new("block-Rope", () => Blocks(LevelBoxProp.Rope, i => i switch { 0 => [C(4)], 1 => [C(4), C(0)], 4 => [C(0), C(4), C(3)], _ => [C(4), C(1)] },
            LevelBoxProp.Scissors, k => [C(4)]), TwoLeave),
        new("block-Double", () => Blocks(LevelBoxProp.Double, i => [C((i + 2) % 5)])),
        new("block-Key", () => Blocks(LevelBoxProp.Key, _ => [0])),
        new("block-Chain", () => Blocks(LevelBoxProp.Chain, i => [1 + i % 3], LevelBoxProp.Key, _ => [0]), TwoLeave),
        new("block-Star", () => Blocks(LevelBoxProp.Star, _ => [])),
        new("block-Bomb", () => Blocks(LevelBoxProp.Bomb, i => [9 + 10 * i]), Leave("play started"), Wait("5 s later", 5)),
        new("block-DoubleChain", () => Blocks(LevelBoxProp.DoubleChain, i => [C((i + 2) % 5), 1 + i % 2], LevelBoxProp.Key, _ => [0]), OneLeaves),
        new("block-DoubleFrozen", () => Blocks(LevelBoxProp.DoubleFrozen, i => [C((i + 2) % 5), 1 + i % 2]), OneLeaves),
        new("block-ArrowKey", () => Blocks(LevelBoxProp.ArrowKey, i => [1 + i % 2])),
        new("block-ArrowStar", () => Blocks(LevelBoxProp.ArrowStar, i => [1 + i % 2])),
        new("block-ArrowScissors", () => Blocks(LevelBoxProp.ArrowScissors, i => [1 + i % 2, C((i + 1) % 5)])),
        new("block-Unbreakable", () => Blocks(LevelBoxProp.Unbreakable, _ => [])),
        new("block-Pinned", () => Blocks(LevelBoxProp.Pinned, _ => [])),
        new("block-ArrowUnbreakable", () => Blocks(LevelBoxProp.ArrowUnbreakable, i => [1 + i % 2])),
        new("block-RopeUnbreakable", () => Blocks(LevelBoxProp.RopeUnbreakable, i => i % 2 == 0 ? [C(4)] : [C(4), C(1)], LevelBoxProp.Scissors, _ => [C(4)]), OneLeaves),
        new("block-ChainUnbreakable", () => Blocks(LevelBoxProp.ChainUnbreakable, i => [1 + i % 3], LevelBoxProp.Key, _ => [0]), OneLeaves),
        new("block-ArrowBoom", () => Blocks(LevelBoxProp.ArrowBoom, i => [1 + i % 2, 9 + 10 * i]), Leave("play started"), Wait("5 s later", 5)),
        new("block-DoubleRope", () => Blocks(LevelBoxProp.DoubleRope, i => i % 2 == 0 ? [C((i + 2) % 5), C(4)] : [C((i + 2) % 5), C(4), C(0)],
            LevelBoxProp.Scissors, _ => [C(4)]), OneLeaves),
        new("block-ArrowFrozen", () => Blocks(LevelBoxProp.ArrowFrozen, i => [1 + i % 2, 1 + i % 3]), OneLeaves),
        new("block-Hide", () => Blocks(LevelBoxProp.Hide, i => [1 + i % 3]), TwoLeave),
        new("block-ArrowHide", () => Blocks(LevelBoxProp.ArrowHide, i => [1 + i % 2, 1 + i % 3]), OneLeaves),
        new("block-Bomb2", () => Blocks(LevelBoxProp.Bomb2, i => [2 + i]), TwoLeave),
        new("block-Curtain", () => Blocks(LevelBoxProp.Curtain, i => [i % 2]), Leave("1 leaving", 0.3f), Wait("after 1 left", 1.1f)),
        new("block-ArrowBoom2", () => Blocks(LevelBoxProp.ArrowBoom2, i => [1 + i % 2, 2 + i]), OneLeaves),
        new("block-MoveWood", MoveWood, TwoLeave),
        new("block-AddTime", () => Blocks(LevelBoxProp.AddTime, i => [5 + 5 * i])),
        new("block-AddTimeRope", () => Blocks(LevelBoxProp.AddTimeRope, i => [5 + 5 * i, C(4)], LevelBoxProp.Scissors, _ => [C(4)]), OneLeaves),
        new("block-ColorChange", () => Blocks(LevelBoxProp.ColorChange, i => [C((i + 2) % 5)]), Leave("1 leaving", 0.3f), Wait("after 1 left", 1.1f)),
        new("block-AddTimeChain", () => Blocks(LevelBoxProp.AddTimeChain, i => [5 + 5 * i, 1 + i % 2], LevelBoxProp.Key, _ => [0]), OneLeaves),
        new("block-Flower", Flower, Leave("1 petal block leaving", 0.6f), Wait("after it left", 1.5f), Wait("a flower blooming", 1.6f)),
        new("block-Petal", () => Blocks(LevelBoxProp.Petal, i => i switch { 0 => [C(0)], 1 => [C(1), C(4)], 4 => [C(0), C(1), C(2), C(3)], _ => [C(i), C(i), C(0)] })),
        new("block-ArrowPetal", () => Blocks(LevelBoxProp.ArrowPetal, i => [1 + i % 2, C(i), C((i + 1) % 5)])),
        new("block-ColorChange2", () => Blocks(LevelBoxProp.ColorChange2, i => [C((i + 2) % 5)]), Leave("1 leaving", 0.3f), Wait("after 1 left", 1.1f)),
    ];

    /// <summary>Wooden blocks over plain blocks of the five colours, counting down from 3, 2, 1.</summary>
    private static BoardSketch MoveWood()
    {
        var sketch = Blocks(LevelBoxProp.Normal, _ => []);
        for (int i = 0; i < Shapes.Length; i++)
            sketch.Wood(Shapes[i].Shape, Shapes[i].X, Shapes[i].Y, 1 + (i + 2) % 3, 1);
        return sketch;
    }

    /// <summary>Flowers of the five colours with one to five petals over plain blocks; the leaving blocks carry a petal of every colour.</summary>
    private static BoardSketch Flower() => Blocks(LevelBoxProp.Flower, i => [i + 1], LevelBoxProp.Petal, _ => [C(0), C(1), C(2), C(3), C(4)],
        under => under.Block(1, Lb, 0, 2).Block(1, GameColor.ORANGE, 5, 2).Block(1, GameColor.DARK_BLUE, 7, 1));

    public static readonly BoardSample[] LinkKinds =
    [
        new("link-Link", () => new BoardSketch(9, 4).Exit(LevelDirection.Down, Mover, MoverColumn)
            .Block(1, GameColor.RED, 0, 0).Block(2, GameColor.GREEN, 1, 0).Link(0, 0, LevelDirection.Right)
            .Block(5, GameColor.PURPLE, 3, 0).Block(6, GameColor.YELLOW, 4, 0).Link(3, 1, LevelDirection.Right)
            .Block(2, GameColor.PINK, 0, 2).Block(1, GameColor.ORANGE, 1, 3).Link(1, 2, LevelDirection.Up)
            .Block(13, GameColor.DARK_BLUE, 5, 2).Block(1, Lb, 6, 1).Link(6, 2, LevelDirection.Down)
            .Block(1, Mover, MoverColumn, 0).Block(1, GameColor.GREEN, 7, 0).Link(MoverColumn, 0, LevelDirection.Left),
            Leave("a linked block leaving", 0.4f), Wait("after it left", 1.2f)),
        new("link-Link2", () => new BoardSketch(9, 4).Exit(LevelDirection.Down, Mover, MoverColumn)
            .Block(1, GameColor.RED, 0, 0).Block(2, GameColor.GREEN, 1, 0).Link(0, 0, LevelDirection.Right, 3)
            .Block(5, GameColor.PURPLE, 3, 0).Block(6, GameColor.YELLOW, 4, 0).Link(3, 1, LevelDirection.Right, 2)
            .Block(2, GameColor.PINK, 0, 2).Block(1, GameColor.ORANGE, 1, 3).Link(1, 2, LevelDirection.Up, 1)
            .Block(13, GameColor.DARK_BLUE, 5, 2).Block(1, Lb, 6, 1).Link(6, 2, LevelDirection.Down, 2)
            .Block(1, Mover, MoverColumn, 0).Block(1, Mover, MoverColumn, 1),
            TwoLeave),
    ];

    private const int ExitColumn = 5;

    /// <summary>
    /// A 6 × 5 board with the kind on every side (two cells up, three down, two left, two right), blocks of each
    /// exit's colour before it, and two blocks that leave by a plain exit at the bottom right.
    /// </summary>
    private static BoardSketch Sides(LevelExitProp kind, Func<int, int> value, LevelBoxProp moverKind = LevelBoxProp.Normal, Action<BoardSketch>? eachExit = null)
    {
        var sketch = new BoardSketch(6, 5);
        GameColor[] sideColors = [GameColor.RED, GameColor.PURPLE, GameColor.YELLOW, GameColor.GREEN];
        (LevelDirection Side, int At, int Span)[] sides = [(LevelDirection.Up, 1, 2), (LevelDirection.Down, 0, 3), (LevelDirection.Left, 1, 2), (LevelDirection.Right, 2, 2)];
        for (int s = 0; s < 4; s++)
        {
            sketch.Exit(sides[s].Side, sideColors[s], sides[s].At, sides[s].Span, kind, value(s));
            eachExit?.Invoke(sketch);
        }
        sketch.Exit(LevelDirection.Down, Mover, ExitColumn);
        sketch.Block(2, GameColor.RED, 1, 4).Block(4, GameColor.PURPLE, 0, 0).Block(3, GameColor.YELLOW, 0, 1).Block(1, GameColor.GREEN, 4, 3)
            .Block(12, GameColor.ORANGE, 2, 1);
        for (int k = 0; k < 2; k++)
            sketch.Block(1, Mover, ExitColumn, k, moverKind, moverKind == LevelBoxProp.Key ? [0] : []);
        return sketch;
    }

    private static readonly BoardStep[] ExitSteps = [LeaveExitBoard("1 leaving", 0.5f), Wait("after 1 left", 1.2f), LeaveExitBoard("after 2 left")];

    /// <summary>Sets the last exit's colours to its own and the next of the five, and (for three) the one after.</summary>
    private static Action<BoardSketch> ChangeColors(int count) => sketch =>
    {
        var exit = sketch.Config.exits[^1];
        int at = Array.IndexOf(Colors, exit.color);
        var colors = new GameColor[count];
        colors[0] = exit.color;
        for (int i = 1; i < count; i++)
            colors[i] = Colors[(Math.Max(at, 0) + 2 * i) % 5];
        exit.changeColors = colors;
    };

    public static readonly BoardSample[] ExitKinds =
    [
        new("exit-Star", () => Sides(LevelExitProp.Star, _ => 0)),
        new("exit-Automatic", () => Sides(LevelExitProp.Automatic, s => s % 2), ExitSteps),
        new("exit-Frozen", () => Sides(LevelExitProp.Frozen, s => 1 + s % 3), ExitSteps),
        new("exit-MoveDoor", () => Sides(LevelExitProp.MoveDoor, s => s % 2), ExitSteps),
        new("exit-FrozenStar", () => Sides(LevelExitProp.FrozenStar, s => 1 + s % 3), ExitSteps),
        // A sweep moves on when a block of its own colour leaves by it: each side's block leaves in turn.
        new("exit-ColorChange", () => Sides(LevelExitProp.ColorChange, _ => 0, eachExit: ChangeColors(3)),
            Move("red leaving up", new(1, 4), new(1, 9), 0.3f), Wait("after red left", 1.2f),
            Move("yellow left", new(0, 1), new(-5, 1), 0.4f), Move("purple leaving down", new(0, 0), new(0, -5), 0.3f),
            Move("green left", new(4, 3), new(10, 3))),
        new("exit-Chain", () => Sides(LevelExitProp.Chain, s => 1 + s % 2, LevelBoxProp.Key), ExitSteps),
        new("exit-AutomaticStar", () => Sides(LevelExitProp.AutomaticStar, s => (s + 1) % 2), ExitSteps),
        new("exit-SizeChange", () => Sides(LevelExitProp.SizeChange, s => s switch { 0 => 1, 1 => 12, 2 => -1, _ => 11 }), ExitSteps),
        new("exit-LoopDoor", () => Sides(LevelExitProp.LoopDoor, s => (int)Colors[(s + 2) % 5]), ExitSteps),
        new("exit-MoveDoor2", () => Sides(LevelExitProp.Normal, _ => 0).Slider(LevelDirection.Up, 1, 1).Slider(LevelDirection.Down, 2, 0)
            .Slider(LevelDirection.Left, 1, 1).Slider(LevelDirection.Right, 2, 0), ExitSteps),
        new("exit-SizeColorChange", () => Sides(LevelExitProp.SizeColorChange, s => s switch { 0 => 1, 1 => 22, 2 => -1, _ => 21 }, eachExit: ChangeColors(2)), ExitSteps),
    ];

    /// <summary>The largest board with a variant of every family on it, where every number must still read.</summary>
    public static readonly BoardSample Full = new("board-Full", () => new BoardSketch(8, 11)
        .Exit(LevelDirection.Up, GameColor.RED, 0, 2, LevelExitProp.Frozen, 3)
        .Exit(LevelDirection.Up, GameColor.PINK, 5, 3, LevelExitProp.Chain, 2)
        .Exit(LevelDirection.Down, GameColor.ORANGE, 1, 2, LevelExitProp.Automatic, 1)
        .Exit(LevelDirection.Down, GameColor.GREEN, 5, 3, LevelExitProp.SizeChange, 1)
        .Exit(LevelDirection.Left, GameColor.YELLOW, 3, 2, LevelExitProp.Star)
        .Exit(LevelDirection.Left, GameColor.CYAN, 8, 2, LevelExitProp.LoopDoor, C(GameColor.PURPLE))
        .Exit(LevelDirection.Right, GameColor.DARK_BLUE, 1, 2, LevelExitProp.MoveDoor, 1)
        .Exit(LevelDirection.Right, Lb, 6, 3, LevelExitProp.ColorChange).Colors(Lb, GameColor.RED)
        .Block(6, GameColor.ORANGE, 0, 9, LevelBoxProp.Frozen, 3)
        .Block(2, GameColor.CYAN, 2, 10, LevelBoxProp.Bomb, 45)
        .Block(1, GameColor.PURPLE, 5, 9, LevelBoxProp.Key, 0)
        .Block(4, GameColor.PINK, 5, 8, LevelBoxProp.Chain, 2)
        .Block(3, GameColor.RED, 7, 7, LevelBoxProp.Hide, 4)
        .Block(2, GameColor.GREEN, 1, 7, LevelBoxProp.Rope, C(GameColor.RED), C(GameColor.DARK_BLUE))
        .Block(1, GameColor.YELLOW, 3, 7, LevelBoxProp.Scissors, C(GameColor.RED))
        .Block(2, GameColor.DARK_GREEN, 4, 6, LevelBoxProp.Bomb2, 5)
        .Block(3, Lb, 0, 4, LevelBoxProp.Arrow, 2)
        .Block(2, GameColor.PINK, 1, 3, LevelBoxProp.AddTime, 15)
        .Block(12, GameColor.RED, 5, 3, LevelBoxProp.Curtain, 1)
        .Block(2, GameColor.DARK_BLUE, 3, 1, LevelBoxProp.DoubleChain, C(GameColor.GREEN), 3)
        .Block(1, GameColor.YELLOW, 0, 0, LevelBoxProp.Star)
        .Block(2, GameColor.ORANGE, 6, 0, LevelBoxProp.ColorChange2, C(GameColor.DARK_BLUE))
        .Block(1, GameColor.GRAY, 7, 5, LevelBoxProp.Pinned)
        .Block(2, GameColor.PURPLE, 2, 5, LevelBoxProp.ArrowFrozen, 1, 2));

    public static IEnumerable<BoardSample> All => BlockKinds.Concat(LinkKinds).Concat(ExitKinds).Append(Full);
}
