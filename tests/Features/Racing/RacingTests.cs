/*
 * Plays the race feature on a booted home screen: the offer, the match, the track and then the
 * win, finish or cool-down panel. RacingMgr's raceInfo is the shared state. Tests that are not
 * about joining close the offer, call JoinIn and set the win count directly. A result is logged
 * with LogWinData or LogFailData before OpenTrack passes it on as pending, and the track then
 * plays it out. Game time moves only through Run and the driver's "until" lines, so the waits
 * decide which stage of an animation a check sees.
 */
using Tessel.Tests.Screens.Home;

namespace Tessel.Tests.Features.Racing;

/// <summary>The race from the home screen: joining, wins played out on the track, the prize, a loss and its cool-down.</summary>
public sealed class RacingTests
{
    /// <summary>
    /// Given to the boot to prepare the player's record. At this level the race offer opens by
    /// itself, which the tests wait for before anything else.
    /// </summary>
    private static void RaceLevel(GameData record) => record.SetLevel(90);

    private static RaceInfo Race => RacingMgr.Instance!.raceInfo;

    /// <summary>
    /// Fails with the panel's key when it is not open, which says more than a null reference
    /// further on.
    /// </summary>
    private static T Panel<T>(PanelConfig config) where T : UIPanel =>
        UIMgr.Instance!.GetPanel<T>(config) ?? throw new InvalidOperationException(config.UIKey + " is not open");

    /// <summary>Opens the track as the pop-up sequence does after a level, with the pending result.</summary>
    private static UI_RacingUnderWay OpenTrack(HomeGame game, int pending)
    {
        // The pending value decides what the track plays: 0 for nothing, kNextIsWin or kNextIsFail
        // for a result that was just logged.
        UIMgr.Instance!.AsyncOpenPanel(UIConfig.UI_RacingUnderWay, new PanelData<int>(pending), null);
        game.Driver.RunLine("until UI_RacingUnderWay");
        return Panel<UI_RacingUnderWay>(UIConfig.UI_RacingUnderWay);
    }

    [Fact]
    public void JoiningPlaysTheMatchAndContinueWorksOnlyOnceItIsOver()
    {
        using var game = HomeGame.Boot(RaceLevel);
        game.Driver.RunLine("until UI_RacingReset");
        game.Run(1);
        game.Snapshot("racing_reset");
        Assert.Equal(0, Race.lastJoinTimeMs);

        game.Tap("UI_RacingReset/Btn_Join");
        game.Driver.RunLine("until UI_RaceMatch");
        var match = Panel<UI_RaceMatch>(UIConfig.UI_RaceMatch);
        game.Run(0.2f);
        // The button must do nothing while the rivals are still arriving: the panel stays and no
        // join time is recorded.
        Assert.False(match._allAnimEnd);
        game.TapNode(match.Node.Find(nameof(UI_RaceMatch.Btn_Continue))!);
        Assert.Contains("UI_RaceMatch", game.Panels());
        Assert.Equal(0, Race.lastJoinTimeMs);
        game.Snapshot("racing_match_running");

        // The wait grows with the number of rivals, a tenth of a second for each, so it still
        // covers the whole animation if kRivals changes.
        game.Run(0.35f + UI_RaceMatch.kRivals * 0.1f + 0.1f);
        Assert.True(match._allAnimEnd);
        Assert.Equal("100/100", match._lbCount.Value);
        Assert.All(match._otherRaceList, head => Assert.True(head.Node.ActiveSelf));
        // Pictures that arrived while their avatars were still hidden show with them: no empty ring.
        Assert.All(match._otherRaceList.Append(match._myHead), head =>
            Assert.True(head._riHead.Texture is not null && head._riHead.Color == Color.White, head.Node.Name + " shows no face"));
        game.Snapshot("racing_match_done");

        game.Tap("UI_RaceMatch/Btn_Continue");
        game.Driver.RunLine("until UI_RacingUnderWay");
        Assert.DoesNotContain("UI_RaceMatch", game.Panels());
        // The join counts only from Continue: the time was still 0 on the match panel, and now one
        // of the day's tries is used.
        Assert.True(Race.lastJoinTimeMs > 0);
        Assert.Equal(1, Race.dailyTryCount);
        // One entry for each win count from none to kLevels, both ends included, hence one more
        // than there are levels.
        Assert.Equal(RaceInfo.kLevels + 1, Race.personList.Count);
        var track = Panel<UI_RacingUnderWay>(UIConfig.UI_RacingUnderWay);
        Assert.True(track._enterAnimEnd);
        Assert.True(track._objChallenge.ActiveSelf);
        Assert.Equal("0/10", track._lbLevels.Value);
        Assert.Equal("100/100", track._lbPersons.Value);
        game.Run(1);
        game.Snapshot("racing_track_start");
    }

    /// <summary>
    /// Covers the start, the middle and the last marker before the goal, and three screen heights,
    /// because both the avatars' places and the frame depend on them.
    /// </summary>
    [Theory]
    [InlineData(0, 1280)]
    [InlineData(5, 1280)]
    [InlineData(9, 1600)]
    [InlineData(9, 1422)]
    public void TheRacersStandApartClearOfTheNumbersAndTheBeginButtonInsideTheFrame(int wins, float screenHeight)
    {
        using var game = HomeGame.Boot(RaceLevel, screenHeight);
        game.Driver.RunLine("until UI_RacingReset");
        // Skips the match animation: the offer is closed and the join is made directly on the
        // manager.
        UIMgr.Instance!.GetPanel<UIPanel>(UIConfig.UI_RacingReset)!.Close();
        RacingMgr.Instance!.JoinIn();
        Race.winCount = wins;
        var track = OpenTrack(game, 0);
        game.Run(1);
        // The player's own avatar is checked together with the rivals, and hidden ones are not
        // filtered out.
        var heads = track._otherRaceList.Append(track._myHead).Select(h => h.RT.WorldBounds).ToList();
        var numbers = track._levelArray.Select(m => m.Node.Find("Number")!.GetComponent<Text>()!.RectTransform.WorldBounds);
        var inside = track._track.WorldBounds;
        foreach (var head in heads)
        {
            Assert.True(inside.Contains(head.Min) && inside.Contains(head.Max), "an avatar stands off the track");
            Assert.All(numbers, number => Assert.True(head.Intersect(number).IsEmpty, "an avatar covers a marker's number"));
        }
        // The inner loop starts after i, so each pair is compared once and no avatar with itself.
        for (int i = 0; i < heads.Count; i++)
        {
            for (int j = i + 1; j < heads.Count; j++)
            {
                var overlap = heads[i].Intersect(heads[j]);
                // Some overlap is allowed, up to a third of the smaller avatar. Two of 60 by 60
                // may share at most 1200 of their 3600 square units.
                float smaller = MathF.Min(heads[i].Width * heads[i].Height, heads[j].Width * heads[j].Height);
                Assert.True(overlap.IsEmpty || overlap.Width * overlap.Height <= smaller / 3, $"avatars {i} and {j} pile up");
            }
        }
        var frame = track.Node.Find("Panel")!.Rect!.WorldBounds;
        // The begin button has to stay inside the frame yet clear of the track, which is what gets
        // tight on the shorter screens.
        var begin = track._objChallenge.Rect!.WorldBounds;
        Assert.True(frame.Contains(begin.Min) && frame.Contains(begin.Max), "the begin button leaves the frame");
        Assert.True(begin.Intersect(inside).IsEmpty, "the begin button covers the track");
        var screen = track.Node.Rect!.WorldBounds;
        Assert.True(screen.Contains(frame.Min) && screen.Contains(frame.Max), "the frame leaves the screen");
    }

    [Fact]
    public void WinsMoveThePlayerOnAndTheTenthPaysThePrizeOnce()
    {
        using var game = HomeGame.Boot(RaceLevel);
        game.Driver.RunLine("until UI_RacingReset");
        UIMgr.Instance!.GetPanel<UIPanel>(UIConfig.UI_RacingReset)!.Close();
        RacingMgr.Instance!.JoinIn();
        // Fixed numbers make the labels predictable. The index is the number of wins: entry 1
        // gives "90/100" after the first win, and the last entry, 13, is how many reach the goal.
        Race.personList = [100, 90, 80, 70, 60, 50, 40, 30, 20, 15, 13];
        Race.lastPassedPersonCount = 13;

        // The win has to be logged before the track opens, since the track only plays out a result
        // that is already recorded.
        RacingMgr.Instance!.LogWinData();
        var track = OpenTrack(game, RacingMgr.kNextIsWin);
        Assert.Equal("1/10", track._lbLevels.Value);
        Assert.Equal("90/100", track._lbPersons.Value);
        var start = track._myHead.RT.AnchoredPosition;
        // Closing is refused while the move is playing: the panel stays open and the log says that
        // it is waiting.
        game.TapQuietly("UI_RacingUnderWay/Btn_Close");
        Assert.Contains("UI_RacingUnderWay", game.Panels());
        Assert.Contains(game.Lines, l => l.Contains("===>等待动画执行...2"));
        game.Run(1.4f);
        game.Snapshot("racing_track_win_jumping");
        game.Run(1.8f);
        Assert.True(track._enterAnimEnd);
        Assert.Equal(1, Race.winCount);
        // The pending result is used up once it has been played, so it cannot be played a second
        // time.
        Assert.Equal(0, Race.newState);
        Assert.True(track._objChallenge.ActiveSelf);
        // One win moves the avatar by the distance between two neighbouring markers. Comparing the
        // shift rather than the place allows for the avatar standing beside its marker.
        var step = track._levelArray[1].AnchoredPosition - track._levelArray[0].AnchoredPosition;
        Assert.True(Vector2.Distance(start + step, track._myHead.RT.AnchoredPosition) < 0.5f);
        Assert.Equal(3, track._otherRaceList.Count(h => !h.Node.ActiveSelf));
        game.Snapshot("racing_track_win_done");
        game.Tap("UI_RacingUnderWay/Btn_Close");
        game.Step();

        // Jumps to nine wins so that the next logged win is the tenth and ends the race.
        Race.winCount = 9;
        RacingMgr.Instance!.LogWinData();
        // Read before the track opens, so the difference measured later is the prize alone.
        int coins = DataMgr.GameData.GetCoin();
        track = OpenTrack(game, RacingMgr.kNextIsWin);
        game.Run(4);
        Assert.Equal(10, Race.winCount);
        Assert.False(track._objChallenge.ActiveSelf);
        game.Driver.RunLine("until UI_RacingWin");
        game.Run(1);
        var win = Panel<UI_RacingWin>(UIConfig.UI_RacingWin);
        Assert.Equal("769", win._lbCoin.Value);
        // 13 players finish, the last entry of the list above, so the player shares with 12 others
        // and 12 heads are shown.
        Assert.Equal("你和其他12位玩家瓜分奖励", win._lbDesc.Value);
        Assert.Equal(12, win._headRoot.Children.Count);
        // The prize is already in the account before Claim is tapped.
        Assert.Equal(coins + 769, DataMgr.GameData.GetCoin());
        Assert.True(Race.finished);
        Assert.Equal(1, Race.totalFinishedCount);
        game.Snapshot("racing_win");

        game.Tap("UI_RacingWin/Btn_Claim");
        game.Tap("UI_RacingUnderWay/Btn_Close");
        game.Step();
        // Once the race is finished, the home button leads to the summary instead of the track,
        // and neither Claim nor this visit adds coins again.
        game.Tap("UI_HomePanel/Btn_Racing");
        game.Driver.RunLine("until UI_RacingFinish");
        game.Run(1);
        Assert.Equal("总计13人通关,你分得769金币.", Panel<UI_RacingFinish>(UIConfig.UI_RacingFinish)._lbDesc.Value);
        Assert.Equal(coins + 769, DataMgr.GameData.GetCoin());
        game.Snapshot("racing_finish");
    }

    [Fact]
    public void ALossDropsThePlayerAndTheCoolDownCountsToItsEnd()
    {
        using var game = HomeGame.Boot(RaceLevel);
        game.Driver.RunLine("until UI_RacingReset");
        UIMgr.Instance!.GetPanel<UIPanel>(UIConfig.UI_RacingReset)!.Close();
        RacingMgr.Instance!.JoinIn();
        // With four wins the lost level was the fifth, which is why the label below reads "5/10"
        // while the failure plays.
        Race.winCount = 4;
        RacingMgr.Instance!.LogFailData();
        var track = OpenTrack(game, RacingMgr.kNextIsFail);
        Assert.True(track._objFailTop.ActiveSelf);
        Assert.False(track._objNormalTop.ActiveSelf);
        Assert.Equal("5/10", track._lbLevels.Value);
        game.Run(1.6f);
        game.Snapshot("racing_track_fail");
        game.Run(2);
        // A loss takes all the wins, not just one, and removes both the player's avatar and the
        // begin button from the track.
        Assert.Equal(0, Race.winCount);
        Assert.False(track._objChallenge.ActiveSelf);
        Assert.False(track._myHead.Node.ActiveSelf);
        Assert.Contains(game.Lines, l => l.Contains("===>准备显示失败相关信息!"));
        game.Tap("UI_RacingUnderWay/Btn_Close");
        game.Step();

        // Moves the loss back by 1770 seconds. That leaves about 30 seconds of a 30-minute
        // cool-down, so its end can be reached within the test.
        Race.lastFailedTimeMs = MyTimeUtils.Now - (29 * 60 + 30) * 1000;
        game.Tap("UI_HomePanel/Btn_Racing");
        game.Driver.RunLine("until UI_RacingCD");
        var cd = Panel<UI_RacingCD>(UIConfig.UI_RacingCD);
        // The remaining time may already have dropped below the full 30 seconds when the label is
        // read, so 29 is accepted as well.
        Assert.Contains(cd._lbTime.Value, new[] { MyTimeUtils.FormatSeconds_ForActivity(29), MyTimeUtils.FormatSeconds_ForActivity(30) });
        game.Run(1);
        game.Snapshot("racing_cd");
        // Together with the second before it this passes the end of the cool-down, and the panel
        // must then close by itself.
        game.Run(31);
        Assert.DoesNotContain("UI_RacingCD", game.Panels());
    }

    [Fact]
    public void HelpClosesOnlyAfterItsOpeningAndNothingPendingShowsTheStartAtOnce()
    {
        using var game = HomeGame.Boot(RaceLevel);
        game.Driver.RunLine("until UI_RacingReset");
        UIMgr.Instance!.GetPanel<UIPanel>(UIConfig.UI_RacingReset)!.Close();
        RacingMgr.Instance!.JoinIn();
        Race.winCount = 3;
        // With nothing pending there is no animation to wait for, so the begin button and the
        // count are checked without running any time.
        var track = OpenTrack(game, 0);
        Assert.True(track._objChallenge.ActiveSelf);
        Assert.Equal("3/10", track._lbLevels.Value);
        // Marker 3 belongs to three wins. The avatar stands near its marker and not exactly on it,
        // hence the tolerance of 120 units.
        var marker = track._levelArray[3].AnchoredPosition;
        Assert.True(Vector2.Distance(marker, track._myHead.RT.AnchoredPosition) < 120);

        game.Tap("UI_RacingUnderWay/Btn_Help");
        game.Driver.RunLine("until UI_RaceHelp");
        var help = Panel<UI_RaceHelp>(UIConfig.UI_RaceHelp);
        // This tap comes during the opening animation and must be ignored; the same button works
        // once _animEnd is set.
        game.TapNode(help.Node.Find(nameof(UI_RaceHelp.Btn_Close))!);
        Assert.Contains("UI_RaceHelp", game.Panels());
        game.Run(1);
        Assert.True(help._animEnd);
        game.Snapshot("racing_help");
        game.Tap("UI_RaceHelp/Btn_Close");
        game.Step();
        Assert.DoesNotContain("UI_RaceHelp", game.Panels());
    }

    [Fact]
    public void TheTimeLeftTodayCountsDownAndStopsAtZero()
    {
        using var game = HomeGame.Boot(RaceLevel);
        game.Driver.RunLine("until UI_RacingReset");
        UIMgr.Instance!.GetPanel<UIPanel>(UIConfig.UI_RacingReset)!.Close();
        RacingMgr.Instance!.JoinIn();
        var track = OpenTrack(game, 0);
        game.Run(1.1f);
        // The division drops the part of a second, and the label may have been written up to a
        // second earlier, so the value and the one above it are both accepted.
        long left = (MyTimeUtils.GetTodayEnd() - MyTimeUtils.Now) / 1000;
        Assert.Contains(track._lbTime.Value, new[] { left, left + 1 }.Select(s => MyTimeUtils.FormatSeconds_ForActivity((int)s)));

        // Past the day's end the label rests at nothing left rather than counting below it.
        game.Game.Clock.Advance(TimeSpan.FromHours(15));
        // The label needs running time after the clock jump to refresh. The jump of 15 hours
        // passes the day's end only if no more than that was left of the day.
        game.Run(2.1f);
        Assert.Equal(MyTimeUtils.FormatSeconds_ForActivity(0), track._lbTime.Value);
    }
}
