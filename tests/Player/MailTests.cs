/*
 * Covers the rules for mail rewards, the state of a single mail, the unread flag with its red
 * points, and the week card's make-up mail. The manager tests run without a connection and pass
 * answers straight to EmailMgr's handlers, so the failed-send path runs at once and the successful
 * one is played by hand.
 */
namespace Tessel.Tests.Player;

public class MailTests
{
    /// <summary>
    /// Both parts must hold: the id has to be of an accepted kind and the count above zero. Coins
    /// (1000) with a count of 0 are therefore refused, as is 4002 with a valid count.
    /// </summary>
    [Theory]
    [InlineData(1000, 5, true)]
    [InlineData(2000, 1, true)]
    [InlineData(2001, 30, true)]
    [InlineData(3001, 1, true)]
    [InlineData(3008, 60, true)]
    [InlineData(1000, 0, false)]
    [InlineData(3003, -2, false)]
    [InlineData(4002, 1, false)]
    [InlineData(6000, 3, true)]
    [InlineData(7000, 2, false)]
    [InlineData(3009, 1, false)]
    public void MailCarriesOnlyCoinsEnergyItemsAndNoAdsCards(int id, int count, bool valid) =>
        Assert.Equal(valid, EmailInfo.IsValidReward(id, count));

    [Fact]
    public void AMailKnowsItsStateAndItsDate()
    {
        var mail = new EmailInfo { status = EmailInfo.kUnread, createTime = new DateTime(2026, 7, 20, 9, 5, 59) };
        Assert.True(mail.IsUnread() && !mail.HasReward());
        mail.SetToReaded();
        Assert.True(mail.IsReaded());
        mail.SetToDelete();
        Assert.True(mail.IsDeleted());
        Assert.Equal("2026-07-20 09:05", mail.GetDateTime());
        mail.rewardList = [new RewardPair(RewardID.Coin, 10)];
        Assert.True(mail.HasReward());
    }

    [Fact]
    public void ALoadedListRaisesTheRedPointAndOnlySetsTheUnreadFlag()
    {
        using var game = PlayerGame.Started();
        var mail = EmailMgr.Instance!;
        int redPoints = 0, menuPoints = 0;
        EventMgr.Instance!.OnEmailRedPointEvent += () => redPoints++;
        EventMgr.Instance.OnMenuRedPointEvent += () => menuPoints++;
        mail.OnEmailList(true, [new EmailInfo { status = EmailInfo.kRead }]);
        Assert.False(mail.hasUnreadEmail);
        mail.OnEmailList(true, [new EmailInfo { status = EmailInfo.kRead }, new EmailInfo { status = EmailInfo.kUnread }]);
        Assert.True(mail.hasUnreadEmail);
        // An empty list still raises both red point events but does not clear the flag. The three
        // loads account for the three events of each kind; InitEmailList adds none here.
        mail.OnEmailList(true, []);
        Assert.True(mail.hasUnreadEmail);
        mail.InitEmailList();
        Assert.Equal((3, 3), (redPoints, menuPoints));
    }

    [Theory]
    [InlineData("2025-07-20 08:00", "2025-07-22 23:00", "2025年07月20日-2025年07月22日")]
    [InlineData("2025-07-20 08:00", "2025-07-20 23:00", "2025年07月20日")]
    public void TheMakeUpMailNamesItsDays(string begin, string end, string text) =>
        Assert.Equal(text, EmailMgr.ReplenishDateText(DateTime.Parse(begin), DateTime.Parse(end)));

    [Fact]
    public void AMakeUpMailThatCannotBeSentIsGrantedAtOnce()
    {
        using var game = PlayerGame.Started();
        // Needed for the grant: without a player id the call does nothing, as the next test shows.
        DontDestroy.sPlayerInfo.SetOpenId("player-1");
        int coinEvents = 0;
        EventMgr.Instance!.OnCoinChangedEvent += _ => coinEvents++;
        EmailMgr.Instance!.SendEmailForWCReplenish(3, new DateTime(2025, 7, 20), new DateTime(2025, 7, 22));
        var info = PlayerGame.Data.userItemInfo;
        // Three days are owed, which works out at 2000 coins, 30 minutes of each unlimited item
        // and 3 cards a day. The coins arrive in one change event.
        Assert.Equal(6000, PlayerGame.Data.GetCoin());
        Assert.Equal(90 * 60, PlayerGame.Items.GetRestSeconds(RewardID.Prop_Infinite_Sandglass));
        Assert.Equal(90 * 60, PlayerGame.Items.GetRestSeconds(RewardID.Prop_Infinite_FlyingThunder));
        Assert.Equal(9, info.ignoreVideoCard);
        Assert.Equal(1, coinEvents);
        Assert.Equal(1, game.Count("SendEmailForWCReplenish 结果:False"));
        Assert.False(EmailMgr.Instance.hasUnreadEmail);

        // A successful answer means the reward travels in the mail, so it raises the unread flag
        // and must not pay the coins a second time.
        EmailMgr.Instance.OnReplenishAnswer(true, 3, "x");
        Assert.True(EmailMgr.Instance.hasUnreadEmail);
        Assert.Equal(6000, PlayerGame.Data.GetCoin());
    }

    [Fact]
    public void WithoutAPlayerIdNoMakeUpMailIsSentOrGranted()
    {
        using var game = PlayerGame.Started();
        EmailMgr.Instance!.SendEmailForWCReplenish(2, new DateTime(2025, 7, 20), new DateTime(2025, 7, 21));
        Assert.Equal(0, PlayerGame.Data.GetCoin());
        Assert.Equal(0, game.Count("SendEmailForWCReplenish"));
    }
}
