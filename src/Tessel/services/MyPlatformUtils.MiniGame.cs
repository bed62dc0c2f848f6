namespace Tessel;

// The mini-game host's services: inert on this host, with the answers that callers rely on.
public static partial class MyPlatformUtils
{
    /// <summary>Runs the callback at once; the records are not read.</summary>
    public static void InitSubscribeInfo<T>(IReadOnlyDictionary<string, T>? subscribeInfos, Action? callback) => callback?.Invoke();

    public static void Subcribe() { }

    public static void RegistTouchEnd() { }

    public static void UnRegistTouchEnd() { }

    /// <summary>Whether a touch point lies in a rectangle given as four screen fractions; never on this host.</summary>
    public static bool Contains(Vector4 rect, int x, int y) => false;

    public static void ShowYXQ(float left, float top, float w, float h, Action? callback) { }

    public static void HideYXQ() { }

    /// <summary>The callback never runs on this host.</summary>
    public static void CheckIsJoinClub(Action<bool> callback) { }

    /// <summary>The callback never runs on this host.</summary>
    public static void CheckAddToMyApp(Action<bool> callback) { }

    public static void ShowUserInfoButton(Vector4 rect) { }

    public static void HideUserInfoButton() { }

    public static void UpdateUserInfo() { }

    public static void ContactService() { }

    public static void UploadScore() { }

    public static int TestCmd(string cmd) => 0;

    public static bool NeedShowInterstitialAd(bool hasIncreaseLevel) => true;

    public static bool NeedShowBannerAd(bool hasIncreaseLevel) => true;

    public static void ShowInterstitialAd() { }

    public static void ShowBannerAd() { }

    public static void HideBanner() { }

    public static void PreloadByLevel(int level) { }

    public static void ReqClearCache() { }

    public static void RestartGame() => WXInfo("==========WX 环境下才会重启游戏 ============");
}
