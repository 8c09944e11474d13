/*
 * Walks the RIFF chunks of a stream to find the sample format and where the samples lie, without
 * reading the samples. Read returns at the first "data" chunk, so a usable "fmt " chunk must come
 * before it. WavMusicStream takes its format and byte range from the result.
 */
using System.Buffers.Binary;

namespace Jigsaw.Engine.Audio.Decoding;

/// <summary>What a 16-bit PCM WAV file's chunks say: its format and where its samples lie.</summary>
internal sealed record WavHeader(int SampleRate, int Channels, long DataStart, long DataLength)
{
    /// <summary>
    /// Two bytes a sample: 176400 bytes of stereo at 44100 Hz last 1 second.
    /// </summary>
    public TimeSpan Duration => TimeSpan.FromSeconds(DataLength / 2.0 / Math.Max(1, Channels) / Math.Max(1, SampleRate));

    /// <summary>The header of the stream (read from its start), or null when it is no 16-bit PCM WAV.</summary>
    public static WavHeader? Read(Stream stream)
    {
        Span<byte> chunk = stackalloc byte[16];
        stream.Position = 0;
        if (stream.ReadAtLeast(chunk[..12], 12, throwOnEndOfStream: false) < 12 || !chunk.StartsWith("RIFF"u8) || !chunk[8..12].SequenceEqual("WAVE"u8))
            return null;
        int rate = 0, channels = 0;
        while (stream.ReadAtLeast(chunk[..8], 8, throwOnEndOfStream: false) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..8]);
            if (chunk.StartsWith("fmt "u8) && size >= 16)
            {
                stream.ReadAtLeast(chunk, 16, throwOnEndOfStream: false);
                int format = BinaryPrimitives.ReadInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                int bits = BinaryPrimitives.ReadInt16LittleEndian(chunk[14..]);
                if (format != 1 || bits != 16)
                    return null;
                // The 16 bytes just read count towards size, so an 18-byte chunk skips 2 more.
                // RIFF pads chunks to an even length, hence the extra byte after an odd size.
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk.StartsWith("data"u8))
            {
                // A declared size beyond the end of the stream is cut to the bytes present.
                long length = Math.Min(size, stream.Length - stream.Position);
                return rate > 0 && channels > 0 ? new WavHeader(rate, channels, stream.Position, length) : null;
            }
            else
            {
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        return null;
    }
}
