/*
 * Turns a level number and a seed into the wishes for one level: size, tier, colours and the
 * features to show. For derives size and tier from the number, looks up whether the level is a
 * tutorial, and then lets PickFeatures choose among the features taught so far. Both draw from one
 * random sequence, so adding, removing or reordering draws changes what follows for the same seed.
 * PickFeatures reads Level and Teaches, so they must be set before it runs.
 */
namespace Tessel.Tools.Levels.Gen;

/// <summary>The variants the generator places, each with the level that teaches it.</summary>
public enum Feature
{
    Arrow,
    Frozen,
    ArrowFrozen,
    Star,
    ArrowStar,
    Gate,
    GateStar,
    TimeBomb,
    ArrowBomb,
    ColorGates,
    FrozenExit,
    FrozenStarExit,
    Gray,
    ArrowGray,
    Pinned,
    Hide,
    ArrowHide,
    CountBomb,
    ArrowCountBomb,
    AddTime,
    Double,
    DoubleFrozen,
    KeyChain,
    ArrowKey,
    DoubleChain,
    ChainGray,
    ChainExit,
    Rope,
    ArrowScissors,
    DoubleRope,
    RopeGray,
    AddTimeChain,
    AddTimeRope,
    Curtain,
    ColorSwap,
    ColorSwap2,
    LoopExit,
    SizeExit,
    ColorSizeExit,
    Crate,
    Link,
    CountedLink,
    Door,
    SlidingDoor,
    CycleExit,
    MoveWood,
    Flower,
    ArrowPetal,
}

/// <summary>What one level number asks of its level: size, tier, the variants it may and must show.</summary>
public sealed class LevelPlan
{
    public int Level;
    public int Width;
    public int Height;
    /// <summary>1 normal, 2 hard, 3 very hard.</summary>
    public int Tier;
    /// <summary>The easier level after a peak.</summary>
    public bool Breather;
    public bool Symmetric;
    public Feature? Teaches;
    public List<Feature> Features = [];
    public int Colors;

    /// <summary>Level at which each feature is first met; the combined kinds follow once both halves are known.</summary>
    public static readonly Dictionary<Feature, int> Taught = new()
    {
        [Feature.Arrow] = 7,
        [Feature.Frozen] = 25,
        [Feature.ArrowFrozen] = 29,
        [Feature.Star] = 35,
        [Feature.ArrowStar] = 39,
        [Feature.Gate] = 61,
        [Feature.GateStar] = 65,
        [Feature.TimeBomb] = 70,
        [Feature.ArrowBomb] = 74,
        [Feature.ColorGates] = 120,
        [Feature.FrozenExit] = 170,
        [Feature.FrozenStarExit] = 174,
        [Feature.Gray] = 272,
        [Feature.ArrowGray] = 276,
        [Feature.Pinned] = 323,
        [Feature.Hide] = 701,
        [Feature.ArrowHide] = 705,
        [Feature.CountBomb] = 752,
        [Feature.ArrowCountBomb] = 756,
        [Feature.AddTime] = 1132,
        [Feature.Double] = 15,
        [Feature.DoubleFrozen] = 28,
        [Feature.KeyChain] = 44,
        [Feature.ArrowKey] = 48,
        [Feature.DoubleChain] = 49,
        [Feature.Rope] = 85,
        [Feature.ArrowScissors] = 89,
        [Feature.DoubleRope] = 91,
        [Feature.ChainGray] = 279,
        [Feature.RopeGray] = 283,
        [Feature.ChainExit] = 482,
        [Feature.AddTimeChain] = 1136,
        [Feature.AddTimeRope] = 1139,
        [Feature.SizeExit] = 580,
        [Feature.Curtain] = 812,
        [Feature.LoopExit] = 1008,
        [Feature.ColorSwap] = 1184,
        [Feature.ColorSizeExit] = 1294,
        [Feature.ColorSwap2] = 1394,
        [Feature.Crate] = 270,
        [Feature.Link] = 52,
        [Feature.CountedLink] = 641,
        [Feature.Door] = 220,
        [Feature.SlidingDoor] = 1244,
        [Feature.CycleExit] = 403,
        [Feature.MoveWood] = 874,
        [Feature.Flower] = 1344,
        [Feature.ArrowPetal] = 1348,
    };

    /// <summary>The features whose first level is a tutorial level of its own.</summary>
    private static readonly Feature[] TutorialLevels =
        [Feature.Frozen, Feature.Star, Feature.Gate, Feature.TimeBomb, Feature.ColorGates, Feature.FrozenExit, Feature.Gray,
            Feature.Pinned, Feature.Hide, Feature.CountBomb, Feature.AddTime, Feature.KeyChain, Feature.Rope, Feature.ChainExit,
            Feature.SizeExit, Feature.Curtain, Feature.LoopExit, Feature.ColorSwap, Feature.ColorSizeExit, Feature.ColorSwap2, Feature.Crate, Feature.Link,
            Feature.CountedLink, Feature.Door, Feature.SlidingDoor, Feature.CycleExit, Feature.MoveWood, Feature.Flower];

    /// <summary>Hard every fifth level, very hard every tenth, and from level 1000 on one hard level more in ten.</summary>
    public static int TierFor(int level) => (level % 10) switch
    {
        9 => 3,
        4 => 2,
        6 => 2,
        1 when level > 1000 => 2,
        _ => 1,
    };

    public static LevelPlan For(int level, int seed)
    {
        var random = new Random(StableSeed.Of(seed, level, 77));
        // Progress runs from 0 at level 21 to 1 at level 1400 and is held at both ends. The power
        // below 1 makes boards grow faster early on: at level 710 t is about 0.5 but grow about
        // 0.68, for a base size of 7 by 9.
        float t = Math.Clamp((level - 21) / 1379f, 0, 1);
        float grow = MathF.Pow(t, 0.55f);
        var plan = new LevelPlan { Level = level, Tier = TierFor(level) };
        plan.Breather = level % 10 is 0 or 7;
        plan.Width = 4 + (int)MathF.Round(4 * grow) + (random.Next(3) == 0 ? -1 : 0);
        plan.Height = 5 + (int)MathF.Round(6 * grow) + random.Next(2) - (random.Next(3) == 0 ? 1 : 0);
        if (plan.Tier >= 2)
        {
            plan.Width++;
            plan.Height += plan.Tier - 1;
        }
        if (plan.Breather)
            plan.Height--;
        // The cast to a nullable makes a miss come back as null; with plain Feature it would be
        // Arrow, whose value is 0.
        plan.Teaches = TutorialLevels.Cast<Feature?>().FirstOrDefault(f => Taught[f!.Value] == level);
        if (plan.Teaches is not null)
        {
            // The tier is reset only after the size was raised for it. Level 44, a hard number,
            // gains a row and a column above and loses them again here.
            plan.Tier = 1;
            plan.Width--;
            plan.Height--;
        }
        plan.Width = Math.Clamp(plan.Width, 5, 8);
        plan.Height = Math.Clamp(plan.Height, 6, 11);
        if (level < 60)
        {
            // Caps the width of early levels at 5 up to level 30, 6 from 31 and 7 from 39. The
            // formula can fall below 5, as with 3 at level 7, so the next line lifts it again.
            plan.Width = Math.Min(plan.Width, 4 + (level - 15) / 8);
            plan.Width = Math.Max(plan.Width, 5);
        }
        plan.Symmetric = random.Next(100) < 45;
        plan.Colors = Math.Clamp(2 + (int)MathF.Round(3 * grow) + random.Next(2), 2, 6);
        plan.Features = PickFeatures(plan, random);
        return plan;
    }

    /// <summary>Levels after a tutorial that practise its variant.</summary>
    public const int PracticeLevels = 6;

    /// <summary>Block, exit and link kinds one level shows at most.</summary>
    public const int MaxKinds = 4;

    /// <summary>How many block, exit or link kinds a feature puts on the board.</summary>
    public static int KindsOf(Feature f) => f switch
    {
        Feature.KeyChain or Feature.Rope or Feature.Star or Feature.ArrowStar or Feature.GateStar or Feature.FrozenStarExit
            or Feature.ChainExit or Feature.ArrowKey or Feature.DoubleChain or Feature.ChainGray or Feature.AddTimeChain
            or Feature.ArrowScissors or Feature.DoubleRope or Feature.RopeGray or Feature.AddTimeRope or Feature.Flower => 2,
        Feature.ArrowPetal => 3,
        _ => 1,
    };

    private static List<Feature> PickFeatures(LevelPlan plan, Random random)
    {
        var known = Taught.Where(kv => kv.Value <= plan.Level).Select(kv => kv.Key).ToList();
        var chosen = new List<Feature>();
        if (plan.Teaches is { } teach)
        {
            // A tutorial shows its new feature alone, with no practice or random picks beside it.
            chosen.Add(teach);
            return chosen;
        }
        // The few levels after a tutorial practise it.
        foreach (var f in known)
        {
            // Keeps features taught one to six levels ago, combined ones included: level 30 takes
            // Frozen from 25, DoubleFrozen from 28 and ArrowFrozen from 29.
            if (plan.Level - Taught[f] is not (> 0 and <= PracticeLevels))
                continue;
            // This draw moves the sequence on once per practised feature, so taking it out would
            // shift the picks made below.
            random.Next(100);
            chosen.Add(f);
        }
        // The target for the whole list: none in 20 of 100 cases, one in 35, two in 33, three in
        // 12. Practised features count towards it but are not cut down to it.
        int wanted = random.Next(100) switch
        {
            < 20 => 0,
            < 55 => 1,
            < 88 => 2,
            _ => 3,
        };
        if (plan.Level < 60)
            wanted = Math.Min(wanted, 1);
        // Drops features from the end until the kinds fit. At level 50, KeyChain, ArrowKey and
        // DoubleChain make six kinds, so DoubleChain goes and four remain.
        while (chosen.Sum(KindsOf) > MaxKinds)
            chosen.RemoveAt(chosen.Count - 1);
        // The tries are limited because a draw can be a duplicate or too big for the room left, so
        // the list may end up shorter than wanted. Below level 7 nothing is known yet and the loop
        // is skipped.
        for (int i = 0; i < 12 && chosen.Count < wanted && known.Count > 0; i++)
        {
            // Recently taught kinds come back more often.
            var f = known[random.Next(known.Count)];
            // Picking among the latest three needs at least three known features, hence the count
            // test. It comes second, so the chance is drawn either way.
            if (random.Next(100) < 30 && known.Count > 2)
                f = known.OrderByDescending(k => Taught[k]).Take(3).ElementAt(random.Next(3));
            if (!chosen.Contains(f) && chosen.Sum(KindsOf) + KindsOf(f) <= MaxKinds)
                chosen.Add(f);
        }
        return chosen;
    }
}
