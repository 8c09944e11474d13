using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>The game's own file chooser: a page of file rows (a row's mark shows it is chosen), page buttons,
/// cancel and choose; filled in by its template.</summary>
public sealed class FileChooserView : ViewBase
{
    public UILabel labelTitle = null!;
    public UILabel labelFolder = null!;
    public UILabel labelEmpty = null!;
    public UILabel labelPage = null!;
    public readonly List<UIButton> rows = new();
    public readonly List<UILabel> rowLabels = new();
    public readonly List<UISprite> rowMarks = new();
    public UIButton btnPrevPage = null!;
    public UIButton btnNextPage = null!;
    public UIButton btnCancel = null!;
    public UIButton btnChoose = null!;
    public UIButton btnClose = null!;
    public UIButton overlay = null!;
}
