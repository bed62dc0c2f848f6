namespace Tessel.Tests.Features.Rank;

public sealed class FriendRankViewTests
{
    /// <summary>Transparent until a frame after it starts, then opaque and upside down; again after each enabling.</summary>
    [Fact]
    public void TheFriendViewShowsTurnedAFrameAfterItStartsAndAfterEachEnabling()
    {
        var world = new World();
        var node = new Node("friends");
        var image = node.AddComponent<RawImage>();
        node.AddComponent<FriendRankUI>();
        world.AddRoot(node);

        ShowsTurnedAFrameLater(world, node, image);

        node.SetActive(false);
        image.Alpha = 0;
        node.LocalEulerAngles = Vector3.Zero;
        node.SetActive(true);
        ShowsTurnedAFrameLater(world, node, image);
    }

    // Transparent now; a frame later opaque and turned a half turn about x: up points down and forward points back.
    private static void ShowsTurnedAFrameLater(World world, Node node, RawImage image)
    {
        Assert.Equal(0, image.Alpha);
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        Assert.Equal(Color.White, image.Color);
        var up = Vector3.Transform(Vector3.UnitY, node.LocalRotation);
        var forward = Vector3.Transform(Vector3.UnitZ, node.LocalRotation);
        Assert.Equal(-1, up.Y, 3);
        Assert.Equal(-1, forward.Z, 3);
    }

    [Fact]
    public void TheMadeUpListHoldsAHundredRowsBestFirst()
    {
        var data = RankTab.CreateFakeData();
        Assert.Equal(100, data.rankList.Count);
        for (int i = 0; i < 100; i++)
            Assert.Equal(i + 1, data.rankList[i].rank);
        Assert.True(data.rankList[0].score > data.rankList[^1].score);
        Assert.Equal(0, data.myRankItemData.rank);
    }
}
