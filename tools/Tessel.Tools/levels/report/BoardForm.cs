using System.Text;

namespace Tessel.Tools.Levels;

/// <summary>
/// A level's board seen under the eight turns and mirrors of the square: its floor outline, whether outline and
/// blocks map onto themselves, and a key that two levels share when one is the other turned, mirrored and recoloured.
/// </summary>
public sealed class BoardForm
{
    private static readonly int[] s_arrowKinds = [2, 13, 14, 15, 18, 21, 23, 25, 29, 37];

    private readonly LevelConfig _config;
    private readonly TesselShapes _shapes;
    private readonly bool[,] _floor;
    private readonly bool[,] _taken;

    public BoardForm(LevelConfig config, TesselShapes shapes)
    {
        _config = config;
        _shapes = shapes;
        W = config.width - 2;
        H = config.height - 2;
        _floor = new bool[W, H];
        _taken = new bool[W, H];
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
                _floor[x, y] = config.map[x + 1][y + 1] != 0;
        foreach (var box in config.boxes)
            foreach (var cell in CellsOf(box.id, box.pos))
                if (Inside(cell))
                    _taken[cell.X, cell.Y] = true;
        foreach (var wood in config.woods ?? [])
            foreach (var cell in CellsOf(wood.id, wood.pos))
                if (Inside(cell))
                    _taken[cell.X, cell.Y] = true;
    }

    public int W { get; }
    public int H { get; }

    /// <summary>The board is not a full rectangle: some of its cells are blocked.</summary>
    public bool Shaped
    {
        get
        {
            foreach (bool free in _floor)
                if (!free)
                    return true;
            return false;
        }
    }

    /// <summary>Some turn or mirror other than none maps the floor onto itself.</summary>
    public bool Symmetric => Symmetries(_floor).Count > 0;

    /// <summary>The cells under blocks and crates map onto themselves by a turn or mirror that keeps the floor.</summary>
    public bool Patterned
    {
        get
        {
            foreach (int t in Symmetries(_floor))
                if (Same(_taken, t))
                    return true;
            return false;
        }
    }

    /// <summary>The floor outline, the same for every turn and mirror of it.</summary>
    public string OutlineKey
    {
        get
        {
            string? best = null;
            for (int t = 0; t < 8; t++)
            {
                var (w, h) = Size(t);
                var text = new StringBuilder().Append(w).Append('x').Append(h).Append(':');
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++)
                    {
                        var c = Back(t, new Cell(x, y));
                        text.Append(_floor[c.X, c.Y] ? '.' : '#');
                    }
                var key = text.ToString();
                if (best is null || string.CompareOrdinal(key, best) < 0)
                    best = key;
            }
            return best!;
        }
    }

    /// <summary>The whole level, the same for every turn and mirror of it and every swap of its colours (grey kept).</summary>
    public string Key
    {
        get
        {
            string? best = null;
            for (int t = 0; t < 8; t++)
            {
                var key = KeyUnder(t);
                if (best is null || string.CompareOrdinal(key, best) < 0)
                    best = key;
            }
            return best!;
        }
    }

    private string KeyUnder(int t)
    {
        var (w, h) = Size(t);
        var colours = new Dictionary<int, int>();
        int Colour(int c) => c is >= 100 and < 110 ? colours.TryGetValue(c, out int n) ? n : colours[c] = colours.Count : c;

        // What stands on each cell of the turned board, ring included.
        var blocks = new Dictionary<Cell, int>();
        for (int i = 0; i < _config.boxes.Count; i++)
            foreach (var cell in CellsOf(_config.boxes[i].id, _config.boxes[i].pos))
                blocks[Forward(t, cell)] = i;
        var woods = new Dictionary<Cell, int>();
        var woodList = _config.woods ?? [];
        for (int i = 0; i < woodList.Count; i++)
            foreach (var cell in CellsOf(woodList[i].id, woodList[i].pos))
                woods[Forward(t, cell)] = i;
        var exits = new Dictionary<Cell, List<int>>();
        for (int i = 0; i < _config.exits.Count; i++)
            foreach (var cell in RingCells(_config.exits[i]))
            {
                var turned = Forward(t, cell);
                if (!exits.TryGetValue(turned, out var list))
                    exits[turned] = list = [];
                list.Add(i);
            }
        var links = new Dictionary<Cell, List<string>>();
        foreach (var link in _config.links)
        {
            var a = Forward(t, Cell.FromRing(link.pos));
            var b = Forward(t, Cell.FromRing(link.pos) + Cell.Step(link.direction));
            var first = Order(a) <= Order(b) ? a : b;
            var other = first == a ? b : a;
            if (!links.TryGetValue(first, out var list))
                links[first] = list = [];
            list.Add($"{other.X - first.X},{other.Y - first.Y},{link.unlockCount}");
        }

        var seenBlocks = new Dictionary<int, int>();
        var seenWoods = new Dictionary<int, int>();
        var seenExits = new Dictionary<int, int>();
        var text = new StringBuilder().Append(w).Append('x').Append(h).Append('|');
        for (int y = -1; y <= h; y++)
            for (int x = -1; x <= w; x++)
            {
                var cell = new Cell(x, y);
                if (x >= 0 && x < w && y >= 0 && y < h)
                {
                    var back = Back(t, cell);
                    int v = _config.map[back.X + 1][back.Y + 1];
                    text.Append(v == 0 ? '#' : v > 99 ? $"g{Colour(v)}" : ".");
                }
                if (blocks.TryGetValue(cell, out int block))
                {
                    if (seenBlocks.TryAdd(block, seenBlocks.Count))
                        text.Append('[').Append(BlockText(_config.boxes[block], t, Colour)).Append(']');
                    text.Append('b').Append(seenBlocks[block]);
                }
                if (woods.TryGetValue(cell, out int wood))
                {
                    if (seenWoods.TryAdd(wood, seenWoods.Count))
                        text.Append($"[{woodList[wood].type},{woodList[wood].unlockCount}]");
                    text.Append('w').Append(seenWoods[wood]);
                }
                if (exits.TryGetValue(cell, out var here))
                    foreach (int exit in here)
                    {
                        if (seenExits.TryAdd(exit, seenExits.Count))
                            text.Append('[').Append(ExitText(_config.exits[exit], t, Colour)).Append(']');
                        text.Append('e').Append(seenExits[exit]);
                    }
                if (links.TryGetValue(cell, out var joined))
                    text.Append('l').Append(string.Join("/", joined.Order(StringComparer.Ordinal)));
                text.Append(';');
            }
        return text.ToString();
    }

    private static int Order(Cell c) => c.Y * 10000 + c.X;

    private static string BlockText(LevelBoxConfig box, int t, Func<int, int> colour)
    {
        var values = box.propValue.Select(v => colour(v)).ToArray();
        int kind = (int)box.propType;
        // A quarter turn swaps the axes an arrow allows.
        if (t % 2 == 1 && values.Length > 0 && Array.IndexOf(s_arrowKinds, kind) >= 0 && values[0] is 1 or 2)
            values[0] = 3 - values[0];
        return $"{colour((int)box.color)},{kind},{string.Join(",", values)}";
    }

    private string ExitText(LevelExitConfig exit, int t, Func<int, int> colour)
    {
        var lane = Cell.FromRing(exit.pos);
        var step = Forward(t, lane + Cell.Step(exit.direction)) - Forward(t, lane);
        int value = exit.propValue;
        if (exit.propType == LevelExitProp.LoopDoor)
            value = colour(value);
        // A mirror turns a door's clockwise travel the other way.
        else if (exit.propType is LevelExitProp.MoveDoor or LevelExitProp.MoveDoor2 && t >= 4)
            value = value == 1 ? 0 : 1;
        var changes = string.Join(",", (exit.changeColors ?? []).Select(c => colour((int)c)));
        return $"{step.X},{step.Y},{colour((int)exit.color)},{(int)exit.propType},{value},{changes}";
    }

    /// <summary>The ring cells an exit spans.</summary>
    private static IEnumerable<Cell> RingCells(LevelExitConfig exit)
    {
        var first = Cell.FromRing(exit.pos);
        var along = exit.direction is LevelDirection.Up or LevelDirection.Down ? new Cell(1, 0) : new Cell(0, 1);
        for (int i = 0; i < Math.Max(1, exit.width); i++)
            yield return first + i * along;
    }

    private IEnumerable<Cell> CellsOf(int id, int[] pos)
    {
        var origin = Cell.FromRing(pos);
        if (!_shapes.TryGet(id, out var shape))
        {
            yield return origin;
            yield break;
        }
        foreach (var offset in shape.Cells)
            yield return origin + offset;
    }

    private bool Inside(Cell c) => c.X >= 0 && c.X < W && c.Y >= 0 && c.Y < H;

    private List<int> Symmetries(bool[,] mask)
    {
        var found = new List<int>();
        for (int t = 1; t < 8; t++)
            if (Same(mask, t))
                found.Add(t);
        return found;
    }

    private bool Same(bool[,] mask, int t)
    {
        if (Size(t) != (W, H))
            return false;
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
            {
                var c = Forward(t, new Cell(x, y));
                if (mask[x, y] != mask[c.X, c.Y])
                    return false;
            }
        return true;
    }

    /// <summary>The board's size after turn or mirror <paramref name="t"/> (0 to 7: quarter turns t mod 4, mirrored from 4 on).</summary>
    public (int W, int H) Size(int t) => t % 2 == 0 ? (W, H) : (H, W);

    /// <summary>Where a cell (ring cells too) lands under turn or mirror <paramref name="t"/>.</summary>
    public Cell Forward(int t, Cell c)
    {
        int w = W, h = H;
        if (t >= 4)
            c = new Cell(w - 1 - c.X, c.Y);
        for (int i = 0; i < t % 4; i++)
        {
            c = new Cell(h - 1 - c.Y, c.X);
            (w, h) = (h, w);
        }
        return c;
    }

    /// <summary>The cell that lands on <paramref name="c"/> under <paramref name="t"/>.</summary>
    public Cell Back(int t, Cell c)
    {
        var (w, h) = Size(t);
        for (int i = 0; i < t % 4; i++)
        {
            // Undo one quarter turn of a board now w × h.
            c = new Cell(c.Y, w - 1 - c.X);
            (w, h) = (h, w);
        }
        if (t >= 4)
            c = new Cell(W - 1 - c.X, c.Y);
        return c;
    }
}
