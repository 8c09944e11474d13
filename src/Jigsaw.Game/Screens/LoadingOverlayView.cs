using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The blocking overlay's view: a dimmed screen with a spinner glyph; no buttons.</summary>
public sealed class LoadingOverlayView : ViewBase
{
}
