using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The store: rows of picture sets the player does not have yet, under at most one banner carousel. It makes
/// sure the catalogue is fresh before it builds, and keeps the loading view up until the visible covers came
/// (at most <see cref="CoversTimeOut"/> seconds). A tap on a tile opens the set, or its preview when the set is
/// not on the device.
/// </summary>
public sealed class StoreViewController : ViewControllerBase
{
    public const float CoversTimeOut = 20f;

    /// <summary>Raised by the inventory after an item of a picture set was bought.</summary>
    public static Action? UpdatePackageStateAction;

    public readonly StoreView storeView;
    private bool _fetchSubscribed;
    private bool _disposed;

    static StoreViewController()
    {
        GameRuntime.RegisterReset(() => UpdatePackageStateAction = null);
    }

    public StoreViewController()
        : base(typeof(StoreViewController))
    {
        storeView = CreateView<StoreView>(PREFABS_FEATURES.STORE_VIEW);
    }

    public StorePackageBuilder Builder => storeView.packageBuilder;

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        Builder.Init();
        Builder.onPackageClick = OnPackageClick;
        StorePackageBuilder.onBundlePurchased += OnBundlePurchased;
        FlurryLogger.TrackOpenPuzzleGallery();
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        UpdatePackageStateAction += UpdatePackagesState;
        var v = storeView;
        v.btnBack.OnClick.Set(OnBackButton);
        var offer = ManagerSpecialOffer.Instance.ActiveOffer;
        if (offer != null)
            v.specialOfferTimer.Activate(offer.EndShow);
        v.specialOfferTimer.GameObject.SetActive(offer != null);
        v.btnSpecialOffer.GameObject.SetActive(offer != null);
        v.btnSpecialOffer.OnClick.Set(OnSpecialOffer);
        v.labelCoins.Text = StoreHelper.GetCurrencyCoinsCount().ToString(CultureInfo.InvariantCulture);
    }

    public override void ShowView()
    {
        base.ShowView();
        Builder.EnableSection();
        StorePackageItem.UpdatePackageStateAction?.Invoke();
    }

    public override void OnViewConstructed()
    {
        base.OnViewConstructed();
        UIManager.ShowLoadingView();
        if (ContentLoader.IsExpired())
        {
            ContentLoader.OnFetchCompleted += OnFetchCompleted;
            _fetchSubscribed = true;
            ContentLoader.Instance.Fetch(false);
            return;
        }
        OnFetchCompleted(true);
        ContentLoader.RequestAllBanners(Content.Content.Current?.StoreBanners.Values ?? Enumerable.Empty<StoreBanner>());
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        UpdatePackageStateAction -= UpdatePackagesState;
        storeView.btnBack.OnClick.Clear();
        storeView.btnSpecialOffer.OnClick.Clear();
    }

    public override void HideView()
    {
        Builder.DisableSection();
        base.HideView();
    }

    /// <summary>The back key while the store loads also drops its fetch handler, so a fetch that ends later
    /// never acts on a store that is gone.</summary>
    public override void HandleBackAction()
    {
        base.HandleBackAction();
        UnsubscribeFetch();
        PopSelf();
    }

    public override void DisposeView()
    {
        _disposed = true;
        UnsubscribeFetch();
        Builder.OnStorePackagesBuilded -= OnSectionsBuilt;
        Builder.Dispose();
        StorePackageBuilder.onBundlePurchased -= OnBundlePurchased;
        base.DisposeView();
    }

    public void UpdatePackagesState() => StorePackageItem.UpdatePackageStateAction?.Invoke();

    /// <summary>The fetch's end. A failure closes this store (never the screen below it) with the no-internet
    /// notice.</summary>
    private void OnFetchCompleted(bool isDownloaded)
    {
        UnsubscribeFetch();
        if (_disposed)
            return;
        if (!isDownloaded)
        {
            PopSelf();
            NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController(Constants.NO_INTERNET_CONNECTION_TITLE, Constants.NO_INTERNET_CONNECTION_MSG, null));
            UIManager.HideLoadingViewWithDelay(0.6f);
            return;
        }
        Builder.OnStorePackagesBuilded += OnSectionsBuilt;
        Builder.createSections();
        Builder.buildFinish();
    }

    private void OnSectionsBuilt()
    {
        Builder.OnStorePackagesBuilded -= OnSectionsBuilt;
        var covers = storeView.GameObject.GetComponentsInChildren<Engine.Scenes.Component>(includeInactive: true).OfType<IHaveTexture>().ToList();
        UIManager.LoadingController?.ShowLoadingWhileCoversLoaded(CoversTimeOut, () => GameRuntime.Log.Info("Store timeout"), covers);
    }

    /// <summary>The on-screen back button may first invite to the daily puzzles; the back key never does.</summary>
    private void OnBackButton()
    {
        UnsubscribeFetch();
        if (NavigationController.TopViewController() == this)
            IOTDPopUpShower.ShowDailyPopUp();
        else
            PopSelf();
    }

    private void OnSpecialOffer()
    {
        if (ManagerSpecialOffer.Instance.ActiveOffer is { } offer)
            NavigationController.PushViewControllerPopUp(new SpecialOfferViewController(offer));
    }

    private void OnBundlePurchased() => Builder.ChangeStateBanner();

    private static void OnPackageClick(PictureSet set)
    {
        GameRuntime.Log.Info("OnPackage click " + set.Alias);
        if (set.Status == PictureSetStatus.DOWNLOADING)
            return;
        if (set.isAvailable)
            NavigationController.PushViewControllerToRoot(new PlayPackageViewController(set));
        else
            NavigationController.PushViewController(new PreviewPackageViewController(set));
    }

    /// <summary>Pops the store only when it is the top screen: under a pop-up the pop-up goes first.</summary>
    private void PopSelf()
    {
        if (!NavigationController.viewControllersStack.Contains(this))
            return;
        while (NavigationController.TopViewController() is { } top && top != this)
            NavigationController.PopViewController();
        NavigationController.PopViewController();
    }

    private void UnsubscribeFetch()
    {
        if (!_fetchSubscribed)
            return;
        ContentLoader.OnFetchCompleted -= OnFetchCompleted;
        _fetchSubscribed = false;
    }
}
