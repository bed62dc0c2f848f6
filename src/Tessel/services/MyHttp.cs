namespace Tessel;

/// <summary>
/// The game's only web client: the back end's base address and every call's path, the remote-configuration and
/// share-material addresses, and the request routines that run on this component and hand the reply text to a
/// callback. It must live for the whole run, since every request routine runs on it.
/// </summary>
public sealed partial class MyHttp : Component
{
    /// <summary>Sent as "platform" in the back-end bodies.</summary>
    public static string kPlatformKey = "vesk01";

    /// <summary>Sent as "gameName" in every mail request.</summary>
    public static readonly string kEmailGameName = "Kor_qrvt";

    /// <summary>Test switch of the login: the next reply counts as code -1 once. Nothing sets it.</summary>
    public static bool sTestRelogin;

    /// <summary>The "code" of a successful back-end reply.</summary>
    public const int kSuccess = 100;

    private static MyHttp? s_instance;

    public static MyHttp? Instance => s_instance.Alive();

    public string BaseServerUrl = "";
    public string m_LoginPath = "";
    public string m_PassPath = "";
    public string m_UploadPath = "";
    public string m_RankPath = "";
    public string m_RankHistoryPath = "";
    public string m_RankAwardPath = "";
    public string m_UserPath = "";
    public string m_SharePath = "";
    public string m_FriendsPath = "";
    public string m_FeedBackPath = "";
    public string m_OnlineParamPath = "";
    public string m_ShareImageUrl = "";
    public string m_yxqDataPath = "";
    public string m_payRecord = "";
    public string m_hwPayRecord = "";
    public string m_email = "";

    private HttpClient? _client;

    internal static void ResetStatics()
    {
        kPlatformKey = "vesk01";
        sTestRelogin = false;
        s_instance = null;
    }

    protected override void Awake()
    {
        s_instance = this;
        InitPlatform();
        _client = new HttpClient(GameServices.Http ?? new NoTransport(), disposeHandler: false)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    protected override void OnDestroy()
    {
        _client?.Dispose();
        _client = null;
    }

    public void InitPlatform()
    {
        var settings = GameServices.Settings;
        kPlatformKey = settings.PlatformKey;
        BaseServerUrl = settings.BaseServerUrl;
        m_LoginPath = "login";
        m_PassPath = "pass";
        m_UploadPath = "upload";
        m_RankPath = "rank";
        m_RankHistoryPath = "rankHistory";
        m_RankAwardPath = "rankAward";
        m_UserPath = "wxuser";
        m_SharePath = "wxshare";
        m_FriendsPath = "getShareFriends";
        m_FeedBackPath = "feedback";
        m_OnlineParamPath = settings.OnlineParamUrl;
        m_ShareImageUrl = settings.ShareImageUrl;
        m_yxqDataPath = "getData";
        m_payRecord = "payRecord";
        m_hwPayRecord = "huaweiApk";
        m_email = "EmailApi";
    }

    /// <summary>The address of a back-end call: one "/" between base and path, every backslash made a "/".</summary>
    public static string JoinUrl(string baseUrl, string path) =>
        (baseUrl.EndsWith('/') || baseUrl.Length == 0 ? baseUrl + path : baseUrl + "/" + path).Replace('\\', '/');

    public string Url(string path) => JoinUrl(BaseServerUrl, path);

    private HttpClient Client => _client ?? throw new InvalidOperationException("MyHttp has not woken.");

    /// <summary>Stands in when no transport was installed, so that a game never reaches the network by surprise.</summary>
    private sealed class NoTransport : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("no transport is installed"));
    }
}
