using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Audio;

/// <summary>
/// Plays a clip as music (one stream for the whole host: a new music source replaces the current one) or as
/// effects. Music stops when its source is disabled or destroyed. An effects source counts as playing until the
/// last effect it started has had time to end. A muted source keeps its volume: music goes on silently and
/// sounds again when unmuted; effects asked for while muted are not played.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _mute;
    private bool _loop;
    private double _effectsEndAt;

    public AudioClip? Clip { get; set; }

    /// <summary>Play <see cref="Clip"/> as the streamed music track instead of as an effect.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Repeat the music; a change applies to the track already playing.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (IsMusic && !IsDestroyed)
                Context.Audio.SetMusicLoop(this, value);
        }
    }

    /// <summary>Start playing when the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyMusicVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyMusicVolume();
        }
    }

    /// <summary>This source's music is playing, or (an effects source) an effect it started may still sound.</summary>
    public bool IsPlaying => IsMusic
        ? Context.Audio.MusicSource == this && Context.Audio.IsMusicPlaying
        : Context.Time.UnscaledTime < _effectsEndAt;

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled)
            return;
        if (IsMusic)
            Context.Audio.PlayMusic(this, Clip, EffectiveVolume, _loop);
        else
            PlayOneShot(Clip);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (_mute)
            return;
        Context.Audio.PlayEffect(clip, _volume * volumeScale);
        _effectsEndAt = Math.Max(_effectsEndAt, Context.Time.UnscaledTime + clip.Length.TotalSeconds);
    }

    public void Stop() => Context.Audio.StopMusic(this);

    private float EffectiveVolume => _mute ? 0f : _volume;

    private void ApplyMusicVolume()
    {
        if (IsMusic && !IsDestroyed)
            Context.Audio.SetMusicVolume(this, EffectiveVolume);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();
}
