namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The few typed settings the statistics keep (integers, and flags stored as 1 and 0), each written at once.
/// These are the settings store's own rules; the bodies sit here, over the host's preference store, until the
/// statistics can call the game's settings manager directly.
/// </summary>
internal static class StatisticsSettings
{
    public static int GetInt(string key) => GameRuntime.Context.Preferences.GetInt(key);

    public static void SetInt(string key, int value)
    {
        var preferences = GameRuntime.Context.Preferences;
        preferences.SetInt(key, value);
        preferences.Save();
    }

    public static bool GetBoolean(string key, bool defaultValue) =>
        GameRuntime.Context.Preferences.HasKey(key) ? GetInt(key) != 0 : defaultValue;

    public static void SetBoolean(string key, bool value) => SetInt(key, value ? 1 : 0);
}
