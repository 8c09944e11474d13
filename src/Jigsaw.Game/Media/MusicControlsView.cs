/*
 * Holds the labels and buttons of the music pop-up without logic of its own;
 * MusicControlsViewController binds the handlers, writes the captions and clears the handlers
 * again before the pop-up hides.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>The music controls' widgets, filled in by their template.</summary>
public sealed class MusicControlsView : ViewBase
{
    public UILabel labelTrack = null!;
    public UILabel labelPlaylist = null!;
    public UIButton btnPrev = null!;
    public UIButton btnPlayStop = null!;
    public UIButton btnNext = null!;
    public UIButton btnRepeat = null!;
    public UIButton btnMusic = null!;
    public UIButton btnSound = null!;
    public UIButton btnMyMusic = null!;
    public UIButton btnBuiltIn = null!;
    public UIButton btnClose = null!;
    public UIButton overlay = null!;
}
