using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Online;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The daily puzzles: the month set running now (or the one last played), centred on today's picture, with the
/// strip of every month set. In a month that is sold, earlier days and a month that is over stay locked until
/// the month is bought: a locked picture shows its month's cover and its button buys the month. The screen
/// fetches the catalogue first when it is stale; a failed fetch or no month set closes it with the
/// no-connection pop-up.
/// </summary>
public sealed partial class ImageOfTheDayViewController : ViewControllerBase
{
    public readonly ImageOfTheDayView _imageOfTheDayView;
    public PictureSet? buildedPictureSet;
    public bool isDownloading;

    private readonly List<Picture> _pictures = new();
    private int _current;
    private bool _fetchSubscribed;
    private bool _disposed;

    public ImageOfTheDayViewController()
        : base(typeof(ImageOfTheDayViewController))
    {
        _imageOfTheDayView = CreateView<ImageOfTheDayView>(PREFABS_FEATURES.IMAGE_OG_THE_DAY_PLAY_PACKAGE_VIEW);
    }

    /// <summary>The pictures of the month shown, by day.</summary>
    public IReadOnlyList<Picture> Pictures => _pictures;

    public Picture? CurrentPicture => _pictures.Count > 0 ? _pictures[_current] : null;

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        StoreEventHandler.OnItemPurchased += onPackagePurchased;
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _imageOfTheDayView;
        v.labelCurrentDay.Text = UITexts.Text("Daily_Puzzle_Key");
        v.labelTips.Text = LoadingTipsManager.GetRandomTip();
        v.btnBack.OnClick.Set(HandleBackAction);
        v.btnSetting.OnClick.Set(() => NavigationController.PushViewControllerPopUp(new SettingsViewController()));
        v.btnPrevPicture.OnClick.Set(() => ShowPicture(_current - 1));
        v.btnNextPicture.OnClick.Set(() => ShowPicture(_current + 1));
        v.btnPrevMode.OnClick.Set(() => StepMode(-1));
        v.btnNextMode.OnClick.Set(() => StepMode(+1));
        v.btnPlay.OnClick.Set(OnPlayClick);
        v.btnBuy.OnClick.Set(PurchaseCurrentPackage);
        PictureGame.ShowMode(v.labelMode, v.btnPrevMode, v.btnNextMode);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = _imageOfTheDayView;
        foreach (var button in new[] { v.btnBack, v.btnSetting, v.btnPrevPicture, v.btnNextPicture, v.btnPrevMode, v.btnNextMode, v.btnPlay, v.btnBuy })
            button.OnClick.Clear();
    }

    public override void OnViewConstructed()
    {
        base.OnViewConstructed();
        UIManager.ShowLoadingView();
        if (!ContentLoader.IsExpired())
        {
            OnFetchCompleted(true);
            return;
        }
        _fetchSubscribed = true;
        ContentLoader.OnFetchCompleted += OnFetchCompleted;
        ContentLoader.Instance.Fetch(false);
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        if (NavigationController.CurrentViewController == this)
            NavigationController.PopViewController();
    }

    public override void DisposeView()
    {
        _disposed = true;
        StoreEventHandler.OnItemPurchased -= onPackagePurchased;
        // Left while the catalogue was still coming: its end must not reach a screen that is gone.
        UnsubscribeFetch();
        FlurryLogger.TrackClosePackage(buildedPictureSet, PackageEvent.BACK);
        ReleaseTextures();
        base.DisposeView();
    }

    private void UnsubscribeFetch()
    {
        if (_fetchSubscribed)
            ContentLoader.OnFetchCompleted -= OnFetchCompleted;
        _fetchSubscribed = false;
    }

    public void OnFetchCompleted(bool success)
    {
        UnsubscribeFetch();
        if (_disposed)
            return;
        if (success)
        {
            SavedGamesLoader.Load();
            buildedPictureSet = ImageOfTheDayPictureSet();
            if (buildedPictureSet?.Alias is { } alias)
                GameState.PictureSetAlias = alias;
            FlurryLogger.TrackOpenPackage(false, buildedPictureSet);
        }
        if (buildedPictureSet == null)
        {
            onInternetConnectionLost();
            return;
        }
        buildedPictureSet.UpdatePurchaseStatus();
        BuildMonths();
        OpenMonth(buildedPictureSet);
        ShowPicture(CenteredIndex(buildedPictureSet, _pictures));
        UIManager.HideLoadingView();
    }

    /// <summary>The month set to show: the set of the last daily picture played while it is not locked, else the
    /// first running month set (available, shown, active today, with 2 pictures or more and an end date).</summary>
    public static PictureSet? ImageOfTheDayPictureSet()
    {
        foreach (var set in CatalogueRoot.Regular.Values)
        {
            if (set.PictureSetType == PictureSetType.IMAGE_OF_THE_DAY)
                set.UpdateStatus();
            if (CatalogueRoot.LastUsed is { } last && last.PictureSet is { IsImageOfTheDay: true } lastSet && !last.isBlockedPicture)
                return lastSet;
            if (set is { PictureSetType: PictureSetType.IMAGE_OF_THE_DAY, Status: PictureSetStatus.AVAILABLE, ShouldBeDisplayed: true, DateFrame.IsActive: true, Size: >= 2 }
                && set.DateFrame.EndDate != DateTime.MaxValue)
                return set;
        }
        return null;
    }

    /// <summary>The page to centre on: today's picture when the month runs and holds today, else the last daily
    /// picture played when it is in this month and not locked, else the first.</summary>
    public static int CenteredIndex(PictureSet set, IReadOnlyList<Picture> pictures)
    {
        int day = CatalogueTime.Today.Day;
        if (day <= set.Size && set.DateFrame.IsActive)
        {
            int at = IndexOf(pictures, p => p.IndexInPictureSet == day - 1);
            if (at >= 0)
                return at;
        }
        if (CatalogueRoot.LastUsed is { } last && last.PictureSet == set && !last.isBlockedPicture)
            return Math.Max(0, IndexOf(pictures, p => p == last));
        return 0;
    }

    private static int IndexOf(IReadOnlyList<Picture> pictures, Func<Picture, bool> test)
    {
        for (int i = 0; i < pictures.Count; i++)
        {
            if (test(pictures[i]))
                return i;
        }
        return -1;
    }

    /// <summary>Closes this screen (only this one: it may be gone already) for the no-connection pop-up.</summary>
    private void onInternetConnectionLost()
    {
        if (_disposed)
            return;
        if (NavigationController.CurrentViewController == this)
            NavigationController.PopViewController();
        NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController(UITexts.Text("NO_INTERNET_CONNECTION_TITLE"), UITexts.Text("NO_INTERNET_CONNECTION_MSG"), null));
        UIManager.HideLoadingViewWithDelay(0.6f);
    }
}
