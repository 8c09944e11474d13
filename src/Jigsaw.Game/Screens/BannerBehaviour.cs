using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Screens;

/// <summary>
/// One banner of the store's carousel. What a tap does follows from what the banner carries: a set alias
/// opens the set, a web address opens the browser, an item sells it for coins (at once, or through the
/// full-screen view of the banner); anything else only counts the tap.
/// </summary>
public sealed partial class BannerBehaviour : Engine.Scenes.Component, IHaveTexture
{
    public enum BANNER_MODE
    {
        OPEN_PACKAGE = 0,
        BUY_ITEM = 1,
        OPEN_URL = 2,
        UNDEFINED = 3,
    }

    /// <summary>The price label's box and font size when the catalogue gives no text field.</summary>
    public const int DefaultTextWidth = 90;
    public const int DefaultTextHeight = 24;
    public const int DefaultFontSize = 20;

    public bool _textureLoaded;
    public UITexture _image = null!;
    public StoreBanner? _banner;
    public UILabel _text = null!;
    public UIButton _button = null!;
    public CoverLoader coverLoader = null!;

    private DownloaderTask? _pictureTask;
    private bool _purchaseSubscribed;

    public string ItemID => _banner?.ItemID ?? "";

    public BANNER_MODE CurrentBannerMode => _banner == null ? BANNER_MODE.UNDEFINED : ModeOf(_banner);

    /// <summary>A banner's mode: exactly one of item, address and set alias decides it.</summary>
    public static BANNER_MODE ModeOf(StoreBanner banner)
    {
        bool item = banner.TradingItem != null, url = !string.IsNullOrEmpty(banner.OpenUrl), set = !string.IsNullOrEmpty(banner.PackageAlias);
        return (item, url, set) switch
        {
            (true, false, false) => BANNER_MODE.BUY_ITEM,
            (false, true, false) => BANNER_MODE.OPEN_URL,
            (false, false, true) => BANNER_MODE.OPEN_PACKAGE,
            _ => BANNER_MODE.UNDEFINED,
        };
    }

    public void Init(StoreBanner banner)
    {
        _button.OnClick.Clear();
        _button.OnClick.Add(OnClick);
        _banner = banner;
        if (banner.TradingItem != null)
            SubscribePurchase();
        _image.Color = Color.White with { A = 0f };
        _text.Text = "";
        _button.IsEnabled = false;
        StartPicture();
        Context.Localization.LanguageChanged += OnLanguageChanged;
    }

    public void OnClick()
    {
        if (_banner is not { } banner)
            return;
        if (!string.IsNullOrEmpty(banner.BannerID))
            Statistics.TrackBannerClicked(banner.BannerID);
        switch (CurrentBannerMode)
        {
            case BANNER_MODE.OPEN_PACKAGE:
                OpenPackage(banner.PackageAlias);
                break;
            case BANNER_MODE.OPEN_URL:
                // Only an http or https address is handed to the browser; anything else is refused and logged.
                if (banner.OpenableUrl is { } url)
                    new Engine.Services.Web.UrlOpener(Context.Log).Open(url);
                else
                    Context.Log.Warning("Banner address refused: " + banner.OpenUrl);
                break;
            case BANNER_MODE.BUY_ITEM:
                Buy(banner);
                break;
        }
    }

    /// <summary>An available set opens its play screen, any other its preview, both above the store.</summary>
    public static void OpenPackage(string alias)
    {
        if (ContentRoot.GetPictureSet(alias) is not { } set)
            return;
        if (set.isAvailable)
            NavigationController.PushViewController(new PlayPackageViewController(set));
        else
            NavigationController.PushViewController(new PreviewPackageViewController(set));
    }

    public void LocalTextureLoaded(List<UITexture> widgets)
    {
        if (!IsAlive || _banner is not { } banner)
            return;
        _image.Color = Color.White;
        _text.Text = banner.Text;
        _text.Color = Color.FromColor32(banner.TextColor.ToColor32());
        bool noField = banner.TextFieldSize.x == 0 || banner.TextFieldSize.y == 0;
        _text.FontSize = noField ? DefaultFontSize : banner.FontSize;
        if (noField)
            _text.SetSize(DefaultTextWidth, DefaultTextHeight);
        else
            _text.SetSize((int)banner.TextFieldSize.x, (int)banner.TextFieldSize.y);
        PlaceText(banner);
        _button.IsEnabled = banner.TradingItem != null || !string.IsNullOrEmpty(banner.OpenUrl) || !string.IsNullOrEmpty(banner.PackageAlias);
        _textureLoaded = true;
    }

    public bool TextureLoaded() => _textureLoaded;

    public bool Visible() => coverLoader && coverLoader.Visible();

    public void Dispose()
    {
        Context.Localization.LanguageChanged -= OnLanguageChanged;
        Context.Log.Info("UNSUBSCRIBE DISPOSE " + ItemID);
        UnsubscribePurchase();
        _button.OnClick.Clear();
        _pictureTask?.DestroyEvent();
        _pictureTask = null;
        RuntimeTextures.Release(_image);
        _banner = null;
        (Transform.Parent?.GameObject ?? GameObject).Destroy();
    }

    /// <summary>The banner's picture in the language in use, from disk or downloaded first.</summary>
    private void StartPicture()
    {
        if (_banner is not { } banner || string.IsNullOrEmpty(banner.ImageURL))
            return;
        string? local = StorePackageItem.SafePath(() => banner.LocalImagePath);
        string? server = StorePackageItem.SafePath(() => banner.ServerImageURL);
        if (local == null || server == null)
            return;
        if (File.Exists(local) && !banner.UpdateCover)
        {
            LocalTextureLoader.Instance.RequestTexture(this, local, _image);
            return;
        }
        _pictureTask = MonoDownloader.Instance?.StartDownload(server, local, task =>
        {
            if (!task.IsSuccesfull || !IsAlive)
                return;
            banner.UpdateCover = false;
            LocalTextureLoader.Instance.RequestTexture(this, local, _image);
        });
    }

    private void OnLanguageChanged(LocalizationStore _) => StartPicture();
}
