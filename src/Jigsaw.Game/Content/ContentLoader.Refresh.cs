using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>The stale-catalogue refresh the menu runs when it wakes.</summary>
public sealed partial class ContentLoader
{
    /// <summary>
    /// When the internet is reachable and the catalogue is stale (<see cref="IsExpired"/>, which asks the content
    /// server), starts a catalogue-only fetch and calls <paramref name="onFetched"/> once, when it ends, with
    /// whether it succeeded; a fetch already under way is waited for instead. Returns whether a fetch is awaited;
    /// when false, <paramref name="onFetched"/> is never called. Offline, the staleness request is not made.
    /// </summary>
    public static bool RefreshIfStale(CallbackContentListFetched onFetched)
    {
        if (!InternetStatus.IsInternetAvailable || !IsExpired())
            return false;
        CallbackContentListFetched? once = null;
        once = success =>
        {
            OnFetchCompleted -= once;
            onFetched(success);
        };
        OnFetchCompleted += once;
        Instance.Fetch(onlyCatalogue: true);
        return true;
    }
}
