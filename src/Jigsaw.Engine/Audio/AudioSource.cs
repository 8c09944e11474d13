using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Audio;

/// <summary>
/// Plays a clip as music (one stream for the whole host: a new music source replaces the current one) or as
/// an effect. Music stops when its source is disabled or destroyed. Effects play to their end and are never
/// reported as playing.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>Play <see cref="Clip"/> as the streamed music track instead of as an effect.</summary>
    public bool IsMusic { get; set; }

    public bool Loop { get; set; }

    /// <summary>Start playing when the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (IsMusic && !IsDestroyed)
                Context.Audio.SetMusicVolume(this, _volume);
        }
    }

    /// <summary>This source's music is playing.</summary>
    public bool IsPlaying => IsMusic && Context.Audio.MusicSource == this && Context.Audio.IsMusicPlaying;

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled)
            return;
        if (IsMusic)
            Context.Audio.PlayMusic(this, Clip, _volume, Loop);
        else
            Context.Audio.PlayEffect(Clip, _volume);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => Context.Audio.PlayEffect(clip, _volume * volumeScale);

    public void Stop() => Context.Audio.StopMusic(this);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();
}
