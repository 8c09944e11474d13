using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Screens;

/// <summary>
/// Downloads a list of sets one after the other (a bought bundle's, or an offer's), showing the current set's
/// cover, name and size, the count of finished sets and a bar, then opens the last set's play screen as the new
/// root. Sets already on the device count as finished at once; an empty list still ends on that push only when
/// it has a set to open, so openers push the screen only with at least one set.
/// </summary>
public sealed class DownloadingPackagesViewController : ViewControllerBase
{
    public readonly DownloadingPackagesView downloadPackagesView;
    public List<PictureSet> listDownloadPackages;
    public List<DownloaderTask> tasksList = new();
    public readonly bool _isCanCancel;
    public int currentPackage;

    public DownloadingPackagesViewController(StoreBundle bundle, bool isCanCancel)
        : this(SetsOf(bundle), isCanCancel)
    {
    }

    public DownloadingPackagesViewController(IEnumerable<PictureSet?> sets, bool isCanCancel)
        : base(typeof(DownloadingPackagesViewController))
    {
        listDownloadPackages = sets.OfType<PictureSet>().ToList();
        _isCanCancel = isCanCancel;
        downloadPackagesView = CreateView<DownloadingPackagesView>(PREFABS_FEATURES.DOWNLOADING_PACKAGES_VIEW);
    }

    /// <summary>The catalogue sets of a bundle's items, in the bundle's order; items without one are skipped.</summary>
    public static List<PictureSet> SetsOf(StoreBundle bundle) =>
        bundle.TradingItems.Where(item => item != null).Select(item => ContentRoot.GetPictureSetByProductID(item!.ProductID)).OfType<PictureSet>().ToList();

    public PictureSet? CurrentSet => currentPackage < listDownloadPackages.Count ? listDownloadPackages[currentPackage] : null;

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = downloadPackagesView;
        if (_isCanCancel)
            v.btnBack.OnClick.Set(HandleBackAction);
        else
            v.btnBack.GameObject.SetActive(false);
        ShowCount();
        if (CurrentSet is { } set)
            v.coverLoader.Init(set);
    }

    public override void ShowView()
    {
        StartCurrent();
        base.ShowView();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        if (_isCanCancel)
            downloadPackagesView.btnBack.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        if (!_isCanCancel)
            return;
        foreach (var task in tasksList)
            MonoDownloader.Instance?.StopDownload(task);
        tasksList.Clear();
        if (CurrentSet is { } set)
            set.Status = PictureSetStatus.NOT_DOWNLOADED;
        listDownloadPackages = new List<PictureSet>();
        NavigationController.PopViewController();
    }

    public override void DisposeView()
    {
        downloadPackagesView.coverLoader.Dispose();
        listDownloadPackages = new List<PictureSet>();
        tasksList.Clear();
        base.DisposeView();
    }

    private void StartCurrent()
    {
        if (CurrentSet is not { } set)
            return;
        var v = downloadPackagesView;
        v.labelNameAndCountPackages.Text = set.TranslatedName + " (" + set.Size.ToString(CultureInfo.InvariantCulture) + " " + UITexts.Text("Images_Key") + ")";
        if (set.FilesFound)
        {
            set.UpdateStatus();
            SetFinished();
            return;
        }
        if (!_isCanCancel)
        {
            // An offer's sets resume through the catalogue's automatic downloads after an interruption.
            set.Autoload = true;
            SaveCatalogue();
        }
        var current = set;
        tasksList = ContentLoader.RequestPictureSet(set.Alias, p => v.progresBar.Value = p, () =>
        {
            if (CurrentSet != current)
                return;
            current.UpdateStatus();
            SetFinished();
        });
    }

    private void SetFinished()
    {
        var v = downloadPackagesView;
        currentPackage++;
        ShowCount();
        v.progresBar.Value = 0f;
        if (CurrentSet is { } next)
        {
            v.coverLoader.ChangePicture(next);
            StartCurrent();
            return;
        }
        if (listDownloadPackages.Count == 0)
            return;
        SettingsManager.SetInt(SettingsManager.LastOpenPicture, 0);
        NavigationController.PushViewControllerToRoot(new PlayPackageViewController(listDownloadPackages[^1]));
    }

    private void ShowCount() =>
        downloadPackagesView.labelCountDowloaded.Text = string.Format(CultureInfo.InvariantCulture, UITexts.Text("Download_bundle"), currentPackage, listDownloadPackages.Count);

    private static void SaveCatalogue()
    {
        try
        {
            ContentLoader.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("Catalogue cache not saved: " + e.Message);
        }
    }
}
