using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>One path the <see cref="LocalTextureLoader"/> loads, with every widget that shows it and every owner
/// told when it is loaded.</summary>
public class LocalTextureRequest
{
    /// <summary>The picture comes from the content server and is stored in the data folder once loaded.</summary>
    public bool needSaveTexture;
    private readonly List<UITexture> _victims = new();
    private readonly List<IHaveTexture> _authors = new();
    private readonly string _path;
    private readonly Color _color = Color.White;
    private string? _prefixedPath;
    private string? _savePath;

    public LocalTextureRequest(string path)
    {
        _path = path;
    }

    public int Retries { get; set; }

    /// <summary>The longest side the picture is kept at (halved on decoding until it fits); 0 keeps it whole.
    /// Requests joined on one path take the largest any of them asked for.</summary>
    public int MaxSide { get; private set; } = -1;

    internal void AskSide(int maxSide) => MaxSide = MaxSide < 0 ? Math.Max(0, maxSide) : maxSide <= 0 || MaxSide == 0 ? 0 : Math.Max(MaxSide, maxSide);

    /// <summary>The save path could not be written: the picture is loaded into memory and shown unkept.</summary>
    internal bool StoreFailed { get; set; }

    public string Path => _path;

    /// <summary>
    /// The address loaded, worked out once: an http(s) address as it is; a path inside the data folder as a
    /// local file; any other path is relative to the data folder (each part checked to be a plain name) and
    /// names the stored file when it exists, else the same path on the content server, stored once loaded.
    /// </summary>
    public string PrefixedPath => _prefixedPath ??= MakePrefixedPath();

    /// <summary>Where a picture fetched from the server is stored; none otherwise.</summary>
    public string? SavePath
    {
        get
        {
            _ = PrefixedPath;
            return _savePath;
        }
    }

    /// <summary>The data-folder file the request reads, when it reads one; none for a server or outside address.</summary>
    public string? LocalFile
    {
        get
        {
            string address = PrefixedPath;
            if (!address.StartsWith("file:///", StringComparison.Ordinal))
                return null;
            string file = address["file:///".Length..];
            return SafePath.IsInside(Location.Local, file) ? file : null;
        }
    }

    public IReadOnlyList<UITexture> Widgets => _victims;

    public IReadOnlyList<IHaveTexture> Owners => _authors;

    internal WebTransfer? Www { get; set; }

    public void Add(IHaveTexture? owner, UITexture? widget)
    {
        if (widget != null && !_victims.Contains(widget))
            _victims.Add(widget);
        if (owner != null && !_authors.Contains(owner))
            _authors.Add(owner);
    }

    /// <summary>Gives every widget that still exists the texture, then tells every owner that still exists.</summary>
    internal void Apply(Texture texture)
    {
        int shown = 0;
        foreach (var widget in _victims)
        {
            if (!widget.IsAlive)
                continue;
            widget.Texture = texture;
            widget.Color = _color;
            shown++;
        }
        Jigsaw.Game.UI.RuntimeTextures.Share(texture, shown);
        _authors.RemoveAll(owner => owner is Jigsaw.Engine.Scenes.SceneObject { IsAlive: false });
        foreach (var owner in _authors.ToArray())
            owner.LocalTextureLoaded(_victims);
        _victims.Clear();
        _authors.Clear();
    }

    /// <summary>Works the address out again at the next load: the file it named was removed.</summary>
    internal void ForgetAddress()
    {
        _prefixedPath = null;
        _savePath = null;
        needSaveTexture = false;
    }

    public override string ToString() => "LocalTextureRequest " + _path;

    private string MakePrefixedPath()
    {
        if (FileUtils.IsURL(_path))
            return _path;
        string local = Location.Local;
        // Only a path that really lies in the data folder is read as it stands; any other is a catalogue path.
        if (System.IO.Path.IsPathRooted(_path) && SafePath.IsInside(local, _path))
            return "file:///" + _path;
        string joined = CataloguePaths.Local(local, CataloguePaths.SplitRelative(_path.Replace('\\', '/')));
        if (File.Exists(joined))
            return "file:///" + joined;
        needSaveTexture = true;
        _savePath = joined;
        return URLManager.AddPrefix(_path);
    }
}
