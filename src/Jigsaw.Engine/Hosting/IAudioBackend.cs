namespace Jigsaw.Engine.Hosting;

/// <summary>
/// What the engine needs of a sound device. A back end with no device must stay silent and never throw.
/// Handles are opaque objects owned by the back end.
/// </summary>
public interface IAudioBackend
{
    bool HasDevice { get; }

    /// <summary>Loads a WAV or OGG effect; null when it cannot be loaded (logged by the back end).</summary>
    object? LoadEffect(string path);

    void PlayEffect(object effect, float volume);

    /// <summary>Starts streaming music from a file, replacing the current track.</summary>
    void PlayMusic(string path, float volume, bool loop);

    void StopMusic();

    void SetMusicVolume(float volume);

    bool IsMusicPlaying { get; }
}
