/*
 * Previews a set and leads from there to its play screen. OnViewCreation prepares the widgets and,
 * for a set on sale, listens for its purchase; PrepareViewBeforeShow fills the labels and binds
 * the clicks, and OnViewConstructed builds the covers. StartDownload is the common path for the
 * download button, a completed purchase and the zoom view. It ends in OnDownloadingFinished, which
 * opens the play screen, in OnDownloadingFailed, which restores the buttons, or in
 * HandleBackAction, which stops it; all three detach the downloader's handlers.
 */
using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Online;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The preview of a set not yet on the device: its name, picture count and covers, and either its coin price
/// with a buy button or a download button. A bought or downloaded set opens on its play screen as the new root.
/// </summary>
public sealed class PreviewPackageViewController : ViewControllerBase
{
    public const float CoversTimeOut = 20f;

    public readonly PreviewPackageView previewpackageView;
    public readonly PictureSet pictureSet;
    /// <summary>
    /// True while OnItemPurchased is attached, so UnsubscribePurchase can be called both after the
    /// purchase and from DisposeView.
    /// </summary>
    private bool _purchaseSubscribed;

    public PreviewPackageViewController(PictureSet set)
        : base(typeof(PreviewPackageViewController))
    {
        pictureSet = set;
        previewpackageView = CreateView<PreviewPackageView>(PREFABS_FEATURES.PREVIEW_PACKAGE_VIEW);
    }

    /// <summary>Whether the buy button shows, and with which look: the coins against the item's coin price.</summary>
    public static (bool ShowBuy, bool CanBuy) ButtonStates(PictureSet set, int coins)
    {
        // With ShowBuy false, UpdateButtons offers the download button instead.
        if (!set.IsPaid || !set.CouldBePurchased())
            return (false, false);
        int price = set.TradingItem?.VirtualCost ?? 0;
        // A coin price registered in the inventory replaces the set's own VirtualCost, and with
        // neither the price is 0. With a VirtualCost of 100, a registered price of 80 and 90
        // coins, the price is 80 and CanBuy is true; without the registered price it would be
        // false.
        if (set.ProductID is { } product && ItemInventory.Instance.TryFindByProductId(product)?.CoinPrice is { } registered)
            price = registered;
        return (true, coins >= price);
    }

    public bool IsDownloading => previewpackageView.packageDownloader.isDownloading;

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        var v = previewpackageView;
        v.btnBuyPackage.Init();
        // Subscribes the builder to arriving covers; the builder's Dispose, called from
        // DisposeView, ends that.
        v.builder.Init();
        UpdateButtons();
        FlurryLogger.TrackOpenPackage(true, pictureSet);
        if (pictureSet.IsPaid && pictureSet._couldBePurchased)
        {
            StoreEventHandler.OnItemPurchased += OnItemPurchased;
            _purchaseSubscribed = true;
        }
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = previewpackageView;
        string count = pictureSet.Size.ToString(CultureInfo.InvariantCulture) + " " + UITexts.Text("Images_Key");
        v.labelPackageName.Text = pictureSet.TranslatedName;
        v.labelPicturesCount.Text = count;
        v.labelPackageNameAndCount.Text = pictureSet.TranslatedName + " (" + count + ")";
        v.btnBack.OnClick.Set(HandleBackAction);
        v.btnBuy.OnClick.Set(OnBuyClick);
        v.btnDownload.OnClick.Set(StartDownload);
    }

    public override void ShowView()
    {
        base.ShowView();
        // During a download the buttons stay as StartDownload hid them; refreshing them here would
        // bring them back.
        if (!IsDownloading)
            UpdateButtons();
    }

    public override void OnViewConstructed()
    {
        base.OnViewConstructed();
        previewpackageView.builder.BuildPictureSet(pictureSet, OnPictureClick);
        // BuildPictureSet creates the items before it returns and leaves only the layout to a
        // coroutine, so the list is already complete here.
        var covers = previewpackageView.builder.Items.Cast<IHaveTexture>().ToList();
        UIManager.LoadingController?.ShowLoadingWhileCoversLoaded(CoversTimeOut, () => GameRuntime.Log.Info("Preview timeout"), covers);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = previewpackageView;
        v.btnBack.OnClick.Clear();
        v.btnBuy.OnClick.Clear();
        v.btnDownload.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        var downloader = previewpackageView.packageDownloader;
        if (downloader.isAnimated)
            downloader.StopAnimating();
        if (downloader.isDownloading)
        {
            // The handlers go with the download, so a late result cannot open the play screen or
            // the failure pop-up once this screen is popped. The status is set back so that the
            // set does not stay marked as downloading.
            downloader.StopDownloading();
            downloader.OnDownloadingFinished -= OnDownloadingFinished;
            downloader.OnDownloadingFailed -= OnDownloadingFailed;
            pictureSet.Status = PictureSetStatus.NOT_DOWNLOADED;
        }
        NavigationController.PopViewController();
    }

    public override void DisposeView()
    {
        UnsubscribePurchase();
        FlurryLogger.TrackClosePackage(pictureSet, PackageEvent.BACK);
        previewpackageView.builder.Dispose();
        base.DisposeView();
    }

    /// <summary>Downloads the set: by the download button, after its purchase, or from a picture's zoom view.</summary>
    public void StartDownload()
    {
        var v = previewpackageView;
        // A second request during a download is ignored; it would attach the handlers twice, and
        // one result would then run them twice.
        if (v.packageDownloader.isDownloading)
            return;
        // Attached before the download starts, so a result reported during that call is not
        // missed.
        v.packageDownloader.OnDownloadingFinished += OnDownloadingFinished;
        v.packageDownloader.OnDownloadingFailed += OnDownloadingFailed;
        v.packageDownloader.DonwloadPackage(v.scrollView, v.builder.previewPagesHolder.Transform, pictureSet.Alias ?? "");
        v.btnBuyPackage.SetActive(false);
        v.btnDownload.GameObject.SetActive(false);
        v.labelPackageName.GameObject.SetActive(false);
        v.costHolder.SetActive(false);
    }

    private void UpdateButtons()
    {
        var v = previewpackageView;
        var (showBuy, canBuy) = ButtonStates(pictureSet, StoreHelper.GetCurrencyCoinsCount());
        v.btnBuyPackage.SetActive(showBuy);
        v.btnBuyPackage.UpdateButtonSprite(canBuy);
        // Exactly one of the two offers shows: buying with its price pill, or downloading.
        v.btnDownload.GameObject.SetActive(!showBuy);
        v.labelCost.Text = pictureSet.Cost;
        v.costHolder.SetActive(showBuy);
        // Brings back the name that StartDownload hid, for when a download has failed.
        v.labelPackageName.GameObject.SetActive(true);
    }

    private void OnBuyClick()
    {
        // Only asks the store; the download starts when OnItemPurchased hears of the purchase. A
        // set without a product id has nothing to ask for.
        if (pictureSet.ProductID is { } product)
            BannerBehaviour.PurchaseFromStore(product);
    }

    /// <summary>The event names the item by its item id, which a catalogue may spell apart from the product id
    /// the buy took: either names this set's item.</summary>
    private void OnItemPurchased(string itemId)
    {
        if (itemId != pictureSet.ProductID && itemId != pictureSet.TradingItem?.ItemID)
            return;
        // Detached before the download starts, so a repeated event for the same item is not
        // handled again.
        UnsubscribePurchase();
        StorePackageBuilder.onBundlePurchased?.Invoke();
        StartDownload();
    }

    private void OnPictureClick(Picture picture)
    {
        if (IsDownloading)
            return;
        // The zoom view receives StartDownload as its callback, so a download asked for there runs
        // on this screen with its usual handlers.
        NavigationController.PushViewControllerPopUp(new ZoomViewController(picture, StartDownload));
    }

    private void OnDownloadingFinished()
    {
        previewpackageView.packageDownloader.OnDownloadingFinished -= OnDownloadingFinished;
        previewpackageView.packageDownloader.OnDownloadingFailed -= OnDownloadingFailed;
        NavigationController.PushViewControllerToRoot(new PlayPackageViewController(pictureSet));
    }

    /// <summary>Pictures that never came: the set is left to download later, the buttons come back and the
    /// player is told, so the screen never waits for ever.</summary>
    private void OnDownloadingFailed()
    {
        previewpackageView.packageDownloader.OnDownloadingFinished -= OnDownloadingFinished;
        previewpackageView.packageDownloader.OnDownloadingFailed -= OnDownloadingFailed;
        // The set works out its own status first; only if that still says DOWNLOADING is it forced
        // back, so another status is kept.
        pictureSet.UpdateStatus();
        if (pictureSet.Status == PictureSetStatus.DOWNLOADING)
            pictureSet.Status = PictureSetStatus.NOT_DOWNLOADED;
        UpdateButtons();
        NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController(
            Foundation.Constants.NO_INTERNET_CONNECTION_TITLE, UITexts.Text("Store.DownloadFailed"), () => NavigationController.PopViewController(), "", mayClose: true));
    }

    private void UnsubscribePurchase()
    {
        if (!_purchaseSubscribed)
            return;
        StoreEventHandler.OnItemPurchased -= OnItemPurchased;
        _purchaseSubscribed = false;
    }
}
