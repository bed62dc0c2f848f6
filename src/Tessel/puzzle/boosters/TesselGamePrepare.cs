/*
 * Turns the next level's booster choice into added time and strikes on blocks. InitPrepare has to
 * store the choice before OnGameStart, as the default PrepareInfo grants nothing. OnGameStart
 * hands the counts to the host's intro, which calls back OnUIAnimeEnd with the launch points, and
 * that starts the sandglass and thunder routines side by side. Each craft launched flies by itself
 * and reports to flyingThunderBoom, while _crafts holds it for views until its strike is over.
 */
namespace Tessel;

/// <summary>
/// The pre-level boosters: sandglasses worth ten seconds each and flying thunders that strike random blocks like a
/// missile. It opens the booster intro once per level and starts both when the intro has shown them.
/// </summary>
public sealed class TesselGamePrepare(TesselGame game)
{
    public const int k_SandglassTime = 10;

    private readonly List<TesselFlyingThunder> _crafts = [];
    private bool _isInit;

    public PrepareInfo prepareInfo { get; private set; } = new();

    /// <summary>The flying thunders in the air, for views.</summary>
    public IReadOnlyList<TesselFlyingThunder> Crafts => _crafts;

    public void InitPrepare(PrepareInfo info) => prepareInfo = info;

    public void OnGameStart()
    {
        // The flag is set even when there is nothing to give, so a later call does nothing,
        // whatever InitPrepare has stored since.
        if (_isInit)
            return;
        _isInit = true;
        int a = prepareInfo.GetSandglassByWinningStreak();
        int b = prepareInfo.GetFlyingThunderByWinningStreak();
        int boughtSandglass = prepareInfo.Sandglass ? 1 : 0;
        int boughtThunder = prepareInfo.FlyingThunder ? 1 : 0;
        if (a + b + boughtSandglass + boughtThunder == 0)
            return;
        // Only the streak number is capped at 5; the counts a and b come from the full streak.
        game.Host.OpenPrepareAnim(new PrepareAnimRequest(
            Math.Min(prepareInfo.WinningStreak, 5), a, b, boughtSandglass, boughtThunder, OnUIAnimeEnd));
    }

    public void OnUIAnimeEnd(Vector3 parachutePoint, Vector3 sandglassPoint, Vector3 flyingThunderPoint)
    {
        game.StartRoutine(AsyncFlyingThunder(parachutePoint, sandglassPoint, flyingThunderPoint));
        game.StartRoutine(AsyncAddTime(parachutePoint, sandglassPoint));
    }

    public IEnumerator AsyncAddTime(Vector3 parachutePoint, Vector3 sandglassPoint)
    {
        // With a streak of 3 and a bought sandglass, this adds 10 s twice from the parachute, 0.2
        // s apart, then 10 s from the sandglass point.
        for (int i = 0; i < prepareInfo.GetSandglassByWinningStreak(); i++)
        {
            game.AddTimeAnim(k_SandglassTime, parachutePoint, false);
            yield return Wait.Seconds(0.2f);
        }
        if (prepareInfo.Sandglass)
            game.AddTimeAnim(k_SandglassTime, sandglassPoint, false);
    }

    public IEnumerator AsyncFlyingThunder(Vector3 parachutePoint, Vector3 sandglassPoint, Vector3 flyingThunderPoint)
    {
        var data = game.Data;
        var single = new List<Cell>();
        var several = new List<Cell>();
        var other = new List<Cell>();
        for (int x = 0; x < data.LevelSize.X; x++)
        {
            for (int y = 0; y < data.LevelSize.Y; y++)
            {
                int index = data.MapNodes[x, y].BoxIndex;
                if (index < 0)
                    continue;
                var box = data.Boxes[index];
                if (box.isLock || !box.CanSelect() || !box.CanItem2Applied())
                    continue;
                // A block is entered once per cell it covers, so a large block is likelier to be
                // drawn and can be drawn twice.
                var cell = new Cell(x, y);
                // Pieces are looked up by offset from the block's origin: cell (4, 2) of a block
                // at (3, 2) asks for (1, 0).
                if (box.Prop is LevelBoxProp.Normal or LevelBoxProp.Arrow or LevelBoxProp.Double)
                    (box.GetBombPieces(cell - box.Pos).Count == 1 ? single : several).Add(cell);
                else
                    other.Add(cell);
            }
        }
        var random = game.Random!;
        Shuffle(single, random);
        Shuffle(several, random);
        Shuffle(other, random);

        var parachuteLaunch = game.Host.UIPointToPlane(parachutePoint, 4) ?? Vector3.Zero;
        var thunderLaunch = game.Host.UIPointToPlane(flyingThunderPoint, 4) ?? Vector3.Zero;
        yield return Wait.Seconds(0.15f);
        float angle = random.NextSingle() * 2 * MathF.PI;
        for (int i = 0; i < prepareInfo.GetFlyingThunderByWinningStreak() + (prepareInfo.FlyingThunder ? 1 : 0); i++)
        {
            // Chosen anew for each craft: cells leaving exactly one piece go first, then the other
            // plain ones, then blocks with other properties.
            var list = single.Count > 0 ? single : several.Count > 0 ? several : other;
            if (list.Count == 0)
                continue;
            var target = list[0];
            list.RemoveAt(0);
            // Free crafts come first, so only the bought one has an index equal to the free count.
            var start = i == prepareInfo.GetFlyingThunderByWinningStreak() ? thunderLaunch : parachuteLaunch;
            // Turns 54 to 126 degrees further each time, so that successive crafts climb apart.
            angle += (0.3f + random.NextSingle() * 0.4f) * MathF.PI;
            var craft = new TesselFlyingThunder(start);
            _crafts.Add(craft);
            craft.Init(game, angle, target, flyingThunderBoom);
            yield return Wait.Seconds(0.1f);
        }
        // Reached even with no thunder to launch, so an intro showing only sandglasses is closed
        // here too.
        yield return Wait.Seconds(1.5f);
        game.Host.ClosePrepareAnim();
    }

    /// <summary>Orders the list by a fresh random number per entry.</summary>
    private static void Shuffle(List<Cell> cells, Random random)
    {
        var keys = new float[cells.Count];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = random.NextSingle();
        var array = cells.ToArray();
        Array.Sort(keys, array);
        cells.Clear();
        cells.AddRange(array);
    }

    /// <summary>The strike: like a missile on the cell's block, if it can still be hit; the craft vanishes either way.</summary>
    public void flyingThunderBoom(TesselFlyingThunder craft, Cell cell)
    {
        // The grid is read again on landing, because the block seen at launch may have moved or
        // left during the flight.
        var data = game.Data;
        int index = data.CheckNode(cell) ? data.MapNodes[cell.X, cell.Y].BoxIndex : -1;
        var box = index >= 0 ? data.Boxes[index] : null;
        if (box is not null && box.CanSelect() && box.CanItem2Applied())
        {
            game.Host.Info($"开局飞雷({cell.X},{cell.Y})");
            if (box.OnItem2Applied())
            {
                game.Shatter(box, cell);
                craft.PlayExplosion(box.Color);
                // The craft stays listed for another second so that views can still read its
                // ExplodedColor.
                game.DelayRun(1, () => _crafts.Remove(craft));
                return;
            }
        }
        _crafts.Remove(craft);
    }
}
