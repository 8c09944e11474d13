/*
 * Gives MagnetViewController typed access to the pop-up's controls; the fields start out null
 * despite their non-nullable types, so they must be filled before use.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Sliders;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Economy;

/// <summary>The magnet pop-up's widgets, set by its template.</summary>
public sealed class MagnetView : ViewBase
{
    public UILabel MagnetCountLabel = null!;
    public UILabel MagnetCostLabel = null!;
    public UIButton btnBuyMagnet = null!;
    public UISlider slider = null!;
    public UIButton Overlay = null!;
    public UILabel MaxValueLabel = null!;
}
