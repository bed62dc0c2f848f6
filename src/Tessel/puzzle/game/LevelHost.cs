namespace Tessel;

/// <summary>
/// What level play asks of the game around it: sounds, vibration, touch blocking, panels, progress and rewards.
/// Every call does nothing here; the game's shell overrides what it shows, so the rules run without any screen.
/// </summary>
public class LevelHost
{
    public virtual void Info(string line) { }

    public virtual void Vibrate() { }

    public virtual void LongVibrate() { }

    public virtual void PlaySound(LevelSound sound) { }

    /// <summary>Raises the full-screen touch blocker.</summary>
    public virtual void DontTouch() { }

    public virtual void CanTouch() { }

    /// <summary>The level-file number of a level number.</summary>
    public virtual int TransformToRealLevel(int level) => level;

    public virtual int GetDifficulty(int realLevel) => 1;

    public virtual void OpenGamePanel(int level, int difficulty) { }

    /// <summary>Counts one more attempt at the level since its last win and returns the new count.</summary>
    public virtual int CountAttempt() => 1;

    /// <summary>The player's saved level, which chooses the tutorial and the guide.</summary>
    public virtual int PlayerLevel => 1;

    /// <summary>The tutorial of a player level, if it has one.</summary>
    public virtual int? TutorialFor(int playerLevel) => null;

    /// <summary>Opens the tutorial; when it closes it must call <see cref="TesselGame.GamePursue"/>, then <see cref="TesselGame.OnTutorialClose"/>.</summary>
    public virtual void OpenTutorial(int tutorialId) { }

    public virtual void OpenGuide() { }

    /// <summary>The moment of the win: the level's replay and video counts reset, the badge pass counts it.</summary>
    public virtual void OnWin(int level, int difficulty) { }

    /// <summary>The controller goes: nothing the level loaded may stay loaded.</summary>
    public virtual void ReleaseLevel() { }

    /// <summary>One second after the win: report, progress, save, upload, and the win panel.</summary>
    public virtual void CloseWin(int operationSteps) { }

    /// <summary>One second after a fail: the revive offer, which calls <see cref="TesselGame.GameRevive"/> when paid.</summary>
    public virtual void ShowRevivePanel(GameFailType failType) { }

    public virtual void ItemArmed(int itemId, bool isGuide) { }

    public virtual void ItemTargetPicked() { }

    public virtual void ItemEnd() { }

    /// <summary>Gives back one item whose aim was cancelled.</summary>
    public virtual void RefundProp(int propId) { }

    /// <summary>The effect of seconds flying from a panel point to the timer.</summary>
    public virtual void AddTimeEffect(Vector3 uiPos, int time, bool showAnime) { }

    /// <summary>Shows the booster intro; without one the boosters start at once.</summary>
    public virtual void OpenPrepareAnim(PrepareAnimRequest request) => request.OnAnimeEnd(default, default, default);

    public virtual void ClosePrepareAnim() { }

    /// <summary>A board point as a point of the panels' space, for effects that start over the board; unchanged without panels.</summary>
    public virtual Vector3 WorldPointToUIWorldPoint(Vector3 world) => world;

    /// <summary>Where the camera's ray through a panel point meets the horizontal plane at this height; null on a miss.</summary>
    public virtual Vector3? UIPointToPlane(Vector3 uiPoint, float height) => null;
}
