using System.Text.Json;

namespace Tessel;

public sealed partial class MyHttp
{
    private static readonly JsonSerializerOptions s_onlineConfigJson = new() { IncludeFields = true };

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
            config = JsonSerializer.Deserialize<OnlineConfig>(text, s_onlineConfigJson) ?? throw new JsonException("the file holds null");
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
