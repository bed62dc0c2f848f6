using System.Text.Json;

namespace Tessel;

public sealed partial class MyHttp
{
    /// <summary>Fetches the remote configuration once; a failure leaves the built-in defaults in force.</summary>
    public void GetOnlineConfig() => Get(m_OnlineParamPath, OnOnlineConfig);

    private static void OnOnlineConfig(bool ok, string text)
    {
        if (DontDestroy.sDebug)
            MyPlatformUtils.WXInfo(text);
        if (!ok)
            return;
        OnlineConfig config;
        try
        {
            // Through FromJson, so that a list the file gives as null reads as empty.
            config = OnlineConfig.FromJson(text);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            MyLog.Error("===> 获取在线参数失败! msg:" + error.Message);
            return;
        }
        if (DontDestroy.Instance.Alive() is not { } root)
            return;
        root.onlineConfig = config;
        DontDestroy.sOnlineConfigOk = true;
    }
}
