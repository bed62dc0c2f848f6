namespace Tessel;

/// <summary>
/// The bridge to the host activity: one-way calls of its eight methods. The host answers later, when it answers at
/// all, with a host message. Without a host activity every call goes nowhere.
/// </summary>
public static class MyAndroid
{
    /// <summary>The success callback of the pending video request; a new request replaces it.</summary>
    public static Action? videoSuccess;

    internal static void ResetStatics() => videoSuccess = null;

    /// <summary>The running host activity, read afresh before every call.</summary>
    public static IHostActivity? GetActivity() => GameServices.Host;

    public static void PlayVideo(string? reason, Action? successCallback)
    {
        videoSuccess = successCallback;
        GetActivity()?.PlayVideo();
    }

    /// <summary>
    /// Runs the pending video callback once. It is cleared before it runs, so that a repeated success message for
    /// one video cannot pay its reward twice.
    /// </summary>
    public static void SuccessInvokeVideoFun()
    {
        var callback = videoSuccess;
        videoSuccess = null;
        callback?.Invoke();
    }

    public static void Relogin() => GetActivity()?.Relogin();

    public static void GetSDKLoginState() => GetActivity()?.GetLoginState();

    public static void Pay(string id, string orderNumber) => GetActivity()?.Pay(id, orderNumber);

    public static void JianQieBan(string txt) => GetActivity()?.SetJianQieBan(txt);

    /// <summary>Asks the host to send one PaySupplement per order paid but not yet reported delivered.</summary>
    public static void GetSupplement()
    {
        Log("尝试获取补单");
        GetActivity()?.GetAllHavePayNoSendProduct();
    }

    public static void Log(string msg) => GetActivity()?.HostLog(msg);

    public static void AfterSendGoodsReport(string num) => GetActivity()?.ReportProductHaveSendByNumber(num);

    public static bool CanExecAndroid() => true;
}
