using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The loading screen's controller, the navigation root of the menu and game scenes: the view shows above the
/// other screens while it is visible and does nothing on the back key. Other parts reach it through the static
/// loading operations of <see cref="UIManager"/>.
/// </summary>
public sealed class LoadingViewController : ViewControllerBase
{
    /// <summary>How long the view stays after a wait for downloads ends.</summary>
    public const float HideDelayAfterWait = 1.5f;

    private readonly Random _tipPicker = new();
    private readonly List<Routine> _delayedHides = new();

    public LoadingViewController()
        : base(typeof(LoadingViewController))
    {
        loadingView = CreateView<LoadingView>(PREFABS_FEATURES.LOADING_VIEW);
        loadingView.Init();
        loadingView.BackgroundDoubleTapped += () =>
        {
            if (loadingView.closeByTap)
                HideView();
        };
    }

    static LoadingViewController()
    {
        GameRuntime.RegisterReset(() => DownloadQueue = () => (0, 0));
    }

    /// <summary>
    /// The download queue as the waits see it: tasks still held and tasks scheduled in all. The download queue
    /// sets this when it starts; until then there is never anything to wait for.
    /// </summary>
    public static Func<(int Pending, int Total)> DownloadQueue { get; set; } = () => (0, 0);

    public LoadingView loadingView { get; }

    public bool IsVisible => loadingView && loadingView.GameObject.ActiveSelf;

    /// <summary>Shows the view with a fresh tip, unless it is already up with one; pending delayed hides are cancelled.</summary>
    public override void ShowView()
    {
        if (IsVisible && loadingView.HasTip)
            return;
        loadingView.labelTip.Text = LoadingTips.Pick(_tipPicker);
        base.ShowView();
        foreach (var routine in _delayedHides)
            loadingView.StopCoroutine(routine);
        _delayedHides.Clear();
    }

    /// <summary>Hides the view at once and resets its progress; listeners hear it is hidden.</summary>
    public override void HideView()
    {
        base.HideView();
        loadingView.closeByTap = false;
        loadingView.ResetProgress();
        loadingView.RaiseHidden();
    }

    /// <summary>Hides the view once <paramref name="delay"/> seconds have passed; nothing when it is hidden already.</summary>
    public void HideViewWithDelay(float delay)
    {
        if (!loadingView.IsActiveAndEnabled)
            return;
        _delayedHides.Add(loadingView.StartCoroutine(HideAfter(delay)));
    }

    public void SetProgress(float progress) => loadingView.SetProgress(progress);

    /// <summary>Lets the bar follow a scene load while the view is showing.</summary>
    public void StartShowingAsyncOperationProgress(SceneLoadOperation operation)
    {
        if (!loadingView.GameObject.ActiveInHierarchy)
        {
            GameRuntime.Log.Error("SOMETHING WRONG");
            return;
        }
        loadingView.isWaiting = true;
        loadingView.StartCoroutine(FollowLoad(operation));
    }

    /// <summary>
    /// Shows the view until the download queue holds no tasks, the bar following the finished share, then hides
    /// it 1.5 s later. When a time-out (seconds; 0 for none) passes first, <paramref name="onTimeOut"/> runs if the
    /// view is still up, the view's routines stop and it hides 1.5 s later. A double tap hides it from the
    /// second frame on.
    /// </summary>
    public void ShowLoadingWhileMonoDownloader(float timeOut, Action? onTimeOut)
    {
        ShowView();
        if (!loadingView.IsActiveAndEnabled)
            return;
        loadingView.isWaiting = true;
        loadingView.StartCoroutine(WaitForDownloads(timeOut, onTimeOut));
    }

    private IEnumerator WaitForDownloads(float timeOut, Action? onTimeOut)
    {
        double started = loadingView.Context.Time.UnscaledTime;
        bool first = true;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (!first)
                loadingView.closeByTap = true;
            first = false;
            var (pending, total) = DownloadQueue();
            if (total > 0)
                SetProgress(1f - pending / (float)total);
            if (pending <= 0)
                break;
            if (timeOut > 0f && loadingView.Context.Time.UnscaledTime - started >= timeOut)
            {
                if (IsVisible)
                    onTimeOut?.Invoke();
                loadingView.StopAllCoroutines();
                HideViewWithDelay(HideDelayAfterWait);
                yield break;
            }
        }
        HideViewWithDelay(HideDelayAfterWait);
    }

    private IEnumerator HideAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        HideView();
    }

    private IEnumerator FollowLoad(SceneLoadOperation operation)
    {
        while (!operation.IsDone)
        {
            yield return WaitForEndOfFrame.Instance;
            SetProgress(operation.Progress);
        }
    }
}
