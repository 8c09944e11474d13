using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The loading view: picture, progress bar and a tip over the whole screen. While nothing reports real progress
/// the bar creeps forward by itself (0.001 a frame) so the player sees the game is alive. A double tap on the
/// background hides it while closing by tap is allowed.
/// </summary>
public sealed class LoadingView : ViewBase
{
    public const float FakeProgressStep = 0.001f;

    private static LoadingView? _shared;

    public UIProgressBar progressBar = null!;
    public UILabel labelTip = null!;
    public UIWidget background = null!;
    public UITexture picture = null!;

    /// <summary>Set while a real progress (a scene load) drives the bar; the fake progress waits.</summary>
    public bool isWaiting;

    /// <summary>Whether a double tap on the background may hide the view.</summary>
    public bool closeByTap;

    private float _fakeProgress;
    private bool _bound;

    static LoadingView()
    {
        GameRuntime.RegisterReset(() => _shared = null);
    }

    /// <summary>The loading view the start-up and the loading screen's controller work on.</summary>
    public static LoadingView? Shared => _shared is { } v && v ? v : null;

    /// <summary>Raised when the view is hidden.</summary>
    public event Action? Hidden;

    /// <summary>Raised on a double tap on the background.</summary>
    public event Action? BackgroundDoubleTapped;

    public bool HasTip => !string.IsNullOrEmpty(labelTip.Text);

    /// <summary>Makes this the shared loading view and binds its bar and background taps.</summary>
    public void Init()
    {
        _shared = this;
        if (_bound)
            return;
        _bound = true;
        var listener = UIEventListener.Get(background.GameObject);
        // Without a home advert to open, a single tap acts as the double tap does.
        listener.OnDoubleClick = _ => BackgroundDoubleTapped?.Invoke();
        listener.OnClick = _ => BackgroundDoubleTapped?.Invoke();
    }

    public void SetProgress(float progress) => progressBar.Value = progress;

    /// <summary>Back to an empty bar with the fake progress from the start.</summary>
    public void ResetProgress()
    {
        isWaiting = false;
        _fakeProgress = 0f;
        SetProgress(0f);
    }

    internal void RaiseHidden() => Hidden?.Invoke();

    protected override void Update()
    {
        if (!isWaiting)
        {
            _fakeProgress = MathF.Min(1f, _fakeProgress + FakeProgressStep);
            SetProgress(_fakeProgress);
        }
        base.Update();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_shared, this))
            _shared = null;
        base.OnDestroy();
    }
}
