namespace Tessel;

/// <summary>
/// The one way from the game to its host, fixed for the host activity: videos, payments, login and the clipboard go
/// to <see cref="MyAndroid"/>; sharing and the text check pass at once; the mini-game host's services are inert.
/// </summary>
public static partial class MyPlatformUtils
{
    /// <summary>The code of the last failed back-end login; 0 until one came.</summary>
    public static int sLoginErrorCode;

    /// <summary>Set once a retry of the login has been asked for in this run.</summary>
    public static bool sIsRelogin;

    /// <summary>Starts a login in place of the host and the back end, when set; windowless tests of the login
    /// wait use it.</summary>
    public static Action<Action<bool>>? LoginService;

    private static Action<bool>? s_loginCallback;

    /// <summary>The text check waiting for its answer.</summary>
    public static Action<bool>? sMsgCheckCallback;

    internal static void ResetStatics()
    {
        sLoginErrorCode = 0;
        sIsRelogin = false;
        LoginService = null;
        s_loginCallback = null;
        sMsgCheckCallback = null;
        sReportTap = null;
    }

    // ---- host switches -----------------------------------------------------------------------------------------

    public static bool IsWX() => false;
    public static bool IsAndroid() => true;
    public static bool IsHW() => true;
    public static bool IsWX_IOS() => true;
    public static bool IsWX_Android() => true;
    public static bool IsWX_PC() => false;
    public static bool IsWX_Devtools() => false;
    public static bool IsEditor() => false;
    public static bool IsDebug() => false;
    public static bool IsVideoOK() => true;
    public static bool IsVideoAdEnable() => true;
    /// <summary>The version the host gives, or "unknow" when it gives none.</summary>
    public static string GetVersion() => MyAndroid.GetActivity()?.Version is { Length: > 0 } version ? version : "unknow";

    // ---- start-up and layout -----------------------------------------------------------------------------------

    public static void Init() { }

    /// <summary>9.25 % of the screen height, in units of a 720-wide design.</summary>
    public static float GetExitBottomDistanceTop()
    {
        var screen = GameServices.World?.Screen;
        return ExitBottomDistanceTop(screen?.Width ?? 720, screen?.Height ?? 1280);
    }

    public static float ExitBottomDistanceTop(float width, float height) => height * 0.0925f / (width / 720f);

    // ---- rewarded video and sharing ----------------------------------------------------------------------------

    /// <summary>Asks the host for a video; the callback runs when the host reports it watched, and never otherwise.</summary>
    public static void PlayVideo(ZqParam zqParam, Action successCallback)
    {
        ArgumentNullException.ThrowIfNull(zqParam);
        MyAndroid.PlayVideo(null, successCallback);
    }

    /// <summary>Nothing is shown; the callback runs at once.</summary>
    public static void Share(ZqParam zqParam, Action? successCallback) => successCallback?.Invoke();

    public static void CheckShare() { }

    // ---- login -------------------------------------------------------------------------------------------------

    public static void Login(Action<bool> callback)
    {
        s_loginCallback = callback;
        if (LoginService is { } service)
            service(callback);
        else if (MyHttp.Instance is { } http)
            http.SetAndroidLogin(callback);
        else
            MyLog.Error("MyHttp is not awake; the login cannot start.");
    }

    /// <summary>Logs in again with the stored id, but only after the back end answered code -1.</summary>
    public static void RetryLogin(Action<bool>? callback)
    {
        WXInfo("==>RetryLogin Called!");
        sIsRelogin = true;
        string openId = TempLocalData.LocalOpenId;
        if (sLoginErrorCode != -1 || openId.Length == 0)
            return;
        if (LoginService is { } service && s_loginCallback is { } answer)
            service(answer);
        else
            MyHttp.Instance?.AndroidLogin(openId);
    }

    public static void ZqLogin(string openId) { }

    public static void Wv_Login(string openId, long registTimeMs) => WXInfo("===>[Wv_Init] 对应的平台不支持!");

    public static void Wv_SetShareQuery(string querystr) { }

    public static void TestWXRelogin() { }

    // ---- payment -----------------------------------------------------------------------------------------------

    /// <summary>Opens a new order for the product and asks the host to pay for it; every call is a new order.</summary>
    public static void BeginPay(string openId, int productId) => Wv_BeginPay(openId, productId);

    public static void Wv_BeginPay(string openId, int productId)
    {
        string tradeNO;
        try
        {
            tradeNO = IAPUtils.Gen_TradeNO(openId, productId);
        }
        catch (ArgumentException error)
        {
            // A player with no usable user id (a login that never completed) cannot buy; the tap does nothing.
            MyLog.Error("===> 无法下单: " + error.Message);
            return;
        }
        WXInfo("tradeNO:" + tradeNO);
        App.Instance.Alive()?.AddTradeNO(tradeNO);
        AndroidHW_Pay(productId.ToString(System.Globalization.CultureInfo.InvariantCulture), tradeNO);
    }

    public static void AndroidHW_Pay(string id, string orderNumber) => MyAndroid.Pay(id, orderNumber);

    public static void Wv_Pay(int amount, string orderId, string productName) => WXInfo("===>[Wv_Pay] 对应的平台不支持!");

    public static void Wv_ReportPayResult(int amount) => WXInfo("===>[Wv_ReportPayResult] 对应的平台不支持!");

    // ---- clipboard and text check ------------------------------------------------------------------------------

    public static void SetClipboard(string text) => MyAndroid.JianQieBan(text);

    /// <summary>Every text passes: the callback runs with true before this returns.</summary>
    public static void WXMsgCheck(string openId, string content, Action<bool> callback)
    {
        sMsgCheckCallback = callback;
        if (DontDestroy.Instance.Alive() is { } root)
            root.MsgCheckSuccess();
        else
            CompleteMsgCheck(true);
    }

    /// <summary>Runs the pending text check's callback with the answer and forgets it.</summary>
    internal static void CompleteMsgCheck(bool passed)
    {
        var callback = sMsgCheckCallback;
        sMsgCheckCallback = null;
        callback?.Invoke(passed);
    }

    // ---- vibration ---------------------------------------------------------------------------------------------

    public static void Vibrate() { }

    public static void LongVibrate() { }

    // ---- information log ---------------------------------------------------------------------------------------

    public static void WXInfo(string text) => MyLog.Info(text);
}
