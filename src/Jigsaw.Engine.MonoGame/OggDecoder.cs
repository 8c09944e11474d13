/*
 * Reads the file block by block into one list of interleaved float samples, then converts that
 * list to little-endian 16-bit PCM for the effect; unsupported channel counts and empty files
 * throw.
 */
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Jigsaw.Engine.MonoGame;

/// <summary>Decodes a whole OGG Vorbis file into a 16-bit PCM effect; MonoGame reads only WAV as effects.</summary>
internal static class OggDecoder
{
    public static SoundEffect ToSoundEffect(string path)
    {
        using var reader = new VorbisReader(path);
        if (reader.Channels is not (1 or 2))
            throw new InvalidDataException($"'{path}' has {reader.Channels} channels; effects take mono or stereo.");
        // The capacity is only a starting size, capped at 16,777,216 floats; the list still grows
        // for longer files.
        var samples = new List<float>((int)Math.Min(reader.TotalSamples * reader.Channels, 1 << 24));
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            samples.AddRange(buffer.AsSpan(0, read));
        if (samples.Count == 0)
            throw new InvalidDataException($"'{path}' holds no samples.");

        var pcm = new byte[samples.Count * 2];
        for (int i = 0; i < samples.Count; i++)
        {
            // Clamping before the cast stops overdriven samples wrapping round: 1.2 scales to
            // 39320 and becomes 32767, while -1.0 gives -32767.
            short value = (short)Math.Clamp((int)MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            pcm[i * 2] = (byte)value;
            pcm[i * 2 + 1] = (byte)(value >> 8);
        }
        return new SoundEffect(pcm, reader.SampleRate, reader.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }
}
