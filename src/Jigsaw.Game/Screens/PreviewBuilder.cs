using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Screens;

/// <summary>The preview's grid of picture covers: two columns, filled column by column, built once per screen.</summary>
public sealed class PreviewBuilder : Component
{
    public const int Columns = 2;

    public UIGrid previewPagesHolder = null!;
    public UIScrollView scroll = null!;
    public UICenterOnChild? _centerOnChild;
    public PictureSet? currentSet;
    public readonly Dictionary<string, PreviewPackageItem> buildedPages = new();

    /// <summary>Makes an item under the grid; set by the template.</summary>
    public Func<Transform, PreviewPackageItem> createItem = null!;

    public string CurrentBuildedSet => currentSet?.Alias ?? "";

    public bool IsAnyPageBuilded => currentSet != null;

    /// <summary>
    /// The picture positions in the order the grid shows them, row by row: with r = ceil(n / 2) rows, picture i
    /// sits in row i mod r and column i div r, so the first column holds the first r pictures.
    /// </summary>
    public static List<int> GridOrder(int count)
    {
        var order = new List<int>();
        int rows = (count + Columns - 1) / Columns;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                int i = column * rows + row;
                if (i < count)
                    order.Add(i);
            }
        }
        return order;
    }

    public void Init() => ContentLoader.OnCoverReady += OnCoverReady;

    public void BuildPictureSet(PictureSet set, Action<Picture> onPictureClick)
    {
        if (currentSet == null)
        {
            currentSet = set;
            foreach (int i in GridOrder(set.Pictures.Length))
            {
                if (set.Pictures[i] is not { } picture)
                    continue;
                var item = createItem(previewPagesHolder.Transform);
                item.Init(picture, onPictureClick);
                buildedPages[picture.Filename] = item;
            }
        }
        StartCoroutine(Layout());
    }

    /// <summary>The items in the grid's order.</summary>
    public IEnumerable<PreviewPackageItem> Items => buildedPages.Values;

    public void Dispose()
    {
        StopAllCoroutines();
        ContentLoader.OnCoverReady -= OnCoverReady;
        currentSet = null;
        foreach (var item in buildedPages.Values)
            item.Dispose();
        buildedPages.Clear();
    }

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        ContentLoader.OnCoverReady -= OnCoverReady;
    }

    private void OnCoverReady(string path)
    {
        foreach (var item in buildedPages.Values)
        {
            if (item.CoverPath == path)
                item.RequestCover();
        }
    }

    private IEnumerator Layout()
    {
        yield return WaitForEndOfFrame.Instance;
        previewPagesHolder.Reposition();
        yield return WaitForEndOfFrame.Instance;
        scroll.ResetPosition();
        yield return WaitForEndOfFrame.Instance;
        _centerOnChild?.Recenter();
    }
}
