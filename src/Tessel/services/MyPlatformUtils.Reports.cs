namespace Tessel;

// The analytics sinks: this host accepts no reports, so each one is dropped where it arrives.
public static partial class MyPlatformUtils
{
    /// <summary>Sees every report before it is dropped; tests watch through it.</summary>
    internal static Action<string, string?>? sReportTap;

    public static void ZqReport1(string key) => sReportTap?.Invoke(key, null);

    public static void ZqReport2(string key, string value) => sReportTap?.Invoke(key, value);

    /// <summary>An event with its properties as one JSON object text.</summary>
    public static void ZqReportEvent(string key, string properties) => sReportTap?.Invoke(key, properties);

    public static void ZqReportUserSetOnGameLogin(int maxLevel, int videoCount, int totalShareCount) { }
}
