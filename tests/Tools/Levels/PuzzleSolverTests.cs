/*
 * Checks the puzzle solver against boards solved by hand, against the game's own play and against
 * its second search. Board turns a name from Known into a small level, PuzzleBoard.From makes the
 * solver's model of it, and the solution is written as a script that LevelCheck plays. A move
 * aside is a drag after which no block has left, and their fewest number is what the searches must
 * agree on. Two tests also read shipped levels from the content folder, so changing those files
 * can change their outcome. The last tests cover boards that cannot be won and the setting of
 * bombs and clock.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tools;
using Tessel.Tools.Levels;
using Tessel.Tools.Levels.Gen;

namespace Tessel.Tests.Tools.Levels;

public sealed class PuzzleSolverTests
{
    /// <summary>
    /// From returns null for a board it cannot model and gives the reason, which becomes the
    /// assertion's message. A result from here is therefore about a board the solver really
    /// searched.
    /// </summary>
    private static PuzzleSolution Solve(TestBoard board)
    {
        var model = PuzzleBoard.From(board.Config, TestBoard.Shapes, out var unsupported);
        Assert.True(model is not null, unsupported);
        return PuzzleSolver.Solve(model!);
    }

    /// <summary>Boards whose fewest moves aside are known by hand.</summary>
    public static TheoryData<string, int> Known => new()
    {
        { "a block beside its exit", 0 },
        { "a block behind another that leaves first", 0 },
        { "a grey block in the way", 1 },
        { "two blocks in each other's lanes", 1 },
        { "an automatic gate opened by another departure", 0 },
        { "a key before its chain", 0 },
        { "a double block and then its inner block", 0 },
        { "two grey blocks in a corridor", 2 },
        { "a curtain opened by another departure", 0 },
        { "a loop door that takes the other colour next", 0 },
        { "an exit that widens after a departure", 0 },
        { "a colour-swapping block and the block it leaves", 0 },
        { "a block under a crate that another departure breaks", 0 },
        { "two linked blocks dragged out together", 0 },
        { "a counted link that holds until a departure", 0 },
        { "a linked pair that must step aside together", 1 },
        { "a door that hops on after a departure", 0 },
        { "a sliding obstacle that steps along its exit", 0 },
        { "a colour-cycling exit that moves on after its colour has left", 0 },
        { "a wooden block that opens after a departure", 0 },
        { "a flower opened by the petals of a leaving block", 0 },
    };

    /// <summary>
    /// Row 0 is the bottom row, so an Up exit opens above the highest row. The corridor board is
    /// the default arm, so a new name in Known needs an arm of its own or it gets that board. There
    /// the free cells (0, 1) and (2, 1) are the pockets: one grey block steps from (1, 1) into the
    /// left one, the other comes down from (1, 2) and turns into the right one, which makes two
    /// moves aside.
    /// </summary>
    private static TestBoard Board(string name) => name switch
    {
        "a block beside its exit" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 2).Exit(LevelDirection.Up, GameColor.RED, 1),
        "a block behind another that leaves first" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 0).Block(1, GameColor.YELLOW, 1, 1)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Right, GameColor.YELLOW, 1),
        // The grey block fills the only lane to the red exit and must be put somewhere else.
        "a grey block in the way" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 0).Block(1, GameColor.GRAY, 1, 2, LevelBoxProp.Unbreakable)
            .Exit(LevelDirection.Up, GameColor.RED, 1),
        // Red's lane up runs through yellow, yellow's lane down through red: one of them must step aside.
        "two blocks in each other's lanes" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 0).Block(1, GameColor.YELLOW, 1, 2)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Down, GameColor.YELLOW, 1),
        "an automatic gate opened by another departure" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 2).Block(1, GameColor.YELLOW, 0, 0)
            .Exit(LevelDirection.Up, GameColor.RED, 1, prop: LevelExitProp.Automatic, value: 0)
            .Exit(LevelDirection.Down, GameColor.YELLOW, 0),
        "a key before its chain" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 1, LevelBoxProp.Chain, 1).Block(1, GameColor.YELLOW, 0, 0, LevelBoxProp.Key)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Down, GameColor.YELLOW, 0),
        "a double block and then its inner block" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 1, LevelBoxProp.Double, (int)GameColor.YELLOW)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Down, GameColor.YELLOW, 1),
        "a curtain opened by another departure" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 2, LevelBoxProp.Curtain, 0).Block(1, GameColor.YELLOW, 0, 0)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Down, GameColor.YELLOW, 0),
        "a loop door that takes the other colour next" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 2).Block(1, GameColor.YELLOW, 1, 1)
            .Exit(LevelDirection.Up, GameColor.RED, 1, prop: LevelExitProp.LoopDoor, value: (int)GameColor.YELLOW),
        "an exit that widens after a departure" => new TestBoard(3, 3)
            .Block(2, GameColor.RED, 0, 2).Block(1, GameColor.YELLOW, 2, 0)
            .Exit(LevelDirection.Up, GameColor.RED, 0, 2, LevelExitProp.SizeChange, 1).Exit(LevelDirection.Down, GameColor.YELLOW, 2),
        "a colour-swapping block and the block it leaves" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 1, LevelBoxProp.ColorChange, (int)GameColor.YELLOW)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Down, GameColor.YELLOW, 1),
        "a block under a crate that another departure breaks" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 1).Crate(101, 1, 1, 1).Block(1, GameColor.YELLOW, 0, 0)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Down, GameColor.YELLOW, 0),
        "two linked blocks dragged out together" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 0).Block(1, GameColor.YELLOW, 2, 0).Link(1, 0, LevelDirection.Right)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Up, GameColor.YELLOW, 2),
        "a counted link that holds until a departure" => Counted(new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 2).Block(1, GameColor.YELLOW, 2, 2).Block(1, GameColor.GREEN, 0, 0)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Up, GameColor.YELLOW, 2).Exit(LevelDirection.Down, GameColor.GREEN, 0),
            1, 2, LevelDirection.Right, 1),
        // The pair blocks green's lane and has no exit until green has gone: it moves aside as one.
        "a linked pair that must step aside together" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 1).Block(1, GameColor.YELLOW, 1, 2).Link(1, 1, LevelDirection.Up)
            .Block(1, GameColor.GREEN, 1, 0)
            .Exit(LevelDirection.Up, GameColor.GREEN, 1).Exit(LevelDirection.Down, GameColor.RED, 1).Exit(LevelDirection.Down, GameColor.YELLOW, 1),
        "a door that hops on after a departure" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 2).Block(1, GameColor.YELLOW, 0, 0)
            .Exit(LevelDirection.Down, GameColor.YELLOW, 0).Exit(LevelDirection.Up, GameColor.RED, 1, prop: LevelExitProp.MoveDoor),
        "a sliding obstacle that steps along its exit" => new TestBoard(3, 3)
            .Block(1, GameColor.RED, 0, 2).Block(1, GameColor.YELLOW, 2, 0)
            .Exit(LevelDirection.Up, GameColor.RED, 0, 2).Exit(LevelDirection.Up, GameColor.RED, 0, prop: LevelExitProp.MoveDoor2, value: 1)
            .Exit(LevelDirection.Down, GameColor.YELLOW, 2),
        "a colour-cycling exit that moves on after its colour has left" => Cycling(new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 2).Block(1, GameColor.YELLOW, 1, 1)
            .Exit(LevelDirection.Up, GameColor.RED, 1, prop: LevelExitProp.ColorChange)),
        "a wooden block that opens after a departure" => MovingWood(new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 1).Block(1, GameColor.YELLOW, 0, 0)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Down, GameColor.YELLOW, 0)),
        "a flower opened by the petals of a leaving block" => new TestBoard(3, 3)
            .Block(1, GameColor.YELLOW, 1, 1).Block(1, GameColor.GREEN, 0, 0, LevelBoxProp.Petal, (int)GameColor.RED)
            .Block(1, GameColor.RED, 1, 1, LevelBoxProp.Flower, 5)
            .Exit(LevelDirection.Up, GameColor.YELLOW, 1).Exit(LevelDirection.Down, GameColor.GREEN, 0).Exit(LevelDirection.Right, GameColor.RED, 2),
        // A corridor one cell wide: both grey blocks stand between red and its exit and go into side pockets.
        _ => new TestBoard(3, 4)
            .Blocked(0, 0).Blocked(2, 0).Blocked(0, 2).Blocked(2, 2).Blocked(0, 3).Blocked(2, 3)
            .Block(1, GameColor.RED, 1, 0).Block(1, GameColor.GRAY, 1, 1, LevelBoxProp.Unbreakable)
            .Block(1, GameColor.GRAY, 1, 2, LevelBoxProp.Unbreakable)
            .Exit(LevelDirection.Up, GameColor.RED, 1),
    };

    /// <summary>
    /// Positions in the config count from 1, so [2, 2] is cell (1, 1) and the wood lies over the
    /// red block. With an unlock count of 1, yellow's departure is enough to open it. The list may
    /// be null on a new board and is made here.
    /// </summary>
    private static TestBoard MovingWood(TestBoard board)
    {
        (board.Config.woods ??= []).Add(new LevelWoodConfig { id = 101, pos = [2, 2], unlockCount = 1, type = 1 });
        return board;
    }

    /// <summary>
    /// Works on the exit added last, so the exit that is to change colour must end the chain of
    /// calls. Red comes first in the list and has to leave before yellow can.
    /// </summary>
    private static TestBoard Cycling(TestBoard board)
    {
        board.Config.exits[^1].changeColors = [GameColor.RED, GameColor.YELLOW];
        return board;
    }

    /// <summary>
    /// Takes the cell counted from 0 and writes it counted from 1, as the config does. The link
    /// joins the block on that cell with its neighbour in the given direction; in the one board
    /// that uses it, green's departure meets the count of 1 and frees red from yellow.
    /// </summary>
    private static TestBoard Counted(TestBoard board, int x, int y, LevelDirection direction, int count)
    {
        board.Config.links.Add(new LevelLinkConfig { pos = [x + 1, y + 1], direction = direction, unlockCount = count });
        return board;
    }

    [Theory]
    [MemberData(nameof(Known))]
    public void TheSolverFindsTheFewestMovesAsideAndItsScriptWinsInTheGame(string name, int asides)
    {
        var board = Board(name);

        var solution = Solve(board);
        Assert.True(solution.Solved);
        Assert.Equal(asides, solution.Asides);
        // The total must also be borne out by the move list, in which the moves aside are those
        // that do not leave.
        Assert.Equal(asides, solution.Moves.Count(m => !m.Leaves));
        var script = LevelWriter.Script(solution, settle: 3);
        // Play rewrites the records it is given.
        Assert.Empty(LevelCheck.Run(LevelFile.Parse(LevelFile.Write(board.Config)), TestBoard.Shapes, script));
        // Counts once more by playing the script, so the solver's idea of a move aside is held
        // against the game's.
        Assert.Equal(asides, LevelMeasures.Measure(board.Config, TestBoard.Shapes, script).Asides);
    }

    /// <summary>
    /// Tests the table of layouts behind the guided search. Its count of drags may be too low for a
    /// layout but never too high, because a search that trusts too high a guess can pass over the
    /// shortest win.
    /// </summary>
    [Theory]
    [MemberData(nameof(Known))]
    public void NoLayoutBeforeTheFirstDepartureIsWonInFewerMovesAsideThanItsCount(string name, int asides)
    {
        var board = Board(name);
        var model = PuzzleBoard.From(board.Config, TestBoard.Shapes, out _)!;
        var layouts = new PuzzleSolver(model).Layouts(2_000)!;
        // Had the listing stopped at 2,000 layouts, a missing way out would prove nothing, and the
        // checks below need the full list.
        Assert.False(layouts.Capped);
        // Layout 0 is the board as it starts, so its count must not exceed the number known by
        // hand.
        Assert.True(layouts.Drags[0] <= asides);
        for (int s = 0; s < layouts.Anchors.Count; s++)
        {
            // Laid out so, the board is a level of its own, which the solver settles from scratch.
            var config = LevelFile.Parse(LevelFile.Write(board.Config));
            // Place moves the blocks inside the config it is given, so each layout starts from a
            // fresh copy and the board itself stays as it was. The model is then built again from
            // the moved config.
            PuzzleSolver.Place(config, model, layouts.Anchors[s]);
            var there = PuzzleSolver.Solve(PuzzleBoard.From(config, TestBoard.Shapes, out _)!);
            // A negative count marks a layout from which no first departure can be reached, so the
            // board cannot be won from there at all.
            if (layouts.Drags[s] < 0)
                Assert.False(there.Solved, $"{name}: layout {s}");
            else
                // Past its first departure a layout may still be lost, but never won more cheaply than its count.
                Assert.True(!there.Solved || there.Asides >= layouts.Drags[s], $"{name}: layout {s}");
        }
    }

    /// <summary>
    /// Both searches must find the same fewest number of moves aside, on the hand-made boards and
    /// on a sample of shipped levels.
    /// </summary>
    [Fact]
    public void TheGuidedSearchFindsAsFewMovesAsideAsTheBreadthFirstOne()
    {
        var content = ContentFolder.Find();
        var shapes = TesselShapes.Parse(File.ReadAllText(Path.Combine(content, "shapes.json")));
        const int step = 47;
        var boards = Known.Select(row => PuzzleBoard.From(Board((string)row[0]).Config, TestBoard.Shapes, out _)!).ToList();
        // From 31 in steps of 47 up to 1394, which is 30 levels spread over the whole range.
        for (int n = 31; n <= 1400; n += step)
        {
            var config = LevelFile.Parse(File.ReadAllText(Path.Combine(content, "maingame", "levels", $"lv_{n}.json")));
            // Levels the solver cannot model are left out here and do not count in the total
            // below.
            if (PuzzleBoard.From(config, shapes, out _) is { } board)
                boards.Add(board);
        }
        int compared = 0;
        foreach (var board in boards)
        {
            var wide = PuzzleSolver.Solve(board, 100_000, 24);
            // Without a result from the breadth-first search there is nothing to compare, so the
            // board is passed over and lowers the compared count.
            if (!wide.Solved)
                continue;
            // A small count of layouts guesses lower, which must not change what is found.
            var guided = PuzzleSolver.SolveGuided(board, 100_000, 24, guideCap: 5_000);
            Assert.True(guided.Solved);
            Assert.Equal(wide.Asides, guided.Asides);
            // Checks the moves as well as the number, since the guided search could report a right
            // total with a path that does not match it.
            Assert.Equal(wide.Asides, guided.Moves.Count(m => !m.Leaves));
            compared++;
        }
        // Keeps the test from passing on a handful of boards. If all 51 are modelled, 21 by hand
        // and 30 shipped, 51 * 9 / 10 is 45 in whole numbers, so at most six may be skipped.
        Assert.True(compared >= boards.Count * 9 / 10, $"{compared} of {boards.Count} boards compared");
    }

    [Fact]
    public void ADeepLevelIsSettledByTheGuidedSearchWhereTheBreadthFirstOneRunsOut()
    {
        // A plain very hard level near the end, laid out so that a win asks many moves aside.
        var content = ContentFolder.Find();
        var shapes = TesselShapes.Parse(File.ReadAllText(Path.Combine(content, "shapes.json")));
        var config = LevelFile.Parse(File.ReadAllText(Path.Combine(content, "maingame", "levels", "lv_1379.json")));
        var board = PuzzleBoard.From(config, shapes, out _)!;

        // Both searches run with the limits LevelFacts uses, so the test shows what happens when a
        // shipped level is really measured.
        var wide = PuzzleSolver.Solve(board, LevelFacts.LeastBudget, LevelFacts.Deepest);
        var guided = PuzzleSolver.SolveGuided(board, LevelFacts.GuidedBudget, LevelFacts.Deepest);

        // Running out of budget is not the same as proving that there is no win. If this fails
        // because the level has become easier, another deep level is needed to show the
        // difference.
        Assert.True(wide.OutOfBudget && !wide.Solved);
        Assert.True(guided.Solved && guided.Asides >= 14, $"{guided.Asides} moves aside");
        // Fewest must give the guided search's answer here, since the breadth-first one has none
        // within its budget.
        Assert.Equal(guided.Asides, LevelFacts.Fewest(config, shapes));
        Assert.Empty(LevelCheck.Run(LevelFile.Parse(LevelFile.Write(config)), shapes, LevelWriter.Script(guided)));
    }

    [Fact]
    public void BoardsThatCannotBeWonAreReportedSo()
    {
        // The red block is walled in by a pinned block; the second board's arrow points away from its only exit.
        var walled = new TestBoard(1, 3).Block(1, GameColor.RED, 0, 0).Block(1, GameColor.GRAY, 0, 1, LevelBoxProp.Pinned)
            .Exit(LevelDirection.Up, GameColor.RED, 0);
        var arrow = new TestBoard(3, 3).Block(1, GameColor.RED, 1, 1, LevelBoxProp.Arrow, 1)
            .Exit(LevelDirection.Up, GameColor.RED, 1);
        // Solve has already asserted that the board could be modelled, so false here means that no
        // win exists within the search and not that a feature was unsupported.
        Assert.False(Solve(walled).Solved);
        Assert.False(Solve(arrow).Solved);
    }

    /// <summary>
    /// The bomb starts as Unset and gets its value only from the finished solution, so the order is
    /// fixed: solve, then Finish, then play.
    /// </summary>
    [Fact]
    public void ABombSetFromTheSolutionIsBeatenAtAPersonsPace()
    {
        var board = new TestBoard(3, 3)
            .Block(1, GameColor.RED, 1, 0).Block(1, GameColor.YELLOW, 1, 1).Block(1, GameColor.GREEN, 0, 2, LevelBoxProp.Bomb2, FeaturePainter.Unset)
            .Exit(LevelDirection.Up, GameColor.RED, 1).Exit(LevelDirection.Right, GameColor.YELLOW, 1)
            .Exit(LevelDirection.Left, GameColor.GREEN, 2);
        var solution = Solve(board);
        // Writes the bomb's value and the level's time into the config in place; the assertions
        // below read them from there.
        LevelGenerator.Finish(board.Config, solution);
        // Block is the index in the order the blocks were added, so 2 is the green one. FindIndex
        // counts from 0 and the added 1 makes it the move's number: a bomb leaving with the third
        // move gives 3.
        int bombMove = solution.Moves.FindIndex(m => m.Block == 2) + 1;
        // The bomb must outlast the moves made before its own. If it leaves with move 3, two moves
        // come first and its value has to be more than 2.
        Assert.True(board.Config.boxes[2].propValue[0] > bombMove - 1);
        Assert.True(LevelPace.Margin(board.Config.time, solution.Moves.Count) >= board.Config.time * LevelPace.ClockLeft * LevelPace.Slack);
        // Played with the bomb and the clock now set, so a value that is too tight shows up as a
        // lost game.
        Assert.Empty(LevelCheck.Run(board.Config, TestBoard.Shapes, LevelWriter.Script(solution)));
    }
}
