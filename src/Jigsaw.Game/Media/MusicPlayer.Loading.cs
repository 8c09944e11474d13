using System.Collections;
using Jigsaw.Engine.Audio;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media;

/// <summary>
/// Loading a track: its file is read off the main thread, checked, decoded into a streamed clip and played. A
/// track that cannot be read, is empty, is not the size the catalogue says or cannot be decoded is skipped for
/// the next one; when every track of the list has failed in a row the player gives up with one log line,
/// until the player asks for music again (a step, a playlist, play).
/// </summary>
public sealed partial class MusicPlayer
{
    private int failuresInARow;
    private bool gaveUp;

    /// <summary>The track the player asked for (or the playlist gave) now: stops any load under way and starts
    /// this one's.</summary>
    public void PlayCurrentSong(SoundTrackInfo? trackInfo) => PlayCurrentSong(trackInfo, skipped: false);

    private void PlayCurrentSong(SoundTrackInfo? trackInfo, bool skipped)
    {
        StopAllCoroutines();
        if (!skipped)
        {
            failuresInARow = 0;
            gaveUp = false;
        }
        if (trackInfo == null)
        {
            Context.Log.Info("The selected playlist is empty: no music.");
            return;
        }
        StartCoroutine(LoadTrack(trackInfo, playWhenLoaded: true));
    }

    /// <summary>Whether the last tracks all failed and the player stopped trying.</summary>
    public bool GaveUp => gaveUp;

    private IEnumerator LoadTrack(SoundTrackInfo info, bool playWhenLoaded)
    {
        string path = info.LocalStoragePath.StartsWith("file://", StringComparison.Ordinal) ? info.LocalStoragePath["file://".Length..] : info.LocalStoragePath;
        var read = Task.Run(() => File.ReadAllBytes(path));
        yield return new WaitUntil(() => read.IsCompleted);
        if (read.IsFaulted || read.Result.Length == 0)
        {
            Skip(info, read.Exception?.InnerException?.Message ?? "no bytes");
            yield break;
        }
        byte[] bytes = read.Result;
        if (!info.isTrackDefault && FileUtils.GetLocalFileSize(info.LocalStoragePath) != bytes.Length)
        {
            Skip(info, "its file changed while it was read");
            yield break;
        }
        if (source is { } s && s.IsPlaying)
            s.Stop();
        track = null;
        AudioClip clip;
        try
        {
            clip = AudioClip.FromData(bytes, Path.GetFileName(path));
        }
        catch (InvalidDataException e)
        {
            Context.Log.Error($"Track {info} could not be decoded: {e.Message}");
            Skip(info, "not a sound");
            yield break;
        }
        track = clip;
        if (playWhenLoaded && source != null)
        {
            source.Clip = clip;
            source.Play();
            initialize = true;
            isCalledNext = false;
            failuresInARow = 0;
        }
    }

    private void Skip(SoundTrackInfo info, string why)
    {
        Context.Log.Warning($"Track {info} skipped: {why}.");
        failuresInARow++;
        int count = PlayListManager?.SelectedList.Count ?? 0;
        if (failuresInARow >= Math.Max(1, count))
        {
            if (!gaveUp)
                Context.Log.Error($"None of the {count} tracks of the playlist could be played; the music stops.");
            gaveUp = true;
            return;
        }
        if (PlayListManager != null)
            PlayCurrentSong(PlayListManager.GetNextTrack(), skipped: true);
    }
}
