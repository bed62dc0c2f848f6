using Tessel.Tests.Puzzle;
using Tessel.Tests.Variants.Box;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Variants;

/// <summary>
/// Seeded random play on boards that mix every block kind, cover, crate, link and exit kind: drags aimed at exits of the
/// block's colour, wild drags, all four items and revives, with the board checked whenever it is at rest.
/// </summary>
public class AllKindsWildTests
{
    private const int Actions = 300;

    /// <summary>
    /// Unhurried play lets every move settle before the next; hurried play drags and aims items while slide-outs, flights
    /// and item actions still run, and looks at the board after every few moves once it has settled.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    public void RandomPlayRaisesNoErrorAndKeepsTheGridTheBlocksTheLinksAndTheDoorsInAgreement(int seed, bool hurried)
    {
        var random = new Random(seed);
        int exits = 0, items = 0, revives = 0, wins = 0, boards = 0;
        for (int action = 0; action < Actions; boards++)
        {
            var play = RandomBoards.Make(random).Play(seed: seed * 1000 + boards);
            var doors = play.Data.Exits.SelectMany(e => e.MoveDoors).ToList();
            // An item already under way when the win poll ends the level may still leave a block behind it.
            var afterWin = new HashSet<TesselBox>();
            play.Game.BoxCreated += box =>
            {
                if (play.Data.State == TesselGameState.Win)
                    afterWin.Add(box);
            };
            AssertAtRest(play, doors, afterWin, $"seed {seed}, board {boards}, at the start");
            // A board that has stopped changing has its clock run out once, then gives way to the next one.
            bool timedOut = false;
            for (int turn = 0, idle = 0; idle < 6 && action < Actions && play.Data.State != TesselGameState.Win; turn++, action++)
            {
                int gone = play.Data.Boxes.Count(b => b.IsExit);
                string where = $"seed {seed}, board {boards}, turn {turn}";
                if (play.Data.State == TesselGameState.Fail)
                {
                    play.Host.Opened.Clear();
                    play.Run(1.1f);
                    if (play.Host.Opened.Contains("UI_ReviveDialog"))
                    {
                        play.Host.PayRevive(play.Game);
                        revives++;
                    }
                }
                else
                {
                    int roll = random.Next(10);
                    if (roll < 5)
                        TowardsExit(play, random);
                    else if (roll < 7)
                        WildPlay.Drag(play, random, AnyCell(play, random));
                    else
                        items += UseItem(play, random, hurried) ? 1 : 0;
                }
                bool settle = !hurried || random.Next(4) == 0;
                play.Run(settle ? 4 : random.NextSingle() * 0.6f);
                Assert.True(play.World.Log.ErrorCount == 0, $"{where}: {play.World.Log.LastError}");
                if (settle)
                {
                    // An item armed while the board was busy may still wait for a target.
                    if (play.Data.ItemState != TesselItemState.Normal && !play.Host.TouchBlocked)
                        play.Game.ItemRevoke((int)play.Data.ItemState + 1);
                    AssertAtRest(play, doors, afterWin, where);
                }
                idle = play.Data.Boxes.Count(b => b.IsExit) > gone ? 0 : idle + 1;
                if (idle == 5 && !timedOut && play.Data.State == TesselGameState.Gaming)
                {
                    timedOut = true;
                    idle = 0;
                    play.Run(play.Data.FrozenTimer + play.Data.Timer + 0.1f);
                }
            }
            play.Run(4);
            if (play.Data.ItemState != TesselItemState.Normal && !play.Host.TouchBlocked)
                play.Game.ItemRevoke((int)play.Data.ItemState + 1);
            Assert.True(play.World.Log.ErrorCount == 0, $"seed {seed}, board {boards}, at the end: {play.World.Log.LastError}");
            AssertAtRest(play, doors, afterWin, $"seed {seed}, board {boards}, at the end");
            exits += play.Data.Boxes.Count(b => b.IsExit);
            wins += play.Data.State == TesselGameState.Win ? 1 : 0;
        }
        Assert.True(exits > 20 && items > 30 && revives > 2,
            $"{boards} boards, {exits} departures, {items} items, {revives} revives, {wins} wins: the play did too little to prove anything");
    }

    private static List<TesselBox> Pickable(BoardPlayer play) =>
        play.Data.Boxes.Where(b => !b.IsExit && b.Visible && b.CanSelect()).ToList();

    private static Vector2 AnyCell(BoardPlayer play, Random random)
    {
        var live = Pickable(play);
        var size = play.Data.LevelSize;
        if (live.Count == 0 || random.Next(6) == 0)
            return new Vector2(random.Next(size.X), random.Next(size.Y));
        var box = live[random.Next(live.Count)];
        var cell = box.Pos + box.Offsets[random.Next(box.Offsets.Count)];
        return new Vector2(cell.X, cell.Y);
    }

    /// <summary>Picks a block by its origin cell, lines it up with a column of an exit of its colour and pushes it out.</summary>
    private static void TowardsExit(BoardPlayer play, Random random)
    {
        // Only blocks that some exit of their colour can take as it stands, so that no push is spent on a block that
        // no exit serves.
        var live = Pickable(play).Where(b => b.CanExit() && (b.CanXMove() || b.CanYMove())
            && play.Data.Exits.Any(e => e.Config.color == b.Color && e.CheckFail(b))).ToList();
        if (live.Count == 0)
        {
            WildPlay.Drag(play, random, AnyCell(play, random));
            return;
        }
        var box = live[random.Next(live.Count)];
        var exits = play.Data.Exits.Where(e => e.Config.color == box.Color && e.CheckFail(box)).ToList();
        var exit = exits[random.Next(exits.Count)];
        exit.GetExitDir(out var start, out var along, out var inward, out _);
        // A column from which every cell of the block lies within the exit's span, when there is one.
        int low = box.Offsets.Min(o => along.X != 0 ? o.X : o.Y), high = box.Offsets.Max(o => along.X != 0 ? o.X : o.Y);
        int first = -low, last = exit.Config.width - 1 - high;
        int column = first <= last ? random.Next(first, last + 1) : random.Next(exit.Config.width);
        var mouth = start + column * along;
        var origin = new Vector2(box.Pos.X, box.Pos.Y);
        var beyond = mouth - 4 * inward;
        // Along the wall first and then out, or towards the wall first and then along it and out.
        var turn = random.Next(2) == 0
            ? along.X != 0 ? new Vector2(mouth.X, origin.Y) : new Vector2(origin.X, mouth.Y)
            : along.X != 0 ? new Vector2(origin.X, mouth.Y) : new Vector2(mouth.X, origin.Y);
        play.Drag([origin, turn, new Vector2(mouth.X, mouth.Y), new Vector2(beyond.X, beyond.Y)]);
    }

    /// <summary>One of the four items aimed at a block (or anywhere); an item still waiting for a target is given back.</summary>
    private static bool UseItem(BoardPlayer play, Random random, bool hurried)
    {
        int item = random.Next(1, 5);
        switch (item)
        {
            case 1: play.Game.UseItem1(false); return true;
            case 2: play.Game.UseItem2(false); break;
            case 3: play.Game.UseItem3(false); break;
            default: play.Game.UseItem4(false); break;
        }
        var target = AnyCell(play, random);
        play.Tap((int)target.X, (int)target.Y);
        bool used = play.Host.TouchBlocked;
        play.Run(hurried ? 0.3f : 4);
        if (play.Data.ItemState != TesselItemState.Normal && !play.Host.TouchBlocked)
            play.Game.ItemRevoke(item);
        return used;
    }

    /// <summary>
    /// At rest: every live block on free cells that name it (covered ones hidden and locked, off the grid under a flower or
    /// wood); no cell names a block that is not there; the exit count matches the blocks gone; a win leaves no coloured
    /// block; links hold only blocks still on the board; every layer, chain, rope, colour swap and bomb agrees with its
    /// counts, no gate, frost, chained, resizing or colour-changing exit shows other than it decides; every door and
    /// obstacle sits on exactly one exit.
    /// </summary>
    private static void AssertAtRest(BoardPlayer play, List<IExitProp> doors, HashSet<TesselBox> afterWin, string where)
    {
        var data = play.Data;
        Assert.True(play.Game.Selection.Count == 0, $"{where}: a selection is left");
        Assert.True(data.ItemState == TesselItemState.Normal || data.State == TesselGameState.Fail, $"{where}: item {data.ItemState} still armed");
        var beneath = WildPlay.Covered(data);
        var crated = data.Woods.Where(w => !w.IsRemove).SelectMany(w => w.HeldBoxes).ToHashSet();
        var owned = new HashSet<Cell>();
        foreach (var box in data.Boxes.Where(b => !b.IsExit))
        {
            if (beneath.Contains(box))
            {
                Assert.True(box.isLock && !box.Visible && !data.IsOnGrid(box), $"{where}: covered block {box.Index} shows, plays or holds cells");
                continue;
            }
            Assert.True(box.Visible != box.isLock && box.isLock == crated.Contains(box),
                $"{where}: block {box.Index} visible {box.Visible}, locked {box.isLock}, crated {crated.Contains(box)}");
            Assert.True(box.Position == box.Pos.Center, $"{where}: block {box.Index} at {box.Position}, its cell {box.Pos}");
            WildPlay.AssertOnOwnCells(data, box, owned, where);
        }
        WildPlay.AssertNoStrayCells(data, owned, where);

        Assert.True(data.ExitBoxCount == data.Boxes.Count(b => b.IsExit && b.Color != GameColor.GRAY),
            $"{where}: exit count {data.ExitBoxCount} for {data.Boxes.Count(b => b.IsExit && b.Color != GameColor.GRAY)} coloured blocks gone");
        if (data.State == TesselGameState.Win)
        {
            var left = data.Boxes.Where(b => !b.IsExit && b.Color != GameColor.GRAY && !afterWin.Contains(b)).ToList();
            Assert.True(left.Count == 0, $"{where}: won with coloured blocks on the board: "
                + string.Join(", ", left.Select(b => $"{b.Index} {b.Prop} {b.Color}")));
        }
        foreach (var link in play.Game.BoxLinks)
        {
            var (first, second) = link switch
            {
                BoxLink plain => (plain.Box1, plain.Box2),
                _ => (data.Boxes[link.BoxIndex1], data.Boxes[link.BoxIndex2]),
            };
            Assert.True(!first.IsExit && !second.IsExit, $"{where}: a link still holds block {first.Index} or {second.Index}, which has left");
        }
        foreach (var box in data.Boxes.Where(b => !b.IsExit && !b.isLock))
        {
            foreach (var prop in box.Props)
            {
                bool sound = prop switch
                {
                    BoxMeltingLayer layer => !layer.IsRemove || layer.Count <= 0,
                    BoxChain chain => (!chain.IsRemove || chain.Count <= 0) && chain.ShownNumber == chain.Count,
                    BoxRope rope => (!rope.IsRemove || rope.Count <= 0) && rope.ShownNumber == rope.Count,
                    BoxColorSwap swap => swap.CurrentColor == box.Color,
                    BoxBomb bomb => bomb.IsRemove || bomb.Timer > 0 || data.State != TesselGameState.Gaming,
                    BoxBomb2 bomb => bomb.IsRemove || bomb.Count > 0 || data.State != TesselGameState.Gaming,
                    _ => true,
                };
                Assert.True(sound, $"{where}: block {box.Index} {box.Prop} has a {prop.GetType().Name} out of step");
            }
        }
        foreach (var exit in data.Exits)
        {
            bool sound = exit.GetProp() switch
            {
                ExitAutomatic gate => gate.PendingToggles == 0 && gate.IsOpen == gate.ShownOpen,
                ExitFrozen frost => !frost.IsThawed || frost.FrozenCount <= 0,
                ExitChain chain => chain.KeysInFlight.Count == 0 && chain.ShownCount == chain.ChainCount,
                ExitResizeBase resize => resize.ShownSmall == resize.IsSmall && resize.Width == (resize.IsSmall ? resize.MinSize : resize.MaxSize),
                ExitChangeColor changer => !changer.IsSweeping && changer.EdgeColor == changer.CurrentColor,
                _ => true,
            };
            Assert.True(sound, $"{where}: exit {exit.Config.direction} {exit.PropType()} out of step");
        }
        foreach (var door in doors)
        {
            var holders = data.Exits.Where(e => e.MoveDoors.Contains(door)).ToList();
            Assert.True(holders.Count == 1 && holders[0] == ((ExitPropBase)door).Exit, $"{where}: a moving door is held by {holders.Count} exits");
            if (door is ExitMoveDoor2 obstacle)
                Assert.InRange(obstacle.GetObsIndex(), 0, obstacle.Exit.Config.width - 1);
        }
    }
}
