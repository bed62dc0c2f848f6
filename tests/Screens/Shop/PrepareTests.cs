/*
 * Drives the prepare dialog from opening to the start of a level: the win streak display, the
 * booster toggles, the energy check, the tutorial and the purchase panel for a booster not held.
 * Each test sets the player's items, energy and tutorial flag before opening the dialog, then
 * works through real taps and reads the state back from the dialog's items and the player's
 * counts. The local Boot marks the tutorial as finished; the tutorial test boots without it so
 * that the tutorial appears.
 */
namespace Tessel.Tests.Screens.Shop;

/// <summary>The prepare dialog, its booster toggles and its first-time tutorial.</summary>
public sealed class PrepareTests
{
    /// <summary>A player past the tutorial, so that the dialog opens plainly.</summary>
    private static ShopGame Boot(int level = 70)
    {
        var game = ShopGame.Boot(level: level);
        // Must be set before the dialog opens, because an unfinished tutorial would open over it
        // and grant items that upset the counts.
        ShopGame.Items.userItemInfo.finishedPrepareTutorial = true;
        return game;
    }

    /// <summary>
    /// Lets through error lines that name the game template alias, so a test that starts a level
    /// can still check that nothing else was logged.
    /// </summary>
    private static IEnumerable<string> ErrorsBesidesTheBoard(ShopGame game) =>
        game.NewErrors.Where(line => !line.Contains(App.kGameTemplateAlias, StringComparison.Ordinal));

    /// <summary>
    /// The picture index is the streak capped at 5 and the bar is a fifth per win: a streak of 4
    /// gives picture 4 and 0.8, while 12 gives picture 5 and a full bar. At level 30 the picture
    /// still follows the streak, but the bar stays at 0.
    /// </summary>
    [Theory]
    [InlineData(70, 0, 0, 0f)]
    [InlineData(70, 4, 4, 0.8f)]
    [InlineData(70, 5, 5, 1f)]
    [InlineData(70, 12, 5, 1f)]
    [InlineData(30, 4, 4, 0f)]
    public void TheStreakShowsItsPictureAndBarOrTheLockedCover(int level, int streak, int picture, float fill)
    {
        using var game = Boot(level);
        ShopGame.Items.userItemInfo.winStreak = streak;
        var dialog = game.Open<UI_PrepareDialog>(UIConfig.UI_PrepareDialog);
        Assert.Same(dialog._spWinStreakArray[picture], dialog._imgWinStreak.Sprite);
        Assert.Equal(fill, dialog._imgProgress.Value, 0.001f);
        // Level 66 is the first unlocked one, matching the number in the cover's text.
        bool locked = level < 66;
        Assert.Equal(locked, dialog._objLockedState.ActiveSelf);
        if (locked)
            Assert.Equal("(66关解锁)", dialog._lbWinStreakOpenText.Value);
        Assert.Equal($"关卡 {level}", dialog._lbTitle.Value);
    }

    [Fact]
    public void ABoosterToggleArmsWhenHeldAndLeadsToThePurchaseWhenNot()
    {
        using var game = Boot();
        // Two thunders and no sandglass put one toggle in each state: a held booster shows its
        // count, and an empty one shows a plus.
        ShopGame.Items.AddProp(RewardID.Prop_FlyingThunder, 2);
        var dialog = game.Open<UI_PrepareDialog>(UIConfig.UI_PrepareDialog);
        var sandglass = dialog._dict[RewardID.Prop_Sandglass];
        var thunder = dialog._dict[RewardID.Prop_FlyingThunder];
        Assert.Equal(UI_PrepareItem.ItemState.Zero, sandglass._itemState);
        Assert.Equal("+", sandglass._lbCount.Value);
        Assert.Equal("2", thunder._lbCount.Value);
        game.Keep("prepare_dialog");

        game.Tap(ShopGame.Find(thunder.Node, "Btn_Click"));
        Assert.True(thunder.selected);
        Assert.True(thunder._objGou.ActiveSelf);
        // Arming swaps the count for the tick; the second tap below takes the booster off again.
        Assert.False(thunder._objNumInfo.ActiveSelf);
        game.Tap(ShopGame.Find(thunder.Node, "Btn_Click"));
        Assert.False(thunder.selected);

        game.Tap(ShopGame.Find(sandglass.Node, "Btn_Click"));
        game.Step(3);
        var prop = game.Panel<UI_PropDialog>(UIConfig.UI_PropDialog);
        Assert.Equal(3005, Assert.IsType<PanelData<int>>(prop!._mData).value);
        // Adding the booster while the dialog is open refreshes its item at once, from Zero to
        // Normal. It is not armed by this; the player still has to tap it.
        ShopGame.Items.AddProp(RewardID.Prop_Sandglass, 3);
        Assert.Equal(UI_PrepareItem.ItemState.Normal, sandglass._itemState);
        Assert.False(sandglass.selected);
        Assert.Equal("3", sandglass._lbCount.Value);
    }

    [Fact]
    public void AnUnlimitedBoosterStaysArmedWithItsCountdownUntilItRunsOut()
    {
        using var game = Boot();
        // The unlimited kind has an id of its own but shows on the ordinary sandglass item, which
        // is why the dictionary is read with Prop_Sandglass below.
        ShopGame.Items.AddProp(RewardID.Prop_Infinite_Sandglass, 1);
        var dialog = game.Open<UI_PrepareDialog>(UIConfig.UI_PrepareDialog);
        var sandglass = dialog._dict[RewardID.Prop_Sandglass];
        Assert.Equal(UI_PrepareItem.ItemState.Infinity, sandglass._itemState);
        Assert.True(sandglass.selected);
        Assert.True(sandglass._objInfinite.ActiveSelf);
        game.Keep("prepare_dialog_unlimited");
        // A tap would disarm a counted booster, but an unlimited one stays selected.
        game.Tap(ShopGame.Find(sandglass.Node, "Btn_Click"));
        Assert.True(sandglass.selected);

        // Running 62 seconds outlasts the one unit granted. With no counted sandglass behind it
        // the item falls to Zero and loses its selection.
        game.Run(62);
        Assert.Equal(UI_PrepareItem.ItemState.Zero, sandglass._itemState);
        Assert.False(sandglass.selected);
    }

    [Fact]
    public void PlayingWithoutEnergyKeepsTheDialogAndTheBoosters()
    {
        using var game = Boot();
        ShopGame.Items.AddProp(RewardID.Prop_Sandglass, 1);
        // With no energy the play button leads to the power dialog instead of the level. The armed
        // booster is neither spent nor disarmed, so the player can refill and go on.
        ShopGame.Power.m_PowerInfo.power = 0;
        var dialog = game.Open<UI_PrepareDialog>(UIConfig.UI_PrepareDialog);
        game.Tap(ShopGame.Find(dialog._dict[RewardID.Prop_Sandglass].Node, "Btn_Click"));
        game.Tap("UI_PrepareDialog/Btn_Play");
        game.Step(3);
        Assert.True(game.IsOpen("UI_PowerDialog"));
        Assert.NotNull(game.Panel<UI_PrepareDialog>(UIConfig.UI_PrepareDialog));
        Assert.True(dialog._dict[RewardID.Prop_Sandglass].selected);
        Assert.Equal(1, ShopGame.Items.GetPropCount(RewardID.Prop_Sandglass));
    }

    [Fact]
    public void PlayingSpendsTheArmedBoostersAndClosesTheDialog()
    {
        // A level whose file exists; one that is missing gives the boosters back.
        using var game = Boot(level: 20);
        // Starting the level takes one armed sandglass, 2 to 1, and one energy, 3 to 2.
        ShopGame.Items.AddProp(RewardID.Prop_Sandglass, 2);
        ShopGame.Power.m_PowerInfo.power = 3;
        var dialog = game.Open<UI_PrepareDialog>(UIConfig.UI_PrepareDialog);
        game.Tap(ShopGame.Find(dialog._dict[RewardID.Prop_Sandglass].Node, "Btn_Click"));
        game.Tap("UI_PrepareDialog/Btn_Play");
        game.Step(3);
        Assert.Null(game.Panel<UI_PrepareDialog>(UIConfig.UI_PrepareDialog));
        Assert.Equal(1, ShopGame.Items.GetPropCount(RewardID.Prop_Sandglass));
        Assert.Equal(2, ShopGame.Power.GetPower());
    }

    [Fact]
    public void TheTutorialArmsBothStartsTheLevelEvenWithoutEnergyAndGivesItsGifts()
    {
        // Boots through ShopGame directly, leaving the tutorial flag unset, so that opening the
        // dialog brings the tutorial up.
        using var game = ShopGame.Boot(level: 20);
        ShopGame.Power.m_PowerInfo.power = 0;
        game.Open<UI_PrepareDialog>(UIConfig.UI_PrepareDialog);
        game.Step(3);
        Assert.True(game.IsOpen("UI_PrepareTutorial"));
        var tutorial = game.Panel<UI_PrepareTutorial>(UIConfig.UI_PrepareTutorial)!;
        var dialog = game.Panel<UI_PrepareDialog>(UIConfig.UI_PrepareDialog)!;
        // No booster was added by the test, so this one sandglass was granted as the tutorial
        // began, and so was the thunder that makes its item Normal.
        Assert.Equal(1, ShopGame.Items.GetPropCount(RewardID.Prop_Sandglass));
        Assert.Equal(UI_PrepareItem.ItemState.Normal, dialog._dict[RewardID.Prop_FlyingThunder]._itemState);
        // A tip of two lines reads centred, its lines alike, with no paragraph indent on the first.
        Assert.StartsWith("装配<color=#ff0000>沙漏</color>", tutorial._lbText.Value);
        Assert.Equal(TextAnchor.MiddleCenter, tutorial._lbText.Alignment);
        game.Keep("prepare_tutorial_0");

        // Every step uses the same button: the first tap arms the sandglass, the second the
        // thunder, and the third starts the level.
        game.Tap("UI_PrepareTutorial/Btn_Click");
        Assert.True(dialog._dict[RewardID.Prop_Sandglass].selected);
        Assert.StartsWith("装配<color=#ff0000>飞雷</color>", tutorial._lbText.Value);
        game.Keep("prepare_tutorial_1");
        game.Tap("UI_PrepareTutorial/Btn_Click");
        Assert.True(dialog._dict[RewardID.Prop_FlyingThunder].selected);
        Assert.Equal("开始游戏吧!", tutorial._lbText.Value);
        // The hole is cut 20 units wider and higher than the play button, which leaves a margin of
        // 10 on each side if centred.
        Assert.Equal(dialog.GetBtnPlayRT().Size + new Vector2(20, 20), tutorial._rtBtnHole.SizeDelta);
        game.Keep("prepare_tutorial_2");
        game.Tap("UI_PrepareTutorial/Btn_Click");
        game.Step(3);

        var items = ShopGame.Items;
        Assert.Null(game.Panel<UI_PrepareTutorial>(UIConfig.UI_PrepareTutorial));
        Assert.Null(game.Panel<UI_PrepareDialog>(UIConfig.UI_PrepareDialog));
        Assert.True(items.userItemInfo.finishedPrepareTutorial);
        // One of each remains after the level has started, alongside unlimited time for both. The
        // time left is checked as a range of 840 to 900 seconds, because the countdown of the
        // quarter hour may already have begun.
        Assert.Equal(1, items.GetPropCount(RewardID.Prop_Sandglass));
        Assert.Equal(1, items.GetPropCount(RewardID.Prop_FlyingThunder));
        Assert.InRange(items.GetRestSeconds(RewardID.Prop_Sandglass), 14 * 60, 15 * 60);
        Assert.InRange(items.GetRestSeconds(RewardID.Prop_FlyingThunder), 14 * 60, 15 * 60);
        Assert.Empty(ErrorsBesidesTheBoard(game));
    }

    [Fact]
    public void APriceTheCoinsDoNotReachReadsOnItsButtonAsClearlyAsOneInReach()
    {
        // With 100 coins the sandglass costs more than the player has, and as none is held, the
        // tap below opens its purchase panel.
        using var game = ShopGame.Boot(level: 70, coins: 100);
        ShopGame.Items.userItemInfo.finishedPrepareTutorial = true;
        var dialog = game.Open<UI_PrepareDialog>(UIConfig.UI_PrepareDialog);
        game.Tap(ShopGame.Find(dialog._dict[RewardID.Prop_Sandglass].Node, "Btn_Click"));
        game.Step(3);
        var price = game.Panel<UI_PropDialog>(UIConfig.UI_PropDialog)!._lbPropPrice;

        Assert.NotEqual(Color.White, price.Color);
        // The short price must differ in colour yet keep a contrast of at least 7 to 1 against its
        // outline, the same bound as the white price further down.
        Assert.True(FillOnRing(price) >= 7, $"short price: {FillOnRing(price):0.0}:1");

        ShopGame.Data.SetCoin(5000);
        // The price colour is refreshed by the coin event, so it has to be raised after the
        // balance is set.
        EventMgr.Instance!.ExecuteOnCoinChangedEvent();
        Assert.Equal(Color.White, price.Color);
        Assert.True(FillOnRing(price) >= 7, $"price in reach: {FillOnRing(price):0.0}:1");
    }

    /// <summary>The contrast of a label's fill against its outline as drawn, both tinted by its colour.</summary>
    private static float FillOnRing(Text label)
    {
        // Relative luminance as in the web contrast formula: the channels are made linear first,
        // then weighted, with green counting most. White gives 1 and black 0.
        static float Luminance(Color c)
        {
            static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
        }
        // The outline is multiplied by the label's colour, since drawing tints it too; comparing
        // with the bare outline colour would misjudge a coloured price.
        float fill = Luminance(label.Color), ring = Luminance(label.OutlineColor * label.Color);
        // The brighter value goes on top, so the ratio is never below 1 whichever of the two is
        // lighter. White on black gives 1.05 / 0.05, or 21.
        return (MathF.Max(fill, ring) + 0.05f) / (MathF.Min(fill, ring) + 0.05f);
    }
}
