using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Content;

/// <summary>Covers, banners, whole picture sets and the active special event's files.</summary>
public sealed partial class ContentLoader
{
    /// <summary>The set download requested last (each request is tracked on its own; this one is for the
    /// screens that show the latest).</summary>
    public static PictureSetDownload? LastSetDownload { get; private set; }

    /// <summary>For each banner: its image for the language in use, and its full-screen image, when not on disk.
    /// A banner without an image address downloads nothing (its paths would name the language folder).</summary>
    public static void RequestAllBanners(IEnumerable<StoreBanner> banners)
    {
        var queue = MonoDownloader.Instance;
        if (queue == null)
            return;
        foreach (var banner in banners)
        {
            try
            {
                if (!string.IsNullOrEmpty(banner.ImageURL) && !File.Exists(banner.LocalImagePath))
                    queue.StartDownload(banner.ServerImageURL, banner.LocalImagePath, null);
                if (!string.IsNullOrEmpty(banner.FullScreenURL) && !File.Exists(banner.LocalFullscreenImagePath))
                    queue.StartDownload(banner.ServerFullscreenImageUrl, banner.LocalFullscreenImagePath, null);
            }
            catch (UnsafePathException e)
            {
                GameRuntime.Log.Warning($"Banner \"{banner.BannerID}\" skipped: {e.Message}");
            }
        }
    }

    /// <summary>The cover of every catalogue set whose cover is not on disk.</summary>
    public static void RequestAllPictureSetsCovers()
    {
        foreach (var set in Content.Regular.Values.ToArray())
        {
            if (!SafeFileExists(() => set.CoverPath))
                RequestMainCover(set);
        }
    }

    /// <summary>Raises <see cref="OnCoverReady"/> with the set's cover path: at once when the cover is on disk,
    /// else when its download has succeeded.</summary>
    public static void RequestMainCover(PictureSet set)
    {
        string? local, server;
        try
        {
            local = set.CoverPath;
            server = set.ExternalCoverPath;
        }
        catch (UnsafePathException e)
        {
            GameRuntime.Log.Warning($"Cover of set \"{set.Alias}\" skipped: {e.Message}");
            return;
        }
        if (local == null || server == null)
            return;
        if (File.Exists(local))
        {
            OnCoverReady?.Invoke(local);
            return;
        }
        MonoDownloader.Instance?.StartDownload(server, local, task =>
        {
            if (task.IsSuccesfull)
                OnCoverReady?.Invoke(task.To);
        });
    }

    /// <summary>
    /// Downloads a whole set: every picture's image, and its cover when not on disk. The set is downloading from
    /// now on and becomes available, with <paramref name="ready"/> run once, when all its files are on disk;
    /// <paramref name="progress"/> gets the share of this request's downloads that succeeded. Returns the tasks
    /// doing the downloads (to stop them); an empty list for an unknown alias.
    /// </summary>
    public static List<DownloaderTask> RequestPictureSet(string? alias, Action<float>? progress, Action? ready)
    {
        var set = Content.GetPictureSet(alias);
        var queue = MonoDownloader.Instance;
        if (set == null || queue == null)
            return new List<DownloaderTask>();
        var request = new PictureSetDownload(set, () => set.FilesFound, progress, ready);
        LastSetDownload = request;
        set.Status = PictureSetStatus.DOWNLOADING;
        int count = Math.Min(set.Size, set.Pictures.Length);
        for (int i = 0; i < count; i++)
        {
            if (set.Pictures[i] is not { } picture)
                continue;
            try
            {
                Queue(queue, request, picture.ExternalTexturePath, picture.TexturePath);
                if (!File.Exists(picture.CoverPath))
                    Queue(queue, request, picture.ExternalCoverPath, picture.CoverPath);
            }
            catch (UnsafePathException e)
            {
                GameRuntime.Log.Warning($"Picture {i} of set \"{set.Alias}\" skipped: {e.Message}");
            }
        }
        request.CheckReady();
        return request.Tasks.ToList();
    }

    /// <summary>Downloads the covers and images of the active special event's set; <paramref name="ready"/> runs
    /// once when they are all on disk (not when they already were: callers test that first).</summary>
    public static void LoadAllContentSpecialEvent(Action? ready)
    {
        GameRuntime.Log.Info("LOAD ALL SPECIAL EVENT RUN");
        var content = ActiveSpecialEvent();
        var queue = MonoDownloader.Instance;
        if (content == null || queue == null || content.IsAllFilesFound())
            return;
        GameRuntime.Log.Info("START DOWNLAOD SPECIAL EVENT");
        var request = new PictureSetDownload(null, content.IsAllFilesFound, null, ready);
        foreach (var (server, local) in content.GetAllPathContent())
            Queue(queue, request, server, local);
    }

    private static void Queue(MonoDownloader queue, PictureSetDownload request, string from, string to)
    {
        if (queue.StartDownload(from, to, null) is { } task)
            request.Track(task);
    }

    private static bool SafeFileExists(Func<string?> path)
    {
        try
        {
            return path() is { } p && File.Exists(p);
        }
        catch (UnsafePathException)
        {
            return false;
        }
    }

    private static void ResetFiles() => LastSetDownload = null;
}
