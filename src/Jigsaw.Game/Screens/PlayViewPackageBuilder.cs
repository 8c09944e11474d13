using System.Collections;
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The picture carousel: one large page per shown picture of a set in a horizontal scroll view that centres one
/// page at a time. A page's play opens the difficulty selector, whose play comes back to <see cref="OnPictureClick"/>.
/// Which pictures a set shows is <see cref="ShownPictures"/>; switching sets reuses the pages
/// (PlayViewPackageBuilder.Replace.cs); starting a puzzle is in PlayViewPackageBuilder.Start.cs.
/// </summary>
public sealed partial class PlayViewPackageBuilder : Component, IPackageBuilder
{
    /// <summary>Space between pages, beyond the page's own width.</summary>
    public const float PageGap = 20f;

    public UIGrid _playPagesHolder = null!;
    public UIScrollView _scroll = null!;
    public UIScrollView? _mainScroll;
    public UICenterOnChild _centerOnChild = null!;
    public GameObject? Overlay;

    /// <summary>Makes a page under the given holder; set by the screen's template.</summary>
    public Func<Transform, PlayPackageItem> createPage = null!;

    public readonly List<Texture> listForceDestroyed = new();

    private readonly Dictionary<string, PlayPackageItem> _buildedPages = new(StringComparer.Ordinal);
    private Action? OnRepositionFinished;
    private bool _likeSortAdded;

    /// <summary>Raised at the end of a build or a replacement, before the layout that follows it.</summary>
    public event Action? OnPlayViewBuilded;

    public int BuildedPagesCount => _buildedPages.Count;

    public IReadOnlyDictionary<string, PlayPackageItem> BuildedPages => _buildedPages;

    public void Init()
    {
        _mainScroll ??= Transform.Parent?.GameObject.GetComponentInParent<UIScrollView>();
        _buildedPages.Clear();
        listForceDestroyed.Clear();
        OnRepositionFinished = onFinishReposition;
    }

    /// <summary>
    /// The pictures a build shows, in the set's order. A month set of the image of the day shows today's and
    /// the earlier days (every day once held; all of "DefaultImageOfTheDay"); a set hiding its locked pictures
    /// shows the free ones, and the others only once the set is held.
    /// </summary>
    public static IEnumerable<Picture> ShownPictures(PictureSet set)
    {
        foreach (var picture in set.Pictures.Take(set.Size))
        {
            if (picture != null && IsShown(set, picture))
                yield return picture;
        }
    }

    public static bool IsShown(PictureSet set, Picture picture)
    {
        if (set.IsImageOfTheDay)
            return picture.IsActiveTodayForImageOFTheDay || set.Alias == "DefaultImageOfTheDay" || picture.IsPrevPictureForImageOftheDay
                || (set.IsPaid && !set._couldBePurchased);
        if (!set.HideLocked || picture.IsFree)
            return true;
        return picture.PictureSet is { IsPaid: true } own && !own.CouldBePurchased();
    }

    public void Build(PictureSet set)
    {
        foreach (var picture in ShownPictures(set))
            AddPicture(picture);
        if (set.PictureSetType == PictureSetType.REGULAR && !_likeSortAdded)
        {
            _likeSortAdded = true;
            _playPagesHolder.Sorting = LayoutSorting.Custom;
            _playPagesHolder.OnCustomSort = Comparision.SortByUserLike;
        }
        StartCoroutine(Layout());
        OnPlayViewBuilded?.Invoke();
    }

    /// <summary>Centres the page of the picture, if there is one.</summary>
    public void Centered(Picture picture)
    {
        if (_buildedPages.TryGetValue(picture.Filename, out var page) && page)
            _centerOnChild.CenterOn(page.Transform);
    }

    /// <summary>The picture of the centred page; the first page's before anything was centred.</summary>
    public Picture? GetCurrentPicture() => GetCurrentPlayPackageItem()?.Picture;

    public PlayPackageItem? GetCurrentPlayPackageItem()
    {
        if (_centerOnChild.CenteredObject is { } centred && centred && centred.GetComponent<PlayPackageItem>() is { Picture: not null } page)
            return page;
        return _playPagesHolder.GetChildList().Select(t => t.GameObject.GetComponent<PlayPackageItem>()).FirstOrDefault(p => p != null && p.Picture != null);
    }

    public void DeletePlayPackageItem(PlayPackageItem item)
    {
        if (item.Picture is not { } picture)
            return;
        item.GameObject.SetActive(false);
        picture.PictureSet?.DeletePicture(picture);
        _buildedPages.Remove(picture.Filename);
        item.Dispose();
        StartCoroutine(Layout());
    }

    public void Dispose()
    {
        if (_playPagesHolder)
            _playPagesHolder.OnCustomSort = null;
        OnPlayViewBuilded = null;
        if (_centerOnChild)
            _centerOnChild.OnFinished.Clear();
        StopAllCoroutines();
        foreach (var page in _buildedPages.Values)
        {
            if (page)
                page.Dispose();
        }
        _buildedPages.Clear();
        foreach (var texture in listForceDestroyed)
            RuntimeTextures.Release(texture);
        listForceDestroyed.Clear();
    }

    private void AddPicture(Picture? picture)
    {
        if (picture == null)
            return;
        var page = createPage(_playPagesHolder.Transform);
        page.GameObject.Name = picture.Filename;
        page.Init(this, picture, OnPictureClick, IsDaily(picture));
        _buildedPages[picture.Filename] = page;
    }

    /// <summary>Today's picture of a month set the player does not hold: it is played after a rewarded video.</summary>
    private static bool IsDaily(Picture picture)
    {
        if (!picture.IsActiveTodayForImageOFTheDay || picture.PictureSet is not { } set || !set.CouldBePurchased())
            return false;
        try
        {
            return set.TradingItem is not { } item || Economy.ItemInventory.Instance.GetItemBalance(item.ItemID) == 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameRuntime.Log.Warning($"Daily picture {picture.Filename}: the set's balance is unknown ({e.Message})");
            return true;
        }
    }

    private IEnumerator Layout()
    {
        yield return WaitForEndOfFrame.Instance;
        var children = _playPagesHolder.GetChildList();
        if (children.Count > 0 && children[0].GameObject.GetComponent<UIWidget>() is { } first)
            _playPagesHolder.CellWidth = first.Width + PageGap;
        _playPagesHolder.Reposition();
        _scroll.ResetPosition();
        _centerOnChild.Recenter();
        OnRepositionFinished?.Invoke();
    }

    private void onFinishReposition()
    {
        OnRepositionFinished = null;
        _centerOnChild.OnFinished.Add(OnCentered);
    }

    /// <summary>Remembers the centred picture of a regular set for the next visit.</summary>
    private void OnCentered()
    {
        if (GetCurrentPicture() is not { } picture || picture.PictureSet is not { } set)
            return;
        if (!set.IsImageOfTheDay && !set.IsMyImages)
            SettingsManager.SetInt(SettingsManager.LastOpenPicture, picture.IndexInPictureSet);
    }
}
