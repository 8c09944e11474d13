using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The grid of the set's thumbnails above the carousel: one per shown picture, reused when the grid is filled
/// again for another set. <see cref="OnPreviewBuilded"/> tells the menu flow and the main play screen that a
/// build is laid out; its subscribers run in the order they subscribed.
/// </summary>
public sealed partial class ThumbnailsBuilder : Component
{
    public UIGrid grid = null!;

    /// <summary>Makes a thumbnail under the given holder; set by the screen's template.</summary>
    public Func<Transform, ThumbnailsPackageItem> createItem = null!;

    private readonly List<ThumbnailsPackageItem> _items = new();
    private Action<Picture>? _onTap;

    static ThumbnailsBuilder()
    {
        GameRuntime.RegisterReset(() => OnPreviewBuilded = null);
    }

    public static event Action? OnPreviewBuilded;

    public IReadOnlyList<ThumbnailsPackageItem> Items => _items;

    public void Init() => _items.Clear();

    public void Build(PictureSet set, Action<Picture> onTap)
    {
        _onTap = onTap;
        Fill(set);
    }

    /// <summary>Fills the grid again for another set, reusing the thumbnails it has.</summary>
    public void UpdatePictureInScroll(PictureSet set) => Fill(set);

    public void Dispose()
    {
        StopAllCoroutines();
        foreach (var item in _items)
        {
            if (item)
                item.Dispose();
        }
        _items.Clear();
        _onTap = null;
    }

    private void Fill(PictureSet set)
    {
        var pictures = PlayViewPackageBuilder.ShownPictures(set).ToList();
        while (_items.Count > pictures.Count)
        {
            _items[^1].Dispose();
            _items.RemoveAt(_items.Count - 1);
        }
        for (int i = 0; i < pictures.Count; i++)
        {
            if (i < _items.Count)
                _items[i].Unbind();
            else
                _items.Add(createItem(grid.Transform));
            _items[i].GameObject.Name = "Thumbnail " + pictures[i].Filename;
            _items[i].Init(pictures[i], _onTap);
        }
        StartCoroutine(LayOut());
    }

    private IEnumerator LayOut()
    {
        yield return WaitForEndOfFrame.Instance;
        grid.Reposition();
        OnPreviewBuilded?.Invoke();
    }
}
