/*
 * Holds one player's values as an immutable record: properties are set at creation, so a change
 * needs a `with` copy.
 */
namespace Tessel.StandIns;

/// <summary>One player as the back end keeps it.</summary>
public sealed record PlayerRow
{
    public required string OpenId { get; init; }
    public required string NickName { get; init; }
    public string AvatarUrl { get; init; } = "";
    public bool IsAuth { get; init; }
    public string Province { get; init; } = "";
    public string AddData { get; init; } = "";
    public int DataVersion { get; init; }
    public string GameData { get; init; } = "";
    public int Score { get; init; }
    public string SessionKey { get; init; } = "";
    /// <summary>
    /// Null by default, whereas the other optional texts start empty.
    /// </summary>
    public string? InvitedBy { get; init; }
}
