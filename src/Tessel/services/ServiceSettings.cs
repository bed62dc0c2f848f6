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

    public const string OnlineParamPath = "Remote_Config/WX/QRVT/qrvt_wx.json";
    public const string ShareImagePath = "appsharematter/index?mattercid=331111001";

    public const string BuiltInBackEnd = "https://api.tessel.invalid/";
    public const string BuiltInContent = "https://cdn.tessel.invalid/";
    public const string BuiltInShare = "https://share.tessel.invalid/";

    /// <summary>The hosts that the built-in back end answers for; they exist nowhere else.</summary>
    public static readonly string[] BuiltInHosts = ["api.tessel.invalid", "cdn.tessel.invalid", "share.tessel.invalid"];

    public static ServiceSettings BuiltIn { get; } = new()
    {
        BaseServerUrl = BuiltInBackEnd,
        OnlineParamUrl = BuiltInContent + OnlineParamPath,
        ShareImageUrl = BuiltInShare + ShareImagePath,
    };
}
