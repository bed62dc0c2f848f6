using System.Globalization;

namespace Tessel;

/// <summary>
/// Typed access to the running game's stored settings: bools as the integers 1 and 0, 64-bit integers as decimal
/// text, the rest as they are. A missing key gives the default.
/// </summary>
public static class StoredSettings
{
    private static IKeyValueStore Store => GameStatics.Store;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool fallback = false) => Store.HasKey(key) ? Store.GetInt(key, fallback ? 1 : 0) != 0 : fallback;

    public static void SetLong(string key, long value) => Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static long GetLong(string key, long fallback = 0) =>
        long.TryParse(Store.GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : fallback;

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);

    public static void ClearKey(string key) => Store.DeleteKey(key);

    /// <summary>Keeps the row stored under a key, as it stands, under another key before anything writes over it.</summary>
    public static void KeepRaw(string key, string copyKey) => Store.KeepRaw(key, copyKey);

    /// <summary>Makes every change so far durable.</summary>
    public static void Flush() => Store.Save();
}
