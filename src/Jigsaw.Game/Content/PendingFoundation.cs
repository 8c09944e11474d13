// TEMPORARY until the foundation branch lands: removed at the merge.
namespace Jigsaw.Game.Foundation
{
    public static class FileUtils
    {
        public static string CombinePath(string first, params string[] parts)
        {
            string path = first;
            foreach (string part in parts)
            {
                if (part.Length == 0) continue;
                if (part.StartsWith('/')) { path = part; continue; }
                path = path.EndsWith('/') ? path + part : path + "/" + part;
            }
            return path;
        }
    }

    public static class SettingsManager
    {
        public static int GetInt(string key) => GameRuntime.Context.Preferences.GetInt(key);
        public static void SetInt(string key, int value) { GameRuntime.Context.Preferences.SetInt(key, value); GameRuntime.Context.Preferences.Save(); }
        public static DateTime GetDateTime(string key) => DateTime.TryParse(GameRuntime.Context.Preferences.GetString(key), System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var d) ? d : DateTime.MinValue;
        public static void SetDateTime(string key, DateTime value) { GameRuntime.Context.Preferences.SetString(key, value.ToString("o")); GameRuntime.Context.Preferences.Save(); }
    }
}

namespace Jigsaw.Game.Content
{
    public static class Location
    {
        public static string Server => "https://content.example/prod/";
        public static string Local => GameRuntime.Context.Paths.DataPath;
    }

    public static class URLManager
    {
        public static string PicturesRoot => Foundation.FileUtils.CombinePath(Location.Local, "Textures", "Packages");
        public static string ArchivesRoot => Foundation.FileUtils.CombinePath(Location.Local, "Textures", "Packages");
        public static string BackgroundsRoot => Foundation.FileUtils.CombinePath(Location.Local, "Textures", "Backgrounds");
        public static string AddPrefix(string path) => Foundation.FileUtils.CombinePath(Location.Server, path);
    }
}

namespace Jigsaw.Game.Foundation
{
    public sealed class ApplicationSettingsShim { public string ContentVersion = "0.0.0"; }
    public static class AppVersionSaver { public static ApplicationSettingsShim AppSettings { get; } = new(); }
}
