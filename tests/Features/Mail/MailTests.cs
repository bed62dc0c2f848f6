/*
 * Exercises the mail box from the back end's list to the coins in the record. AddMail posts mails
 * to the built-in back end, OpenBox reaches the list through home's menu, and OpenMail opens a
 * single mail, where it is claimed or deleted. New boxes also hold the welcome mail, which the
 * totals and titles below include. The tests cover claiming one by one and all at once, a restart,
 * a back end that does not answer properly, a new player's first visit home, and which close
 * button of the stacked dialogs can be used.
 */
using Tessel.StandIns;

namespace Tessel.Tests.Features.Mail;

/// <summary>The mail box against the built-in back end, reached from home through the menu.</summary>
public sealed class MailTests
{
    /// <summary>
    /// Rewards is a raw JSON array of name and value pairs, "[]" for none. The title is pasted into
    /// the JSON as it is, so it must hold no quotes or backslashes.
    /// </summary>
    private static void AddMail(FeatureGame game, string title, string rewards)
    {
        var http = MyHttp.Instance!;
        string body = "{\"cmd\":\"add\",\"gameName\":\"" + MyHttp.kEmailGameName + "\",\"emailType\":\"user\",\"openid\":\"" + DontDestroy.sPlayerInfo.GetOpenId()
            + "\",\"openIdArray\":[\"" + DontDestroy.sPlayerInfo.GetOpenId() + "\"],\"emailTitle\":\"" + title + "\",\"emailContent\":\"" + title + "的内容\","
            + "\"expireTime\":\"2026-12-31T00:00\",\"rewards\":" + rewards + "}";
        // Null means that no answer has come yet, so a refusal ends the wait as well and then
        // fails the assertion below.
        bool? answer = null;
        http.Post(http.Url(http.m_email), body, (ok, text) => answer = ok && text == MyHttp.kAddEmailSuccess, 0);
        game.Driver.WaitFor(() => answer is not null, "the mail was not added");
        Assert.True(answer);
        // Passes a minute of game time, so mails added one after another lie a minute apart and
        // their order in the list is settled.
        game.Run(60);
    }

    /// <summary>
    /// Home must be on top, since the way leads through its menu, and the menu stays open under the
    /// box. Without wait the box is returned while its request may still be running.
    /// </summary>
    private static UI_EmailDialog OpenBox(FeatureGame game, bool wait = true)
    {
        game.Tap("UI_HomePanel/Btn_Menu");
        game.Run(0.6f);
        game.Tap("UI_MenuDialog/Btn_Email");
        game.Step(3);
        var box = Assert.IsType<UI_EmailDialog>(game.Panel<UI_EmailDialog>(UIConfig.UI_EmailDialog));
        if (wait)
        {
            game.Driver.WaitFor(() => box.reqFinished, "the mail list did not answer");
            game.Run(0.6f);
        }
        return box;
    }

    /// <summary>
    /// Reads the list's data and not its cells, so mails scrolled out of view are included, in list
    /// order.
    /// </summary>
    private static string[] Titles(UI_EmailDialog box) => [.. box._emailListView.dataSource.Select(d => d.emailInfo.title)];

    /// <summary>
    /// Looks among the cells the scroll view holds at the moment. Single throws if the title is not
    /// there or appears twice, so the tests give their mails different titles.
    /// </summary>
    private static EmailCell Cell(UI_EmailDialog box, string title) =>
        box._emailListView._svController.validCells.Cast<EmailCell>().Single(c => c.cellData.emailInfo.title == title);

    private static UI_EmailDetail OpenMail(FeatureGame game, UI_EmailDialog box, string title)
    {
        game.Tap(Cell(box, title).Node.Find("Btn_Click")!);
        game.Run(0.8f);
        return Assert.IsType<UI_EmailDetail>(game.Panel<UI_EmailDetail>(UIConfig.UI_EmailDetail));
    }

    /// <summary>
    /// Follows one mail without rewards and one with 100 coins through reading, claiming and
    /// deleting. The game variable is replaced by Restart, so the finally block disposes the
    /// current game.
    /// </summary>
    [Fact]
    public void MailIsListedReadClaimedOnceAndDeletedAndTheClaimOutlivesARestart()
    {
        var game = FeatureGame.Boot();
        try
        {
            AddMail(game, "公告", "[]");
            AddMail(game, "补偿", "[{\"name\":1000,\"value\":100}]");
            var box = OpenBox(game);
            // The mail added last comes first, and the welcome mail is at the end.
            Assert.Equal(["补偿", "公告", BackEndHandler.WelcomeTitle], Titles(box));
            // An untouched mail is labelled by what it holds: with rewards it says unclaimed,
            // without them unread.
            Assert.Equal("未领取", Cell(box, "补偿")._lbUnread.Value);
            Assert.Equal("未读", Cell(box, "公告")._lbUnread.Value);
            game.Snapshot("mail_box");

            var detail = OpenMail(game, box, "公告");
            game.Run(0.5f);
            // With nothing to claim, the mail can be deleted at once; a mail with unclaimed
            // rewards offers the claim button instead.
            Assert.True(detail._objBtnDelete.ActiveSelf);
            Assert.False(detail._objBtnClaim.ActiveSelf);
            Assert.True(detail._objNoReward.ActiveSelf);
            game.Snapshot("mail_detail_read");
            game.Tap("UI_EmailDetail/Btn_Close");
            game.Run(0.6f);
            // Reading moves the notice from second place to first, above the mail that still has a
            // reward.
            Assert.Equal(["公告", "补偿", BackEndHandler.WelcomeTitle], Titles(box));
            Assert.True(Cell(box, "公告")._objReaded.ActiveSelf);
            Assert.Equal("已读", Cell(box, "公告")._lbReaded.Value);

            int coins = DataMgr.GameData.GetCoin();
            detail = OpenMail(game, box, "补偿");
            Assert.True(detail._objBtnClaim.ActiveSelf);
            Assert.False(detail._objBtnDelete.ActiveSelf);
            Assert.Equal("X100", detail._tRewardContainer.GetChild(0).GetComponent<SpriteWithText>()!.lbText.Value);
            game.Snapshot("mail_detail_reward");
            game.Tap("UI_EmailDetail/Btn_Claim");
            game.Run(1.5f);
            // A claim closes the mail by itself, so it is opened again below to see its claimed
            // state.
            Assert.Null(game.Panel<UI_EmailDetail>(UIConfig.UI_EmailDetail));
            Assert.Equal(coins + 100, DataMgr.GameData.GetCoin());

            detail = OpenMail(game, box, "补偿");
            var slot = detail._tRewardContainer.GetChild(0);
            // A claimed slot shows its tick in place of the amount, and the delete button takes
            // over from the claim button.
            Assert.True(slot.Find("gou")!.ActiveSelf);
            Assert.False(slot.GetComponent<SpriteWithText>()!.lbText.Node.ActiveSelf);
            Assert.True(detail._objBtnDelete.ActiveSelf);
            game.Snapshot("mail_detail_claimed");
            game.Tap("UI_EmailDetail/Btn_Delete");
            game.Run(1);
            Assert.Equal(["公告", BackEndHandler.WelcomeTitle], Titles(box));
            game.Tap("UI_EmailDialog/Btn_Close");
            game.Run(0.6f);
            // The welcome mail has not been opened, so the unread mark must stay after the box
            // closes.
            Assert.True(EmailMgr.Instance!.hasUnreadEmail);

            // The claim was saved on the spot: a game that stops now and starts again keeps the coins, and the back
            // end keeps the mail read, so nothing is paid twice.
            game = game.Restart(FeatureGame.Day1.AddMinutes(10));
            Assert.Equal(coins + 100, DataMgr.GameData.GetCoin());
            box = OpenBox(game);
            Assert.Equal(["公告", BackEndHandler.WelcomeTitle], Titles(box));
            Assert.Empty(game.ErrorLines);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Mixes mails with and without rewards and claims them in one tap, then repeats the tap and
    /// deletes what is left.
    /// </summary>
    [Fact]
    public void ClaimAllGrantsTheTotalsOnceNoAdsCardsIncluded()
    {
        using var game = FeatureGame.Boot();
        AddMail(game, "金币一", "[{\"name\":1000,\"value\":100}]");
        AddMail(game, "金币二", "[{\"name\":1000,\"value\":100},{\"name\":6000,\"value\":2}]");
        AddMail(game, "通知", "[]");
        var box = OpenBox(game);
        int coins = DataMgr.GameData.GetCoin();
        int cards = FeatureGame.Items.GetIgnoreVideoCardCount();
        game.Tap("UI_EmailDialog/Btn_ClaimAll");
        game.Run(1);
        // The two added mails bring 100 coins each and the welcome mail the other 500. Reward 6000
        // with value 2 gives two no-ads cards.
        Assert.Equal(coins + 200 + 500, DataMgr.GameData.GetCoin());
        Assert.Equal(cards + 2, FeatureGame.Items.GetIgnoreVideoCardCount());
        var summary = Assert.IsType<UI_EmailRewardDialog>(game.Panel<UI_EmailRewardDialog>(UIConfig.UI_EmailRewardDialog));
        var shown = summary.stArray.Where(s => s.Node.ActiveSelf).Select(s => s.lbText.Value).ToArray();
        // Rewards of one kind are merged into a single slot: 100 + 100 + 500 coins show as X700.
        // X1 and 30m are from the welcome mail.
        Assert.Equal(["X700", "X2", "X1", "30m"], shown);
        game.Snapshot("mail_claim_all");
        game.Tap("UI_EmailRewardDialog/Btn_OK");
        game.Run(0.6f);
        // Claiming all marks the notice without rewards as read too, which is what lets the delete
        // below empty the box.
        Assert.All(box.emailList!, m => Assert.True(m.IsReaded()));
        game.Snapshot("mail_box_all_read");

        // Nothing is left to claim, so the balance must stay at the 700 already paid.
        game.Tap("UI_EmailDialog/Btn_ClaimAll");
        game.Run(1);
        Assert.Equal(coins + 700, DataMgr.GameData.GetCoin());
        game.Tap("UI_EmailDialog/Btn_Delete");
        game.Run(1);
        // Compares the joined text instead of checking for an empty list, so a failure prints the
        // error lines themselves.
        Assert.Equal("", string.Join("\n", game.ErrorLines));
        Assert.Empty(box.emailList!);
        Assert.True(box._emailListView._objEmpty.ActiveSelf);
        game.Snapshot("mail_box_empty");
        game.Tap("UI_EmailDialog/Btn_Close");
        game.Run(0.6f);
        Assert.False(EmailMgr.Instance!.hasUnreadEmail);
        Assert.Equal("", string.Join("\n", game.ErrorLines));
    }

    /// <summary>
    /// Points the mail service at a name that does not exist, checks the box, then restores it to
    /// show that the mail was still there.
    /// </summary>
    [Fact]
    public void AFailingBackEndShowsTheEmptyBoxAndLosesNothing()
    {
        using var game = FeatureGame.Boot();
        // Set by hand before the failure, so the later check can tell that a failed list does not
        // clear the mark.
        EmailMgr.Instance!.hasUnreadEmail = true;
        var http = MyHttp.Instance!;
        string mail = http.m_email;
        http.m_email = "no-such-service";
        var box = OpenBox(game, wait: false);
        game.Driver.WaitFor(() => box.reqFinished, "the mail list did not answer");
        game.Run(0.6f);
        Assert.True(box._emailListView._objEmpty.ActiveSelf);
        game.Snapshot("mail_failed");
        int coins = DataMgr.GameData.GetCoin();
        // With no list there is nothing to claim; the tap must leave the coins alone.
        game.Tap("UI_EmailDialog/Btn_ClaimAll");
        game.Run(0.5f);
        Assert.Equal(coins, DataMgr.GameData.GetCoin());
        game.Tap("UI_EmailDialog/Btn_Close");
        game.Run(0.6f);
        Assert.True(EmailMgr.Instance!.hasUnreadEmail);

        http.m_email = mail;
        box = OpenBox(game);
        Assert.Equal([BackEndHandler.WelcomeTitle], Titles(box));
        // The welcome mail is still unread, so neither the failed visit nor the claim tap touched
        // it.
        Assert.True(box.emailList![0].IsUnread());
    }
    /// <summary>
    /// Boots without a saved record, which FeatureGame cannot do, and so drives the tool's game
    /// directly from level 1 to home.
    /// </summary>
    [Fact]
    public void ANewPlayersFirstVisitHomeShowsTheUnreadWelcomeMailOnTheMenu()
    {
        // A new player goes from the start straight into level 1 and reaches home only from a level.
        using var game = Tessel.Tools.ToolGame.Boot(new Tessel.Tools.ToolGame.Options { Quiet = true });
        var driver = game.Driver;
        driver.RunLine("until UI_GamePanel");
        // The panel can be open before the level stands, so the pause waits for the Start state.
        driver.WaitFor(() => TesselGame.Instance is { Data.State: TesselGameState.Start }, "level 1 did not stand");
        driver.RunLine("tap UI_GamePanel/Btn_Pause");
        driver.RunLine("until UI_PauseDialog");
        driver.RunLine("tap UI_PauseDialog/Btn_Home");
        driver.RunLine("until UI_HomePanel");
        var home = UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)!;
        // Home blocks touches at first; going on earlier would lose the taps.
        driver.WaitFor(() => !home._objDontTouch.ActiveSelf, "the home screen stayed blocked");
        // Closes the pop-ups that home opened by itself, which would lie over the menu button.
        foreach (var config in UIConfig.All)
            if (config != UIConfig.UI_HomePanel && UIMgr.Instance.GetPanel<UIPanel>(config) is not null)
                UIMgr.Instance.ClosePanel(config);
        // The mark is set some time after home appears, so it is waited for before the red points
        // are checked.
        driver.WaitFor(() => EmailMgr.Instance!.hasUnreadEmail, "the welcome mail was never counted");
        Assert.True(home._objMenuRedPoint.ActiveSelf);
        driver.RunLine("tap UI_HomePanel/Btn_Menu");
        driver.RunLine("until UI_MenuDialog");
        Assert.True(UIMgr.Instance.GetPanel<UI_MenuDialog>(UIConfig.UI_MenuDialog)!._objEmailRedPoint.ActiveSelf);
    }
    /// <summary>
    /// Stacks the menu, the box and a mail, then closes them from the top down. At each stage the
    /// close button of the uppermost dialog must be the one that is offered.
    /// </summary>
    [Fact]
    public void OfTheMenuTheBoxAndAMailOnlyTheTopCloseButtonShowsAndTakesATap()
    {
        using var game = FeatureGame.Boot();
        var box = OpenBox(game);
        OpenMail(game, box, BackEndHandler.WelcomeTitle);
        // Listed from the bottom of the stack to the top, the order in which the expected values
        // below are given.
        var closes = new[] { "UI_MenuDialog", "UI_EmailDialog", "UI_EmailDetail" }
            .Select(panel => game.Driver.FindPanel(panel)!.FindDeep("Btn_Close")!).ToArray();
        // Drawn, and a tap on it reaches it where nothing lies above.
        bool Offered(Node close) =>
            close.GetComponent<CanvasGroup>() is not { Alpha: < 1 }
            && (UIMgr.Instance!._popRoot.Node.Children[^1].FindDeep("Btn_Close") != close
                || game.World.Input.Raycast(close.Rect!.WorldBounds.Center) is { } hit && (hit.Node == close || hit.Node.IsChildOf(close)));
        // A button whose CanvasGroup has an alpha below 1 counts as not offered. The raycast is
        // made just for the dialog drawn last, where the hit must be the button or a node inside
        // it; for the lower two the alpha alone decides.
        Assert.Equal([false, false, true], closes.Select(Offered));
        game.Snapshot("mail_stack");

        // A tap where the box's button was leaves the box open; closing the mail gives the box its button back.
        game.Tap(closes[1]);
        // Both dialogs must still be there: the hidden button took no tap, and the tap did not
        // close the mail above it either.
        game.Run(0.6f);
        Assert.NotNull(game.Panel<UI_EmailDialog>(UIConfig.UI_EmailDialog));
        Assert.NotNull(game.Panel<UI_EmailDetail>(UIConfig.UI_EmailDetail));
        game.Tap("UI_EmailDetail/Btn_Close");
        game.Run(0.8f);
        // The mail is gone, so its button is left out; the box has its button back while the
        // menu's stays hidden.
        Assert.Equal([false, true], closes[..2].Select(Offered));
        game.Tap("UI_EmailDialog/Btn_Close");
        game.Run(0.8f);
        Assert.True(Offered(closes[0]));
    }
}
