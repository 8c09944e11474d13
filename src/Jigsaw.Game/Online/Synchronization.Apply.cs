using System.Text.Json;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Online;

/// <summary>Applying a downloaded sync file: its files through the download queue, its bonuses through the
/// balances, and the marks that make a finished sync end at once next time.</summary>
public static partial class Synchronization
{
    private static PendingContent? pendingContent;

    private static void ApplySyncFile()
    {
        SyncFile file;
        try
        {
            file = SyncFile.Parse(File.ReadAllText(LocalSyncFile));
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException)
        {
            GameRuntime.Log.Error("The support-content sync file could not be read: " + e.Message);
            ClearProgress();
            onUploadEnd();
            return;
        }
        string versionKey = VersionKey(file.Version);
        if (SettingsManager.GetBoolean(versionKey, false))
        {
            onUploadEnd();
            return;
        }
        isContentExist = file.Paths.Count > 0;
        isBonusExist = file.Bonuses.Count > 0;
        bool bonusesDone = !isBonusExist || GrantBonuses(file);
        if (!isContentExist)
        {
            if (bonusesDone)
                SettingsManager.SetBoolean(versionKey, true);
            onUploadEnd();
            return;
        }
        StartContentDownloads(file, versionKey, bonusesDone);
    }

    /// <summary>Each valid bonus is granted once per sync version (marked right after it was granted); an invalid
    /// one is logged and skipped. True when none failed while being granted.</summary>
    private static bool GrantBonuses(SyncFile file)
    {
        bool allGranted = true;
        for (int i = 0; i < file.Bonuses.Count; i++)
        {
            var bonus = file.Bonuses[i];
            string grantedKey = VersionKey(file.Version) + "_bonus_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (SettingsManager.GetBoolean(grantedKey, false))
                continue;
            if (bonus.Count <= 0 || !(bonus.ItemId == QuarlexStore.CoinItemId || IsCatalogueItem(bonus.ItemId)))
            {
                GameRuntime.Log.Error($"Invalid parameter when uploading personal contentData: itemID = {bonus.ItemId} count = {bonus.Count}");
                continue;
            }
            try
            {
                if (bonus.ItemId == QuarlexStore.CoinItemId && bonus.PiggyBank)
                    CurrencyRewardManager.CurrentPiggyBankBalance += bonus.Count;
                else
                    ItemInventory.Instance.GiveItem(bonus.ItemId, bonus.Count);
                SettingsManager.SetBoolean(grantedKey, true);
            }
            catch (Exception e) when (e is ItemNotFoundException or InvalidOperationException or ArgumentException)
            {
                GameRuntime.Log.Error("A support bonus could not be granted: " + bonus.ItemId, e);
                allGranted = false;
            }
        }
        isBonusReceived = allGranted;
        return allGranted;
    }

    private static bool IsCatalogueItem(string id)
    {
        var items = Catalogue.Instance.TradingItems;
        return items.ContainsKey(id) || items.Values.Any(t => t.ItemID == id);
    }

    /// <summary>
    /// One one-shot download per distinct path (the queue merges one address into one task, so a path listed
    /// twice is fetched and counted once). A path that is not plain names under the data folder is refused and
    /// counts as a file that did not arrive.
    /// </summary>
    private static void StartContentDownloads(SyncFile file, string versionKey, bool bonusesDone)
    {
        var items = new List<SyncContent>();
        foreach (string path in file.Paths.Distinct(StringComparer.Ordinal))
        {
            string[] parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !FileUtils.TryCombineOutside(Location.Local, "a support-content sync file", out string local, parts))
            {
                items.Add(new SyncContent { url = path, isSync = false });
                continue;
            }
            string url = FileUtils.CombinePath(ServerFolder, string.Join('/', parts.Select(Uri.EscapeDataString)));
            items.Add(new SyncContent { url = url, localPath = local });
        }
        var pending = new PendingContent(items, versionKey, bonusesDone);
        pendingContent = pending;
        var queue = MonoDownloader.Instance;
        foreach (var item in items.Where(i => i.localPath.Length > 0).ToArray())
        {
            var task = new DownloaderTask(item.url, item.localPath) { DownloadBeforeSuccess = false };
            if (queue?.StartDownload(task, ended => OnContentEnded(pending, item, ended)) == null)
                OnContentEnded(pending, item, null);
        }
        pending.Refused();
        FinishIfDone(pending);
    }

    private static void OnContentEnded(PendingContent pending, SyncContent item, DownloaderTask? task)
    {
        bool success = task is { IsSuccesfull: true };
        GameRuntime.Log.Info("SYNC CONTENT NAME = " + item.url + " IS SUCSESS = " + (success ? "True" : "False"));
        item.isSync = success;
        pending.Ended();
        FinishIfDone(pending);
    }

    private static void FinishIfDone(PendingContent pending)
    {
        if (!pending.IsDone || !ReferenceEquals(pendingContent, pending))
            return;
        pendingContent = null;
        isContentUploaded = pending.Items.All(i => i.isSync);
        if (isContentUploaded && pending.BonusesDone)
            SettingsManager.SetBoolean(pending.VersionKey, true);
        onUploadEnd();
    }
}
