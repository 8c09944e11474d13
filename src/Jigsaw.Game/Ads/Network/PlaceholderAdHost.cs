using System.Collections;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Ads.Network;

/// <summary>The placeholder network's clock: its loads wait on this object, which survives scene loads as the
/// network does.</summary>
public sealed class PlaceholderAdHost : Component
{
    private static PlaceholderAdHost? _instance;

    static PlaceholderAdHost()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public static PlaceholderAdHost Instance
    {
        get
        {
            if (_instance is { } host && host && !host.IsBeingDestroyed)
                return host;
            var obj = GameRuntime.Context.Scenes.CreateObject("Placeholder advert network");
            obj.DontDestroyOnLoad();
            return _instance = obj.AddComponent<PlaceholderAdHost>();
        }
    }

    /// <summary>Runs <paramref name="action"/> once <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void After(float seconds, Action action) => StartCoroutine(Later(seconds, action));

    private static IEnumerator Later(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }
}
