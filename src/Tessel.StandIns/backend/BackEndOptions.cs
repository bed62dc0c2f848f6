namespace Tessel.StandIns;

/// <summary>How the built-in back end is set up: its database file, its clock and its secrets.</summary>
public sealed record BackEndOptions
{
    /// <summary>The SQLite file that holds every player.</summary>
    public required string DatabasePath { get; init; }

    /// <summary>Request times and the remote configuration's windows come from this clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The platform key every back-end body must carry.</summary>
    public string PlatformKey { get; init; } = "vesk01";

    /// <summary>The game name that the host's purchase-data upload carries.</summary>
    public string HostPurchaseGameName { get; init; } = "Kor_qrvt_hw";

    /// <summary>Player ids that the remote configuration lists as test players.</summary>
    public IReadOnlyList<string> TestPlayers { get; init; } = [];
}
