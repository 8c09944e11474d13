using System.Text.Json;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation.Collections;
using Jigsaw.Game.Media;

namespace Jigsaw.Game.Ads;

/// <summary>
/// A home advert of the configuration: a picture on the content server and the link it opens, valid only for the
/// configured platform, for its languages (all when it names none) and while the app it promotes is not installed.
/// </summary>
public abstract class AbstractRestrictedAd : IHaveWeight
{
    public string platform = "";
    public string language = "";
    public double weight = 1d;
    public string application = "";
    public string URL = "";
    public string TextureURL = "";

    static AbstractRestrictedAd()
    {
        GameRuntime.RegisterReset(() => IsPackageInstalled = DefaultInstalledTest);
    }

    /// <summary>The installed-app test; the device-support plugin by default.</summary>
    public static Func<string, bool> IsPackageInstalled { get; set; } = DefaultInstalledTest;

    /// <summary>The "language" text split on "|", empty parts dropped.</summary>
    public List<string> Languages { get; private set; } = new();

    public double Weight => weight;

    public bool IsValid => isPlatformValid && isLanguageValid && !IsRestrictedByApplication;

    public bool isPlatformValid => string.Equals(platform, AdsSettings.HomeAdsPlatformValue, StringComparison.Ordinal);

    public bool isLanguageValid => Languages.Count == 0 || Languages.Contains(LanguageFilesManager.CurrentLanguage, StringComparer.Ordinal);

    /// <summary>True while the promoted app is installed. A failing plugin call is logged and counts as not
    /// installed, so one broken test does not end the advert set-up.</summary>
    public bool IsRestrictedByApplication
    {
        get
        {
            if (string.IsNullOrEmpty(application))
                return false;
            try
            {
                return IsPackageInstalled(application);
            }
            catch (Exception e)
            {
                GameRuntime.Log.Error($"Home advert: the installed-app test of '{application}' failed: {e.Message}");
                return false;
            }
        }
    }

    /// <summary>An entry of one kind read from the configuration; missing keys keep their defaults.</summary>
    public static T Read<T>(JsonElement json) where T : AbstractRestrictedAd, new()
    {
        var entry = new T();
        entry.ReadFrom(json);
        return entry;
    }

    private void ReadFrom(JsonElement json)
    {
        platform = AdConfigJson.Text(json, "platform") ?? "";
        language = AdConfigJson.Text(json, "language") ?? "";
        weight = AdConfigJson.Number(json, "weight", 1d);
        application = AdConfigJson.Text(json, "application") ?? "";
        URL = AdConfigJson.Text(json, "URL") ?? "";
        TextureURL = AdConfigJson.Text(json, "TextureURL") ?? "";
        Languages = language.Split('|', StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    private static bool DefaultInstalledTest(string packageName) => PackageLauncher.Instance.IsPackageInstalled(packageName);
}
