using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media;

/// <summary>One track of a playlist: the shipped default track, a catalogue track downloaded into the data
/// folder, or a file the player picked.</summary>
public sealed class SoundTrackInfo
{
    /// <summary>The catalogue soundtrack's key as a number; 0 for the default track and every user track.</summary>
    public int id;

    /// <summary>The file name of a built-in track.</summary>
    public string Filename = "";

    /// <summary>What the player opens: "file://" and a local path, or the default track's streaming-folder path.</summary>
    public string LocalStoragePath = "";

    /// <summary>The file size in bytes the catalogue states.</summary>
    public long TrackLength;

    public bool isTrackDefault;

    private bool userTrack;

    public bool UserTrack
    {
        get => userTrack;
        set => userTrack = value;
    }

    /// <summary>Ready to play: a user or default track always; a catalogue track when its local file has the
    /// catalogue's size (a missing file has size 0).</summary>
    public bool isTrackLoaded => userTrack || isTrackDefault || TrackLength == FileUtils.GetLocalFileSize(LocalStoragePath);

    public override string ToString() => $"SoundTrackInfo {id} '{(Filename.Length > 0 ? Filename : LocalStoragePath)}'";
}
