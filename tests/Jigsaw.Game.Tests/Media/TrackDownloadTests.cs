/*
 * Follows catalogue tracks from the local test server through the download queue into the
 * playlist. The server rules, the catalogue and the files already on disk must be set up before
 * PlayListManager is created, because its constructor lists the complete tracks and queues the
 * others. RunUntilIdle then works the queue off, after which the list is checked again.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Media;
using Jigsaw.Game.Tests.Content.Downloads;
using Jigsaw.StandIn;
using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Media;

public sealed class TrackDownloadTests : IClassFixture<StandInFixture>, IDisposable
{
    private readonly DownloadRun _run;

    public TrackDownloadTests(StandInFixture fixture)
    {
        // The server is shared by the tests of the class, so each one asks the fixture for a fresh
        // state.
        _run = new DownloadRun(fixture.Fresh());
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_downloaded_track_joins_the_list_as_the_track_whose_file_name_it_has_exactly()
    {
        var catalogue = new Catalogue();
        Catalogue.Instance = catalogue;
        catalogue.SoundTracks["1"] = new Soundtrack { TrackId = "1", FileName = "garden.mp3", TrackUrl = "music", TrackLength = 4 };
        // This name ends with the whole of "garden.mp3", so matching a finished download by the
        // end of its name could pick track 1 by mistake.
        catalogue.SoundTracks["2"] = new Soundtrack { TrackId = "2", FileName = "old-garden.mp3", TrackUrl = "music", TrackLength = 5 };
        catalogue.SoundTracks["3"] = new Soundtrack { TrackId = "3", FileName = "missing.mp3", TrackUrl = "music", TrackLength = 5 };
        Directory.CreateDirectory(PlayListManager.MusicFolderPath);
        // Four bytes equal the catalogue's length, so track 1 counts as loaded and is listed at
        // once.
        File.WriteAllBytes(Path.Combine(PlayListManager.MusicFolderPath, "garden.mp3"), new byte[4]);
        // "sound" is 5 bytes long, just the length the catalogue gives for track 2.
        _run.Server.SetRule("music/old-garden.mp3", new ResponseRule { Body = "sound" });
        _run.Server.SetRule("music/missing.mp3", new ResponseRule { Status = 404 });
        // The missing track fails with 404, and a short interval keeps any retries well within the
        // 20 seconds allowed below.
        _run.Queue.RetryInterval = TimeSpan.FromMilliseconds(1);

        var manager = new PlayListManager();
        Assert.Equal(new[] { 0, 1 }, manager.puzzlesPlaylist.TracksList.Select(t => t.id));
        _run.RunUntilIdle(seconds: 20);

        Assert.Equal(new[] { 0, 1, 2 }, manager.puzzlesPlaylist.TracksList.Select(t => t.id));
        Assert.Equal("old-garden.mp3", manager.puzzlesPlaylist.TracksList[2].Filename);
        Assert.True(manager.puzzlesPlaylist.TracksList[2].isTrackLoaded);
        Assert.Equal(5, new FileInfo(Path.Combine(PlayListManager.MusicFolderPath, "old-garden.mp3")).Length);
    }
}
