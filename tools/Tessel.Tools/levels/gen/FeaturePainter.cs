/*
 * Paint walks the plan's features in order, and each helper rewrites the type, values and
 * sometimes the colour of records in the two lists it was given. Helpers change only blocks and
 * exits still of the normal type, so a record taken by one feature is out of reach of the next,
 * and the order of features matters. Where too few records suit, a helper paints fewer or none and
 * reports nothing, so a planned feature may be missing from the result. Choices are drawn from the
 * one shared Random, so adding or moving a draw changes all that follows it.
 */
namespace Tessel.Tools.Levels.Gen;

/// <summary>Puts a plan's variants on some of a candidate's blocks and exits. Bomb values are placeholders until solved.</summary>
public sealed class FeaturePainter(LevelPlan plan, TesselShapes shapes, Random random,
    List<LevelExitConfig> exits, List<LevelBoxConfig> boxes)
{
    /// <summary>A bomb's value before the solution sets it: too large to go off.</summary>
    public const int Unset = 900;

    /// <summary>
    /// True for top and bottom exits, whose opening runs along X, so a block's X size is what must
    /// pass through them.
    /// </summary>
    private static bool Vertical(LevelDirection d) => d is LevelDirection.Up or LevelDirection.Down;

    private bool Fits(LevelBoxConfig box, LevelExitConfig exit)
    {
        // A block 2 wide and 3 deep needs a width of 2 at a top exit but 3 at a side one.
        var size = shapes.Get(box.id).Size;
        return exit.color == box.color && exit.width >= (Vertical(exit.direction) ? size.X : size.Y);
    }

    /// <summary>
    /// A plan that teaches gets a fixed number without a draw, one above the usual most but no more
    /// than 3: HowMany(1) gives 2, HowMany(2) and HowMany(3) give 3. Other plans draw from 1 to
    /// most.
    /// </summary>
    private int HowMany(int most) => plan.Teaches is not null ? Math.Min(most + 1, 3) : 1 + random.Next(most);

    /// <summary>
    /// Each call shuffles afresh. The list fixes that shuffle, so callers can take some blocks and
    /// skip past them later while changing their types on the way.
    /// </summary>
    private List<LevelBoxConfig> PlainBlocks() =>
        boxes.Where(b => b.propType == LevelBoxProp.Normal && b.color != GameColor.GRAY).OrderBy(_ => random.Next()).ToList();

    /// <summary>An axis the block may leave along: 1 for a side exit, 2 for a top or bottom one; 0 when none fits.</summary>
    private int AxisFor(LevelBoxConfig box, Func<LevelExitConfig, bool>? exitFilter = null)
    {
        // Distinct gives both axes an equal chance however many exits lie on each: three side
        // exits and one top exit still make it even. The match uses the block's present colour, so
        // ask before recolouring it.
        var axes = exits.Where(e => Fits(box, e) && (exitFilter?.Invoke(e) ?? true))
            .Select(e => Vertical(e.direction) ? 2 : 1).Distinct().ToList();
        return axes.Count == 0 ? 0 : axes[random.Next(axes.Count)];
    }

    public void Paint()
    {
        foreach (var feature in plan.Features)
        {
            switch (feature)
            {
                // The function passed to Arrows supplies the values that follow the axis; an empty
                // list leaves the axis alone in the record.
                case Feature.Arrow: Arrows(LevelBoxProp.Arrow, HowMany(3), _ => []); break;
                case Feature.Frozen: Blocks(LevelBoxProp.Frozen, HowMany(2), _ => [Layers()]); break;
                case Feature.ArrowFrozen: Arrows(LevelBoxProp.ArrowFrozen, HowMany(1), _ => [Layers()]); break;
                case Feature.Star: Stars(LevelExitProp.Star, LevelBoxProp.Star); break;
                case Feature.ArrowStar: Stars(LevelExitProp.Star, LevelBoxProp.ArrowStar); break;
                case Feature.Gate: ExitKind(LevelExitProp.Automatic, () => random.Next(2)); break;
                case Feature.GateStar: Stars(LevelExitProp.AutomaticStar, LevelBoxProp.Star); break;
                case Feature.TimeBomb: Blocks(LevelBoxProp.Bomb, HowMany(1), _ => [Unset]); break;
                // A count written as 1 stays 1 in a teaching plan too, where HowMany(1) would give
                // 2.
                case Feature.ArrowBomb: Arrows(LevelBoxProp.ArrowBoom, 1, _ => [Unset]); break;
                case Feature.FrozenExit: ExitKind(LevelExitProp.Frozen, () => 1 + random.Next(3)); break;
                case Feature.FrozenStarExit: Stars(LevelExitProp.FrozenStar, LevelBoxProp.Star); break;
                case Feature.Gray: Grays(LevelBoxProp.Unbreakable, HowMany(2)); break;
                case Feature.ArrowGray: Grays(LevelBoxProp.ArrowUnbreakable, HowMany(1)); break;
                case Feature.Pinned: Grays(LevelBoxProp.Pinned, HowMany(1)); break;
                case Feature.Hide: Blocks(LevelBoxProp.Hide, HowMany(2), _ => [Layers()]); break;
                case Feature.ArrowHide: Arrows(LevelBoxProp.ArrowHide, 1, _ => [Layers()]); break;
                case Feature.CountBomb: Blocks(LevelBoxProp.Bomb2, HowMany(1), _ => [Unset]); break;
                case Feature.ArrowCountBomb: Arrows(LevelBoxProp.ArrowBoom2, 1, _ => [Unset]); break;
                case Feature.AddTime: Blocks(LevelBoxProp.AddTime, HowMany(2), _ => [Seconds()]); break;
                case Feature.Double: Doubles(LevelBoxProp.Double, HowMany(2), () => []); break;
                case Feature.DoubleFrozen: Doubles(LevelBoxProp.DoubleFrozen, 1, () => [Layers()]); break;
                case Feature.KeyChain: Chains(LevelBoxProp.Chain, LevelBoxProp.Key, HowMany(2), _ => []); break;
                case Feature.ArrowKey: Chains(LevelBoxProp.Chain, LevelBoxProp.ArrowKey, 1, _ => []); break;
                case Feature.DoubleChain: Chains(LevelBoxProp.DoubleChain, LevelBoxProp.Key, 1, b => [SecondColor(b)]); break;
                case Feature.ChainGray: Chains(LevelBoxProp.ChainUnbreakable, LevelBoxProp.Key, 1, _ => []); break;
                case Feature.AddTimeChain: Chains(LevelBoxProp.AddTimeChain, LevelBoxProp.Key, 1, _ => [Seconds()]); break;
                case Feature.ChainExit: ChainExit(); break;
                case Feature.Rope: Ropes(LevelBoxProp.Rope, LevelBoxProp.Scissors, HowMany(2), _ => []); break;
                case Feature.ArrowScissors: Ropes(LevelBoxProp.Rope, LevelBoxProp.ArrowScissors, 1, _ => []); break;
                case Feature.DoubleRope: Ropes(LevelBoxProp.DoubleRope, LevelBoxProp.Scissors, 1, b => [SecondColor(b)]); break;
                case Feature.RopeGray: Ropes(LevelBoxProp.RopeUnbreakable, LevelBoxProp.Scissors, 1, _ => []); break;
                case Feature.AddTimeRope: Ropes(LevelBoxProp.AddTimeRope, LevelBoxProp.Scissors, 1, _ => [Seconds()]); break;
                case Feature.Curtain: Blocks(LevelBoxProp.Curtain, HowMany(2), _ => [random.Next(2)]); break;
                case Feature.ColorSwap: Doubles(LevelBoxProp.ColorChange, HowMany(2), () => []); break;
                case Feature.ColorSwap2: ColorSwap2(); break;
                case Feature.LoopExit: LoopExit(); break;
                case Feature.SizeExit: SizeExit(LevelExitProp.SizeChange); break;
                case Feature.ColorSizeExit: SizeExit(LevelExitProp.SizeColorChange); break;
                case Feature.Door: ExitKind(LevelExitProp.MoveDoor, () => random.Next(2)); break;
                case Feature.SlidingDoor: SlidingDoor(); break;
                case Feature.CycleExit: CycleExit(); break;
            }
        }
    }

    /// <summary>Blocks that swap between the same two colours in step, so that none of them ever stops another.</summary>
    private void ColorSwap2()
    {
        var plain = PlainBlocks();
        if (plain.Count == 0)
            return;
        // The first block of the shuffle settles the pair of colours for the whole group.
        var first = plain[0];
        int second = SecondColor(first);
        // SecondColor answers with the block's own colour when no other exit is wide enough, and a
        // swap between equal colours would be none, so nothing is painted.
        if (second == (int)first.color)
            return;
        var size = shapes.Get(first.id).Size;
        // A block wears both colours in turn, so it needs a wide enough exit in each. One of X
        // size 2 is turned down if the second colour has only a top exit of width 1.
        bool FitsBoth(LevelBoxConfig b) => exits.Any(e => Fits(b, e)) && exits.Any(e => (int)e.color == second
            && e.width >= (Vertical(e.direction) ? shapes.Get(b.id).Size.X : shapes.Get(b.id).Size.Y));
        foreach (var box in plain.Where(b => b.color == first.color && FitsBoth(b)).Take(HowMany(2)))
        {
            box.propType = LevelBoxProp.ColorChange2;
            box.propValue = [second];
        }
        _ = size;
    }

    /// <summary>A one-cell obstacle on a wide plain exit, stepping along it with every departure.</summary>
    private void SlidingDoor()
    {
        // At least two cells are needed, so that the obstacle leaves part of the exit open.
        var wide = exits.Where(e => e.propType == LevelExitProp.Normal && e.width >= 2).ToList();
        if (wide.Count == 0)
            return;
        var exit = wide[random.Next(wide.Count)];
        // The offset runs from 0 to width - 1, which keeps the obstacle within the exit: on a top
        // exit of width 3 at [4, 9], an offset of 2 puts it at [6, 9].
        int offset = random.Next(exit.width);
        bool horizontal = Vertical(exit.direction);
        // The obstacle is an exit record of its own. The wide exit keeps its normal type, so a
        // later feature may still change it.
        exits.Add(new LevelExitConfig
        {
            direction = exit.direction,
            pos = horizontal ? [exit.pos[0] + offset, exit.pos[1]] : [exit.pos[0], exit.pos[1] + offset],
            color = exit.color,
            width = 1,
            propType = LevelExitProp.MoveDoor2,
            propValue = random.Next(2),
        });
    }

    /// <summary>An exit that cycles through its own colour and one or two others.</summary>
    private void CycleExit()
    {
        var plain = exits.Where(e => e.propType == LevelExitProp.Normal).ToList();
        // Obstacle records are left out, as they are not openings of their own.
        var colors = exits.Where(e => e.propType != LevelExitProp.MoveDoor2).Select(e => e.color).Distinct().ToList();
        if (plain.Count == 0 || colors.Count < 2)
            return;
        var exit = plain[random.Next(plain.Count)];
        // Asks for one or two other colours; with just two colours on the board it gets one either
        // way. The count check above ensures there is at least one.
        var others = colors.Where(c => c != exit.color).OrderBy(_ => random.Next()).Take(1 + random.Next(2)).ToList();
        exit.propType = LevelExitProp.ColorChange;
        // The exit's own colour leads the list and stays in its colour field as well.
        exit.changeColors = [exit.color, .. others];
    }

    private void LoopExit()
    {
        var plain = exits.Where(e => e.propType == LevelExitProp.Normal).ToList();
        var colors = exits.Select(e => e.color).Distinct().ToList();
        // With two colours or more, at least one differs from the chosen exit's, so the draw below
        // has something to pick from.
        if (plain.Count == 0 || colors.Count < 2)
            return;
        var exit = plain[random.Next(plain.Count)];
        var others = colors.Where(c => c != exit.color).ToList();
        exit.propType = LevelExitProp.LoopDoor;
        // The second colour is stored as a number, which LevelCheck.Takes compares with a block's
        // colour.
        exit.propValue = (int)others[random.Next(others.Count)];
    }

    private void SizeExit(LevelExitProp kind)
    {
        var wide = exits.Where(e => e.propType == LevelExitProp.Normal && e.width >= 2).ToList();
        if (wide.Count == 0)
            return;
        var exit = wide[random.Next(wide.Count)];
        // The small span is always narrower than the exit: a width of 4 gives 1 to 3, and a width
        // of 2 gives 1.
        int small = 1 + random.Next(exit.width - 1);
        bool far = random.Next(2) == 0;
        bool startsSmall = random.Next(2) == 0;
        // One number packs three choices: the small size, an added 10 or 20 by kind when far is
        // drawn, and the sign, positive when it starts small. A small size of 2 with far, starting
        // wide, gives -12 for SizeChange and -22 for SizeColorChange.
        int v = small + (far ? kind == LevelExitProp.SizeChange ? 10 : 20 : 0);
        exit.propType = kind;
        exit.propValue = startsSmall ? v : -v;
        if (kind == LevelExitProp.SizeColorChange)
        {
            var others = exits.Select(e => e.color).Distinct().Where(c => c != exit.color).ToList();
            // With no second colour to turn to, the exit falls back to changing size only. The
            // value is built again from the small size, because v may carry the 20 that belongs to
            // the other kind.
            if (others.Count == 0)
            {
                exit.propType = LevelExitProp.SizeChange;
                exit.propValue = startsSmall ? small : -small;
                return;
            }
            var second = others[random.Next(others.Count)];
            // The list must be written before the colour below is replaced, or the exit's own
            // colour would be lost and the second one stored twice.
            exit.changeColors = [exit.color, second];
            // The record's colour is the one its starting span takes.
            exit.color = startsSmall ? second : exit.color;
        }
    }

    /// <summary>
    /// Gives 5, 10 or 15.
    /// </summary>
    private int Seconds() => 5 * (1 + random.Next(3));

    /// <summary>Another colour whose exit this block fits through, for its inner block; its own when there is none.</summary>
    private int SecondColor(LevelBoxConfig box)
    {
        // The width rule is that of Fits, applied to exits of other colours. Callers treat the
        // fallback differently: Doubles and ColorSwap2 leave the block plain, while the double
        // chain and double rope store its own colour.
        var size = shapes.Get(box.id).Size;
        var others = exits.Where(e => e.color != box.color && e.width >= (Vertical(e.direction) ? size.X : size.Y))
            .Select(e => e.color).Distinct().ToList();
        return (int)(others.Count == 0 ? box.color : others[random.Next(others.Count)]);
    }

    private void Doubles(LevelBoxProp kind, int count, Func<int[]> rest)
    {
        foreach (var box in PlainBlocks().Take(count))
        {
            int second = SecondColor(box);
            // A block without a second colour is passed over but has used up one of the places
            // taken, so fewer than count may be painted.
            if (second == (int)box.color)
                continue;
            box.propType = kind;
            // The inner colour comes first and the rest after it, so a frozen double holds its
            // colour and then its layers.
            box.propValue = [second, .. rest()];
        }
    }

    /// <summary>Chained blocks and as many key blocks as their chains need, keys before locks where the list is read.</summary>
    private void Chains(LevelBoxProp chainKind, LevelBoxProp keyKind, int count, Func<LevelBoxConfig, int[]> before)
    {
        var plain = PlainBlocks();
        if (plain.Count < 2)
            return;
        // At most half of the blocks are locked, which leaves at least one other block per lock to
        // carry keys: five plain blocks and a count of 3 give two locks and three left over.
        int locks = Math.Min(count, plain.Count / 2);
        int keys = 0;
        foreach (var box in plain.Take(locks))
        {
            int chains = 1 + random.Next(2);
            keys += chains;
            var first = before(box);
            box.propType = chainKind;
            if (chainKind == LevelBoxProp.ChainUnbreakable)
                box.color = GameColor.GRAY;
            // The chain count must stay last, since ChainExit reads it from the end of the list. A
            // double chain of inner colour 3 with two chains holds [3, 2].
            box.propValue = [.. first, chains];
        }
        // Skipping the locked blocks in the same shuffle keeps a key from overwriting a chained
        // block.
        Keys(keyKind, keys, plain.Skip(locks));
    }

    private void Keys(LevelBoxProp keyKind, int keys, IEnumerable<LevelBoxConfig> from)
    {
        foreach (var box in from.Take(keys))
        {
            if (keyKind == LevelBoxProp.ArrowKey)
            {
                int axis = AxisFor(box);
                if (axis == 0)
                {
                    // A block with no axis to leave by becomes an ordinary key instead of being
                    // skipped, so the number of keys handed out does not drop.
                    box.propType = LevelBoxProp.Key;
                    continue;
                }
                box.propType = keyKind;
                box.propValue = [axis];
                continue;
            }
            box.propType = keyKind;
            box.propValue = [];
        }
    }

    private void ChainExit()
    {
        var plain = exits.Where(e => e.propType == LevelExitProp.Normal).ToList();
        if (plain.Count == 0)
            return;
        var exit = plain[random.Next(plain.Count)];
        exit.propType = LevelExitProp.Chain;
        exit.propValue = 1 + random.Next(2);
        // Keys go to chained blocks first, so the exit's keys come on top of theirs.
        int blockChains = boxes.Where(b => b.propType is LevelBoxProp.Chain or LevelBoxProp.DoubleChain
            or LevelBoxProp.ChainUnbreakable or LevelBoxProp.AddTimeChain).Sum(b => b.propValue[^1]);
        // Counts the keys from every feature painted so far, whichever one placed them.
        int have = boxes.Count(b => b.propType is LevelBoxProp.Key or LevelBoxProp.ArrowKey);
        // With 3 chains on blocks, 2 on the exit and 3 keys present, 2 more are added; a surplus
        // adds none. Blocks of the exit's own colour are left out, since such a key could be shut
        // in behind the exit it should open.
        Keys(LevelBoxProp.Key, Math.Max(0, blockChains + exit.propValue - have), PlainBlocks().Where(b => b.color != exit.color));
    }

    /// <summary>Roped blocks and one scissors block per strand, each strand the colour of the scissors that cut it.</summary>
    private void Ropes(LevelBoxProp ropeKind, LevelBoxProp scissorsKind, int count, Func<LevelBoxConfig, int[]> before)
    {
        var plain = PlainBlocks();
        if (plain.Count < 2)
            return;
        // As with chains, at most half are roped, so that others remain to carry scissors.
        int ropes = Math.Min(count, plain.Count / 2);
        var strands = new List<int>();
        foreach (var box in plain.Take(ropes))
        {
            // Each block gets one or two strands. Colours are drawn by exit, so one with more
            // exits comes up more often and both strands may match. The exit list must not be
            // empty here.
            var colors = Enumerable.Range(0, 1 + random.Next(2)).Select(_ => (int)exits[random.Next(exits.Count)].color).ToArray();
            strands.AddRange(colors);
            var first = before(box);
            box.propType = ropeKind;
            if (ropeKind == LevelBoxProp.RopeUnbreakable)
                box.color = GameColor.GRAY;
            // The extra value goes before the strands: a double rope of inner colour 4 with
            // strands 2 and 5 holds [4, 2, 5].
            box.propValue = [.. first, .. colors];
        }
        // Index of the next strand without scissors; it moves on by one with each block painted,
        // so no strand is served twice.
        int s = 0;
        foreach (var box in plain.Skip(ropes))
        {
            if (s == strands.Count)
                break;
            // Without a fitting axis the test fails and the block becomes ordinary scissors below,
            // so the strand still gets its cutter. Arrow scissors hold the axis before the
            // strand's colour.
            if (scissorsKind == LevelBoxProp.ArrowScissors && AxisFor(box) is var axis and > 0)
            {
                box.propType = scissorsKind;
                box.propValue = [axis, strands[s++]];
                continue;
            }
            box.propType = LevelBoxProp.Scissors;
            box.propValue = [strands[s++]];
        }
    }

    /// <summary>
    /// The most layers grow with the number of blocks, one for every three, between 1 and 3: five
    /// blocks allow 1, seven allow up to 2, nine or more up to 3.
    /// </summary>
    private int Layers() => 1 + random.Next(Math.Min(3, Math.Max(1, boxes.Count / 3)));

    private void Blocks(LevelBoxProp kind, int count, Func<LevelBoxConfig, int[]> values)
    {
        foreach (var box in PlainBlocks().Take(count))
        {
            box.propType = kind;
            // The function runs once per block, so each one draws its own value.
            box.propValue = values(box);
        }
    }

    private void Arrows(LevelBoxProp kind, int count, Func<LevelBoxConfig, int[]> rest, Func<LevelExitConfig, bool>? exitFilter = null)
    {
        int done = 0;
        foreach (var box in PlainBlocks())
        {
            // Only painted blocks count. One without a fitting axis is passed over and the next is
            // tried, so the number falls short only when the plain blocks run out.
            if (done == count)
                break;
            int axis = AxisFor(box, exitFilter);
            if (axis == 0)
                continue;
            box.propType = kind;
            box.propValue = [axis, .. rest(box)];
            done++;
        }
    }

    private void Grays(LevelBoxProp kind, int count)
    {
        foreach (var box in PlainBlocks().Take(count))
        {
            box.propType = kind;
            // Gray takes the block out of PlainBlocks, and LevelCheck asks for no exit for it.
            box.color = GameColor.GRAY;
            // The axis is drawn freely from 1 and 2 without looking at the exits, as a gray block
            // is not matched to one.
            box.propValue = kind == LevelBoxProp.ArrowUnbreakable ? [1 + random.Next(2)] : [];
        }
    }

    private void ExitKind(LevelExitProp kind, Func<int> value)
    {
        var plain = exits.Where(e => e.propType == LevelExitProp.Normal).ToList();
        if (plain.Count == 0)
            return;
        var exit = plain[random.Next(plain.Count)];
        exit.propType = kind;
        // The value is a function so that it is drawn only once an exit has been found.
        exit.propValue = value();
    }

    /// <summary>Makes one or two exits star exits and some blocks of their colours star blocks.</summary>
    private void Stars(LevelExitProp exitKind, LevelBoxProp blockKind)
    {
        var plain = exits.Where(e => e.propType == LevelExitProp.Normal).OrderBy(_ => random.Next()).ToList();
        if (plain.Count == 0)
            return;
        // Two exits are starred only for the plain star kind, half the time, and only when a third
        // normal exit remains. The draw itself is made only if the first two conditions hold.
        int exitCount = exitKind == LevelExitProp.Star && plain.Count > 2 && random.Next(2) == 0 ? 2 : 1;
        var starred = plain.Take(exitCount).ToList();
        foreach (var exit in starred)
        {
            exit.propType = exitKind;
            exit.propValue = exitKind switch
            {
                LevelExitProp.AutomaticStar => random.Next(2),
                LevelExitProp.FrozenStar => 1 + random.Next(2),
                _ => 0,
            };
        }
        // This is the total for all the starred exits together, not for each.
        int count = HowMany(2);
        bool IsStarExit(LevelExitConfig e) => starred.Contains(e);
        if (blockKind == LevelBoxProp.ArrowStar)
        {
            // The filter limits the axis to one that leads to a starred exit, so the arrow cannot
            // point the block only at exits without a star.
            Arrows(blockKind, count, _ => [], IsStarExit);
            return;
        }
        // A star block must match a starred exit in both colour and width. If none does, the exits
        // keep their stars and no block gets one.
        foreach (var box in PlainBlocks().Where(b => starred.Any(e => Fits(b, e))).Take(count))
            box.propType = blockKind;
    }
}
