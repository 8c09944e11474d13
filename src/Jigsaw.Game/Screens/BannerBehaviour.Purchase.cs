using System.Numerics;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.UI;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Screens;

/// <summary>Selling a banner's item, and what follows when a bundle was bought.</summary>
public sealed partial class BannerBehaviour
{
    /// <summary>Coin buy of a banner's item: at once without a full-screen picture; with one, through the
    /// full-screen view when its picture is on disk, else after a yes/no question. Too few coins always bring
    /// the out-of-coins pop-up.</summary>
    private void Buy(StoreBanner banner)
    {
        Context.Log.Info("OnBannerMode " + CurrentBannerMode);
        if (banner.TradingItem is not { } item)
            return;
        if (string.IsNullOrEmpty(banner.FullScreenURL))
        {
            PurchaseFromStore(item.ProductID);
            return;
        }
        string? fullScreen = StorePackageItem.SafePath(() => banner.LocalFullscreenImagePath);
        if (fullScreen != null && File.Exists(fullScreen))
        {
            UnsubscribePurchase();
            NavigationController.PushViewControllerPopUp(new FullScreenBannerViewController(banner));
            return;
        }
        var question = new PopUpYesNoViewController("", UITexts.Text("BundlePopUpPurchase"));
        question.onYesClick = () =>
        {
            NavigationController.PopViewController();
            PurchaseFromStore(item.ProductID);
        };
        question.onNoClick = NavigationController.PopViewController;
        NavigationController.PushViewControllerPopUp(question);
    }

    /// <summary>The preview's buy entry, with an id the registry does not know logged instead of thrown.</summary>
    public static void PurchaseFromStore(string productId)
    {
        try
        {
            StoreHelper.PurchaseItemFromStorePreview(productId);
        }
        catch (ItemNotFoundException e)
        {
            GameRuntime.Log.Error("Purchase of " + productId + " refused: " + e.Message);
        }
    }

    /// <summary>
    /// The bundle handler of banners and full-screen banners: for the matching bundle, the banners are
    /// checked again and its sets are downloaded on the bundle screen. Whether it handled the id.
    /// </summary>
    public static bool HandleBundlePurchase(string purchasedId, string bannerItemId)
    {
        if (purchasedId != bannerItemId || ContentRoot.GetBundleByTradingItemID(purchasedId) is not { } bundle)
            return false;
        StorePackageBuilder.onBundlePurchased?.Invoke();
        bool hasSet = bundle.TradingItems.Any(item => item != null && ContentRoot.GetPictureSetByProductID(item.ProductID) != null);
        if (hasSet)
        {
            var screen = new DownloadingPackagesViewController(bundle, isCanCancel: true);
            if (screen.listDownloadPackages.Count > 0)
                NavigationController.PushViewControllerPopUp(screen);
        }
        return true;
    }

    private void OnItemPurchased(string itemId)
    {
        if (itemId != ItemID || ContentRoot.GetBundleByTradingItemID(itemId) == null)
            return;
        UnsubscribePurchase();
        HandleBundlePurchase(itemId, ItemID);
    }

    private void SubscribePurchase()
    {
        if (_purchaseSubscribed)
            return;
        StoreEventHandler.OnItemPurchased += OnItemPurchased;
        _purchaseSubscribed = true;
    }

    private void UnsubscribePurchase()
    {
        StoreEventHandler.OnItemPurchased -= OnItemPurchased;
        _purchaseSubscribed = false;
    }

    /// <summary>The price label's lower-left corner at the banner's text position, from the picture's lower-left.</summary>
    private void PlaceText(StoreBanner banner)
    {
        float left = -_image.Width / 2f + banner.TextPosition.x + _text.Width / 2f;
        float bottom = -_image.Height / 2f + banner.TextPosition.y + _text.Height / 2f;
        _text.Transform.LocalPosition = new Vector3(left, bottom, 0f) + _image.Transform.LocalPosition;
    }
}
