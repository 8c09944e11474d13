using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The loading screen's controller, the navigation root of the menu and game scenes: the view shows whenever no
/// stacked screen covers it and whenever a screen asks the UI manager for it. Other parts reach it only through
/// the static loading operations of <see cref="UIManager"/>; the work is the view's.
/// </summary>
public sealed class LoadingViewController : ViewControllerBase
{
    /// <summary>How long the view stays after a wait for downloads ends.</summary>
    public const float HideDelayAfterWait = LoadingView.HideDelayAfterWait;

    public LoadingViewController()
        : base(typeof(LoadingViewController))
    {
        loadingView = CreateView<LoadingView>(PREFABS_FEATURES.LOADING_VIEW);
        loadingView.Init();
    }

    static LoadingViewController()
    {
        GameRuntime.RegisterReset(() => DownloadQueue = () => (0, 0));
    }

    /// <summary>
    /// The download queue as the waits see it: tasks still held and the most held since it was last empty. The
    /// download queue sets this when it starts; until then there is never anything to wait for.
    /// </summary>
    public static Func<(int Pending, int Total)> DownloadQueue { get; set; } = () => (0, 0);

    public LoadingView loadingView { get; }

    public bool IsVisible => loadingView && loadingView.IsShown;

    /// <summary>Shows the view (a view already up keeps its tip and a pending hide stays cancelled) and hides the
    /// advert banner.</summary>
    public override void ShowView()
    {
        base.ShowView();
        loadingView.ShowView();
        AdsManager.HideBanner();
    }

    /// <summary>Hides the view; its object stays active so its routines and the idle step keep their place.</summary>
    public override void HideView() => loadingView.HideView();

    public void HideViewWithDelay(float delay) => loadingView.HideViewWithDelay(delay);

    public void SetProgress(float progress) => loadingView.SetProgress(progress);

    /// <summary>Lets the bar follow a scene load while the view is showing.</summary>
    public void StartShowingAsyncOperationProgress(SceneLoadOperation operation)
    {
        if (!loadingView.GameObject.ActiveInHierarchy)
        {
            GameRuntime.Log.Error("SOMETHING WRONG");
            return;
        }
        loadingView.StartShowingAsyncOperationProgress(operation);
    }

    public void ShowLoadingWhileMonoDownloader(float timeOut, Action? onTimeOut) =>
        loadingView.ShowLoadingWhileMonoDownloader(timeOut, onTimeOut);

    public void ShowLoadingWhileCoversLoaded(float timeOut, Action? onTimeOut, IReadOnlyList<IHaveTexture> textures) =>
        loadingView.ShowLoadingWhileCoversLoaded(timeOut, onTimeOut, textures);

    public override void DisposeView()
    {
        loadingView.Dispose();
        base.DisposeView();
    }
}
