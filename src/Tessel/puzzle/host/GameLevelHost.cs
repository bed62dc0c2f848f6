namespace Tessel;

/// <summary>
/// The game's answers to level play: sounds, vibration and the touch blocker of the shell, the level table and
/// mapping, the saved record's attempt count and level, the tutorial and the guide, the win's closing steps, the
/// revive offer, the item bar, refunds and the booster intro. Screens that are not in the game yet are skipped.
/// </summary>
public sealed class GameLevelHost(TesselGame game) : LevelHost
{
    public const int kRepeatStartLevel = 300;
    public const int kSavingPotCoins = 200;

    /// <summary>The game panel once it has opened.</summary>
    public UIPanel? GamePanel { get; private set; }

    public override void Info(string line) => MyPlatformUtils.WXInfo(line);

    public override void Vibrate() => MyPlatformUtils.Vibrate();

    public override void LongVibrate() => MyPlatformUtils.LongVibrate();

    public override void PlaySound(LevelSound sound) => LevelSounds.Play(sound);

    public override void DontTouch() => UIMgr.Instance?.DontTouch();

    public override void CanTouch() => UIMgr.Instance?.CanTouch();

    public override int TransformToRealLevel(int level) => LevelMapping.TransformToRealLevel(level, kRepeatStartLevel);

    public override int GetDifficulty(int realLevel) => Difficulty(realLevel);

    /// <summary>The level table's difficulty of a level file; 1 for a file the table lacks.</summary>
    public static int Difficulty(int realLevel)
    {
        try
        {
            return ConfigMgr.Instance?.GetLevelDataItem(realLevel).difficult ?? 1;
        }
        catch (KeyNotFoundException)
        {
            return 1;
        }
    }

    public override void OpenGamePanel(int level, int difficulty) =>
        InGamePanels.OpenGamePanel(level, difficulty, panel => GamePanel = panel);

    public override int CountAttempt() => ++DataMgr.GameData.levelReplayCount;

    public override int PlayerLevel => DataMgr.GameData.GetLevel();

    public override int? TutorialFor(int playerLevel) => InGamePanels.TutorialFor(playerLevel);

    public override void OpenTutorial(int tutorialId) => InGamePanels.Open(UIConfig.UI_TutorialDialog, new PanelData<int>(tutorialId));

    public override void OpenGuide() => InGamePanels.Open(UIConfig.UI_GuideDialog);

    public override void ReleaseLevel() => ManualCache.Instance?.ReleaseGameRes();

    public override void OnWin(int level, int difficulty)
    {
        var data = DataMgr.GameData;
        data.levelReplayCount = 0;
        data.levelWatchedVideoCount = 0;
        BadgeMgr.Instance?.CheckBadgeWhenWin(level, difficulty);
    }

    /// <summary>One second after the win, with the player's saved level (the one just won), in this order.</summary>
    public override void CloseWin(int operationSteps)
    {
        var data = DataMgr.GameData;
        int level = data.GetLevel();
        ZqReport.PassLevel(level, 1);
        int realLevel = LevelMapping.TransformToRealLevel(level, kRepeatStartLevel);
        SavingPotMgr.Instance?.CollectionCoin(kSavingPotCoins);
        UserItemMgr.Instance?.IncreaseWinStreak();
        data.SetLevel(level + 1);
        RacingMgr.Instance?.LogWinData();
        DataMgr.Save();
        if (MyHttp.Instance is { } http)
        {
            http.PassMainGame(realLevel, operationSteps);
            http.UploadGameData();
        }
        MyPlatformUtils.UploadScore();
        InGamePanels.Open(UIConfig.UI_WinPanel);
    }

    public override void ShowRevivePanel(GameFailType failType) =>
        InGamePanels.Open(UIConfig.UI_ReviveDialog, new PanelData<int>((int)failType));

    public override void ItemArmed(int itemId, bool isGuide) => InGamePanels.UseItem(itemId, isGuide);

    public override void ItemTargetPicked() => InGamePanels.OnItemNodeSelect();

    public override void ItemEnd() => InGamePanels.ItemEnd();

    public override void RefundProp(int propId) => UserItemMgr.Instance?.AddProp(propId, 1);

    public override void AddTimeEffect(Vector3 uiPos, int time, bool showAnime) => InGamePanels.AddTimeEffect(uiPos, time, showAnime);

    /// <summary>Without the intro in the game, the boosters start at once from points over the top of the board.</summary>
    public override void OpenPrepareAnim(PrepareAnimRequest request)
    {
        if (InGamePanels.OpenPrepareAnim(request))
            return;
        var screen = game.World.Screen.Size;
        var top = new Vector3(screen.X * 0.5f, screen.Y * 0.82f, 0);
        request.OnAnimeEnd(top, top + new Vector3(-screen.X * 0.25f, 0, 0), top + new Vector3(screen.X * 0.25f, 0, 0));
    }

    public override void ClosePrepareAnim() => InGamePanels.Close(UIConfig.UI_GamePrepareAnim);

    public override Vector3 WorldPointToUIWorldPoint(Vector3 world) =>
        UIMgr.Instance is { } ui && Camera.Main(game.World) is not null ? ui.WorldPointToUIWorldPoint(world) : world;

    public override Vector3? UIPointToPlane(Vector3 uiPoint, float height)
    {
        if (UIMgr.Instance is not { } ui || Camera.Main(game.World) is not { } camera)
            return null;
        var screen = ui.UIWorldPointToScreenPoint(uiPoint);
        return camera.ScreenPointToPlane(new Vector2(screen.X, screen.Y), new Plane(Vector3.UnitY, -height), out var hit) ? hit : null;
    }
}
