using Jigsaw.Game.Content;

namespace Jigsaw.Game.Media;

/// <summary>Fetching backgrounds' pictures and covers through the download queue.</summary>
public sealed partial class BackgroundManager
{
    /// <summary>Downloads the picture; <paramref name="onEnded"/> runs when the queue has ended the download,
    /// whether it succeeded or was given up.</summary>
    public static void RequestBackground(Background background, Action? onEnded = null)
    {
        MonoDownloader.Instance!.StartDownload(background.ExternalBackgroundPath, background.LocalBackgroundPath, _ =>
        {
            OnBackgroundDownloaded?.Invoke(background.Name ?? "");
            onEnded?.Invoke();
        });
    }

    public static void RequestCover(Background background, Action? onEnded = null)
    {
        MonoDownloader.Instance!.StartDownload(background.ExternalCoverPath, background.LocalCoverPath, _ =>
        {
            OnCoverDownloaded?.Invoke(background.Name ?? "");
            onEnded?.Invoke();
        });
    }

    /// <summary>For every background: its cover when that is missing, else its picture when that is missing; the
    /// matching event is raised at once for what is already here.</summary>
    public static void DownloadBackgroundsPack()
    {
        foreach (var background in Content.Content.Backgrounds.Values)
        {
            if (!background.isCoverAvailable)
                RequestCover(background);
            else if (!background.isBackgroundAvailable)
                RequestBackground(background);
            else
                OnBackgroundDownloaded?.Invoke(background.Name ?? "");
        }
    }
}
