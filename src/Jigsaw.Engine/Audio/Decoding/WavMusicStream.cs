/*
 * Turns the data range found by WavHeader into float samples, piece by piece through a fixed byte
 * buffer. _position counts the bytes consumed from that range and has to move together with the
 * stream's own position, so Read and Rewind change both.
 */
using System.Buffers.Binary;

namespace Jigsaw.Engine.Audio.Decoding;

/// <summary>16-bit PCM WAV, read chunk by chunk (other chunks than "fmt " and "data" are skipped).</summary>
internal sealed class WavMusicStream : MusicStream
{
    private readonly Stream _stream;
    private readonly long _dataStart;
    private readonly long _dataLength;
    private readonly byte[] _bytes = new byte[8192];
    private long _position;

    public WavMusicStream(Stream stream, string name)
    {
        _stream = stream;
        var header = WavHeader.Read(stream) ?? throw new InvalidDataException($"'{name}' is not a 16-bit PCM WAV file.");
        SampleRate = header.SampleRate;
        Channels = header.Channels;
        _dataStart = header.DataStart;
        _dataLength = header.DataLength;
        Rewind();
    }

    public override int SampleRate { get; }

    public override int Channels { get; }

    public override TimeSpan Duration => TimeSpan.FromSeconds(_dataLength / 2.0 / Channels / SampleRate);

    public override int Read(float[] buffer, int offset, int count)
    {
        // One call gives at most 4096 samples (8192 bytes), even if count is larger. The limit by
        // remaining data keeps chunks after the samples from being played as sound.
        int wanted = (int)Math.Min(Math.Min(count, _bytes.Length / 2), (_dataLength - _position) / 2);
        if (wanted <= 0)
            return 0;
        int got = _stream.ReadAtLeast(_bytes.AsSpan(0, wanted * 2), wanted * 2, throwOnEndOfStream: false) / 2;
        // Dividing by 32768 maps -32768 to -1 and 32767 to just under 1.
        for (int i = 0; i < got; i++)
            buffer[offset + i] = BinaryPrimitives.ReadInt16LittleEndian(_bytes.AsSpan(i * 2)) / 32768f;
        _position += got * 2;
        return got;
    }

    public override void Rewind()
    {
        _stream.Position = _dataStart;
        _position = 0;
    }

    public override void Dispose() => _stream.Dispose();
}
