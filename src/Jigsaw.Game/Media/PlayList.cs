namespace Jigsaw.Game.Media;

/// <summary>One ordered list of tracks. A track's identity in the list is its file name in the built-in list and
/// its local path in the player's own list.</summary>
public sealed class PlayList
{
    public readonly List<SoundTrackInfo> TracksList = new();

    /// <summary>The built-in list.</summary>
    public bool puzzlesPlaylist;

    public PlayList(bool puzzlesPlaylist)
    {
        this.puzzlesPlaylist = puzzlesPlaylist;
    }

    public int Count => TracksList.Count;

    public bool TrackExistsInPlaylist(int position) => position >= 0 && position < TracksList.Count && TracksList[position] != null;

    /// <summary>The track at the position when there is one, else the first; none in an empty list.</summary>
    public SoundTrackInfo? GetTrack(int position) =>
        TrackExistsInPlaylist(position) ? TracksList[position] : TracksList.Count > 0 ? TracksList[0] : null;

    /// <summary>A track with the same identity is replaced in place; otherwise the track is added and the list
    /// ordered by id (equal ids keep their order).</summary>
    public void AddTrackToPlaylist(SoundTrackInfo track)
    {
        int known = TracksList.FindIndex(t => SameTrack(t, track));
        if (known >= 0)
        {
            TracksList[known] = track;
            return;
        }
        TracksList.Add(track);
        var sorted = TracksList.OrderBy(t => t.id).ToList();
        TracksList.Clear();
        TracksList.AddRange(sorted);
    }

    public void AddTrack(SoundTrackInfo track) => TracksList.Add(track);

    public void RemoveTrack(int index)
    {
        if (TrackExistsInPlaylist(index))
            TracksList.RemoveAt(index);
    }

    public void RemoveTrack(SoundTrackInfo track) => TracksList.Remove(track);

    public void ClearPlaylist() => TracksList.Clear();

    private bool SameTrack(SoundTrackInfo a, SoundTrackInfo b) =>
        puzzlesPlaylist ? a.Filename == b.Filename : a.LocalStoragePath == b.LocalStoragePath;
}
