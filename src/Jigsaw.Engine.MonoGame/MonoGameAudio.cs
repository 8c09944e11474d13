using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Media;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// The engine's sound device over MonoGame: effects as <see cref="SoundEffect"/> (WAV read by MonoGame, OGG
/// decoded here), music streamed through <see cref="MediaPlayer"/>. The device is opened on the first call;
/// when there is none (MonoGame throws on first use) the back end logs one line and stays silent for good.
/// </summary>
public sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    private readonly Log _log;
    private readonly List<SoundEffect> _effects = new();
    private Song? _song;
    private bool? _hasDevice;

    public MonoGameAudio(Log log)
    {
        _log = log;
    }

    public bool HasDevice => _hasDevice ??= Probe();

    public bool IsMusicPlaying => HasDevice && Guard(() => MediaPlayer.State == MediaState.Playing, false);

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

    public void PlayMusic(string path, float volume, bool loop)
    {
        if (!HasDevice)
            return;
        try
        {
            MediaPlayer.Stop();
            _song?.Dispose();
            // MonoGame opens the song by the URI's original text, so a plain file path is what it needs.
            _song = Song.FromUri(Path.GetFileNameWithoutExtension(path), new Uri(Path.GetFullPath(path), UriKind.Relative));
            MediaPlayer.IsRepeating = loop;
            MediaPlayer.Volume = Math.Clamp(volume, 0f, 1f);
            MediaPlayer.Play(_song);
        }
        catch (Exception e) when (IsRecoverable(e))
        {
            _log.Error($"Music '{path}' could not be played", e);
        }
    }

    public void StopMusic()
    {
        if (HasDevice)
            Guard(() => { MediaPlayer.Stop(); return true; }, false);
    }

    public void SetMusicVolume(float volume)
    {
        if (HasDevice)
            Guard(() => MediaPlayer.Volume = Math.Clamp(volume, 0f, 1f), 0f);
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
        Guard(() => { MediaPlayer.Stop(); return true; }, false);
        _song?.Dispose();
        foreach (var effect in _effects)
            effect.Dispose();
        _effects.Clear();
    }
}
