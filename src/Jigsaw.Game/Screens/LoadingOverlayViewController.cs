using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>A blocking overlay pushed as a pop-up while something must finish (a purchase): it covers the screen,
/// ignores the back key, and goes when it is popped.</summary>
public sealed class LoadingOverlayViewController : ViewControllerBase
{
    public LoadingOverlayViewController()
        : base(typeof(LoadingOverlayViewController))
    {
        patternView = CreateView<LoadingOverlayView>(PREFABS_FEATURES.LOADING_OVERLAY_VIEW);
    }

    public LoadingOverlayView patternView { get; }

    public override void HandleBackAction()
    {
    }
}
