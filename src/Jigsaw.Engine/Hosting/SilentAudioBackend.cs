using Jigsaw.Engine.Audio;

namespace Jigsaw.Engine.Hosting;

/// <summary>
/// The sound back end where there is no device (and in tests): it plays nothing and never throws, but keeps
/// what was asked of it so that music state reads as the game set it and tests can check what was played.
/// A track plays until it is stopped or a test ends it with <see cref="EndMusic"/>.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<string> _effectsPlayed = new();
    private readonly List<string> _musicPlayed = new();

    public bool HasDevice => false;

    public bool IsMusicPlaying { get; private set; }

    /// <summary>The file (or the data's name) of the current or last music track.</summary>
    public string? MusicPath { get; private set; }

    /// <summary>Every music track started, in order.</summary>
    public IReadOnlyList<string> MusicPlayed => _musicPlayed;

    public float MusicVolume { get; private set; }

    public bool MusicLoop { get; private set; }

    /// <summary>Files of the effects played, in order.</summary>
    public IReadOnlyList<string> EffectsPlayed => _effectsPlayed;

    public object? LoadEffect(string path) => File.Exists(path) ? path : null;

    public void PlayEffect(object effect, float volume) => _effectsPlayed.Add(effect as string ?? effect.ToString() ?? "");

    /// <summary>Tests: every track fails to start, as on a device that breaks.</summary>
    public bool RefuseMusic { get; set; }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        MusicPath = clip.Path;
        _musicPlayed.Add(clip.Path);
        MusicVolume = volume;
        MusicLoop = loop;
        IsMusicPlaying = !RefuseMusic;
    }

    public void SetMusicLoop(bool loop) => MusicLoop = loop;

    public void StopMusic() => IsMusicPlaying = false;

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    /// <summary>The current track reaches its end (a repeating one starts again and goes on playing).</summary>
    public void EndMusic() => IsMusicPlaying = IsMusicPlaying && MusicLoop;
}
