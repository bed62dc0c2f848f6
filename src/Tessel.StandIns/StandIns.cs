namespace Tessel.StandIns;

/// <summary>What lies outside the game on the desktop: the host activity, the web transport and the addresses.</summary>
public sealed class StandInSet : IDisposable
{
    internal StandInSet(HostStandIn host, BackEndHandler backEnd, ServiceRouter http, ServiceSettings services)
    {
        Host = host;
        BackEnd = backEnd;
        Http = http;
        Services = services;
    }

    public HostStandIn Host { get; }

    /// <summary>The built-in back end behind <see cref="Http"/>.</summary>
    public BackEndHandler BackEnd { get; }

    /// <summary>The transport to hand the game: built-in services answer here, configured addresses go over the network.</summary>
    public HttpMessageHandler Http { get; }

    public ServiceSettings Services { get; }

    /// <summary>Whether a web request is still under way.</summary>
    public bool IsBusy => Http is ServiceRouter router && router.IsBusy;

    /// <summary>Connects the host to the game's world and hands the game its services; call before the game boots.</summary>
    public void Install(World world)
    {
        Host.Connect(world);
        HostOverlays.Attach(Host);
        GameServices.Install(world, Http, Host, Services);
    }

    public void Dispose()
    {
        Http.Dispose();
        BackEnd.Dispose();
    }
}

/// <summary>Puts the stand-ins together from the settings, for the desktop and the tools.</summary>
public static class StandIns
{
    /// <summary>
    /// Settings read: BackEnd:Address (the back end over the network), BackEnd:ConfigAddress and
    /// BackEnd:ShareAddress (those files over the network), BackEnd:Key, BackEnd:Database, BackEnd:TestPlayers, BackEnd:SimulatedPlayers (a seed, or "off"),
    /// Pay:Address, Pay:AppId and Pay:SignKey (the payment-status service), Redeem:Address and Redeem:Codes (the
    /// redeem service, and the built-in one's code table), ContentCheck:Address and ContentCheck:Key,
    /// IpLocation:Address, Host:UserId and Host:InvitedBy. Unset addresses are answered by the built-in back end, whose
    /// redeem codes come from the game's <paramref name="content"/>; <paramref name="report"/> hears what had to be
    /// mended on the way, such as a damaged database set aside.
    /// </summary>
    public static StandInSet Create(Func<string, string?> settings, TimeProvider clock, string dataDir,
        IClipboard? clipboard = null, Func<HttpMessageHandler>? network = null, IContentSource? content = null,
        Action<string>? report = null, SqliteConnector? disk = null)
    {
        string? Setting(string key) => settings(key) is { } value && !string.IsNullOrWhiteSpace(value) ? value.Trim() : null;

        string key = Setting("BackEnd:Key") ?? "vesk01";
        string payAppId = Setting("Pay:AppId") ?? ServiceSettings.BuiltInPayAppId;
        string paySignKey = Setting("Pay:SignKey") ?? ServiceSettings.BuiltInPaySignKey;
        string checkKey = Setting("ContentCheck:Key") ?? ServiceSettings.BuiltInContentCheckKey;
        var services = new ServiceSettings
        {
            BaseServerUrl = Address(Setting("BackEnd:Address"), "BackEnd:Address") ?? ServiceSettings.BuiltInBackEnd,
            OnlineParamUrl = Address(Setting("BackEnd:ConfigAddress"), "BackEnd:ConfigAddress")
                ?? ServiceSettings.BuiltInContent + ServiceSettings.OnlineParamPath,
            ShareImageUrl = Address(Setting("BackEnd:ShareAddress"), "BackEnd:ShareAddress")
                ?? ServiceSettings.BuiltInShare + ServiceSettings.ShareImagePath,
            PlatformKey = key,
            PayServiceUrl = Address(Setting("Pay:Address"), "Pay:Address") ?? ServiceSettings.BuiltInPay,
            PayAppId = payAppId,
            PaySignKey = paySignKey,
            RedeemServiceUrl = Address(Setting("Redeem:Address"), "Redeem:Address") ?? ServiceSettings.BuiltInRedeem,
            ContentCheckUrl = Address(Setting("ContentCheck:Address"), "ContentCheck:Address") ?? ServiceSettings.BuiltInContentCheck,
            ContentCheckKey = checkKey,
            IpLocationUrl = Address(Setting("IpLocation:Address"), "IpLocation:Address") ?? ServiceSettings.BuiltInIpLocation,
        };
        string userId = Setting("Host:UserId") ?? UserIdFile.LoadOrCreate(dataDir);
        var orders = new PaidOrderBook(dataDir);
        var backEnd = new BackEndHandler(new BackEndOptions
        {
            DatabasePath = Setting("BackEnd:Database") ?? Path.Combine(dataDir, "backend.db"),
            Clock = clock,
            PlatformKey = key,
            TestPlayers = (Setting("BackEnd:TestPlayers") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            PayAppId = payAppId,
            PaySignKey = paySignKey,
            ContentCheckKey = checkKey,
            PaidOrders = orders,
            RedeemCodes = Setting("Redeem:Codes") is { } codes ? RedeemCodeTable.Load(codes) : RedeemCodeTable.FromContent(content, report),
            Report = report,
            DevicePlayerId = userId,
            SimulatedPlayersSeed = SimulationSeed(Setting("BackEnd:SimulatedPlayers")),
            Disk = disk,
        });
        var router = new ServiceRouter(backEnd, ServiceSettings.BuiltInHosts, network);
        var host = new HostStandIn(userId, Setting("Host:InvitedBy"), clipboard ?? new MemoryClipboard(), orders);
        return new StandInSet(host, backEnd, router, services);
    }

    public static StandInSet Create(IReadOnlyDictionary<string, string?> settings, TimeProvider clock, string dataDir,
        IContentSource? content = null, Action<string>? report = null, SqliteConnector? disk = null) =>
        Create(key => settings.TryGetValue(key, out var value) ? value : null, clock, dataDir, content: content, report: report, disk: disk);

    private static int? SimulationSeed(string? value) =>
        value is null ? 1
        : value.Equals("off", StringComparison.OrdinalIgnoreCase) ? null
        : int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int seed) ? seed
        : throw new ArgumentException("BackEnd:SimulatedPlayers must be a whole number or off.");

    private static string? Address(string? value, string name)
    {
        if (value is null)
            return null;
        if (!Uri.TryCreate(value, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
            throw new ArgumentException($"{name} must be an http or https address.");
        return value;
    }
}
