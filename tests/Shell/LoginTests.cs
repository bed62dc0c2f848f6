/*
 * Runs ResCache's login against a replaced MyPlatformUtils.LoginService and measures, in virtual
 * frames, when isLoginComplete turns true. StartLogin builds the shell, optionally loads the
 * tables, sets the static flags and only then starts the login, whose answer comes through
 * World.NextFrame. The tests then step the game and read the flags and the log.
 */
namespace Tessel.Tests.Shell;

public class LoginTests
{
    /// <summary>Starts a login whose back end answers in the next frame; returns the frame count of the answer.</summary>
    private static ShellGame StartLogin(bool answer, bool onlineConfigArrived, int errorCode = 0, bool loadTables = true)
    {
        var game = ShellGame.Start();
        if (loadTables)
            LoadTables(game);
        // The flag and the service are static, so both are set anew before the login starts;
        // otherwise values from an earlier test would decide the outcome.
        DontDestroy.sOnlineConfigOk = onlineConfigArrived;
        MyPlatformUtils.LoginService = callback => game.World.NextFrame(() =>
        {
            // The code is stored before the callback runs, so whoever handles the failure can
            // already read it.
            if (!answer)
                MyPlatformUtils.sLoginErrorCode = errorCode;
            callback(answer);
        });
        ResCache.Instance!.StartLogin();
        return game;
    }

    private static void LoadTables(ShellGame game)
    {
        game.Shell.Root.StartRoutine(ConfigMgr.Instance!.AsyncInit());
        game.Step(3);
        Assert.True(ConfigMgr.Instance!.isConfigReady);
    }

    private static float SecondsUntilComplete(ShellGame game)
    {
        int frames = 0;
        // The limit of 300 frames, five seconds, makes a login that never completes fail the
        // caller's range check instead of hanging the run.
        while (!ResCache.Instance!.isLoginComplete && frames < 300)
        {
            game.Step();
            frames++;
        }
        return frames * ShellGame.Frame;
    }

    [Fact]
    public void WithTheRemoteConfigurationHereTheLoginCompletesAtOnce()
    {
        var game = StartLogin(answer: true, onlineConfigArrived: true);
        Assert.True(SecondsUntilComplete(game) < 0.1f);
        Assert.True(DontDestroy.Instance!.gameDataReady);
        Assert.Contains("I 开始登录", game.Lines);
        Assert.Contains("I ===>登录结果 success:True", game.Lines);
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void WithoutTheRemoteConfigurationTheLoginWaitsJustOverHalfASecond()
    {
        var game = StartLogin(answer: true, onlineConfigArrived: false);
        float seconds = SecondsUntilComplete(game);
        // At 60 frames a second this range is 30 to 36 frames.
        Assert.InRange(seconds, 0.5f, 0.6f);
    }

    [Fact]
    public void ALoginWaitsForBothTables()
    {
        var game = StartLogin(answer: true, onlineConfigArrived: true, loadTables: false);
        game.Run(1);
        Assert.False(ResCache.Instance!.isLoginComplete);
        LoadTables(game);
        game.Step(2);
        Assert.True(ResCache.Instance!.isLoginComplete);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(-1, true)]
    public void AFailedLoginRetriesAfterHalfASecondOnlyWhenTheBackEndWasNotReached(int errorCode, bool retries)
    {
        var game = StartLogin(answer: false, onlineConfigArrived: true, errorCode);
        game.World.Store.SetString("LocalOpenId", "player-1");
        int logins = 0;
        var login = MyPlatformUtils.LoginService!;
        // The counting wrapper goes in after the first login has called the plain service, so
        // logins counts retries only.
        MyPlatformUtils.LoginService = callback => { logins++; login(callback); };
        // 0.4 s is 24 frames and the next 0.2 s is 12 more, so the retry message must appear
        // between frames 24 and 36. It is logged for both error codes; only the login count tells
        // them apart.
        game.Run(0.4f);
        Assert.DoesNotContain("I 重新登录", game.Lines);
        game.Run(0.2f);
        Assert.Contains("I 重新登录", game.Lines);
        Assert.Contains("I ==>RetryLogin Called!", game.Lines);
        Assert.True(MyPlatformUtils.sIsRelogin);
        Assert.Equal(retries ? 1 : 0, logins);
        Assert.False(ResCache.Instance!.isLoginComplete);
    }
}
