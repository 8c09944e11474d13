namespace Jigsaw.Engine.Audio.Decoding;

/// <summary>
/// A decoded sound read piece by piece: interleaved float samples in [-1, 1]. The format is told by the data's
/// first bytes, not by the name: "OggS" is Ogg Vorbis, "RIFF…WAVE" is PCM WAV, anything else is tried as MPEG
/// audio (MP3). <see cref="Open(Stream, string)"/> decodes the first samples before it returns, so data that is
/// not sound fails there, with <see cref="InvalidDataException"/>, and never later while it plays.
/// </summary>
public abstract class MusicStream : IDisposable
{
    public abstract int SampleRate { get; }

    public abstract int Channels { get; }

    public abstract TimeSpan Duration { get; }

    /// <summary>Reads up to <paramref name="count"/> interleaved samples; 0 at the end.</summary>
    public abstract int Read(float[] buffer, int offset, int count);

    /// <summary>Back to the first sample (for a repeating track).</summary>
    public abstract void Rewind();

    public abstract void Dispose();

    public static MusicStream Open(AudioClip clip) =>
        clip.Data is { } data ? Open(new MemoryStream(data, writable: false), clip.Name) : Open(File.OpenRead(clip.Path), clip.Path);

    /// <summary>Opens the stream (which the result owns) as sound.</summary>
    public static MusicStream Open(Stream stream, string name)
    {
        MusicStream? music = null;
        try
        {
            Span<byte> head = stackalloc byte[12];
            int read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            stream.Position = 0;
            if (read == 0)
                throw new InvalidDataException($"'{name}' is empty.");
            if (head.StartsWith("OggS"u8))
                music = new OggMusicStream(stream);
            else if (read == 12 && head.StartsWith("RIFF"u8) && head[8..].SequenceEqual("WAVE"u8))
                music = new WavMusicStream(stream, name);
            else
                music = new Mp3MusicStream(stream);
            if (music.SampleRate <= 0 || music.Channels is < 1 or > 2)
                throw new InvalidDataException($"'{name}' has {music.Channels} channels at {music.SampleRate} Hz.");
            var probe = new float[1024 * music.Channels];
            if (music.Read(probe, 0, probe.Length) == 0)
                throw new InvalidDataException($"'{name}' holds no samples.");
            music.Rewind();
            return music;
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            music?.Dispose();
            stream.Dispose();
            throw new InvalidDataException($"'{name}' is not a sound that can be played: {e.Message}", e);
        }
        catch
        {
            music?.Dispose();
            stream.Dispose();
            throw;
        }
    }
}
