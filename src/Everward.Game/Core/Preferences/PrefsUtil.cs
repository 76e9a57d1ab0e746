/*
 * Keeps each value as text in the current environment's preference store and parses it again on
 * every read. Numbers are written and read in the invariant culture, so 0.5 stays "0.5" whatever
 * language the device uses.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Everward.Engine.Storage;
using Everward.Game.Core.App;

namespace Everward.Game.Core.Preferences;

/// <summary>
/// Typed access to this device's preferences. A value that is absent, or of another type, reads as the default.
/// </summary>
public static class PrefsUtil
{
    static PreferenceStore Store => GameEnvironment.Current.Preferences;

    public static bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static long GetLong(string key, long defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    /// <summary>
    /// Only a missing value gives the default; a stored empty string is returned as it is.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = null) => Store.Get(key) ?? defaultValue;

    public static void SetBool(string key, bool value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetLong(string key, long value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    /// <summary>
    /// TryParse fails on null as on unreadable text, so both give the default: "0.5" read as an int
    /// does.
    /// </summary>
    static T Get<T>(string key, T defaultValue) where T : IParsable<T> =>
        T.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    static void Set(string key, IConvertible value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));
}
