using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Templates;

namespace Jigsaw.Game.Events;

/// <summary>
/// The avatars and trophies of the record table, drawn by the game itself. The server's avatar text is only a
/// key into the avatars the game has: anything else (a path, an unknown number) shows avatar "0".
/// </summary>
public static class SpecialEventAvatars
{
    private static readonly Color[] Colors =
    {
        UISkin.Blue, UISkin.Coral, UISkin.Green, UISkin.Amber, new(0.55f, 0.42f, 0.78f),
        new(0.2f, 0.64f, 0.72f), new(0.85f, 0.45f, 0.65f), new(0.45f, 0.55f, 0.35f), new(0.6f, 0.45f, 0.35f), UISkin.MutedInk,
    };

    /// <summary>The avatar key shown for the server's text: one of "0" to "9", else "0".</summary>
    public static string Key(string? avatar) =>
        avatar is { Length: 1 } a && a[0] is >= '0' and <= '9' ? a : "0";

    public static Color Avatar(string key) => Colors[Key(key)[0] - '0'];

    /// <summary>The trophy of a rank: gold, silver, bronze, a medal up to rank 10, none below.</summary>
    public static (string Icon, Color Color)? Trophy(int rank) => rank switch
    {
        1 => (Icons.Trophy, new Color(0.95f, 0.72f, 0.15f)),
        2 => (Icons.Trophy, new Color(0.66f, 0.7f, 0.75f)),
        3 => (Icons.Trophy, new Color(0.78f, 0.5f, 0.28f)),
        >= 4 and <= 10 => (Icons.Star, UISkin.Amber),
        _ => null,
    };
}
