/*
 * Plays seeded random drags on random boards and checks the board after each frame of pointer
 * movement and after each release. Crowded builds the level, the test steers by setting
 * PointerOnBoard directly, and AssertSound inspects the data. One Random runs through all rounds,
 * so adding or removing a draw anywhere changes the boards and drags that follow.
 */
using Tessel.Tools.Levels;

namespace Tessel.Tests.Puzzle;

public class WildDragTests
{
    private static readonly GameColor[] Colors = [GameColor.RED, GameColor.PINK, GameColor.CYAN, GameColor.GRAY];

    /// <summary>A crowded board of an odd shape with blocked cells, gates, a crate and exits, the same for a seed.</summary>
    private static TestBoard Crowded(Random random)
    {
        int w = random.Next(3, 9), h = random.Next(3, 12);
        // Keeps the board from being square, where mixed-up width and height could go unnoticed; 5
        // by 5 becomes 5 by 6.
        if (w == h)
            h++;
        var board = new TestBoard(w, h, time: 100000);
        var (taken, gates) = WildPlay.Scatter(board, random, w, h, 0.08, 0.13, r => Colors[r.Next(3)]);
        // Makes up to 300 tries and stops once 70% of the cells are taken, blocked ones included;
        // a draw that does not fit is dropped.
        for (int attempt = 0; attempt < 300 && taken.Count < w * h * 0.7; attempt++)
        {
            var shape = TestBoard.Shapes.Get(random.Next(1, 32));
            var color = Colors[random.Next(Colors.Length)];
            var origin = new Cell(random.Next(w), random.Next(h));
            var cells = shape.Cells.Select(c => origin + c).ToList();
            if (WildPlay.Fits(cells, w, h, taken, gates, color))
            {
                board.Block(shape.Id, color, origin.X, origin.Y);
                taken.UnionWith(cells);
            }
        }
        var crate = new Cell(random.Next(w), random.Next(h));
        if (!gates.ContainsKey(crate))
            board.Crate(1, crate.X, crate.Y, 2);
        for (int i = 0; i < 3; i++)
        {
            var side = (LevelDirection)random.Next(4);
            int length = side is LevelDirection.Up or LevelDirection.Down ? w : h;
            // Sides are at least 3 long, so spans run from 1 to 3; on a side of 5, a span of 3
            // starts at 0, 1 or 2 and stays within it.
            int span = random.Next(1, Math.Min(3, length) + 1);
            board.Exit(side, Colors[random.Next(3)], random.Next(length - span + 1), span);
        }
        return board;
    }

    [Fact]
    public void WildFastDragsNeverLeaveABlockOnAnotherOnABlockedCellOrOffTheBoard()
    {
        var random = new Random(20260302);
        int exits = 0, moves = 0;
        for (int round = 0; round < 40; round++)
        {
            var play = Crowded(random).Play(seed: round);
            var size = play.Data.LevelSize;
            for (int drag = 0; drag < 40 && play.Data.State != TesselGameState.Win; drag++)
            {
                var playable = play.Data.Boxes.Where(b => b.CanSelect()).ToList();
                // Four times in five the press aims at a block that can be selected; otherwise, or
                // when there is none, it lands on a random cell centre.
                var grip = playable.Count > 0 && random.Next(5) > 0
                    ? playable[random.Next(playable.Count)].Pos.Center
                    : new Vector3(random.Next(size.X) + 0.5f, 0, random.Next(size.Y) + 0.5f);
                play.Game.PointerOnBoard = grip;
                play.Game.OnPointDown();
                play.Step();
                for (int move = random.Next(1, 7); move > 0; move--)
                {
                    // Reaches two cells past the level's edges: for a size of 5, from -2 up to 7.
                    play.Game.PointerOnBoard = new Vector3(random.NextSingle() * (size.X + 4) - 2, 0, random.NextSingle() * (size.Y + 4) - 2);
                    for (int frame = random.Next(1, 5); frame > 0; frame--)
                    {
                        play.Step();
                        AssertSound(play, $"round {round}, drag {drag}");
                    }
                }
                play.Game.OnPointUp();
                play.Step();
                AssertSound(play, $"round {round}, drag {drag}, after release");
            }
            exits += play.Data.ExitBoxCount;
            moves += play.Data.OperationSteps;
            Assert.Equal(0, play.World.Log.ErrorCount);
        }
        // Guards against an empty pass, since the checks would also hold if nothing moved.
        Assert.True(exits > 10 && moves > 300, $"only {moves} moves and {exits} exits: the drags did too little to prove anything");
    }

    private static void AssertSound(BoardPlayer play, string where)
    {
        var data = play.Data;
        var lifted = play.Game.Selection.Select(s => s.Box).ToHashSet();
        var owned = new HashSet<Cell>();
        foreach (var box in data.Boxes)
        {
            if (box.IsExit || box.isLock)
                continue;
            if (lifted.Contains(box))
            {
                // A lifted block can sit between cells, so its position is first mapped to one,
                // and the cells under it need only be free for its colour; they are not entered in
                // owned.
                var anchor = data.Vector3ToNode(box.Position, true);
                foreach (var offset in box.Offsets)
                    Assert.True(data.NodeIsFree(anchor + offset, box.Color), $"{where}: dragged block {box.Index} over {anchor + offset}");
                continue;
            }
            // The owned set fills up over the loop, so a second resting block on the same cell
            // fails.
            WildPlay.AssertOnOwnCells(data, box, owned, where, _ => true);
        }
    }
}
