/*
 * Checks the panel shown during a level: its item buttons and locks, the clock, the freeze bar,
 * the aiming bar, the tutorial button and the time bonus. Most tests start an IngameGame at a
 * chosen level, call Play to put the small board in play, fetch the panel and tap it or set the
 * level's timer directly. Changes travel both ways: a tap arms an item in the level, and the level
 * reports back to the panel through PanelHost. The virtual clock moves only when a test steps,
 * runs or taps, so animations need an explicit wait before their end state is read.
 */
namespace Tessel.Tests.Screens.Ingame;

public class GamePanelTests
{
    /// <summary>
    /// The items open at levels 6, 8, 12 and 16. Levels 5 and 6 sit on both sides of the first
    /// limit, while 12 and 16 are themselves limits and must already count as open.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { false, false, false, false })]
    [InlineData(6, new[] { true, false, false, false })]
    [InlineData(12, new[] { true, true, true, false })]
    [InlineData(16, new[] { true, true, true, true })]
    public void ItemButtonsOpenByLevelAndLocksTellWhen(int level, bool[] open)
    {
        // The host raises this count before returning it, so starting from 1 the next attempt is
        // counted as 2 and not as a first try.
        var game = IngameGame.Start(level, prepare: data => data.levelReplayCount = 1);
        game.Play();
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        // In the order of the buttons, so toasts[i] belongs to lock i + 1; entries of open items
        // go unused.
        string[] toasts = ["第6关解锁", "第8关解锁", "第12关解锁", "第16关解锁"];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(open[i], panel.Node.FindDeep("Btn_Item" + (i + 1))!.ActiveSelf);
            Assert.Equal(!open[i], panel.Node.FindDeep("Btn_LockItem" + (i + 1))!.ActiveSelf);
            if (open[i])
                continue;
            game.Tap(panel, "Btn_LockItem" + (i + 1));
            Assert.Equal(toasts[i], game.LastToast);
        }
        game.Snapshot($"game_panel_level{level}");
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    [Fact]
    public void TheTickingClockAllocatesNothing()
    {
        var game = IngameGame.Start(prepare: data => data.levelReplayCount = 1);
        var level = game.Play();
        // Made once and reused, so its own memory is not counted as part of a frame.
        var frame = new FrameOutput();
        game.PressBoard(0, 0);
        level.Data.Timer = 100;
        // Every glyph's picture and every ten seconds' text are made once, then the clock only ticks.
        for (int i = 0; i < 60 * 12; i++)
        {
            game.Step();
            game.World.Draw(frame);
        }
        // The loop above has done the warming up, hence warmUp 0. Each window sets the timer back
        // to 100 and runs 300 frames, a stretch the 720 frames before it have covered, so no new
        // text should be needed.
        FrameAllocations.AssertNone(_ =>
        {
            game.Step();
            game.World.Draw(frame);
        }, warmUp: 0, window: 60 * 5, eachWindow: () => level.Data.Timer = 100);
        // 100 seconds read 01:40; a different text proves that the clock ran and the measurement
        // was not of a standing one.
        Assert.NotEqual("01:40", game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!._txtTime.Value);
    }

    /// <summary>
    /// Seconds are cut, not rounded: 75.9 shows 01:15 and 9.99 shows 00:09. Minutes do not roll
    /// over into hours, so 6000 shows 100:00.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15", false)]
    [InlineData(9.99f, "00:09", true)]
    [InlineData(600f, "10:00", false)]
    [InlineData(6000f, "100:00", false)]
    public void TheClockShowsMinutesAndSecondsAndPulsesBelowTwenty(float timer, string shown, bool pulsing)
    {
        var game = IngameGame.Start();
        var level = game.Play();
        // Pausing holds the timer at the value set below; on a running clock the one step would
        // turn 600 into 09:59.
        level.GamePause();
        level.Data.Timer = timer;
        game.Step();
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        Assert.Equal(shown, panel._txtTime.Value);
        Assert.Equal(pulsing, panel.IsPulsing);

        // Leaving the pulse must also put back colour and size, or the text would stay as the last
        // pulse frame left it.
        level.Data.Timer = 30;
        game.Step();
        Assert.False(panel.IsPulsing);
        Assert.Equal(Color.White, panel._txtTime.Color);
        Assert.Equal(Vector3.One, panel._txtTime.Node.LocalScale);
    }

    [Fact]
    public void CountsShowThePlusAtNoneAndAPressWithNoneOffersAPack()
    {
        var game = IngameGame.Start(20, prepare: data =>
        {
            data.userItemInfo.propFrozenTime = 2;
            data.userItemInfo.propBomb = 0;
        });
        game.Play();
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        Assert.Equal("2", panel._txtItem1Count.Value);
        Assert.False(panel._item1Add.ActiveSelf);
        Assert.True(panel._item2Add.ActiveSelf);

        // With none held the tap opens the pack dialog: the count stays at 0 and does not go
        // negative, and the level does not start aiming.
        game.Tap(panel, "Btn_Item2");
        game.Step(3);
        var prop = game.Panel<UI_PropDialog>(UIConfig.UI_PropDialog);
        Assert.NotNull(prop);
        Assert.Equal(0, IngameGame.Data.userItemInfo.propBomb);
        Assert.Equal(TesselItemState.Normal, game.Game!.Data.ItemState);
    }

    /// <summary>Level 20 in play with the items <paramref name="prepare"/> gives, and the item button tapped.</summary>
    private static (IngameGame Game, TesselGame Level, UI_GamePanel Panel) TapItem(string button, Action<GameData> prepare)
    {
        var game = IngameGame.Start(20, prepare: prepare);
        var level = game.Play();
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        // Tap lets a frame pass, so callers find the item already spent or the aiming begun.
        game.Tap(panel, button);
        return (game, level, panel);
    }

    [Fact]
    public void TheFreezeSpendsOneAndCannotBeStackedAndItsBarRunsDown()
    {
        var (game, level, panel) = TapItem("Btn_Item1", data => data.userItemInfo.propFrozenTime = 2);
        Assert.Equal(1, IngameGame.Data.userItemInfo.propFrozenTime);
        Assert.Equal("1", panel._txtItem1Count.Value);
        game.Step();
        Assert.True(panel._frozenBar.Node.ActiveSelf);
        // Only a few frames of the freeze have passed, so the bar is near full but need not be
        // exactly 1.
        Assert.InRange(panel._frozenBar.Value, 0.95f, 1f);
        // A second tap during a freeze is ignored, so the count stays at 1.
        game.Tap(panel, "Btn_Item1");
        Assert.Equal(1, IngameGame.Data.userItemInfo.propFrozenTime);
        game.Run(0.5f);
        game.Snapshot("game_panel_frozen");

        // Together with the half second above this outlasts the ten seconds of the freeze.
        game.Run(10);
        Assert.False(panel._frozenBar.Node.ActiveSelf);
        Assert.True(level.Data.FrozenTimer <= 0);
    }

    [Fact]
    public void TheAimingBarNamesTheItemCancelsWithARefundAndLosesItsCancelOnceATargetIsPicked()
    {
        var (game, level, panel) = TapItem("Btn_Item2", data =>
        {
            data.userItemInfo.propBomb = 1;
            data.userItemInfo.propHammer = 1;
        });
        // The wait covers the slide that moves the top bar 400 up and the bottom bar 400 down, out
        // of the way of the aiming bar.
        game.Run(0.4f);
        Assert.True(panel.IsAiming);
        Assert.Equal("飞弹", panel._txtItemName.Value);
        Assert.Equal("选择并消除单一方块", panel._txtItemDes.Value);
        Assert.Equal(400, panel._top.AnchoredPosition.Y, 1);
        Assert.Equal(-400, panel._bottom.AnchoredPosition.Y, 1);
        Assert.True(panel._itemDes.ActiveSelf);
        // The bomb is spent when aiming begins, not when it hits, which is why a cancel has to
        // give it back.
        Assert.Equal(0, IngameGame.Data.userItemInfo.propBomb);
        game.Snapshot("game_panel_aiming");

        // While one item is being aimed another cannot be armed, so the hammer is not spent.
        game.Tap(panel, "Btn_Item3");
        Assert.Equal(1, IngameGame.Data.userItemInfo.propHammer);

        game.Tap(panel, "Btn_ItemClose");
        game.Run(0.4f);
        Assert.False(panel.IsAiming);
        Assert.Equal(1, IngameGame.Data.userItemInfo.propBomb);
        Assert.Equal(TesselItemState.Normal, level.Data.ItemState);
        Assert.Equal(0, panel._top.AnchoredPosition.Y, 1);

        game.Tap(panel, "Btn_Item3");
        Assert.Equal("锤子", panel._txtItemName.Value);
        Assert.Equal(TesselItemState.Item3, level.Data.ItemState);
        // Cell 0,0 holds the small board's red block. Once it is the target the cancel button
        // goes, so no refund can follow a hammer already in use.
        game.PressBoard(0, 0);
        Assert.NotNull(level.ItemTarget);
        Assert.False(panel._btnItemClose.Node.ActiveSelf);
        game.Run(3f);
        Assert.False(panel.IsAiming);
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    [Fact]
    public void ACancelTappedTwiceWhileTheAimingBarFadesGivesTheItemBackOnce()
    {
        var (game, level, panel) = TapItem("Btn_Item2", data => data.userItemInfo.propBomb = 1);
        game.Run(0.4f);
        Assert.Equal(0, IngameGame.Data.userItemInfo.propBomb);

        // The button is still active for the second tap, as Tap asserts, so the panel itself must
        // ignore it; a second refund would make the count 2.
        game.Tap(panel, "Btn_ItemClose");
        game.Tap(panel, "Btn_ItemClose");
        game.Run(0.4f);
        Assert.Equal(1, IngameGame.Data.userItemInfo.propBomb);
        Assert.Equal(TesselItemState.Normal, level.Data.ItemState);
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    /// <summary>
    /// A tutorial stays at hand for some levels after its own: 4 at levels 7 and 9, 5 at 16 and 17.
    /// At 6 and 10 there is none, which is -1 and a hidden button.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(9, 4)]
    [InlineData(10, -1)]
    [InlineData(16, 5)]
    [InlineData(17, 5)]
    [InlineData(6, -1)]
    public void TheTutorialButtonKeepsTheLatestRuleTutorialAtHand(int level, int tutorial)
    {
        var game = IngameGame.Start(level, prepare: data => data.levelReplayCount = 1);
        game.Play();
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        Assert.Equal(tutorial, panel.TutorialID);
        Assert.Equal(tutorial >= 0, panel._btnTutorial.Node.ActiveSelf);
    }

    [Fact]
    public void TimeBonusesFlyToTheClockAndShowTheirSeconds()
    {
        var game = IngameGame.Start();
        var level = game.Play();
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        float before = level.Data.Timer;
        // The level hands this to PanelHost.AddTimeEffect, which asks the panel for the flying
        // effect and, as the last argument is true, for the +10 label.
        level.AddTimeAnim(10, new Vector3(360, 640, 0), true);
        game.Step();
        var label = panel.Node.Find("AddTimeAnime")!;
        Assert.Equal("+10", label.GetChild(0).GetChild(0).GetComponent<Text>()!.Value);
        Assert.NotNull(panel.Node.Find("AddTimeFX"));
        game.Run(0.3f);
        game.Snapshot("game_panel_time_bonus");
        game.Run(1.6f);
        Assert.Null(panel.Node.Find("AddTimeAnime"));
        Assert.Null(panel.Node.Find("AddTimeFX"));
        // About 1.9 seconds have passed since the bonus; a clock running all that time would miss
        // the half second of leeway.
        Assert.Equal(before + 10, level.Data.Timer, 0.5f);
    }

    [Fact]
    public void TheDifficultyChangesTheButtonsAndThePlateAndTheTallScreenKeepsTheLayout()
    {
        var game = IngameGame.Start(30, screenHeight: 1600);
        var node = new Node("VantileGame");
        var level = node.AddComponent<TesselGame>();
        // Opens the panel straight through the host, so the difficulty is given here and does not
        // come from a board.
        game.Host.OpenGamePanel(30, 3);
        game.Step(3);
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        Assert.Equal("关卡30", panel._txtLevel.Value);
        // Same compares the picture objects themselves, so the button and the plate must use the
        // very pictures of difficulty 3.
        Assert.Same(panel._difficulty3.BtnSpr, panel._btnSprs[0].Sprite);
        Assert.Same(panel._difficulty3.TitleSpr, panel._btnSprs2[0].Sprite);
        Assert.Equal(180, panel._top.SizeDelta.Y);
        game.Snapshot("game_panel_very_hard_tall");
    }
}
