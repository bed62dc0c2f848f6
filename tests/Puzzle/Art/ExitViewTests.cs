/*
 * Checks exits on all four sides of a board: where their clip box and slot lie, and how the gate
 * moves while blocks leave. Place puts an exit into the world from the ring cell just outside the
 * board, as given by Sides. Blocks then pass either through PlaySink, which runs the whole exit
 * and calls back, or through BeginPass and EndPass, which a caller pairs itself.
 */
namespace Tessel.Tests.Puzzle.Art;

public class ExitViewTests
{
    private const int W = 6, H = 9;

    /// <summary>An exit on each side of a 6 × 9 board, placed as the board scene places exit records.</summary>
    public static TheoryData<LevelDirection, int, int> Sides => new()
    {
        { LevelDirection.Up, 2, H },
        { LevelDirection.Down, 2, -1 },
        { LevelDirection.Left, -1, 3 },
        { LevelDirection.Right, W, 3 },
    };

    private static ExitView Place(ArtWorld art, LevelDirection side, int x, int y, int width = 2)
    {
        var exit = ExitView.Create(side, width, GameColor.ORANGE, art.Res);
        var (position, yaw) = ExitView.Placement(side, new Cell(x, y));
        exit.Node.Position = position;
        exit.Node.EulerAngles = new Vector3(0, yaw, 0);
        art.Root.Add(exit.Node);
        art.Step();
        return exit;
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void TheClipCutsAtTheWallLineAndOpensOutward(LevelDirection side, int x, int y)
    {
        var art = new ArtWorld(W, H);
        var exit = Place(art, side, x, y);
        var clip = exit.WallClip;
        // axis is the coordinate that crosses the wall (0 for x, 2 for z), line is where the wall
        // stands on it, and inward is the sign that leads onto the board. Up gives z, 9 and -1.
        var (axis, line, inward) = side switch
        {
            LevelDirection.Up => (2, (float)H, -1),
            LevelDirection.Down => (2, 0f, 1),
            LevelDirection.Left => (0, 0f, 1),
            _ => (0, (float)W, -1),
        };
        float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
        // The clip box ends at the wall line on its outer side. For Up, Max.Z is 9 and Min.Z lies
        // below -1000, so the box takes in the board's side and a block is cut where it crosses z
        // = 9.
        Assert.Equal(line, inward < 0 ? Component(clip.Max, axis) : Component(clip.Min, axis), 4);
        Assert.True(Component(inward < 0 ? clip.Min : clip.Max, axis) * inward > 1000);
        Assert.Equal(-inward, Component(exit.Outward, axis), 4);
        // The slot spans the exit's cells along the wall.
        var along = Vector3.Transform(new Vector3(1, 0, 0), exit.Frame.Rotation);
        var first = exit.Frame.Position;
        var last = first + along * exit.Width;
        // 2 - axis swaps x and z and so gives the direction along the wall. The frame may run
        // either way along it, hence Min and Max below: Up spans x from 2 to 4, Left spans z from
        // 3 to 5.
        float a = Component(first, 2 - axis), b = Component(last, 2 - axis);
        int start = axis == 2 ? x : y;
        Assert.Equal(start, MathF.Min(a, b), 4);
        Assert.Equal(start + 2, MathF.Max(a, b), 4);
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void APassingBlockIsCutSinksTheGateAndSpraysFromItsColumns(LevelDirection side, int x, int y)
    {
        var art = new ArtWorld(W, H);
        var exit = Place(art, side, x, y);
        // The board cell right in front of the exit, one step in from the ring cell: Up at (2, 9)
        // gives (2, 8).
        var mouth = side switch
        {
            LevelDirection.Up => new Cell(x, H - 1),
            LevelDirection.Down => new Cell(x, 0),
            LevelDirection.Left => new Cell(0, y),
            _ => new Cell(W - 1, y),
        };
        var block = BlockView.Create([new Cell(0, 0)], GameColor.ORANGE, art.Res);
        block.Node.Position = mouth.Center;
        art.Root.Add(block.Node);
        art.Step();
        int done = 0;
        exit.PlaySink(block, 1, () => done++);
        // The clip must be set as soon as the pass starts, or the block would show beyond the
        // wall.
        Assert.Equal(exit.WallClip, block.Body.Clip);
        // Stops while the block is still passing, when the gate is down and particles are being
        // emitted.
        art.Run(0.45f);
        Assert.True(exit.ExitModel.LocalPosition.Y < -0.5f);
        Assert.True(exit.ExitClip.ActiveSelf);
        Assert.Contains(exit.Effects, e => e.IsEmitting);
        art.Run(6);
        Assert.Equal(1, done);
        Assert.False(block.Node.ActiveSelf);
        Assert.Equal(0, exit.ExitModel.LocalPosition.Y, 3);
        Assert.False(exit.IsBusy);
        Assert.Equal(0, art.World.Tweens.Count);
        Assert.Equal(0, art.World.Log.ErrorCount);
    }

    [Fact]
    public void TwoBlocksThroughOneExitSinkTheGateOnceAndRaiseItAfterTheLast()
    {
        var art = new ArtWorld(W, H);
        var exit = Place(art, LevelDirection.Up, 2, H);
        var a = BlockView.Create([new Cell(0, 0)], GameColor.ORANGE, art.Res);
        var b = BlockView.Create([new Cell(0, 0)], GameColor.ORANGE, art.Res);
        art.Root.Add(a.Node);
        art.Root.Add(b.Node);
        art.Step();
        exit.BeginPass(a);
        exit.BeginPass(b);
        art.Run(0.3f);
        // One block is through but the other is not, so the gate has to stay down; it rises only
        // when the last pass ends.
        exit.EndPass(a);
        art.Run(0.3f);
        Assert.True(exit.ExitModel.LocalPosition.Y < -0.5f);
        exit.EndPass(b);
        art.Run(0.3f);
        Assert.Equal(0, exit.ExitModel.LocalPosition.Y, 3);
    }
}
