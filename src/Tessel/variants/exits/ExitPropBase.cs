namespace Tessel;

/// <summary>
/// The answers of an exit variant that says nothing otherwise: it lets every block out and ignores every notice.
/// Views follow a variant through its read-only state and <see cref="Changed"/>.
/// </summary>
public abstract class ExitPropBase : IExitProp
{
    /// <summary>The exit the variant belongs to now (moving doors change it).</summary>
    public TesselGameExit Exit { get; protected set; } = null!;

    protected TesselGame Game => Exit.Game;

    /// <summary>Raised whenever something a view shows of the variant has changed or begun to change.</summary>
    public event Action? Changed;

    public abstract LevelExitProp PropType { get; }

    public virtual void Init(TesselGameExit exit, int propValue) => Exit = exit;

    public virtual void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit) { }

    public virtual void OnOtherBoxExitAnimeEnd(GameColor color, bool isExit) { }

    public virtual void OnBoxExitAnimeEnd() { }

    public virtual void OnItem4End(GameColor color) { }

    public virtual bool CanExit(TesselBox box) => true;

    public virtual void OnGameRevive(GameFailType type) { }

    protected void RaiseChanged() => Changed?.Invoke();

    /// <summary>Runs an action on the next frame, while the level's controller lives.</summary>
    protected void NextFrame(Action action) => Game.StartRoutine(AfterOneFrame(action));

    private static IEnumerator AfterOneFrame(Action action)
    {
        yield return null;
        action();
    }
}
