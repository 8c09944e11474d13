using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>
/// Support can leave personal content for one device on the content server, in a folder named after the device
/// identifier: files for the data folder and bonuses. Start-up asks, with one short blocking request, whether that
/// folder holds a sync file; the settings screen then offers the sync, which fetches the file, the files it lists
/// and grants its bonuses, and reports its end through <see cref="OnUploadEnd"/>. A sync is named by its
/// "version": it is marked done (under its own key, "support_sync_version_" + version, so a sync file can never
/// set another setting) only once every file arrived and every bonus was granted, and each bonus is marked when
/// it was granted, so a sync that failed part-way can be run again without paying a bonus twice.
/// </summary>
public static partial class Synchronization
{
    public const int ProbeTimeoutMilliseconds = 1500;
    public const string UploadFolder = "for_upload";
    public const string VersionKeyPrefix = "support_sync_version_";

    static Synchronization()
    {
        GameRuntime.RegisterReset(() =>
        {
            IsJsonUrlExists = false;
            IsNeedShowPopUp = false;
            OnUploadEnd = null;
            isBonusExist = isContentExist = isBonusReceived = isContentUploaded = isJsonDownloaded = false;
            pendingContent = null;
        });
    }

    /// <summary>The end of a sync: whether the files arrived and whether the bonuses were granted.</summary>
    public static event Action<bool, bool>? OnUploadEnd;

    public static bool isBonusExist;
    public static bool isContentExist;
    public static bool isBonusReceived;
    public static bool isContentUploaded;
    public static bool isJsonDownloaded;

    /// <summary>What the start-up probe found: a sync file waits for this device.</summary>
    public static bool IsJsonUrlExists { get; private set; }

    /// <summary>Set by the settings screen after a sync brought files; the main play screen clears it when it
    /// has shown its message.</summary>
    public static bool IsNeedShowPopUp { get; set; }

    public static bool isBonusSuccesfullReceived => !isBonusExist || isBonusReceived;

    public static bool isContentSuccesfullUpload => !isContentExist || isContentUploaded;

    public static bool IsSuccesfullSynch => isJsonDownloaded && isBonusSuccesfullReceived && isContentSuccesfullUpload;

    public static bool SynchronizationAvailable => !IsSuccesfullSynch && IsJsonUrlExists;

    /// <summary>The device's folder on the content server.</summary>
    public static string ServerFolder => URLManager.AddPrefix(FileUtils.CombinePath(UploadFolder, ServerConst.HARDWARE_ID));

    /// <summary>The sync file's address for this device.</summary>
    public static string SyncFileUrl => FileUtils.CombinePath(ServerFolder, Constants.SYNCRONIZATION_JSON_NAME);

    /// <summary>The sync file's local copy, in the temporary cache folder.</summary>
    public static string LocalSyncFile => Path.Combine(GameRuntime.Context.Paths.CachePath, Constants.SYNCRONIZATION_JSON_NAME);

    /// <summary>
    /// The start-up probe: without reachability no request is made and the answer is no; otherwise a HEAD request
    /// of at most 1.5 s. Never throws, so a broken network never stops the start.
    /// </summary>
    public static void UpdateSynsState()
    {
        IsJsonUrlExists = false;
        try
        {
            if (!InternetStatus.IsInternetAvailable)
                return;
            IsJsonUrlExists = ServerManager.URLExists(SyncFileUrl, ProbeTimeoutMilliseconds);
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error("Support-content sync probe failed", e);
        }
    }

    /// <summary>The settings screen's sync button: ends at once after a sync of this run succeeded, else fetches
    /// the sync file (retried as the queue retries) and applies it.</summary>
    public static void SyncUserContent()
    {
        if (IsSuccesfullSynch)
        {
            onUploadEnd();
            return;
        }
        ClearProgress();
        DeleteLocalCopy();
        var queue = MonoDownloader.Instance;
        if (queue?.StartDownload(SyncFileUrl, LocalSyncFile, OnSyncFileDownloaded) == null)
            onUploadEnd();
    }

    public static string VersionKey(string version) => VersionKeyPrefix + version;

    private static void OnSyncFileDownloaded(DownloaderTask task)
    {
        if (task.IsSuccesfull && File.Exists(LocalSyncFile))
        {
            isJsonDownloaded = true;
            ApplySyncFile();
            return;
        }
        GameRuntime.Log.Warning("The support-content sync file could not be fetched: " + task.Error);
        ClearProgress();
        onUploadEnd();
    }

    private static void ClearProgress() =>
        isBonusExist = isContentExist = isBonusReceived = isContentUploaded = isJsonDownloaded = false;

    private static void DeleteLocalCopy()
    {
        try
        {
            if (File.Exists(LocalSyncFile))
                File.Delete(LocalSyncFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning("The sync file's local copy could not be deleted: " + e.Message);
        }
    }

    private static void onUploadEnd()
    {
        DeleteLocalCopy();
        OnUploadEnd?.Invoke(isContentUploaded, isBonusReceived);
    }
}
