using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>
/// The roots every address and local path is built from. The server roots are settings whose defaults are the
/// edition's built-in hosts; <see cref="Configure"/> (the executable's --content-server and --game-server) overrides
/// them for the run. A root that is not HTTPS, or plain HTTP to another machine, is refused with a log line and the
/// default is kept. The edition is asked anew at every call.
/// </summary>
public static class Location
{
    public const string FirstEditionContentRoot = "https://content.vorrel.example/";
    public const string SecondEditionContentRoot = "https://content.jigsaw-blue.example/";
    public const string FirstEditionGameServerRoot = "https://api.vorrel.example";
    public const string SecondEditionGameServerRoot = "https://api.jigsaw-blue.example";
    public const string ProfileServerDefaultRoot = "http://profile.vorrel.example:8080";

    private static string? local;
    private static string? contentServerOverride;
    private static string? gameServerOverride;
    private static string? profileServerOverride;
    private static readonly HashSet<string> RefusedSettings = new(StringComparer.Ordinal);

    static Location()
    {
        GameRuntime.RegisterReset(() =>
        {
            local = null;
            contentServerOverride = null;
            gameServerOverride = null;
            profileServerOverride = null;
            RefusedSettings.Clear();
        });
    }

    /// <summary>
    /// Points the run at other servers (null keeps the setting). The content root is the server's root: the first
    /// edition's "prod/" folder is added below it as for the built-in host. Call after the run has started.
    /// </summary>
    public static void Configure(string? contentServer, string? gameServer, string? profileServer = null)
    {
        if (profileServer != null)
            profileServerOverride = Accept(profileServer, trailingSlash: false, "--profile-server");
        if (contentServer != null)
            contentServerOverride = Accept(contentServer, trailingSlash: true, "--content-server");
        if (gameServer != null)
            gameServerOverride = Accept(gameServer, trailingSlash: false, "--game-server");
    }

    /// <summary>The content server's root, ending in "/": the first edition's with its folder "prod/".</summary>
    public static string Server => Constants.IsFirstEdition ? ContentServerRoot + "prod/" : ContentServerRoot;

    /// <summary>The content host in use, without the edition's folder.</summary>
    public static string ContentServerRoot => contentServerOverride
        ?? FromSetting(SettingsManager.ContentServerRoot, Constants.IsFirstEdition ? FirstEditionContentRoot : SecondEditionContentRoot, trailingSlash: true);

    /// <summary>The game server's host, without a trailing "/".</summary>
    public static string GameServerRoot => gameServerOverride
        ?? FromSetting(SettingsManager.GameServerRoot, Constants.IsFirstEdition ? FirstEditionGameServerRoot : SecondEditionGameServerRoot, trailingSlash: false);

    /// <summary>
    /// A game server was given for this run (the command line or the setting). The built-in hosts are
    /// placeholders no one answers, so without one the game sends nothing to a game server and plays offline.
    /// </summary>
    public static bool HasGameServer => gameServerOverride != null || SettingsManager.GetString(SettingsManager.GameServerRoot, string.Empty).Length > 0;

    /// <summary>The sister game's profile server asked by the cross-promotion check, without a trailing "/"; its
    /// built-in host is plain http on port 8080, which the web client refuses unless it is this machine.</summary>
    public static string ProfileServerRoot => profileServerOverride
        ?? FromSetting(ProfileServerRootKey, ProfileServerDefaultRoot, trailingSlash: false);

    /// <summary>The setting that points the cross-promotion check at another profile server.</summary>
    public const string ProfileServerRootKey = "profile_server_root";

    /// <summary>The game server's API root: "/puzzle" on the first edition's server, "/app" on the second's.</summary>
    public static string GameServerApi => GameServerRoot + (Constants.IsFirstEdition ? "/puzzle" : "/app");

    /// <summary>
    /// Whether a server was named for this run, by the command line or by a stored setting. Without one only the
    /// built-in hosts remain, which are placeholders on a desktop: the executable then runs offline.
    /// </summary>
    public static bool HasConfiguredServer =>
        contentServerOverride != null || gameServerOverride != null
        || SettingsManager.GetString(SettingsManager.ContentServerRoot, string.Empty).Length > 0
        || SettingsManager.GetString(SettingsManager.GameServerRoot, string.Empty).Length > 0;

    /// <summary>The persistent data folder, fixed for the run on first use.</summary>
    public static string Local => local ??= GameRuntime.Context.Paths.DataPath;

    /// <summary>Both editions' content hosts, without "prod/".</summary>
    public static string[] PingServer => new[] { FirstEditionContentRoot, SecondEditionContentRoot };

    public static string Prepackaged => FileUtils.CombinePath(GameRuntime.Context.Paths.StreamingAssetsPath, "Textures");

    private static string? Accept(string text, bool trailingSlash, string what)
    {
        if (ServerAddress.TryNormalize(text, trailingSlash, out string root, out string reason))
            return root;
        GameRuntime.Log.Error($"Refused {what} {text}: {reason}; the default server is kept");
        return null;
    }

    private static string FromSetting(string key, string defaultRoot, bool trailingSlash)
    {
        string stored = SettingsManager.GetString(key, string.Empty);
        if (stored.Length == 0)
            return defaultRoot;
        if (ServerAddress.TryNormalize(stored, trailingSlash, out string root, out string reason))
            return root;
        // Logged once per run: the roots are read for every address.
        if (RefusedSettings.Add(key))
            GameRuntime.Log.Error($"Refused the setting {key} ({stored}): {reason}; the default server is kept");
        return defaultRoot;
    }
}
