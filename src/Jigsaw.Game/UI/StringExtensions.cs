namespace Jigsaw.Game.UI;

public static class StringExtensions
{
    /// <summary>The localisation store's text of a key ("" when it has none).</summary>
    public static string Localize(this string key) =>
        GameRuntime.Context.Localization.TryGet(key, out string text) ? text : "";
}
