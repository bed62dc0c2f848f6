/*
 * Exercises the player's icon, border, region and name as HeadMgr keeps them in the record's
 * headInfo. Each test starts a game on a fixed clock, sometimes with a prepared record, then calls
 * the manager and reads back its getters, its events and the game's log. No server is connected,
 * so answers that would come from one are handed in through OnProvinceAnswer and
 * OnNicknameChecked.
 */
namespace Tessel.Tests.Player;

public class HeadTests
{
    private static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0);

    [Fact]
    public void ANewPlayerBelowLevel30GetsAFreeIconBorder1AnUnknownRegionAndOneUpload()
    {
        using var game = PlayerGame.Started(Start);
        var heads = PlayerGame.Heads;
        var icon = PlayerGame.Config.headConfig.GetHeadIconInfo(heads.GetHeadIconId());
        Assert.Equal(HeadType.Free, icon.type);
        Assert.Equal((1, "未知"), (heads.GetHeadBorderIconId(), heads.GetProvince()));
        Assert.Equal(1, game.Count("[UploadHeadInfo] error 1!"));
        Assert.Equal(0, game.Count("GetProvince"));
    }

    [Fact]
    public void FromLevel30AnUnknownRegionIsLookedUpAndStoredIcon1BecomesTheDefault()
    {
        // Level 30 is the lowest level at which the region lookup is expected; the test above
        // shows a new player making none. An icon id of -1 is replaced by 1 at the start, while
        // the chosen border 4 is left alone.
        using var game = PlayerGame.Started(Start, d =>
        {
            d.SetLevel(30);
            d.headInfo.province = "未知";
            d.headInfo.headIconId = -1;
            d.headInfo.headBorderId = 4;
        });
        var heads = PlayerGame.Heads;
        Assert.Equal(1, game.Count("GetProvince: not connected"));
        Assert.Equal("未知", heads.GetProvince());
        Assert.Equal((1, 4), (heads.GetHeadIconId(), heads.GetHeadBorderIconId()));

        // The answer holds province and city, and the stored name is cut down to the listed
        // province. The upload count covers the start and this answer together, so one attempt is
        // expected in total.
        heads.OnProvinceAnswer(true, "广东省深圳市");
        Assert.Equal("广东", heads.GetProvince());
        Assert.Equal(1, game.Count("[UploadHeadInfo] error 1!"));
    }

    /// <summary>
    /// Suffixes such as those for a province or an autonomous region are dropped by matching
    /// against the list. An unlisted or empty answer falls back to 北京.
    /// </summary>
    [Theory]
    [InlineData("上海", "上海")]
    [InlineData("内蒙古自治区", "内蒙古")]
    [InlineData("黑龙江省", "黑龙江")]
    [InlineData("Somewhere", "北京")]
    [InlineData("", "北京")]
    public void ARegionAnswerMapsToTheListedName(string answer, string province) =>
        Assert.Equal(province, HeadMgr.MatchProvince(answer));

    [Fact]
    public void UnlockRulesFollowTheRowAndTimedGrantsRestartTheirDays()
    {
        using var game = PlayerGame.Started(Start, d => d.SetLevel(20));
        var heads = PlayerGame.Heads;
        var config = PlayerGame.Config.headConfig;
        Assert.True(heads.IsHeadIconUnlock(-1) && heads.IsHeadIconUnlock(1));
        // The level has to be passed, not just reached: a row with unlockValue 20 stays locked at
        // level 20 and opens at 21.
        var levelIcon = config.headIconList.First(r => r.unlockType == HeadUnlockType.LEVEL && r.unlockValue == 20);
        Assert.False(heads.IsHeadIconUnlock(levelIcon.id));
        PlayerGame.Data.SetLevel(21);
        Assert.True(heads.IsHeadIconUnlock(levelIcon.id));

        var rankBorder = config.headBorderList.First(r => r.type == HeadType.Phase);
        Assert.False(heads.IsHeadBorderUnlock(rankBorder.id));
        heads.AddPhaseHeadBorder(rankBorder);
        game.Jump(TimeSpan.FromDays(1));
        heads.AddPhaseHeadBorder(rankBorder);
        // The second grant, a day after the first, sets the end to its own time plus the row's
        // full days. The day left unused or already spent from the first grant plays no part.
        long expiry = game.Now + rankBorder.unlockValue * 86_400_000L;
        Assert.Equal(expiry, heads.headInfo.headBorderPhase[rankBorder.id.ToString()]);
        // The end is inclusive: the border is still unlocked at that very millisecond and locked
        // one later.
        game.SetClock(MyTimeUtils.FromMs(expiry));
        Assert.True(heads.IsHeadBorderUnlock(rankBorder.id));
        game.Jump(TimeSpan.FromMilliseconds(1));
        Assert.False(heads.IsHeadBorderUnlock(rankBorder.id));

        heads.AddForeverHeadBorder(21);
        heads.AddForeverHeadBorder(21);
        Assert.Equal([21], heads.headInfo.unlockedHeadBorders);
        Assert.True(heads.IsHeadBorderUnlock(21));
    }

    [Theory]
    [InlineData(true, -1)]
    [InlineData(false, 1)]
    public void AnExpiredTimedHeadFallsBackThroughTheSetters(bool auth, int fallbackIcon)
    {
        using var game = PlayerGame.Started(Start);
        var heads = PlayerGame.Heads;
        var icon = PlayerGame.Config.headConfig.headIconList.First(r => r.type == HeadType.Phase);
        var border = PlayerGame.Config.headConfig.headBorderList.First(r => r.type == HeadType.Phase);
        heads.AddPhaseHeadIcon(icon);
        heads.AddPhaseHeadBorder(border);
        heads.SetHeadIconId(icon.id);
        heads.SetHeadBorderIconId(border.id);
        heads.headInfo.bAuth = auth;
        // Subscribed after the timed heads are put on, so the count covers what CheckHead changes
        // and not the setup.
        int events = 0;
        heads.OnHeadIdChangedEvent += () => events++;
        heads.OnHeadBorderChangedEvent += () => events++;
        heads.CheckHead();
        Assert.Equal(0, events);
        game.Jump(TimeSpan.FromDays(8));
        heads.CheckHead();
        Assert.Equal((fallbackIcon, 1, 2), (heads.GetHeadIconId(), heads.GetHeadBorderIconId(), events));
        // Border 1 is already worn after the fallback, so setting it again must raise no event.
        heads.SetHeadBorderIconId(1);
        Assert.Equal(2, events);
    }

    [Fact]
    public void TheLoginNameIsCheckedUnlessItIsADefaultName()
    {
        using (var game = PlayerGame.Create(Start))
        {
            // The name has to be in place before Ready, as the check belongs to that step.
            DontDestroy.sPlayerInfo.SetNickName("玩家123");
            game.Ready();
            Assert.True(PlayerGame.Heads.headInfo.checkedNickname);
            Assert.Equal(0, game.Count("===>检查的结果为"));
        }
        using (var game = PlayerGame.Create(Start))
        {
            DontDestroy.sPlayerInfo.SetNickName("小明");
            game.Ready();
            var heads = PlayerGame.Heads;
            Assert.Equal(1, game.Count("===>检查的结果为:True"));
            Assert.False(heads.headInfo.checkedNickname);
            int renamed = 0;
            EventMgr.Instance!.OnNicknameChangedEvent += () => renamed++;
            // A refused name is replaced by "player" and seven digits, the first not zero. The
            // record is then marked as checked and the rename is announced once.
            heads.OnNicknameChecked(false);
            Assert.Matches("^player[1-9][0-9]{6}$", heads.GetName());
            Assert.True(heads.headInfo.checkedNickname);
            Assert.Equal(1, renamed);
            Assert.Equal(1, game.Count("===>检查的结果为:False"));
        }
    }
}
