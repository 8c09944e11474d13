using System.Collections;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The grid of the set's thumbnails above the carousel: one per shown picture, reused when the grid is filled
/// again for another set (the old covers stay until the new ones are in, and are released half a second
/// later). The tap callback and <see cref="Builded"/> are this builder's own, so a disposed screen's handlers
/// never run; the menu flow, which waits for whichever screen builds next, listens to the static
/// <see cref="OnPreviewBuilded"/>, raised first.
/// </summary>
public sealed class ThumbnailsBuilder : Component
{
    /// <summary>How long a refill's old covers outlive it.</summary>
    public const float ReleaseDelay = 0.5f;

    public UIGrid grid = null!;

    /// <summary>Makes a thumbnail under the given holder; set by the screen's template.</summary>
    public Func<Transform, ThumbnailsPackageItem> createItem = null!;

    public readonly List<Texture> listForceDestroyed = new();

    private readonly List<ThumbnailsPackageItem> _items = new();
    private Action<Picture>? OnPressPicture;
    private PictureSet? currentSet;

    static ThumbnailsBuilder()
    {
        GameRuntime.RegisterReset(() => OnPreviewBuilded = null);
    }

    /// <summary>Raised when any builder's grid is laid out, before its own <see cref="Builded"/>.</summary>
    public static event Action? OnPreviewBuilded;

    /// <summary>Raised when this builder's grid is laid out.</summary>
    public event Action? Builded;

    public IReadOnlyList<ThumbnailsPackageItem> Items => _items;

    public string? CurrentBuildedSet => currentSet?.Alias;

    public void Init()
    {
        _items.Clear();
        listForceDestroyed.Clear();
        ContentLoader.OnCoverReady += updatePagesCover;
    }

    public void Build(PictureSet set, Action<Picture> onTap)
    {
        if (currentSet == null)
        {
            OnPressPicture = onTap;
            Fill(set);
        }
        else
        {
            StartCoroutine(LayOut());
        }
    }

    /// <summary>Fills the grid again for another set, reusing the thumbnails it has.</summary>
    public void UpdatePictureInScroll(PictureSet set)
    {
        StopAllCoroutines();
        Fill(set);
    }

    public void Dispose()
    {
        StopAllCoroutines();
        Builded = null;
        ContentLoader.OnCoverReady -= updatePagesCover;
        foreach (var item in _items)
        {
            if (item)
                item.Dispose();
        }
        _items.Clear();
        foreach (var texture in listForceDestroyed)
            RuntimeTextures.Release(texture);
        listForceDestroyed.Clear();
        OnPressPicture = null;
        currentSet = null;
    }

    protected override void OnDestroy() => ContentLoader.OnCoverReady -= updatePagesCover;

    private void Fill(PictureSet set)
    {
        currentSet = set;
        var pictures = PlayViewPackageBuilder.ShownPictures(set).ToList();
        while (_items.Count > pictures.Count)
        {
            _items[^1].Dispose();
            _items.RemoveAt(_items.Count - 1);
        }
        var replaced = new List<Texture>();
        for (int i = 0; i < pictures.Count; i++)
        {
            if (i < _items.Count)
            {
                if (_items[i].Unbind() is { } old)
                    replaced.Add(old);
            }
            else
            {
                _items.Add(createItem(grid.Transform));
            }
            _items[i].GameObject.Name = "Thumbnail " + pictures[i].Filename;
            _items[i].Init(pictures[i], OnPressPicture);
        }
        listForceDestroyed.AddRange(replaced);
        StartCoroutine(LayOut());
        if (replaced.Count > 0)
            StartCoroutine(ReleaseReplaced(replaced));
    }

    private IEnumerator ReleaseReplaced(List<Texture> replaced)
    {
        yield return new WaitForSeconds(ReleaseDelay);
        foreach (var texture in replaced)
        {
            foreach (var item in _items)
            {
                if (item && item.packageTexture.Texture == texture)
                    item.packageTexture.Texture = null;
            }
            listForceDestroyed.Remove(texture);
            RuntimeTextures.Release(texture);
        }
    }

    private void updatePagesCover(string coverPath)
    {
        if (currentSet is null or { IsImageOfTheDay: true })
            return;
        foreach (var item in _items)
        {
            if (item.Picture?.CoverPath == coverPath)
                item.UpdateCover();
        }
    }

    private IEnumerator LayOut()
    {
        yield return WaitForEndOfFrame.Instance;
        grid.Reposition();
        OnPreviewBuilded?.Invoke();
        Builded?.Invoke();
    }
}
