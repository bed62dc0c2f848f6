namespace Tessel.Tests.Puzzle.Art;

/// <summary>Pictures of the board's look for a person to look at, written where TESSEL_SNAPSHOTS points.</summary>
public class GalleryTests
{
    [Fact]
    public void TheSampleBoardFromTheGamesCamera()
    {
        var art = new ArtWorld(SampleBoard.Width, SampleBoard.Height);
        art.Root.Add(BoardGround.Create(SampleBoard.Width, SampleBoard.Height, SampleBoard.IsStone));
        art.Root.Add(BoardFrame.Create(SampleBoard.Width, SampleBoard.Height, SampleBoard.Exits));
        var exits = new List<ExitView>();
        for (int i = 0; i < SampleBoard.Exits.Length; i++)
        {
            var span = SampleBoard.Exits[i];
            var exit = ExitView.Create(span.Side, span.Width, SampleBoard.ExitColors[i], art.Res);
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
        art.Step(2);
        exits[1].PlaySink(blocks[^1], 2);
        art.Run(0.2f + 0.3f * 0.9f);
        using var picture = art.Picture();
        ArtWorld.SaveIfAsked(picture, "board.png");
        using var close = ArtWorld.Crop(picture, 70, 290, 580, 680);
        ArtWorld.SaveIfAsked(close, "board-close.png");
        Assert.Equal(0, art.World.Log.ErrorCount);
    }
}
