using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The hint pop-up's widgets, set by its template.</summary>
public sealed class HintView : ViewBase
{
    public UIButton btnClose = null!;
    public UIButton btnOverlay = null!;
}
