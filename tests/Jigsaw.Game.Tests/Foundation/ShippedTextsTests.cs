/*
 * Proves that no text the game names is left without an English string. The shared lookup in
 * Constants is wrapped in a recorder, then reflection reads the public static string properties so
 * that their getters run through it.
 */
using System.Reflection;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Tests.Foundation;

public sealed class ShippedTextsTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_named_text_has_an_English_text()
    {
        var missing = new List<string>();
        var lookup = Constants.TextLookup!;
        // The wrapper passes the null on unchanged, so one run gathers all the missing keys
        // instead of stopping at the first.
        Constants.TextLookup = key =>
        {
            string? text = lookup(key);
            if (text == null)
                missing.Add(key);
            return text;
        };
        foreach (var property in typeof(Constants).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            if (property.PropertyType == typeof(string) && property.GetIndexParameters().Length == 0)
                property.GetValue(null);
        }
        Assert.Empty(missing);
        Assert.Equal("en", _game.Host.Context.Localization.CurrentLanguageCode);
        Assert.Equal("Quit the game?", Constants.QUIT_GAME_TITLE);
    }
}
