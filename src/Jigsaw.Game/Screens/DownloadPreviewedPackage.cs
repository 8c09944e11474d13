using System.Collections;
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The preview's set download: the picture covers fly to the middle, the bar fades in, the set downloads with
/// the bar following it, and 2 s after the set is ready <see cref="OnDownloadingFinished"/> tells the preview to
/// open it. A download whose files cannot all arrive ends with <see cref="OnDownloadingFailed"/>: when every
/// transfer has ended with files missing, or after <see cref="StallTimeOut"/> seconds without progress.
/// </summary>
public sealed class DownloadPreviewedPackage : Component
{
    public const float TweenSpeed = 0.5f;
    public const float TimeBeforeBackToMainMenuAfterDownload = 2.0f;

    /// <summary>How long a download may go without any progress before the wait ends.</summary>
    public const float StallTimeOut = 60f;

    public Action? OnDownloadingFinished;
    public Action? OnDownloadingFailed;
    public UIProgressBar progresBar = null!;
    public UIWidget progressFade = null!;
    public bool isDownloading;
    public bool isAnimated;
    public List<DownloaderTask> tasksList = new();
    public int packagesCount;
    public string pictureSetAlias = "";
    public UIScrollView? scroll;
    public Transform? table;
    public bool downloaded;

    private readonly List<TweenPosition> _moves = new();
    private bool _barShown;
    private double _lastProgressTime;

    public void DonwloadPackage(UIScrollView scrollView, Transform grid, string alias)
    {
        if (isDownloading)
            return;
        isAnimated = true;
        downloaded = false;
        _barShown = false;
        pictureSetAlias = alias;
        scroll = scrollView;
        table ??= grid;
        scrollView.Enabled = false;
        packagesCount = table.ChildCount;
        _moves.Clear();
        var centre = Transform.Position;
        foreach (var child in table.Children.ToList())
        {
            // The length of a normalised offset is 1, or 0 for an item already in the middle.
            float duration = child.Position == centre ? 1f : 1f - TweenSpeed;
            var move = TweenPosition.Begin(child.GameObject, duration, centre, worldspace: true);
            move.OnFinished.Clear();
            move.OnFinished.Add(OnTweenFinished);
            _moves.Add(move);
        }
        isDownloading = true;
        if (packagesCount <= 1)
            ShowProgressBar();
    }

    public void StopAnimating()
    {
        foreach (var move in _moves.Where(m => m))
        {
            move.Enabled = false;
            move.OnFinished.Clear();
        }
        _moves.Clear();
        isAnimated = false;
    }

    public void StopDownloading()
    {
        foreach (var task in tasksList)
            MonoDownloader.Instance?.StopDownload(task);
        tasksList.Clear();
        progressFade.Alpha = 0f;
        progresBar.Value = 0f;
        StopAllCoroutines();
        isDownloading = false;
        isAnimated = false;
        if (scroll)
            scroll!.Enabled = true;
        if (table != null && table.GameObject.GetComponent<Engine.UI.Layout.UIGrid>() is { } grid)
            grid.Reposition();
        scroll?.ResetPosition();
    }

    protected override void OnDestroy()
    {
        OnDownloadingFinished = null;
        OnDownloadingFailed = null;
        tasksList.Clear();
        StopAllCoroutines();
    }

    private void OnTweenFinished()
    {
        Context.Log.Info("OnTweenFinished " + packagesCount);
        packagesCount--;
        if (packagesCount <= 1)
            ShowProgressBar();
    }

    private void ShowProgressBar()
    {
        if (_barShown)
            return;
        _barShown = true;
        Context.Log.Info("ShowProgressBar");
        var fade = TweenAlpha.Begin(progressFade.GameObject, 0.5f, 1f);
        fade.OnFinished.Clear();
        fade.OnFinished.Add(StartDownloading);
    }

    private void StartDownloading()
    {
        if (!isDownloading || tasksList.Count > 0)
            return;
        Context.Log.Info("StartDownloading");
        isAnimated = false;
        _lastProgressTime = Context.Time.Time;
        tasksList = ContentLoader.RequestPictureSet(pictureSetAlias, OnProgress, OnReady);
        if (!downloaded)
            StartCoroutine(WatchForFailure());
    }

    private void OnProgress(float progress)
    {
        _lastProgressTime = Context.Time.Time;
        if (progresBar)
            progresBar.Value = progress;
    }

    private void OnReady()
    {
        if (downloaded)
            return;
        downloaded = true;
        StopAllCoroutines();
        StartCoroutine(FinishAfterDelay());
    }

    private IEnumerator FinishAfterDelay()
    {
        yield return new WaitForSeconds(TimeBeforeBackToMainMenuAfterDownload);
        OnDownloadingFinished?.Invoke();
    }

    /// <summary>Ends the wait when no file can come any more, or when nothing came for too long.</summary>
    private IEnumerator WatchForFailure()
    {
        while (isDownloading && !downloaded)
        {
            yield return new WaitForSeconds(0.25f);
            bool allEnded = tasksList.All(t => t.HasEnded);
            bool stalled = Context.Time.Time - _lastProgressTime > StallTimeOut;
            if (downloaded || (!allEnded && !stalled))
                continue;
            Context.Log.Warning($"Set {pictureSetAlias} download ended without all its pictures" + (stalled ? " (timed out)" : ""));
            StopDownloading();
            OnDownloadingFailed?.Invoke();
            yield break;
        }
    }
}
