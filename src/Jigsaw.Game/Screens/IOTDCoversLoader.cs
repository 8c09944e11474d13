using System.Globalization;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The month covers of the image of the day (a locked picture shows its month's) and the standard daily
/// background shown while a month downloads: each made on first use and kept until <see cref="Dispose"/>, which
/// the menu calls when its scene ends. A month outside 1-12 is January.
/// </summary>
public static class IOTDCoversLoader
{
    public const string DefaultIOTDBgName = "StandartIOTDBg";

    private static Texture? _defaultIOTDBg;
    private static readonly Texture?[] _loadedMonthCovers = new Texture?[13];

    static IOTDCoversLoader()
    {
        GameRuntime.RegisterReset(Forget);
    }

    public static Texture DefaultIOTDBg => _defaultIOTDBg ??= MonthCoverArt.Paint(0, DefaultIOTDBgName);

    public static Texture GetMonthCover(int month)
    {
        if (month is < 1 or > 12)
            month = 1;
        return _loadedMonthCovers[month] ??= MonthCoverArt.Paint(month, month.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Destroys the background and every cover made, and empties the cache.</summary>
    public static void Dispose()
    {
        _defaultIOTDBg?.Destroy();
        foreach (var cover in _loadedMonthCovers)
            cover?.Destroy();
        Forget();
    }

    private static void Forget()
    {
        _defaultIOTDBg = null;
        Array.Clear(_loadedMonthCovers);
    }
}
