using System.Collections;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Ads;

/// <summary>
/// A view that downloads a home advert's picture from the content server and shows it. Only a successful answer
/// that decodes as a picture is used; anything else is logged and the advert stays hidden. Links open only when
/// they are http or https addresses.
/// </summary>
public abstract class AbstractHomeAdView : Component
{
    /// <summary>The widget that shows the picture, within the box it was laid out with.</summary>
    public UITexture texture = null!;

    private Texture? _loaded;

    static AbstractHomeAdView()
    {
        GameRuntime.RegisterReset(() => OpenLink = DefaultOpen);
    }

    /// <summary>Opens an advert's link in the browser; tests record it instead.</summary>
    public static Func<string, bool> OpenLink { get; set; } = DefaultOpen;

    /// <summary>Opens <paramref name="url"/> when it is an http or https address; anything else is refused with a
    /// log line.</summary>
    public static bool Open(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return false;
        if (UrlOpener.Validate(url) == null)
        {
            GameRuntime.Log.Warning("Home advert: not opening a link that is no http or https address");
            return false;
        }
        return OpenLink(url);
    }

    public virtual void OnTextureLoaded()
    {
    }

    protected IEnumerator LoadTexture(string path)
    {
        string address;
        if (string.IsNullOrEmpty(path))
        {
            GameRuntime.Log.Warning("Home advert without a picture path; not shown");
            yield break;
        }
        try
        {
            address = URLManager.ExternalHomeAdsContentPath(path);
        }
        catch (UnsafePathException e)
        {
            GameRuntime.Log.Warning("Home advert picture refused: " + e.Message);
            yield break;
        }
        using var request = Context.Web.Get(address, null, DownloadLimits.MaxBytes(DownloadKind.Cover));
        yield return request;
        if (!request.Succeeded || request.Bytes is not { Length: > 0 } bytes)
        {
            GameRuntime.Log.Warning($"Home advert picture not loaded ({request.Error ?? "status " + request.Status}): {address}");
            yield break;
        }
        Texture picture;
        try
        {
            picture = ImageCodec.Decode(bytes, "", PictureLimits.MaxPixels);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameRuntime.Log.Warning($"Home advert picture unreadable ({e.Message}): {address}");
            yield break;
        }
        if (!texture)
        {
            picture.Destroy();
            yield break;
        }
        SetPicture(picture);
        OnTextureLoaded();
    }

    /// <summary>Destroys the picture widget and the downloaded picture with it.</summary>
    protected void DestroyTexture()
    {
        if (texture)
            texture.GameObject.Destroy();
        _loaded?.Destroy();
        _loaded = null;
    }

    /// <summary>Shows the picture as large as fits the widget's laid-out box, keeping its shape.</summary>
    private void SetPicture(Texture picture)
    {
        _loaded?.Destroy();
        _loaded = picture;
        float boxWidth = texture.Width, boxHeight = texture.Height;
        float scale = MathF.Min(boxWidth / Math.Max(1, picture.Width), boxHeight / Math.Max(1, picture.Height));
        texture.Texture = picture;
        texture.SetSize(Math.Max(1, (int)MathF.Round(picture.Width * scale)), Math.Max(1, (int)MathF.Round(picture.Height * scale)));
    }

    protected override void OnDestroy()
    {
        _loaded?.Destroy();
        _loaded = null;
        base.OnDestroy();
    }

    private static bool DefaultOpen(string url) => GameRuntime.Context.Web.OpenUrl(url);
}
