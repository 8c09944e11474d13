/*
 * Runs a MusicPlayer component inside a MediaRun and checks what reaches the recorded audio
 * output, the stored settings and the log. Start creates the player and steps the host until the
 * first track plays or the player gives up; ChooseOwnMusic then offers a file list and posts the
 * picker's answer to it. The player works over several frames, so the tests step the host between
 * an action and its assertions. xUnit builds a new instance of the class for each test case, which
 * gives each case its own run.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Tests.Media;

public sealed class MusicPlayerTests : IDisposable
{
    private readonly MediaRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Settings a test relies on must be stored before this call, because the player applies them
    /// as it starts. The wait also ends when the player gives up, so returning does not by itself
    /// prove that music is playing.
    /// </summary>
    private MusicPlayer Start()
    {
        var player = _run.Host.Context.Scenes.CreateObject(MusicPlayer.ObjectName).AddComponent<MusicPlayer>();
        _run.RunUntil(() => _run.Audio.IsMusicPlaying || player.GaveUp, "the first track");
        return player;
    }

    /// <summary>The picker's choice as the media-files storage will report it, answered as the picker does.</summary>
    private void ChooseOwnMusic(MusicPlayer player, params string[] files)
    {
        // The file list has to be registered before the answer is posted, so that it is there when
        // the player reacts to the message and asks for it.
        NativePlugins.Register(Jigsaw.Game.Media.NativePlayer.Player.StorageClass, "getAudioFilesPath", _ => files);
        // Counting starts, not comparing paths, lets the wait notice a new start even when the
        // same track plays again.
        int before = _run.Audio.MusicPlayed.Count;
        // With no files the answer is "False", which sends the player back to the shipped track.
        _run.Host.Context.Native.Messages.Post(MusicPlayer.ObjectName, MusicPlayer.NativeAnswer, files.Length > 0 ? "True" : "False");
        _run.RunUntil(() => player.GaveUp || _run.Audio.MusicPlayed.Count > before, "the chosen music");
    }

    [Fact]
    public void It_starts_the_shipped_track_at_the_stored_volumes_and_a_second_player_removes_itself()
    {
        var player = Start();

        Assert.EndsWith("5-compressed.mp3", _run.Audio.MusicPath);
        Assert.Equal(0.3f, _run.Audio.MusicVolume);
        Assert.Equal(0.3f, SettingsManager.GetFloat(SettingsManager.volumeMusic));
        Assert.Equal(1f, SettingsManager.GetFloat(SettingsManager.volumeSound));
        // The second object has another name, so the duplicate has to be recognised by the
        // component and not by its object's name.
        var second = _run.Host.Context.Scenes.CreateObject("MusicPlayer 2").AddComponent<MusicPlayer>();
        _run.Host.Step(2);
        // The component is used as a bool here, and false means that it has been removed from its
        // scene.
        Assert.False(second);
        Assert.Same(player, MusicPlayer.Instance);
        Assert.Single(_run.Audio.MusicPlayed);
    }

    /// <summary>
    /// The four cases cross both switches, which shows that muting music leaves effects alone and
    /// the other way round.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Stored_switches_hold_from_the_start_and_reading_the_volume_while_muted_keeps_it(bool musicMuted, bool soundMuted)
    {
        // Stored before Start so that the player meets these values while it starts; 0.6 differs
        // from the default of 0.3, so a reset to the default would be seen.
        SettingsManager.SetFloat(SettingsManager.volumeMusic, 0.6f);
        SettingsManager.SetBoolean(SettingsManager.isMusicMuted, musicMuted);
        SettingsManager.SetBoolean(SettingsManager.isSoundMuted, soundMuted);
        Start();

        // The property gives the kept volume of 0.6 even while the output is at 0. If it gave the
        // output's volume, reading it while muted could lose the user's setting.
        Assert.Equal(0.6f, MusicPlayer.MusicVolume);
        Assert.Equal(0.6f, SettingsManager.GetFloat(SettingsManager.volumeMusic));
        Assert.Equal(musicMuted ? 0f : 0.6f, _run.Audio.MusicVolume);
        Assert.Equal(musicMuted, MusicPlayer.Source!.Mute);
        MusicPlayer.PlayPuzzleGroupSound();
        Assert.Equal(soundMuted ? 0 : 1, _run.Audio.EffectsPlayed.Count);

        // Switching music on clears the stored mute and brings back 0.6, and it changes nothing
        // audible in the cases where music was not muted.
        MusicPlayer.isMusicEnabled = true;
        Assert.Equal(0.6f, _run.Audio.MusicVolume);
        Assert.False(SettingsManager.GetBoolean(SettingsManager.isMusicMuted));
    }

    [Fact]
    public void Mute_silences_both_sources_for_a_while_and_stores_nothing()
    {
        var player = Start();
        // This switch is stored, as isSoundMuted. The Mute calls below act on the sources only, so
        // the stored value must still be true at the end.
        MusicPlayer.isSoundEnabled = false;

        player.Mute(true);
        Assert.Equal(0f, _run.Audio.MusicVolume);
        MusicPlayer.PlayMagnetSound();
        // Lifting the mute restores the music to 0.3 and clears the flag on the effects source as
        // well, although the stored sound switch stays off.
        player.Mute(false);

        Assert.Empty(_run.Audio.EffectsPlayed);
        Assert.Equal(0.3f, _run.Audio.MusicVolume);
        Assert.False(MusicPlayer.SoundsSource!.Mute);
        Assert.True(SettingsManager.GetBoolean(SettingsManager.isSoundMuted));
    }

    [Fact]
    public void A_dropped_piece_sounds_only_when_no_other_effect_does_and_the_other_effects_overlap()
    {
        Start();
        // Four calls give three effects: the first dropped piece is skipped because the
        // congratulations are still sounding, while the magnet purchase plays over them. After 240
        // frames both have ended, so the second dropped piece is heard as "puzzle_clicked".
        MusicPlayer.PlayCongratulationsSound();
        MusicPlayer.PlayPuzzlePutToFieldSound();
        MusicPlayer.PlayMagnetBuySound();
        _run.Host.Step(240);
        MusicPlayer.PlayPuzzlePutToFieldSound();

        Assert.Equal(new[] { "congratulations", "magnet_buy", "puzzle_clicked" }, _run.Audio.EffectsPlayed.Select(Path.GetFileNameWithoutExtension));
    }

    [Fact]
    public void The_own_playlist_plays_the_chosen_files_and_goes_on_to_the_next_when_a_track_ends()
    {
        var player = Start();
        string a = _run.WriteTone(Path.Combine(_run.DataPath, "mine", "a.wav"));
        string b = _run.WriteTone(Path.Combine(_run.DataPath, "mine", "b.wav"));

        // The first file is picked twice, but the list keeps each file once and so holds two
        // tracks.
        ChooseOwnMusic(player, a, b, a);
        Assert.True(player.UserPlaylistPlaying);
        Assert.Equal(2, player.PlayListManager!.userPlayList.Count);
        Assert.Equal("a.wav", _run.Audio.MusicPath);

        _run.Audio.EndMusic();
        _run.RunUntil(() => _run.Audio.MusicPath == "b.wav" && _run.Audio.IsMusicPlaying, "the next track");
        _run.Audio.EndMusic();
        // The four starts are the shipped track, a, b and then a again, as the list wraps round
        // after its last track.
        _run.RunUntil(() => _run.Audio.MusicPlayed.Count == 4, "the first track again");
        Assert.Equal("a.wav", _run.Audio.MusicPath);

        // An empty choice ends the own playlist and returns to the shipped track.
        ChooseOwnMusic(player);
        Assert.False(player.UserPlaylistPlaying);
        Assert.EndsWith("5-compressed.mp3", _run.Audio.MusicPath);
    }

    [Fact]
    public void With_repeat_on_or_after_stop_the_player_never_moves_on_by_itself()
    {
        var player = Start();
        string a = _run.WriteTone(Path.Combine(_run.DataPath, "mine", "a.wav"));
        string b = _run.WriteTone(Path.Combine(_run.DataPath, "mine", "b.wav"));
        ChooseOwnMusic(player, a, b);
        // Two starts so far, the shipped track and a. The count must stay there through the repeat
        // and stop steps below.
        int started = _run.Audio.MusicPlayed.Count;

        // Loop is a toggle: this call turns repeat on and the next one turns it off. With repeat
        // on, the ended track keeps playing without a new start being recorded.
        player.Loop();
        _run.Audio.EndMusic();
        _run.Host.Step(30);
        Assert.True(SettingsManager.GetBoolean(SettingsManager.isMusicLoop));
        Assert.True(_run.Audio.IsMusicPlaying);

        player.Loop();
        player.Stop();
        // After Stop, even an explicit Next starts nothing; only after Play does Next move on to
        // b.
        player.Next();
        _run.Host.Step(30);
        Assert.Equal(started, _run.Audio.MusicPlayed.Count);

        player.Play();
        player.Next();
        _run.RunUntil(() => _run.Audio.MusicPath == "b.wav", "the next track after play");
    }

    [Fact]
    public void When_every_track_fails_the_player_stops_trying_and_says_so_once()
    {
        var player = Start();
        // Three kinds of failure are offered together: a file that is not audio, an empty file and
        // a path that does not exist.
        string bad = Path.Combine(_run.DataPath, "mine", "noise.mp3");
        Directory.CreateDirectory(Path.GetDirectoryName(bad)!);
        File.WriteAllText(bad, "not music");
        string empty = Path.Combine(_run.DataPath, "mine", "empty.mp3");
        File.WriteAllBytes(empty, Array.Empty<byte>());
        int before = _run.Audio.MusicPlayed.Count;

        NativePlugins.Register(Jigsaw.Game.Media.NativePlayer.Player.StorageClass, "getAudioFilesPath", _ => new[] { bad, empty, Path.Combine(_run.DataPath, "gone.mp3") });
        player.PlayUserPlaylist(true);
        _run.RunUntil(() => player.GaveUp, "giving up");
        // The extra frames give a player that kept trying the time to log its message again, which
        // Assert.Single would then catch.
        _run.Host.Step(120);

        Assert.Equal(before, _run.Audio.MusicPlayed.Count);
        Assert.Single(_run.Log.Messages, m => m.Contains("None of the 3 tracks"));
        var skipped = _run.Log.Messages.Where(m => m.Contains("skipped")).ToList();
        Assert.True(skipped.Count == 3, string.Join("\n", skipped));

        // An empty list is a case of its own: it logs that the playlist is empty, not that every
        // track failed.
        NativePlugins.Register(Jigsaw.Game.Media.NativePlayer.Player.StorageClass, "getAudioFilesPath", _ => Array.Empty<string>());
        player.PlayUserPlaylist(true);
        _run.Host.Step(10);
        Assert.Contains(_run.Log.Messages, m => m.Contains("The selected playlist is empty"));
    }

    [Fact]
    public void A_sound_device_that_plays_nothing_gets_no_new_track_every_frame()
    {
        // Set before the player exists, so that its very first start is refused. Start() is not
        // used because it waits for playing music or for giving up, and neither happens here.
        _run.Audio.RefuseMusic = true;
        var player = _run.Host.Context.Scenes.CreateObject(MusicPlayer.ObjectName).AddComponent<MusicPlayer>();
        _run.RunUntil(() => _run.Audio.MusicPlayed.Count > 0, "the first track");
        _run.Host.Step(120);

        // After 120 more frames there is still one attempt and one log line. A refused start does
        // not count as a failed track, so GaveUp stays false.
        Assert.Single(_run.Audio.MusicPlayed);
        Assert.Single(_run.Log.Messages, m => m.Contains("did not start"));
        Assert.False(player.GaveUp);
    }
}
