using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The blocking overlay shown while a purchase is in flight: a pop-up without a view that ignores the back key.
/// Minimal until its own screen/service is built.
/// </summary>
public sealed class LoadingOverlayViewController : ViewControllerBase
{
    public LoadingOverlayViewController()
        : base(typeof(LoadingOverlayViewController))
    {
    }
}
