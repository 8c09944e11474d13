using System.Collections;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Content;

/// <summary>
/// Loads pictures into UI texture widgets without stalling a frame: requests are queued by path, at most one
/// load starts per frame and at most <see cref="_POOL_SIZE"/> run at once, a failed load is retried up to
/// <see cref="MAX_ATTEMPS_TO_LOAD"/> times, and widgets and owners asking for the same path share one load. An
/// answer is decoded before it is stored or shown, so a broken answer is never kept. The loader belongs to the
/// current scene: made on first use, it ends with the scene.
/// </summary>
public sealed class LocalTextureLoader : Component
{
    public const int MAX_ATTEMPS_TO_LOAD = 50;
    public const int _POOL_SIZE = 30;

    private static LocalTextureLoader? _instance;
    private static bool _isDestroyed;

    private readonly OrderedMap<string, LocalTextureRequest> _scheduled = new();
    private readonly Dictionary<string, LocalTextureRequest> _active = new(StringComparer.Ordinal);

    static LocalTextureLoader()
    {
        GameRuntime.RegisterReset(() =>
        {
            _instance = null;
            _isDestroyed = false;
        });
    }

    /// <summary>The current scene's loader; a new object "LocalTextureLoader" when there is none.</summary>
    public static LocalTextureLoader Instance
    {
        get
        {
            if (_instance == null || _isDestroyed || !_instance.IsAlive)
            {
                _instance = GameRuntime.Context.Scenes.CreateObject(nameof(LocalTextureLoader)).AddComponent<LocalTextureLoader>();
                _isDestroyed = false;
            }
            return _instance;
        }
    }

    public int ScheduledCount => _scheduled.Count;

    public int ActiveCount => _active.Count;

    /// <summary>Shows the picture at <paramref name="path"/> in <paramref name="widget"/> and tells
    /// <paramref name="owner"/>; joins the waiting or running request of that path when there is one. With
    /// <paramref name="maxSide"/> above 0 the picture is kept no larger than that on its longer side (a
    /// large page of a list needs no more than the screen shows).</summary>
    public void RequestTexture(IHaveTexture? owner, string path, UITexture? widget, int maxSide = 0)
    {
        if (string.IsNullOrEmpty(path))
            return;
        if (_active.TryGetValue(path, out var running))
        {
            running.Add(owner, widget);
            return;
        }
        if (_scheduled.ContainsKey(path))
        {
            var waiting = _scheduled.GetItem(path);
            waiting.Add(owner, widget);
            waiting.AskSide(maxSide);
            return;
        }
        var request = new LocalTextureRequest(path);
        request.Add(owner, widget);
        request.AskSide(maxSide);
        _scheduled.Add(path, request);
    }

    /// <summary>The texture shown by the first widget of the list that has one.</summary>
    public static Texture? FindTexture(IEnumerable<UITexture> widgets) => widgets.FirstOrDefault(w => w.IsAlive && w.Texture != null)?.Texture;

    protected override void Update()
    {
        if (_scheduled.Count == 0 || _active.Count >= _POOL_SIZE)
            return;
        var request = _scheduled.First;
        _scheduled.Remove(request.Path);
        string address;
        try
        {
            address = request.PrefixedPath;
        }
        catch (UnsafePathException e)
        {
            Context.Log.Warning($"Picture request dropped: {e.Message}");
            return;
        }
        _active[request.Path] = request;
        request.Www = Start(request, address);
        StartCoroutine(Load(request));
    }

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        foreach (var request in _active.Values)
            request.Www?.Dispose();
        _active.Clear();
        _scheduled.Clear();
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
            _isDestroyed = true;
        }
    }

    /// <summary>A picture from the server streams to its save path, kept only once it decodes within the
    /// limits; any other (and one whose save path cannot be written) is read into memory, bounded by the
    /// picture limit.</summary>
    private WebTransfer Start(LocalTextureRequest request, string address)
    {
        if (request.needSaveTexture && !request.StoreFailed && FileUtils.IsURL(address) && request.SavePath is { } savePath)
        {
            var kind = DownloadLimits.KindOf(savePath);
            return Context.Web.Download(address, savePath, null, DownloadLimits.MaxBytes(kind), PictureCheck.Verifier(PictureLimits.MaxPixels));
        }
        return Context.Web.Get(address, null, DownloadLimits.MaxBytes(DownloadKind.Picture));
    }

    private IEnumerator Load(LocalTextureRequest request)
    {
        var www = request.Www!;
        yield return www;
        Task<Texture>? decoding = null;
        try
        {
            if (www.Refused)
                Context.Log.Warning($"Picture refused and not kept: {www.Url}: {www.Error}");
            if (www.TargetNotWritten)
            {
                // A full or read-only disk: the next try shows the picture from memory, and it is fetched again
                // another time.
                Context.Log.Warning($"Picture not stored: {www.Error}; it is shown without being kept");
                request.StoreFailed = true;
            }
            if (www.Succeeded)
            {
                // Reading, decoding and scaling a picture takes longer than a frame: a worker does it, the frames go on.
                string? stored = www.TargetPath;
                byte[] bytes = www.Bytes ?? Array.Empty<byte>();
                string name = request.Path;
                int maxSide = request.MaxSide;
                decoding = Decode(() => DecodeScaled(stored is { } file ? ReadStored(file) : bytes, name, maxSide));
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Context.Log.Error($"Picture not applied: {request.Path}", e);
        }
        finally
        {
            www.Dispose();
            request.Www = null;
        }
        while (decoding is { IsCompleted: false })
            yield return null;
        bool done = false;
        try
        {
            done = decoding != null && Complete(request, decoding);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever goes wrong here must not keep the request's slot for the rest of the scene.
            Context.Log.Error($"Picture not applied: {request.Path}", e);
        }
        finally
        {
            _active.Remove(request.Path);
        }
        if (done)
            yield break;
        request.Retries++;
        if (request.Retries <= MAX_ATTEMPS_TO_LOAD && !_scheduled.ContainsKey(request.Path))
            _scheduled.Add(request.Path, request);
    }

    /// <summary>One picture decodes at a time: a large picture's decoding holds several times its size in
    /// memory for a moment, and a screen asks for many at once.</summary>
    private static Task<Texture> Decode(Func<Texture> work)
    {
        lock (DecodeOrder)
        {
            var next = _lastDecode.ContinueWith(_ => work(), TaskScheduler.Default);
            _lastDecode = next;
            return next;
        }
    }

    private static readonly object DecodeOrder = new();
    private static Task _lastDecode = Task.CompletedTask;

    /// <summary>The decoded picture, halved until its longer side fits <paramref name="maxSide"/> (0: whole).
    /// Runs on a worker: it touches nothing but its arguments.</summary>
    /// <summary>A file this large decodes to a whole picture of several megabytes.</summary>
    private const int LargePictureBytes = 256 * 1024;

    internal static Texture DecodeScaled(byte[] bytes, string name, int maxSide)
    {
        var texture = ImageCodec.DecodeFitting(bytes, name, PictureLimits.MaxPixels, maxSide);
        // A picture decoded whole for a smaller one leaves several megabytes of garbage; a screen loads many
        // in a row, so it goes at once (a collection of a few milliseconds, on this worker) rather than piling up.
        if (maxSide > 0 && bytes.Length > LargePictureBytes)
            GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        return texture;
    }

    /// <summary>The file a download stored; an empty answer stores nothing and gives no bytes.</summary>
    private static byte[] ReadStored(string path) => File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();

    /// <summary>Decodes the answer and hands the texture out. False (a failed load) when the answer is no
    /// picture, or one over the pixel limit; a local file of the data folder that fails so is removed, so the
    /// next try, and the start-up content check, fetch it again as a missing file.</summary>
    private bool Complete(LocalTextureRequest request, Task<Texture> decoding)
    {
        if (decoding.Exception?.InnerException is { } failure)
        {
            if (failure is not InvalidDataException e)
                throw failure;
            if (request.LocalFile is { } broken)
                RemoveBroken(request, broken, e.Message);
            return false;
        }
        var texture = decoding.Result;
        texture.Apply(makeNoLongerReadable: true);
        request.Apply(texture);
        return true;
    }

    private void RemoveBroken(LocalTextureRequest request, string file, string why)
    {
        // A relative path is a catalogue path: the server has the file.
        if (BrokenPictureFile.Remove(file, why, fromCatalogue: !Path.IsPathRooted(request.Path)))
            request.ForgetAddress();
        else
        {
            // The same file would fail the same way: no retries.
            Context.Log.Warning($"Picture file {file} does not open ({why}); not shown");
            request.Retries = MAX_ATTEMPS_TO_LOAD;
        }
    }
}
