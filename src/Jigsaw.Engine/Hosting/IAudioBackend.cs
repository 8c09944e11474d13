using Jigsaw.Engine.Audio;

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

    /// <summary>Starts streaming music from a clip's file or data, replacing the current track; a clip that cannot
    /// be decoded is logged by the back end and leaves no music playing.</summary>
    void PlayMusic(AudioClip clip, float volume, bool loop);

    /// <summary>Whether the current track repeats when it ends.</summary>
    void SetMusicLoop(bool loop);

    void StopMusic();

    void SetMusicVolume(float volume);

    /// <summary>Music was started and has not ended (a track that is not repeated ends with its last sample) or
    /// been stopped.</summary>
    bool IsMusicPlaying { get; }
}
