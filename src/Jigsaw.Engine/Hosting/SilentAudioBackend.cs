namespace Jigsaw.Engine.Hosting;

/// <summary>
/// The sound back end where there is no device (and in tests): it plays nothing and never throws, but keeps
/// what was asked of it so that music state reads as the game set it and tests can check what was played.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<string> _effectsPlayed = new();

    public bool HasDevice => false;

    public bool IsMusicPlaying { get; private set; }

    /// <summary>The file of the current or last music track.</summary>
    public string? MusicPath { get; private set; }

    public float MusicVolume { get; private set; }

    /// <summary>Files of the effects played, in order.</summary>
    public IReadOnlyList<string> EffectsPlayed => _effectsPlayed;

    public object? LoadEffect(string path) => File.Exists(path) ? path : null;

    public void PlayEffect(object effect, float volume) => _effectsPlayed.Add(effect as string ?? effect.ToString() ?? "");

    public void PlayMusic(string path, float volume, bool loop)
    {
        MusicPath = path;
        MusicVolume = volume;
        IsMusicPlaying = true;
    }

    public void StopMusic() => IsMusicPlaying = false;

    public void SetMusicVolume(float volume) => MusicVolume = volume;
}
