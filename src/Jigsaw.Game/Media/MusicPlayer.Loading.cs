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
    public void PlayCurrentSong(SoundTrackInfo? trackInfo)
    {
        StopAllCoroutines();
        failuresInARow = 0;
        gaveUp = false;
        if (trackInfo == null)
        {
            Context.Log.Info("The selected playlist is empty: no music.");
            return;
        }
        StartCoroutine(LoadTrack(trackInfo, playWhenLoaded: true));
    }

    /// <summary>Whether the last tracks all failed and the player stopped trying.</summary>
    public bool GaveUp => gaveUp;

    /// <summary>Loads the track, and on failure the playlist's next ones, until one plays or all have failed.</summary>
    private IEnumerator LoadTrack(SoundTrackInfo first, bool playWhenLoaded)
    {
        for (var info = first; info != null; info = NextAfterFailure(info))
        {
            string path = info.LocalStoragePath.StartsWith("file://", StringComparison.Ordinal) ? info.LocalStoragePath["file://".Length..] : info.LocalStoragePath;
            var read = Task.Run(() => File.ReadAllBytes(path));
            yield return new WaitUntil(() => read.IsCompleted);
            if (Check(info, read) is { } why)
            {
                Context.Log.Warning($"Track {info} skipped: {why}.");
                continue;
            }
            // Decoded before the playing track stops: a track that fails leaves the music as it was, and a
            // stopped source would start an automatic advance that begins the skipping anew. Opening the stream
            // costs a frame's budget, so it is done on a worker too.
            byte[] bytes = read.Result;
            var decode = Task.Run(() => AudioClip.FromData(bytes, Path.GetFileName(path)));
            yield return new WaitUntil(() => decode.IsCompleted);
            if (Decoded(info, decode) is not { } clip)
                continue;
            if (source is { } s && s.IsPlaying)
                s.Stop();
            track = clip;
            if (playWhenLoaded && source != null)
            {
                source.Clip = clip;
                source.Play();
                initialize = true;
                // Only a track that really started ends the pending advance: a sound device that cannot play
                // must not get a new track every frame.
                if (source.IsPlaying)
                {
                    Context.Log.Info($"Playing track {clip.Name}.");
                    isCalledNext = false;
                    failuresInARow = 0;
                }
                else
                {
                    Context.Log.Warning($"Track {clip.Name} did not start; the player waits for the next choice.");
                }
            }
            yield break;
        }
    }

    /// <summary>Why the bytes read are no track to play, or null when they may be one.</summary>
    private static string? Check(SoundTrackInfo info, Task<byte[]> read)
    {
        if (read.IsFaulted)
            return read.Exception?.InnerException?.Message ?? "unreadable";
        if (read.Result.Length == 0)
            return "no bytes";
        if (!info.isTrackDefault && FileUtils.GetLocalFileSize(info.LocalStoragePath) != read.Result.Length)
            return "its file changed while it was read";
        return null;
    }

    private AudioClip? Decoded(SoundTrackInfo info, Task<AudioClip> decode)
    {
        if (decode.IsCompletedSuccessfully)
            return decode.Result;
        if (decode.Exception?.InnerException is InvalidDataException e)
        {
            Context.Log.Warning($"Track {info} skipped: it could not be decoded ({e.Message}).");
            return null;
        }
        decode.GetAwaiter().GetResult();
        return null;
    }

    /// <summary>The next track to try after a failure, or none once every track of the list has failed in a row
    /// (said once in the log).</summary>
    private SoundTrackInfo? NextAfterFailure(SoundTrackInfo failed)
    {
        failuresInARow++;
        int count = PlayListManager?.SelectedList.Count ?? 0;
        if (failuresInARow < Math.Max(1, count))
            return PlayListManager?.GetNextTrack();
        if (!gaveUp)
            Context.Log.Warning($"None of the {count} tracks of the playlist could be played; the music stops.");
        gaveUp = true;
        return null;
    }
}
