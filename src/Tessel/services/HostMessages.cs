namespace Tessel;

/// <summary>
/// Delivers a host message by name to the root object, as the host activity would. Call it on the game's
/// thread; a host on another thread posts it there first.
/// </summary>
public static class HostMessages
{
    /// <summary>The sixteen messages the host may send.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "LoginSuccess", "ReceiveLoginState", "OnWvLoginSuccess", "ReceivePayState", "OnPaySuccess", "PaySupplement",
        "OnCheckPay", "ReceivePayMsgThenSendServer", "VideoSuccess", "OnUserInfo", "UpdateInviteInfo", "OnWXTouchEnd",
        "OnAgreeSubcribe", "OnDisAgreeSubcribe", "MsgCheckSuccess", "MsgCheckFail",
    ];

    /// <summary>Runs the message on the root object; false when there is none or the message is unknown.</summary>
    public static bool Deliver(string name, string? argument)
    {
        if (DontDestroy.Instance.Alive() is not { } root)
        {
            MyLog.Info($"Host message {name} dropped: no root object.");
            return false;
        }
        string text = argument ?? "";
        switch (name)
        {
            case "LoginSuccess": root.LoginSuccess(text); return true;
            case "ReceiveLoginState": root.ReceiveLoginState(text); return true;
            case "OnWvLoginSuccess": root.OnWvLoginSuccess(); return true;
            case "ReceivePayState": root.ReceivePayState(text); return true;
            case "OnPaySuccess": root.OnPaySuccess(text); return true;
            case "PaySupplement": root.PaySupplement(text); return true;
            case "OnCheckPay": root.OnCheckPay(); return true;
            case "ReceivePayMsgThenSendServer": root.ReceivePayMsgThenSendServer(text); return true;
            case "VideoSuccess": root.VideoSuccess(text); return true;
            case "OnUserInfo": root.OnUserInfo(text); return true;
            case "UpdateInviteInfo": root.UpdateInviteInfo(text); return true;
            case "OnWXTouchEnd": root.OnWXTouchEnd(text); return true;
            case "OnAgreeSubcribe": root.OnAgreeSubcribe(); return true;
            case "OnDisAgreeSubcribe": root.OnDisAgreeSubcribe(); return true;
            case "MsgCheckSuccess": root.MsgCheckSuccess(); return true;
            case "MsgCheckFail": root.MsgCheckFail(); return true;
            default:
                MyLog.Error($"Unknown host message {name}.");
                return false;
        }
    }
}
