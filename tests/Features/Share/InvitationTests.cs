/*
 * Plays both ends of an invitation against one shared back-end database. The inviter boots first,
 * then the friend boots naming the inviter, and the test polls the database until the arrival is
 * counted. Repeated and self-made invitations must leave that count at one. The inviter then
 * claims the first target in the share dialog, saves, and boots again from the same data directory
 * to show that the claim has lasted.
 */
using Tessel.StandIns;

namespace Tessel.Tests.Features.Share;

/// <summary>An invitation between two players of one back end, counted once and paid through the invite page's taps.</summary>
public sealed class InvitationTests : IDisposable
{
    private const string Inviter = "p700000000001";
    private const string Friend = "p700000000002";
    /// <summary>
    /// xUnit creates a new instance for each test, so the random part gives each run a database of
    /// its own.
    /// </summary>
    private readonly string _database = Path.Combine(Path.GetTempPath(), "tessel-invite-" + Guid.NewGuid().ToString("N")[..8] + ".db");

    public void Dispose()
    {
        // The -wal and -shm files are SQLite's side files and may not exist; File.Delete accepts a
        // missing file. The test's using blocks have closed the games by the time xUnit calls
        // this.
        foreach (var file in new[] { _database, _database + "-wal", _database + "-shm" })
            File.Delete(file);
    }

    /// <summary>
    /// The InvitedBy setting is left out altogether when there is no inviter, not passed empty.
    /// </summary>
    private FeatureGame Boot(string player, string? invitedBy = null, string? dataDir = null) => FeatureGame.Boot(dataDir: dataDir, settings:
        [$"--Host:UserId={player}", $"--BackEnd:Database={_database}", .. invitedBy is null ? Array.Empty<string>() : [$"--Host:InvitedBy={invitedBy}"]]);

    private int Invited()
    {
        // Opened and closed on each call, so a polling wait sees what the running game has written
        // since.
        using var database = new BackEndDatabase(_database);
        return database.CountInvited(Inviter);
    }

    [Fact]
    public void AFriendWhoCameThroughTheInvitationIsCountedOnceAndPaysTheFirstTarget()
    {
        Boot(Inviter).Dispose();
        using (var friend = Boot(Friend, invitedBy: Inviter))
            friend.Driver.WaitFor(() => Invited() == 1, "the invitation was not counted");
        // The same friend again, and a player who names himself, change nothing.
        using (var again = Boot(Friend, invitedBy: Inviter))
            again.Run(1);
        // A second of running leaves time for a wrong extra count to reach the database before it
        // is read.
        using (var self = Boot(Inviter, invitedBy: Inviter))
            self.Run(1);
        Assert.Equal(1, Invited());

        // Declared outside the block because the check after the restart needs them.
        int coins, paid;
        string dataDir;
        using (var game = Boot(Inviter))
        {
            coins = DataMgr.GameData.GetCoin();
            dataDir = game.DataDir;
            game.Tap("UI_HomePanel/Btn_Share");
            game.Driver.RunLine("until UI_ShareDialog");
            game.Run(0.5f);
            game.Tap("UI_ShareDialog/Btn_ToTab1");
            var dialog = game.Panel<UI_ShareDialog>(UIConfig.UI_ShareDialog)!;
            var first = dialog._inviteFriendShare._uiItems[0];
            game.Driver.WaitFor(() => first._rewardState == RewardState.FinishUnClaimed, "the count did not arrive");
            Assert.Equal("邀请好友 (1/1)", first._lbTitle.Value);
            // One friend is not enough for the second target.
            Assert.Equal(RewardState.UnFinish, dialog._inviteFriendShare._uiItems[1]._rewardState);
            game.Snapshot("share_invited_one");

            // Searched for under the row's own node, since other rows carry a button of the same
            // name.
            game.Tap(Tessel.Tests.Screens.Shop.ShopGame.Find(first.Node, "Btn_Claim"));
            Assert.Equal(RewardState.Claimed, first._rewardState);
            // Summed from the row's own rewards, so the expected balance follows the configured
            // amount.
            paid = first._rewardList.Where(p => p.rewardId == RewardID.Coin).Sum(p => p.rewardCount);
            Assert.Equal(coins + paid, DataMgr.GameData.GetCoin());
            game.Tap("UI_ShareDialog/Btn_Close");
            game.Run(1);
            // The restart reads this data directory, so the claim has to be written before the
            // game closes.
            DataMgr.Save();
        }

        // Claimed once: after a restart the row still reads claimed and pays nothing.
        using var later = Boot(Inviter, dataDir: dataDir);
        later.Tap("UI_HomePanel/Btn_Share");
        later.Driver.RunLine("until UI_ShareDialog");
        later.Tap("UI_ShareDialog/Btn_ToTab1");
        var row = later.Panel<UI_ShareDialog>(UIConfig.UI_ShareDialog)!._inviteFriendShare._uiItems[0];
        later.Driver.WaitFor(() => row._rewardState == RewardState.Claimed, "the claimed row did not read claimed");
        Assert.Equal(coins + paid, DataMgr.GameData.GetCoin());
    }
}
