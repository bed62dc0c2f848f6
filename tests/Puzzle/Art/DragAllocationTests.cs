/*
 * Guards the drag path against garbage: moving a held block, stepping the world and drawing it
 * must not allocate once things have settled. The test fills a board from SampleBoard, lifts and
 * outlines one block, lowers the gate, and then hands a per-frame action to FrameAllocations.
 */
namespace Tessel.Tests.Puzzle.Art;

public class DragAllocationTests
{
    /// <summary>A held, outlined block carried over the full sample board, drawn every frame, after a warm-up.</summary>
    [Fact]
    public void DraggingABlockAllocatesNothingPerFrame()
    {
        var art = new ArtWorld(SampleBoard.Width, SampleBoard.Height);
        art.Root.Add(BoardGround.Create(SampleBoard.Width, SampleBoard.Height, SampleBoard.IsStone));
        art.Root.Add(BoardFrame.Create(SampleBoard.Width, SampleBoard.Height, SampleBoard.Exits));
        for (int i = 0; i < SampleBoard.Exits.Length; i++)
        {
            var span = SampleBoard.Exits[i];
            var exit = ExitView.Create(span.Side, span.Width, SampleBoard.ExitColors[i], art.Res);
            art.Root.Add(exit.Node);
        }
        var views = new List<BlockView>();
        foreach (var (color, cells) in SampleBoard.Blocks)
        {
            var (origin, offsets) = SampleBoard.Split(cells);
            var view = BlockView.Create(offsets, color, art.Res);
            view.Node.Position = origin.Center;
            art.Root.Add(view.Node);
            views.Add(view);
        }
        var gate = ColorGateView.Create(new Cell(5, 4), GameColor.PURPLE, art.Res);
        art.Root.Add(gate.Node);
        var outline = art.Root.AddComponent<PostEffectOutline>();
        art.Step();
        // Index 7 is the DARK_BLUE column of three cells, so the order of SampleBoard.Blocks
        // matters here.
        var held = views[7];
        var renderers = new List<MeshRenderer> { held.Body };
        outline.ShowOutlineRenderers(renderers, isGray: false);
        held.SetLifted(true);
        gate.SetDown(true);
        // One output is reused for all frames; a new one per frame would itself be an allocation.
        var frame = new FrameOutput();
        var start = held.Node.Position;

        void Frame(int i)
        {
            // The offset is taken from the start position, so it does not add up: x swings by 2
            // and z by 1 around it.
            held.Node.Position = start + new Vector3(MathF.Sin(i * 0.05f) * 2, 0, MathF.Cos(i * 0.03f));
            art.World.Step(1 / 60f);
            art.World.Draw(frame);
        }

        // The warm-up frames keep one-time work, such as buffers growing to size, out of the
        // measured window.
        FrameAllocations.AssertNone(Frame, warmUp: 60, window: 120);
    }
}
