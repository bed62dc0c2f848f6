/*
 * Forwards typed reads and writes to the game's key-value store, keeping a bool as an int and a
 * long as text, so a key must be read by the getter that matches its setter.
 */
using System.Globalization;

namespace Tessel;

// Stored settings of the current game, by key.
public static partial class MyPlatformUtils
{
    /// <summary>
    /// Looked up on each call rather than cached, so a replaced store takes effect at once.
    /// </summary>
    private static IKeyValueStore Store => GameStatics.Store;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>
    /// HasKey is asked first so that a stored false (0) wins over a default of true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => Store.HasKey(key) ? Store.GetInt(key) != 0 : defaultValue;

    /// <summary>A 64-bit number, kept as its decimal text.</summary>
    public static void SetLong(string key, long value) => Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Text that does not parse as a 64-bit whole number, such as "1.5", gives the default.
    /// </summary>
    public static long GetLong(string key, long defaultValue = 0) =>
        long.TryParse(Store.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : defaultValue;

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);

    /// <summary>
    /// One call serves every setter, since none alters the key.
    /// </summary>
    public static void ClearKey(string key) => Store.DeleteKey(key);
}
