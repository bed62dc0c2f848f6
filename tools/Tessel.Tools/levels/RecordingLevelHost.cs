namespace Tessel.Tools.Levels;

/// <summary>A level host without screens that remembers what level play asked for: panels by name, refunds, the touch blocker.</summary>
public sealed class RecordingLevelHost : LevelHost
{
    public List<string> Opened { get; } = [];
    public List<int> Refunds { get; } = [];
    public List<LevelSound> Sounds { get; } = [];
    public bool TouchBlocked { get; private set; }
    public GameFailType? ReviveOffered { get; private set; }
    public int? WinSteps { get; private set; }
    public int Attempts { get; set; }
    public int PlayerLevelValue { get; set; } = 2;
    public PrepareAnimRequest? PrepareRequest { get; private set; }

    /// <summary>When set, the booster intro is left open and the test finishes it through <see cref="PrepareRequest"/>.</summary>
    public bool HoldPrepareAnim { get; set; }

    public override int PlayerLevel => PlayerLevelValue;

    public override int CountAttempt() => ++Attempts;

    public override void PlaySound(LevelSound sound) => Sounds.Add(sound);

    public override void DontTouch() => TouchBlocked = true;

    public override void CanTouch() => TouchBlocked = false;

    public override void OpenGuide() => Opened.Add("UI_GuideDialog");

    public override void CloseWin(int operationSteps)
    {
        WinSteps = operationSteps;
        Opened.Add("UI_WinPanel");
    }

    public override void ShowRevivePanel(GameFailType failType)
    {
        ReviveOffered = failType;
        Opened.Add("UI_ReviveDialog");
    }

    public override void RefundProp(int propId) => Refunds.Add(propId);

    public override void OpenPrepareAnim(PrepareAnimRequest request)
    {
        PrepareRequest = request;
        Opened.Add("UI_GamePrepareAnim");
        if (!HoldPrepareAnim)
            request.OnAnimeEnd(default, default, default);
    }

    /// <summary>A revive was paid: the blocker goes, the level goes on.</summary>
    public void PayRevive(TesselGame game)
    {
        TouchBlocked = false;
        game.GameRevive(false);
    }
}
