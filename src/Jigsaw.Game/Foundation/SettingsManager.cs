using System.Globalization;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// The one path by which the game keeps small values across runs, over the run's preference store. Reads never
/// write and never fail (a missing key gives the documented default); every write saves the whole store at once,
/// so a setting survives the game being killed right after it was set. Main thread only.
/// </summary>
public static partial class SettingsManager
{
    /// <summary>The form dates are written in: culture-independent, to the second.</summary>
    public const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private static PreferenceStore Store => GameRuntime.Context.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key) => Store.GetInt(key);

    public static void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        SaveUnlessBatched();
    }

    public static bool GetBoolean(string key) => GetBoolean(key, false);

    public static bool GetBoolean(string key, bool defaultValue) => Store.HasKey(key) ? Store.GetInt(key) != 0 : defaultValue;

    public static void SetBoolean(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static float GetFloat(string key) => Store.GetFloat(key);

    public static void SetFloat(string key, float value)
    {
        Store.SetFloat(key, value);
        SaveUnlessBatched();
    }

    public static string GetString(string key, string defaultValue) => Store.HasKey(key) ? Store.GetString(key) : defaultValue;

    public static void SetString(string key, string value)
    {
        Store.SetString(key, value);
        SaveUnlessBatched();
    }

    public static DateTime GetDateTime(string key) => GetDateTime(key, DateTime.MinValue);

    public static DateTime GetDateTime(string key, DateTime defaultValue) =>
        TryParseDate(GetString(key, string.Empty), out var date) ? date : defaultValue;

    public static void SetDateTime(string key, DateTime value) =>
        SetString(key, value.ToString(DateFormat, CultureInfo.InvariantCulture));

    public static void Save() => Store.Save();

    public static bool isPackagesInActualState(int version) =>
        GetInt(packagesVersion) == version && GetBoolean(isPackagesPreprocessed);

    /// <summary>
    /// Reads the invariant form the game writes, then the current culture's general form (what earlier builds
    /// wrote), then the invariant culture's: a change of the system's language never turns a stored date into
    /// "missing".
    /// </summary>
    internal static bool TryParseDate(string text, out DateTime date)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            date = DateTime.MinValue;
            return false;
        }
        return DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
    }
}
