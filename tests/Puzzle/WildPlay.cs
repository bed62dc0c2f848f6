using Tessel.Tests.Variants.Exits;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Puzzle;

/// <summary>The pieces of seeded random play that the wild tests share: board parts, fast drags and checks at rest.</summary>
public static class WildPlay
{
    /// <summary>One roll a cell: below <paramref name="blocked"/> a blocked cell, below <paramref name="gated"/> a gate of a colour picked then.</summary>
    public static (HashSet<Cell> Taken, Dictionary<Cell, GameColor> Gates) Scatter(TestBoard board, Random random, int w, int h,
        double blocked, double gated, Func<Random, GameColor> color)
    {
        var taken = new HashSet<Cell>();
        var gates = new Dictionary<Cell, GameColor>();
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                double roll = random.NextDouble();
                if (roll < blocked)
                {
                    board.Blocked(x, y);
                    taken.Add(new Cell(x, y));
                }
                else if (roll < gated)
                {
                    gates[new Cell(x, y)] = color(random);
                    board.Gate(x, y, gates[new Cell(x, y)]);
                }
            }
        }
        return (taken, gates);
    }

    /// <summary>Whether cells lie on a board of that size, off the taken ones and on no gate of another colour.</summary>
    public static bool Fits(IEnumerable<Cell> cells, int w, int h, HashSet<Cell> taken, Dictionary<Cell, GameColor> gates, GameColor color) =>
        cells.All(c => c.X >= 0 && c.X < w && c.Y >= 0 && c.Y < h && !taken.Contains(c) && (!gates.TryGetValue(c, out var gate) || gate == color));

    /// <summary>
    /// A free run of rim cells on a random side, at most <paramref name="widest"/> long; false when it overlaps one
    /// already used, else its cells are marked used.
    /// </summary>
    public static bool TryRimSpan(Random random, int w, int h, int widest, HashSet<(LevelDirection, int)> used,
        out LevelDirection side, out int at, out int span)
    {
        side = (LevelDirection)random.Next(4);
        int length = side is LevelDirection.Up or LevelDirection.Down ? w : h;
        span = random.Next(1, Math.Min(widest, length) + 1);
        at = random.Next(length - span + 1);
        for (int c = at; c < at + span; c++)
            if (used.Contains((side, c)))
                return false;
        for (int c = at; c < at + span; c++)
            used.Add((side, c));
        return true;
    }

    /// <summary>Up to two sliding obstacles on exits placed before.</summary>
    public static void Obstacles(TestBoard board, Random random, List<(LevelDirection Side, int At, int Span)> placed)
    {
        for (int i = random.Next(3); i > 0 && placed.Count > 0; i--)
        {
            var (side, at, span) = placed[random.Next(placed.Count)];
            board.Obstacle(side, at + random.Next(span), random.Next(2));
        }
    }

    /// <summary>A press on a cell, a few fast pointer jumps anywhere round the board (often past its rim), a release.</summary>
    public static void Drag(BoardPlayer play, Random random, Vector2 start)
    {
        var size = play.Data.LevelSize;
        play.Press(start);
        for (int move = random.Next(1, 6); move > 0; move--)
        {
            play.Game.PointerOnBoard = new Vector3(random.NextSingle() * (size.X + 6) - 3, 0, random.NextSingle() * (size.Y + 6) - 3);
            for (int frame = random.Next(1, 12); frame > 0; frame--)
                play.Step();
        }
        play.Release();
    }

    /// <summary>The blocks that a flower or a movable wood still covers.</summary>
    public static HashSet<TesselBox> Covered(TesselGameData data)
    {
        var beneath = new HashSet<TesselBox>();
        foreach (var box in data.Boxes)
        {
            if (box.IsExit)
                continue;
            foreach (var prop in box.Props)
            {
                if (prop is BoxFlower { IsRemove: false } flower)
                    beneath.UnionWith(flower.CoveredBoxes);
                if (prop is BoxMoveWood { IsRemove: false } wood)
                    beneath.UnionWith(wood.CoveredBoxes);
            }
        }
        return beneath;
    }

    /// <summary>
    /// A block at rest stands on cells of the board that name it and are not blocked (but under a crate), and no other
    /// block stands there; where <paramref name="gateBinds"/> holds for it, on no gate of another colour.
    /// </summary>
    public static void AssertOnOwnCells(TesselGameData data, TesselBox box, HashSet<Cell> owned, string where, Func<TesselBox, bool>? gateBinds = null)
    {
        foreach (var offset in box.Offsets)
        {
            var cell = box.Pos + offset;
            Assert.True(data.CheckNode(cell), $"{where}: block {box.Index} off the board at {cell}");
            var node = data.MapNodes[cell.X, cell.Y];
            Assert.True(node.BoxIndex == box.Index, $"{where}: block {box.Index} on {cell}, which names {node.BoxIndex}");
            Assert.True(!node.Obstacle || node.WoodIndex >= 0 && box.isLock, $"{where}: block {box.Index} on the blocked cell {cell}");
            Assert.False(gateBinds is not null && node.ColorObstacle && node.Color != box.Color && gateBinds(box), $"{where}: block {box.Index} on a foreign gate {cell}");
            Assert.True(owned.Add(cell), $"{where}: two blocks on {cell}");
        }
    }

    /// <summary>No cell names a block that does not stand on it.</summary>
    public static void AssertNoStrayCells(TesselGameData data, HashSet<Cell> owned, string where)
    {
        for (int x = 0; x < data.LevelSize.X; x++)
            for (int y = 0; y < data.LevelSize.Y; y++)
                if (data.MapNodes[x, y].BoxIndex >= 0)
                    Assert.True(owned.Contains(new Cell(x, y)), $"{where}: ({x}, {y}) names block {data.MapNodes[x, y].BoxIndex}, which is not there");
    }
}
