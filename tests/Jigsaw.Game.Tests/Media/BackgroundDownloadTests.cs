using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Media;
using Jigsaw.Game.Tests.Content.Downloads;
using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Media;

public sealed class BackgroundDownloadTests : IClassFixture<StandInFixture>, IDisposable
{
    private readonly DownloadRun _run;

    public BackgroundDownloadTests(StandInFixture fixture)
    {
        _run = new DownloadRun(fixture.Fresh());
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_background_not_yet_here_is_marked_at_once_then_downloaded_and_shown_on_the_board()
    {
        var catalogue = new Catalogue();
        var moss = new Background { Name = "NewMoss", FileName = "moss.jpg", Url = "backgrounds/images", CoverUrl = "backgrounds/covers" };
        catalogue.GameBackgrounds["New"] = new Background { Name = "New", FileName = "New.jpg", IsActive = true };
        catalogue.GameBackgrounds["NewMoss"] = moss;
        Catalogue.Instance = catalogue;
        var board = _run.Host.Context.Scenes.CreateObject("Background");
        var texture = board.AddComponent<UITexture>();
        var background = board.AddComponent<BackgroundSceneObject>();
        background.texture = texture;
        _run.Host.Step();

        Assert.True(BackgroundManager.ApplyBackground(moss));
        Assert.True(moss.IsActive);
        Assert.False(catalogue.GameBackgrounds["New"].IsActive);
        // No frame has been stepped since the choice, so the mark must have moved before the
        // picture is there.
        Assert.False(moss.isBackgroundAvailable);

        _run.RunUntil(() => texture.Texture != null, "the board's picture", seconds: 20);
        Assert.True(moss.isBackgroundAvailable);
        // The stored file must equal the served one byte for byte, so a truncated or re-encoded
        // download fails.
        Assert.Equal(File.ReadAllBytes(Path.Combine(_run.Server.ContentFolder, "backgrounds", "images", "moss.jpg")), File.ReadAllBytes(moss.LocalBackgroundPath));
        Assert.True(BackgroundManager.Receiver.TextureLoaded());
    }
}
