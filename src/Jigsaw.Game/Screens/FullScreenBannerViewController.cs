/*
 * Shows one banner and closes itself once that banner's bundle is bought. The buy button only
 * starts the purchase; the outcome comes back through StoreEventHandler.OnItemPurchased,
 * subscribed at view creation and kept until a matching purchase or DisposeView. The button
 * handlers are set before showing and cleared before hiding, so hiding alone does not end the wait
 * for the purchase.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>A banner's full-screen picture with its price and a buy button, as a pop-up over the store.</summary>
public sealed class FullScreenBannerViewController : ViewControllerBase
{
    public readonly FullScreenBannerView _fullscreenBannerView;
    public readonly StoreBanner _banner;
    private bool _subscribed;

    public FullScreenBannerViewController(StoreBanner banner)
        : base(typeof(FullScreenBannerViewController))
    {
        _banner = banner;
        _fullscreenBannerView = CreateView<FullScreenBannerView>(PREFABS_FEATURES.FULLSCREEN_BANNER_VIEW);
    }

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        StoreEventHandler.OnItemPurchased += OnItemPurchased;
        _subscribed = true;
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _fullscreenBannerView;
        v.btnBuy.OnClick.Set(OnBuy);
        v.btnClose.OnClick.Set(Close);
        v.btnOverlay.OnClick.Set(Close);
        // Without a usable path no texture is requested, and the pop-up still opens with its price
        // and buttons.
        if (StorePackageItem.SafePath(() => _banner.LocalFullscreenImagePath) is { } path)
            LocalTextureLoader.Instance.RequestTexture(v, path, v.image);
        // The pattern also fails on a null item, so a banner without one hides the gold puzzle.
        v.goldPuzzle.SetActive(_banner.TradingItem is { IsPurchasedWithMarket: false });
        v.labelCost.Text = UITexts.Text("Fullscreen_banner") + " " + _banner.Text;
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = _fullscreenBannerView;
        v.btnBuy.OnClick.Clear();
        v.btnClose.OnClick.Clear();
        v.btnOverlay.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        Close();
    }

    public override void DisposeView()
    {
        _fullscreenBannerView.Dispose();
        Unsubscribe();
        base.DisposeView();
    }

    private static void Close() => NavigationController.PopViewController();

    private void OnBuy()
    {
        if (_banner.TradingItem is { } item)
            BannerBehaviour.PurchaseFromStore(item.ProductID);
    }

    private void OnItemPurchased(string itemId)
    {
        // Purchases of other items, or of an item that belongs to no bundle, leave the banner open
        // and subscribed.
        if (itemId != _banner.ItemID || Content.Content.GetBundleByTradingItemID(itemId) == null)
            return;
        // Dropped first, so a repeated event cannot handle the same purchase twice.
        Unsubscribe();
        // Close pops whatever is on top, so it runs only when that is this pop-up.
        if (NavigationController.TopViewController() == this)
            Close();
        BannerBehaviour.HandleBundlePurchase(itemId, _banner.ItemID);
    }

    private void Unsubscribe()
    {
        // Both a purchase and DisposeView come here; the flag makes the second call do nothing.
        if (!_subscribed)
            return;
        StoreEventHandler.OnItemPurchased -= OnItemPurchased;
        _subscribed = false;
    }
}
