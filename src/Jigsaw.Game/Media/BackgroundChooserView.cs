using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>The background chooser as a pop-up of its own: a card beside the board holding the chooser column.</summary>
public sealed class BackgroundChooserView : ViewBase
{
    public BackgroundView backgroundView = null!;
    public UIButton btnClose = null!;
    public UIButton overlay = null!;
}
