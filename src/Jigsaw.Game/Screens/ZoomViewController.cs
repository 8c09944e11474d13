/*
 * Runs a picture viewer whose work is split between view creation and a per-frame update. Creation
 * records the image's resting size and position, then either shows the file on disk or starts a
 * download whose callback ends in ShowPicture or ShowFailed. PrepareViewBeforeShow binds the
 * buttons and subscribes Update, and PrepareViewBeforeHide undoes both. Update feeds the download
 * progress to the icon, turns wheel movement into a new height and passes the pointer to Drag. The
 * resting values must be read before the first resize, because the zoom and drag limits are
 * measured from them.
 */
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// One picture of a set not on the device, full screen: downloaded first when needed (with its progress), then
/// shown; the mouse wheel (or a pinch) enlarges it up to <see cref="_heightMax"/> and dragging moves it while
/// enlarged. It offers the set's price and buy button, or a download of the whole set.
/// </summary>
public sealed class ZoomViewController : ViewControllerBase
{
    /// <summary>How many pixels of finger spread one wheel notch stands for.</summary>
    public const float WheelPinchPixels = 12f;

    public readonly ZoomView patternView;
    public readonly Picture pic;
    public readonly PictureSet? set;
    public Action? OnDownloadPress;
    public DownloaderTask? _currentTask;
    /// <summary>
    /// True while the download is running, not after it: set just before the request and cleared
    /// when the picture is shown or has failed. Update ignores the wheel while it is set.
    /// </summary>
    public bool _isDownloaded;
    /// <summary>
    /// The image's height as laid out by the template. It is the lower zoom limit, and a height
    /// equal to it means "not enlarged".
    /// </summary>
    public int _heightMin;
    public int _heightMax = 3000;
    public float _coeffSize = 10f;
    public Vector3 _startPosition;
    public bool isAnchorUpdated;
    private bool _pictureFailed;
    /// <summary>
    /// Pointer position at the previous drag step; null means no drag is under way.
    /// </summary>
    private Vector2? _dragFrom;

    public ZoomViewController(Picture picture, Action? onDownloadPress)
        : base(typeof(ZoomViewController))
    {
        pic = picture;
        set = picture.PictureSet;
        OnDownloadPress = onDownloadPress;
        patternView = CreateView<ZoomView>(PREFABS_FEATURES.ZOOM_VIEW);
    }

    /// <summary>The new height of a pinch: the spread's change times the factor, truncated toward zero, kept
    /// within the resting height and the limit.</summary>
    public static int ResizedHeight(int height, float previousDistance, float currentDistance, float coeff, int min, int max)
    {
        // With height 600, a spread going from 0 to 12 and a factor of 10, the candidate is 720.
        // From 2950 the same step gives 3070, which a limit of 3000 cuts to 3000.
        int candidate = height + (int)MathF.Truncate((currentDistance - previousDistance) * coeff);
        return candidate <= min ? min : candidate >= max ? max : candidate;
    }

    /// <summary>Whether the picture could not be downloaded (it is then not shown as shown).</summary>
    public bool PictureFailed => _pictureFailed;

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        SetParametrs();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        NavigationController.PopViewController();
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = patternView;
        v.btnPurchase.OnClick.Set(OnBtnPurchaseClick);
        v.btnClose.OnClick.Set(OnBtnOverlayClick);
        v.btnOverlay.OnClick.Set(OnBtnOverlayClick);
        v.btnDownloading.OnClick.Set(OnBtnDownloadClick);
        // A picture without a set counts as not buyable, so exactly one of the two buttons is
        // active.
        bool canBuy = set != null && set.CouldBePurchased();
        v.btnPurchase.GameObject.SetActive(canBuy);
        v.labelCost.GameObject.SetActive(canBuy);
        v.btnDownloading.GameObject.SetActive(!canBuy);
        v.OnUpdate += Update;
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = patternView;
        v.btnPurchase.OnClick.Clear();
        v.btnClose.OnClick.Clear();
        v.btnOverlay.OnClick.Clear();
        v.btnDownloading.OnClick.Clear();
        v.OnUpdate -= Update;
        OnDownloadPress = null;
    }

    public override void DisposeView()
    {
        patternView.Dispose();
        _currentTask?.DestroyEvent();
        base.DisposeView();
    }

    private void OnBtnDownloadClick()
    {
        // Without a callback the press does nothing and the view stays open. The callback runs
        // before the pop, since hiding the view clears OnDownloadPress.
        if (OnDownloadPress is not { } download)
            return;
        download();
        NavigationController.PopViewController();
    }

    private void OnBtnPurchaseClick()
    {
        NavigationController.PopViewController();
        if (set?.ProductID is { } product)
            BannerBehaviour.PurchaseFromStore(product);
    }

    private static void OnBtnOverlayClick() => NavigationController.PopViewController();

    private void SetParametrs()
    {
        var v = patternView;
        v.labelCost.Text = set?.Cost ?? "";
        v.dragEnabled = false;
        _heightMin = v.image.Height;
        _startPosition = v.image.Transform.LocalPosition;
        isAnchorUpdated = true;
        string? local = StorePackageItem.SafePath(() => pic.TexturePath);
        if (local != null && File.Exists(local))
        {
            ShowPicture(local);
            return;
        }
        string? server = StorePackageItem.SafePath(() => pic.ExternalTexturePath);
        // A download needs both the server path and a local target, so a null in either goes
        // straight to the failed state.
        if (local == null || server == null)
        {
            ShowFailed();
            return;
        }
        _isDownloaded = true;
        v.rootView.SetActive(false);
        _currentTask = MonoDownloader.Instance?.StartDownload(server, local, task =>
        {
            if (task.IsSuccesfull && File.Exists(local))
                ShowPicture(local);
            else
                ShowFailed();
        });
    }

    private void ShowPicture(string path)
    {
        var v = patternView;
        // The download can end after the view was destroyed; its widgets must not be touched then.
        if (!v.IsAlive)
            return;
        LocalTextureLoader.Instance.RequestTexture(v, path, v.image);
        _isDownloaded = false;
        v.IconDownload.Transform.Parent!.GameObject.SetActive(false);
        v.rootView.SetActive(true);
    }

    /// <summary>The picture will not come: the progress goes, a word says so, and the buttons stay usable.</summary>
    private void ShowFailed()
    {
        var v = patternView;
        // Both flags are set before the alive check, so PictureFailed is right even when the view
        // is already gone.
        _isDownloaded = false;
        _pictureFailed = true;
        if (!v.IsAlive)
            return;
        v.IconDownload.Transform.Parent!.GameObject.SetActive(false);
        v.rootView.SetActive(true);
        if (v.loadingSprite.GetComponentInChildren<Engine.UI.UILabel>() is { } label)
            label.Text = UITexts.Text("Store.PictureFailed");
    }

    private void Update()
    {
        var v = patternView;
        if (_isDownloaded && _currentTask != null)
            v.IconDownload.FillAmount = _currentTask.Progress;
        var input = v.Context.Input;
        if (input.WheelDelta != 0f && !_isDownloaded)
        {
            // The wheel is treated as a pinch that starts at spread 0, so a delta of 1 is 12
            // pixels and, at the default factor, 120 units of height.
            float spread = input.WheelDelta * WheelPinchPixels;
            SetHeight(ResizedHeight(v.image.Height, 0f, spread, _coeffSize, _heightMin, _heightMax));
            v.dragEnabled = v.image.Height > _heightMin;
            return;
        }
        // Back at the resting height, any offset left by dragging is undone. A wheel step returns
        // earlier, so this happens on the next update without wheel movement.
        if (v.image.Height == _heightMin)
        {
            v.image.Transform.LocalPosition = _startPosition;
            _dragFrom = null;
            return;
        }
        Drag(input.IsPointerDown(), input.PointerPosition);
    }

    private void SetHeight(int height)
    {
        var image = patternView.image;
        // The width follows the current proportions: 800 by 600 set to height 720 becomes 960 by
        // 720. A zero height falls back to a square instead of dividing by zero.
        float aspect = image.Height > 0 ? image.Width / (float)image.Height : 1f;
        image.SetSize((int)MathF.Round(height * aspect), height);
    }

    /// <summary>Moves the enlarged picture with the pointer, kept so that it always covers the middle.</summary>
    private void Drag(bool down, Vector2 pointer)
    {
        var v = patternView;
        if (!v.dragEnabled || !down)
        {
            // Dropping the origin on release makes the next press only record its position, so the
            // picture does not jump to the new pointer place.
            _dragFrom = null;
            return;
        }
        if (_dragFrom is { } from)
        {
            // Y is subtracted the other way round: a pointer Y that falls by 10 raises the
            // picture's local Y by 10.
            var p = v.image.Transform.LocalPosition + new Vector3(pointer.X - from.X, from.Y - pointer.Y, 0f);
            // The picture may move by half of what exceeds the resting frame. With a resting
            // height of 600 and an image of 1600 by 1200, that is (1600 - 960) / 2 = 320 sideways
            // and 300 up or down. A picture narrower than the frame gets 0 and stays at its start
            // X.
            float maxX = MathF.Max(0f, (v.image.Width - _heightMin * 1.6f) / 2f), maxY = MathF.Max(0f, (v.image.Height - _heightMin) / 2f);
            v.image.Transform.LocalPosition = new Vector3(Math.Clamp(p.X, _startPosition.X - maxX, _startPosition.X + maxX),
                Math.Clamp(p.Y, _startPosition.Y - maxY, _startPosition.Y + maxY), p.Z);
        }
        _dragFrom = pointer;
    }
}
