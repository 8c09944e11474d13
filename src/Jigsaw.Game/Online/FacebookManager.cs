using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>The game's social page. Only the date of its latest news is kept here so far: the catalogue brings
/// it, and the settings keep it across runs.</summary>
public static class FacebookManager
{
    private static DateTime _lastFBUpdate = DateTime.MinValue;

    static FacebookManager()
    {
        GameRuntime.RegisterReset(() => _lastFBUpdate = DateTime.MinValue);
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
}
