namespace Tessel.StandIns;

/// <summary>The "code" values of the built-in back end's replies.</summary>
public static class BackEndCodes
{
    public const int Success = 100;

    /// <summary>The body could not be decoded, or a field is missing or of the wrong type.</summary>
    public const int Malformed = 101;

    /// <summary>The platform key or game name is not the expected one.</summary>
    public const int WrongKey = 102;

    /// <summary>The sender (or the player named) is not a known player.</summary>
    public const int UnknownPlayer = 103;

    /// <summary>The uploaded save is older than the stored one.</summary>
    public const int StaleSave = 104;

    /// <summary>The service behind this path is not offered yet.</summary>
    public const int NotAvailable = 105;

    /// <summary>A login by platform code, which this back end cannot verify.</summary>
    public const int CodeLoginUnsupported = 106;

    /// <summary>The back end failed inside; the game retries its login on this code.</summary>
    public const int InternalError = -1;
}
