/*
 * Checks the level generator from several sides: the same seed must repeat a level, a batch run
 * must not depend on order or thread count, and a made level must be winnable by its own script.
 * Most tests go through Make, which runs the generator on the shared test shapes, and then compare
 * the result with its LevelPlan slot, with LevelCheck or with a fresh measurement. The later tests
 * go below the generator to the builder, the canonical form, the floor outlines and the rim walls.
 * Randomness comes from fixed seeds, so a failure can be repeated. Only the batch test writes
 * files, in temporary folders it deletes.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tools;
using Tessel.Tools.Levels;
using Tessel.Tools.Levels.Gen;

namespace Tessel.Tests.Tools.Levels;

public sealed class LevelGeneratorTests
{
    /// <summary>
    /// Generate can return null, so the throw names the level and spares the callers a null check.
    /// </summary>
    private static GeneratedLevel Make(int level, int seed = 1) =>
        new LevelGenerator(TestBoard.Shapes, seed).Generate(level) ?? throw new InvalidOperationException($"no level {level}");

    [Fact]
    public void TheSameSeedMakesTheSameLevelAndAnotherSeedAnotherOne()
    {
        var first = Make(27);
        var again = Make(27);
        var other = Make(27, seed: 2);
        Assert.Equal(LevelFile.Write(first.Config), LevelFile.Write(again.Config));
        Assert.Equal(first.Script, again.Script);
        // Compares canonical forms, not files, so a second level that was merely a mirrored or
        // recoloured copy of the first would fail here.
        Assert.NotEqual(first.Measure.Canonical, other.Measure.Canonical);
    }

    [Fact]
    public void ARunMakesTheSameFilesWhateverItsOrderAndThreads()
    {
        // Builds the least a run needs: the cfgs folder and shapes.json. The levels land under
        // content, but the solutions land in tests/solutions beside it, so each run needs a whole
        // root of its own.
        string Folder()
        {
            var root = Directory.CreateTempSubdirectory("levels").FullName;
            Directory.CreateDirectory(Path.Combine(root, "content", "maingame", "cfgs"));
            File.Copy(Path.Combine(ContentFolder.Find(), "shapes.json"), Path.Combine(root, "content", "shapes.json"));
            return root;
        }
        var whole = Folder();
        var parts = Folder();
        try
        {
            Assert.Equal(0, GenerateCommand.Run(1, 38, 43, 1, TextWriter.Null, content: Path.Combine(whole, "content")));
            // The upper half, 41 to 43, is made before 38 to 40 and with other thread counts than
            // the whole run. Both runs write into one folder, so the second must add its rows to
            // the table the first one left.
            Assert.Equal(0, GenerateCommand.Run(1, 41, 43, 4, TextWriter.Null, content: Path.Combine(parts, "content")));
            Assert.Equal(0, GenerateCommand.Run(1, 38, 40, 3, TextWriter.Null, content: Path.Combine(parts, "content")));
            foreach (var file in new[] { "content/maingame/levels/lv_{0}.json", "tests/solutions/lv_{0}.txt" })
                for (int n = 38; n <= 43; n++)
                {
                    var name = string.Format(file, n);
                    Assert.Equal(File.ReadAllBytes(Path.Combine(whole, name)), File.ReadAllBytes(Path.Combine(parts, name)));
                }
            var rows = "content/maingame/cfgs/level_data.json";
            // One table holds the rows of the whole range, so equal text shows that rows written
            // by two runs end up in the same order as rows written by one.
            Assert.Equal(File.ReadAllText(Path.Combine(whole, rows)), File.ReadAllText(Path.Combine(parts, rows)));
        }
        finally
        {
            Directory.Delete(whole, true);
            Directory.Delete(parts, true);
        }
    }

    [Theory]
    [InlineData(24)]
    [InlineData(35)]
    [InlineData(61)]
    public void AGeneratedLevelIsWonByItsScriptWithTimeToSpare(int level)
    {
        var made = Make(level);
        Assert.Empty(LevelCheck.Run(made.Config, TestBoard.Shapes, made.Script));
        // Measured afresh from the config and script, so the count stored by the generator is
        // compared with an independent one.
        var measured = LevelMeasures.Measure(made.Config, TestBoard.Shapes, made.Script);
        Assert.Equal(made.Measure.Asides, measured.Asides);
        Assert.Equal(LevelPlan.For(level, 1).Tier, made.Tier);
        // The time left after the measured number of moves must be at least a set share of the
        // level's clock, the product of the two LevelPace factors.
        Assert.True(LevelPace.Margin(made.Config.time, measured.Moves) >= made.Config.time * LevelPace.ClockLeft * LevelPace.Slack);
    }

    [Theory]
    [InlineData(264)]
    [InlineData(1134)]
    public void AHardSlotsBoardIsLaidOutToAskWhatItsSlotAsks(int level)
    {
        var plan = LevelPlan.For(level, 1);
        var made = Make(level);
        Assert.Equal(plan.Tier, made.Tier);
        // Only the lower end of the slot's range is held here; a board that asks more moves aside
        // than the range's maximum still passes.
        Assert.True(made.Measure.Asides >= LevelGenerator.AsidesFor(plan).Min, $"{made.Measure.Asides} moves aside");
        Assert.Empty(LevelCheck.Run(made.Config, TestBoard.Shapes, made.Script));
    }

    [Theory]
    [InlineData(709, 0)]
    [InlineData(709, 13)]
    [InlineData(709, 4)]
    [InlineData(1390, 13)]
    public void ALeastMovesAsideLiftsASlotsRangeThatStartsLowerAndLeavesTheRest(int level, int least)
    {
        var plan = LevelPlan.For(level, 1);
        var (min, max) = LevelGenerator.AsidesFor(plan);
        // Least raises the minimum when it is higher and shifts the maximum by the same amount, so
        // the width stays. A range of 5 to 9 becomes 13 to 17 with a least of 13, and stays 5 to 9
        // with a least of 4.
        var lifted = new LevelGenerator(TestBoard.Shapes, 1) { Least = least }.RangeFor(plan);
        Assert.Equal(Math.Max(min, least), lifted.Min);
        Assert.Equal(max - min, lifted.Max - lifted.Min);
    }

    [Theory]
    [InlineData("--least", "-1")]
    [InlineData("--least", "19")]
    [InlineData("--salt", "1000001")]
    [InlineData("--from", "0")]
    [InlineData("--to", "1401")]
    [InlineData("--from", "1401")]
    [InlineData("--jobs", "0")]
    [InlineData("--levels", "1,x")]
    [InlineData("--levels", "1,99999")]
    public void GenerateRefusesAnOptionOutOfBounds(string option, string value)
    {
        // Level 1 is hand-made, so that a run let through by mistake still writes nothing.
        var args = option == "--levels" ? new[] { option, value } : new[] { option, value, "--levels", "1" };
        // Exit code 2 is the refusal. It must come from checking the options, so a value that
        // parses as a number but lies past a bound, such as 1401 for --to, is refused just like
        // the unreadable x.
        Assert.Equal(2, GenerateCommand.Create().Parse(args).Invoke());
    }

    [Fact]
    public void ATutorialLevelShowsItsNewVariantAndNoneThatComesLater()
    {
        var star = Make(35);
        Assert.Contains((int)LevelBoxProp.Star, star.Measure.Kinds);
        // Kinds holds block and exit variants in one set: a block's is its enum number, an exit's
        // is its number plus 100, which keeps the two star variants apart.
        Assert.Contains(100 + (int)LevelExitProp.Star, star.Measure.Kinds);
        foreach (int level in new[] { 24, 36 })
        {
            var plan = LevelPlan.For(level, 1);
            // Checks the plan and not a built board: a feature may appear from the level that
            // teaches it onwards, that level included.
            Assert.All(plan.Features, f => Assert.True(LevelPlan.Taught[f] <= level, $"{f} at {level}"));
        }
    }

    [Fact]
    public void AMovingWoodOrAFlowerIsLaidOnlyOverWholeBlocks()
    {
        var plan = LevelPlan.For(1042, 1);
        // Replaces the slot's own features, so that the builder has only the two covering kinds to
        // lay.
        plan.Features = [Feature.MoveWood, Feature.Flower];
        int covered = 0;
        for (int seed = 0; seed < 60; seed++)
        {
            var config = new LevelBuilder(plan, TestBoard.Shapes, new Random(seed)).Build(0.85f);
            // The builder may find no layout for a seed. Such seeds are skipped, and the total at
            // the end makes sure that enough boards were built for the check to mean something.
            if (config is null)
                continue;
            Assert.Empty(CoverCheck.PartlyCovered(config, TestBoard.Shapes));
            // Counted on the started board, because there the covers' props list the blocks that
            // lie under them.
            foreach (var box in BoardPlayer.Start(config, TestBoard.Shapes).Data.Boxes)
                covered += box.Props.OfType<BoxMoveWood>().Sum(w => w.CoveredBoxes.Count) + box.Props.OfType<BoxFlower>().Sum(f => f.CoveredBoxes.Count);
        }
        // The covers still lie over blocks, whole ones.
        Assert.True(covered >= 30, $"{covered} blocks covered");
    }

    [Fact]
    public void MirroredAndRecolouredCopiesShareTheirCanonicalForm()
    {
        var board = new TestBoard(4, 3)
            .Block(2, GameColor.RED, 0, 0).Block(1, GameColor.YELLOW, 3, 2).Blocked(1, 2)
            .Exit(LevelDirection.Up, GameColor.RED, 0, 2).Exit(LevelDirection.Right, GameColor.YELLOW, 0);
        // The first board with x turned into 3 - x. The two-cell bar on columns 0 and 1 lands on 2
        // and 3, so its anchor is 2 and not 3; the exit on the right becomes one on the left, and
        // red and yellow become green and pink.
        var mirror = new TestBoard(4, 3)
            .Block(2, GameColor.GREEN, 2, 0).Block(1, GameColor.PINK, 0, 2).Blocked(2, 2)
            .Exit(LevelDirection.Up, GameColor.GREEN, 2, 2).Exit(LevelDirection.Left, GameColor.PINK, 0);
        // Differs from the first board only in the bar's anchor, column 1 for column 0, which is
        // enough to need another canonical form.
        var moved = new TestBoard(4, 3)
            .Block(2, GameColor.RED, 1, 0).Block(1, GameColor.YELLOW, 3, 2).Blocked(1, 2)
            .Exit(LevelDirection.Up, GameColor.RED, 0, 2).Exit(LevelDirection.Right, GameColor.YELLOW, 0);
        // An empty solution will do, since only the canonical form is read from the measure.
        string Canonical(TestBoard b) => LevelMeasures.Measure(b.Config, TestBoard.Shapes, new PuzzleSolution()).Canonical;
        Assert.Equal(Canonical(board), Canonical(mirror));
        Assert.NotEqual(Canonical(board), Canonical(moved));
    }

    [Fact]
    public void EveryOutlineKeepsItsFloorInOnePiece()
    {
        // One generator serves all the outlines in turn, so changing the sizes or their order also
        // changes the random draws of the later ones.
        var random = new Random(3);
        foreach (var (w, h) in new[] { (5, 6), (6, 8), (8, 11) })
        {
            for (int kind = 0; kind < LevelOutlines.Count; kind++)
            {
                var blocked = LevelOutlines.Make(kind, w, h, random);
                Assert.True(LevelOutlines.Connected(blocked, w, h), $"{LevelOutlines.Names[kind]} at {w}x{h}");
            }
        }
    }

    /// <summary>
    /// Writes a wall as type@x,y followed by x and its length: 4@4,1x3 is a piece of type 4 that
    /// starts at (4, 1) and is three cells long.
    /// </summary>
    private static string Pieces(IEnumerable<LevelWallConfig> walls) =>
        string.Join(" ", walls.Select(w => $"{(int)w.type}@{w.pos[0]},{w.pos[1]}x{w.width}"));

    [Fact]
    public void TheRimStepsInRoundACutCornerAndOpensForExits()
    {
        var blocked = new bool[9];
        // Index 0 is cell (0, 0). The walls count a ring around the board, so there it is (1, 1),
        // and the pieces 2@1,1 and 3@1,1 stand in the cut cell itself.
        blocked[0] = true;
        Assert.Equal("1@1,4x3 2@2,0x2 2@1,1x1 3@0,2x2 3@1,1x1 4@4,1x3 5@0,4x1 6@4,4x1 7@1,0x1 7@0,1x1 8@4,0x1",
            Pieces(LevelWriter.Walls(3, 3, blocked, [])));
        // The exit takes ring rows 2 and 3 of the right side, so of the piece 4@4,1x3 only 4@4,1x1
        // is left; the other pieces must not change.
        var exit = new LevelExitConfig { direction = LevelDirection.Right, pos = [4, 2], width = 2, color = GameColor.RED };
        Assert.Equal("1@1,4x3 2@2,0x2 2@1,1x1 3@0,2x2 3@1,1x1 4@4,1x1 5@0,4x1 6@4,4x1 7@1,0x1 7@0,1x1 8@4,0x1",
            Pieces(LevelWriter.Walls(3, 3, blocked, [exit])));
    }

    [Fact]
    public void EveryOutlineIsClosedByItsRimAndNoPieceStandsAwayFromTheFloor()
    {
        var random = new Random(5);
        // For each straight wall type, the step from the wall's cell to the floor cell it faces: a
        // top wall has its floor one row below.
        var sides = new (WallType Type, int Dx, int Dy)[]
        {
            (WallType.HorizontalTop, 0, -1), (WallType.HorizontalBottom, 0, 1), (WallType.VerticalLeft, 1, 0), (WallType.VerticalRight, -1, 0),
        };
        foreach (var (w, h) in new[] { (5, 6), (6, 8), (7, 9), (8, 11) })
        {
            for (int kind = 0; kind < LevelOutlines.Count; kind++)
            {
                var blocked = LevelOutlines.Make(kind, w, h, random);
                var notches = BoardFrame.Notches(w, h, c => blocked[c.X + c.Y * w]);
                // Ring cells, as the walls count them.
                bool Floor(int x, int y) => x >= 1 && y >= 1 && x <= w && y <= h && !blocked[x - 1 + (y - 1) * w];
                // Outside means the ring itself or a notch. A blocked cell that is no notch is
                // neither outside nor floor, so no wall is expected to stand in it.
                bool Outside(int x, int y) => x == 0 || y == 0 || x == w + 1 || y == h + 1 || notches.Contains(new Cell(x - 1, y - 1));
                var walls = LevelWriter.Walls(w, h, blocked, []);
                // Worked out from the floor alone, one entry for each side where an outside cell
                // faces floor, without using the writer's way of joining pieces.
                var expected = new HashSet<(WallType, int, int)>();
                for (int x = 0; x < w + 2; x++)
                    for (int y = 0; y < h + 2; y++)
                        foreach (var (type, dx, dy) in sides)
                            if (Outside(x, y) && Floor(x + dx, y + dy))
                                expected.Add((type, x, y));
                var laid = new HashSet<(WallType, int, int)>();
                foreach (var wall in walls)
                {
                    bool alongX = wall.type is WallType.HorizontalTop or WallType.HorizontalBottom;
                    if (wall.type >= WallType.TopLeft)
                    {
                        int dx = wall.type is WallType.TopLeft or WallType.BottomLeft ? 1 : -1;
                        int dy = wall.type is WallType.TopLeft or WallType.TopRight ? -1 : 1;
                        int x = wall.pos[0], y = wall.pos[1];
                        // A corner belongs where the floor touches the cell only diagonally. With
                        // floor straight beside it, a straight wall would be due there instead.
                        Assert.True(Outside(x, y) && Floor(x + dx, y + dy) && !Floor(x + dx, y) && !Floor(x, y + dy),
                            $"{LevelOutlines.Names[kind]} {w}x{h}: corner {wall.type} at {x},{y}");
                        continue;
                    }
                    // Splits a run into single cells, along x for top and bottom walls and along y
                    // for the others. Add returns false for a cell already there, so overlapping
                    // pieces fail too.
                    for (int i = 0; i < wall.width; i++)
                        Assert.True(laid.Add((wall.type, wall.pos[0] + (alongX ? i : 0), wall.pos[1] + (alongX ? 0 : i))));
                }
                // Equal sets rule out both faults at once: a gap in the rim and a straight piece
                // that faces no floor.
                Assert.True(expected.SetEquals(laid), $"{LevelOutlines.Names[kind]} {w}x{h}");
                Assert.True(walls.Count(wall => wall.type >= WallType.TopLeft) >= 4);
            }
        }
    }
}
