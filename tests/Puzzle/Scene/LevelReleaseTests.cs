using Tessel.Tests.Screens.Home;

namespace Tessel.Tests.Puzzle.Scene;

/// <summary>A level played from home and left again leaves nothing of it loaded.</summary>
public class LevelReleaseTests
{
    private static int CountNodes(IReadOnlyList<Node> nodes)
    {
        int count = 0;
        foreach (var node in nodes)
            count += 1 + CountNodes(node.Children);
        return count;
    }

    /// <summary>Enters a level from home, loses it to the clock so that the revive dialog loads its picture, and goes home from there.</summary>
    private static void PlayAndGoHome(HomeGame home, int level)
    {
        DataMgr.GameData.SetLevel(level);
        App.EnterGame(new PrepareInfo(), null);
        home.Driver.WaitFor(() => TesselGame.Instance is { Data: not null } g && g.GetComponent<BoardView>() is { IsBuilt: true }, $"level {level} did not stand");
        var game = TesselGame.Instance!;
        game.TestGameFail(GameFailType.TimesUp);
        home.Driver.RunLine("until UI_ReviveDialog");
        Assert.True(ManualCache.Instance!.LevelKeyCount > 0);
        UIMgr.Instance!.ClosePanel(UIConfig.UI_ReviveDialog);
        App.Instance!.LoadHome(From.GamePause);
        home.Driver.Run(2);
    }

    private static (int Nodes, int Living, int Meshes) Count(HomeGame home) =>
        (CountNodes(home.World.Roots), AssetRefMgrString.Instance!.m_LivingResDict.Count, MeshBuilder.CachedCount);

    [Fact]
    public void GoingHomeLeavesNeitherNodesNorAssetsOfTheLevel()
    {
        // A replay, so that no tutorial opens over the board.
        using var home = HomeGame.Boot(record => { record.SetLevel(16); record.levelReplayCount = 1; });
        home.Driver.Run(1);
        var (nodes, living, _) = Count(home);

        PlayAndGoHome(home, 16);
        var first = Count(home);
        Assert.Equal(nodes, first.Nodes);
        Assert.Equal(living, first.Living);
        Assert.Equal(0, ManualCache.Instance!.LevelKeyCount);
        Assert.Null(UIMgr.Instance!.GetPanel<UIPanel>(UIConfig.UI_GamePanel));

        // Meshes are shared by shape, so the same level again builds none.
        PlayAndGoHome(home, 16);
        Assert.Equal(first, Count(home));
        Assert.True(home.World.Log.ErrorCount == 0, string.Join("\n", home.Lines.Where(l => l.StartsWith("E ", StringComparison.Ordinal))));
    }
}
