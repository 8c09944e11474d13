using Jigsaw.Engine.Audio.Decoding;

namespace Jigsaw.Engine.Audio;

/// <summary>A sound: a file (WAV, OGG or MP3), or sound data already read into memory (see
/// <see cref="FromData"/>). The back end loads a file as an effect the first time one is played; music streams
/// from the file or the data each time it starts.</summary>
public sealed class AudioClip
{
    private TimeSpan? _length;

    public AudioClip(string path, string? name = null)
    {
        Path = path;
        Name = name ?? System.IO.Path.GetFileNameWithoutExtension(path);
    }

    private AudioClip(byte[] data, string name)
    {
        Path = name;
        Name = name;
        Data = data;
    }

    public string Name { get; }

    /// <summary>The file, or for a clip made from data the name it was given.</summary>
    public string Path { get; }

    /// <summary>The sound's bytes when the clip was made from data.</summary>
    public byte[]? Data { get; }

    /// <summary>How long the sound lasts; zero when it cannot be read.</summary>
    public TimeSpan Length => _length ??= ReadLength();

    internal object? Effect { get; set; }

    internal bool LoadTried { get; set; }

    /// <summary>A streamed clip over sound data; data that is not a sound the engine can decode is refused here,
    /// with <see cref="InvalidDataException"/>, rather than when it plays.</summary>
    public static AudioClip FromData(byte[] data, string name)
    {
        var clip = new AudioClip(data, name);
        using (var stream = MusicStream.Open(clip))
            clip._length = stream.Duration;
        return clip;
    }

    private TimeSpan ReadLength()
    {
        try
        {
            using var stream = MusicStream.Open(this);
            return stream.Duration;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return TimeSpan.Zero;
        }
    }

    public override string ToString() => $"AudioClip '{Name}'";
}
