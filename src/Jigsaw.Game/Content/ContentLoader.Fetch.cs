using System.Text.Json;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>The catalogue fetch: the directory listing (once per run), then the catalogue itself.</summary>
public sealed partial class ContentLoader
{
    /// <summary>Starts a fetch unless one is pending. <paramref name="onlyCatalogue"/> fetches the catalogue
    /// alone, without covers, banners or automatic set downloads.</summary>
    public void Fetch(bool onlyCatalogue)
    {
        if (_fetchRequested)
            return;
        _fetchRequested = true;
        // With no network (or no server at all) a fetch could only fail: no request, and no warning each time.
        if (!InternetStatus.IsInternetAvailable)
        {
            EndFetch(false);
            return;
        }
        if (!packagesListJsonDownloaded)
            FetchJson(URLManager.ExternalPackagesContentListUrl, URLManager.LocalPackagesContentListUrl, onlyCatalogue, OnPackagesListDownloaded);
        else
            FetchCatalogue(onlyCatalogue);
    }

    private void FetchCatalogue(bool onlyCatalogue) =>
        FetchJson(URLManager.ExternalContentListURL, URLManager.LocalContentListURL, onlyCatalogue, OnCatalogueDownloaded);

    /// <summary>A one-shot download of one stage's file; its local copy goes first, so a failed stage leaves
    /// none behind. The stage's handler runs once, when the download has ended, also when the queue already
    /// had the address and its own task does the download.</summary>
    private static void FetchJson(string from, string to, bool onlyCatalogue, Action<DownloaderTask, bool> handler)
    {
        DeleteCopy(to);
        var task = new DownloaderTask(from, to) { DownloadBeforeSuccess = false };
        task.SetParameter(onlyCatalogue ? DOWNLOAD_ONLY_JSON : "", onlyCatalogue ? true : "");
        if (MonoDownloader.Instance?.StartDownload(task, t => handler(t, onlyCatalogue)) == null)
            EndFetch(false);
    }

    private void OnPackagesListDownloaded(DownloaderTask task, bool onlyCatalogue)
    {
        using (var document = task.IsSuccesfull ? ReadJson(task) : null)
        {
            packagesListJsonDownloaded = document is { RootElement.ValueKind: JsonValueKind.Array };
            if (packagesListJsonDownloaded)
                ContentStoreParser.ParsePackageContentDirectoryList(document!.RootElement);
        }
        if (!packagesListJsonDownloaded)
        {
            GameRuntime.Log.Warning($"Picture listing not fetched: {task.Error ?? "not a JSON array"}");
            DeleteCopy(task.To);
            EndFetch(false);
            return;
        }
        FetchCatalogue(onlyCatalogue);
    }

    /// <summary>
    /// Merges a downloaded catalogue. A download that failed, or a document that is not a JSON object whose
    /// "success" is true, is a failed fetch: the catalogue in memory and on disk stays as it was and the stored
    /// date and the time of the last fetch are kept, so the next test fetches again.
    /// </summary>
    private void OnCatalogueDownloaded(DownloaderTask task, bool onlyCatalogue)
    {
        _fetchRequested = false;
        string? problem;
        // Read once: the same document decides whether to merge and is merged.
        using (var document = task.IsSuccesfull ? ReadJson(task) : null)
        {
            problem = !task.IsSuccesfull ? task.Error ?? "download failed" : MergeProblem(document);
            if (problem == null)
                Content.Instance = ContentStoreParser.Parse(document!.RootElement, Content.Instance);
        }
        if (problem != null)
        {
            GameRuntime.Log.Warning("Catalogue not fetched: " + problem);
            DeleteCopy(task.To);
            EndFetch(false);
            return;
        }
        GameRuntime.Log.Info("DOWNLOAD_ONLY_JSON contsins " + (onlyCatalogue ? "True" : "False"));
        if (!onlyCatalogue)
        {
            RequestAllPictureSetsCovers();
            RequestAllBanners(Content.Instance.StoreBanners.Values.ToList());
            foreach (var set in Content.Instance.PictureSets.Values.ToArray())
            {
                if (!set.Autoload)
                    continue;
                set.UpdateStatus();
                if (set.Status is not (PictureSetStatus.AVAILABLE or PictureSetStatus.NOT_UNPACKED or PictureSetStatus.OBSOLETE))
                    RequestPictureSet(set.Alias, null, null);
            }
        }
        TrySave();
        DateTime now = GameRuntime.Context.Clock.UtcNow;
        _lastUpdated = now;
        SettingsManager.SetDateTime(SettingsManager.JsonLastDateModified, task.Thread?.LastModifiedUtc ?? now);
        StoreUpdateService.UpdateStore();
        (storeEventHandler ??= new StoreEventHandler()).onContentLoaded();
        EndFetch(true);
    }

    /// <summary>Why a downloaded catalogue cannot be merged; null when it can.</summary>
    private static string? MergeProblem(JsonDocument? document)
    {
        if (document is not { RootElement.ValueKind: JsonValueKind.Object })
            return "the answer is not a JSON object";
        return CatalogueJson.IsTrue(document.RootElement, "success") ? null : "the catalogue's \"success\" is not true";
    }

    /// <summary>The answer of a stage, as the download left it in its local copy, as a JSON document; none when
    /// it is no JSON (or the answer was empty and wrote no copy). The copy is bounded by the catalogue's download
    /// limit.</summary>
    private static JsonDocument? ReadJson(DownloaderTask task)
    {
        try
        {
            return File.Exists(task.To) ? JsonDocument.Parse(File.ReadAllText(task.To)) : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void DeleteCopy(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning($"Local copy not deleted: {path}: {e.Message}");
        }
    }

    private static void EndFetch(bool success)
    {
        _fetchRequested = false;
        OnStoreInitialized?.Invoke();
        OnFetchCompleted?.Invoke(success);
        if (success)
            LanguageFilesManager.UpdateLocalization();
    }
}
