/*
 * Plays random drags and items on crowded random boards and checks after nearly every action that
 * the grid, the blocks and the moving doors still tell the same story. Mixed draws a board, the
 * test plays up to 50 actions on each of 40 boards, and AssertAtRest compares the data in both
 * directions. One Random feeds board and play alike, so adding, removing or reordering a draw
 * changes everything after it. A failed game is revived and played on, and totals kept over all
 * rounds guard against a run in which too little happened.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Variants.Exits;

public class MixedExitWildTests
{
    /// <summary>
    /// AnyColor draws from the first three entries, so grey goes to blocks but never to an exit; an
    /// entry moved into the last place would lose its exits.
    /// </summary>
    private static readonly GameColor[] Colors = [GameColor.RED, GameColor.PINK, GameColor.CYAN, GameColor.GRAY];

    /// <summary>
    /// Repeats act as weights: a draw gives Normal three times in ten, Key twice in ten and each
    /// other kind once in ten.
    /// </summary>
    private static readonly LevelBoxProp[] BlockKinds =
    [
        LevelBoxProp.Normal, LevelBoxProp.Normal, LevelBoxProp.Normal, LevelBoxProp.Star, LevelBoxProp.Key, LevelBoxProp.Key,
        LevelBoxProp.Arrow, LevelBoxProp.ArrowStar, LevelBoxProp.Chain, LevelBoxProp.Frozen,
    ];

    private static readonly LevelExitProp[] ExitKinds =
    [
        LevelExitProp.Normal, LevelExitProp.Star, LevelExitProp.Automatic, LevelExitProp.Frozen, LevelExitProp.MoveDoor,
        LevelExitProp.FrozenStar, LevelExitProp.ColorChange, LevelExitProp.Chain, LevelExitProp.AutomaticStar,
        LevelExitProp.SizeChange, LevelExitProp.LoopDoor, LevelExitProp.SizeColorChange,
    ];

    private static GameColor AnyColor(Random random) => Colors[random.Next(3)];

    /// <summary>A crowded board with exits of every kind round its rim and sliding obstacles on some, the same for a seed.</summary>
    private static TestBoard Mixed(Random random)
    {
        int w = random.Next(3, 8), h = random.Next(3, 10);
        // The time is far beyond what 50 actions can use up, so the fails met in play should come
        // from the board and not from the clock.
        var board = new TestBoard(w, h, time: 100000);
        var (taken, gates) = WildPlay.Scatter(board, random, w, h, 0.06, 0.1, AnyColor);
        // Stops at 65 percent of the cells, counting those Scatter took, or after 300 tries, since
        // a small board may have no room left for the shapes drawn. On a 7 by 9 board the limit is
        // 40.95, so filling ends once 41 cells are taken.
        for (int attempt = 0; attempt < 300 && taken.Count < w * h * 0.65; attempt++)
        {
            var shape = TestBoard.Shapes.Get(random.Next(1, 32));
            var color = Colors[random.Next(Colors.Length)];
            var origin = new Cell(random.Next(w), random.Next(h));
            var cells = shape.Cells.Select(c => origin + c).ToList();
            if (!WildPlay.Fits(cells, w, h, taken, gates, color))
                continue;
            var kind = BlockKinds[random.Next(BlockKinds.Length)];
            int[] values = kind switch
            {
                LevelBoxProp.Arrow or LevelBoxProp.ArrowStar => [random.Next(1, 3)],
                LevelBoxProp.Chain or LevelBoxProp.Frozen => [random.Next(0, 3)],
                _ => [],
            };
            board.Block(shape.Id, color, origin.X, origin.Y, kind, values);
            taken.UnionWith(cells);
        }
        var crate = new Cell(random.Next(w), random.Next(h));
        // Only colour gates are ruled out; taken is not consulted, so a crate may share a cell
        // with a block.
        if (!gates.ContainsKey(crate) && random.Next(2) == 0)
            board.Crate(1, crate.X, crate.Y, random.Next(1, 4));

        var used = new HashSet<(LevelDirection, int)>();
        var placed = new List<(LevelDirection Side, int At, int Span)>();
        for (int i = random.Next(3, 8); i > 0; i--)
        {
            if (!WildPlay.TryRimSpan(random, w, h, 4, used, out var side, out int at, out int span))
                continue;
            var kind = ExitKinds[random.Next(ExitKinds.Length)];
            var color = AnyColor(random);
            // The meaning of the value depends on the kind, so each kind needs its own range: a
            // resizer packs sign, tens and units into one number, and a loop door carries a
            // colour.
            int value = kind switch
            {
                LevelExitProp.Automatic or LevelExitProp.AutomaticStar or LevelExitProp.MoveDoor => random.Next(2),
                LevelExitProp.Frozen or LevelExitProp.FrozenStar or LevelExitProp.Chain => random.Next(0, 3),
                LevelExitProp.SizeChange or LevelExitProp.SizeColorChange => random.Next(-29, 30),
                LevelExitProp.LoopDoor => (int)AnyColor(random),
                _ => 0,
            };
            board.Exit(side, color, at, span, kind, value);
            // Colors names no exit, so it has to follow the Exit call whose colour list it fills.
            if (kind is LevelExitProp.ColorChange or LevelExitProp.SizeColorChange)
                board.Colors([.. Enumerable.Range(0, random.Next(2, 4)).Select(_ => AnyColor(random))]);
            placed.Add((side, at, span));
        }
        WildPlay.Obstacles(board, random, placed);
        return board;
    }

    [Fact]
    public void RandomDragsAndItemsOnBoardsMixingEveryExitKindKeepTheGridTheBlocksAndTheDoorsInAgreement()
    {
        // The fixed seed makes a failure repeat; the round and action in the message then tell
        // where to stop.
        var random = new Random(20260415);
        int exits = 0, fails = 0, hops = 0, items = 0;
        for (int round = 0; round < 40; round++)
        {
            var play = Mixed(random).Play(seed: round, setUp: ExitBoards.KeysAndChains);
            // Taken before play starts, so a door that every exit has dropped is still checked.
            var doors = play.Data.Exits.SelectMany(e => e.MoveDoors).Cast<ExitPropBase>().ToList();
            int offered = 0;
            for (int action = 0; action < 50 && play.Data.State != TesselGameState.Win; action++)
            {
                string where = $"round {round}, action {action}";
                if (play.Data.State == TesselGameState.Fail)
                {
                    play.Run(1.2f);
                    // The dialog may not be up yet after the wait. Comparing with the number
                    // already answered keeps one dialog from being paid twice; without a new one,
                    // the action is spent and the next waits again.
                    if (play.Host.Opened.Count(o => o == "UI_ReviveDialog") > offered)
                    {
                        offered++;
                        fails++;
                        play.Host.PayRevive(play.Game);
                    }
                    play.Run(0.2f);
                    continue;
                }
                int roll = random.Next(100);
                if (roll < 70)
                {
                    WildPlay.Drag(play, random, AnyBlockCell(play, random));
                }
                else
                {
                    items++;
                    // Here roll runs from 70 to 99, so remainders 2 and 3 come up eight times and
                    // 0 and 1 seven times: the four items are drawn almost evenly.
                    switch (roll % 4)
                    {
                        case 0: play.Game.UseItem2(false); break;
                        case 1: play.Game.UseItem3(false); break;
                        case 2: play.Game.UseItem4(false); break;
                        default: play.Game.UseItem1(false); break;
                    }
                    play.Drag([AnyBlockCell(play, random)]);
                    // The short wait leaves the item's effects half played for the next action,
                    // the long one lets them finish.
                    play.Run(random.Next(2) == 0 ? 0.5f : 4);
                    // A tap that found no target leaves the item switched on, and it must be put
                    // back before the next drag. ItemRevoke takes the item state plus one, not the
                    // state itself.
                    if (play.Data.ItemState != TesselItemState.Normal && !play.Host.TouchBlocked)
                        play.Game.ItemRevoke((int)play.Data.ItemState + 1);
                }
                if (random.Next(3) == 0)
                    play.Run(random.NextSingle() * 1.5f);
                // A door moves one frame after the exit that sets it off, so the check needs this
                // extra frame.
                play.Step();
                AssertAtRest(play, doors, where);
            }
            exits += play.Data.ExitBoxCount;
            hops += doors.Sum(d => d is ExitMoveDoor door ? door.HopCount : 0);
            Assert.Equal(0, play.World.Log.ErrorCount);
        }
        Assert.True(exits > 100 && fails > 8 && hops > 10 && items > 200,
            $"{exits} exits, {fails} fails, {hops} door hops, {items} items: the play did too little to prove anything");
    }

    private static Vector2 AnyBlockCell(BoardPlayer play, Random random)
    {
        var playable = play.Data.Boxes.Where(b => !b.IsExit).ToList();
        var size = play.Data.LevelSize;
        // One pick in six is any cell of the board, empty ones included, so drags and items that
        // hit nothing are tried too. With no block left this is the only choice.
        if (playable.Count == 0 || random.Next(6) == 0)
            return new Vector2(random.Next(size.X), random.Next(size.Y));
        var box = playable[random.Next(playable.Count)];
        var cell = box.Pos + box.Offsets[random.Next(box.Offsets.Count)];
        return new Vector2(cell.X, cell.Y);
    }

    private static void AssertAtRest(BoardPlayer play, List<ExitPropBase> doors, string where)
    {
        var data = play.Data;
        Assert.Empty(play.Game.Selection);
        // One set passes through the checks of all blocks, so a cell claimed by two of them can be
        // noticed.
        var owned = new HashSet<Cell>();
        foreach (var box in data.Boxes)
        {
            if (!box.IsExit && !box.isLock)
                WildPlay.AssertOnOwnCells(data, box, owned, where, _ => true);
        }
        for (int x = 0; x < data.LevelSize.X; x++)
        {
            for (int y = 0; y < data.LevelSize.Y; y++)
            {
                // The reverse direction: a negative index means no block, and any other must name
                // a block that is still on the board and covers this very cell. The loop above
                // would miss a stale index left behind by a departed block.
                int index = data.MapNodes[x, y].BoxIndex;
                if (index < 0)
                    continue;
                var box = data.Boxes[index];
                Assert.False(box.IsExit, $"{where}: the cell ({x}, {y}) still names block {index}, which has left");
                Assert.Contains(new Cell(x, y), box.Offsets.Select(o => box.Pos + o));
            }
        }
        foreach (var door in doors)
        {
            // Exactly one exit may list the door, and it must be the one the door itself names; a
            // hop that updated one side only fails here. The next assert adds that the exit lists
            // it once, which Contains cannot tell.
            var holders = data.Exits.Where(e => e.MoveDoors.Contains((IExitProp)door)).ToList();
            Assert.True(holders.Count == 1 && holders[0] == door.Exit, $"{where}: a moving door is held by {holders.Count} exits");
            Assert.Single(door.Exit.MoveDoors, d => ReferenceEquals(d, door));
            // Both ends of InRange count, so an exit three cells wide allows columns 0 to 2.
            if (door is ExitMoveDoor2 obstacle)
                Assert.InRange(obstacle.GetObsIndex(), 0, obstacle.Exit.Config.width - 1);
        }
        foreach (var exit in data.Exits)
        {
            // Kinds without a case, and an exit whose GetProp is null, pass through unchecked.
            switch (exit.GetProp())
            {
                case ExitResizeBase resize:
                    Assert.Equal(resize.IsSmall ? resize.MinSize : resize.MaxSize, resize.Width);
                    break;
                case ExitChain chain:
                    // The shown count may lag behind the real one while a link is still breaking,
                    // but it must never run ahead to a lower number.
                    Assert.True(chain.ChainCount >= 0 && chain.ShownCount >= chain.ChainCount, where);
                    break;
                case ExitAutomatic gate:
                    Assert.True(gate.PendingToggles >= 0, where);
                    break;
            }
        }
    }
}
