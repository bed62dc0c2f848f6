namespace Tessel;

/// <summary>The addresses of the back end and its neighbours, and the platform key the back end expects.</summary>
public sealed record ServiceSettings
{
    /// <summary>Origin of the back end; every call's path is joined to it.</summary>
    public required string BaseServerUrl { get; init; }

    /// <summary>Full address of the remote-configuration file.</summary>
    public required string OnlineParamUrl { get; init; }

    /// <summary>Full address of the share-material service, query included.</summary>
    public required string ShareImageUrl { get; init; }

    /// <summary>Folder address of the share pictures, ending in "/share_imgs/".</summary>
    public string ShareImagesUrl { get; init; } = BuiltInShare + "share_imgs/";

    public string PlatformKey { get; init; } = "vesk01";

    /// <summary>Origin of the payment provider; the order-status query posts to its "/pay/query".</summary>
    public string PayServiceUrl { get; init; } = BuiltInPay;

    /// <summary>The application id the payment provider issued: 12 upper-case letters and digits.</summary>
    public string PayAppId { get; init; } = BuiltInPayAppId;

    /// <summary>The payment provider's signing key: 32 hexadecimal characters, used as text.</summary>
    public string PaySignKey { get; init; } = BuiltInPaySignKey;

    /// <summary>Origin of the redeem-code service.</summary>
    public string RedeemServiceUrl { get; init; } = BuiltInRedeem;

    /// <summary>Origin of the nickname and avatar content check.</summary>
    public string ContentCheckUrl { get; init; } = BuiltInContentCheck;

    /// <summary>The content check's access key: two letters and 28 digits.</summary>
    public string ContentCheckKey { get; init; } = BuiltInContentCheckKey;

    /// <summary>Origin of the IP-to-province lookup.</summary>
    public string IpLocationUrl { get; init; } = BuiltInIpLocation;

    public const string PayQueryPath = "/pay/query";
    public const string RedeemPath = "/qrvt/Exchange/drawAwards";
    public const string ContentCheckPath = "/wechat/contentcheck/game_nickname_avatar_check";
    public const string IpLocationPath = "/api/iploc5/search/city";

    public const string OnlineParamPath = "Remote_Config/WX/QRVT/qrvt_wx.json";
    public const string ShareImagePath = "appsharematter/index?mattercid=331111001";

    public const string BuiltInBackEnd = "https://api.tessel.invalid/";
    public const string BuiltInContent = "https://cdn.tessel.invalid/";
    public const string BuiltInShare = "https://share.tessel.invalid/";

    public const string BuiltInPay = "https://pay.tessel.invalid";
    public const string BuiltInRedeem = "https://redeem.tessel.invalid";
    public const string BuiltInContentCheck = "https://check.tessel.invalid";
    public const string BuiltInIpLocation = "https://iploc.tessel.invalid";

    // The built-in services' own secrets; a build that talks to real services sets its own.
    public const string BuiltInPayAppId = "TESSEL000001";
    public const string BuiltInPaySignKey = "5d41402abc4b2a76b9719d911017c592";
    public const string BuiltInContentCheckKey = "TS0000000000000000000000000001";

    /// <summary>The hosts that the built-in back end answers for; they exist nowhere else.</summary>
    public static readonly string[] BuiltInHosts =
    [
        "api.tessel.invalid", "cdn.tessel.invalid", "share.tessel.invalid",
        "pay.tessel.invalid", "redeem.tessel.invalid", "check.tessel.invalid", "iploc.tessel.invalid",
    ];

    public static ServiceSettings BuiltIn { get; } = new()
    {
        BaseServerUrl = BuiltInBackEnd,
        OnlineParamUrl = BuiltInContent + OnlineParamPath,
        ShareImageUrl = BuiltInShare + ShareImagePath,
    };
}
