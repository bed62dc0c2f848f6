/*
 * Checks the boosters that act before the first pick: sandglasses that add time and flying
 * thunders that strike blocks. Each test passes a PrepareInfo with what was bought and the winning
 * streak to Play, then lets time run without touching the board and reads the timer, the blocks or
 * the host's record of opened panels.
 */
using Tessel.Tools.Levels;

namespace Tessel.Tests.Puzzle;

public class BoosterTests
{
    /// <summary>
    /// Lays single red cells in rows of five from (0, 0), so nine blocks fill the first row and
    /// four cells of the second.
    /// </summary>
    private static TestBoard Singles(int count)
    {
        var board = new TestBoard(5, 4, time: 60);
        for (int i = 0; i < count; i++)
            board.Block(1, GameColor.RED, i % 5, i / 5);
        return board;
    }

    /// <summary>
    /// Two sandglasses from the streak and a bought one make 60 + 3 × 10 = 90. The first reading
    /// shows that no time arrives during the opening, and the state must still be Start because
    /// nothing has been picked.
    /// </summary>
    [Fact]
    public void StreakSandglassesAndABoughtOneAddTenSecondsEach()
    {
        var host = new RecordingLevelHost();
        var play = Singles(2).Play(prepare: new PrepareInfo(true, false, 2), host: host);
        Assert.Equal((2, 2, 0, 1, 0), (host.PrepareRequest!.WinningStreak, host.PrepareRequest.SandglassWSCount,
            host.PrepareRequest.FlyingThunderWSCount, host.PrepareRequest.SandglassCount, host.PrepareRequest.FlyingThunderCount));
        play.Run(0.65f);
        Assert.Equal(60, play.Data.Timer);
        play.Run(0.95f);
        Assert.Equal(90, play.Data.Timer);
        Assert.Equal(TesselGameState.Start, play.Data.State);
    }

    /// <summary>
    /// The streak of 7 counts for nothing while WinStreakOpen is false. The extra OnTutorialClose
    /// asks for the start a second time, which must not open a panel either.
    /// </summary>
    [Fact]
    public void NothingBoughtAndNoStreakOpensNoIntroAndTheStartRunsOnlyOnce()
    {
        var host = new RecordingLevelHost();
        var play = Singles(1).Play(prepare: new PrepareInfo(false, false, 7) { WinStreakOpen = false }, host: host);
        play.Game.OnTutorialClose();
        Assert.Empty(host.Opened);
    }

    /// <summary>
    /// The same seed must strike the same blocks and another seed different ones. Three exits show
    /// that each craft took a block of its own.
    /// </summary>
    [Fact]
    public void FlyingThundersStrikeSeededRandomBlocksOnePerCraft()
    {
        string Struck(int seed)
        {
            var play = Singles(9).Play(seed, new PrepareInfo(false, true, 4));
            play.Run(4);
            Assert.Equal(3, play.Data.Boxes.Count(b => b.IsExit));
            return string.Join(" ", play.Data.Boxes.Where(b => b.IsExit).Select(b => b.Pos));
        }
        Assert.Equal(Struck(5), Struck(5));
        Assert.NotEqual(Struck(5), Struck(6));
    }

    /// <summary>
    /// More crafts than the two blocks on the board: both blocks go and the level is won without a
    /// single pick.
    /// </summary>
    [Fact]
    public void WithFewerTargetsThanCraftsTheExtraOnesStayHomeAndAnEmptyBoardIsWonBeforeTheFirstPick()
    {
        var play = Singles(2).Play(prepare: new PrepareInfo(false, true, 5));
        play.Run(4);
        Assert.All(play.Data.Boxes, b => Assert.True(b.IsExit));
        Assert.Equal(TesselGameState.Win, play.Data.State);
        Assert.Contains("UI_WinPanel", play.Host.Opened);
    }

    /// <summary>
    /// One craft takes one cell, and the pieces left must hold three cells between them. Only the
    /// sum is checked, since the number of pieces depends on which cell was struck.
    /// </summary>
    [Fact]
    public void AStrikeOnALongerBlockSplitsItIntoItsPieces()
    {
        var play = new TestBoard(5, 4).Block(10, GameColor.RED, 0, 0).Play(prepare: new PrepareInfo(false, true, 0));
        play.Run(4);
        var left = play.Data.Boxes.Where(b => !b.IsExit).ToList();
        Assert.NotEmpty(left);
        Assert.Equal(3, left.Sum(b => b.Offsets.Count));
        Assert.Equal(TesselGameState.Start, play.Data.State);
    }
}
