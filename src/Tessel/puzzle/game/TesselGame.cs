namespace Tessel;

/// <summary>
/// The level-play controller: builds the board from a level file, runs the drag in fixed steps and the clock in
/// frames, decides exits, wins, fails and revives, and plays the items and boosters. Scene pieces read its model;
/// the pointer arrives as a point on the block plane (<see cref="PointerOnBoard"/>).
/// </summary>
public sealed partial class TesselGame : Component
{
    // One per thread, so that tools may play levels on several threads at once.
    [ThreadStatic]
    private static TesselGame? _instance;

    private readonly List<IBoxLink> _links = [];
    private GameFailType _failType;
    private int _level;
    private int _realLevel;
    private int _difficulty;

    /// <summary>The live controller, or null once it has been destroyed.</summary>
    public static TesselGame? Instance => _instance.Alive();

    public TesselGameData Data = null!;

    /// <summary>The board's camera, fitted when a level is built; none without a scene.</summary>
    public TesselGameScene? Scene;

    public LevelHost Host = new();

    public TesselVariants Variants = TesselVariants.CreateDefault();

    /// <summary>The block shapes; read from the content when none was given.</summary>
    public TesselShapes? Shapes;

    /// <summary>The level's random numbers (the boosters' targets); the world's seeded generator unless one was given.</summary>
    public Random? Random;

    public TesselGamePrepare Prepare { get; private set; } = null!;

    public IReadOnlyList<IBoxLink> BoxLinks => _links;

    public GameFailType FailType => _failType;

    public int Level => _level;

    public int RealLevel => _realLevel;

    public int Difficulty => _difficulty;

    /// <summary>Where the point vacuumed blocks fly to.</summary>
    public Vector3 VacuumPoint;

    public event Action? OnItem4Enter;

    public event Action<bool>? OnItem4Exit;

    private AppInput? _input;

    protected override void Awake()
    {
        _instance = this;
        Random ??= World.Random;
        Prepare = new TesselGamePrepare(this);
        // Only this world's pointer catcher: another game's, still alive, must not steer this board.
        _input = AppInput.Instance is { } input && input.Node.World == Node.World ? input : null;
        if (_input is not null)
        {
            _input.OnPointDown += OnInputDown;
            _input.OnPointUp += OnPointUp;
        }
    }

    protected override void OnDestroy()
    {
        Host.ReleaseLevel();
        if (_input.Alive() is { } input)
        {
            input.OnPointDown -= OnInputDown;
            input.OnPointUp -= OnPointUp;
        }
    }

    private void OnInputDown()
    {
        CastPointer();
        OnPointDown();
    }

    /// <summary>With a pointer catcher, the pointer's ray from the main camera meets the block plane here.</summary>
    private void CastPointer()
    {
        if (_input.Alive() is not { } input || Camera.Main(World) is not { } camera)
            return;
        PointerOnBoard = camera.ScreenPointToPlane(input.PointPos, new Plane(Vector3.UnitY, 0), out var hit) ? hit : null;
    }

    internal void LogWarning(string line) => Node.World?.Log.Warning(line);

    /// <summary>Runs an action after some seconds of game time, while this controller lives.</summary>
    public void DelayRun(float seconds, Action action) => StartRoutine(Delay(seconds, action));

    private static IEnumerator Delay(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void CameraShake(int intensity) => Scene.Alive()?.CameraShake(intensity);

    public static Cell GetDirForDirection(LevelDirection direction) => Cell.Step(direction);

    /// <summary>Test hook: a win with 300 moves.</summary>
    public void TestGameWin()
    {
        Data.OperationSteps = 300;
        GameWin();
    }

    public void TestGameFail(GameFailType failType) => GameFail(failType);

    internal static void ResetStatics() => _instance = null;
}
