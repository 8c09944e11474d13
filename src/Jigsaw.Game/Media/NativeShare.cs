using System.Collections;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Media;

/// <summary>
/// Sharing the picture on the board: the on-screen rectangle of <see cref="imgWidget"/>, with the
/// <see cref="watermark"/> shown over it, is captured from the drawn frame into "screen.png" of the temporary
/// cache folder and handed to the share stand-in (<see cref="DesktopShare"/>). Screens ask through the static
/// events, so they need no reference to it. A capture that could not be written is not shared.
/// </summary>
public sealed class NativeShare : Component
{
    public const string FileName = "screen.png";

    public static event Action<string>? ShareScreenshotAction;
    public static event Action<bool>? OnWaterMarkFinished;
    public static event Action? OnShareImageButtonClickAction;

    static NativeShare()
    {
        GameRuntime.RegisterReset(() =>
        {
            ShareScreenshotAction = null;
            OnWaterMarkFinished = null;
            OnShareImageButtonClickAction = null;
        });
    }

    public UIWidget watermark = null!;
    public UIWidget imgWidget = null!;

    /// <summary>The last capture's outcome: the file written, or null while none was written.</summary>
    public string? LastCapture { get; private set; }

    public static string CapturePath => Path.Combine(GameRuntime.Context.Paths.CachePath, FileName);

    public static void SharePuzzleImage() => ShareScreenshotWithText("");

    /// <summary>Some enabled share component will capture a request (and then report it finished).</summary>
    public static bool IsListening => ShareScreenshotAction != null;

    public static void ShareScreenshotWithText(string text) => ShareScreenshotAction?.Invoke(text);

    /// <summary>What the in-game menu and the pause screen raise for their share buttons.</summary>
    public static void RaiseShareImageButtonClick() => OnShareImageButtonClickAction?.Invoke();

    protected override void OnEnable()
    {
        ShareScreenshotAction += _ShareScreenshotWithText;
        OnShareImageButtonClickAction += OnShareImageButtonClick;
        Statistics.OnGameComplete += OnGameComplete;
    }

    protected override void OnDisable()
    {
        ShareScreenshotAction -= _ShareScreenshotWithText;
        OnShareImageButtonClickAction -= OnShareImageButtonClick;
        Statistics.OnGameComplete -= OnGameComplete;
    }

    private void OnGameComplete(CompleteGameEventArgs args) => SetWaterMarkTextureVisible(true);

    public void OnShareImageButtonClick() => SharePuzzleImage();

    public void SetWaterMarkTextureVisible(bool visible) => watermark.Alpha = visible ? 1f : 0f;

    /// <summary>A new request abandons a capture in progress and starts again.</summary>
    public void _ShareScreenshotWithText(string text)
    {
        StopAllCoroutines();
        StartCoroutine(Capture(text, imgWidget));
    }

    private IEnumerator Capture(string text, UIWidget widget)
    {
        Context.Log.Info("Grabbing texture!");
        string path = CapturePath;
        LastCapture = null;
        TryDelete(path);
        SetWaterMarkTextureVisible(true);
        yield return new WaitForFixedUpdate();

        var rect = ScreenRectOf(widget);
        yield return new WaitForEndOfFrame();

        byte[]? frame = null;
        bool served = false;
        Context.Screen.RequestScreenshot(png =>
        {
            frame = png;
            served = true;
        });
        yield return new WaitUntil(() => served);
        bool written = frame != null && rect.Width > 0 && rect.Height > 0 && TryWrite(path, frame, rect);
        if (!(Puzzle.Puzzle.Instance is { IsGameFinished: true }))
            SetWaterMarkTextureVisible(false);
        if (!written)
        {
            Context.Log.Error($"The picture could not be captured into {path}; nothing is shared.");
            OnWaterMarkFinished?.Invoke(false);
            GameNotice.Show("", "The picture could not be saved.");
            yield break;
        }
        LastCapture = path;
        OnWaterMarkFinished?.Invoke(true);
        Share(text, path, null, "");
    }

    /// <summary>The widget's on-screen rectangle in window pixels (top-left origin), whole pixels.</summary>
    public PixelRect ScreenRectOf(UIWidget widget)
    {
        var bounds = WidgetBounds.Calculate(widget.Transform, null);
        var camera = UICamera();
        if (bounds is not { } b || camera == null)
            return PixelRect.Empty;
        var min = camera.WorldToScreenPoint(new System.Numerics.Vector3(b.X, b.YMax, 0f));
        var max = camera.WorldToScreenPoint(new System.Numerics.Vector3(b.XMax, b.Y, 0f));
        return new PixelRect((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private static Camera? UICamera() => UI.ViewControllerBase.m_uiRoot?.Camera;

    private bool TryWrite(string path, byte[] framePng, PixelRect rect)
    {
        try
        {
            var whole = ImageCodec.Decode(framePng, "frame");
            var part = Crop(whole, rect);
            AtomicFile.WriteAllBytes(path, ImageCodec.EncodePng(part));
            return File.Exists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Context.Log.Error($"Writing {path} failed", e);
            return false;
        }
    }

    /// <summary>The rectangle (top-left origin, clamped to the frame) of a frame whose rows start at the bottom.</summary>
    public static Texture Crop(Texture frame, PixelRect rect)
    {
        int x0 = Math.Clamp(rect.X, 0, frame.Width), y0 = Math.Clamp(rect.Y, 0, frame.Height);
        int x1 = Math.Clamp(rect.X + rect.Width, x0, frame.Width), y1 = Math.Clamp(rect.Y + rect.Height, y0, frame.Height);
        int w = Math.Max(1, x1 - x0), h = Math.Max(1, y1 - y0);
        var part = new Texture(w, h, "screen");
        var source = frame.Pixels;
        var target = part.Pixels;
        for (int row = 0; row < h; row++)
        {
            int fromRow = frame.Height - y1 + row;
            source.Slice(fromRow * frame.Width + x0, w).CopyTo(target.Slice(row * w, w));
        }
        return part;
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.Log.Warning($"The old capture {path} could not be deleted: {e.Message}");
        }
    }

    /// <summary>The desktop's share: the picture is saved among the player's pictures and its place shown.</summary>
    public void Share(string shareText, string imagePath, string? url, string subject) => DesktopShare.SharePicture(Context, imagePath, shareText);
}
