namespace Jigsaw.Game.UI;

public static class StringExtensions
{
    /// <summary>The localisation store's text of a key ("" without a store or a text).</summary>
    public static string Localize(this string key) =>
        LocalizeWidget.StoreSource() is { } store && store.TryGet(key, out string text) ? text : "";
}
