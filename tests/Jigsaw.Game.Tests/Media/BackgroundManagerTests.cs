/*
 * Checks how initialisation picks the current background from the catalogue: the last entry marked
 * active wins, and without one the earlier choice stays.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Media;
using Jigsaw.Game.Tests.Foundation;
using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Media;

public sealed class BackgroundManagerTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("a b+ c d+", "d")]
    [InlineData("a+ b c", "a")]
    [InlineData("a b", "kept")]
    public void The_last_active_background_of_the_catalogue_becomes_current(string table, string current)
    {
        var catalogue = new Catalogue();
        // This first round makes "kept" current, so the row "a b", which has no active entry, can
        // show that the second Init leaves it alone.
        catalogue.GameBackgrounds["kept"] = new Background { Name = "kept", IsActive = true };
        Catalogue.Instance = catalogue;
        BackgroundManager.Init();
        catalogue.GameBackgrounds.Clear();
        foreach (string entry in table.Split(' '))
        {
            string name = entry.TrimEnd('+');
            // A trailing "+" marks an active entry: "a b+ c d+" activates b and d, and d wins as
            // the later one.
            catalogue.GameBackgrounds[name] = new Background { Name = name, IsActive = entry.EndsWith('+') };
        }

        BackgroundManager.Init();

        Assert.Equal(current, BackgroundManager.CurrentBackground?.Name);
    }
}
