namespace Tessel;

/// <summary>
/// How the board scene dresses its views in the variants' looks. After making a block's view it calls
/// <see cref="Attach(BlockView, TesselBox, TesselMatRes)"/>, which adds one look per property of the block (none for
/// a plain block); after making an exit's view, <see cref="Attach(ExitView, TesselGameExit, TesselMatRes)"/>; for
/// every link, <see cref="Attach(IBoxLink, BlockView, TesselBox, TesselBox, TesselMatRes)"/> on the first block's
/// view. Moving doors and sliding obstacles travel between exits, so they get their own node on the board from
/// <see cref="AttachTravelling"/>. Every look then follows its model by itself.
/// </summary>
public static partial class VariantLooks
{
    /// <summary>The looks of a block's kind, hung under its view in the order of its properties.</summary>
    public static IReadOnlyList<BlockLook> Attach(BlockView view, TesselBox box, TesselMatRes res)
    {
        bool clockAside = box.Prop is LevelBoxProp.AddTimeRope or LevelBoxProp.AddTimeChain;
        var layout = new BlockLayout(view) { HasAside = clockAside };
        var looks = new List<BlockLook>();
        if (box.Prop is LevelBoxProp.Unbreakable or LevelBoxProp.ArrowUnbreakable or LevelBoxProp.RopeUnbreakable or LevelBoxProp.ChainUnbreakable)
            Add(looks, layout, res, BoltsLook.Create());
        foreach (var prop in box.Props)
        {
            BlockLook? look = prop switch
            {
                BoxArrowDouble inner => InnerBlockLook.Create(inner, inner.SecondColor),
                BoxArrow arrow => ArrowLook.Create(arrow, arrow.Axis, box.Prop is LevelBoxProp.Arrow or LevelBoxProp.ArrowUnbreakable),
                BoxStar star => StarLook.Create(star),
                BoxPinned pin => PinLook.Create(pin),
                BoxFrozen ice => IceLook.Create(ice, ice.Count),
                BoxHide hide => HiddenLook.Create(hide, hide.Count),
                BoxMoveWood wood => MoveWoodLook.Create(wood, wood.Count),
                BoxAddTime clock => ClockLook.Create(clock, clock.Seconds, clockAside),
                BoxBomb bomb => BombLook.Create(bomb, bomb.Seconds),
                BoxBomb2 bomb => ExitBombLook.Create(bomb, bomb.Count),
                BoxCurtain curtain => CurtainLook.Create(curtain, curtain.IsClosed),
                BoxColorChange change => ColorFoldLook.Create(change, change.CurrentColor, change.NextColor),
                BoxColorChange2 change => ColorCycleLook.Create(change, change.CurrentColor, change.NextColor),
                BoxKey key => KeyLook.Create(key),
                BoxChain chain => ChainLook.Create(chain, chain.ShownNumber),
                BoxScissors scissors => ScissorsLook.Create(scissors, scissors.Color),
                BoxRope rope => RopeLook.Create(rope, Colors(rope)),
                BoxFlower flower => FlowerLook.Create(flower, flower.FlowerColor, flower.Petals.Count),
                BoxPetal petals => PetalLook.Create(petals, Colors(petals)),
                _ => null,
            };
            if (look is not null)
                Add(looks, layout, res, look);
        }
        return looks;
    }

    /// <summary>A link's look, under the first block's view; it moves with the pair.</summary>
    public static BlockLook? Attach(IBoxLink link, BlockView first, TesselBox box1, TesselBox box2, TesselMatRes res)
    {
        var layout = new BlockLayout(first);
        BlockLook? look = link switch
        {
            BoxLink plain => LinkLook.Create(plain, LinkCell(box1, box2, plain.Direction), plain.Direction, plain.End1Color, plain.End2Color),
            BoxLink2 counted => CountedLinkLook.Create(counted, LinkCell(box1, box2, counted.Direction), counted.Direction, counted.Count),
            _ => null,
        };
        if (look is not null)
        {
            look.Setup(layout, res);
            layout.Lift.Add(look.Node);
        }
        return look;
    }

    /// <summary>What to outline while a block is held: a look that covers the block's body gives its own part, else the body.</summary>
    public static MeshRenderer OutlineRenderer(BlockView view, IReadOnlyList<BlockLook> looks)
    {
        for (int i = 0; i < looks.Count; i++)
            if (looks[i].OutlineRenderer is { } renderer)
                return renderer;
        return view.Body;
    }

    private static void Add(List<BlockLook> looks, BlockLayout layout, TesselMatRes res, BlockLook look)
    {
        look.Setup(layout, res);
        layout.Lift.Add(look.Node);
        looks.Add(look);
    }

    private static GameColor[] Colors(BoxRope rope)
    {
        var colors = new GameColor[rope.Strands.Count];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = rope.Strands[i].Color;
        return colors;
    }

    private static GameColor[] Colors(BoxPetal petals)
    {
        var colors = new GameColor[petals.Petals.Count];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = petals.Petals[i].Color;
        return colors;
    }

    /// <summary>
    /// The first block's cell, as an offset from its origin, whose step in the link's direction lands on the second
    /// block; of several, the middle one, so the clasp sits in the middle of the blocks' shared side.
    /// </summary>
    public static Cell LinkCell(TesselBox box1, TesselBox box2, LevelDirection direction)
    {
        var step = Cell.Step(direction);
        var candidates = new List<Cell>();
        foreach (var a in box1.Offsets)
        {
            var beyond = box1.Pos + a + step;
            foreach (var b in box2.Offsets)
            {
                if (box2.Pos + b == beyond)
                {
                    candidates.Add(a);
                    break;
                }
            }
        }
        if (candidates.Count == 0)
            return default;
        candidates.Sort(static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        return candidates[(candidates.Count - 1) / 2];
    }
}
