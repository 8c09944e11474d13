using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>
/// The game's social page: the date of its latest news (the catalogue brings it) and of the player's last visit,
/// both kept in the settings. The news badge shows while the latest news is not older than the last visit.
/// </summary>
public static class FacebookManager
{
    private static DateTime _lastFBUpdate = DateTime.MinValue;

    static FacebookManager()
    {
        GameRuntime.RegisterReset(() => _lastFBUpdate = DateTime.MinValue);
    }

    /// <summary>The last opening of the social page; the earliest date when it was never opened.</summary>
    public static DateTime LastFBVisit
    {
        get => SettingsManager.GetDateTime(SettingsManager.LAST_FB_VISIT);
        set => SettingsManager.SetDateTime(SettingsManager.LAST_FB_VISIT, value);
    }

    /// <summary>The date of the latest news; read from the settings while nothing is held in memory.</summary>
    public static DateTime LastFBUpdate
    {
        get
        {
            if (_lastFBUpdate == DateTime.MinValue)
                _lastFBUpdate = SettingsManager.GetDateTime(SettingsManager.LAST_FB_UPDATE);
            return _lastFBUpdate;
        }
        set
        {
            _lastFBUpdate = value;
            SettingsManager.SetDateTime(SettingsManager.LAST_FB_UPDATE, value);
        }
    }

    public static bool HasFBPageUpdate => LastFBUpdate >= LastFBVisit;
}
