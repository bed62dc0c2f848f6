/*
 * Connects a level under test to the real in-level panels: the level calls these overrides, which
 * open or close panels through UIMgr, pass item and time events to the open game panel, and read
 * or change the player's record. It keeps no game state of its own beyond the touch flag.
 */
namespace Tessel.Tests.Screens.Ingame;

/// <summary>The level host of these tests: it opens the in-level panels as the game's host does.</summary>
public sealed class PanelHost : LevelHost
{
    /// <summary>
    /// Holds which of DontTouch and CanTouch was called last.
    /// </summary>
    public bool TouchBlocked;

    private static UIMgr UI => UIMgr.Instance!;

    /// <summary>
    /// Looked up on each use and null while the panel is closed, in which case the item and time
    /// events below are dropped.
    /// </summary>
    private static UI_GamePanel? GamePanel => UI.GetPanel<UI_GamePanel>(UIConfig.UI_GamePanel);

    public override void DontTouch()
    {
        TouchBlocked = true;
        UI.DontTouch();
    }

    public override void CanTouch()
    {
        TouchBlocked = false;
        UI.CanTouch();
    }

    public override void OpenGamePanel(int level, int difficulty) =>
        UI.AsyncOpenPanel(UIConfig.UI_GamePanel, new GamePanelData { Level = level, Difficulty = difficulty });

    /// <summary>
    /// Raises the stored count first and returns the new value, so a record at 0 gives 1.
    /// </summary>
    public override int CountAttempt() => ++DataMgr.GameData.levelReplayCount;

    public override int PlayerLevel => DataMgr.GameData.GetLevel();

    public override int? TutorialFor(int playerLevel) =>
        UI_TutorialDialog.IsTutorialLevel(playerLevel, out var info) ? (int)info.tutorialId : null;

    public override void OpenTutorial(int tutorialId) => UI.AsyncOpenPanel(UIConfig.UI_TutorialDialog, new PanelData<int>(tutorialId));

    public override void OpenGuide() => UI.AsyncOpenPanel(UIConfig.UI_GuideDialog);

    /// <summary>
    /// The level goes up before the win panel is opened, so the panel finds the next level in the
    /// record.
    /// </summary>
    public override void CloseWin(int operationSteps)
    {
        var data = DataMgr.GameData;
        data.SetLevel(data.GetLevel() + 1);
        UI.AsyncOpenPanel(UIConfig.UI_WinPanel);
    }

    public override void ShowRevivePanel(GameFailType failType) =>
        UI.AsyncOpenPanel(UIConfig.UI_ReviveDialog, new PanelData<int>((int)failType));

    public override void ItemArmed(int itemId, bool isGuide) => GamePanel?.UseItem(itemId, isGuide);

    public override void ItemTargetPicked() => GamePanel?.OnItemNodeSelect();

    public override void ItemEnd() => GamePanel?.ItemEnd();

    /// <summary>
    /// Gives one back on every call, so the caller must call it once per cancelled item.
    /// </summary>
    public override void RefundProp(int propId) => UserItemMgr.Instance!.AddProp(propId, 1);

    public override void OpenPrepareAnim(PrepareAnimRequest request) =>
        UI.AsyncOpenPanel(UIConfig.UI_GamePrepareAnim, UI_GamePrepareAnimData.From(request));

    public override void ClosePrepareAnim() => UI.ClosePanel(UIConfig.UI_GamePrepareAnim);

    /// <summary>
    /// The effect plays for each bonus, the label with the seconds only when asked for.
    /// </summary>
    public override void AddTimeEffect(Vector3 uiPos, int time, bool showAnime)
    {
        GamePanel?.AddTimeAnimFX(uiPos, 0.7f);
        if (showAnime)
            GamePanel?.AddTimeAnim(uiPos, time);
    }
}
