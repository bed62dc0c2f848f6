/*
 * Renders the sample board at rest and with effects in flight, and saves the pictures if asked.
 * Build makes a fresh scene from SampleBoard, with a crate and a colour gate added, and returns it
 * with handles to its parts. Each test starts something, runs the clock to a telling moment and
 * takes a picture. The asserts check only that worlds logged no errors, so the look itself is left
 * to the viewer.
 */
using SkiaSharp;

namespace Tessel.Tests.Puzzle.Art;

/// <summary>Pictures of the board's look for a person to look at, written where TESSEL_SNAPSHOTS points.</summary>
public class GalleryTests
{
    /// <summary>
    /// Keeps the parts in the order of SampleBoard's arrays, so tests can pick an exit or block by
    /// index.
    /// </summary>
    private sealed record Sample(ArtWorld Art, List<ExitView> Exits, List<BlockView> Blocks, CrateView Crate, ColorGateView Gate);

    private static Sample Build()
    {
        var art = new ArtWorld(SampleBoard.Width, SampleBoard.Height);
        art.Root.Add(BoardGround.Create(SampleBoard.Width, SampleBoard.Height, SampleBoard.IsStone));
        art.Root.Add(BoardFrame.Create(SampleBoard.Width, SampleBoard.Height, SampleBoard.Exits));
        var exits = new List<ExitView>();
        for (int i = 0; i < SampleBoard.Exits.Length; i++)
        {
            var span = SampleBoard.Exits[i];
            var exit = ExitView.Create(span.Side, span.Width, SampleBoard.ExitColors[i], art.Res);
            // Spans count cells along the wall, while Placement wants the ring cell outside it: Up
            // with start 3 becomes (3, 11), Left with start 7 becomes (-1, 7).
            var ring = span.Side switch
            {
                LevelDirection.Up => new Cell(span.Start, SampleBoard.Height),
                LevelDirection.Down => new Cell(span.Start, -1),
                LevelDirection.Left => new Cell(-1, span.Start),
                _ => new Cell(SampleBoard.Width, span.Start),
            };
            var (position, yaw) = ExitView.Placement(span.Side, ring);
            exit.Node.Position = position;
            exit.Node.EulerAngles = new Vector3(0, yaw, 0);
            art.Root.Add(exit.Node);
            exits.Add(exit);
        }
        var blocks = new List<BlockView>();
        foreach (var (color, cells) in SampleBoard.Blocks)
        {
            var (origin, offsets) = SampleBoard.Split(cells);
            var block = BlockView.Create(offsets, color, art.Res);
            block.Node.Position = origin.Center;
            art.Root.Add(block.Node);
            blocks.Add(block);
        }
        var crate = CrateView.Create([new Cell(0, 0), new Cell(1, 0)], 3);
        crate.Node.Position = new Cell(3, 3).Center;
        art.Root.Add(crate.Node);
        var gate = ColorGateView.Create(new Cell(5, 4), GameColor.PURPLE, art.Res);
        art.Root.Add(gate.Node);
        art.Step(2);
        return new Sample(art, exits, blocks, crate, gate);
    }

    [Fact]
    public void TheSampleBoardFromTheGamesCamera()
    {
        var s = Build();
        var outline = s.Art.Root.AddComponent<PostEffectOutline>();
        // The DARK_BLUE column; like the other indices here it depends on the order in
        // SampleBoard.
        var held = s.Blocks[7];
        held.SetLifted(true);
        outline.ShowOutlineRenderers([held.Body], isGray: false);
        // Exit 1 is the one-cell PINK exit at the top, and the last block is the PINK pair right
        // below it, two cells deep, hence the 2.
        s.Exits[1].PlaySink(s.Blocks[^1], 2);
        // Long enough for the lift and for the block to be partly through the exit, but not for
        // the pass to end.
        s.Art.Run(0.2f + 0.3f * 0.9f);
        using var picture = s.Art.Picture();
        ArtWorld.SaveIfAsked(picture, "board.png");
        using var close = ArtWorld.Crop(picture, 70, 290, 580, 680);
        ArtWorld.SaveIfAsked(close, "board-close.png");
        Assert.Equal(0, s.Art.World.Log.ErrorCount);
    }

    [Fact]
    public void TheItemAndBoosterEffectsInFlight()
    {
        var shots = new List<SKBitmap>();
        // The picture has half the size of the one in the board test, and so has the crop: 35,
        // 145, 290, 340 is the same part of the board as 70, 290, 580, 680 there.
        void Shot(Sample s) => shots.Add(ArtWorld.Crop(s.Art.Picture(360, 640), 35, 145, 290, 340));

        // Every effect gets its own scene, so none shows up in another's picture.
        var a = Build();
        var missile = TesselBomb.Create(a.Art.Root);
        missile.ShowBomb(new Cell(6, 6).Center, GameColor.PURPLE);
        a.Art.Run(0.6f);
        Shot(a);
        a.Art.Run(0.5f);
        Shot(a);

        var b = Build();
        var hammer = TesselHammer.Create(b.Art.Root);
        hammer.PlayAnime(new Cell(1, 4).Center, GameColor.DARK_BLUE);
        b.Art.Run(0.7f);
        Shot(b);
        b.Art.Run(0.3f);
        // Called a full second into the swing; the hammer does not start this effect by itself.
        hammer.PlayEffect();
        b.Art.Run(0.1f);
        Shot(b);

        var c = Build();
        var vacuum = VacuumEffect.Create(c.Art.Root);
        vacuum.Play([c.Blocks[0]], new Vector3(4, 1.5f, 5.5f));
        c.Art.Run(1.7f);
        Shot(c);

        var d = Build();
        var thunder = ThunderStrike.Create(d.Art.Root);
        var craft = ThunderCraftView.Create(d.Art.Root);
        craft.Node.Position = new Vector3(2.5f, 0, 2.5f);
        thunder.Play(new Cell(4, 1).Center, GameColor.GREEN);
        // Five frames only, because the strike is brief and would be gone in a later picture.
        d.Art.Run(0.08f);
        Shot(d);

        var e = Build();
        var frost = FrostOverlay.Create(e.Art.Root, SampleBoard.Width, SampleBoard.Height, SampleBoard.Exits);
        frost.Play(10);
        for (int i = 0; i < 3; i++)
            TargetMarker.Create(e.Art.Root).Show(new Cell(5 + i, 6));
        e.Art.Run(0.6f);
        Shot(e);

        var f = Build();
        f.Gate.SetDown(true);
        f.Crate.PlayCount(0);
        f.Art.Run(0.12f);
        Shot(f);

        // Room for four columns and two rows, which the eight shots fill exactly; a ninth would be
        // drawn below the edge and lost.
        using var sheet = new SKBitmap(290 * 4, 340 * 2);
        using (var canvas = new SKCanvas(sheet))
        {
            for (int i = 0; i < shots.Count; i++)
            {
                using var image = SKImage.FromBitmap(shots[i]);
                // Fills row by row: shot 5 goes to column 1 of the second row, at (290, 340).
                canvas.DrawImage(image, i % 4 * 290, i / 4 * 340, new SKSamplingOptions(SKFilterMode.Nearest));
            }
        }
        ArtWorld.SaveIfAsked(sheet, "effects.png");
        // The shots live until the sheet is drawn and are released here by hand, as the list does
        // not own them.
        foreach (var shot in shots)
            shot.Dispose();
        Assert.Equal(0, a.Art.World.Log.ErrorCount + b.Art.World.Log.ErrorCount + c.Art.World.Log.ErrorCount + d.Art.World.Log.ErrorCount + e.Art.World.Log.ErrorCount);
    }
}
