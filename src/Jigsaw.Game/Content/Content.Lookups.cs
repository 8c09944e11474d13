using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Content;

/// <summary>Look-ups on the current root. None of them loads the cache or fails: a missing catalogue, an empty
/// key or an unknown key gives no result.</summary>
public partial class Content
{
    /// <summary>The catalogue's set of that alias, else the started set, else the own-photo set.</summary>
    public static PictureSet? GetPictureSet(string? alias)
    {
        if (string.IsNullOrEmpty(alias))
            return null;
        if (_instance != null && _instance.PictureSets.TryGetValue(alias, out var set))
            return set;
        if (Started != null && Started.Alias == alias)
            return Started;
        if (MyImages != null && MyImages.Alias == alias)
            return MyImages;
        return null;
    }

    /// <summary>The set of the picture being played.</summary>
    public static PictureSet? GetActivePictureSet() => _instance == null ? null : GetPictureSet(GameState.PictureSetAlias);

    public static Picture? GetPictureByAliasAndIndex(string? alias, int index) =>
        _instance == null ? null : GetPictureSet(alias)?.GetPictureByAliasAndIndex(alias, index);

    public static bool IsSetRegular(string? alias) =>
        _instance != null && alias != null && _instance.PictureSets.ContainsKey(alias);

    public static TradingItem? GetTradingItemByItemID(string? itemId) => Find(_instance?.TradingItems, itemId);

    public static StoreBanner? GetBanner(string? bannerId) => Find(_instance?.StoreBanners, bannerId);

    public static StoreCoverRibbon? GetStoreCoverRibbon(string? ribbonId) => Find(_instance?.StoreCoverRibbons, ribbonId);

    public static NetworkInfo? GetNetwork(string? networkName) => Find(_instance?.Networks, networkName);

    /// <summary>The first bundle, in table order, whose own trading item has that id.</summary>
    public static StoreBundle? GetBundleByTradingItemID(string? itemId)
    {
        if (string.IsNullOrEmpty(itemId) || _instance == null)
            return null;
        return _instance.StoreBundles.Values.FirstOrDefault(b => b.TradingItemID == itemId);
    }

    /// <summary>The first available catalogue set whose trading item has that product id.</summary>
    public static PictureSet? GetPictureSetByProductID(string? productId) =>
        Regular.Values.FirstOrDefault(s => s.Availability && s.ProductID == productId && productId != null);

    /// <summary>As <see cref="GetPictureSetByProductID"/>, whether the set is available or not.</summary>
    public static PictureSet? GetPictureSetByProductIDForOffer(string? productId) =>
        Regular.Values.FirstOrDefault(s => s.ProductID == productId && productId != null);

    private static T? Find<T>(Dictionary<string, T>? table, string? key)
        where T : class =>
        table != null && !string.IsNullOrEmpty(key) && table.TryGetValue(key, out var entry) ? entry : null;
}
