/*
 * Gives CharacterInfoViewController typed access to the widgets it wires and animates; the
 * template must have set them before PrepareViewBeforeShow reads them.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>The character pop-up's widgets, set by its template.</summary>
public sealed class CharacterInfoView : ViewBase
{
    public UIButton btnOverlay = null!;
    public UIButton btnClose = null!;
    public UIButton btnStart = null!;
    public UILabel labelStart = null!;
    public UILabel labelInfo = null!;
    public TweenScale tweenScale = null!;
    public TweenPosition tweenPosition = null!;
}
