/*
 * Backs a paged file picker that reuses one set of row widgets for each page. The constructor
 * builds the view and lists the files once, so files added later do not appear;
 * PrepareViewBeforeShow then wires the buttons and draws the page. Row presses and page buttons
 * change _page or _selected and redraw through ShowPage. Choose and Cancel both end in Answer,
 * which calls the callback at most once.
 */
using Jigsaw.Engine.Services.Native;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>
/// The game's own file chooser, for desktops without a file dialog: the files of the request's kinds under its
/// folder (and the folders inside it), by name, a page at a time. A press on a row chooses it (again: leaves
/// it); with one file wanted, choosing a row leaves the others. "Choose" answers with the files chosen in the
/// listed order; cancel, close and the back key answer with none. The pop-up closes before it answers.
/// </summary>
public sealed class FileChooserViewController : ViewControllerBase
{
    public const int MaxFiles = 2000;

    private readonly FileChooserRequest _request;
    /// <summary>
    /// Null once an answer has been given, which is how Answer ignores a second press.
    /// </summary>
    private Action<IReadOnlyList<string>>? _onChosen;
    /// <summary>
    /// Full paths in the order they were pressed; they stay chosen while the player turns pages.
    /// </summary>
    private readonly List<string> _selected = new();
    private int _page;

    public FileChooserViewController(FileChooserRequest request, Action<IReadOnlyList<string>> onChosen)
        : base(typeof(FileChooserViewController))
    {
        _request = request;
        _onChosen = onChosen;
        view = CreateView<FileChooserView>(Templates.FileChooserViewTemplate.Path);
        Files = ListFiles(request);
        view.labelTitle.Text = request.Title;
        view.labelFolder.Text = request.StartFolder;
    }

    public readonly FileChooserView view;

    /// <summary>The files offered, in the order shown.</summary>
    public IReadOnlyList<string> Files { get; }

    public IReadOnlyList<string> Selected => _selected;

    public int PageSize => view.rows.Count;

    /// <summary>
    /// Rounds up: 17 files on 8 rows give (17 + 7) / 8 = 3 pages, and no files still give 1. The
    /// view needs at least one row, or this divides by zero.
    /// </summary>
    public int PageCount => Math.Max(1, (Files.Count + PageSize - 1) / PageSize);

    public int Page => _page;

    public static List<string> ListFiles(FileChooserRequest request)
    {
        try
        {
            if (!Directory.Exists(request.StartFolder))
                return new List<string>();
            // Take stands before the sort, so the search ends at MaxFiles matches and only those
            // are sorted, ignoring case. The query runs at ToList, inside the try, so errors while
            // walking the folders are caught too.
            return Directory.EnumerateFiles(request.StartFolder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 })
                .Where(request.Accepts).Take(MaxFiles).OrderBy(f => f, StringComparer.OrdinalIgnoreCase).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning($"The folder {request.StartFolder} could not be listed: {e.Message}");
            return new List<string>();
        }
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        for (int i = 0; i < view.rows.Count; i++)
        {
            // Each handler needs its own copy; capturing i would give every row the loop's final
            // value.
            int row = i;
            view.rows[i].OnClick.Set(() => ToggleRow(row));
        }
        view.btnPrevPage.OnClick.Set(() => ShowPage(_page - 1));
        view.btnNextPage.OnClick.Set(() => ShowPage(_page + 1));
        view.btnChoose.OnClick.Set(Choose);
        view.btnCancel.OnClick.Set(Cancel);
        view.btnClose.OnClick.Set(Cancel);
        view.overlay.OnClick.Set(Cancel);
        ShowPage(_page);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        foreach (var row in view.rows)
            row.OnClick.Clear();
        view.btnPrevPage.OnClick.Clear();
        view.btnNextPage.OnClick.Clear();
        view.btnChoose.OnClick.Clear();
        view.btnCancel.OnClick.Clear();
        view.btnClose.OnClick.Clear();
        view.overlay.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        Cancel();
    }

    public void ShowPage(int page)
    {
        // The clamp lets callers pass a page before the first or after the last, as the page
        // buttons do with _page - 1 and _page + 1.
        _page = Math.Clamp(page, 0, PageCount - 1);
        for (int i = 0; i < view.rows.Count; i++)
        {
            // On page index 2 with 8 rows, row 3 shows file 2 * 8 + 3 = 19; rows past the end of
            // the list are hidden.
            int index = _page * PageSize + i;
            bool used = index < Files.Count;
            view.rows[i].GameObject.SetActive(used);
            if (!used)
                continue;
            view.rowLabels[i].Text = Path.GetRelativePath(_request.StartFolder, Files[index]);
            view.rowMarks[i].GameObject.SetActive(_selected.Contains(Files[index]));
        }
        view.labelEmpty.GameObject.SetActive(Files.Count == 0);
        view.labelPage.Text = $"{_page + 1} / {PageCount}";
        view.btnPrevPage.IsEnabled = _page > 0;
        view.btnNextPage.IsEnabled = _page < PageCount - 1;
        view.btnChoose.IsEnabled = _selected.Count > 0;
    }

    public void ToggleRow(int row)
    {
        int index = _page * PageSize + row;
        if (index >= Files.Count)
            return;
        string file = Files[index];
        // Remove returns true when the file was already chosen, so that press only unchooses it.
        // Otherwise the file is added, after clearing the earlier choice if just one is allowed.
        if (!_selected.Remove(file))
        {
            if (!_request.Multiple)
                _selected.Clear();
            _selected.Add(file);
        }
        ShowPage(_page);
    }

    /// <summary>
    /// Filtering Files, not returning _selected, gives the listed order instead of the order of the
    /// presses.
    /// </summary>
    public void Choose() => Answer(Files.Where(_selected.Contains).ToList());

    public void Cancel() => Answer(Array.Empty<string>());

    private void Answer(IReadOnlyList<string> files)
    {
        var answer = _onChosen;
        // Cleared before the pop and the callback, so a call that comes back here from either
        // finds null and does nothing.
        _onChosen = null;
        if (answer == null)
            return;
        // Popped before the callback runs; a screen pushed by the callback would otherwise be the
        // one popped.
        NavigationController.PopViewController();
        answer(files);
    }
}
