using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The store screen's widgets, set by its template.</summary>
public sealed class StoreView : ViewBase
{
    public StorePackageBuilder packageBuilder = null!;
    public UIButton btnBack = null!;
    public UIButton btnSpecialOffer = null!;
    public Economy.SpecialOfferTimer specialOfferTimer = null!;
    public UILabel labelCoins = null!;
}
