namespace Tessel;

/// <summary>
/// What the composition hands a game before it boots: its world, the transport of every web request, the host
/// activity and the service addresses. Installed afresh for each game, so nothing leaks from one boot to the next.
/// </summary>
public static class GameServices
{
    private static World? s_world;
    private static HttpMessageHandler? s_http;
    private static IHostActivity? s_host;
    private static ServiceSettings s_settings = ServiceSettings.BuiltIn;

    /// <summary>Services installed for another game, still running or gone, are not the running game's.</summary>
    private static bool Theirs => GameWorld.Current is { } current && current != s_world;

    public static World? World => Theirs ? null : s_world;

    /// <summary>Carries every request of <see cref="MyHttp"/>; none installed means every request fails.</summary>
    public static HttpMessageHandler? Http => Theirs ? null : s_http;

    /// <summary>The host activity behind <see cref="MyAndroid"/>; none means that host calls go nowhere.</summary>
    public static IHostActivity? Host => Theirs ? null : s_host;

    public static ServiceSettings Settings => Theirs ? ServiceSettings.BuiltIn : s_settings;

    public static void Install(World world, HttpMessageHandler? http, IHostActivity? host, ServiceSettings? settings = null)
    {
        s_world = world;
        s_http = http;
        s_host = host;
        s_settings = settings ?? ServiceSettings.BuiltIn;
    }
}
