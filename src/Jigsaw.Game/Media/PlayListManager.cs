using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media;

/// <summary>
/// The music player's two playlists: the built-in one (the shipped default track and the catalogue's tracks,
/// each downloaded once into "Music" of the data folder) and the player's own. It keeps the position in each
/// (the built-in one in the setting "current_adult_song", so it survives restarts) and steps over the tracks that
/// are ready to play. An empty list has no current track and is never indexed.
/// </summary>
public sealed partial class PlayListManager
{
    public const string defaultAdultSong = "5-compressed.mp3";
    public const string MusicFolder = "Music";

    private static int currentUserPlayListPos;

    static PlayListManager()
    {
        GameRuntime.RegisterReset(() => currentUserPlayListPos = 0);
    }

    public PLAYER_DIRECTION direction = PLAYER_DIRECTION.RIGHT;
    public readonly PlayList puzzlesPlaylist = new(puzzlesPlaylist: true);
    public readonly PlayList userPlayList = new(puzzlesPlaylist: false);
    private bool userPlaylistPlaying;

    public PlayListManager()
    {
        InitDefaultTracks();
        LoadMusic();
    }

    public bool UserPlaylistPlaying
    {
        get => userPlaylistPlaying;
        set => userPlaylistPlaying = value;
    }

    public PlayList SelectedList => userPlaylistPlaying ? userPlayList : puzzlesPlaylist;

    public int CurrentPlayListPos
    {
        get => userPlaylistPlaying ? currentUserPlayListPos : SettingsManager.GetInt(SettingsManager.CurrentSong);
        set
        {
            if (userPlaylistPlaying)
                currentUserPlayListPos = value;
            else
                SettingsManager.SetInt(SettingsManager.CurrentSong, value);
        }
    }

    public static string MusicFolderPath => Path.Combine(GameRuntime.Context.Paths.DataPath, MusicFolder);

    private void InitDefaultTracks() => puzzlesPlaylist.AddTrackToPlaylist(new SoundTrackInfo
    {
        Filename = defaultAdultSong,
        id = 0,
        isTrackDefault = true,
        LocalStoragePath = Path.Combine(GameRuntime.Context.Paths.StreamingAssetsPath, defaultAdultSong),
    });

    public SoundTrackInfo? GetCurrentTrack()
    {
        var list = SelectedList;
        if (CurrentPlayListPos >= list.Count)
            CurrentPlayListPos = 0;
        return list.GetTrack(CurrentPlayListPos);
    }

    public SoundTrackInfo? GetNextTrack()
    {
        direction = PLAYER_DIRECTION.RIGHT;
        return Step(forward: true);
    }

    public SoundTrackInfo? GetPreviousTrack()
    {
        direction = PLAYER_DIRECTION.LEFT;
        return Step(forward: false);
    }

    /// <summary>Moves the position onto the next (or previous) loaded track, wrapping round; with none the
    /// position stays and its track is given.</summary>
    private SoundTrackInfo? Step(bool forward)
    {
        var list = SelectedList;
        if (list.Count == 0)
            return null;
        if (CurrentPlayListPos >= list.Count)
            CurrentPlayListPos = 0;
        int position = CurrentPlayListPos;
        int index = position;
        if (list.Count > 1)
            index = forward ? FindForward(list, position) : FindBackward(list, position);
        var track = list.TracksList[index];
        if (track.isTrackLoaded)
            CurrentPlayListPos = index;
        return track;
    }

    private static int FindForward(PlayList list, int position)
    {
        for (int i = position + 1; i < list.Count; i++)
        {
            if (list.TracksList[i].isTrackLoaded)
                return i;
        }
        for (int i = 0; i <= position; i++)
        {
            if (list.TracksList[i].isTrackLoaded)
                return i;
        }
        return position;
    }

    private static int FindBackward(PlayList list, int position)
    {
        for (int i = position - 1; i >= 0; i--)
        {
            if (list.TracksList[i].isTrackLoaded)
                return i;
        }
        for (int i = list.Count - 1; i >= position; i--)
        {
            if (list.TracksList[i].isTrackLoaded)
                return i;
        }
        return position;
    }

    /// <summary>A picked file (to the user list) or a built-in track by path.</summary>
    public void AddTrack(string path, bool toUserList)
    {
        var track = new SoundTrackInfo { LocalStoragePath = "file://" + path, UserTrack = toUserList, id = 0 };
        (toUserList ? userPlayList : puzzlesPlaylist).AddTrackToPlaylist(track);
    }

    public void ClearUserPlaylist()
    {
        currentUserPlayListPos = 0;
        userPlayList.ClearPlaylist();
    }

    public void ClearPuzzlesPlaylist() => puzzlesPlaylist.ClearPlaylist();
}
