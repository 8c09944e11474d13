/*
 * Checks how PlayListManager builds its built-in and user lists and steps through them. Tracks
 * fills the catalogue and writes the matching local files, and must run before a manager is
 * created, because the constructor already loads the list. The built-in position is kept in the
 * CurrentSong setting as an index into the list, which is not the same as a track's id.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Media;

public sealed class PlaylistTests : IDisposable
{
    private readonly MediaRun _run = new();
    private readonly Catalogue _catalogue = new();

    public PlaylistTests()
    {
        // The manager reads the catalogue through this shared instance, so each test puts its own
        // empty one in place.
        Catalogue.Instance = _catalogue;
    }

    public void Dispose() => _run.Dispose();

    /// <summary>Catalogue tracks by key: "+" when the local file is in place with its size, "-" when it is short.</summary>
    private void Tracks(string table)
    {
        foreach (string entry in table.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "12+" gives the key "12" and the file track12.mp3; the sign only decides the size
            // written below.
            string key = entry.TrimEnd('+', '-');
            string file = "track" + key + ".mp3";
            _catalogue.SoundTracks[key] = new Soundtrack { TrackId = key, FileName = file, TrackUrl = "music", TrackLength = 100 };
            string local = Path.Combine(PlayListManager.MusicFolderPath, file);
            Directory.CreateDirectory(PlayListManager.MusicFolderPath);
            // The catalogue promises 100 bytes, so a file of 10 counts as not fully loaded.
            File.WriteAllBytes(local, new byte[entry.EndsWith('+') ? 100 : 10]);
        }
    }

    private static int[] Ids(PlayList list) => list.TracksList.Select(t => t.id).ToArray();

    /// <summary>
    /// With tracks 2 and 3 the list has positions 0 to 2, the default track being first. So 5 falls
    /// back to 0, 2 is kept, and with an empty catalogue even 1 is out of range. The corrected
    /// position is written back to the setting.
    /// </summary>
    [Theory]
    [InlineData("2+ 3+", 5, 0)]
    [InlineData("2+ 3+", 2, 2)]
    [InlineData("", 1, 0)]
    public void A_stored_position_beyond_the_list_goes_back_to_the_first_track(string table, int stored, int current)
    {
        Tracks(table);
        SettingsManager.SetInt(SettingsManager.CurrentSong, stored);
        var manager = new PlayListManager();

        var track = manager.GetCurrentTrack();

        Assert.Same(manager.puzzlesPlaylist.TracksList[current], track);
        Assert.Equal(current, SettingsManager.GetInt(SettingsManager.CurrentSong));
    }

    /// <summary>
    /// With "2- 3+" a step forward from the default track passes over 2 and reaches 3, and the next
    /// one wraps to 0. When no other track is loaded, stepping stays on the default track.
    /// </summary>
    [Theory]
    [InlineData("2- 3+", 0, true, 3)]
    [InlineData("2- 3+", 3, true, 0)]
    [InlineData("2- 3+", 0, false, 3)]
    [InlineData("2+ 3+", 3, true, 0)]
    [InlineData("2- 3-", 0, true, 0)]
    [InlineData("", 0, false, 0)]
    public void Stepping_wraps_round_over_the_loaded_tracks_only(string table, int fromId, bool forward, int toId)
    {
        Tracks(table);
        var manager = new PlayListManager();
        // The cases name tracks by id while the setting holds a position, so the id is looked up
        // in the list first.
        SettingsManager.SetInt(SettingsManager.CurrentSong, manager.puzzlesPlaylist.TracksList.FindIndex(t => t.id == fromId));

        var track = forward ? manager.GetNextTrack() : manager.GetPreviousTrack();

        Assert.Equal(toId, track!.id);
        // The step must also move the stored position, not just return a track.
        Assert.Equal(toId, manager.GetCurrentTrack()!.id);
    }

    [Fact]
    public void The_built_in_list_is_the_default_track_then_the_catalogue_by_id_and_a_reload_replaces_in_place()
    {
        // The order is numeric: sorted as text, "12" would come before "3". The keys "007" and "x"
        // yield no track.
        Tracks("12+ 3+ 007+ x+");
        var manager = new PlayListManager();
        // The constructor has loaded the list once already, so a reload that appended would show
        // doubled ids below.
        manager.LoadMusic();

        Assert.Equal(new[] { 0, 3, 12 }, Ids(manager.puzzlesPlaylist));
        var first = manager.puzzlesPlaylist.TracksList[0];
        Assert.True(first.isTrackDefault);
        Assert.Equal(Path.Combine(_run.Host.Context.Paths.StreamingAssetsPath, "5-compressed.mp3"), first.LocalStoragePath);
        Assert.StartsWith("file://", manager.puzzlesPlaylist.TracksList[1].LocalStoragePath);
        Assert.Contains(_run.Log.Messages, m => m.Contains("Soundtrack key 'x' is not a whole number"));
    }

    /// <summary>
    /// The cases are a step to the parent folder, an absolute path and a subfolder; a file name has
    /// to lie directly in the music folder.
    /// </summary>
    [Theory]
    [InlineData("../escape.mp3")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/dir.mp3")]
    public void A_catalogue_file_name_that_would_leave_the_music_folder_is_skipped(string fileName)
    {
        _catalogue.SoundTracks["4"] = new Soundtrack { TrackId = "4", FileName = fileName, TrackUrl = "music", TrackLength = 0 };

        var manager = new PlayListManager();

        Assert.Equal(new[] { 0 }, Ids(manager.puzzlesPlaylist));
        // The refused name must not be queued for download either, or the file could still be
        // written outside the folder.
        Assert.Equal(0, MonoDownloader.Instance!.TotalTasks);
    }

    [Fact]
    public void The_user_list_holds_each_picked_file_once_and_an_empty_one_has_no_track()
    {
        // This flag makes the three Get methods work on the user list, where an empty list gives
        // null and not the default track.
        var manager = new PlayListManager { UserPlaylistPlaying = true };
        Assert.Null(manager.GetCurrentTrack());
        Assert.Null(manager.GetNextTrack());
        Assert.Null(manager.GetPreviousTrack());

        manager.AddTrack("/music/a.mp3", toUserList: true);
        manager.AddTrack("/music/b.mp3", toUserList: true);
        manager.AddTrack("/music/a.mp3", toUserList: true);

        Assert.Equal(new[] { "file:///music/a.mp3", "file:///music/b.mp3" }, manager.userPlayList.TracksList.Select(t => t.LocalStoragePath));
        // The position starts at the first track, so the next one is b.
        Assert.Equal("file:///music/b.mp3", manager.GetNextTrack()!.LocalStoragePath);
        manager.ClearUserPlaylist();
        Assert.Null(manager.GetCurrentTrack());
    }
}
