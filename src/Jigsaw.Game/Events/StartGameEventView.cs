/*
 * Holds the widget references of the pop-up before an event puzzle and has no behaviour of its
 * own; StartGameEventViewController fills the labels, the preview and both bars, and wires the
 * three buttons.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>The start-game pop-up's widgets, set by its template.</summary>
public sealed class StartGameEventView : ViewBase
{
    public UIButton btnClose = null!;
    public UIButton btnOverlay = null!;
    public UIButton btnDoPuzzle = null!;
    public UILabel labelCountPieces = null!;
    public UILabel labelRotation = null!;
    public UILabel labelHeader = null!;
    public UILabel labelHeaderFact = null!;
    public UILabel labelTextFact = null!;
    public UILabel labelProgress = null!;
    public SpecialEventPreviewTexture previewTexture = null!;
    public UIProgressBar progressBarComplitedPieces = null!;
    public UIProgressBar progressAvailablePieces = null!;
}
