/*
 * Plays many crowded random boards and checks after each action that no error was logged and that
 * blocks and grid agree. Crowded lays out covers, blocks, crates, links and exits, with Layout
 * tracking which cells are used. The test then mixes drags, items and paid revives, lets the board
 * settle, and calls AssertAtRest. A single seeded Random drives both layout and play, so adding,
 * removing or reordering any draw changes everything that follows it.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Variants.Box;

/// <summary>Random drags and items on crowded boards that mix every block kind, covers, crates and links.</summary>
public class MixedBoardTests
{
    private static readonly GameColor[] Colors = RandomBoards.Colors;

    private static int C(Random random) => RandomBoards.C(random);

    private static (LevelBoxProp, int[]) AnyKind(Random random) => RandomBoards.AnyKind(random, 8, 60, redrawCovers: false);

    private sealed class Layout(int w, int h)
    {
        public readonly HashSet<Cell> Taken = [];
        public readonly HashSet<Cell> Covered = [];
        /// <summary>
        /// Cells of uncovered, uncrated blocks, the only ones from which a link may start or at
        /// which it may end.
        /// </summary>
        public readonly List<Cell> Linkable = [];

        /// <summary>
        /// Bounds and overlap are tested together, so a shape is placed whole or not at all.
        /// </summary>
        public bool Fits(IEnumerable<Cell> cells) => cells.All(c => c.X >= 0 && c.X < w && c.Y >= 0 && c.Y < h && !Taken.Contains(c));
    }

    private static TestBoard Crowded(Random random)
    {
        // The upper bound of Next is exclusive, so boards are 4 to 8 wide and 4 to 9 high.
        int w = random.Next(4, 9), h = random.Next(4, 10);
        var board = new TestBoard(w, h, time: 100000);
        var layout = new Layout(w, h);

        // Two covers first, each over small blocks that lie wholly beneath it.
        for (int cover = 0; cover < 2; cover++)
        {
            // Stopping one short of each edge keeps the 2×2 cover on the board: with width 4 the
            // origin is at most 2 and the cover reaches column 3.
            var origin = new Cell(random.Next(w - 1), random.Next(h - 1));
            var cells = TestBoard.Shapes.Get(12).Cells.Select(c => origin + c).ToList();
            // Only the second cover can fail here, by overlapping the first, and the board then
            // has just one.
            if (!layout.Fits(cells))
                continue;
            // The upper row gets a one-cell block two times in three; the lower row always gets a
            // two-cell block, so no cover is empty.
            if (random.Next(3) > 0)
            {
                var (kind, values) = AnyKind(random);
                board.Block(1, (GameColor)C(random), origin.X, origin.Y, kind, values);
            }
            board.Block(2, (GameColor)C(random), origin.X, origin.Y + 1);
            if (cover == 0)
                board.Block(12, (GameColor)C(random), origin.X, origin.Y, LevelBoxProp.Flower, random.Next(0, 7));
            else
                board.MoveWood(12, origin.X, origin.Y, random.Next(1, 4));
            layout.Taken.UnionWith(cells);
            layout.Covered.UnionWith(cells);
        }

        // Stops once three quarters of the cells are taken, or after 200 tries on boards where
        // random shapes rarely fit. On a 4×4 board that means 12 cells or more.
        for (int attempt = 0; attempt < 200 && layout.Taken.Count < w * h * 0.75; attempt++)
        {
            var shape = TestBoard.Shapes.Get(random.Next(1, 14));
            var origin = new Cell(random.Next(w), random.Next(h));
            var cells = shape.Cells.Select(c => origin + c).ToList();
            if (!layout.Fits(cells))
                continue;
            var (kind, values) = AnyKind(random);
            board.Block(shape.Id, random.Next(8) == 0 ? GameColor.GRAY : (GameColor)C(random), origin.X, origin.Y, kind, values);
            layout.Taken.UnionWith(cells);
            // Crates go only over one-cell blocks, and their cells are kept out of Linkable.
            if (random.Next(6) == 0 && shape.Id == 1)
                board.Crate(1, origin.X, origin.Y, random.Next(1, 3));
            else
                layout.Linkable.AddRange(cells);
        }

        var linkable = layout.Linkable.ToHashSet();
        // The ToList call makes every one-in-eight draw before the loop starts drawing directions,
        // which fixes the order in which random numbers are used.
        foreach (var cell in layout.Linkable.Where(_ => random.Next(8) == 0).ToList())
        {
            var direction = (LevelDirection)random.Next(4);
            // The link is added only if the neighbouring cell is linkable too, which rules out the
            // board's edge, empty cells, covers and crates. The count is 0 in about half the cases
            // and otherwise -1 or 1 to 3.
            if (linkable.Contains(cell + Cell.Step(direction)))
                board.CountedLink(cell.X, cell.Y, direction, random.Next(3) == 0 ? 0 : random.Next(-1, 4));
        }

        foreach (var color in Colors)
        {
            for (int i = random.Next(1, 3); i > 0; i--)
            {
                var side = (LevelDirection)random.Next(4);
                int length = side is LevelDirection.Up or LevelDirection.Down ? w : h;
                int span = random.Next(1, Math.Min(3, length) + 1);
                // The start is drawn so that the whole span fits: on a side of 4 a span of 3 can
                // start only at 0 or 1.
                board.Exit(side, color, random.Next(length - span + 1), span);
            }
        }
        return board;
    }

    [Fact]
    public void RandomDragsAndItemsOnBoardsOfEveryKindRaiseNoErrorAndLeaveTheGridAndBlocksInAgreementAtRest()
    {
        var random = new Random(20260415);
        int exits = 0, hits = 0, revives = 0, wins = 0;
        for (int round = 0; round < 60; round++)
        {
            var play = Crowded(random).Play(seed: round);
            string where = $"round {round}";
            AssertAtRest(play, where + ", at the start");
            for (int action = 0; action < 40 && play.Data.State != TesselGameState.Win; action++)
            {
                where = $"round {round}, action {action}";
                // A failed level is revived and played on, which uses up this action. The opened
                // dialogs are cleared so that a later failure waits for its own dialog.
                if (play.Data.State == TesselGameState.Fail)
                {
                    play.RunLine("until UI_ReviveDialog");
                    play.Host.Opened.Clear();
                    play.Host.PayRevive(play.Game);
                    revives++;
                }
                else if (random.Next(5) == 0)
                {
                    UseItem(play, random);
                    hits++;
                }
                else
                {
                    Drag(play, random);
                }
                // Long enough for slow changes to end, such as a flower opening, so that the check
                // sees a board at rest.
                play.Run(2.5f);
                Assert.True(play.World.Log.ErrorCount == 0, $"{where}: {play.World.Log.LastError}");
                AssertAtRest(play, where);
            }
            exits += play.Data.ExitBoxCount;
            wins += play.Data.State == TesselGameState.Win ? 1 : 0;
        }
        // Guards against a run that passes because hardly anything took place; wins are only
        // reported, not required.
        Assert.True(exits > 200 && hits > 200 && revives > 10, $"{exits} exits, {hits} items, {revives} revives, {wins} wins: too little happened");
    }

    private static Vector3 Somewhere(BoardPlayer play, Random random)
    {
        var live = play.Data.Boxes.Where(b => !b.IsExit && b.Visible).ToList();
        var size = play.Data.LevelSize;
        // One time in four, or when no block is visible, the point is the centre of any cell, so
        // presses on empty cells and crates are tried as well.
        if (live.Count == 0 || random.Next(4) == 0)
            return new Vector3(random.Next(size.X) + 0.5f, 0, random.Next(size.Y) + 0.5f);
        var box = live[random.Next(live.Count)];
        return (box.Pos + box.Offsets[random.Next(box.Offsets.Count)]).Center;
    }

    private static void Drag(BoardPlayer play, Random random)
    {
        var size = play.Data.LevelSize;
        play.Game.PointerOnBoard = Somewhere(play, random);
        // Only the press depends on TouchBlocked; the moves and the release are sent anyway, so
        // the game must also cope with those when no block was picked.
        if (!play.Host.TouchBlocked)
            play.Game.OnPointDown();
        play.Step();
        for (int move = random.Next(1, 6); move > 0; move--)
        {
            // Points reach up to 3 cells beyond each edge, which lets blocks be pulled out through
            // exits.
            play.Game.PointerOnBoard = new Vector3(random.NextSingle() * (size.X + 6) - 3, 0, random.NextSingle() * (size.Y + 6) - 3);
            for (int frame = random.Next(1, 12); frame > 0; frame--)
                play.Step();
        }
        play.Game.OnPointUp();
        play.Step();
    }

    private static void UseItem(BoardPlayer play, Random random)
    {
        int item = random.Next(1, 5);
        switch (item)
        {
            // Item 1 needs no target, so it returns before the press that the other three are
            // given.
            case 1: play.Game.UseItem1(false); return;
            case 2: play.Game.UseItem2(false); break;
            case 3: play.Game.UseItem3(false); break;
            default: play.Game.UseItem4(false); break;
        }
        play.Game.PointerOnBoard = Somewhere(play, random);
        if (!play.Host.TouchBlocked)
            play.Game.OnPointDown();
        play.Game.OnPointUp();
        play.Run(4);
        // An item whose target was refused is still waiting here; taking it back keeps the next
        // drag from being treated as its target.
        if (play.Data.ItemState != TesselItemState.Normal)
            play.Game.ItemRevoke(item);
    }

    /// <summary>Every block on the board stands on free cells that name it, and every named cell belongs to such a block.</summary>
    private static void AssertAtRest(BoardPlayer play, string where)
    {
        var data = play.Data;
        Assert.Empty(play.Game.Selection);
        var beneath = WildPlay.Covered(data);
        var owned = new HashSet<Cell>();
        foreach (var box in data.Boxes)
        {
            if (box.IsExit)
                continue;
            // Covered blocks are checked for being locked and hidden, then skipped before they can
            // claim cells, because those cells belong to the cover.
            if (beneath.Contains(box))
            {
                Assert.True(box.isLock && !box.Visible, $"{where}: covered block {box.Index} shows or plays");
                continue;
            }
            // Outside covers exactly one of the two must hold: a block is either visible and free,
            // or hidden and locked.
            Assert.True(box.Visible != box.isLock, $"{where}: block {box.Index} visible {box.Visible}, locked {box.isLock}");
            Assert.True(box.Position == box.Pos.Center, $"{where}: block {box.Index} at {box.Position}, its cell {box.Pos}");
            WildPlay.AssertOnOwnCells(data, box, owned, where, b => b.CanExit());
        }
        // Has to come after the loop, when owned holds the cells of every block checked; a named
        // cell outside that set is a stray.
        WildPlay.AssertNoStrayCells(data, owned, where);
    }
}
