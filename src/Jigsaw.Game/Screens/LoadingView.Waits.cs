using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Screens;

/// <summary>The loading view's waits: for the download queue to empty, or for the visible pictures of a list
/// to arrive; each with a time-out and a bar that shows the finished share plus a creep.</summary>
public sealed partial class LoadingView
{
    /// <summary>How long the view stays after a wait ends.</summary>
    public const float HideDelayAfterWait = 1.5f;

    /// <summary>A wait for pictures first lets them start loading for this long.</summary>
    public const float PicturesFirstCheckDelay = 0.6f;

    /// <summary>The creep a frame of a wait: the whole bar over the time-out at the target frame rate, else the
    /// idle step.</summary>
    public static float WaitStep(float timeOut, int targetFrameRate) =>
        timeOut != 0f && targetFrameRate > 0 ? 1f / (timeOut * targetFrameRate) : FakeProgressStep;

    /// <summary>The bar of a wait: the creep plus the share finished of what was pending at the start. More
    /// pending than at the start lowers it; the bar itself never shows less than nothing.</summary>
    public static float WaitProgress(float fake, int started, int pending) =>
        started <= 0 ? fake : fake + (started - pending) / (float)started;

    /// <summary>Shows the view until the download queue holds no task, then hides it 1.5 s later.</summary>
    public void ShowLoadingWhileMonoDownloader(float timeOut, Action? callback) =>
        StartCoroutine(WaitPicturesLoading(timeOut, callback, null));

    /// <summary>Shows the view until no visible holder of the list still lacks its texture, then hides it 1.5 s later.</summary>
    public void ShowLoadingWhileCoversLoaded(float timeOut, Action? callback, IReadOnlyList<IHaveTexture> textures) =>
        StartCoroutine(WaitPicturesLoading(timeOut, callback, textures));

    private IEnumerator WaitPicturesLoading(float timeOut, Action? callback, IReadOnlyList<IHaveTexture>? textures)
    {
        isWaiting = true;
        ShowView();
        yield return WaitForEndOfFrame.Instance;
        if (textures is { Count: > 0 })
            yield return new WaitForSeconds(PicturesFirstCheckDelay);
        closeByTap = true;
        float fake = 0f;
        float step = WaitStep(timeOut, Context.Time.TargetFrameRate);
        int started = Pending(textures);
        int pending = started;
        double deadline = Context.Time.Time + timeOut;
        while (pending > 0)
        {
            pending = Pending(textures);
            if (timeOut != 0f && Context.Time.Time > deadline)
            {
                if (IsShown)
                    callback?.Invoke();
                StopAllCoroutines();
                _delayedHide = null;
                HideViewWithDelay(HideDelayAfterWait);
                yield break;
            }
            float progress = WaitProgress(fake, started, pending);
            if (MathF.Abs(GetProgress() - progress) < 1e-4f)
                fake += step;
            SetProgress(progress);
            yield return WaitForEndOfFrame.Instance;
        }
        HideViewWithDelay(HideDelayAfterWait);
    }

    private static int Pending(IReadOnlyList<IHaveTexture>? textures)
    {
        if (textures == null)
            return LoadingViewController.DownloadQueue().Pending;
        int count = 0;
        foreach (var holder in textures)
        {
            if (holder.Visible() && !holder.TextureLoaded())
                count++;
        }
        return count;
    }
}
