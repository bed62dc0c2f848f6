/*
 * Checks what happens when a level is lost or left: the revive, fail and exit dialogs, and where
 * their buttons lead. Each test starts its own IngameGame with a prepared player record, reaches a
 * panel by playing into it or by opening it directly, taps its buttons by name and then reads the
 * panel's fields, the record and the level's pause count. Starting comes first, because the static
 * managers and the record the assertions read are set up there. The home panel and the prepare and
 * energy dialogs are stubs, so for those the tests check only that they opened and with what data.
 */
namespace Tessel.Tests.Screens.Ingame;

public class FailAndExitTests
{
    /// <summary>
    /// Null when the home panel is not open or was given other data, so comparing the result with a
    /// From value also proves that the game went home.
    /// </summary>
    private static From? HomeFrom(IngameGame game) =>
        (game.Panel<StubPanel>(new PanelConfig("UI_HomePanel", UILayer.Panel, UIType.Singleton))?._mData as PanelData_Home)?.from;

    [Fact]
    public void GivingUpEndsTheStreakAndTheFailPanelGoesHomeWithoutEnergyBack()
    {
        // The streak of 4 is put both in the record and in the level's PrepareInfo; the record's
        // copy is the one that must fall to 0.
        var game = IngameGame.Start(30, prepare: data => data.userItemInfo.winStreak = 4);
        var level = game.Play(prepare: new PrepareInfo(false, false, 4));
        level.GameFail(GameFailType.TimesUp);
        game.Run(1.6f);
        var revive = game.Panel<UI_ReviveDialog>(UIConfig.UI_ReviveDialog)!;
        // Giving up takes two taps. The first must leave the dialog up with its close button
        // showing, since Tap asserts that the button is active.
        game.Tap(revive, "Btn_Close");
        game.Tap(revive, "Btn_Close");
        game.Step(2);
        var fail = game.Panel<UI_FailPanel>(UIConfig.UI_FailPanel)!;
        // The streak is already gone when the fail panel appears, before the player chooses
        // anything on it.
        Assert.Equal(0, IngameGame.Data.userItemInfo.winStreak);
        game.Run(0.5f);
        game.Snapshot("fail_panel_prepare");
        // Read once the panel is up, so the later comparison covers only what closing it does: the
        // energy must stay the same.
        int power = PowerMgr.Instance!.GetPower();
        game.Tap(fail, "Btn_Close");
        game.Step(2);
        Assert.Equal(From.GameFailed, HomeFrom(game));
        Assert.Equal(power, PowerMgr.Instance!.GetPower());
        Assert.Null(game.Panel<UI_FailPanel>(UIConfig.UI_FailPanel));
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(30, true)]
    public void TheFailPanelOffersTheBoostersFromTheirLevelOn(int level, bool boosters)
    {
        var game = IngameGame.Start(level);
        // Opened without a level in play, so what it offers follows from the player's level in the
        // record.
        var fail = game.Open<UI_FailPanel>(UIConfig.UI_FailPanel);
        Assert.Equal(boosters, fail._objPrepare.ActiveSelf);
        Assert.Equal(!boosters, fail._objNoPrepare.ActiveSelf);
        // The keys are compared in order, so the sandglass must come before the thunder; below the
        // boosters' level there are no items at all.
        Assert.Equal(boosters ? [RewardID.Prop_Sandglass, RewardID.Prop_FlyingThunder] : [], fail.BoosterItems.Keys.ToArray());
        // Only the plain layout is painted here; the layout with boosters is painted at level 30
        // by the test that gives up.
        if (!boosters)
        {
            game.Run(0.5f);
            game.Snapshot("fail_panel_plain");
        }
    }

    [Fact]
    public void TheReplayWithBoostersArmsWhatIsHeldAndOffersAPackForWhatIsNot()
    {
        var game = IngameGame.Start(30, prepare: data =>
        {
            data.userItemInfo.propSandglass = 2;
            data.userItemInfo.propFlyingThunder = 0;
            // Past the prepare dialog's first-time guide, which would offer both as held.
            data.userItemInfo.finishedPrepareTutorial = true;
        });
        var fail = game.Open<UI_FailPanel>(UIConfig.UI_FailPanel);
        game.Run(0.5f);
        var sandglass = fail.BoosterItems[RewardID.Prop_Sandglass];
        var thunder = fail.BoosterItems[RewardID.Prop_FlyingThunder];
        // Two sandglasses held give Normal, none of the thunder gives Zero, and the state decides
        // what a tap does: select the item or offer a pack.
        Assert.Equal(UI_PrepareItem.ItemState.Normal, sandglass._itemState);
        Assert.Equal(UI_PrepareItem.ItemState.Zero, thunder._itemState);
        game.Shell.Tap(sandglass.Node);
        Assert.True(sandglass.selected);
        game.Shell.Tap(thunder.Node);
        game.Step(2);
        // The pack dialog is told which item to sell through the reward id in its data.
        Assert.Equal((int)RewardID.Prop_FlyingThunder, (game.Panel<UI_PropDialog>(UIConfig.UI_PropDialog)!._mData as PanelData<int>)!.value);
        game.UI.ClosePanel(UIConfig.UI_PropDialog);
        game.Step();

        game.Tap(fail, "Btn_Replay_Prepare");
        game.Step(10);
        // Only the selected sandglass is spent, 2 to 1. On a failure the last twelve log lines are
        // shown as the reason.
        Assert.True(IngameGame.Data.userItemInfo.propSandglass == 1, string.Join("\n", game.Shell.Lines.TakeLast(12)));
        Assert.Null(game.Panel<UI_FailPanel>(UIConfig.UI_FailPanel));
    }

    [Fact]
    public void AReplayWithoutEnergyOpensTheEnergyDialogAndKeepsThePanel()
    {
        // Level 15 has no boosters, so the button is Btn_Replay and not the Btn_Replay_Prepare of
        // the booster layout.
        var game = IngameGame.Start(15, prepare: data => data.powerInfo.power = 0);
        var fail = game.Open<UI_FailPanel>(UIConfig.UI_FailPanel);
        game.Run(0.5f);
        game.Tap(fail, "Btn_Replay");
        game.Step(2);
        // Shown gives 0 for a stub that is not open, so 1 means the dialog opened and was shown
        // once.
        Assert.Equal(1, game.Shown("UI_PowerDialog"));
        Assert.NotNull(game.Panel<UI_FailPanel>(UIConfig.UI_FailPanel));
    }

    [Theory]
    [InlineData(UI_ExitDialog.kHome, "返回主页")]
    [InlineData(UI_ExitDialog.kReplay, "重新开始")]
    public void TheExitDialogPausesShowsTheStreakAndItsCloseResumes(int mode, string title)
    {
        var game = IngameGame.Start(14);
        // A streak of 9 goes in and the label below reads 5, so the shown streak is not simply the
        // number passed.
        var level = game.Play(prepare: new PrepareInfo(false, false, 9));
        var exit = game.Open<UI_ExitDialog>(UIConfig.UI_ExitDialog, new PanelData<int>(mode));
        // Opening the dialog takes one pause and closing it gives that one back; a count left
        // above 0 would keep the level paused.
        Assert.Equal(1, level.Data.PauseCount);
        Assert.Equal(title, exit._lbTitle.Value);
        Assert.Equal(title, exit._lbBtnText.Value);
        Assert.Equal("5连胜", exit._lbPrepare.Value);
        Assert.False(exit._objRacingWinningStreak.ActiveSelf);
        game.Run(0.5f);
        game.Snapshot("exit_dialog_" + mode);
        game.Tap(exit, "Btn_Close");
        Assert.Equal(0, level.Data.PauseCount);
    }

    /// <summary>
    /// With a streak of 0 the text warns of lost progress and the streak picture is hidden; with 2
    /// it warns of the streak and shows it.
    /// </summary>
    [Theory]
    [InlineData(0, UI_ExitDialog.kLoseProgress)]
    [InlineData(2, UI_ExitDialog.kLoseStreaks)]
    public void TheExitDialogAsksOnlyAboutStreaksItShows(int streak, string body)
    {
        var game = IngameGame.Start(14);
        game.Play(prepare: new PrepareInfo(false, false, streak));
        var exit = game.Open<UI_ExitDialog>(UIConfig.UI_ExitDialog, new PanelData<int>(UI_ExitDialog.kHome));
        Assert.Equal(body, exit._lbBody.Value);
        Assert.Equal(streak > 0, exit._objPrepareWinningStreak.ActiveSelf);
        Assert.False(exit._objRacingWinningStreak.ActiveSelf);
    }

    [Fact]
    public void ConfirmingHomeEndsTheStreakAndGoesHome()
    {
        var game = IngameGame.Start(14, prepare: data => data.userItemInfo.winStreak = 3);
        game.Play(prepare: new PrepareInfo(false, false, 3));
        var exit = game.Open<UI_ExitDialog>(UIConfig.UI_ExitDialog, new PanelData<int>(UI_ExitDialog.kHome));
        game.Run(0.5f);
        game.Tap(exit, "Btn_Execute");
        game.Step(2);
        Assert.Equal(0, IngameGame.Data.userItemInfo.winStreak);
        // GamePause, unlike the GameFailed of the fail panel, tells the home panel that the player
        // left by choice.
        Assert.Equal(From.GamePause, HomeFrom(game));
    }

    [Fact]
    public void ConfirmingARestartWithBoostersOpenLeavesTheDialogUnderThePrepareDialog()
    {
        var game = IngameGame.Start(30);
        var level = game.Play();
        var exit = game.Open<UI_ExitDialog>(UIConfig.UI_ExitDialog, new PanelData<int>(UI_ExitDialog.kReplay));
        game.Run(0.5f);
        game.Tap(exit, "Btn_Execute");
        game.Step(2);
        // At level 30 the restart first asks for boosters, so the exit dialog stays open beneath
        // and keeps its single pause until that is settled.
        Assert.Equal(1, game.Shown("UI_PrepareDialog"));
        Assert.NotNull(game.Panel<UI_ExitDialog>(UIConfig.UI_ExitDialog));
        Assert.Equal(1, level.Data.PauseCount);
    }
}
