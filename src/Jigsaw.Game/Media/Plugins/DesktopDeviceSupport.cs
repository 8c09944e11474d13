using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media.Plugins;

/// <summary>
/// The device-support plugin on the desktop. There are no app stores to ask: the apps counted as installed are a
/// setting (none by default), and a search query opens the search address (a setting) in the browser.
/// </summary>
public static class DesktopDeviceSupport
{
    public const string DefaultSearchAddress = "https://duckduckgo.com/?q=";

    private static Func<string, bool>? openUrl;

    static DesktopDeviceSupport()
    {
        GameRuntime.RegisterReset(() => openUrl = null);
    }

    /// <summary>Opens a web address; the browser by default, a recorder in tests.</summary>
    public static Func<string, bool> OpenUrl
    {
        get => openUrl ?? GameRuntime.Context.Web.OpenUrl;
        set => openUrl = value;
    }

    public static bool IsInstalled(string packageName)
    {
        string listed = SettingsManager.GetString(SettingsManager.InstalledApps, "");
        return packageName.Length > 0 && listed.Split(new[] { ',', ' ', ';' }, StringSplitOptions.RemoveEmptyEntries).Contains(packageName, StringComparer.Ordinal);
    }

    /// <summary>The query's address; the query is escaped, so it can never leave the search address's query part.</summary>
    public static string SearchAddressFor(string query) =>
        SettingsManager.GetString(SettingsManager.SearchAddress, DefaultSearchAddress) + Uri.EscapeDataString(query ?? "");

    public static object? Search(DesktopActivity activity, string query)
    {
        string address = SearchAddressFor(query);
        if (!OpenUrl(address))
            activity.Context.Log.Warning($"The search for '{query}' could not be opened ({address}).");
        return null;
    }

    public static object? Launch(string packageName)
    {
        GameRuntime.Log.Info(IsInstalled(packageName)
            ? $"Launch '{packageName}': listed as installed, but the desktop cannot start phone apps."
            : $"Launch '{packageName}': not installed.");
        return null;
    }

    /// <summary>There is no store to install from: a search for the app stands in.</summary>
    public static object? Install(DesktopActivity activity, string packageName) => Search(activity, packageName);

    public static object? LaunchOrInstall(DesktopActivity activity, string packageName) =>
        IsInstalled(packageName) ? Launch(packageName) : Install(activity, packageName);
}
