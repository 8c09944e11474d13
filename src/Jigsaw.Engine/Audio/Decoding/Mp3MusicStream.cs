/*
 * Adapts NLayer's MpegFile to the MusicStream contract by forwarding to one reader;
 * MusicStream.Open picks it when the first bytes match neither Ogg nor WAV, so data of any kind
 * can reach the constructor.
 */
using NLayer;

namespace Jigsaw.Engine.Audio.Decoding;

/// <summary>MPEG audio (MP3) through NLayer.</summary>
internal sealed class Mp3MusicStream : MusicStream
{
    private readonly MpegFile _file;

    public Mp3MusicStream(Stream stream)
    {
        _file = new MpegFile(stream);
    }

    public override int SampleRate => _file.SampleRate;

    public override int Channels => _file.Channels;

    public override TimeSpan Duration => _file.Duration;

    public override int Read(float[] buffer, int offset, int count) => _file.ReadSamples(buffer, offset, count);

    public override void Rewind() => _file.Position = 0;

    public override void Dispose() => _file.Dispose();
}
