/*
 * Plays levels that open a tutorial card, the first-move guide or the booster intro, and follows
 * each until it closes. The item tutorials are walked through both taps, the card's button and
 * then the hand, while rule tutorials end with the first. The tests watch the level's pause count,
 * timer and state next to the panels, because these overlays hold the level up and must release
 * it. One test loops over the whole tutorial table to keep its levels, texts and pictures in
 * agreement.
 */
namespace Tessel.Tests.Screens.Ingame;

public class TutorialAndIntroTests
{
    [Fact]
    public void TheFreezeTutorialGivesTwoAndMakesThePlayerUseOne()
    {
        // Starts with one freeze item so that gift and use both show in the count: 1 + 2 = 3 after
        // the card's button, then 2 after the hand is tapped.
        var game = IngameGame.Start(6, prepare: data => data.userItemInfo.propFrozenTime = 1);
        var level = game.Play();
        var dialog = game.Panel<UI_TutorialDialog>(UIConfig.UI_TutorialDialog)!;
        Assert.Equal(1, level.Data.PauseCount);
        Assert.Equal("解锁道具", dialog._lbTitle.Value);
        Assert.Equal("您已解锁 <color=#8DD4FF>冻结器</color>", dialog._lbName.Value);
        Assert.Equal("冻结时间10秒", dialog._lbDescArray[0].Value);
        Assert.False(dialog._lbDescArray[1].Node.ActiveSelf);
        Assert.Equal("领取", dialog._lbBtnText.Value);
        game.Run(0.5f);
        game.Snapshot("tutorial_item_card");
        game.Tap(dialog, "Btn_Click");
        Assert.Equal(3, IngameGame.Data.userItemInfo.propFrozenTime);
        game.Run(0.3f);
        game.Snapshot("tutorial_item_hand");
        game.Tap(dialog, "Btn_Hand");
        game.Step();
        Assert.Equal(2, IngameGame.Data.userItemInfo.propFrozenTime);
        Assert.Equal(TesselGameState.Gaming, level.Data.State);
        // The freeze lasts 10 seconds. Asking for more than 9 proves that it has just begun while
        // allowing for the frame that has passed.
        Assert.True(level.Data.FrozenTimer > 9);
        Assert.Equal(0, level.Data.PauseCount);
        Assert.Null(game.Panel<UI_TutorialDialog>(UIConfig.UI_TutorialDialog));
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    /// <summary>
    /// Each row pairs a level with the item it teaches. The item's number also gives its property
    /// id, 3000 + item, so item 2 is looked up as 3002.
    /// </summary>
    [Theory]
    [InlineData(8, 2)]
    [InlineData(12, 3)]
    [InlineData(16, 4)]
    public void TheAimedItemTutorialsOpenTheAimingBarWithoutItsCancel(int level, int item)
    {
        var game = IngameGame.Start(level);
        game.Play();
        var dialog = game.Panel<UI_TutorialDialog>(UIConfig.UI_TutorialDialog)!;
        game.Run(0.5f);
        game.Tap(dialog, "Btn_Click");
        game.Run(0.3f);
        game.Tap(dialog, "Btn_Hand");
        game.Run(0.4f);
        var panel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        Assert.True(panel.IsAiming);
        Assert.Equal(item, panel.AimedItem);
        // With the cancel button hidden, the player cannot leave the forced aim through it.
        Assert.False(panel._btnItemClose.Node.ActiveSelf);
        Assert.Equal(1, UserItemMgr.Instance!.GetPropCount(3000 + item));
    }

    [Fact]
    public void ARuleTutorialOnlyClosesAndTheReplayShowsNone()
    {
        var game = IngameGame.Start(35);
        var level = game.Play();
        var dialog = game.Panel<UI_TutorialDialog>(UIConfig.UI_TutorialDialog)!;
        Assert.Equal("继续", dialog._lbBtnText.Value);
        Assert.Equal("提示:普通方块也能从星门通过!", dialog._lbDescArray[1].Value);
        game.Run(0.5f);
        game.Snapshot("tutorial_rule_star");
        game.Tap(dialog, "Btn_Click");
        game.Step();
        Assert.Equal(0, level.Data.PauseCount);

        // Plays level 35 a second time in the same game, so the card must have been remembered as
        // seen.
        game.Play();
        Assert.Null(game.Panel<UI_TutorialDialog>(UIConfig.UI_TutorialDialog));
    }

    /// <summary>A card closed before its picture has loaded lets the picture go for good: the load that ends later is
    /// dropped without an error and leaves nothing in the cache.</summary>
    [Fact]
    public void ATutorialClosedBeforeItsPictureLoadsLeavesNoPictureBehind()
    {
        var game = IngameGame.Start(35);
        var loader = AssetRefMgrString.Instance!;
        // Running no frames keeps the picture's load unfinished. The check on
        // m_AsyncOperationHandles below guards this setup, since the test would prove nothing once
        // the picture had arrived.
        game.Play(frames: 0);
        UI_TutorialDialog.IsTutorialLevel(35, out var tutorial);
        string picture = UI_TutorialDialog.GetImageAssetReference((int)tutorial!.tutorialId).RuntimeKey;
        var dialog = game.Panel<UI_TutorialDialog>(UIConfig.UI_TutorialDialog)!;
        Assert.True(loader.m_AsyncOperationHandles.ContainsKey(picture), "the picture is still loading");
        game.Tap(dialog, "Btn_Click");
        game.Run(1);
        Assert.Null(game.Panel<UI_TutorialDialog>(UIConfig.UI_TutorialDialog));
        // Looks in both dictionaries, because a late load could leave the picture among the living
        // resources or leave its handle behind.
        Assert.False(loader.m_LivingResDict.ContainsKey(picture) || loader.m_AsyncOperationHandles.ContainsKey(picture));
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    [Fact]
    public void EveryTutorialHasItsLevelItsLinesAndAPictureThatLoads()
    {
        var game = IngameGame.Start();
        // Goes from id to level and back to the same id, so two tutorials sharing a level would
        // fail here. Ids 0 to 3 keep their pictures outside the variant folder and ids from 4 on
        // inside it; 34 is the first id past the end and must throw.
        for (int id = 0; id < 34; id++)
        {
            var info = UI_TutorialDialog.GetTutorialInfo(id);
            Assert.True(UI_TutorialDialog.IsTutorialLevel(info.level, out var found));
            Assert.Equal(id, (int)found.tutorialId);
            Assert.InRange(info.descList.Count, 1, 2);
            var key = UI_TutorialDialog.GetImageAssetReference(id).RuntimeKey;
            Assert.IsAssignableFrom<Texture>(game.World.Assets.LoadNow(key));
            Assert.Equal(id >= 4, key.StartsWith(VariantTutorials.Folder, StringComparison.Ordinal));
        }
        Assert.False(UI_TutorialDialog.IsTutorialLevel(1395, out _));
        Assert.Throws<InvalidOperationException>(() => UI_TutorialDialog.GetImageAssetReference(34));
    }

    [Fact]
    public void TheGuideClosesWithTheFirstMove()
    {
        var game = IngameGame.Start(1);
        var level = game.Play();
        Assert.NotNull(game.Panel<UI_GuideDialog>(UIConfig.UI_GuideDialog));
        game.Snapshot("guide_dialog");
        // Sets the state directly in place of a real move, as the guide closes on the change to
        // Gaming.
        level.Data.State = TesselGameState.Gaming;
        game.Step(2);
        Assert.Null(game.Panel<UI_GuideDialog>(UIConfig.UI_GuideDialog));
    }

    /// <summary>
    /// Only the streak changes the length: 3.4 seconds without one and 4.1 with one, whichever
    /// boosters are chosen.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, 3.4f)]
    [InlineData(7, false, false, 4.1f)]
    [InlineData(0, true, false, 3.4f)]
    [InlineData(2, true, true, 4.1f)]
    public void TheBoosterIntroHandsOverAndClosesOnTime(int streak, bool sandglass, bool thunder, float length)
    {
        var game = IngameGame.Start(80, prepare: data => data.levelReplayCount = 1);
        var level = game.Play(prepare: new PrepareInfo(sandglass, thunder, streak));
        var anim = game.Panel<UI_GamePrepareAnim>(UIConfig.UI_GamePrepareAnim);
        Assert.NotNull(anim);
        float start = level.Data.Timer;
        game.Run(1.5f);
        game.Snapshot($"booster_intro_{streak}_{sandglass}_{thunder}");
        // Stops 0.2 seconds short of the stated length. For 3.4 that is 1.5 + 1.7 = 3.2 seconds,
        // when the intro must still be open; 0.3 more makes 3.5, when it must be gone.
        game.Run(length - 1.5f - 0.15f - 3 / 60f);
        Assert.NotNull(game.Panel<UI_GamePrepareAnim>(UIConfig.UI_GamePrepareAnim));
        game.Run(0.3f);
        Assert.Null(game.Panel<UI_GamePrepareAnim>(UIConfig.UI_GamePrepareAnim));
        int sandglasses = new PrepareInfo(false, false, streak).GetSandglassByWinningStreak() + (sandglass ? 1 : 0);
        game.Run(2);
        // Each sandglass adds 10 seconds, from the streak as well as from the chosen booster. The
        // half second of tolerance covers what the timer may lose meanwhile.
        Assert.Equal(start + 10 * sandglasses, level.Data.Timer, 0.5f);
    }
}
