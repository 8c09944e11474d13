using System.Text.Json;
using System.Xml.Serialization;
using Jigsaw.Game.Economy;

namespace Jigsaw.Game.Content;

/// <summary>A store banner: an image that sells a trading item, opens a set or opens a web page.</summary>
public class StoreBanner
{
    public int Version;
    public string BannerID = "";

    /// <summary>The trading item the banner sells; "" for none.</summary>
    public string ItemID = "";

    /// <summary>Server-relative address of the banner image.</summary>
    public string ImageURL = "";
    public string FullScreenURL = "";

    /// <summary>The page the banner opens in the browser; see <see cref="OpenableUrl"/>.</summary>
    public string OpenUrl = "";
    public string PackageAlias = "";
    public XmlVector2 Size;
    public bool ShowText;

    /// <summary>Left and bottom of the price label.</summary>
    public XmlVector2 TextPosition;
    public XmlColor32 TextColor;
    public XmlVector2 TextFieldSize;
    public int FontSize;

    [XmlArray("Intercepts")]
    [XmlArrayItem("Item")]
    public string[] InterceptsIDs = System.Array.Empty<string>();

    public StoreBanner()
    {
    }

    public StoreBanner(JsonElement json)
    {
        BannerID = CatalogueJson.Text(json, "banner_id") ?? "";
        Version = CatalogueJson.Int(json, "version");
        ItemID = CatalogueJson.Text(json, "item_id") ?? "";
        ImageURL = CatalogueJson.Text(json, "image_url") ?? "";
        OpenUrl = CatalogueJson.Text(json, "open_url") ?? "";
        PackageAlias = CatalogueJson.Text(json, "package_alias") ?? "";
        Size = new XmlVector2(CatalogueJson.Int(json, "width"), CatalogueJson.Int(json, "height"));
        ShowText = CatalogueJson.Flag(json, "show_text");
        if (CatalogueJson.Object(json, "text_position") is { } position)
            TextPosition = new XmlVector2(CatalogueJson.Int(position, "left"), CatalogueJson.Int(position, "bottom"));
        TextColor = CatalogueJson.Colour(json, "color");
        if (CatalogueJson.Object(json, "text_size") is { } textSize)
        {
            TextFieldSize = new XmlVector2(CatalogueJson.Int(textSize, "width"), CatalogueJson.Int(textSize, "height"));
            FontSize = CatalogueJson.Int(textSize, "font");
        }
        FullScreenURL = CatalogueJson.Text(json, "fullscreen_url") ?? "";
        InterceptsIDs = CatalogueJson.TextArray(json, "intercepts") ?? System.Array.Empty<string>();
    }

    public bool UpdateCover { get; set; }

    /// <summary>
    /// The address to open, only when it is an absolute http or https address; none otherwise. A catalogue
    /// entry must not make the game hand an arbitrary scheme or a local file to the system's opener.
    /// </summary>
    public string? OpenableUrl =>
        Uri.TryCreate(OpenUrl, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.AbsoluteUri
            : null;

    public TradingItem? TradingItem => Content.GetTradingItemByItemID(ItemID);

    public string Text => ShowText ? TradingItem?.LocalizedCost ?? "" : "";

    [XmlIgnore]
    public List<TradingItem?> Intercepts => InterceptsIDs.Select(Content.GetTradingItemByItemID).ToList();

    public bool CanIntercept(string itemId)
    {
        var item = Content.GetTradingItemByItemID(itemId);
        return item != null && Intercepts.Contains(item);
    }

    public string ServerImageURL => ServerAddress(ImageURL);

    public string LocalImagePath => LocalPath(ImageURL);

    public string ServerFullscreenImageUrl => ServerAddress(FullScreenURL);

    public string LocalFullscreenImagePath => LocalPath(FullScreenURL);

    /// <summary>The address with the language in use put in as a folder before its last part
    /// ("banners/new/summer.png" in German: "banners/new/de/summer.png"). An address without folders gets the
    /// language as its only folder. Any error is logged and leaves the banner's image address.</summary>
    public string LocalizedImageUrl(string? address)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(address);
            string[] parts = address.Split('/');
            string language = CatalogueServices.CurrentLanguage();
            if (parts.Length == 1)
                return CataloguePaths.Join(language, parts[0]);
            string path = parts[0];
            for (int i = 1; i < parts.Length - 1; i++)
                path = CataloguePaths.Join(path, parts[i]);
            return CataloguePaths.Join(path, language, parts[^1]);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameRuntime.Log.Error("Banner image address: " + e.Message);
            return ImageURL;
        }
    }

    /// <summary>Whether the banner's content can still be bought: a bundle's when the banner sells a bundle.</summary>
    internal bool isContentCanPurchased
    {
        get
        {
            if (Content.GetBundleByTradingItemID(ItemID) is not { } bundle)
                return QuarlexStore.isItemCanPurchase(ItemID);
            if (bundle.ItemsID == null || bundle.ItemsID.Length == 0)
                return true;
            return bundle.TradingItems.Any(item => item != null && QuarlexStore.isItemCanPurchase(item.ItemID));
        }
    }

    public void Update(StoreBanner newer)
    {
        if (newer.Version <= Version)
            return;
        ItemID = newer.ItemID;
        ImageURL = newer.ImageURL;
        PackageAlias = newer.PackageAlias;
        OpenUrl = newer.OpenUrl;
        Size = newer.Size;
        ShowText = newer.ShowText;
        TextPosition = newer.TextPosition;
        TextColor = newer.TextColor;
        TextFieldSize = newer.TextFieldSize;
        FontSize = newer.FontSize;
        InterceptsIDs = newer.InterceptsIDs;
        Version = newer.Version;
        FullScreenURL = newer.FullScreenURL;
        UpdateCover = true;
    }

    private string ServerAddress(string address) =>
        CataloguePaths.Server(Location.Server, CataloguePaths.SplitRelative(LocalizedImageUrl(address)));

    private string LocalPath(string address) =>
        CataloguePaths.Local(Location.Local, CataloguePaths.SplitRelative(LocalizedImageUrl(address)));
}
