using System.Globalization;
using System.Text;

namespace Tessel.Tools.Levels.Hunt;

/// <summary>How one hunted game ended.</summary>
public enum HuntOutcome
{
    Won,
    Failed,
    Unfinished,
    Dead,
}

/// <summary>One hunted game: its outcome, its fail cause, its moves and revives, and for a dead board the sign and a script that replays it.</summary>
public sealed record HuntResult(HuntOutcome Outcome, GameFailType? FailType, int Moves, int Revives, string? Sign = null, string? Script = null);

/// <summary>
/// Plays a level through its board as a player could, by presses, drags and releases over board cells, on a stretched
/// clock: a greedy player takes a block out whenever it sees a clear way to an exit that serves it and otherwise drags
/// at random; a random player drags at random and takes such a way one move in four. Either may start from a board
/// part of the way along the level's winning script. After every move the board settles and is checked; a fail the revive
/// is revived, as a player who pays would, a few times a game.
/// </summary>
public sealed class HuntGame
{
    /// <summary>Clock seconds the game starts with, so that only the board, a bomb or a stuck exit ends it.</summary>
    public const float StretchedClock = 1_000_000;

    public const int MaxRevives = 3;

    private readonly LevelConfig _config;
    private readonly Random _random;
    private readonly bool _greedy;
    private readonly BoardPlayer _play;
    private readonly StringBuilder _script = new();
    private readonly int _maxMoves;

    /// <summary>With <paramref name="script"/>, the game first plays a random number of the winning script's drags, so that it goes on from a board deep in the level.</summary>
    public HuntGame(LevelConfig config, TesselShapes shapes, int level, int seed, bool greedy, string? script = null)
    {
        _config = config;
        _random = new Random(seed);
        _greedy = greedy;
        _play = BoardPlayer.Start(config, shapes, seed, level: level);
        _play.Data.Timer = StretchedClock;
        _maxMoves = 40 + 6 * config.boxes.Count;
        _script.Append(CultureInfo.InvariantCulture, $"# lv_{level}, played through the board on a stretched clock\n");
        _lead = script is null ? [] : Lead(script);
    }

    private readonly List<string> _lead;

    /// <summary>The first few drags of the winning script, at least one and never all.</summary>
    private List<string> Lead(string script)
    {
        var drags = script.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("drag ", StringComparison.Ordinal)).ToList();
        return drags.Count < 2 ? [] : drags.GetRange(0, 1 + _random.Next(drags.Count - 1));
    }

    public BoardPlayer Play => _play;

    public HuntResult Run()
    {
        int moves = 0, revives = 0;
        Settle();
        foreach (var line in _lead)
        {
            if (_play.Data.State is not (TesselGameState.Start or TesselGameState.Gaming))
                break;
            _play.RunLine(line);
            _script.Append(line).Append('\n');
            moves++;
            Settle();
        }
        while (true)
        {
            var state = _play.Data.State;
            if (_play.World.Log.ErrorCount > 0)
                return Dead(moves, revives, $"the game logged an error: {_play.World.Log.LastError}");
            if (state == TesselGameState.Win)
                return new HuntResult(HuntOutcome.Won, null, moves, revives);
            if (state == TesselGameState.Fail)
            {
                var cause = _play.Game.FailType;
                // A revive winds the bombs back as well, so every fail is revived a few times.
                if (revives >= MaxRevives)
                    return new HuntResult(HuntOutcome.Failed, cause, moves, revives);
                revives++;
                _play.Host.PayRevive(_play.Game);
                _script.Append("# a revive is paid\n");
                Settle();
                continue;
            }
            if (state == TesselGameState.Gaming && DeadBoard.Find(_play.Data, _config) is { } sign)
                return Dead(moves, revives, sign);
            if (moves >= _maxMoves)
                return new HuntResult(HuntOutcome.Unfinished, null, moves, revives);
            if (Move())
            {
                moves++;
                Settle();
                continue;
            }
            // With no block to move nothing changes on the board but a countdown bomb, which ends the game itself.
            float fuse = _play.Data.Boxes.Where(b => !b.IsExit).SelectMany(b => b.Props).OfType<BoxBomb>().Where(b => !b.IsRemove)
                .Select(b => b.Timer).DefaultIfEmpty(-1).Max();
            if (fuse < 0)
                return Dead(moves, revives, "no block can be moved");
            _play.Run(fuse + 1);
        }
    }

    private HuntResult Dead(int moves, int revives, string sign) => new(HuntOutcome.Dead, null, moves, revives, sign, _script.ToString());

    /// <summary>Plays one drag; false when no block can be picked and moved.</summary>
    private bool Move()
    {
        var data = _play.Data;
        var boxes = data.Boxes.Where(b => !b.IsExit && b.CanSelect() && (b.CanXMove() || b.CanYMove())).ToList();
        if (boxes.Count == 0)
            return false;
        // The random player too takes a way out now and then, so that its games reach the last blocks.
        var path = _greedy || _random.Next(4) == 0 ? WayOut(boxes) : null;
        if (path is null)
        {
            var box = boxes[_random.Next(boxes.Count)];
            var start = box.Pos + box.Offsets[_random.Next(box.Offsets.Count)];
            path = [start];
            int legs = 1 + _random.Next(3);
            var size = data.LevelSize;
            for (int i = 0; i < legs; i++)
            {
                var at = path[^1];
                if (_random.Next(2) == 0)
                {
                    // A step or a few along one axis, as a player makes room on a crowded board.
                    bool alongX = box.CanXMove() && (!box.CanYMove() || _random.Next(2) == 0);
                    int cells = (1 + _random.Next(3)) * (_random.Next(2) == 0 ? 1 : -1);
                    path.Add(at + (alongX ? new Cell(cells, 0) : new Cell(0, cells)));
                    continue;
                }
                // Anywhere, past the walls too, where the exits are.
                int x = box.CanXMove() ? _random.Next(-2, size.X + 2) : at.X;
                int y = box.CanYMove() ? _random.Next(-2, size.Y + 2) : at.Y;
                path.Add(new Cell(x, y));
            }
        }
        _play.Drag(path.Select(c => new Vector2(c.X, c.Y)).ToArray());
        _script.Append("drag ").AppendJoin(' ', path.Select(c => $"{c.X},{c.Y}")).Append('\n');
        return true;
    }

    /// <summary>A drag that takes some block straight to an exit that serves it over free cells, picked at random among all such; else null.</summary>
    private List<Cell>? WayOut(List<TesselBox> boxes)
    {
        var ways = new List<List<Cell>>();
        foreach (var box in boxes)
        {
            if (!box.CanExit())
                continue;
            foreach (var exit in _play.Data.Exits)
                if (exit.Config.color == box.Color && exit.CheckFail(box) && Way(box, exit) is { } way)
                    ways.Add(way);
        }
        return ways.Count == 0 ? null : ways[_random.Next(ways.Count)];
    }

    /// <summary>Along the wall until the block faces the exit, then out through it, when every cell on the way is free.</summary>
    private List<Cell>? Way(TesselBox box, TesselGameExit exit)
    {
        exit.GetExitDir(out var start, out var along, out var inward, out _);
        bool alongX = ExitRule.AlongX(exit.Config.direction);
        int first = alongX ? start.X : start.Y;
        int low = int.MaxValue, high = int.MinValue;
        foreach (var offset in box.Offsets)
        {
            int at = alongX ? box.Pos.X + offset.X : box.Pos.Y + offset.Y;
            low = Math.Min(low, at);
            high = Math.Max(high, at);
        }
        int shift = low < first ? first - low : high >= first + exit.Config.width ? first + exit.Config.width - 1 - high : 0;
        if (shift != 0 && !(alongX ? box.CanXMove() : box.CanYMove()) || !(alongX ? box.CanYMove() : box.CanXMove()))
            return null;
        var step = shift == 0 ? new Cell(0, 0) : Math.Sign(shift) * along;
        var at0 = box.Pos;
        for (int i = 0; i < Math.Abs(shift); i++)
        {
            at0 += step;
            if (!Free(box, at0))
                return null;
        }
        var outward = new Cell(-inward.X, -inward.Y);
        var size = _play.Data.LevelSize;
        var end = at0;
        for (int i = 0; i < size.X + size.Y; i++)
        {
            var next = end + outward;
            if (!box.Offsets.Any(o => _play.Data.CheckNode(next + o)))
                break;
            if (!Free(box, next, partly: true))
                return null;
            end = next;
        }
        var press = box.Pos + box.Offsets[0];
        var turn = press + (at0 - box.Pos);
        var beyond = turn + (end - at0) + 3 * outward;
        return shift == 0 ? [press, beyond] : [press, turn, beyond];
    }

    /// <summary>The block could stand on <paramref name="anchor"/>: each cell free for it or its own; off the board counts as free when <paramref name="partly"/>.</summary>
    private bool Free(TesselBox box, Cell anchor, bool partly = false)
    {
        var data = _play.Data;
        foreach (var offset in box.Offsets)
        {
            var cell = anchor + offset;
            if (partly && !data.CheckNode(cell))
                continue;
            if (!data.NodeIsFree(cell, box.Color) && !(data.CheckNode(cell) && data.MapNodes[cell.X, cell.Y].BoxIndex == box.Index
                && !data.MapNodes[cell.X, cell.Y].Obstacle))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Steps the board until nothing is on its way out, no flower is blooming and the dead-end test has had its time,
    /// at most a few seconds; the wait goes into the replay script.
    /// </summary>
    private void Settle()
    {
        float waited = 0, quiet = 0;
        while (waited < 8 && quiet < 0.4f)
        {
            _play.Run(0.1f);
            waited += 0.1f;
            bool busy = _play.Data.Exits.Any(e => e.PassingCount > 0)
                || _play.Data.Boxes.Any(b => !b.IsExit && b.Props.Any(p => p is BoxFlower { IsRemove: true }));
            quiet = busy ? 0 : quiet + 0.1f;
        }
        _script.Append(CultureInfo.InvariantCulture, $"wait {waited:0.0}\n");
    }
}
