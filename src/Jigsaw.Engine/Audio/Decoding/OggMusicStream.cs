/*
 * Adapts NVorbis's VorbisReader to the MusicStream contract by forwarding to one reader, which
 * MusicStream.Open creates for data starting with "OggS".
 */
using NVorbis;

namespace Jigsaw.Engine.Audio.Decoding;

/// <summary>Ogg Vorbis through NVorbis.</summary>
internal sealed class OggMusicStream : MusicStream
{
    private readonly VorbisReader _reader;

    public OggMusicStream(Stream stream)
    {
        // closeOnDispose hands the stream to the reader, so disposing the reader closes it too.
        _reader = new VorbisReader(stream, closeOnDispose: true);
    }

    public override int SampleRate => _reader.SampleRate;

    public override int Channels => _reader.Channels;

    public override TimeSpan Duration => _reader.TotalTime;

    public override int Read(float[] buffer, int offset, int count) => _reader.ReadSamples(buffer, offset, count);

    public override void Rewind() => _reader.SeekTo(0L);

    public override void Dispose() => _reader.Dispose();
}
