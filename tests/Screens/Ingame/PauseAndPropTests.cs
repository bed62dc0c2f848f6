/*
 * Checks the pause dialog with its switches and test sliders, and the dialog that sells item
 * packs. Each test starts an IngameGame, opens a dialog by tapping the game panel or directly, and
 * compares the record, the coins and the level's PauseCount before and after. That count is what
 * ties the dialogs to the level: an open dialog holds one pause, and the level goes on only when
 * it is back at 0.
 */
namespace Tessel.Tests.Screens.Ingame;

public class PauseAndPropTests
{
    /// <summary>
    /// Null unless the home panel is open with its own kind of data, so a match proves both the
    /// trip home and its reason.
    /// </summary>
    private static From? HomeFrom(IngameGame game) =>
        (game.Panel<StubPanel>(new PanelConfig("UI_HomePanel", UILayer.Panel, UIType.Singleton))?._mData as PanelData_Home)?.from;

    /// <summary>
    /// Before the first move nothing is lost by leaving: no exit dialog, one energy back, and the
    /// streak of 2 kept.
    /// </summary>
    [Fact]
    public void HomeBeforeTheFirstMoveGivesTheEnergyBackWithoutAsking()
    {
        var game = IngameGame.Start(14, prepare: data => data.userItemInfo.winStreak = 2);
        var level = game.Play();
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        game.Tap(panel, "Btn_Pause");
        game.Step(2);
        var pause = game.Panel<UI_PauseDialog>(UIConfig.UI_PauseDialog)!;
        Assert.Equal(1, level.Data.PauseCount);
        game.Run(0.5f);
        game.Snapshot("pause_dialog");
        // Taken while the level is open, after it was started, so the + 1 below is exactly what
        // going home returns.
        int power = PowerMgr.Instance!.GetPower();
        game.Tap(pause, "Btn_Home");
        game.Step(2);
        Assert.Null(game.Panel<UI_ExitDialog>(UIConfig.UI_ExitDialog));
        Assert.Equal(power + 1, PowerMgr.Instance!.GetPower());
        Assert.Equal(From.GamePause, HomeFrom(game));
        Assert.Equal(2, IngameGame.Data.userItemInfo.winStreak);
    }

    [Theory]
    [InlineData("Btn_Home", UI_ExitDialog.kHome)]
    [InlineData("Btn_Replay", UI_ExitDialog.kReplay)]
    public void OnceTheLevelHasBegunHomeAndRestartAskFirstAndThePauseStaysBalanced(string button, int mode)
    {
        var game = IngameGame.Start(14);
        var level = game.Play();
        // Sets the state a first move would lead to, without depending on the board.
        level.Data.State = TesselGameState.Gaming;
        var pause = game.Open<UI_PauseDialog>(UIConfig.UI_PauseDialog);
        game.Run(0.5f);
        game.Tap(pause, button);
        game.Step(2);
        var exit = game.Panel<UI_ExitDialog>(UIConfig.UI_ExitDialog)!;
        Assert.Equal(mode, exit.Mode);
        // The exit dialog takes over from the pause dialog with one pause in all. Two would leave
        // the level paused after the close below, none would let it run behind the question.
        Assert.Equal(1, level.Data.PauseCount);
        game.Run(0.5f);
        game.Tap(exit, "Btn_Close");
        Assert.Equal(0, level.Data.PauseCount);
    }

    [Fact]
    public void TheSwitchesWriteTheRecordStopTheMusicAndTheCloseSaves()
    {
        var game = IngameGame.Start(14);
        var level = game.Play();
        var pause = game.Open<UI_PauseDialog>(UIConfig.UI_PauseDialog);
        game.Run(0.5f);
        Assert.True(pause.m_Music.m_state);
        game.Tap(pause, "m_Music/Btn_Click");
        Assert.False(IngameGame.Data.music);
        Assert.False(pause.m_Music.m_ObjOpened.ActiveSelf);
        // The switch acts at once on the playing music, not only on the record.
        Assert.Equal(0, SoundMgr.Instance!.m_GameMusicPlayer.Volume);
        game.Tap(pause, "m_Sound/Btn_Click");
        // Flipped twice, so vibration must end where it began, while sound, flipped once, ends
        // off.
        game.Tap(pause, "m_Vibrate/Btn_Click");
        game.Tap(pause, "m_Vibrate/Btn_Click");
        Assert.False(IngameGame.Data.sound);
        Assert.True(IngameGame.Data.vibrate);
        game.Tap(pause, "Btn_Close");
        game.Step(2);
        Assert.Equal(0, level.Data.PauseCount);
        // Reads the saved text and not the record in memory, which proves that closing wrote it
        // out.
        var stored = game.World.Store.GetString(DataMgr.kPrefGameData, "");
        Assert.Contains("\"music\":false", stored);
    }

    [Fact]
    public void ARowFlippedTwiceComesBackAndCallsItsActionWithBothStates()
    {
        var game = IngameGame.Start();
        var row = Kit.SwitchRow("Row", out var item);
        game.UI._popRoot.Node.Add(row);
        var seen = new List<bool>();
        // The action is attached after Init, so the list holds only the two flips and not the
        // first state.
        item.Init("音乐", true);
        item.OnStateChanged = seen.Add;
        item.Btn_Click();
        item.Btn_Click();
        Assert.Equal([false, true], seen);
        Assert.True(item.m_ObjOpened.ActiveSelf);
        Assert.False(item.m_ObjClosed.ActiveSelf);
    }

    /// <summary>
    /// The ends of the range are 1 and 3999, so the sliders cannot give level 0; the first at half
    /// with the second at 0 gives 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 3999)]
    [InlineData(0.5f, 0, 50)]
    public void TheTestSlidersPickALevel(float a, float b, int expected)
    {
        var game = IngameGame.Start();
        var pause = game.Open<UI_PauseDialog>(UIConfig.UI_PauseDialog);
        pause._sliderLevel1.Value = a;
        pause._sliderLevel2.Value = b;
        Assert.Equal(expected, pause.SliderLevel);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), pause._txtLevel.Value);
        Assert.False(pause.m_debug.ActiveSelf);
    }

    /// <summary>
    /// Exactly enough coins will do: 900 held at a price of 900 leaves 0, and the price is drawn
    /// white.
    /// </summary>
    [Fact]
    public void BuyingWithEnoughCoinsAddsThreeUnusedAndResumes()
    {
        var game = IngameGame.Start(20, coins: 900, prepare: data => data.userItemInfo.propFrozenTime = 0);
        var level = game.Play();
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        game.Tap(panel, "Btn_Item1");
        game.Step(2);
        var prop = game.Panel<UI_PropDialog>(UIConfig.UI_PropDialog)!;
        Assert.Equal(1, level.Data.PauseCount);
        Assert.Equal("冻结器", prop._lbTitle.Value);
        Assert.Equal("冻结时间10秒", prop._lbPropDesc.Value);
        Assert.Equal("X900", prop._lbPropPrice.Value);
        Assert.Equal(Color.White, prop._lbPropPrice.Color);
        game.Run(0.5f);
        game.Snapshot("prop_dialog");
        game.Tap(prop, "Btn_Buy");
        game.Step();
        Assert.Equal(0, IngameGame.Data.GetCoin());
        Assert.Equal(3, IngameGame.Data.userItemInfo.propFrozenTime);
        Assert.Equal("3", panel._txtItem1Count.Value);
        // The three bought are only added; none is used right away, so no freeze is running once
        // the dialog has closed.
        Assert.Equal(0, level.Data.FrozenTimer);
        Assert.Equal(0, level.Data.PauseCount);
        Assert.Null(game.Panel<UI_PropDialog>(UIConfig.UI_PropDialog));
    }

    [Fact]
    public void BuyingWithTooFewCoinsOpensTheShopAndTheDialogStays()
    {
        var game = IngameGame.Start(20, coins: 1000);
        // Reward 3004 is the vacuum, whose count is checked below. Its price is above the 1000
        // coins held, so it is drawn in the colour for too few.
        var prop = game.Open<UI_PropDialog>(UIConfig.UI_PropDialog, new PanelData<int>(3004));
        Assert.Equal(KitColors.ShortPrice, prop._lbPropPrice.Color);
        game.Run(0.5f);
        game.Tap(prop, "Btn_Buy");
        game.Step(2);
        Assert.Equal(1, game.Shown("UI_ShopDialog"));
        Assert.Equal(1000, IngameGame.Data.GetCoin());
        Assert.Equal(0, IngameGame.Data.userItemInfo.propVacuum);
        Assert.NotNull(game.Panel<UI_PropDialog>(UIConfig.UI_PropDialog));
        // Adding coins to the record does not announce it here, so the event is raised by hand.
        // With 2100 coins the open dialog must turn its price white without being opened again.
        IngameGame.Data.AddCoin(1100);
        EventMgr.Instance!.ExecuteOnCoinChangedEvent();
        Assert.Equal(Color.White, prop._lbPropPrice.Color);
        game.Tap(prop, "Btn_Close");
        Assert.Null(game.Panel<UI_PropDialog>(UIConfig.UI_PropDialog));
    }
}
