/*
 * Runs the real menu scene and answers the music picker by invoking its row and button events,
 * then looks at what MusicPlayer does with the answer. Files must be placed in the music folder
 * before the chooser opens, because its list is compared right after opening. Chosen files become
 * the player's own playlist, and cancelling leaves the game's music going. The last test opens the
 * chooser directly, to check single selection and paging without the music player.
 */
using Jigsaw.Engine.Services.Native;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.Media;

/// <summary>The picker of the player's own music, answered through the game's own chooser in the menu scene.</summary>
public sealed class MediaPickerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private string MusicFolder => _game.Host.Context.Paths.MusicPath;

    /// <summary>
    /// Steps frames until the condition holds, with a limit of ten seconds of real time. The short
    /// sleep gives work outside the frame loop a chance to finish, since stepping alone passes
    /// almost no time.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > 10)
                throw new TimeoutException(what);
            Thread.Sleep(1);
            _game.Host.Step();
        }
    }

    private FileChooserViewController OpenPicker()
    {
        _game.Start();
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        // Waiting for the game's music first gives the cancel test a playing track to compare with
        // afterwards.
        RunUntil(() => _game.Host.Audio.IsMusicPlaying, "the game's music");
        MusicPlayer.Instance!.ShowMediaLibrary(default);
        return Assert.IsType<FileChooserViewController>(NavigationController.CurrentViewController);
    }

    private void Files(params string[] names)
    {
        foreach (string name in names)
        {
            string path = Path.Combine(MusicFolder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Each file gets the bytes of one shipped WAV whatever its extension, so the names
            // alone decide what the chooser lists.
            File.WriteAllBytes(path, File.ReadAllBytes(Path.Combine(HeadlessGame.RepositoryRoot, "assets", "Resources", "Sounds", "magnet.wav")));
        }
    }

    [Fact]
    public void Chosen_files_become_the_own_playlist_in_the_order_listed()
    {
        Files("b.wav", "a.mp3", "notes.txt", "album/c.ogg");
        var chooser = OpenPicker();
        // The text file is filtered out, subfolders are searched, and the order is by path and not
        // by creation.
        Assert.Equal(new[] { "a.mp3", "album/c.ogg", "b.wav" }, chooser.Files.Select(f => Path.GetRelativePath(MusicFolder, f)));

        // Rows 0, 1 and 2 are a.mp3, album/c.ogg and b.wav. The last is clicked first, and row 1
        // is clicked twice, which selects and then deselects it. The playlist must therefore be
        // a.mp3, b.wav: the order of the list, not of the clicks.
        chooser.view.rows[2].OnClick.Invoke();
        chooser.view.rows[0].OnClick.Invoke();
        chooser.view.rows[1].OnClick.Invoke();
        chooser.view.rows[1].OnClick.Invoke();
        Assert.True(chooser.view.btnChoose.IsEnabled);
        chooser.view.btnChoose.OnClick.Invoke();
        // GaveUp ends the wait early, so a playback failure shows up in the checks below instead
        // of as a timeout.
        RunUntil(() => _game.Host.Audio.MusicPath == "a.mp3" || MusicPlayer.Instance!.GaveUp, "the own music");

        var player = MusicPlayer.Instance!;
        Assert.True(player.UserPlaylistPlaying);
        Assert.Equal(new[] { "a.mp3", "b.wav" }, player.PlayListManager!.userPlayList.TracksList.Select(t => Path.GetFileName(t.LocalStoragePath)));
        Assert.IsNotType<FileChooserViewController>(NavigationController.CurrentViewController);
    }

    [Fact]
    public void Cancelling_answers_False_and_the_game_music_goes_on()
    {
        Files("a.wav");
        var chooser = OpenPicker();
        string playing = _game.Host.Audio.MusicPath!;

        // Escape goes through the host's key input, so the test covers the way a player would
        // dismiss the chooser.
        _game.Host.PressKey(Engine.Hosting.Key.Escape);
        _game.Host.Step(3);

        Assert.IsNotType<FileChooserViewController>(NavigationController.CurrentViewController);
        Assert.False(MusicPlayer.Instance!.UserPlaylistPlaying);
        RunUntil(() => _game.Host.Audio.IsMusicPlaying, "the game's music again");
        Assert.Equal(playing, _game.Host.Audio.MusicPath);
    }

    [Fact]
    public void One_file_wanted_leaves_the_other_row_and_pages_hold_seven_rows()
    {
        Files(Enumerable.Range(0, 9).Select(i => $"t{i}.wav").ToArray());
        _game.Start();
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        var picked = new List<string>();
        var chooser = new FileChooserViewController(new FileChooserRequest("Pick", MusicFolder, new[] { "wav" }, "Sounds", Multiple: false), files => picked.AddRange(files));
        NavigationController.PushViewControllerPopUp(chooser);

        // Nine files at seven rows a page need two pages, and the second holds t7 and t8, which is
        // why only its first two rows are active.
        Assert.Equal(2, chooser.PageCount);
        chooser.view.rows[0].OnClick.Invoke();
        chooser.view.btnNextPage.OnClick.Invoke();
        Assert.Equal(new[] { true, true, false }, chooser.view.rows.Take(3).Select(r => r.GameObject.ActiveSelf));
        // Row 1 of the second page is file 7 + 1 = 8. With Multiple off, this click replaces t0
        // chosen on the first page, so a single path is handed to the callback.
        chooser.view.rows[1].OnClick.Invoke();
        chooser.view.btnChoose.OnClick.Invoke();

        Assert.Equal(new[] { Path.Combine(MusicFolder, "t8.wav") }, picked);
    }
}
