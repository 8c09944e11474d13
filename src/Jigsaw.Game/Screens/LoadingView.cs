using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.Online;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The loading view: picture (or a home advert's picture), progress bar and a tip over the whole screen. It is
/// visible exactly while its holder is active. While no wait drives the bar it creeps forward by itself (0.001
/// a frame) so the player sees the game is alive; the waits (for the download queue or for pictures) live in
/// LoadingView.Waits.cs. A double tap on the background hides it while a wait allows it.
/// </summary>
public sealed partial class LoadingView : ViewBase
{
    public const float FakeProgressStep = 0.001f;

    private static LoadingView? _shared;

    public UIProgressBar progressBar = null!;
    public UILabel labelTip = null!;
    public UIWidget background = null!;

    /// <summary>The default artwork, shown while no advert picture is.</summary>
    public UITexture picture = null!;

    /// <summary>Holds everything visible; the view is visible exactly while it is active.</summary>
    public GameObject elHolder = null!;

    /// <summary>Where a home advert's picture shows, in place of <see cref="picture"/>.</summary>
    public UITexture Adtexture = null!;

    /// <summary>Set while a routine (a wait, a scene load, the start-up) drives the bar; the idle creep waits.</summary>
    public bool isWaiting;

    /// <summary>Whether a double tap on the background may hide the view.</summary>
    public bool closeByTap;

    /// <summary>The home advert whose picture shows, or none.</summary>
    public HomeAdInterstitial? interstitial;

    private float _fakeProgress;
    private bool _bound;
    private Routine? _delayedHide;

    static LoadingView()
    {
        GameRuntime.RegisterReset(() =>
        {
            _shared = null;
            LoadingViewHidedAction = null;
            ExcludedDeviceDigest = DefaultExcludedDeviceDigest;
            OpenUrl = url => new UrlOpener(GameRuntime.Log).Open(url);
        });
    }

    /// <summary>The device digest that never sees an advert picture (a setting; this is its default).</summary>
    public const string DefaultExcludedDeviceDigest = "5d41402abc4b2a76b9719d911017c592";

    public static string ExcludedDeviceDigest { get; set; } = DefaultExcludedDeviceDigest;

    /// <summary>Opens an advert's address; tests record it instead.</summary>
    public static Func<string, bool> OpenUrl { get; set; } = url => new UrlOpener(GameRuntime.Log).Open(url);

    /// <summary>Raised every time the view hides.</summary>
    public static Action? LoadingViewHidedAction;

    /// <summary>The loading view initialised last.</summary>
    public static LoadingView? Shared => _shared is { } v && v ? v : null;

    /// <summary>Whether the shared view shows.</summary>
    public static bool isVisible => Shared is { } v && v.IsShown;

    public bool IsShown => elHolder && elHolder.ActiveSelf;

    /// <summary>Raised when the view is hidden.</summary>
    public event Action? Hidden;

    public bool HasTip => !string.IsNullOrEmpty(labelTip.Text);

    /// <summary>Makes this the shared loading view and binds its background taps.</summary>
    public void Init()
    {
        _shared = this;
        closeByTap = false;
        if (_bound)
            return;
        _bound = true;
        var listener = UIEventListener.Get(background.GameObject);
        listener.OnClick = _ => OnBackgroundTap();
        listener.OnDoubleClick = _ => TapToHide();
    }

    /// <summary>Shows the view with a fresh tip and picture; a view already up with a tip keeps them. Either
    /// way a pending delayed hide is cancelled: whoever shows the view now wants it up.</summary>
    public void ShowView()
    {
        if (IsShown && HasTip)
        {
            CancelDelayedHide();
            return;
        }
        labelTip.Text = LoadingTipsManager.GetRandomTip();
        elHolder.SetActive(true);
        ChooseAdvert();
        CancelDelayedHide();
    }

    /// <summary>Hides the view at once; the bar starts from nothing the next time.</summary>
    public void HideView()
    {
        if (elHolder)
            elHolder.SetActive(false);
        closeByTap = false;
        isWaiting = false;
        _fakeProgress = 0f;
        SetProgress(0f);
        Hidden?.Invoke();
        LoadingViewHidedAction?.Invoke();
    }

    /// <summary>Hides the view once <paramref name="seconds"/> have passed, unless it is shown again first.</summary>
    public void HideViewWithDelay(float seconds)
    {
        CancelDelayedHide();
        if (IsActiveAndEnabled)
            _delayedHide = StartCoroutine(HideAfter(seconds));
    }

    public void SetProgress(float progress) => progressBar.Value = progress;

    public float GetProgress() => progressBar.Value;

    /// <summary>Back to an empty bar with the idle creep from the start.</summary>
    public void ResetProgress()
    {
        isWaiting = false;
        _fakeProgress = 0f;
        SetProgress(0f);
    }

    /// <summary>Lets the bar follow a scene load; the caller shows the view first, the scene change removes it.</summary>
    public void StartShowingAsyncOperationProgress(SceneLoadOperation operation)
    {
        isWaiting = true;
        StartCoroutine(FollowLoad(operation));
    }

    /// <summary>Drops the tap handlers, every routine and the pending hide.</summary>
    public void Dispose()
    {
        if (background)
        {
            var listener = UIEventListener.Get(background.GameObject);
            listener.OnClick = null;
            listener.OnDoubleClick = null;
        }
        _bound = false;
        StopAllCoroutines();
        _delayedHide = null;
    }

    protected override void Update()
    {
        if (!isWaiting && IsShown)
        {
            base.Update();
            _fakeProgress += FakeProgressStep;
            SetProgress(_fakeProgress);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_shared, this))
            _shared = null;
        base.OnDestroy();
    }

    private void CancelDelayedHide()
    {
        if (_delayedHide != null)
            StopCoroutine(_delayedHide);
        _delayedHide = null;
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _delayedHide = null;
        HideView();
    }

    private IEnumerator FollowLoad(SceneLoadOperation operation)
    {
        while (!operation.IsDone)
        {
            SetProgress(operation.Progress);
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>A home advert's picture when the configuration offers one and this device is not excluded,
    /// else the default artwork.</summary>
    private void ChooseAdvert()
    {
        interstitial = null;
        if (AdConfig.HasInterstitials && !ServerConst.HARDWARE_ID.Contains(ExcludedDeviceDigest, StringComparison.Ordinal))
            interstitial = AdConfig.Interstitial;
        bool advert = interstitial != null;
        if (Adtexture)
            Adtexture.GameObject.SetActive(false);
        picture.GameObject.SetActive(!advert);
        if (advert)
            StartCoroutine(LoadAdvertPicture(interstitial!));
    }

    private IEnumerator LoadAdvertPicture(HomeAdInterstitial advert)
    {
        using var request = Context.Web.Get(URLManager.ExternalHomeAdsContentPath(advert.TextureURL));
        yield return request;
        if (!request.Succeeded || request.Bytes is not { } bytes || !Adtexture)
            yield break;
        try
        {
            var texture = Engine.Graphics.ImageCodec.Decode(bytes, advert.TextureURL);
            texture.Apply(makeNoLongerReadable: true);
            Adtexture.Texture = texture;
            Adtexture.GameObject.SetActive(true);
            OnTextureLoaded();
        }
        catch (InvalidDataException e)
        {
            Context.Log.Warning($"Advert picture not shown: {e.Message}");
        }
    }

    /// <summary>Runs after the advert picture arrived; nothing more to do on this screen.</summary>
    private void OnTextureLoaded()
    {
    }

    /// <summary>With an advert shown a tap opens its address (only an http or https one); without, it is the
    /// double tap.</summary>
    private void OnBackgroundTap()
    {
        if (interstitial == null)
        {
            TapToHide();
            return;
        }
        if (UrlOpener.Validate(interstitial.URL) == null)
        {
            Context.Log.Warning("Advert address refused (not http or https): " + interstitial.URL);
            return;
        }
        OpenUrl(interstitial.URL);
    }

    private void TapToHide()
    {
        if (!closeByTap || !IsShown)
            return;
        Context.Log.Info("Immediately hide loading view");
        HideView();
    }
}
