using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;

namespace Jigsaw.Engine.Audio;

/// <summary>
/// The host's sound: the back end (silent where there is no device) and which source owns the one music
/// stream. A back end that throws is logged and treated as silent for that call; sound never stops the game.
/// </summary>
public sealed class AudioSystem
{
    private readonly Log _log;

    public AudioSystem(IAudioBackend backend, Log log)
    {
        Backend = backend;
        _log = log;
    }

    public IAudioBackend Backend { get; }

    /// <summary>The source whose music is playing (or last played).</summary>
    public AudioSource? MusicSource { get; private set; }

    public bool IsMusicPlaying => Guard(() => Backend.IsMusicPlaying, false);

    /// <summary>Plays a clip as an effect; a clip that cannot be loaded is logged once and stays silent.</summary>
    public void PlayEffect(AudioClip clip, float volume)
    {
        if (!clip.LoadTried)
        {
            clip.LoadTried = true;
            clip.Effect = Guard(() => Backend.LoadEffect(clip.Path), null);
            if (clip.Effect == null)
                _log.Warning($"Sound effect '{clip.Path}' could not be loaded; it stays silent.");
        }
        if (clip.Effect is { } effect)
            Guard(() => Backend.PlayEffect(effect, Math.Clamp(volume, 0f, 1f)));
    }

    internal void PlayMusic(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        MusicSource = source;
        Guard(() => Backend.PlayMusic(clip, Math.Clamp(volume, 0f, 1f), loop));
    }

    internal void SetMusicLoop(AudioSource source, bool loop)
    {
        if (MusicSource == source)
            Guard(() => Backend.SetMusicLoop(loop));
    }

    internal void StopMusic(AudioSource source)
    {
        if (MusicSource != source)
            return;
        MusicSource = null;
        Guard(Backend.StopMusic);
    }

    internal void SetMusicVolume(AudioSource source, float volume)
    {
        if (MusicSource == source)
            Guard(() => Backend.SetMusicVolume(Math.Clamp(volume, 0f, 1f)));
    }

    private void Guard(Action call) => Guard(() => { call(); return true; }, false);

    private T Guard<T>(Func<T> call, T fallback)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            _log.Error("The audio back end failed", e);
            return fallback;
        }
    }
}
