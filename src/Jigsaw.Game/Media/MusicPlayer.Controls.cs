using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media;

/// <summary>What the settings screen works: volumes, switches, repeat, stop and play, stepping, the playlists.</summary>
public sealed partial class MusicPlayer
{
    public const float DefaultMusicVolume = 0.3f;
    public const float DefaultSoundVolume = 1f;

    /// <summary>The stored music volume (0.3, stored, when there is none). Switching music off mutes the source
    /// and leaves the stored volume as it was, so switching it on again brings the music back as loud as before.</summary>
    public static float MusicVolume
    {
        get
        {
            if (!SettingsManager.HasKey(SettingsManager.volumeMusic))
                SettingsManager.SetFloat(SettingsManager.volumeMusic, DefaultMusicVolume);
            return SettingsManager.GetFloat(SettingsManager.volumeMusic);
        }
        set => SeMusicVolume(value);
    }

    public static void SeMusicVolume(float volume)
    {
        SettingsManager.SetFloat(SettingsManager.volumeMusic, volume);
        if (source != null)
            source.Volume = volume;
    }

    public static float SoundVolume
    {
        get
        {
            if (!SettingsManager.HasKey(SettingsManager.volumeSound))
                SettingsManager.SetFloat(SettingsManager.volumeSound, DefaultSoundVolume);
            return SettingsManager.GetFloat(SettingsManager.volumeSound);
        }
        set
        {
            SettingsManager.SetFloat(SettingsManager.volumeSound, value);
            if (soundsSource != null)
                soundsSource.Volume = value;
        }
    }

    /// <summary>Gives the music its default volume back when it is on but stored as silent.</summary>
    public static void RestoreDefaultMusicVolume()
    {
        if (source is { Mute: false } && MusicVolume == 0f)
            SeMusicVolume(DefaultMusicVolume);
    }

    public static bool isMusicEnabled
    {
        get => !SettingsManager.GetBoolean(SettingsManager.isMusicMuted, false);
        set
        {
            SettingsManager.SetBoolean(SettingsManager.isMusicMuted, !value);
            if (source != null)
                source.Mute = !value;
        }
    }

    public static bool isSoundEnabled
    {
        get => !SettingsManager.GetBoolean(SettingsManager.isSoundMuted, false);
        set
        {
            SettingsManager.SetBoolean(SettingsManager.isSoundMuted, !value);
            if (soundsSource != null)
                soundsSource.Mute = !value;
        }
    }

    /// <summary>Repeat the current track, or not; stored at once.</summary>
    public void Loop()
    {
        if (source == null)
            return;
        source.Loop = !source.Loop;
        SettingsManager.SetBoolean(SettingsManager.isMusicLoop, source.Loop);
    }

    public void Stop()
    {
        isPlayerStopped = true;
        source?.Stop();
        Context.Log.Info("Music stopped by the player.");
    }

    public void Play()
    {
        isPlayerStopped = false;
        Context.Log.Info("Music played by the player.");
        if (source?.Clip != null)
            source.Play();
        else if (PlayListManager != null)
            PlayCurrentSong(PlayListManager.GetCurrentTrack());
    }

    public void Next()
    {
        if (!isPlayerStopped && PlayListManager != null)
            PlayCurrentSong(PlayListManager.GetNextTrack());
    }

    public void Prev()
    {
        if (!isPlayerStopped && PlayListManager != null)
            PlayCurrentSong(PlayListManager.GetPreviousTrack());
    }

    /// <summary>Silences (or unsilences) music and effects together for a while, storing nothing.</summary>
    public void Mute(bool flag)
    {
        if (source != null)
            source.Mute = flag;
        if (soundsSource != null)
            soundsSource.Mute = flag;
    }

    /// <summary>Opens the picker of the player's own music; the rectangle is not used here.</summary>
    public void ShowMediaLibrary(System.Drawing.RectangleF rectangle) => NativeMusicPlayer?.ShowMediaLibrary();

    public void PlayUserPlaylist(bool flag) => OnNativePlayerFinished(flag ? "True" : "False");

    /// <summary>The picker's answer: "True" selects the player's own playlist, refilled from the files chosen.</summary>
    public void OnNativePlayerFinished(string text)
    {
        if (!bool.TryParse((text ?? "").Trim(), out bool user))
        {
            Context.Log.Warning($"{NativeAnswer}: '{text}' is not True or False; the built-in playlist is chosen.");
            user = false;
        }
        playUserPlaylist = user;
        isPlayerStopped = false;
        if (PlayListManager == null)
            return;
        PlayListManager.UserPlaylistPlaying = user;
        PlayListManager.ClearUserPlaylist();
        foreach (string path in NativeMusicPlayer?.MediaFilesStorage ?? Array.Empty<string>())
            PlayListManager.AddTrack(path, toUserList: true);
        PlayCurrentSong(PlayListManager.GetCurrentTrack());
        MusicSectionRefresh?.Invoke();
    }
}
