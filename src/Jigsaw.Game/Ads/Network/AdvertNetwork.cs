namespace Jigsaw.Game.Ads.Network;

/// <summary>The advert SDK of the run: the placeholder network inside the game unless a test gives its own
/// before the advert manager starts.</summary>
public static class AdvertNetwork
{
    private static IAdvertNetwork? _current;

    static AdvertNetwork()
    {
        GameRuntime.RegisterReset(() => _current = null);
    }

    public static IAdvertNetwork Current
    {
        get => _current ??= new PlaceholderAdNetwork(PlaceholderAdOptions.FromSettings());
        set => _current = value;
    }
}
