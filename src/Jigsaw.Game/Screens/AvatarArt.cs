using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Templates;

namespace Jigsaw.Game.Screens;

/// <summary>The built-in avatars, drawn as a face icon on a disc of the avatar's colour; an unknown number is avatar 0.</summary>
public static class AvatarArt
{
    private static readonly Color[] Colors = { UISkin.Amber, UISkin.Blue, UISkin.Green, UISkin.Coral };

    public static Color ColorOf(string number) =>
        int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= 0
            ? Colors[n % Colors.Length]
            : Colors[0];
}
