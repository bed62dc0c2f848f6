using SkiaSharp;

namespace Tessel;

/// <summary>
/// Serves the remote texture keys ("Assets/Res/textures_remote/headIcon/tx5.png") from the content's art:
/// "art/heads/tx5.svg" (or .png); thumbnails live in "art/bg_thumbs", borders in "art/borders".
/// </summary>
public static class RemoteTextures
{
    private static readonly (string Remote, string Local)[] s_folders =
    [
        ("bg_thumbs/", "art/bg_thumbs/"),
        ("headIcon/", "art/heads/"),
        ("headBorder/", "art/borders/"),
    ];

    public static void Register(Assets assets) => assets.AddResolver(key => Resolve(assets.Content, key));

    /// <summary>The content path of a remote key, whether or not the file exists.</summary>
    public static string? LocalPath(string key)
    {
        if (!key.StartsWith(SpriteMgr.kRemotePrefix, StringComparison.Ordinal))
            return null;
        var rest = key[SpriteMgr.kRemotePrefix.Length..];
        foreach (var (remote, local) in s_folders)
            if (rest.StartsWith(remote, StringComparison.Ordinal))
                return local + System.IO.Path.GetFileNameWithoutExtension(rest);
        return null;
    }

    private static Func<object?>? Resolve(IContentSource content, string key)
    {
        if (LocalPath(key) is not { } local)
            return null;
        if (content.Locate(local + ".svg") is { } svg)
            return () => SvgTexture.FromFile(svg);
        if (content.Locate(local + ".png") is { } png)
            return () => SKBitmap.Decode(png) is { } bitmap ? new BitmapTexture(bitmap) : null;
        return null;
    }
}
