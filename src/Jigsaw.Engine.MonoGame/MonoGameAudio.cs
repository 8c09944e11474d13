using Jigsaw.Engine.Audio;
using Jigsaw.Engine.Audio.Decoding;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Microsoft.Xna.Framework.Audio;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// The engine's sound device over MonoGame: effects as <see cref="SoundEffect"/> (WAV read by MonoGame, OGG
/// decoded here), music (MP3, OGG, WAV) decoded by the engine and streamed through <see cref="MusicStreamer"/>. The device is opened on the first call;
/// when there is none (MonoGame throws on first use) the back end logs one line and stays silent for good.
/// </summary>
public sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    private readonly Log _log;
    private readonly List<SoundEffect> _effects = new();
    private MusicStreamer? _music;
    private bool _silentMusic;
    private bool? _hasDevice;

    public MonoGameAudio(Log log)
    {
        _log = log;
    }

    public bool HasDevice => _hasDevice ??= Probe();

    /// <summary>Without a device a started track counts as playing until it is stopped, as it would if it could be
    /// heard: the game must not take a silent track for one that ended and start the next one every frame.</summary>
    public bool IsMusicPlaying => HasDevice ? _music is { Finished: false } : _silentMusic;

    public object? LoadEffect(string path)
    {
        if (!HasDevice)
            return null;
        try
        {
            var effect = Path.GetExtension(path).Equals(".ogg", StringComparison.OrdinalIgnoreCase)
                ? OggDecoder.ToSoundEffect(path)
                : SoundEffect.FromFile(path);
            _effects.Add(effect);
            return effect;
        }
        catch (Exception e) when (IsRecoverable(e))
        {
            _log.Error($"Sound '{path}' could not be loaded", e);
            return null;
        }
    }

    public void PlayEffect(object effect, float volume)
    {
        if (HasDevice && effect is SoundEffect sound)
            Guard(() => sound.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f), false);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        StopMusic();
        if (!HasDevice)
        {
            _silentMusic = true;
            return;
        }
        MusicStream? music = null;
        try
        {
            music = MusicStream.Open(clip);
            _music = new MusicStreamer(music, Math.Clamp(volume, 0f, 1f), loop);
        }
        catch (Exception e) when (IsRecoverable(e))
        {
            music?.Dispose();
            _log.Error($"Music '{clip.Path}' could not be played", e);
        }
    }

    public void SetMusicLoop(bool loop)
    {
        if (_music != null)
            _music.Loop = loop;
    }

    public void StopMusic()
    {
        _silentMusic = false;
        if (_music == null)
            return;
        var music = _music;
        _music = null;
        Guard(() => { music.Dispose(); return true; }, false);
    }

    public void SetMusicVolume(float volume)
    {
        if (_music != null)
            Guard(() => _music.Volume = volume, 0f);
    }

    /// <summary>Opens the device by making a tiny silent effect, the cheapest call that needs it.</summary>
    private bool Probe()
    {
        try
        {
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return true;
        }
        catch (Exception e) when (IsRecoverable(e))
        {
            _log.Warning($"No audio device ({e.GetType().Name}: {e.Message}); the game runs silent.");
            return false;
        }
    }

    /// <summary>Runs a device call; a device that fails mid-run is given up for good rather than crash the game.</summary>
    private T Guard<T>(Func<T> call, T fallback)
    {
        try
        {
            return call();
        }
        catch (Exception e) when (IsRecoverable(e))
        {
            _log.Warning($"The audio device failed ({e.GetType().Name}: {e.Message}); the game goes on silent.");
            _hasDevice = false;
            return fallback;
        }
    }

    private static bool IsRecoverable(Exception e) => e is not (OutOfMemoryException or StackOverflowException);

    public void Dispose()
    {
        if (_hasDevice != true)
            return;
        StopMusic();
        foreach (var effect in _effects)
            effect.Dispose();
        _effects.Clear();
    }
}
