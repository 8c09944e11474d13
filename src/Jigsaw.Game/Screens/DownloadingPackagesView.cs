using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The bundle download screen's widgets, set by its template.</summary>
public sealed class DownloadingPackagesView : ViewBase
{
    public UIButton btnBack = null!;
    public UILabel labelCountDowloaded = null!;
    public UILabel labelNameAndCountPackages = null!;
    public UIProgressBar progresBar = null!;
    public CoverDownloadingPackagesItem coverLoader = null!;
}
