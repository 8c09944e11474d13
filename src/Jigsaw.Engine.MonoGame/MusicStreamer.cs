using Jigsaw.Engine.Audio.Decoding;
using Microsoft.Xna.Framework.Audio;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// One playing track: samples decoded from a <see cref="MusicStream"/> a little ahead of the device and handed
/// to a <see cref="DynamicSoundEffectInstance"/>. MonoGame asks for more on the game loop's thread (its frame
/// dispatcher raises the buffer-needed event), so decoding stays on the main thread with the rest of the game.
/// </summary>
internal sealed class MusicStreamer : IDisposable
{
    private const int BuffersAhead = 3;
    private const int FramesPerBuffer = 4096;

    private readonly MusicStream _music;
    private readonly DynamicSoundEffectInstance _instance;
    private readonly float[] _samples;
    private readonly byte[] _pcm;
    private bool _ended;

    public MusicStreamer(MusicStream music, float volume, bool loop)
    {
        _music = music;
        Loop = loop;
        _instance = new DynamicSoundEffectInstance(music.SampleRate, music.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        _samples = new float[FramesPerBuffer * music.Channels];
        _pcm = new byte[_samples.Length * 2];
        _instance.Volume = volume;
        _instance.BufferNeeded += (_, _) => Fill();
        Fill();
        _instance.Play();
    }

    public bool Loop { get; set; }

    /// <summary>Every sample of a track that does not repeat has been played.</summary>
    public bool Finished => _ended && _instance.PendingBufferCount == 0;

    public float Volume
    {
        set => _instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    private void Fill()
    {
        while (!_ended && _instance.PendingBufferCount < BuffersAhead)
        {
            int read = _music.Read(_samples, 0, _samples.Length);
            if (read == 0 && Loop)
            {
                _music.Rewind();
                read = _music.Read(_samples, 0, _samples.Length);
            }
            if (read == 0)
            {
                _ended = true;
                return;
            }
            for (int i = 0; i < read; i++)
            {
                short value = (short)Math.Clamp((int)(_samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
                _pcm[i * 2] = (byte)value;
                _pcm[i * 2 + 1] = (byte)(value >> 8);
            }
            _instance.SubmitBuffer(_pcm, 0, read * 2);
        }
    }

    public void Dispose()
    {
        _instance.Stop();
        _instance.Dispose();
        _music.Dispose();
    }
}
