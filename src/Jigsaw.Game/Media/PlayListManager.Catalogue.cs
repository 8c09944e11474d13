using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media;

/// <summary>The catalogue's soundtracks in the built-in list: downloaded first when the local copy is short.</summary>
public sealed partial class PlayListManager
{
    public void LoadMusic()
    {
        var tracks = Content.Content.Tracks;
        foreach (var (key, _) in tracks.ToList())
        {
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                GameRuntime.Log.Warning($"Soundtrack key '{key}' is not a whole number; the track is skipped.");
                continue;
            }
            // Looked up again by the number's own text: a key with a leading zero or blanks finds nothing.
            if (!tracks.TryGetValue(n.ToString(CultureInfo.InvariantCulture), out var entry))
                continue;
            if (!FileUtils.TryCombineOutside(MusicFolderPath, $"soundtrack {key}", out string local, entry.FileName ?? ""))
                continue;
            string server = URLManager.GetPathSound(entry.TrackUrl ?? "", entry.FileName ?? "");
            if (FileUtils.GetLocalFileSize(local) < entry.TrackLength)
                MonoDownloader.Instance!.StartDownload(server, local, OnTrackDownloaded);
            else
                AddCatalogueTrack(n, entry, local);
        }
    }

    /// <summary>A finished download adds the catalogue track whose file it is (matched by the exact file name);
    /// a failed one, or one that matches no track, adds nothing.</summary>
    private void OnTrackDownloaded(DownloaderTask task)
    {
        if (!task.IsSuccesfull)
            return;
        string fileName = Path.GetFileName(task.To);
        foreach (var (key, entry) in Content.Content.Tracks)
        {
            if (entry.FileName == fileName && int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                AddCatalogueTrack(n, entry, task.To);
                return;
            }
        }
    }

    private void AddCatalogueTrack(int id, Soundtrack entry, string local) => puzzlesPlaylist.AddTrackToPlaylist(new SoundTrackInfo
    {
        id = id,
        TrackLength = entry.TrackLength,
        LocalStoragePath = "file://" + local,
        Filename = entry.FileName ?? "",
        UserTrack = false,
    });
}
