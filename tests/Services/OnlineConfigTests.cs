/*
 * Checks how a fetched config file is laid over the built-in defaults. Fetch boots a world with a
 * root, answers the request with the given text or a transport failure, and runs a few frames; the
 * tests then read the static success flag and the root's onlineConfig.
 */
namespace Tessel.Tests.Services;

public class OnlineConfigTests
{
    private static ServiceWorld Fetch(string file, bool ok = true)
    {
        var handler = new RecordingHandler(_ => ok ? Task.FromResult(RecordingHandler.Ok(file)) : RecordingHandler.Fail());
        var game = ServiceWorld.Boot(handler, withRoot: true);
        game.Http.GetOnlineConfig();
        game.Run(0.1f);
        return game;
    }

    [Fact]
    public void AFetchedFileReplacesTheDefaultsKeyByKey()
    {
        var game = Fetch("{\"gmIDs\":[\"p1\"],\"endlessTeasureID\":31,\"unknownKey\":true}");
        Assert.True(DontDestroy.sOnlineConfigOk);
        var config = game.Root!.onlineConfig;
        Assert.Equal(["p1"], config.gmIDs);
        Assert.Equal(31, config.endlessTeasureID);
        // This key is not in the file, so 80 is the default left standing. The unknown key is
        // skipped without failing the file.
        Assert.Equal(80, config.waterRacingStartLevel);
    }

    /// <summary>
    /// Broken JSON, a number given as text and a bare null are each refused whole, with the flag
    /// left false and an error logged.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"endlessTeasureID\":\"31\"}")]
    [InlineData("null")]
    public void AFileThatDoesNotFitLeavesTheDefaults(string file)
    {
        var game = Fetch(file);
        Assert.False(DontDestroy.sOnlineConfigOk);
        Assert.Equal(1, game.Root!.onlineConfig.endlessTeasureID);
        Assert.Contains(game.Errors, line => line.StartsWith("===> 获取在线参数失败! msg:"));
    }

    [Fact]
    public void ListsGivenAsNullReadAsEmpty()
    {
        var game = Fetch("{\"gmIDs\":null,\"nXCoinsReward\":null}");
        Assert.True(DontDestroy.sOnlineConfigOk);
        var config = game.Root!.onlineConfig;
        // A null list must not make the lookup throw; it finds nobody.
        Assert.False(config.IsGM("p1"));
        Assert.Empty(config.nXCoinsReward);
    }

    [Fact]
    public void AFailedFetchChangesNothing()
    {
        var game = Fetch("", ok: false);
        Assert.False(DontDestroy.sOnlineConfigOk);
        Assert.Equal(1, game.Root!.onlineConfig.endlessTeasureID);
    }
}
