using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>
/// Support can leave personal content for one device on the content server, in a folder named after the device
/// identifier. Start-up only asks, with one short blocking request, whether that folder holds a sync file; the
/// settings screen offers the sync when it does. The sync itself belongs to the settings screen's side.
/// </summary>
public static class Synchronization
{
    public const int ProbeTimeoutMilliseconds = 1500;
    public const string UploadFolder = "for_upload";

    static Synchronization()
    {
        GameRuntime.RegisterReset(() => IsJsonUrlExists = false);
        GameRuntime.RegisterReset(() => IsNeedShowPopUp = false);
    }

    /// <summary>What the start-up probe found: a sync file waits for this device.</summary>
    public static bool IsJsonUrlExists { get; private set; }

    /// <summary>The sync file's address for this device.</summary>
    public static string SyncFileUrl =>
        URLManager.AddPrefix(FileUtils.CombinePath(UploadFolder, DeviceIdentifier.HardwareId, Constants.SYNCRONIZATION_JSON_NAME));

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
            using var request = new QuickHttpRequest(SyncFileUrl, ProbeTimeoutMilliseconds).Send();
            IsJsonUrlExists = request.IsSuccessful;
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error("Support-content sync probe failed", e);
        }
    }

    /// <summary>Set when a sync brought the player's sets: the main play screen then says so once.</summary>
    public static bool IsNeedShowPopUp { get; set; }
}
