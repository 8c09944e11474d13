using Jigsaw.Game.Content;
using Jigsaw.Game.Online;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Economy;

/// <summary>The pop-up of a special offer: its cover, its name and a buy button; a bought offer's sets are
/// downloaded on the bundle screen, which cannot be cancelled.</summary>
public sealed class SpecialOfferViewController : ViewControllerBase
{
    public readonly SpecialOfferView view;
    public readonly SpecialOffer offer;
    private bool _subscribed;
    private DownloaderTask? _coverTask;

    public SpecialOfferViewController(SpecialOffer shown)
        : base(typeof(SpecialOfferViewController))
    {
        offer = shown;
        view = CreateView<SpecialOfferView>(PREFABS_FEATURES.SPECIAL_OFFER_VIEW);
        offer.numberShow++;
        SaveOffers();
        FlurryLogger.TrackOpenFullScreen(offer.ItemID, "offer", offer.numberShow);
        StoreEventHandler.OnItemPurchased += OnItemPurchased;
        _subscribed = true;
        StartCover();
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        view.btnClose.OnClick.Set(NavigationController.PopViewController);
        view.btnOverlay.OnClick.Set(NavigationController.PopViewController);
        view.btnGet.OnClick.Set(OnGet);
        view.labelTitle.Text = UITexts.Text(offer.TranslatedName.Length > 0 ? offer.TranslatedName : "labelSpecialOffer");
        view.labelGet.Text = UITexts.Text("Fullscreen_banner") + " " + (offer.CurrentTradingItem?.LocalizedCost ?? "");
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        view.btnClose.OnClick.Clear();
        view.btnOverlay.OnClick.Clear();
        view.btnGet.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        NavigationController.PopViewController();
    }

    public override void DisposeView()
    {
        Unsubscribe();
        _coverTask?.DestroyEvent();
        RuntimeTextures.Release(view.image);
        base.DisposeView();
    }

    private void OnGet()
    {
        if (offer.CurrentTradingItem is { } item)
            BannerBehaviour.PurchaseFromStore(item.ProductID);
    }

    private void OnItemPurchased(string itemId)
    {
        if (itemId != offer.ItemID)
            return;
        FlurryLogger.TrackBuyBanner(offer.ItemID, "offer", offer.numberShow);
        Unsubscribe();
        NavigationController.PopViewController();
        ManagerSpecialOffer.Instance.SelectActiveSpecialOffer();
        DownloadingPackagesViewController? screen = null;
        if (ContentRoot.GetPictureSetByProductIDForOffer(itemId) is { } set)
            screen = new DownloadingPackagesViewController(new[] { set }, isCanCancel: false);
        else if (ContentRoot.GetBundleByTradingItemID(itemId) is { } bundle)
            screen = new DownloadingPackagesViewController(bundle, isCanCancel: false);
        if (screen is { listDownloadPackages.Count: > 0 })
            NavigationController.PushViewControllerPopUp(screen);
    }

    /// <summary>The cover from the data folder, downloaded first when missing; a path that would leave the data
    /// folder shows no cover.</summary>
    private void StartCover()
    {
        view.image.GameObject.SetActive(false);
        if (offer.LocalPathCover is not { } local)
            return;
        if (File.Exists(local))
        {
            LocalTextureLoader.Instance.RequestTexture(view, local, view.image);
            return;
        }
        _coverTask = MonoDownloader.Instance?.StartDownload(offer.ServerPathCover, local, task =>
        {
            if (task.IsSuccesfull && view.IsAlive)
                LocalTextureLoader.Instance.RequestTexture(view, local, view.image);
        });
    }

    private void SaveOffers()
    {
        try
        {
            ManagerSpecialOffer.Instance.SaveInXML();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("Offers not saved: " + e.Message);
        }
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        StoreEventHandler.OnItemPurchased -= OnItemPurchased;
        _subscribed = false;
    }
}
