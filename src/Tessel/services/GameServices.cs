namespace Tessel;

/// <summary>
/// What the composition hands a game before it boots: its world, the transport of every web request, the host
/// activity and the service addresses. Installed afresh for each game, so nothing leaks from one boot to the next.
/// </summary>
public static class GameServices
{
    public static World? World { get; private set; }

    /// <summary>Carries every request of <see cref="MyHttp"/>; none installed means every request fails.</summary>
    public static HttpMessageHandler? Http { get; private set; }

    /// <summary>The host activity behind <see cref="MyAndroid"/>; none means that host calls go nowhere.</summary>
    public static IHostActivity? Host { get; private set; }

    public static ServiceSettings Settings { get; private set; } = ServiceSettings.BuiltIn;

    public static void Install(World world, HttpMessageHandler? http, IHostActivity? host, ServiceSettings? settings = null)
    {
        World = world;
        Http = http;
        Host = host;
        Settings = settings ?? ServiceSettings.BuiltIn;
    }
}
