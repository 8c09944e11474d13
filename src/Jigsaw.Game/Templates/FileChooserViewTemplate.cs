/*
 * Builds a paged file list with a fixed set of rows, which are meant to be refilled for each page
 * instead of being created per file. Build makes the window, then calls AddRow once per row, then
 * adds the page, cancel and choose buttons along the foot. AddRow appends to three lists on the
 * view, and a row's index ties its button, label and mark together.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Media;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/FileChooserView": a paper card over a dimmed screen with the title and folder, seven file
/// rows with a green mark on the chosen ones, page buttons and the page number, cancel (coral) and choose (green).</summary>
internal static class FileChooserViewTemplate
{
    public const string Path = "Prefabs/UI/FileChooserView";

    public const int WindowWidth = 780;
    public const int WindowHeight = 600;
    public const int Rows = 7;
    /// <summary>
    /// Rows are set RowHeight + 6 = 58 apart, so a change here moves each row after the first.
    /// </summary>
    public const int RowHeight = 52;
    public const float FirstRowY = 150f;

    public static GameObject Build(Transform parent)
    {
        // Above the pop-up that opened it (the music controls, the own-photo screen).
        var root = Kit.Root(parent, "FileChooserView", Kit.PopUpDepth + 20);
        var view = root.AddComponent<FileChooserView>();
        view.overlay = Kit.Overlay(root.Transform, "overlay", 0).GetComponent<UIButton>()!;
        var window = Kit.Child(root.Transform, "Window");
        Kit.Card(window.Transform, "Card", WindowWidth, WindowHeight, 2);
        view.labelTitle = Kit.Label(window.Transform, "labelTitle", "", 32, UISkin.Ink, WindowWidth - 140, 44, 5, 0f, WindowHeight / 2f - 48f);
        view.labelFolder = Kit.Label(window.Transform, "labelFolder", "", 18, UISkin.MutedInk, WindowWidth - 80, 26, 5, 0f, WindowHeight / 2f - 88f);
        view.labelEmpty = Kit.Label(window.Transform, "labelEmpty", "No files of this kind here.", 24, UISkin.MutedInk, WindowWidth - 80, 40, 5, 0f, 40f);
        // Runs in ascending order because AddRow appends: the i-th entry of the view's lists is
        // then the i-th row from the top.
        for (int i = 0; i < Rows; i++)
            AddRow(view, window.Transform, i);
        // The paging controls are measured from the left edge in steps of 88, giving x -318, -230
        // and -142, with gaps of 11 between them.
        view.btnPrevPage = Kit.Button(window.Transform, "btnPrevPage", "‹", UISkin.Blue, 64, 48, 6, -WindowWidth / 2f + 72f, -WindowHeight / 2f + 70f).GetComponent<UIButton>()!;
        view.labelPage = Kit.Label(window.Transform, "labelPage", "", 22, UISkin.MutedInk, 90, 36, 5, -WindowWidth / 2f + 160f, -WindowHeight / 2f + 70f);
        view.btnNextPage = Kit.Button(window.Transform, "btnNextPage", "›", UISkin.Blue, 64, 48, 6, -WindowWidth / 2f + 248f, -WindowHeight / 2f + 70f).GetComponent<UIButton>()!;
        view.btnCancel = Kit.Button(window.Transform, "btnCancel", "Cancel", UISkin.Coral, 180, 60, 6, WindowWidth / 2f - 310f, -WindowHeight / 2f + 70f).GetComponent<UIButton>()!;
        view.btnChoose = Kit.Button(window.Transform, "btnChoose", "Choose", UISkin.Green, 180, 60, 6, WindowWidth / 2f - 116f, -WindowHeight / 2f + 70f).GetComponent<UIButton>()!;
        view.btnClose = Kit.CloseButton(window.Transform, 6, WindowWidth / 2f - 40f, WindowHeight / 2f - 40f).GetComponent<UIButton>()!;
        return root;
    }

    /// <summary>
    /// Adds one row and appends exactly one entry to each of the three lists; leaving one out would
    /// shift the later rows' labels or marks against their buttons.
    /// </summary>
    private static void AddRow(FileChooserView view, Transform window, int i)
    {
        // Row 0 lies at 150, row 1 at 92 and row 6 at 150 - 6 * 58 = -198.
        float y = FirstRowY - i * (RowHeight + 6);
        var row = Kit.Sprite(window, "row" + i, UISkin.Button, WindowWidth - 80, RowHeight, new Color(0.92f, 0.9f, 0.85f), 4, 0f, y);
        row.AddCollider();
        var button = row.GameObject.AddComponent<UIButton>();
        button.AddLook(new TintLook(row) { Hover = new Color(0.86f, 0.84f, 0.78f), Pressed = new Color(0.8f, 0.78f, 0.72f), Duration = 0.1f });
        var label = Kit.Label(row.Transform, "Label", "", 22, UISkin.Ink, WindowWidth - 180, RowHeight - 12, 5, 20f, 0f);
        label.Alignment = TextAlignment.Left;
        // The row is 700 wide, so the mark's centre is at -350 + 30 = -320 and its right edge at
        // -307, clear of the label, which starts at -280.
        var mark = Kit.Sprite(row.Transform, "Mark", UISkin.Circle, 26, 26, UISkin.Green, 6, -(WindowWidth - 80) / 2f + 30f, 0f);
        // Starts hidden, so a new row does not look chosen.
        mark.GameObject.SetActive(false);
        view.rows.Add(button);
        view.rowLabels.Add(label);
        view.rowMarks.Add(mark);
    }
}
