using System.Diagnostics;
using Jigsaw.Game.Content;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content.Downloads;

/// <summary>The whole game pointed at the stand-in: a first start fetches the catalogue and the automatic
/// set while the start-up goes on to the menu, and a set asked for afterwards downloads and becomes available.</summary>
public sealed class GameDownloadTests : IClassFixture<StandInFixture>
{
    private readonly StandInFixture _fixture;

    public GameDownloadTests(StandInFixture fixture)
    {
        _fixture = fixture;
    }

    [Fact]
    public void The_game_fetches_the_catalogue_and_downloads_a_set_from_the_content_server()
    {
        var server = _fixture.Fresh();
        server.SetRule("releases/2.4.0/Localization/Language.en.xml", new Jigsaw.StandIn.ResponseRule
        {
            Body = "<Language name=\"English\" code=\"en\"><Text key=\"stand_in_set_lakes\">Lakes</Text></Language>",
        });
        using var game = new HeadlessGame();
        GameStartup.Start(game.Host.Context, contentServer: $"http://127.0.0.1:{server.Port}/");
        var fetches = new List<bool>();
        ContentLoader.OnFetchCompleted += fetches.Add;

        // No catalogue cache yet: the start-up's loader initialisation starts a full fetch.
        RunUntil(game, () => fetches.Count > 0 && MonoDownloader.Instance!.TotalTasks == 0);
        game.StepUntilScene("menu");
        bool ready = false;
        ContentLoader.RequestPictureSet("Lakes", null, () => ready = true);
        RunUntil(game, () => ready);

        Assert.Equal(new[] { true }, fetches);
        Assert.Equal("menu", game.Host.Context.Scenes.ActiveSceneName);
        Assert.True(CatalogueRoot.GetPictureSet("Blossoms")!.isAvailable);
        Assert.True(CatalogueRoot.GetPictureSet("Lakes")!.isAvailable);
        Assert.True(File.Exists(ContentCache.GetStoragePath()));
        // The run's own localisation store took the downloaded texts of the language in use.
        Assert.Equal("Lakes", game.Host.Context.Localization.Get("stand_in_set_lakes"));
    }

    private static void RunUntil(HeadlessGame game, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), "The downloads did not end in time");
            Thread.Sleep(2);
            game.Host.Step();
        }
    }
}
