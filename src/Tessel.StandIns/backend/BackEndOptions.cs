namespace Tessel.StandIns;

/// <summary>How the built-in back end is set up: its database file, its clock and its secrets.</summary>
public sealed record BackEndOptions
{
    /// <summary>The SQLite file that holds every player.</summary>
    public required string DatabasePath { get; init; }

    /// <summary>Hears what the back end mended at its start, such as a damaged database set aside.</summary>
    public Action<string>? Report { get; init; }

    /// <summary>Makes the database's connections to its file; the real disk unless a test hands one that fails.</summary>
    public SqliteConnector? Disk { get; init; }

    /// <summary>Request times and the remote configuration's windows come from this clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The platform key every back-end body must carry.</summary>
    public string PlatformKey { get; init; } = "vesk01";

    /// <summary>The game name that the host's purchase-data upload carries.</summary>
    public string HostPurchaseGameName { get; init; } = "Kor_qrvt_hw";

    /// <summary>Player ids that the remote configuration lists as test players.</summary>
    public IReadOnlyList<string> TestPlayers { get; init; } = [];

    /// <summary>The game name every mail request carries.</summary>
    public string EmailGameName { get; init; } = "Kor_qrvt";

    /// <summary>The application id the payment-status query must carry.</summary>
    public string PayAppId { get; init; } = ServiceSettings.BuiltInPayAppId;

    /// <summary>The key the payment-status query is signed with.</summary>
    public string PaySignKey { get; init; } = ServiceSettings.BuiltInPaySignKey;

    /// <summary>The access key the content check must carry.</summary>
    public string ContentCheckKey { get; init; } = ServiceSettings.BuiltInContentCheckKey;

    /// <summary>What the host was asked to pay and was paid; none means the payment service knows no order.</summary>
    public PaidOrderBook? PaidOrders { get; init; }

    /// <summary>The redeem codes and their rewards.</summary>
    public RedeemCodeTable RedeemCodes { get; init; } = RedeemCodeTable.Empty;

    /// <summary>The seed of the simulated players who fill the rankings; null leaves the rankings to real players.</summary>
    public int? SimulatedPlayersSeed { get; init; } = 1;

    /// <summary>The player of this device, whom the IP lookup places; there is no IP to go by here.</summary>
    public string? DevicePlayerId { get; init; }
}
