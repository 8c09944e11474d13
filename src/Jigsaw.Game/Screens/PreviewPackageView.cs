/*
 * Holds the widget references that PreviewPackageViewController fills, wires and switches between
 * buying, downloading and the download in progress.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The set preview's widgets, set by its template.</summary>
public sealed class PreviewPackageView : ViewBase
{
    public UIButton btnBack = null!;
    public UIButton btnBuy = null!;
    /// <summary>
    /// UpdateButtons shows or hides this and sets its look by whether the coins suffice; the click
    /// itself is taken from btnBuy.
    /// </summary>
    public BuyPackageButton btnBuyPackage = null!;
    public UIButton btnDownload = null!;
    public UILabel labelCost = null!;

    /// <summary>The price pill that holds <see cref="labelCost"/>.</summary>
    public Jigsaw.Engine.Scenes.GameObject costHolder = null!;
    public UILabel labelPackageName = null!;
    public UILabel labelPicturesCount = null!;
    public UILabel labelPackageNameAndCount = null!;
    public UIScrollView scrollView = null!;
    public PreviewBuilder builder = null!;
    public DownloadPreviewedPackage packageDownloader = null!;
}
