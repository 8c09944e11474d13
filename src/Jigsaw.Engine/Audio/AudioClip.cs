namespace Jigsaw.Engine.Audio;

/// <summary>A sound file (WAV or OGG). The back end loads it as an effect the first time one is played; music
/// streams from the file each time.</summary>
public sealed class AudioClip
{
    public AudioClip(string path, string? name = null)
    {
        Path = path;
        Name = name ?? System.IO.Path.GetFileNameWithoutExtension(path);
    }

    public string Name { get; }

    public string Path { get; }

    internal object? Effect { get; set; }

    internal bool LoadTried { get; set; }

    public override string ToString() => $"AudioClip '{Name}'";
}
