namespace Tessel;

/// <summary>
/// The loading scene: a progress bar that fills over a fake phase and then creeps towards 98 per cent while the
/// persistent root, which it creates, boots the game. Its button asks the host to log in again; when a file the
/// boot needs is missing or damaged it names that file instead, since logging in again cannot help.
/// </summary>
public sealed partial class Loading : Component
{
    public const string TemplateKey = "scenes/Loading";

    /// <summary>Length of the fake-progress phase in seconds.</summary>
    public const float kFakeTime = 2.5f;

    /// <summary>Seconds without a completed login after which the re-login button shows anyway.</summary>
    private const float kReloginAfter = 8f;

    private static readonly GameStatic<Loading?> s_instance = new();

    public static Loading? Instance => s_instance.Value.Alive();

    /// <summary>The asset key of the persistent root's template.</summary>
    public string rootTemplateKey = GameBoot.RootTemplateKey;

    public KitProgress _imgProgress = null!;
    public Text _lbProgress = null!;
    public Button androidRelogin = null!;

    /// <summary>The bar with its percentage, and the text that takes its place when a file cannot be read.</summary>
    public Node _bar = null!;
    public Text _lbFault = null!;

    /// <summary>What the player is told of a file that the boot could not read.</summary>
    public static string FaultText(string file) => $"游戏文件缺失或已损坏，无法开始：\n{file}\n请重新安装游戏。";

    /// <summary>The player id of the editor-only test login.</summary>
    public string testOpenId = "";

    public bool m_isFakeProgress;
    public float m_elpasedTime;
    public float m_progressValue;

    protected override void Awake()
    {
        s_instance.Value = this;
        World.Screen.TargetFrameRate = 60;
        androidRelogin.Clicked += MyAndroid.Relogin;
    }

    protected override void Start() => StartRoutine(StartRoutineSteps());

    private IEnumerator StartRoutineSteps()
    {
        m_isFakeProgress = true;
        m_progressValue = 0;
        ShowProgress(0);
        StartRoutine(FakeProgress());
        yield return null;

        object? loaded = null;
        bool done = false;
        World.Assets.Load(rootTemplateKey, asset => { loaded = asset; done = true; });
        while (!done)
            yield return null;
        if (loaded is not Template template)
            yield break;
        var root = template.Instantiate();
        root.Name = "DontDestroy";
        World.AddRoot(root, persistent: true);
    }

    private IEnumerator FakeProgress()
    {
        yield return null;
        float factor = 0.9f + (float)World.Random.NextDouble() * 0.05f;
        while (m_elpasedTime <= kFakeTime)
        {
            m_progressValue = m_elpasedTime * factor / kFakeTime;
            ShowProgress(m_progressValue);
            yield return null;
        }
        m_isFakeProgress = false;
    }

    protected override void Update()
    {
        m_elpasedTime += Time.DeltaTime;
        if (_lbFault.Node.ActiveSelf)
            return;
        if (BootFault.File is { } file)
        {
            ShowFault(file);
            return;
        }
        if (!m_isFakeProgress && m_progressValue < 0.98f)
        {
            m_progressValue += 0.001f;
            ShowProgress(m_progressValue);
        }
        bool failed = MyPlatformUtils.sLoginErrorCode != 0 || m_elpasedTime > kReloginAfter;
        if (androidRelogin.Node.ActiveSelf != failed)
            androidRelogin.Node.SetActive(failed);
    }

    private void ShowFault(string file)
    {
        _lbFault.Value = FaultText(file);
        _lbFault.Node.SetActive(true);
        _bar.SetActive(false);
        androidRelogin.Node.SetActive(false);
    }

    private void ShowProgress(float progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        _imgProgress.Value = progress;
        _lbProgress.Value = $"{(int)MathF.Floor(progress * 100)}%";
    }
}
