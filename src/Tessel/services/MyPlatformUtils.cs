namespace Tessel;

/// <summary>
/// The platform facade: the common information log and the host login. The login itself (host state, back end)
/// belongs to the online services, which install it as <see cref="LoginService"/>; without it no login can happen.
/// </summary>
public static class MyPlatformUtils
{
    private static readonly GameStatic<bool> s_isRelogin = new();
    private static readonly GameStatic<int> s_lastLoginErrorCode = new();
    private static readonly GameStatic<Action<bool>?> s_loginCallback = new();
    private static readonly GameStatic<Action<Action<bool>>?> s_loginService = new();

    /// <summary>Set once a retry of the login was asked for in this run.</summary>
    public static bool sIsRelogin { get => s_isRelogin.Value; set => s_isRelogin.Value = value; }

    /// <summary>The code of the last failed login reply; -1 when the back end could not be reached.</summary>
    public static int sLastLoginErrorCode { get => s_lastLoginErrorCode.Value; set => s_lastLoginErrorCode.Value = value; }

    /// <summary>Logs in through the host and the back end and answers whether it worked.</summary>
    public static Action<Action<bool>>? LoginService { get => s_loginService.Value; set => s_loginService.Value = value; }

    public static bool IsDebug() => false;

    /// <summary>Writes one information line to the engine's log.</summary>
    public static void WXInfo(string msg) => GameLog.Info(msg);

    /// <summary>Starts the host login; the callback gets true once the back end accepted it, false when it failed.</summary>
    public static void Login(Action<bool> callback)
    {
        s_loginCallback.Value = callback;
        if (LoginService is not { } login)
        {
            GameLog.Error("===>Login: no login service is installed");
            return;
        }
        login(callback);
    }

    /// <summary>Logs in again with the stored player id, only after a reply that never reached the back end.</summary>
    public static void RetryLogin(Action<bool> callback)
    {
        _ = callback;
        GameLog.Info("==>RetryLogin Called!");
        sIsRelogin = true;
        var store = GameWorld.Current?.Store;
        if (sLastLoginErrorCode != -1 || store is null || store.GetString("LocalOpenId").Length == 0)
            return;
        if (LoginService is { } login && s_loginCallback.Value is { } answer)
            login(answer);
    }
}
