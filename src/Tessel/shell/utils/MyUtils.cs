using System.Globalization;

namespace Tessel;

/// <summary>Screen, colour, text and version helpers.</summary>
public static class MyUtils
{
    public const float kDevAspect = 0.5625f;
    public const float kSmallPhoneAspect = 0.5625f;
    public const float kBigPhoneAspect = 0.45f;
    public const float kLiuhaiAspect = 12f / 23f;
    public const float kPadBigAspect = 0.576f;

    public static float Remap(float value, float srcX, float srcY, float dstX, float dstY) =>
        (value - srcX) * (dstY - dstX) / (srcY - srcX) + dstX;

    /// <summary>The box of a rectangle in viewport units (0 to 1) from the top left: x, y, width, height. A screen
    /// canvas has no camera and uses the screen.</summary>
    public static Vector4 GetScreenBox(RectTransform rt, Camera? uiCamera)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        for (int i = 0; i < 4; i++)
            corners[i] = ToViewport(rt.World, uiCamera, corners[i]);
        var topLeft = corners[1];
        return new Vector4(topLeft.X, 1 - topLeft.Y, corners[2].X - topLeft.X, topLeft.Y - corners[0].Y);
    }

    private static Vector2 ToViewport(World world, Camera? camera, Vector2 point)
    {
        if (camera is null)
            return point / world.Screen.Size;
        var viewport = camera.ScreenViewport;
        return (point - viewport.Min) / viewport.Size;
    }

    /// <summary>Whether the screen is narrower than 12:23, as phones with a notch are.</summary>
    public static bool IsLiuhaiping() => IsLiuhaiping(GameWorld.Required.Screen.Width, GameWorld.Required.Screen.Height);

    public static bool IsLiuhaiping(float width, float height) => width / height < kLiuhaiAspect;

    public static bool IsPad() => IsPad(GameWorld.Required.Screen.Width, GameWorld.Required.Screen.Height);

    public static bool IsPad(float width, float height) => width / height > kPadBigAspect;

    /// <summary>A colour from "RRGGBB" or "RRGGBBAA"; characters beyond the eighth are ignored.</summary>
    public static Color ToColor(string hexColor)
    {
        if (hexColor.Length < 6)
            throw new InvalidOperationException("错误的 hexColor:" + hexColor);
        float Channel(int at) => int.Parse(hexColor.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        float alpha = hexColor.Length >= 8 ? Channel(6) : 1;
        return new Color(Channel(0), Channel(2), Channel(4), alpha);
    }

    /// <summary>The first len characters and "..", when the text is longer than len.</summary>
    public static string GetDisplayString(string text, int len)
    {
        var head = FirstCharacters(text, len);
        return head.Length < text.Length ? head + ".." : text;
    }

    /// <summary>The text's first <paramref name="count"/> characters, each whole (an emoji, a letter with its
    /// marks), found without reading past them.</summary>
    public static string FirstCharacters(string text, int count)
    {
        int end = 0;
        for (int i = 0; end < text.Length && i < count; i++)
            end += StringInfo.GetNextTextElementLength(text, end);
        return end < text.Length ? text[..end] : text;
    }

    /// <summary>-1, 0 or 1 by the dotted parts as decimal integers; a missing part counts 0.</summary>
    public static int CompareVersions(string version1, string version2)
    {
        var a = version1.Split('.');
        var b = version2.Split('.');
        for (int i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            int x = i < a.Length ? int.Parse(a[i], CultureInfo.InvariantCulture) : 0;
            int y = i < b.Length ? int.Parse(b[i], CultureInfo.InvariantCulture) : 0;
            if (x != y)
                return x < y ? -1 : 1;
        }
        return 0;
    }

    /// <summary>Whether a component and its node still exist and, when asked, are active in the scene.</summary>
    public static bool IsValid<T>([NotNullWhen(true)] T? t, bool needActiveInHierarchy) where T : Component =>
        t is { IsAlive: true } && t.Node.IsAlive && !t.Node.IsDestroying && (!needActiveInHierarchy || t.Node.ActiveInHierarchy);
}
